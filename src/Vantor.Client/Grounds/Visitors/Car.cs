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

    public void movePath(List<Vector3> path, Action? moveEndCallback, Ease runType = Ease.Linear, float delay = 0)
    {
        PlayRun();
        Node.StopTweens();
        Node.FollowPathAtSpeed(path, speed, faceAhead: true)
            .Eased(runType)
            .Delayed(delay)
            .OnComplete(() =>
            {
                PlayStop();
                moveEndCallback?.Invoke();
                path.Clear();
            });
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
        movePath(PathController.Instance.GetPath_static(EnStaticPathType.busOut, isIn: true), ac, Ease.InSine);
    }

    public void InSceneFullUp() => Drive(EnStaticPathType.driveToUp, Ease.Linear, RecylseToPool);

    public void InSceneFullDown() => Drive(EnStaticPathType.driveToDown, Ease.Linear, RecylseToPool);

    public void CarInSceneForFans(Action callback) => Drive(EnStaticPathType.carIn, Ease.OutSine, callback);

    public void CarOutSceneForFans() => Drive(EnStaticPathType.carOut, Ease.InSine, RecylseToPool);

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

    protected override Node Build() =>
        new Node().Add(
            body = kind switch
            {
                EnCarType.bus => Vehicles.Bus(paint),
                EnCarType.jeep => Vehicles.Jeep(paint),
                EnCarType.ncar => Vehicles.Van(paint),
                _ => Vehicles.Saloon(paint),
            }
        );

    void Drive(EnStaticPathType way, Ease ease, Action arrived)
    {
        var path = PathController.Instance.GetPath_static(way, isIn: true);
        (IsWaitRole, Node.Position, Node.Rotation) = (false, path[0], Maths.Facing(path[1] - path[0]));
        movePath(path, arrived, ease);
    }
}
