namespace Vantor.Client.Match;

/// <summary>What can be told from one frame alone.</summary>
public static class MatchFrames
{
    public static bool IsSetPiece(this FrameType type) => type is >= FrameType.GoalKick and <= FrameType.ThrowIn;

    public static bool IsDeadBall(this FrameType type) => type == FrameType.Kickoff || type.IsSetPiece();

    public static bool IsChangeMatchStage(this FrameType type) =>
        type is FrameType.HaltTime or (>= FrameType.End and <= FrameType.PenaltyShootout);

    /// <summary>True for the frames at which play stops.</summary>
    public static bool IsNoRuning(this FrameType type) => type.IsDeadBall() || type.IsChangeMatchStage();

    public static ShotResult Outcome(this Battle.Shoot shot) => (ShotResult)shot.Result;

    /// <summary>
    /// True for a result that a shot can be played to. Not asked of the enum's reflection, whose first question in a
    /// process makes its table of names, in the middle of a shoot-out.
    /// </summary>
    public static bool IsKnown(this ShotResult result) => result is >= ShotResult.Saved and <= ShotResult.OffTheFrame;

    public static bool IsScored(this Battle.Shoot shot) => shot.Outcome() == ShotResult.Goal;

    /// <summary>True if the ball is placed or played in this frame.</summary>
    public static bool matchStateIsBallState(this Battle.MatchState frame) =>
        frame.BallState != null
        || frame.PlayerStates.Any(entry =>
            entry.Action.Type
                is ActionType.Pass
                    or ActionType.Shoot
                    or ActionType.Tackling
                    or ActionType.GoalKick
                    or ActionType.CornerBall
                    or ActionType.ThrowIn
                    or ActionType.GoalkeeperKickoff
                    or ActionType.AfterSaveBall
        );

    public static bool IsGoalInMatchState(this Battle.MatchState frame) =>
        frame.Type != FrameType.PenaltyShootout
        && frame.PlayerStates.Any(entry => entry.Action.Shoot?.IsScored() == true);

    /// <summary>The ball state that an entry's action carries; a kick of the shoot-out has none.</summary>
    public static Battle.BallState? getBallState(this Battle.PlayerState entry) =>
        entry.Action.Type switch
        {
            ActionType.Pass => entry.Action.Pass?.BallState,
            ActionType.Shoot => entry.Action.Shoot is { PenaltyShootout: false } shot ? shot.BallState : null,
            ActionType.Tackling => entry.Action.Tackling?.BallState,
            ActionType.GoalKick => entry.Action.GoalKick?.BallState,
            ActionType.CornerBall => entry.Action.CornerBall?.BallState,
            ActionType.ThrowIn => entry.Action.ThrowIn?.BallState,
            ActionType.GoalkeeperKickoff => entry.Action.GkKickoff?.BallState,
            ActionType.AfterSaveBall => entry.Action.Save?.BallState,
            _ => null,
        };

    /// <summary>Drops, with a warning, whatever could not be played, so that nothing after this has to check.</summary>
    public static void DropUnplayable(this Battle.MatchState frame)
    {
        if (frame.BallState != null && !IsPlayable(frame.BallState))
        {
            Log.Warning($"The frame at {frame.Time} ms has a broken ball state.");
            frame.BallState = null;
        }
        for (int i = frame.PlayerStates.Count - 1; i >= 0; i--)
        {
            if (IsPlayable(frame.PlayerStates[i]))
                continue;
            Log.Warning($"The frame at {frame.Time} ms has a broken entry for player {frame.PlayerStates[i].Id}.");
            frame.PlayerStates.RemoveAt(i);
        }
    }

    static bool IsPlayable(Battle.PlayerState entry) =>
        IsFinite(entry.Pos)
        && entry.Action is { } action
        && (entry.getBallState() is not { } ball || IsPlayable(ball))
        && action.Type switch
        {
            ActionType.Move => IsFinite(action.Move?.Dir),
            ActionType.MoveBack => IsFinite(action.MoveBack?.Dir),
            ActionType.Dribble => IsFinite(action.Dribble?.Dir),
            ActionType.Move2 => action.Move2 is { } run && IsPlayable(run.Path, run.Speeds),
            ActionType.Dribble2 => action.Dribble2 is { } run && IsPlayable(run.Path, run.Speeds),
            ActionType.Pass => action.Pass?.BallState?.TargetPos != null,
            ActionType.Shoot => action.Shoot is { PenaltyShootout: true } or { BallState.TargetPos: not null },
            ActionType.Tackling => action.Tackling != null,
            _ => true,
        };

    static bool IsPlayable(Battle.BallState ball) =>
        IsFinite(ball.Pos) && (ball.TargetTime <= 0 || IsFinite(ball.TargetPos));

    // By index: the message's lists hand out their enumerators as objects.
    static bool IsPlayable(IList<Proto.Position> path, IList<float> speeds)
    {
        if (speeds.Count < path.Count)
            return false;
        for (int i = 0; i < speeds.Count; i++)
        {
            if (!(speeds[i] > 0))
                return false;
        }
        for (int i = 0; i < path.Count; i++)
        {
            if (!IsFinite(path[i]))
                return false;
        }
        return true;
    }

    static bool IsFinite(Proto.Position? point) => point != null && float.IsFinite(point.X + point.Y + point.Z);
}
