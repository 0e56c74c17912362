namespace Vantor.LocalServer.Competitions;

/// <summary>Where a fixture stands, by its number on the wire.</summary>
public enum FixtureStatus
{
    NotStarted = -1,
    Live = 1,
    Finished = 2,
}

/// <summary>One scheduled match between two stored clubs.</summary>
public sealed class Fixture
{
    const int ChangesAllowed = 1;

    public string Id { get; set; } = "";
    public Proto.MatchType Type { get; set; }
    public uint Round { get; set; }
    public ulong Home { get; set; }
    public ulong Away { get; set; }
    public long Time { get; set; }
    public Conf.WeatherType Weather { get; set; }
    public FixtureStatus Status { get; set; } = FixtureStatus.NotStarted;
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }
    public int TimeChangesLeft { get; set; } = ChangesAllowed;
    public int WeatherChangesLeft { get; set; } = ChangesAllowed;

    public bool Involves(ulong uid) => Home == uid || Away == uid;

    public Proto.League.Types.Match Describe(Func<ulong, Proto.League.Types.Team> side) =>
        new()
        {
            Id = Id,
            Typ = Type,
            Round = Round,
            RedTeam = side(Home),
            BlueTeam = side(Away),
            Time = Time,
            Weather = (uint)Weather,
            Status = (int)Status,
            RedGoals = HomeGoals,
            BlueGoals = AwayGoals,
            ChangeTimeCount = TimeChangesLeft,
            ChangeWeatherCount = WeatherChangesLeft,
        };
}
