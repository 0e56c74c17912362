namespace Vantor.Client.Grounds;

/// <summary>One thing that a footballer's figure can be doing. He has given up his drill when it is entered.</summary>
public abstract class TrainPlayerStateBase(enTrainPlayerState value)
{
    public enTrainPlayerState state => value;

    public abstract void Enter(TrainRole player, enTrainPlayerState lastState);

    /// <summary>Makes what the state calls back with for its figure, as the figure is built.</summary>
    public virtual void Bind(TrainRole player) { }

    /// <summary>The equipment on the training field has changed.</summary>
    public virtual void Refresh(TrainRole player) { }
}

/// <summary>Out of his present building, along the paths, and into the state's own.</summary>
abstract class TPSBuilding(enTrainPlayerState value) : TrainPlayerStateBase(value)
{
    // Each figure has states of its own, so the arrival is made once, for him.
    Action? arrived;

    public override void Bind(TrainRole player) => arrived = () => Arrive(player);

    public override void Enter(TrainRole player, enTrainPlayerState lastState) =>
        player.GoInto(TrainPlayerManager.TrainPlayerStateToBuildingBaseId((int)state), arrived);

    protected virtual void Arrive(TrainRole player) { }
}

sealed class TPSRest() : TPSBuilding(enTrainPlayerState.Rest);

sealed class TPSPool() : TPSBuilding(enTrainPlayerState.Pool);

sealed class TPSGym() : TPSBuilding(enTrainPlayerState.Gym);

sealed class TPSTactic() : TPSBuilding(enTrainPlayerState.Tactic);

sealed class TPSField() : TPSBuilding(enTrainPlayerState.Field)
{
    bool isEnter;

    public override void Enter(TrainRole player, enTrainPlayerState lastState)
    {
        isEnter = false;
        base.Enter(player, lastState);
    }

    public override void Refresh(TrainRole player)
    {
        if (isEnter)
            player.GoTrainObject();
    }

    protected override void Arrive(TrainRole player)
    {
        isEnter = true;
        player.GoTrainObject();
    }
}

sealed class TPSNone() : TrainPlayerStateBase(enTrainPlayerState.None)
{
    public override void Enter(TrainRole player, enTrainPlayerState lastState) => player.playStopAni();
}

sealed class TPSInScene() : TrainPlayerStateBase(enTrainPlayerState.InScene)
{
    public override void Enter(TrainRole player, enTrainPlayerState lastState)
    {
        player.showBody();
        player.InScene(player.UpdataState);
    }
}

sealed class TPSStrroll() : TrainPlayerStateBase(enTrainPlayerState.Strroll)
{
    enTrainPlayerState cameFrom;
    Action stroll = null!;

    public override void Bind(TrainRole player) =>
        stroll = () =>
            player.beginStrroll(
                cameFrom == enTrainPlayerState.InScene
                    ? PathController.Instance.GetInSceneFristRoadNode()
                    : PathController.Instance.GetNearestRoadNode(player.Node.Position)
            );

    public override void Enter(TrainRole player, enTrainPlayerState lastState)
    {
        cameFrom = lastState;
        player.OutBuild(stroll);
    }
}

sealed class TPSHosp() : TrainPlayerStateBase(enTrainPlayerState.Hosp)
{
    public override void Enter(TrainRole player, enTrainPlayerState lastState) => player.EnterInfirmary();
}

sealed class TPSMatching() : TrainPlayerStateBase(enTrainPlayerState.Matching)
{
    public override void Enter(TrainRole player, enTrainPlayerState lastState) =>
        player.OutScene(() =>
        {
            player.hideBody();
            player.state = enTrainPlayerState.None;
        });
}
