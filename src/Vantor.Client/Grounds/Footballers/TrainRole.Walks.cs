namespace Vantor.Client.Grounds;

// His ways between the bus, the paths and the buildings.
partial class TrainRole
{
    /// <summary>The kind that stands for "in no building".</summary>
    public const BuildingKind Outdoors = BuildingKind.Ice;

    const float StrollPace = 4;
    const float ErrandPace = 5;
    const float LeavingPace = 8;

    bool isGetDownForBus;

    public BuildingKind isEnterBuilding { get; private set; } = Outdoors;

    /// <summary>He has walked in from the bus, and not yet out to it.</summary>
    public bool IsInScene { get; private set; }

    public void GoBuild(BuildingKind bid, Action callback)
    {
        SetPace(ErrandPace);
        movePath(Ways.GetPath_pathNodeToBuild(Node.Position, bid), callback);
    }

    public void InBuild(BuildingKind bid, Action? callback) =>
        movePath_ex(
            Ways.GetPathToBuild_static(bid, isIn: true),
            () =>
            {
                if (bid != BuildingKind.Train)
                    hideBody();
                callback?.Invoke();
                CountIn(bid);
            },
            atFirstPoint: () => isEnterBuilding = bid
        );

    /// <summary>Calls back at once if he is outdoors.</summary>
    public void OutBuild(Action callback)
    {
        if (isEnterBuilding == Outdoors)
        {
            callback();
            return;
        }
        showBody();
        movePath(
            Ways.GetPathToBuild_static(isEnterBuilding, isIn: false),
            () =>
            {
                CountOut();
                callback();
            }
        );
    }

    /// <summary>A patient does not walk: he is in the infirmary at once, and out of wherever he was.</summary>
    public void EnterInfirmary()
    {
        stopMove();
        hideBody();
        if (isEnterBuilding != BuildingKind.Infirmary)
            CountOut();
        Node.Position = Ways.GetPath_static(EnStaticPathType.hosp, isIn: false)[0];
        CountIn(BuildingKind.Infirmary);
    }

    public void InScene(Action callback)
    {
        CountOut();
        SetPace(ErrandPace);
        var path = Ways.GetPath_static(EnStaticPathType.in_fans_bus, isIn: true);
        (Node.Position, isGetDownForBus) = (path[0], true);
        movePath(
            path,
            () =>
            {
                IsInScene = true;
                callback();
            }
        );
    }

    public void OutScene(Action callback)
    {
        SetPace(LeavingPace);
        OutBuild(() =>
        {
            var path = Ways.GetPath_static(EnStaticPathType.in_fans_bus, isIn: false);
            if (!isGetDownForBus)
                Node.Position = path[^1];
            movePath(
                IsInScene ? [.. Ways.GetPath_pathNode(Node.Position, EnPathType.toOut), .. path] : [path[^1]],
                () =>
                {
                    IsInScene = false;
                    callback();
                }
            );
        });
    }

    // The node he strolls to, and the step on from it, made once: he strolls from node to node all day.
    PathRoadNode? strolledTo;
    Action? strollOn;

    public void beginStrroll(PathRoadNode node)
    {
        SetPace(StrollPace);
        strolledTo = node;
        Move(node.Position, strollOn ??= StrollOn);
    }

    void StrollOn() => beginStrroll(strolledTo!.GetNextMoveNode());

    public override void Move(Vector3 target, Action? callback)
    {
        playRunAni();
        base.Move(target, callback);
    }

    public override void movePath(List<Vector3> path, Action? callback, float delay = 0)
    {
        playRunAni();
        base.movePath(path, callback, delay);
    }

    public override void movePath_ex(List<Vector3> path, Action? callback, Action? atFirstPoint, float delay = 0)
    {
        playRunAni();
        base.movePath_ex(path, callback, atFirstPoint, delay);
    }

    public override void stopMove()
    {
        playStopAni();
        base.stopMove();
    }

    public override void pauseMove()
    {
        playStopAni();
        base.pauseMove();
    }

    public override void keepMove()
    {
        playRunAni();
        base.keepMove();
    }

    void SetPace(float pace) => speed = Rng.Range(0.7f, 0.9f) * pace;

    void CountIn(BuildingKind bid) =>
        ObserverConfig.change_businees_play_in.Broadcast(trainData.playerId, isEnterBuilding = bid);

    void CountOut()
    {
        if (isEnterBuilding != Outdoors)
            ObserverConfig.change_businees_play_out.Broadcast(trainData.playerId, trainData.buildId, isEnterBuilding);
        isEnterBuilding = Outdoors;
    }
}
