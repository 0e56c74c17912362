namespace Vantor.LocalServer.Match;

/// <summary>All that decides how a match goes: the same plan always plays the same match.</summary>
public sealed record MatchPlan(MatchSide Red, MatchSide Blue, int Seed)
{
    /// <summary>A level score leads to extra time and then to a shoot-out.</summary>
    public bool Knockout { get; init; }

    /// <summary>
    /// For the second leg of a tie: the red side's lead from the first leg. A knockout goes to extra time and to a
    /// shoot-out when the two legs together are level.
    /// </summary>
    public int CarriedLead { get; init; }

    /// <summary>A <see cref="Conf.WeatherType"/>; one without a row of the game data changes nothing.</summary>
    public uint Weather { get; init; } = (uint)Conf.WeatherType.Sunny;

    /// <summary>The referee's row; 0 or one without a row is the ordinary referee.</summary>
    public uint Referee { get; init; }

    public List<SetupChange> Changes { get; init; } = [];

    /// <summary>Spectators who cheer a side on, each from the batch at which he chose it.</summary>
    public List<Supporter> Supporters { get; init; } = [];
}

/// <summary>A club as it goes into a match.</summary>
/// <param name="Team">Its name, kit, setup and bonuses; the generator fills in the players.</param>
/// <param name="Squad">The footballers who may play; the setup names them by shirt number.</param>
public sealed record MatchSide(Battle.Team Team, List<Proto.Player> Squad)
{
    /// <summary>Nobody manages this side during the match, so its coach takes tired men off himself.</summary>
    public bool Coached { get; init; }
}

/// <summary>A manager's change of line-up or tactics, which takes effect as the given batch of frames begins.</summary>
public sealed record SetupChange(int Batch, bool Red, Proto.Squad.Types.Setup Setup);

/// <summary>A spectator's support, a bonus of the side he chose from the given batch of frames on.</summary>
public sealed record Supporter(int Batch, bool Red, Proto.MatchReport.Types.Buff Buff);
