/*
 * Lists the league's matches in groups, one for each round. Open binds the list first and then
 * scrolls to the club's own match, as the scroll needs the row count. While the page is shown, the
 * two match observers refresh the rows without that scroll.
 */
namespace Vantor.Client.Competitions;

/// <summary>The league's results and fixtures by round, from the club's next match on.</summary>
[Layout(nameof(SubPageLeague_saiguo))]
public sealed class SubPageLeague_saiguo : SubPageBase
{
    VirtualList loopListView = null!;

    static LeagueManager League => LeagueManager.Instance;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
        // The index is held to the last row, so 30 becomes 29 in a list of 30 rows; an empty list
        // is not scrolled.
        if (loopListView.RowCount > 0)
            loopListView.ScrollToIndex(Math.Min(League.GetMyLeagueMatchLastIndex(), loopListView.RowCount - 1));
    }

    public override void UpdateViewInfo() =>
        loopListView.Bind<LeagueItemGroup>(
            League.leagueMatchs_round.Count,
            (group, position) =>
            {
                if (League.GetLeagueMatchRoundByIndex(position) is (var round, { } matches))
                    group.SetData(round, matches);
            }
        );

    protected override void AddListener()
    {
        ObserverConfig.change_match_time.ListenWhileShown(this, (_, _, _) => loopListView.Refresh());
        ObserverConfig.change_match_weatch.ListenWhileShown(this, (_, _, _) => loopListView.Refresh());
    }

    protected override Node Build() => new Column(loopListView = Kit.List());
}
