/*
 * Lists the running match's events in a popup: Open hands the events held by MatchEventController,
 * with the match's id and type, to one panel, and closing the page clears that panel again.
 */
namespace Vantor.Client.Match;

/// <summary>What has happened in the running match, up to the moment of opening.</summary>
[Layout(PageConfig.PageMatchEvent)]
public sealed class PageMatchEvent : PageBase
{
    readonly MatchEventPanel matchEventPanel = Layouts.Create<MatchEventPanel>();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var match = LeagueManager.Instance.CurMatchData;
        matchEventPanel.SetData(MatchEventController.Instance.eventDatas, match.MatchID, match.Match_Type, false, 0);
    }

    protected override void OnClose() => matchEventPanel.Clear();

    protected override Node Build() =>
        Kit.Popup("比赛事件", OnClickClose, matchEventPanel.Widget.MinHeight(280).MaxHeight(680));
}
