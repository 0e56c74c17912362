namespace Vantor.LocalServer.Match;

/// <summary>A match as the server knows it. Frames are never stored: the plan plays them again whenever they are needed.</summary>
public sealed record MatchRecord
{
    public string Id { get; set; } = "";
    public Proto.MatchType Type { get; init; }

    /// <summary>Kick-off in Unix seconds; an on-demand match takes the moment it is started.</summary>
    public long StartTime { get; set; }

    /// <summary>Whatever its settlement needs to know, such as the story level or the round.</summary>
    public string Tag { get; init; } = "";

    public MatchPlan Plan { get; set; } = null!;

    /// <summary>The plan's weather, which the generator plays.</summary>
    public uint Weather
    {
        get => Plan.Weather;
        init => Plan = Plan with { Weather = value };
    }

    public uint StadiumId { get; init; }
    public string StadiumName { get; init; } = "";

    /// <summary>The plan's referee, as the home club chose him.</summary>
    public uint Referee
    {
        get => Plan.Referee;
        init => Plan = Plan with { Referee = value };
    }

    /// <summary>The club that started it and is paid for it; none for a match between rivals.</summary>
    public ulong Owner { get; set; }

    /// <summary>The owner's line-up has been fixed, so frames may be shown.</summary>
    public bool LineUpFixed { get; set; }

    /// <summary>Batches that somebody has seen, which no change may alter any more.</summary>
    public int BatchesSent { get; set; }

    /// <summary>The report with what the match paid; null until it is settled.</summary>
    public Proto.MatchReport? Settled { get; set; }

    public bool IsOnDemand => Type is >= Proto.MatchType.WarmUp and <= Proto.MatchType.SpaceAdventure;

    /// <summary>A match at the home club's ground.</summary>
    /// <param name="knockout">A level score leads to extra time and then to a shoot-out.</param>
    public static MatchRecord Of(
        Call call,
        Proto.MatchType type,
        Proto.BattleTeam home,
        Proto.BattleTeam away,
        int seed,
        bool knockout = false,
        int carriedLead = 0
    )
    {
        var (red, blue) = (TeamSheets.For(call, home, atHome: true), TeamSheets.For(call, away, atHome: false));
        TeamSheets.Dress(red.Team, blue.Team, home, away);
        return new()
        {
            Type = type,
            Plan = new(red, blue, seed)
            {
                Knockout = knockout,
                CarriedLead = knockout ? carriedLead : 0,
                Referee = home.Referee != 0 ? home.Referee : DrawReferee(seed),
            },
            StadiumId = home.StadiumId,
            StadiumName = home.StadiumName,
        };
    }

    /// <summary>A referee for a home club that named none, the same for the same seed.</summary>
    static uint DrawReferee(int seed) =>
        Tables.All.Referees.Where(row => row.Weight > 0).ToList() is { Count: > 0 } available
            ? Chance.Seeded(seed).Pick(available, row => row.Weight).Id
            : MatchRules.OrdinaryReferee;

    /// <summary>How the match ends as it is planned now; cheap, as it writes no frames.</summary>
    public Proto.MatchReport Report()
    {
        var report = Settled ?? MatchGenerator.BuiltIn.Report(Plan);
        (report.Typ, report.MatchId) = (Type, Id);
        return report;
    }

    /// <summary>Whether its frames can be asked for yet.</summary>
    public bool IsCalledUp(Call call) => Owner == Call.NoClub ? call.Now >= StartTime - Matches.CallUp : LineUpFixed;

    /// <summary>The side that a club plays on, if it does.</summary>
    public bool? PlaysRed(ulong uid) =>
        uid == Call.NoClub ? null
        : Plan.Red.Team.Uid == uid ? true
        : Plan.Blue.Team.Uid == uid ? false
        : null;
}
