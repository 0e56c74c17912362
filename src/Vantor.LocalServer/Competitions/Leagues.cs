namespace Vantor.LocalServer.Competitions;

/// <summary>The club's league of this season: itself first, its rivals, and all fixtures in round order.</summary>
public sealed class LeagueState
{
    public List<ulong> Clubs { get; } = [];
    public List<Fixture> Fixtures { get; } = [];

    /// <summary>The club's friendlies of this season.</summary>
    public List<Fixture> Friendlies { get; } = [];

    /// <summary>The legs of the cup and of the continental competitions, drawn with the season.</summary>
    public List<Fixture> Cups { get; } = [];

    /// <summary>The knockout rounds of those competitions, tie by tie.</summary>
    public List<Tie> Ties { get; } = [];

    /// <summary>The continental groups.</summary>
    public List<CupGroup> Groups { get; } = [];

    public IEnumerable<Fixture> All() => Fixtures.Concat(Cups).Concat(Friendlies);

    public Fixture? Find(string id) => All().FirstOrDefault(fixture => fixture.Id == id);

    public List<Proto.League.Types.Team> Table() => LeagueRules.Table(Clubs, Fixtures);
}

/// <summary>Draws a club's league and describes it.</summary>
public static class Leagues
{
    // The client starts no challenge within ten minutes of a kick-off; this leaves a new club the time for one.
    public const long FirstKickOffDelay = 13 * Periods.Minute;

    /// <summary>
    /// The tutorial ends in a first story challenge, which closes ten minutes before a fixture; this leaves a newcomer
    /// who reads every dialog the time to reach it.
    /// </summary>
    public const long TutorialKickOffDelay = 45 * Periods.Minute;
    const long RoundInterval = 12 * Periods.Hour;

    static readonly int[] RivalStrengths = [80, 83, 86, 88, 90, 92, 94, 96, 98, 100, 103, 106, 110];

    /// <summary>Starts the club's next season, among new rivals of its level.</summary>
    public static void StartSeason(Call call, long start, long firstKickOffDelay = FirstKickOffDelay)
    {
        var season = call.State<Season>();
        season.Number++;
        call.Delete<LeagueState>();
        var league = call.State<LeagueState>();
        league.Clubs.AddRange([call.Uid, .. Rivals.Found(call, call.Random.Shuffled(RivalStrengths))]);

        var firstKickOff = (start + firstKickOffDelay) / Periods.Minute * Periods.Minute;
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
                            Seed = call.Random.Next(),
                            Weather = DrawWeather(call),
                        }
                )
        );
        (season.StartTime, season.EndTime) = (start, league.Fixtures[^1].Time + RoundInterval);
        Cups.Draw(call);
    }

    public static Conf.WeatherType DrawWeather(Call call) =>
        call.Random.Pick(Tables.All.Weather, row => row.Weight).Typ;

    /// <summary>The club's place in the table; 0 before its first match.</summary>
    public static int OwnRank(Call call)
    {
        var own = call.State<LeagueState>().Table().First(row => row.Uid == call.Uid);
        return own.MatchesPlayed == 0 ? 0 : (int)own.Rank;
    }

    /// <summary>A club as one side of a match.</summary>
    public static Proto.League.Types.Team Side(Call call, ulong uid)
    {
        var profile = call.ReadOf<Profile>(uid);
        return new()
        {
            Uid = uid,
            Name = profile.User.ClubName,
            Emblem = profile.Club.Emblem,
            Jersey = profile.Club.HomeKit.Jersey,
            GkJersey = profile.Club.HomeKit.GkJersey,
            Form = { profile.Club.Form },
            Formation = call.ReadOf<Roster>(uid).Current.Formation.Type,
            StarInfo = Squads.Stars(call, uid),
        };
    }

    [Handles(Proto.Types.SeasonInfoReq)]
    static Proto.SeasonInfoResponse DescribeSeason(Call call)
    {
        var season = call.State<Season>();
        var reply = new Proto.SeasonInfoResponse
        {
            Season = season.Number,
            StartTime = season.StartTime,
            EndTime = season.EndTime,
            Rank = OwnRank(call),
            WinnerCupWins = (uint)call.State<WinnerCupRecord>().Wins,
        };
        Cups.Describe(call, reply);
        return reply;
    }

    [Handles(Proto.Types.LeagueInfoReq)]
    static Proto.LeagueInfoResponse DescribeLeague(Call call)
    {
        var league = call.Read<LeagueState>();
        var table = league.Table();
        var sides = table.ToDictionary(row => row.Uid, row => Side(call, row.Uid));
        foreach (var row in table)
        {
            sides[row.Uid].Rank = row.Rank;
            row.MergeFrom(sides[row.Uid]);
        }
        return new()
        {
            Standings = { table },
            Matches = { league.Fixtures.Select(fixture => fixture.Describe(uid => sides[uid])) },
        };
    }

    [Handles(Proto.Types.MyFixturesReq)]
    static Proto.MyFixturesResponse ListOwn(Call call) =>
        new() { Matches = { OwnFixtures(call).Select(fixture => fixture.Describe(call)) } };

    [Handles(Proto.Types.QueryRecentMatchReq)]
    static Proto.QueryRecentMatchResponse NextMatch(Call call) => new() { Match = Next(call)?.Describe(call) };

    /// <summary>Today's matches of the friends who play in the club's league or against it.</summary>
    [Handles(Proto.Types.FriendFixturesReq)]
    static Proto.FriendFixturesResponse ListFriends(Call call)
    {
        var friends = call.State<FriendList>().Friends;
        var today = new TimeWindow(call.NextDayStart - Periods.Day, call.NextDayStart);
        var fixtures = call.State<LeagueState>()
            .All()
            .Where(fixture => today.Contains(fixture.Time) && friends.Exists(fixture.Involves));
        return new() { SpectateEnabled = true, Matches = { fixtures.Select(fixture => fixture.Describe(call)) } };
    }

    /// <summary>A fixture of this season, or any match that the club has played.</summary>
    [Handles(Proto.Types.MatchInfoReq)]
    static Proto.MatchInfoResponse DescribeMatch(Call call, Proto.MatchInfoRequest request)
    {
        var reply = new Proto.MatchInfoResponse { MatchId = request.MatchId };
        if (call.State<LeagueState>().Find(request.MatchId) is { } fixture)
        {
            reply.Match = fixture.Describe(call);
            reply.Report = fixture.Status == FixtureStatus.Finished ? Matches.Get(call, fixture.Id).Report() : null;
        }
        else
        {
            var match = Matches.Get(call, request.MatchId);
            call.Require(match.Settled != null, MatchCodes.NotOver);
            (reply.Match, reply.Report) = (Describe(match, match.Settled), match.Settled);
        }
        reply.Typ = reply.Match.Typ;
        return reply;
    }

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

    static Proto.League.Types.Match Describe(MatchRecord match, Proto.MatchReport report)
    {
        var (red, blue) = (report.Red, report.Blue);
        return new()
        {
            Id = match.Id,
            Typ = match.Type,
            Time = match.StartTime,
            Weather = match.Weather,
            Status = (int)FixtureStatus.Finished,
            RedTeam = AsPlayed(red),
            BlueTeam = AsPlayed(blue),
            RedGoals = (int)(red.GoalsFor + red.EtGoalsFor),
            BlueGoals = (int)(blue.GoalsFor + blue.EtGoalsFor),
            ExtraTime = report.ExtraTime,
            Penalty = report.PenaltyShootout,
            RedPenaltyGoals = (int)red.PenaltyGoalsFor,
            BluePenaltyGoals = (int)blue.PenaltyGoalsFor,
        };

        static Proto.League.Types.Team AsPlayed(Proto.MatchReport.Types.Team team) =>
            new()
            {
                Uid = team.Uid,
                Name = team.Name,
                Emblem = team.Emblem,
                Formation = team.Formation,
                StarInfo = team.StarInfo,
            };
    }

    static IEnumerable<Fixture> OwnFixtures(Call call) =>
        call.State<LeagueState>().All().Where(fixture => fixture.Involves(call.Uid));

    static Fixture? Next(Call call) =>
        OwnFixtures(call).Where(fixture => fixture.Status != FixtureStatus.Finished).MinBy(fixture => fixture.Time);
}
