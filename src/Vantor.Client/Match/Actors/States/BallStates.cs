using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Takes a pass.</summary>
sealed class AcReceive : AcBase
{
    const float ChestHeight = 1.5f;

    /// <summary>A long ball is coming, which he has to bring down.</summary>
    public bool isNeedStopAni { get; set; }

    public override void Enter(PlayerPVPBase owner)
    {
        var arriving = owner.ball.Node.Position;
        owner.RotateTarget(arriving);
        owner.ball.owner = owner;
        if (owner.isKeeper)
            owner.PlayAnimation(def_idle_ball);
        else if (isNeedStopAni)
            owner.PlayAnimation(arriving.Y > ChestHeight ? stopball2 : stopball1);
    }

    public override void Exit(PlayerPVPBase owner) => isNeedStopAni = false;
}

/// <summary>Shoots; a kick of the shoot-out is staged by its frame's handler instead.</summary>
sealed class AcShoot : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Shoot is { PenaltyShootout: false } shot)
            NormalShootHandle.HandleShoot(owner, shot);
    }
}

/// <summary>A keeper dives for the last shot.</summary>
sealed class AcSaveBall : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        var shot = owner.Playback.ShootPostion;
        owner.KeeperSave(owner.OnLeftRight(shot), shot, owner.ToIdle);
        owner.FlyAndLand(owner.GetCatchPos(shot));
    }
}

/// <summary>A keeper holds the ball that he has saved, or pushes it away.</summary>
sealed class AcAfterSaveBall : AcBase
{
    const int Held = 1;

    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Save is not { } save)
            return;
        if (save.Result == Held || save.BallState?.TargetPos is null)
        {
            owner.ball.owner = owner;
            return;
        }
        owner.ball.HandleState(save.BallState, false);
        owner.RotateTarget(save.BallState.TargetPos.ToVector3());
    }
}

/// <summary>A keeper holds the ball, and winds up to throw or kick it out.</summary>
sealed class AcGoalkeeperKickoff : AcBase
{
    PlayerActionSt? pass;

    public override void Enter(PlayerPVPBase owner)
    {
        owner.NowRotateTarget(Vector3.Zero);
        owner.HoldBall();
        pass = owner.FindNeedPreHandle(ActionType.Pass);
    }

    public override void Execute(PlayerPVPBase owner)
    {
        if (pass is not { } due)
            return;
        var windup = PlayerPVPBase.KeeperRelease(due.action.Pass);
        if (due.time - owner.Playback.GetMatchTime_long() > windup.Lead)
            return;
        pass = null;
        owner.PlayAnimation(windup.Clip);
    }
}
