using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>
/// Shows one shot of the match itself: the ball's flight, the keeper's dive, the score and the log. A goal counts from
/// the kick and shows in the score bar from the frame in which its ball is over the line.
/// </summary>
public sealed class NormalShootHandle
{
    const float RunsOnWide = 10;
    const float DivesSidewaysAt = 5;
    const float DivesAheadAt = 3;
    const float HopelessFrom = 5;
    const float ShortestFlight = 0.001f;

    readonly MatchPlayback playback;

    // Its calls are made once: the handle takes shot after shot, each once the last one's ball has come down.
    readonly Action keeperWatch;
    readonly Action goalWatch;
    readonly Action saved;
    readonly Action missed;
    readonly Action caught;
    readonly Action rebound;
    readonly Action inTheNet;
    readonly Action rollOn;

    PlayerPVPBase shooter = null!;
    PlayerPVPBase? keeper;
    Battle.Shoot shot = null!;
    Vector3 aim;
    bool keeperIsSaved;
    bool inFlight;
    bool isOwed;
    float reboundSpeed;

    // What the log needs of the scorer, copied at the shot: the handle's own, filled again for each goal.
    readonly Battle.Player scorer = new();
    long scoredAt;

    NormalShootHandle(MatchPlayback playback)
    {
        this.playback = playback;
        (keeperWatch, goalWatch, saved, missed, caught, rebound, inTheNet, rollOn) = (
            handleKeeperForShoot,
            WatchTheLine,
            Saved,
            Missed,
            Caught,
            Rebound,
            InTheNet,
            RollOn
        );
    }

    BallPVP ball => playback.ball;

    /// <summary>A ball straight at the keeper stops in front of him.</summary>
    Vector3 SavePoint => keeper?.OnLeftRight(aim) == 0 ? keeper.GetCatchPos_forward(aim) : aim;

    /// <summary>A handler made ahead, with its calls, for the playback's first shot.</summary>
    internal static NormalShootHandle MadeFor(MatchPlayback playback) => new(playback);

    public static void HandleShoot(PlayerPVPBase shooter, Battle.Shoot shot)
    {
        var playback = shooter.Playback;
        (playback.shootRandomSeed, playback.ShootPlayer) = (playback.getSeed_shoot(shooter, shot), shooter);
        if (playback.curMatchState is null)
            return;
        // A shot of a known result kicks the ball anew, which ends the last shot's flight without its calls back, so the
        // kept handler takes it even while the last ball flies (or was taken away in flight). One of a result not known
        // leaves that ball to fly on, with a handler of its own. A goal whose ball is kicked anew in flight is logged and
        // shown first, as if it had come down.
        var handle =
            playback.keptShot is { } kept && (!kept.inFlight || shot.Outcome().IsKnown())
                ? kept
                : playback.keptShot = new(playback);
        handle.Land();
        handle.Take(shooter, shot);
        handle.HandleShoot_team();
    }

    void Take(PlayerPVPBase shooter, Battle.Shoot shot)
    {
        (this.shooter, keeper, this.shot, aim) = (
            shooter,
            shooter.oppoTeam.keeper,
            shot,
            shot.BallState.TargetPos.ToVector3()
        );
        (keeperIsSaved, inFlight, isOwed) = (false, true, false);
    }

    void HandleShoot_team()
    {
        playback.ShootPostion = aim;
        if (shot.PenaltyKick)
            playback.Record(playback.FrameTime, SummaryType.PenaltyKick, shooter.player!, shot.IsScored());
        float time = MathF.Max((shot.BallState.TargetTime - playback.FrameTime) / 1000f, ShortestFlight);
        float speed = Vector3.Distance(ball.Node.Position, aim) / time;
        switch (shot.Outcome())
        {
            case ShotResult.Saved:
                ball.Shoot(SavePoint, time, saved, keeperWatch);
                break;
            case ShotResult.Goal:
                ShowGoal(time);
                break;
            case ShotResult.Wide:
                ball.ShootWithSpeed(shooter.oppoGate.FixShootPos_out(aim, RunsOnWide), speed, missed, keeperWatch);
                break;
            case ShotResult.Parried:
                reboundSpeed = speed;
                ball.Shoot(SavePoint, time, rebound, keeperWatch);
                break;
            case ShotResult.Caught:
                ball.Shoot(aim, time, caught, keeperWatch);
                break;
            case ShotResult.OffTheFrame:
                reboundSpeed = speed;
                ball.Shoot(aim, time, rebound, keeperWatch);
                break;
            default:
                inFlight = false;
                break;
        }
        ball.owner = null;
    }

    void ShowGoal(float time)
    {
        // Logged at the shot's own time, which is the minute that the report gives.
        var player = shooter.player!;
        (scorer.Id, scorer.Number, scorer.LastName, scoredAt) = (
            player.Id,
            player.Number,
            player.LastName,
            playback.FrameTime
        );
        playback.IsGoal = isOwed = true;
        playback.Score.Kicked(shooter.myTeam.TeamSide);
        ball.Shoot(aim with { Z = shooter.oppoGate.shootCheckPos.Z }, time, inTheNet, goalWatch);
    }

    /// <summary>Logs and shows a goal whose ball is still on its way, as the match is ended before it lands.</summary>
    internal void Land()
    {
        if (inFlight && shot.Outcome() == ShotResult.Goal)
            LogGoal();
    }

    // Each of the ball's ends frees the handle last, once it has read all that it needs of this shot.
    void InTheNet()
    {
        ball.RollOn();
        LogGoal();
    }

    // Once for each goal: a ball that lands after the match was ended has been logged already.
    void LogGoal()
    {
        Cross();
        if (inFlight && !shot.PenaltyKick)
            playback.Record(scoredAt, SummaryType.Goal, scorer);
        inFlight = false;
    }

    // In every frame of a goal's flight: the bar shows it from the frame in which the whole ball is over the line.
    void WatchTheLine()
    {
        if (isOwed && shooter.oppoGate.IsOverTheLine(ball.Node.Position))
            Cross();
        handleKeeperForShoot();
    }

    void Cross()
    {
        if (!isOwed)
            return;
        isOwed = false;
        playback.Score.Crossed(shooter.myTeam.TeamSide);
    }

    void Saved()
    {
        playback.playerShootNoGoalSound();
        inFlight = false;
    }

    void Missed()
    {
        playback.playerShootNoGoalSound();
        ball.FreeFall();
        inFlight = false;
    }

    void Caught()
    {
        playback.playerShootNoGoalSound();
        keeper?.HoldBall();
        inFlight = false;
    }

    void Rebound()
    {
        var target = shooter.oppoGate.GetSaveOutPos(aim, playback.shootRandomSeed);
        playback.playerShootNoGoalSound();
        ball.MoveToTargetWithSpeed(target, reboundSpeed, rollOn);
        inFlight = false;
    }

    void RollOn() => ball.RollOn();

    // In every frame of the flight, until he has reacted.
    void handleKeeperForShoot()
    {
        if (keeperIsSaved || keeper is null)
            return;
        keeper.NowRotateTarget(ball.Node.Position);
        int side = keeper.OnLeftRight(aim);
        float left = GeneralUtils.GetHorizontalDis(ball.Node.Position, aim);
        if (left < (side == 0 ? DivesAheadAt : DivesSidewaysAt) && !keeper.IsAnimationing_Save())
            React(keeper, side);
    }

    void React(PlayerPVPBase goalie, int side)
    {
        keeperIsSaved = true;
        bool catches = shot.Outcome() == ShotResult.Caught;
        bool reaches = catches || shot.Outcome() is ShotResult.Saved or ShotResult.Parried;
        if (!reaches && GeneralUtils.GetHorizontalDis(goalie.Node.Position, aim) > HopelessFrom)
        {
            goalie.RotateTarget(ball.Node.Position);
            return;
        }
        goalie.KeeperSave(
            side,
            aim,
            reaches && !catches ? null
                : catches ? goalie.ToHoldingIdle
                : goalie.ToIdle
        );
        goalie.FlyAndLand(goalie.GetCatchPos(aim), catches ? goalie.TakesBall : null);
    }
}
