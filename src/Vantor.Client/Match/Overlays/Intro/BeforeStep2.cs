namespace Vantor.Client.Match;

/// <summary>Presents the fixture's card.</summary>
public sealed class BeforeStep2 : IntroStep
{
    // TODO(MatchInfoPanel): a field matchInfiPanel, shown in the root
    protected override void SetData()
    {
        // TODO(MatchInfoPanel): matchInfiPanel.SetData(Playback.team_red.team, Playback.team_blue.team)
    }

    // TODO(MatchInfoPanel): matchInfiPanel.PlayOpenEffect(Complete, () => Hold(1))
    protected override void ComeIn() => Hold(3.2f);

    // TODO(MatchInfoPanel): matchInfiPanel.PlayCloseEffect()
    protected override void PlayCloseEffect() => Complete();

    protected override Node Build() => Root();
}
