namespace Vantor.Engine.Tweens;

/// <summary>How a tween's pace changes. Each curve comes in, out, and in and out, in that order.</summary>
public enum Ease
{
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Linear,
}

public static class Easing
{
    /// <summary>The progress at a fraction of the time. Back and elastic curves leave the range 0 to 1.</summary>
    public static float At(this Ease ease, float t)
    {
        // The commonest glide goes at an even pace, which needs no curve.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        int variant = (int)ease % 3;
        var curve = ease - variant;
        return variant switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease curve, float t) =>
        curve switch
        {
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.InElastic => MathF.Pow(2, 10 * t - 10) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => t,
        };

    // A ball dropped on the floor: one fall and three ever lower arcs.
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (centre, rest) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - centre) * (x - centre) + rest;
    }
}
