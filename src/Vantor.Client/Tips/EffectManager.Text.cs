/*
 * Animates labels in two ways: tweens that roll a number into the text, and a glow held in a
 * component on the label. The number methods write the text on each update, so other code should
 * not set it during a roll. The glow methods share one UITextGlowEffect per label, which GlowOf
 * finds or attaches.
 */
namespace Vantor.Client.Tips;

partial class EffectManager
{
    /// <summary>Rolls a label from one number to another; it ends on the exact value.</summary>
    public static Tween PlayNumberEffect(Label text, long oldValue, long newValue, Action? callback = null) =>
        PlayNumberEffect(text, oldValue, newValue, 0, 1, callback);

    /// <inheritdoc cref="PlayNumberEffect(Label, long, long, Action?)"/>
    public static Tween PlayNumberEffect(
        Label text,
        long oldValue,
        long newValue,
        float delay,
        float time,
        Action? callback = null
    ) =>
        Tween.Roll(text, oldValue, newValue, time, value => text.Text = $"{value}").Delayed(delay).OnComplete(callback);

    /// <summary>As <see cref="PlayNumberEffect(Label, long, long, Action?)"/>, abbreviated.</summary>
    public static Tween PlayNumberEffect_KMB(Label text, long oldValue, long newValue, Action? callback = null) =>
        Tween.Roll(text, oldValue, newValue, 1, value => text.Text = GeneralUtils.ToKMB(value)).OnComplete(callback);

    public static void PlayTextGlowEffect(Label text, Color color, float alpha = 0.5f) =>
        GlowOf(text, color, alpha, 1).PlayTextGlowEffect();

    public static void SetTextGrowEffect(Label text, Color color, float alpha = 0.5f, float power = 1) =>
        GlowOf(text, color, alpha, power).SetTextGrowEffect();

    /// <summary>
    /// Destroys the component rather than pausing it, so the next glow attaches a new one; a label
    /// without a glow is left alone.
    /// </summary>
    public static void StopTextGlowEffect(Label text) => text.Get<UITextGlowEffect>()?.DestroyNow();

    static UITextGlowEffect GlowOf(Label text, Color color, float alpha, float power)
    {
        // An existing glow is reused, so repeated calls change its values instead of stacking
        // components. Autoplay is off for a new one because the caller starts or sets the effect
        // itself, once the values below are in place.
        var glow = text.Get<UITextGlowEffect>() ?? text.Attach(new UITextGlowEffect { IsAutoPlay = false });
        (glow.glowColor, glow.glowAlpha, glow.glowPower) = (color, alpha, power);
        return glow;
    }
}
