namespace Vantor.LocalServer.Competitions;

/// <summary>The club's league of this season: itself first, its rivals, and all fixtures in round order.</summary>
public sealed class LeagueState
{
    public List<ulong> Clubs { get; } = [];
    public List<Fixture> Fixtures { get; } = [];
}

/// <summary>Draws a club's league and describes it.</summary>
public static class Leagues
{
    // The client starts no challenge within ten minutes of a kick-off; this leaves a new club the time for one.
    const long FirstKickOffDelay = 12 * Periods.Minute;
    const long RoundInterval = 12 * Periods.Hour;

    static readonly int[] RivalStrengths = [80, 83, 86, 88, 90, 92, 94, 96, 98, 100, 103, 106, 110];

    /// <summary>Starts the club's next season, among new rivals of its level.</summary>
    public static void StartSeason(Call call)
    {
        var season = call.State<Season>();
        season.Number++;
        call.Delete<LeagueState>();
        var league = call.State<LeagueState>();
        league.Clubs.AddRange([call.Uid, .. Rivals.Found(call, call.Random.Shuffled(RivalStrengths))]);

        var firstKickOff = (call.Now + FirstKickOffDelay) / Periods.Minute * Periods.Minute;
        league.Fixtures.AddRange(
            LeagueRules
                .Pairings(league.Clubs)
                .Select(
                    (pairing, index) =>
                        new Fixture
                        {
                            Id = $"L{call.Uid}-{season.Number}-{index + 1}",
                            Round = pairing.Round,
                            Home = pairing.Home,
                            Away = pairing.Away,
                            Time = firstKickOff + (pairing.Round - 1) * RoundInterval,
                            Weather = call.Random.Pick(Tables.All.Weather, row => row.Weight).Typ,
                        }
                )
        );
        (season.StartTime, season.EndTime) = (call.Now, league.Fixtures[^1].Time + RoundInterval);
    }

    /// <summary>The club's place in the table; 0 before its first match.</summary>
    public static int OwnRank(Call call)
    {
        var league = call.State<LeagueState>();
        var own = LeagueRules.Table(league.Clubs, league.Fixtures).First(row => row.Uid == call.Uid);
        return own.MatchesPlayed == 0 ? 0 : (int)own.Rank;
    }

    /// <summary>A club as one side of a match.</summary>
    public static Proto.League.Types.Team Side(Call call, ulong uid)
    {
        var profile = call.StateOf<Profile>(uid);
        return new()
        {
            Uid = uid,
            Name = profile.User.ClubName,
            Emblem = profile.Club.Emblem,
            Jersey = profile.Club.HomeKit.Jersey,
            GkJersey = profile.Club.HomeKit.GkJersey,
            Form = { profile.Club.Form },
            Formation = call.StateOf<Roster>(uid).Current.Formation.Type,
            StarInfo = Squads.Stars(call, uid),
        };
    }

    [Handles(Proto.Types.SeasonInfoReq)]
    static Proto.SeasonInfoResponse DescribeSeason(Call call)
    {
        var season = call.State<Season>();
        return new()
        {
            Season = season.Number,
            StartTime = season.StartTime,
            EndTime = season.EndTime,
            Rank = OwnRank(call),
            WinnerCupWins = (uint)call.State<WinnerCupRecord>().Wins,
        };
    }

    [Handles(Proto.Types.LeagueInfoReq)]
    static Proto.LeagueInfoResponse DescribeLeague(Call call)
    {
        var league = call.State<LeagueState>();
        var sides = league.Clubs.ToDictionary(uid => uid, uid => Side(call, uid));
        var table = LeagueRules.Table(league.Clubs, league.Fixtures);
        table.ForEach(row => row.MergeFrom(sides[row.Uid]));
        return new()
        {
            Standings = { table },
            Matches = { league.Fixtures.Select(fixture => fixture.Describe(uid => sides[uid])) },
        };
    }

    [Handles(Proto.Types.MyFixturesReq)]
    static Proto.MyFixturesResponse ListOwn(Call call) =>
        new() { Matches = { OwnFixtures(call).Select(fixture => fixture.Describe(uid => Side(call, uid))) } };

    [Handles(Proto.Types.QueryRecentMatchReq)]
    static Proto.QueryRecentMatchResponse NextMatch(Call call) =>
        new() { Match = Next(call)?.Describe(uid => Side(call, uid)) };

    [Handles(Proto.Types.QueryNextMatchTimeReq)]
    static Proto.QueryNextMatchTimeResponse NextKickOff(Call call) =>
        Next(call) is { } next
            ? new()
            {
                Typ = next.Type,
                MatchId = next.Id,
                Time = next.Time,
            }
            : new();

    static IEnumerable<Fixture> OwnFixtures(Call call) =>
        call.State<LeagueState>().Fixtures.Where(fixture => fixture.Involves(call.Uid));

    static Fixture? Next(Call call) =>
        OwnFixtures(call).Where(fixture => fixture.Status != FixtureStatus.Finished).MinBy(fixture => fixture.Time);
}
