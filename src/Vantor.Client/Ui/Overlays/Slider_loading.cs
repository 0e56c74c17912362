/*
 * Draws loading progress as a bar with a ball at its end. The target is kept apart from the
 * fraction on screen, which trails it while a tween runs, and both ways of setting progress draw
 * through Show.
 */
namespace Vantor.Client.Ui;

/// <summary>The loading bar, with a ball that rolls at its end.</summary>
public sealed class Slider_loading : View
{
    const float TrackWidth = 520;
    const float Inset = 8;
    const float Length = TrackWidth - 2 * Inset;
    const float HandleLead = 10;
    const float StepSeconds = 0.1f;

    Widget img_bar = null!;
    Widget img_handle = null!;
    float _progress;
    float shown;

    /// <summary>From 0 to 1; setting it does not animate.</summary>
    public float progress
    {
        get => _progress;
        set
        {
            // A tween left running would draw over the value set here.
            Tween.StopAll(this);
            Show(_progress = Maths.Clamp01(value));
        }
    }

    /// <summary>Animates to a progress; one behind the present starts again from nothing.</summary>
    public void ProgressTo(float t)
    {
        // The setter ends any running tween and jumps to the start: from 0.6, a call with 0.8
        // starts at 0.6, one with 0.3 at 0.
        progress = t < _progress ? 0 : _progress;
        // The target is stored at once, so progress reads 0.8 while the bar is still moving there.
        Tween.To(this, () => shown, Show, _progress = Maths.Clamp01(t), StepSeconds);
    }

    public void Recovery() => progress = 0;

    protected override Node Build() =>
        new Widget(
            img_bar = new Box(Theme.Face(Tone.Go) with { Radius = Skin.Round }).Sized(0, 16).At(Anchor.Left, Inset),
            img_handle = new Widget(Kit.Icon(Glyph.Soccer, 46).Tint(Theme.Ink).At(Anchor.Center))
                .Skin(Theme.LightCard with { Radius = Skin.Round })
                .Sized(42)
                .At(Anchor.Left, HandleLead)
                .Pivot(Anchor.Center)
        )
            .Skin(Theme.Plate)
            .Sized(TrackWidth, 32)
            .Untouchable();

    void Show(float fraction)
    {
        const float DegreesPerUnit = 2.7f;
        shown = fraction;
        // At 0.5 the bar is 252 of 504 wide, and the ball sits at 262, turned by -680.4 degrees.
        img_bar.Width = fraction * Length;
        img_handle.Turned(-fraction * Length * DegreesPerUnit).Offset = new(fraction * Length + HandleLead, 0);
    }
}
