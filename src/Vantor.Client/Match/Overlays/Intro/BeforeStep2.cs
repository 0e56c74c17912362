/*
 * Shows both clubs on a match card that fades in while the card's own opening effect plays.
 */
namespace Vantor.Client.Match;

/// <summary>Presents the fixture's card.</summary>
public sealed class BeforeStep2 : IntroStep
{
    const float FadeSeconds = 0.3f;

    readonly MatchInfoPanel matchInfiPanel = Layouts.Create<MatchInfoPanel>();

    protected override void SetData() => matchInfiPanel.SetData(Playback.team_red.team, Playback.team_blue.team);

    protected override void ComeIn()
    {
        Widget.Faded(0).FadeTo(1, FadeSeconds);
        // Both callbacks are handed over here, which is why PlayCloseEffect passes none.
        matchInfiPanel.PlayOpenEffect(Complete, () => Hold(1));
    }

    protected override void PlayCloseEffect()
    {
        // Waits 0.6 seconds, so the card is gone 0.9 seconds after closing starts.
        Widget.FadeTo(0, FadeSeconds).Delayed(2 * FadeSeconds);
        matchInfiPanel.PlayCloseEffect();
    }

    protected override Node Build() => Root(matchInfiPanel.Widget.Width(600).At(0, -290));
}
