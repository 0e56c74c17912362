/*
 * Runs a looping typed "..." on a label for as long as the view is enabled.
 */
namespace Vantor.Client.Match;

/// <summary>Three dots that type themselves while the next frames are late.</summary>
public sealed class matchTempWait : View
{
    Label text_diandiandian = null!;

    protected override void OnEnable() => text_diandiandian.TypeOut("...", 0.5f).Loops(Tween.Forever);

    /// <summary>
    /// The loop is endless and would not finish by itself, so disabling ends it and OnEnable starts
    /// a new one.
    /// </summary>
    protected override void OnDisable() => text_diandiandian.StopPaintTweens();

    protected override Node Build() =>
        Kit.Plate(Kit.Icon(Glyph.AccessPoint).Toned(Tone.Reward), text_diandiandian = Kit.Title())
            .At(Anchor.Bottom, 0, 2 * Canvas_bottom.Reach)
            .Untouchable()
            .Hidden();
}
