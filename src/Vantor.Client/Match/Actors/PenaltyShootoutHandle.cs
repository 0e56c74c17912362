/*
 * Shows a shoot-out kick from its seed to its outcome. The static HandleShoot stores the seed and
 * shooter in the playback, then has a handler Take the kick and send the ball off. While the ball
 * flies it calls handleKeeperForShoot, which starts the keeper's dive; at its aim it calls
 * Arrived, which shows the result and then runs the caller's callback. Aim, guess and rebound draw
 * on the playback's seed, so it must be set before Take and stay unchanged until the ball arrives.
 */
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Shows one kick of a shoot-out, at red's goal. Its aim is drawn from the kick's seed.</summary>
public sealed class PenaltyShootoutHandle
{
    const float KickSpeed = 20;
    const float DivesAt = 5;
    const float HopelessFrom = 7;

    readonly MatchPlayback playback;

    // Its calls are made once: the handle takes kick after kick, each once the last one's ball has arrived.
    readonly Action arrived;
    readonly Action keeperWatch;
    readonly Action rollOn;

    PlayerPVPBase? keeper;
    enTeamSide side;
    ShotResult result;
    Action? completeCallback;
    /// <summary>
    /// Drawn once per kick, so that the flight, the dive and the rebound share one point.
    /// </summary>
    Vector3 ShootPostion;
    bool inFlight;

    PenaltyShootoutHandle(MatchPlayback playback)
    {
        this.playback = playback;
        (arrived, keeperWatch, rollOn) = (Arrived, handleKeeperForShoot, RollOn);
    }

    /// <summary>A handler made ahead, with its calls, for the playback's first kick.</summary>
    internal static PenaltyShootoutHandle MadeFor(MatchPlayback playback) => new(playback);

    void Take(PlayerPVPBase shooter, ShotResult result, Action? callback)
    {
        (keeper, side, this.result, completeCallback) = (
            shooter.oppoTeam.keeper,
            shooter.myTeam.TeamSide,
            result,
            callback
        );
        ShootPostion = result switch
        {
            ShotResult.Goal or ShotResult.Parried => Gate.GetRandomShootPosForGoal(Seed),
            ShotResult.Wide => Gate.GetRandomShootPosOut(Seed),
            ShotResult.OffTheFrame => Gate.GetFramePos(Seed),
            _ => Gate.GetRandomShootPos(Seed),
        };
    }

    BallPVP ball => playback.ball;

    GatePVP Gate => playback.team_red.gate;

    int Seed => playback.shootRandomSeed;

    /// <summary>The callback runs when the ball reaches its aim, and at once for a result that is not known.</summary>
    public static void HandleShoot(PlayerPVPBase shooter, Battle.Shoot shot, Battle.MatchState frame, Action? callback)
    {
        var playback = shooter.Playback;
        playback.shootRandomSeed = playback.getSeed_shoot(shooter, shot, frame, playback.curPenaltyShootoutStep);
        playback.ShootPlayer = shooter;
        playback.ball.owner = null;
        // Counted in two steps: Kicked here, and Crossed only when the ball arrives.
        if (shot.IsScored())
            playback.Score.Kicked(shooter.myTeam.TeamSide);
        if (!shot.Outcome().IsKnown())
        {
            callback?.Invoke();
            return;
        }
        // A handler whose ball is still flying is not taken again, as Take would overwrite its
        // result and callback; a new one is kept in its place.
        var handle = playback.keptKick is { inFlight: false } free ? free : playback.keptKick = new(playback);
        handle.Take(shooter, shot.Outcome(), callback);
        handle.HandleShoot_team();
    }

    void HandleShoot_team()
    {
        inFlight = true;
        ball.Put(Gate.PenaltyPos);
        ball.ShootWithSpeed(ShootPostion, KickSpeed, arrived, keeperWatch);
    }

    void Arrived()
    {
        // Cleared before the callback, so that a next kick started from there can take this same
        // handler.
        inFlight = false;
        switch (result)
        {
            case ShotResult.Saved:
                Rebound(Gate.GetSaveInPos(Seed), KickSpeed / 2);
                break;
            case ShotResult.Parried:
                Rebound(Gate.GetSaveOutPos(ShootPostion, Seed), KickSpeed / 2);
                break;
            case ShotResult.OffTheFrame:
                Rebound(Gate.GetSaveOutPos(ShootPostion, Seed), KickSpeed);
                break;
            case ShotResult.Caught:
                playback.playerShootNoGoalSound();
                keeper?.HoldBall();
                break;
            case ShotResult.Goal:
                playback.Score.Crossed(side);
                ball.RollOn();
                break;
            default:
                ball.RollOn();
                break;
        }
        // Comes last because the callback may start another kick, which refills these fields.
        completeCallback?.Invoke();
    }

    void Rebound(Vector3 target, float speed)
    {
        playback.playerShootNoGoalSound();
        ball.MoveToTargetWithSpeed(target, speed, rollOn);
    }

    void RollOn() => ball.RollOn();

    void handleKeeperForShoot()
    {
        // Runs throughout the flight; the test for a save clip keeps a dive under way from being
        // started again.
        if (
            keeper is null
            || keeper.IsAnimationing_Save()
            || GeneralUtils.GetHorizontalDis(ball.Node.Position, ShootPostion) >= DivesAt
        )
            return;
        if (result is ShotResult.Saved or ShotResult.Parried or ShotResult.Caught)
            Save(keeper);
        else
            Guess(keeper);
    }

    void Save(PlayerPVPBase goalie)
    {
        var after = result == ShotResult.Caught ? goalie.ToHoldingIdle : goalie.ToIdle;
        // KeeperSave goes first: FlyAndLand picks its flight time by the clip that is playing.
        goalie.KeeperSave(goalie.OnLeftRight(ShootPostion), ShootPostion, after);
        goalie.FlyAndLand(goalie.GetCatchPos(ShootPostion));
    }

    // He goes the wrong way half the time.
    void Guess(PlayerPVPBase goalie)
    {
        Rng.Seed(Seed);
        // A side of 1 can become -1, but 0 stays 0, so a ball straight at him never sends him
        // sideways.
        int side = goalie.OnLeftRight(ShootPostion) * (Rng.Range(0, 2) == 1 ? 1 : -1);
        // Worked out before KeeperSave turns him, since it is measured along his own axes.
        var landing = goalie.GetCatchPos_noCatch(side);
        goalie.KeeperSave(side, ShootPostion, goalie.ToIdle);
        // Beyond this distance he plays the dive clip but stays where he is, turning to the ball.
        if (GeneralUtils.GetHorizontalDis(goalie.Node.Position, ShootPostion) > HopelessFrom)
            goalie.RotateTarget(ball.Node.Position);
        else
            goalie.FlyAndLand(landing);
    }
}
