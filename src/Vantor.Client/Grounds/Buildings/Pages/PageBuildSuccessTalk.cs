/*
 * Shows the coach over a light backdrop with the line passed as the first argument. A tap counts
 * only once the talk awaits it; then the coach leaves and the page closes after a delay.
 */
namespace Vantor.Client.Grounds;

/// <summary>The coach says one line, and leaves at a tap.</summary>
[Layout(PageConfig.PageBuildSuccessTalk)]
public sealed class PageBuildSuccessTalk : PageBase
{
    const float LeavingSeconds = 0.5f;

    readonly TouchlineTalk panel_talk = Layouts.Create(new TouchlineTalk(Layouts.Create<MatchCoach>(), "教练"));

    public override bool IsNotAni => true;

    // Lightly, so that the new building can be admired.
    public override Color color_bg => Theme.Scrim.WithAlpha(0.2f);

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Clears any line still in progress, so that two do not run at once when the page is
        // opened again.
        StopRoutines();
        panel_talk.Hide();
        Run(panel_talk.Say(args.TextAt(0) ?? "", MatchCoach.art_talk, invitesTap: true));
    }

    protected override void OnClose() => panel_talk.Hide();

    protected override Node Build()
    {
        var backdrop = new Widget(panel_talk).Fill();
        backdrop.Clicked += GoOn;
        return backdrop;
    }

    void GoOn()
    {
        // Ignores taps that come too early, and repeated ones once the talk has stopped waiting.
        if (!panel_talk.AwaitsTap)
            return;
        panel_talk.Leave();
        // Gives the coach half a second to leave before the page goes.
        After(LeavingSeconds, Close);
    }
}
