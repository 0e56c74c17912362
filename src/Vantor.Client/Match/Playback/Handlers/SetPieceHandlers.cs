namespace Vantor.Client.Match;

/// <summary>A goal kick.</summary>
sealed class MSHandleGoalKick(MatchPlayback playback)
    : MSHandleSetPiece(
        playback,
        FrameType.GoalKick,
        ActionType.GoalKick,
        enMatchEvent.match_gatekick,
        new(0.3f, 0.45f, 0.5f)
    )
{
    protected override bool IsMaskedInReplay => true;

    protected override Vector3 Direction(PlayerPVPBase taker) => taker.AttackDir;
}

/// <summary>A corner.</summary>
sealed class MSHandleConerBall(MatchPlayback playback)
    : MSHandleSetPiece(
        playback,
        FrameType.CornerBall,
        ActionType.CornerBall,
        enMatchEvent.match_corner,
        new(0.52f, 0.5f, 0.5f)
    )
{
    protected override Vector3 Facing(PlayerPVPBase taker) => new(0, 0, taker.oppoGate.CenterPos.Z / 2);
}

/// <summary>A penalty in the match itself.</summary>
sealed class MSHandlePenaltyKick(MatchPlayback playback)
    : MSHandleSetPiece(
        playback,
        FrameType.PenaltyKick,
        ActionType.PenaltyKick,
        enMatchEvent.referee_foul_penalty,
        new(2.02f, 0.5f, 0.7f)
    )
{
    protected override float Sidestep => Spot.Z < 0 ? RunUp.PenaltySidestep : -RunUp.PenaltySidestep;
}

/// <summary>A free kick.</summary>
sealed class MSHandleFreeKick(MatchPlayback playback)
    : MSHandleSetPiece(
        playback,
        FrameType.FreeKick,
        ActionType.FreeKick,
        enMatchEvent.referee_foul_freekick,
        new(0.32f, 0.4f, 0.7f)
    );

/// <summary>A throw-in: the taker waits in the first pose of his throw, with the ball in his hands.</summary>
sealed class MSHandleThrowIn : MSHandleSetPiece
{
    internal const string Throw = "throw2";
    const float BeyondTheLine = 0.5f;
    const float ReleaseSeconds = 0.17f;
    const float LetGoSeconds = 0.3f;

    // The thrower and his two timed calls, kept: throw-ins come all through a match.
    PlayerPVPBase? thrower;
    readonly Action releasePlay;
    readonly Action letGo;

    public MSHandleThrowIn(MatchPlayback playback)
        : base(playback, FrameType.ThrowIn, ActionType.ThrowIn, enMatchEvent.match_sideline, new(1.9f, 0.5f, 0.7f)) =>
        (releasePlay, letGo) = (ReleasePlay, LetGo);

    protected override bool IsMaskedInReplay => true;

    protected override void FixDealBall(PlayerPVPBase taker)
    {
        var place = taker.curState!.Pos.ToVector3().Flat();
        var outwards = place.X > 0 ? Vector3.UnitX : -Vector3.UnitX;
        taker.Put(place + outwards * BeyondTheLine, false);
        ball.owner = taker;
        taker.RotateToDir(-outwards);
        taker.PlayAnimation(Throw);
        taker.SetAnimationSpeed(Throw, 0);
    }

    protected override void handleDealBall(PlayerPVPBase taker)
    {
        FixDealBall(taker);
        taker.SetAnimationSpeed(Throw, 1);
        thrower = taker;
        taker.Wait(ReleaseSeconds, releasePlay);
        taker.Wait(LetGoSeconds, letGo);
    }

    // While a panel holds the clock the throw's frame is late, and he keeps the ball until it comes.
    void LetGo()
    {
        if (ball.owner == thrower && Live?.IsEventShown != true)
            ball.owner = null;
    }
}
