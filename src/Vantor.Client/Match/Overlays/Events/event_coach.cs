namespace Vantor.Client.Match;

/// <summary>The coach with a line to say.</summary>
public class event_coach : event_base
{
    readonly MatchCoach coach = Layouts.Create<MatchCoach>();

    Widget panel_talk = null!;
    Label text_talk = null!;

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
        Open(Enter(panel_talk), time, callback, coach.PlayTalk);
    }

    protected virtual Tween Enter(Widget strip) => SlideIn(strip, 0.6f * OffScreen, showTime).Eased(Ease.InBounce);

    protected override Tween Leave() => SlideOut(panel_talk, OffScreen, closeTime);

    protected override Node Build() => Root(panel_talk = Strip(coach, text_talk = Kit.Body()).Across(StripY));
}
