/*
 * Plays a half-second reveal in which Show derives each pose from the progress t. OnWake must have
 * stored the resting offsets first, because Show places the layer and its centre relative to them.
 */
namespace Vantor.Client.Ui;

/// <summary>Reveals the layer that it is attached to: the layer rises, its sides flip over and its centre lifts.</summary>
public sealed class InventAni(Widget side1, Widget side2, Widget small1, Widget small2, Widget trans0) : Component
{
    const float Seconds = 0.5f;
    const float Rise = 250;
    const float Turn = 25;
    const float Lift = 25;

    Vector2 orgPos;
    Vector2 orgPos0;

    public void playEffect()
    {
        stopEffect();
        this.Widget.FadeTo(1, 0.3f);
        Tween.Progress(this, Seconds, Show).Eased(Ease.Linear);
    }

    /// <summary>
    /// Stops the progress and the fade, so that neither makes the layer visible again after its
    /// alpha is set to 0.
    /// </summary>
    public void stopEffect()
    {
        Tween.StopAll(this);
        this.Widget.StopFade();
        this.Widget.Alpha = 0;
    }

    protected override void OnWake() => (orgPos, orgPos0) = (this.Widget.Offset, trans0.Offset);

    /// <summary>
    /// At t = 0 the layer is 250 from its place and side1 is mirrored at -1; at 0.5 both sides have
    /// no width; at 1 side1 stands at 1 and side2 at -1.
    /// </summary>
    void Show(float t)
    {
        this.Widget.Offset = orgPos - new Vector2(0, Rise * (1 - Ease.OutQuad.At(t)));
        (side1.LocalScale, side2.LocalScale) = (new(2 * t - 1, 1, 1), new(1 - 2 * t, 1, 1));
        small1.Turned(Turn * t);
        small2.Turned(-Turn * t);
        trans0.Scaled(1 + t / 10).Offset = orgPos0 + new Vector2(0, Lift * Maths.Fraction(0.5f, 1, t));
    }
}
