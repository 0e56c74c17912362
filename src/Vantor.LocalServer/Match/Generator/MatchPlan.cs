namespace Vantor.LocalServer.Match;

/// <summary>All that decides how a match goes: the same plan always plays the same match.</summary>
public sealed record MatchPlan(MatchSide Red, MatchSide Blue, int Seed)
{
    /// <summary>A level score leads to extra time and then to a shoot-out.</summary>
    public bool Knockout { get; init; }

    public List<SetupChange> Changes { get; init; } = [];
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
