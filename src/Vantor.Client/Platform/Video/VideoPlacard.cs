/*
 * Shows a placard page that ends by itself after three seconds or earlier by its close button.
 * Play stores the callback, resets the time and activates the view; OnStep then advances the
 * countdown. Both endings meet in End, which hides the page and passes on whether it was watched.
 */
namespace Vantor.Client.Platform;

/// <summary>A sponsor's placard that counts down; closing it early forfeits the reward.</summary>
public sealed class VideoPlacard : View
{
    public const float Seconds = 3;

    ProgressBar bar = null!;
    Label text_left = null!;
    Action<bool>? ended;
    float shownFor;

    /// <param name="onEnded">Is told whether it was watched to the end.</param>
    public void Play(Action<bool> onEnded) => (ended, shownFor, Active) = (onEnded, 0, true);

    protected override void OnStep()
    {
        // The step's time is added first, so bar and label agree: at 1.2 seconds the bar stands at
        // 0.4, and the 1.8 left is shown as 2.
        bar.Value = (shownFor += Clock.RealDelta) / Seconds;
        text_left.Text = LanguageManager.Format("{0}秒后获得奖励", MathF.Ceiling(Seconds - shownFor));
        if (shownFor >= Seconds)
            End(watched: true);
    }

    protected override Node Build() =>
        new Canvas(
            CanvasOrder.Transition,
            Kit.Page(
                Kit.Header(Kit.Title("赞助商广告"), null, Kit.CloseButton(() => End(watched: false))),
                Kit.Content(
                        Kit.IconTile(Tone.Reward, Glyph.ShoeCleat, 280).AlignSelf(Align.Center),
                        Kit.Display("VELORA").Centered().Toned(Tone.Reward),
                        Kit.Heading("为每一次触球而生").Centered()
                    )
                    .Gap(Theme.Loose)
                    .Justify(Justify.Center),
                Kit.Footer(Kit.Stack(text_left = Kit.Muted().Centered(), bar = Kit.Bar(Tone.Reward)).Grow())
                    .Pad(Theme.Loose)
            )
        );

    void End(bool watched)
    {
        ClosingShield.Hide(Node);
        ended?.Invoke(watched);
    }
}
