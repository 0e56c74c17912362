namespace Vantor.Client.Grounds;

public enum EnCarType
{
    bus,
    car,
    jeep,
    ncar,
}

/// <summary>A vehicle, which drives one fixed path at a time.</summary>
public sealed class Car(EnCarType kind, Color paint) : View
{
    Node body = null!;
    Tween? carAnimation;

    public EnCarType carType => kind;
    public float speed { get; set; } = 10;

    /// <summary>It stands at the stop while people get on or off.</summary>
    public bool IsWaitRole { get; private set; }

    public void SetSpeed(bool isFull) =>
        speed =
            isFull ? 15
            : kind == EnCarType.bus ? 10
            : 12;

    // The drives are kept and sent along each new way, and they and the drive's end are made with the car: a car that
    // comes and goes allocates nothing.
    KeptPaths? drives;
    Action? drivenCallback;
    Action driveEnded = null!;
    Action recycled = null!;

    /// <summary>What the car does once it stands at the fans' stop; made with it, as it stops there every visit.</summary>
    public Action AtFansStop { get; private set; } = null!;

    void Drive(ReadOnlySpan<Vector3> path, Action? moveEndCallback, Ease runType)
    {
        PlayRun();
        Node.StopTweens();
        drivenCallback = moveEndCallback;
        (drives ??= new(Node)).Free().Along(path, faceAhead: true).AtSpeed(speed).Eased(runType).OnComplete(driveEnded);
    }

    // The callback of the drive that ends is read before it runs, as it mostly sends the car along the next.
    void DriveEnded()
    {
        var callback = drivenCallback;
        PlayStop();
        callback?.Invoke();
    }

    public void BusInSceneForRole(Action callback) =>
        Drive(
            EnStaticPathType.busIn,
            Ease.OutSine,
            () =>
            {
                IsWaitRole = true;
                callback();
            }
        );

    public void BusOutSceneForRole(Action? ac)
    {
        IsWaitRole = false;
        SetSpeed(isFull: false);
        Drive(PathController.Instance.Way_static(EnStaticPathType.busOut), ac, Ease.InSine);
    }

    public void InSceneFullUp() => Drive(EnStaticPathType.driveToUp, Ease.Linear, recycled);

    public void InSceneFullDown() => Drive(EnStaticPathType.driveToDown, Ease.Linear, recycled);

    public void CarInSceneForFans(Action callback) => Drive(EnStaticPathType.carIn, Ease.OutSine, callback);

    public void CarOutSceneForFans() => Drive(EnStaticPathType.carOut, Ease.InSine, recycled);

    /// <summary>The body rocks on its springs.</summary>
    public void PlayRun() =>
        carAnimation ??= body.MoveLocalTo(new(0, 0.07f, 0), 0.16f).Loops(Tween.Forever, LoopMode.BackAndForth);

    public void PlayStop()
    {
        carAnimation?.Stop();
        (carAnimation, body.LocalPosition) = (null, default);
    }

    public void RecylseToPool()
    {
        IsWaitRole = false;
        Node.StopTweens();
        PlayStop();
        Pool.Return(Node);
    }

    protected override Node Build()
    {
        var node = new Node().Add(
            body = kind switch
            {
                EnCarType.bus => Vehicles.Bus(paint),
                EnCarType.jeep => Vehicles.Jeep(paint),
                EnCarType.ncar => Vehicles.Van(paint),
                _ => Vehicles.Saloon(paint),
            }
        );
        // Its drives and its rocking are made with it, as it is built before the grounds are played.
        (drives, driveEnded, recycled) = (new(node), DriveEnded, RecylseToPool);
        AtFansStop = () => CarController.Instance.LetFansOff(this);
        body.MoveLocalTo(default, 0.16f).Stop();
        return node;
    }

    void Drive(EnStaticPathType way, Ease ease, Action arrived)
    {
        var path = PathController.Instance.Way_static(way);
        (IsWaitRole, Node.Position, Node.Rotation) = (false, path[0], Maths.Facing(path[1] - path[0]));
        Drive(path, arrived, ease);
    }
}
