namespace Vantor.LocalServer.Competitions;

/// <summary>Who plays whom in a league, and the table that the results give.</summary>
public static class LeagueRules
{
    const uint PointsPerWin = 3;

    /// <summary>Everyone meets everyone at home and away, one match each per round. Needs an even number of clubs.</summary>
    public static IEnumerable<(uint Round, ulong Home, ulong Away)> Pairings(IReadOnlyList<ulong> clubs)
    {
        // The first club stays put while the others circle past it.
        var circle = clubs.Count - 1;
        for (var round = 0; round < 2 * circle; round++)
        for (var pair = 0; pair < clubs.Count / 2; pair++)
        {
            var turn = round % circle;
            var one = pair == 0 ? clubs[0] : clubs[1 + (turn + pair) % circle];
            var other = clubs[1 + (turn + circle - pair) % circle];
            var oneIsHome = ((pair == 0 ? turn : pair) % 2 == 0) == (round < circle);
            yield return ((uint)round + 1, oneIsHome ? one : other, oneIsHome ? other : one);
        }
    }

    /// <summary>The table after the finished fixtures, leader first; its entries hold only uids and figures.</summary>
    public static List<Proto.League.Types.Team> Table(IReadOnlyList<ulong> clubs, IEnumerable<Fixture> fixtures)
    {
        var played = fixtures.Where(fixture => fixture.Status == FixtureStatus.Finished).ToList();
        var lastRound = played.Select(fixture => fixture.Round).DefaultIfEmpty().Max();
        var table = Ranked(clubs, played);
        if (lastRound > 1)
        {
            var before = Ranked(clubs, played.Where(fixture => fixture.Round < lastRound)).ToDictionary(row => row.Uid);
            table.ForEach(row => row.LastRank = before[row.Uid].Rank);
        }
        return table;
    }

    static List<Proto.League.Types.Team> Ranked(IReadOnlyList<ulong> clubs, IEnumerable<Fixture> played)
    {
        var rows = clubs.ToDictionary(uid => uid, uid => new Proto.League.Types.Team { Uid = uid });
        foreach (var fixture in played)
        {
            Enter(rows[fixture.Home], fixture.HomeGoals, fixture.AwayGoals);
            Enter(rows[fixture.Away], fixture.AwayGoals, fixture.HomeGoals);
        }
        var table = rows
            .Values.OrderByDescending(row =>
                (row.Points, -row.MatchesPlayed, row.GoalsFor - row.GoalsAgainst, row.Wins, row.GoalsFor)
            )
            .ToList();
        foreach (var (index, row) in table.Index())
            row.Rank = (uint)index + 1;
        return table;
    }

    static void Enter(Proto.League.Types.Team row, int scored, int conceded)
    {
        row.MatchesPlayed++;
        row.GoalsFor += scored;
        row.GoalsAgainst += conceded;
        if (scored > conceded)
            row.Wins++;
        else if (scored == conceded)
            row.Draws++;
        else
            row.Losses++;
        row.Points = row.Wins * PointsPerWin + row.Draws;
    }
}
