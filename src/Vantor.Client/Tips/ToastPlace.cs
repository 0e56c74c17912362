namespace Vantor.Client.Tips;

/// <summary>
/// Where the stack of toasts stands: as near the middle of the screen as it can without covering a text or a button,
/// and clear of the panels as well where there is room for that.
/// </summary>
public static class ToastPlace
{
    /// <summary>The room kept between the stack and a text, and between the stack and the screen's edge.</summary>
    public const float Gap = 16;

    /// <summary>The least room kept between the stack and a text where the usual gap leaves no place.</summary>
    public const float Close = 2;

    /// <summary>
    /// The height of the stack's lower edge, from the screen's middle, y up, for a screen and a stack of these heights.
    /// The stack keeps clear of the heights that <paramref name="controls"/> and the <paramref name="listed"/> ones
    /// take up, and of those of <paramref name="panels"/> too where a gap is tall enough for that; in each, it leaves
    /// room above it for the toasts' <paramref name="rise"/> as they leave where there is that much. Where no gap is
    /// tall enough even between the controls, closer to them than the usual gap, it stands over a list's rows, which
    /// can be scrolled, clear of the other controls, by the usual gap or else as close as it stands between them; and
    /// where not even that, where it covers the least of them.
    /// </summary>
    public static float Bottom(
        float screenHeight,
        float stackHeight,
        IEnumerable<(float Bottom, float Top)> controls,
        IEnumerable<(float Bottom, float Top)> panels,
        float rise = 0,
        IEnumerable<(float Bottom, float Top)>? listed = null
    )
    {
        List<(float Bottom, float Top)> fixedControls = [.. controls];
        List<(float Bottom, float Top)> mustClear = [.. fixedControls, .. listed ?? []];
        List<(float Bottom, float Top)> all = [.. mustClear, .. panels];
        return Between(screenHeight, stackHeight + rise, all, Gap)
            ?? Between(screenHeight, stackHeight, all, Gap)
            ?? Between(screenHeight, stackHeight + rise, mustClear, Gap)
            ?? Between(screenHeight, stackHeight, mustClear, Gap)
            ?? Between(screenHeight, stackHeight, mustClear, Close)
            ?? LeastCovering(screenHeight, stackHeight, [.. listed ?? []], fixedControls, Gap)
            ?? LeastCovering(screenHeight, stackHeight, [.. listed ?? []], fixedControls, Close)
            ?? LeastCovering(screenHeight, stackHeight, mustClear, [], Gap)!.Value;
    }

    /// <summary>
    /// How far a toast that stands from <paramref name="bottom"/> to <paramref name="top"/> may rise as it leaves, up to
    /// <paramref name="rise"/>, and stop short of the <paramref name="controls"/> above it by the least room; none
    /// where one of them already lies across its place.
    /// </summary>
    public static float? RiseRoom(float bottom, float top, float rise, IEnumerable<(float Bottom, float Top)> controls)
    {
        float room = rise;
        foreach (var (spanBottom, spanTop) in controls)
        {
            if (spanTop > bottom && spanBottom < top)
                return null;
            if (spanBottom >= top)
                room = MathF.Min(room, spanBottom - Close - top);
        }
        return MathF.Max(0, room);
    }

    /// <summary>Whether the heights from <paramref name="bottom"/> to <paramref name="top"/> meet none of the controls.</summary>
    public static bool IsClear(float bottom, float top, IEnumerable<(float Bottom, float Top)> controls) =>
        controls.All(span => span.Top <= bottom || span.Bottom >= top);

    // The place nearest the middle in a gap between the spans, kept this far from them, if one is tall enough.
    static float? Between(float screenHeight, float stackHeight, List<(float Bottom, float Top)> spans, float gap)
    {
        float lowest = -screenHeight / 2 + Gap;
        float highest = screenHeight / 2 - Gap;
        float? best = null;
        float bestDistance = float.PositiveInfinity;
        float from = lowest;
        foreach (
            var (bottom, top) in spans
                .Append((Bottom: highest + gap, Top: float.PositiveInfinity))
                .OrderBy(static span => span.Bottom)
        )
        {
            float to = MathF.Min(bottom - gap, highest);
            if (to - from >= stackHeight)
            {
                float place = Math.Clamp(-stackHeight / 2, from, to - stackHeight);
                float distance = MathF.Abs(place + stackHeight / 2);
                if (distance < bestDistance)
                    (best, bestDistance) = (place, distance);
            }
            from = MathF.Max(from, top + gap);
        }
        return best;
    }

    // Of the places where the stack meets an edge of a span or of the screen, and stays this far clear of those it must
    // stay clear of, the one that covers the least height of the spans; of equals, the one nearest the middle.
    static float? LeastCovering(
        float screenHeight,
        float stackHeight,
        List<(float Bottom, float Top)> spans,
        List<(float Bottom, float Top)> clearOf,
        float clearance
    )
    {
        float lowest = -screenHeight / 2 + Gap;
        float highest = MathF.Max(lowest, screenHeight / 2 - Gap - stackHeight);
        IEnumerable<float> places = [lowest, highest, -stackHeight / 2];
        places = places
            .Concat(spans.SelectMany(span => new[] { span.Top + Gap, span.Bottom - Gap - stackHeight }))
            .Concat(clearOf.SelectMany(span => new[] { span.Top + clearance, span.Bottom - clearance - stackHeight }));
        return places
            .Select(place => Math.Clamp(place, lowest, highest))
            .Where(place => clearOf.All(span => Covered(place, stackHeight, span, clearance) <= 0))
            .OrderBy(place => spans.Sum(span => Covered(place, stackHeight, span)))
            .ThenBy(place => MathF.Abs(place + stackHeight / 2))
            .Cast<float?>()
            .FirstOrDefault();
    }

    static float Covered(float place, float stackHeight, (float Bottom, float Top) span, float gap = Gap) =>
        MathF.Max(0, MathF.Min(place + stackHeight, span.Top + gap) - MathF.Max(place, span.Bottom - gap));
}
