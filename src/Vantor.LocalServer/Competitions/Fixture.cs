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

    /// <summary>The round's number in a league or a group; the clubs left in a knockout round.</summary>
    public uint Round { get; set; }

    /// <summary>The continental group, from 1; 0 for a fixture of no group.</summary>
    public uint Group { get; set; }
    public ulong Home { get; set; }
    public ulong Away { get; set; }
    public long Time { get; set; }

    /// <summary>When it next needs attention, once it has been called up: at its kick-off, then at its final whistle.</summary>
    public long? NextStep { get; set; }
    public int Seed { get; set; }
    public Conf.WeatherType Weather { get; set; }
    public FixtureStatus Status { get; set; } = FixtureStatus.NotStarted;

    /// <summary>Goals after extra time, when it was played.</summary>
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }
    public bool ExtraTime { get; set; }
    public bool Penalty { get; set; }
    public int HomePenaltyGoals { get; set; }
    public int AwayPenaltyGoals { get; set; }

    /// <summary>A level score goes to extra time and a shoot-out: a final, or a second leg with both legs level.</summary>
    public bool Knockout { get; set; }

    /// <summary>For a second leg: the home club's lead from the first, fixed once that has been played.</summary>
    public int? CarriedLead { get; set; }
    public int TimeChangesLeft { get; set; } = ChangesAllowed;
    public int WeatherChangesLeft { get; set; } = ChangesAllowed;

    public bool Involves(ulong uid) => uid != 0 && (Home == uid || Away == uid);

    /// <summary>The match that it stands for; the same every time while neither club changes.</summary>
    public MatchRecord Record(Call call) =>
        MatchRecord.Of(call, Type, Teams.Of(call, Home), Teams.Of(call, Away), Seed, Knockout, CarriedLead ?? 0) with
        {
            Id = Id,
            StartTime = Time,
            Weather = (uint)Weather,
        };

    public Proto.League.Types.Match Describe(Call call) => Describe(uid => Leagues.Side(call, uid));

    /// <summary>A side that is not yet known is left out.</summary>
    public Proto.League.Types.Match Describe(Func<ulong, Proto.League.Types.Team> side) =>
        new()
        {
            Id = Id,
            Typ = Type,
            Round = Round,
            RedTeam = Home == 0 ? null : side(Home),
            BlueTeam = Away == 0 ? null : side(Away),
            Time = Time,
            Weather = (uint)Weather,
            Status = (int)Status,
            RedGoals = HomeGoals,
            BlueGoals = AwayGoals,
            ChangeTimeCount = TimeChangesLeft,
            ChangeWeatherCount = WeatherChangesLeft,
            ExtraTime = ExtraTime,
            Penalty = Penalty,
            RedPenaltyGoals = HomePenaltyGoals,
            BluePenaltyGoals = AwayPenaltyGoals,
        };
}
