/*
 * Moves an actor over the pitch as his action says: standing, running, backing off or following a
 * path, with or without the ball. Enter sets the course, and Execute carries on, update by update,
 * where no end point is known. The straight runs share IsOpenPlay, which tells whether he may go
 * on like that. Runs and dribbles also share SetOff, which times the move to the actor's next
 * entry if he has one; their Execute leaves him alone in that case, so that two movers never
 * compete.
 */
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Stands and watches the ball.</summary>
sealed class AcStand : AcBase
{
    public override void Enter(PlayerPVPBase owner) => owner.handleStandAni();

    public override void Execute(PlayerPVPBase owner)
    {
        // He turns after the ball only between two known frames, and not when the next is a dead
        // ball or a delayed clip is still due.
        if (
            owner.Playback is { curMatchState: not null, nextMatchState: { } next }
            && !next.Type.IsDeadBall()
            && !owner.IsDelayPlayAnimation
        )
            owner.RotateTarget(owner.ball.Node.Position);
    }
}

/// <summary>What the states share that move in a straight line.</summary>
abstract class AcStraightRun : AcBase
{
    protected const float ClipLookAhead = 2;

    /// <summary>Whether an actor may run on without knowing where he will be next.</summary>
    protected static bool IsOpenPlay(MatchPlayback playback) =>
        playback
            is {
                // A playback without a current frame fails this pattern too, as null has no Type
                // to match.
                curMatchStage: not (enMatchStage.中场休息 or enMatchStage.点球大战 or enMatchStage.结束),
                curMatchState.Type: FrameType.Running or FrameType.InjuryTime,
                nextMatchState: not null,
            };

    /// <summary>Sets off, to be at his next entry's place when that falls due.</summary>
    protected static void SetOff(PlayerPVPBase owner, Vector3 dir, float speed)
    {
        // Arriving a frame before that entry would show one frame of standing between two runs.
        const float Overlap = 0.002f;
        var playback = owner.Playback;
        // An earlier timed move has to end first, or it would go on pulling him towards its old
        // target.
        owner.StopTransformTweens();
        owner.RotateToDir(dir);
        if (owner.nextStateNoDeadBall is not { } next || playback.curMatchState is null)
        {
            // With no entry to aim at, a point two units ahead serves the animation, and Execute
            // takes him along while play is open.
            owner.handleMoveAni(owner.Node.Position + dir * ClipLookAhead, speed);
            return;
        }
        // Times are in milliseconds, and 1000f keeps the fraction: an entry at 12500 seen from
        // 12000 gives 0.5 seconds, which a Clock.Delta of 0.016 and the overlap stretch to 0.518.
        float seconds = (next.matchState.Time - playback.FrameTime) / 1000f;
        owner.MoveToTargetWithTime(next.state.Pos.ToVector3(), seconds + Clock.Delta + Overlap, null);
    }
}

/// <summary>Walks or runs.</summary>
sealed class AcMove : AcStraightRun
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Move is { } move)
            SetOff(owner, move.Dir.ToVector3(), move.Speed);
    }

    public override void Execute(PlayerPVPBase owner)
    {
        if (action?.Move is { } move && owner.nextStateNoDeadBall is null && IsOpenPlay(owner.Playback))
            owner.MoveToDirWithSpeed(move.Dir.ToVector3(), move.Speed);
    }
}

/// <summary>Backs off, facing where he came from.</summary>
sealed class AcMoveBack : AcStraightRun
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.MoveBack is not { } move)
            return;
        owner.StopTransformTweens();
        owner.handleMovBackAni();
        // The facing is the reverse of the movement: with a direction of (0, 0, 1) he looks along
        // (0, 0, -1), while Execute still moves him along the direction itself.
        owner.RotateToDir(-move.Dir.ToVector3());
    }

    public override void Execute(PlayerPVPBase owner)
    {
        // Unlike a run, this does not ask for the next entry, since Enter starts no timed move
        // that the steps could disturb.
        if (action?.MoveBack is { } move && IsOpenPlay(owner.Playback))
            owner.MoveToDirWithSpeed(move.Dir.ToVector3(), move.Speed);
    }
}

/// <summary>Runs along a path.</summary>
sealed class AcMove2 : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Move2 is not { } move)
            return;
        owner.StopTransformTweens();
        owner.MoveForPath(move.Path, move.Speeds);
    }
}

/// <summary>Takes the ball along a path.</summary>
sealed class AcDribble2 : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Dribble2 is not { } dribble)
            return;
        // He takes the ball before he sets off, so that it belongs to him from the start of the
        // path.
        owner.ball.owner = owner;
        owner.StopTransformTweens();
        owner.MoveForPath(dribble.Path, dribble.Speeds);
    }
}

/// <summary>Runs with the ball, and shows a trick to an opponent in his way.</summary>
sealed class AcDribble : AcStraightRun
{
    const float OpponentWithin = 1.5f;
    const float BodyRadius = 0.5f;
    const long TrickMilliseconds = 1000;

    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Dribble is not { } dribble)
            return;
        owner.ball.owner = owner;
        SetOff(owner, dribble.Dir.ToVector3(), dribble.Speed);
    }

    public override void Execute(PlayerPVPBase owner)
    {
        if (
            action?.Dribble is not { } dribble
            || owner.nextStateNoDeadBall is not null
            || owner.isArtPassing
            || !IsOpenPlay(owner.Playback)
        )
            return;
        var dir = dribble.Dir.ToVector3();
        if (
            owner.curAnimationName is not (pass1 or pass2 or pass3 or pass4)
            && findPassOppoPlayer(owner, dir) is not null
            && HasTimeForTrick(owner)
        )
        {
            // The seed comes from the dribble, the footballer and the frame's time, so the same
            // moment seeds the generator alike each time it is played.
            Rng.Seed(GetSeed_dribble(owner, dribble));
            BeatHisMan(owner, GetRandomPassAni(owner.player!));
        }
        owner.MoveToDirWithSpeed(dir, dribble.Speed);
    }

    /// <summary>Plays a trick and runs on.</summary>
    public static void BeatHisMan(PlayerPVPBase dribbler, string clip) => dribbler.PlayAnimation(clip, dribbler.RunOn);

    /// <summary>
    /// Only a coming shot, pass or stand limits him: one due in 900 ms rules the trick out, one in
    /// exactly 1000 ms allows it.
    /// </summary>
    static bool HasTimeForTrick(PlayerPVPBase owner) =>
        owner.FindNeedPreHandle(ActionType.Shoot, ActionType.Pass, ActionType.Stand) is not { } next
        || next.time - owner.Playback.GetMatchTime_long() >= TrickMilliseconds;

    static int GetSeed_dribble(PlayerPVPBase owner, Battle.Dribble dribble) =>
        (int)(
            dribble.Speed
            + (int)dribble.Dir.X
            + (int)dribble.Dir.Y
            + (int)dribble.Dir.Z
            + owner.id
            + owner.Playback.FrameTime
        );

    // The first opponent whom he would run into.
    static PlayerPVPBase? findPassOppoPlayer(PlayerPVPBase owner, Vector3 dir)
    {
        foreach (var opponent in owner.oppoTeam.players)
        {
            // The body's half-width as an angle: an opponent 1 away blocks within asin(0.5 / 1) =
            // 30 degrees of the run, one 1.5 away within about 19.5. The lower bound on the
            // distance keeps the ratio at 1 or below, beyond which the arcsine is NaN.
            var way = (opponent.Node.Position - owner.Node.Position).Flat();
            if (
                way.Length() is >= BodyRadius and <= OpponentWithin
                && Maths.Angle(dir, way) < MathF.Asin(BodyRadius / way.Length()) * Maths.ToDegrees
            )
                return opponent;
        }
        return null;
    }
}
