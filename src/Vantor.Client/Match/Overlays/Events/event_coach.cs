namespace Vantor.Client.Match;

/// <summary>The coach with a line to say.</summary>
public class event_coach : event_base
{
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();
    readonly Action speaks;

    Widget panel_talk = null!;
    Label text_talk = null!;

    public event_coach() => speaks = coach.PlayTalk;

    /// <summary>A strip on which the coach stands beside what he says.</summary>
    public static Widget Strip(MatchCoach coach, Label line) =>
        Kit.Band(
                Tone.Info,
                Kit.LightCard(line.Plain().Tint(Theme.Ink).MaxHeight(140)).Width(380).At(Anchor.Left, Theme.Margin),
                Portrait(coach)
            )
            .Height(StripHeight);

    public void Show(string talk, Action? callback, float time)
    {
        text_talk.Text = talk;
        Open(Enter(panel_talk), time, callback, speaks);
    }

    protected virtual Tween Enter(Widget strip) => SlideIn(strip, 0.6f * OffScreen, showTime).Eased(Ease.InBounce);

    protected override Tween Leave() => SlideOut(panel_talk, OffScreen, closeTime);

    /// <summary>The longest line that the coach may say, laid out when the panel is built so that none grows it.</summary>
    protected virtual string LongestTalk => "";

    protected override Node Build()
    {
        var strip = Strip(coach, text_talk = Kit.Body());
        text_talk.Text = LongestTalk;
        var root = Root(panel_talk = strip.Across(StripY));
        text_talk.Text = "";
        return root;
    }
}
