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

    // His errand to a building, walked along lines that he keeps, with callbacks made once: the squad is sent from
    // building to building all day, and each step of an errand made its way and its callbacks anew.
    readonly List<Vector3> errandLine = new(16);
    readonly List<Vector3> doorLine = new(4);
    BuildingKind errandTo = Outdoors;
    Action? arrived;
    Action? afterLeaving;
    readonly Action toErrand;
    readonly Action throughDoor;
    readonly Action atDoor;
    readonly Action inside;
    readonly Action leftBuilding;

    // Made with him, as he is built with the grounds.
    public TrainRole() =>
        (toErrand, throughDoor, atDoor, inside, leftBuilding, strollOn) = (
            ToErrand,
            ThroughDoor,
            AtDoor,
            Inside,
            LeftBuilding,
            StrollOn
        );

    /// <summary>Out of where he is, along the paths and in at the building's door; calls back once inside.</summary>
    public void GoInto(BuildingKind bid, Action? callback)
    {
        (errandTo, arrived) = (bid, callback);
        OutBuild(toErrand);
    }

    void ToErrand()
    {
        SetPace(ErrandPace);
        errandLine.Clear();
        errandLine.AddRange(Ways.Way_pathNode(Node.Position, PathNodeController.GetPathType(errandTo)));
        movePath(errandLine, throughDoor);
    }

    void ThroughDoor()
    {
        doorLine.Clear();
        Ways.AddWayToBuild_static(errandTo, isIn: true, doorLine);
        movePath_ex(doorLine, inside, atFirstPoint: atDoor);
    }

    void AtDoor() => isEnterBuilding = errandTo;

    void Inside()
    {
        if (errandTo != BuildingKind.Train)
            hideBody();
        arrived?.Invoke();
        CountIn(errandTo);
    }

    /// <summary>Calls back at once if he is outdoors.</summary>
    public void OutBuild(Action callback)
    {
        if (isEnterBuilding == Outdoors)
        {
            callback();
            return;
        }
        showBody();
        afterLeaving = callback;
        doorLine.Clear();
        Ways.AddWayToBuild_static(isEnterBuilding, isIn: false, doorLine);
        movePath(doorLine, leftBuilding);
    }

    void LeftBuilding()
    {
        CountOut();
        var next = afterLeaving;
        afterLeaving = null;
        next?.Invoke();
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
    readonly Action strollOn;

    public void beginStrroll(PathRoadNode node)
    {
        SetPace(StrollPace);
        strolledTo = node;
        Move(node.Position, strollOn);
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
