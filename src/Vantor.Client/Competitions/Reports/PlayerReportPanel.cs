/*
 * Lists one side's footballers by rating and lets the player switch sides. Open stores the report
 * and starts with the own club's side, or with red if the club did not play. ShowSide then
 * rebuilds the list from the stored report at each switch, asking ShowsMvp whether that side's
 * best player gets the mark.
 */
namespace Vantor.Client.Competitions;

/// <summary>The ratings of one side's footballers, best first, with a switch to the other side.</summary>
public sealed class PlayerReportPanel : View
{
    readonly ScrItemPrefabScript<PlayerReportItem, (Proto.MatchReport.Types.Player, bool)> items = new(
        new Column().Gap(4)
    );
    Proto.MatchReport curMatchReport = null!;
    TabBar sides = null!;
    ScrollView scroll = null!;

    public void Open(Proto.MatchReport? report)
    {
        if (report is null)
            return;
        // Stored before ShowSide is called, since that reads it.
        curMatchReport = report;
        ShowSide(sides.Index = FixtureActions.IsOwnClub(report.Blue.Uid) ? 1 : 0);
    }

    public void Close() => items.Clear();

    /// <summary>The player of the match is the winner's best; after a draw, the better of the two sides' best.</summary>
    internal static bool ShowsMvp(Proto.MatchReport report, bool home)
    {
        var (red, blue) = (report.Red, report.Blue);
        // The comparison of goals binds tighter than the equality: at 3-1 it is true, so home gets
        // true and away false.
        if (red.AllGoals() != blue.AllGoals())
            return home == red.AllGoals() > blue.AllGoals();
        var (ofRed, ofBlue) = (BestRating(red), BestRating(blue));
        // In a draw with 8.1 against 8.4 only the away side shows its best; at equal ratings the
        // home side does. If either side has no flagged player, its rating counts as 0 and both
        // sides may show theirs.
        return ofRed == 0 || ofBlue == 0 || home == ofRed >= ofBlue;

        static float BestRating(Proto.MatchReport.Types.Team team) =>
            team.Lineup.FirstOrDefault(player => player.Mvp)?.Rating ?? 0;
    }

    protected override Node Build() =>
        Kit.Stack(sides = Kit.Tabs(ShowSide, "主队", "客队"), scroll = Kit.Scroll(items));

    void ShowSide(int side)
    {
        bool isSelectHome = side == 0;
        bool showsMvp = ShowsMvp(curMatchReport, isSelectHome);
        var lineup = (isSelectHome ? curMatchReport.Red : curMatchReport.Blue).Lineup;
        // Tuples compare item by item and true ranks above false, so a shown MVP leads even if a
        // teammate has a higher rating. The others follow by rating.
        items.SetData(
            lineup
                .OrderByDescending(player => (showsMvp && player.Mvp, player.Rating))
                .Select(player => (player, showsMvp))
        );
        scroll.ScrollToStart();
    }
}
