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

    // Whether the live camera sees each of his footballers, asked for the eleven at once as their shadows are placed:
    // the camera and its view are read once, and the frame's late steps call one side in place of eleven footballers.
    // It runs before the cameras' own late steps, as the footballers' did, and so sees the camera where the frame's
    // steps left it.
    protected override void OnLateStep()
    {
        var camera = MatchCameraController.Instance?.curCamera is { IsLive: true } live ? live : null;
        var sight = camera?.ViewProjection ?? default;
        var actors = players;
        for (int i = 0; i < actors.Count; i++)
        {
            if (i + 1 < actors.Count)
                Cache.Fetch(actors[i + 1].Node);
            var actor = actors[i];
            actor.Shadow.PlaceBlob();
            if (camera is not null && actor is PlayerPVP { IsRunning: true } seen)
                seen.LookFrom(camera, sight);
        }
    }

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
