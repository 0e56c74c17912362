using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Shows one shot of the match itself: the ball's flight, the keeper's dive, the score and the log.</summary>
public sealed class NormalShootHandle
{
    const float RunsOnWide = 10;
    const float DivesSidewaysAt = 5;
    const float DivesAheadAt = 3;
    const float HopelessFrom = 5;
    const float ShortestFlight = 0.001f;

    readonly MatchPlayback playback;
    readonly PlayerPVPBase shooter;
    readonly PlayerPVPBase? keeper;
    readonly Battle.Shoot shot;
    readonly Vector3 aim;
    bool keeperIsSaved;

    NormalShootHandle(PlayerPVPBase shooter, Battle.Shoot shot) =>
        (playback, this.shooter, keeper, this.shot, aim) = (
            shooter.Playback,
            shooter,
            shooter.oppoTeam.keeper,
            shot,
            shot.BallState.TargetPos.ToVector3()
        );

    BallPVP ball => playback.ball;

    /// <summary>A ball straight at the keeper stops in front of him.</summary>
    Vector3 SavePoint => keeper?.OnLeftRight(aim) == 0 ? keeper.GetCatchPos_forward(aim) : aim;

    public static void HandleShoot(PlayerPVPBase shooter, Battle.Shoot shot)
    {
        var playback = shooter.Playback;
        (playback.shootRandomSeed, playback.ShootPlayer) = (playback.getSeed_shoot(shooter, shot), shooter);
        if (playback.curMatchState is not null)
            new NormalShootHandle(shooter, shot).HandleShoot_team();
    }

    /// <summary>Counts a goal for the shooter's side.</summary>
    internal static void Score(PlayerPVPBase shooter)
    {
        if (shooter.myTeam.TeamSide == enTeamSide.team_red)
            shooter.Playback.score_self++;
        else
            shooter.Playback.score_other++;
    }

    void HandleShoot_team()
    {
        playback.ShootPostion = aim;
        if (shot.PenaltyKick)
            playback.Record(playback.FrameTime, SummaryType.PenaltyKick, shooter.player!.Clone(), shot.IsScored());
        float time = MathF.Max((shot.BallState.TargetTime - playback.FrameTime) / 1000f, ShortestFlight);
        float speed = Vector3.Distance(ball.Node.Position, aim) / time;
        switch (shot.Outcome())
        {
            case ShotResult.Saved:
                ball.Shoot(SavePoint, time, playback.playerShootNoGoalSound, handleKeeperForShoot);
                break;
            case ShotResult.Goal:
                ShowGoal(time);
                break;
            case ShotResult.Wide:
                ball.ShootWithSpeed(
                    shooter.oppoGate.FixShootPos_out(aim, RunsOnWide),
                    speed,
                    Missed,
                    handleKeeperForShoot
                );
                break;
            case ShotResult.Parried:
                ball.Shoot(SavePoint, time, () => Rebound(speed), handleKeeperForShoot);
                break;
            case ShotResult.Caught:
                ball.Shoot(aim, time, Caught, handleKeeperForShoot);
                break;
            case ShotResult.OffTheFrame:
                ball.Shoot(aim, time, () => Rebound(speed), handleKeeperForShoot);
                break;
        }
        ball.owner = null;
    }

    void ShowGoal(float time)
    {
        // Logged at the shot's own time, which is the minute that the report gives.
        var (shooter_player, shotAt) = (shooter.player!.Clone(), playback.FrameTime);
        playback.IsGoal = true;
        Score(shooter);
        ball.Shoot(aim with { Z = shooter.oppoGate.shootCheckPos.Z }, time, InTheNet, handleKeeperForShoot);

        void InTheNet()
        {
            ball.RollOn();
            if (!shot.PenaltyKick)
                playback.Record(shotAt, SummaryType.Goal, shooter_player);
        }
    }

    void Missed()
    {
        playback.playerShootNoGoalSound();
        ball.FreeFall();
    }

    void Caught()
    {
        playback.playerShootNoGoalSound();
        keeper?.HoldBall();
    }

    void Rebound(float speed)
    {
        var target = shooter.oppoGate.GetSaveOutPos(aim, playback.shootRandomSeed);
        playback.playerShootNoGoalSound();
        ball.MoveToTargetWithSpeed(target, speed, ball.RollOn);
    }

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
            reaches && !catches ? null : () => goalie.PlayAnimation(catches ? def_idle_ball : def_idle)
        );
        goalie.FlyAndLand(goalie.GetCatchPos(aim), catches ? () => ball.owner = goalie : null);
    }
}
