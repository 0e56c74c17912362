namespace Vantor.Client.Tips;

/// <summary>Where the stack of toasts stands: as near the middle of the screen as it can without covering a text.</summary>
public static class ToastPlace
{
    /// <summary>The room kept between the stack and a text, and between the stack and the screen's edge.</summary>
    public const float Gap = 16;

    /// <summary>
    /// The height of the stack's lower edge, from the screen's middle, y up, for a screen and a stack of these heights
    /// and the heights that texts take up. Where no gap is tall enough, the stack stands at the bottom of the screen.
    /// </summary>
    public static float Bottom(float screenHeight, float stackHeight, IEnumerable<(float Bottom, float Top)> texts)
    {
        float lowest = -screenHeight / 2 + Gap;
        float highest = screenHeight / 2 - Gap;
        float best = lowest;
        float bestDistance = float.PositiveInfinity;
        float from = lowest;
        foreach (
            var (bottom, top) in texts
                .Append((Bottom: highest, Top: float.PositiveInfinity))
                .OrderBy(static text => text.Bottom)
        )
        {
            float to = MathF.Min(bottom - Gap, highest);
            if (to - from >= stackHeight)
            {
                float place = Math.Clamp(-stackHeight / 2, from, to - stackHeight);
                float distance = MathF.Abs(place + stackHeight / 2);
                if (distance < bestDistance)
                    (best, bestDistance) = (place, distance);
            }
            from = MathF.Max(from, top + Gap);
        }
        return best;
    }
}
