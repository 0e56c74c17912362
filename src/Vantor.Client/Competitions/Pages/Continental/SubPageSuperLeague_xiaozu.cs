/*
 * Shows one group's standings and matches from a group info reply, and requests another reply when
 * the drop-down changes. Open and OnChooseGroup both store the reply in response and then call
 * Rebuild, which fills the table first and the match list second. When the reply passed to Open is
 * missing or has no matches, the waiting panel is shown and Rebuild is skipped, so Rebuild can
 * rely on response being set.
 */
namespace Vantor.Client.Competitions;

/// <summary>One group of a continental competition: its table and its six matchdays, with a choice of group.</summary>
[Layout(nameof(SubPageSuperLeague_xiaozu))]
public sealed class SubPageSuperLeague_xiaozu : SubPageBase
{
    const int Groups = 8;

    readonly ScrItemPrefabScript<LeagueScoreItem, LeagueTeam> scoreItems = new(new Column().Gap(4));
    readonly Dictionary<int, List<LeagueMatch>> matchList = [];
    dropDown_text dropDown_group = null!;
    Widget panel_noInit = null!;
    Widget panel_top = null!;
    Widget panel_middle = null!;
    VirtualList loopListView = null!;
    bool isInitloopListView;
    Proto.MatchType matchType;
    Proto.SuperLeagueGroupInfoResponse? response;
    LeagueScoreItem? curOpenBottemItem;
    /// <summary>
    /// Zero-based index of the group on screen. It moves only when a reply arrives, so the
    /// request's second callback can put the drop-down back on the group still shown.
    /// </summary>
    int shownGroup;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        matchType = args.Length > 0 && args[0] is Proto.MatchType type ? type : Proto.MatchType.Championship;
        response = args.Length > 1 ? args[1] as Proto.SuperLeagueGroupInfoResponse : null;
        shownGroup = 0;
        dropDown_group.SetData([.. Enumerable.Range(1, Groups).Select(group => GameText.GetMatchGroupText(group))]);
        var drawn = response is { Matches.Count: > 0 };
        panel_top.Active = panel_middle.Active = dropDown_group.Active = drawn;
        panel_noInit.Active = !drawn;
        if (drawn)
            Rebuild();
        isOpened = true;
    }

    public override void ParentUIClose()
    {
        curOpenBottemItem = null;
        scoreItems.SetData([]);
        matchList.Clear();
        base.ParentUIClose();
    }

    void OnChooseGroup(int index)
    {
        if (index == shownGroup || response is null)
            return;
        // The drop-down counts from 0 and the request from 1: index 2 asks for group 3.
        LeagueManager.Instance.RequestSuperLeagueGroupInfo(
            (uint)index + 1,
            matchType,
            Feedback.Masked<Proto.SuperLeagueGroupInfoResponse>(reply =>
            {
                (response, shownGroup) = (reply, index);
                Rebuild();
            }),
            () => dropDown_group.SetIndex(shownGroup)
        );
    }

    void Rebuild()
    {
        setScorePart();
        setCoursePart();
    }

    void setScorePart()
    {
        // The rows are about to get new teams, so a row remembered from the old table must not be
        // closed later.
        curOpenBottemItem = null;
        List<LeagueTeam> table = [.. response!.Standings.OrderBy(team => team.Rank)];
        scoreItems.SetData(table);
        // Zip pairs rows and teams by position, so the rows must already have been made from this
        // same sorted table.
        foreach (var (row, team) in scoreItems.GetItemList().Zip(table))
        {
            row.SetData(team, matchType);
            row.openBottomCallback = OnRowUnfolded;
        }
    }

    void OnRowUnfolded(LeagueScoreItem row)
    {
        if (row == curOpenBottemItem)
            return;
        // Keeps at most one row unfolded: the row opened before is closed before the new one is
        // remembered.
        curOpenBottemItem?.CloseBottom();
        curOpenBottemItem = row;
    }

    void setCoursePart()
    {
        matchList.Clear();
        foreach (var match in response!.Matches)
        {
            if (!matchList.TryGetValue((int)match.Round, out var round))
                matchList[(int)match.Round] = round = [];
            round.Add(match);
        }
        if (!panel_middle.Active)
            return;
        // The row callback holds this snapshot, which stays whole when matchList is cleared.
        var rounds = matchList.ToList();
        loopListView.Bind<LeagueItemGroup>(rounds.Count, (row, i) => row.SetData(rounds[i].Key, rounds[i].Value));
        // The first filling needs no scrolling; later ones go back to the top, as the old position
        // belonged to other matches.
        if (isInitloopListView)
            loopListView.ScrollToStart();
        isInitloopListView = true;
    }

    protected override Node Build() =>
        new Widget(
            new Column(
                dropDown_group = Layouts.Create(new dropDown_text(OnChooseGroup, NoSort: true)),
                panel_top = new Column(LeagueScoreItem.Captions(), scoreItems).Gap(4),
                panel_middle = new Column(loopListView = new VirtualList().Gap(Theme.Tight).Grow()).Grow()
            ).Gap(Theme.Tight),
            panel_noInit = Kit.Empty(Glyph.CalendarClock, "等待分组结果...").Fill()
        ).Grow();
}
