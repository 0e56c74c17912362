namespace Vantor.Client.Match;

/// <summary>A side of a live match, whose starters are those of its formation.</summary>
public sealed class TeamPVP(enTeamSide side, GatePVP goal) : TeamBase(side, goal)
{
    const uint TiredBelow = 60;
    const int TooManyTired = 5;
    const int OnTheBench = -1;

    public override void Build(Battle.Team record)
    {
        base.Build(record);
        if (
            Playback.GetSelfTeam() == this
            && players.Count(actor => actor.player?.Condition < TiredBelow) >= TooManyTired
        )
            Playback.isStrengthLess = true;
    }

    protected override PlayerPVPBase NewActor() => Layouts.Create<PlayerPVP>();

    // Without a formation, having a place is enough.
    protected override bool IsStarter(Battle.Player record) =>
        record is { Disabled: false, PosType: not OnTheBench }
        && team.Setup?.Formation?.Players.Contains(record.Number) != false;
}

/// <summary>A side of a goal replay, whose record lists those on the pitch first.</summary>
public sealed class TeamPVPReplay(enTeamSide side, GatePVP goal) : TeamBase(side, goal)
{
    protected override PlayerPVPBase NewActor() => Layouts.Create<PlayerPVPReplay>();

    protected override bool IsStarter(Battle.Player record) => true;
}
