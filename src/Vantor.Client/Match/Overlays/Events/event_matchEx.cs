/*
 * Slides a one-line strip in after an optional delay and out again when its time is up. Show sets
 * the text and hands the entrance to Open in event_base, which times the stay and then calls
 * Leave.
 */
namespace Vantor.Client.Match;

/// <summary>The one-line banner that names a restart.</summary>
public sealed class event_matchEx : event_base
{
    Widget panel_info_ex = null!;
    Label text_info_ex = null!;

    public void Show(string info_ex, float timeSp, float delay)
    {
        text_info_ex.Text = info_ex;
        // The stay counts from the entrance's end, so timeSp excludes the delay and the 0.2 second
        // slide.
        Open(SlideIn(panel_info_ex, OffScreen, showTime).Delayed(delay).Eased(Ease.OutBack), timeSp, null);
    }

    /// <summary>Adds the step that paints the banner ahead with a line, while it is not shown.</summary>
    internal void Ready(List<Action> steps, string line) =>
        steps.Add(() =>
        {
            // Tested when the step runs, frames after it was added, so a banner already showing
            // keeps its line.
            if (Active)
                return;
            text_info_ex.Text = line;
            Painter.PaintAhead(panel_info_ex);
        });

    /// <summary>
    /// The negative offset takes it out on the side opposite to its entrance.
    /// </summary>
    protected override Tween Leave() => SlideOut(panel_info_ex, -OffScreen, closeTime).Eased(Ease.InCirc);

    protected override Node Build() =>
        Root(
            panel_info_ex = Kit.Line(
                    Kit.Icon(Glyph.FlagVariant, 36).Tint(Theme.Ink),
                    text_info_ex = Kit.Title().OneLine().Tint(Theme.Ink).ReserveLetters(LongestName)
                )
                .Pad(Theme.Loose, Theme.Tight)
                .Skin(Theme.Face(Tone.Reward))
                .At(0, 146)
        );
}
