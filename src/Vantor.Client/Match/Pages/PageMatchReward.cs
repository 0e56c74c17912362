/*
 * Shows both sides' bonuses in a popup under the teams' emblems and names. Open takes the bonuses
 * from the server's response and the team details from the running match, and closing the page
 * closes the panel.
 */
namespace Vantor.Client.Match;

/// <summary>The bonuses that both sides play the running match with. Argument: the server's list of them.</summary>
[Layout(PageConfig.PageMatchReward)]
public sealed class PageMatchReward : PageBase
{
    readonly MatchRewardPanel matchRewardPanel = Layouts.Create<MatchRewardPanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var match = MatchController.Instance;
        // One assignment both hides the panel and leaves when the user has no team in the match.
        // The argument is not read until after this.
        if (!(matchRewardPanel.Active = match.GetSelfTeam() is not null))
            return;
        var response = (Proto.ViewTeamBuffResponse)args[0]!;
        var (red, blue) = (match.team_red.team, match.team_blue.team);
        matchRewardPanel.Open(response.RedBuffs, response.BlueBuffs);
        matchRewardPanel.SetTeamInfo(red.Emblem, blue.Emblem, red.Name, blue.Name, red.Uid, blue.Uid);
    }

    protected override void OnClose() => matchRewardPanel.Close();

    protected override Node Build() => Kit.Popup("比赛加成", OnClickClose, matchRewardPanel.Widget.MaxHeight(680));
}
