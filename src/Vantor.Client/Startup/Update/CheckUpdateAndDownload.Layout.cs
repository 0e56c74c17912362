/*
 * Builds the panel's widgets for the rest of the class to drive; the timeout tip and the retry
 * button start hidden, and the button's caption stays empty until a failed step sets it.
 */
namespace Vantor.Client.Startup;

partial class CheckUpdateAndDownload
{
    /// <summary>
    /// These fields are filled while Build evaluates its tree, so they are null until it has run.
    /// </summary>
    Label text_update = null!;
    Label text_timeOutTip = null!;
    Slider_loading _progress = null!;
    TextButton retryBtn = null!;

    protected override Node Build() =>
        Kit.Stack(
                text_timeOutTip = Kit.Body().Toned(Tone.Reward).Outlined().Centered().Hidden(),
                text_update = Kit.Body().Outlined().Centered(),
                (_progress = Layouts.Create<Slider_loading>()).Widget.AlignSelf(Align.Center),
                retryBtn = Kit.Primary("", OnClick_retry)
                    .WithIcon(Glyph.Refresh)
                    .Width(280)
                    .AlignSelf(Align.Center)
                    .Hidden()
            )
            .Width(560);
}
