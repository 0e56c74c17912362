namespace Vantor.Client.Grounds;

/// <summary>The road: the squad's bus, the fans' bus and cars, and the traffic that passes when the grounds are full.</summary>
public sealed class CarController : SingletonComponent<CarController>
{
    const float TutorialSpeed = 40;
    const float NearlyFull = 0.9f;
    const int CarPercent = 80;

    static readonly (EnCarType Kind, Color Paint)[] Cars =
    [
        .. Vehicles.CarPaints.Select((paint, i) => (EnCarType.car + i % 3, paint)),
    ];

    Routine? sequence;
    bool busForFootballPlayerIsPass;
    bool busForFansIsPass;
    bool fanBusIsInScene;
    float cdtime_up;
    float cdtime_up_full;
    float cdtime_down_full;

    public Car? red_car { get; private set; }

    /// <summary>From the end of a match until the squad is off the bus.</summary>
    public bool IsMatchEnding { get; private set; }

    static FansController Fans => FansController.Instance;

    /// <summary>Brings the squad and then the first fans; <paramref name="ac"/> runs once the squad is off the bus.</summary>
    public void Begin(Action? ac) => Begin(Arrival(ac));

    public void CarOutSceneForFans() => CreatCar().CarOutSceneForFans();

    public void countCdTimeUp()
    {
        int capacity = FansController.FansMaxNumber;
        (cdtime_up, cdtime_up_full) =
            Fans.CurFansNum <= capacity * NearlyFull ? (Rng.Range(1f, 3f), 0)
            : Fans.CurFansNum == capacity ? (Rng.Range(5f, 10f), Rng.Range(1f, 5f))
            : (30, 0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        fansAreOff = car =>
        {
            car.CarOutSceneForFans();
            countCdTimeUp();
        };
        Stock();
    }

    protected override void OnStart()
    {
        // The tutorial's first stage brings the bus itself; one taken up later finds the squad arrived as usual.
        var resumed = GuideManager.SaveGuideBigStep;
        if (resumed != EnGuideStage.stage_train)
            Begin(ac: null);
        if (resumed < EnGuideStage.guide_over)
            GuideManager.Instance.BeginGuide();
        ObserverConfig.match_begin_notify.ListenUntilDestroyed(this, onHandleMatchBegin);
        ObserverConfig.match_end_notify.ListenUntilDestroyed(this, onHandleMatchEnd);
    }

    protected override void OnStep()
    {
        if (cdtime_up > 0 && RunsOut(ref cdtime_up_full))
            randomCreatOneCar()?.InSceneFullUp();
        if (RunsOut(ref cdtime_up))
            CarInSceneForFans();
        if (Fans.CurFansNum >= FansController.FansMaxNumber * NearlyFull && RunsOut(ref cdtime_down_full))
        {
            cdtime_down_full = Rng.Range(1f, 5f);
            randomCreatOneCar()?.InSceneFullDown();
        }
    }

    static bool RunsOut(ref float seconds) => seconds > 0 && (seconds -= Clock.Delta) <= 0;

    void onHandleMatchBegin()
    {
        IsMatchEnding = false;
        Begin(handleMatchBegin());
    }

    void onHandleMatchEnd()
    {
        IsMatchEnding = true;
        Begin(handleMatchEnd());
    }

    void Begin(IEnumerator<Wait> next)
    {
        sequence?.Stop();
        (busForFootballPlayerIsPass, cdtime_up, cdtime_up_full) = (false, 0, 0);
        sequence = Run(next);
    }

    IEnumerator<Wait> Arrival(Action? ac)
    {
        yield return Wait.Seconds(0.1f);
        yield return BusInSceneForFootballPlayerIn();
        ac?.Invoke();
        yield return BusInSceneForFans();
        countCdTimeUp();
    }

    IEnumerator<Wait> handleMatchBegin()
    {
        yield return Wait.Seconds(0.1f);
        yield return BusInSceneForFootballPlayerOut();
        if (!fanBusIsInScene)
            yield return BusInSceneForFans();
        countCdTimeUp();
    }

    IEnumerator<Wait> handleMatchEnd()
    {
        yield return Wait.Seconds(1);
        yield return BusInSceneForFootballPlayerIn();
        IsMatchEnding = false;
        countCdTimeUp();
    }

    Wait BusInSceneForFootballPlayerIn() =>
        CallSquadBus(
            TrainController.Instance.TrainPlayerInForBus,
            GuideManager.Instance.GuideIsNoOver() ? TutorialSpeed : 15
        );

    Wait BusInSceneForFootballPlayerOut() => CallSquadBus(TrainController.Instance.TrainPlayerOutForBus, 15);

    Wait CallSquadBus(Action<Action> changePassengers, float speed)
    {
        var (bus, calledBy) = (red_car ??= CreatBus_red(), sequence);
        bus.speed = speed;
        if (bus.IsWaitRole)
            changePassengers(DriveOff);
        else
            bus.BusInSceneForRole(() => changePassengers(DriveOff));
        return Wait.Until(() => busForFootballPlayerIsPass);

        // The passengers of a sequence that was cut short must not send the bus away under the next one.
        void DriveOff()
        {
            if (calledBy != sequence)
                return;
            busForFootballPlayerIsPass = true;
            bus.BusOutSceneForRole(null);
        }
    }

    Wait BusInSceneForFans()
    {
        var bus = CreatBus_blue();
        (fanBusIsInScene, bus.speed) = (true, 15);
        bus.BusInSceneForRole(() =>
            Fans.CreatFansForBus(() =>
            {
                (busForFansIsPass, cdtime_down_full) = (true, Rng.Range(1f, 5f));
                bus.BusOutSceneForRole(bus.RecylseToPool);
            })
        );
        return Wait.Until(() => busForFansIsPass);
    }

    void CarInSceneForFans()
    {
        var car = CreatCar();
        car.CarInSceneForFans(car.AtFansStop);
    }

    /// <summary>A car at the fans' stop lets them off, and then drives away.</summary>
    public void LetFansOff(Car car) => Fans.CreatFansForCar(car, fansAreOff);

    // Made as the road wakes, for every car that lets fans out.
    Action<Car> fansAreOff = null!;

    /// <summary>A vehicle that only passes by; none while a match is shown.</summary>
    Car? randomCreatOneCar()
    {
        if (TeamManager.IsInViewMatching())
            return null;
        var vehicle =
            Rng.Range(0, 100) < CarPercent ? CreatCar()
            : Rng.Range(0, 2) == 0 ? CreatBus_red()
            : CreatBus_blue();
        vehicle.SetSpeed(isFull: true);
        return vehicle;
    }

    Car CreatBus_red() => Take((EnCarType.bus, Vehicles.SquadLivery));

    Car CreatBus_blue() => Take((EnCarType.bus, Vehicles.FansLivery));

    Car CreatCar() => Take(Rng.Pick(Cars));

    // The pool's shelf of each model, named once, and how a car of it is built: a name, or a builder that held the
    // model, made at every take was allocated in every car's frame.
    static readonly Dictionary<(EnCarType Kind, Color Paint), (string Name, Func<Node> Make)> shelves = [];

    static (string Name, Func<Node> Make) ShelfOf((EnCarType Kind, Color Paint) model) =>
        shelves.TryGetValue(model, out var shelf) ? shelf : shelves[model] = NewShelf(model);

    // Apart, as a builder that holds the model would be made at every asking, found or not.
    static (string Name, Func<Node> Make) NewShelf((EnCarType Kind, Color Paint) model) =>
        ($"{model}", () => Layouts.Create(new Car(model.Kind, model.Paint)).Node);

    // Each model is built as the grounds are, as many of it as the road holds at once: one for the fans, one passing
    // and one leaving, which share the model's mesh, made on another thread. A car built in the frame that first drove
    // it allocated some 116 KB there. One more than that is built then.
    const int ModelsAtOnce = 3;

    void Stock()
    {
        foreach (
            var model in (ReadOnlySpan<(EnCarType, Color)>)
                [(EnCarType.bus, Vehicles.SquadLivery), (EnCarType.bus, Vehicles.FansLivery), .. Cars]
        )
        {
            var (name, make) = ShelfOf(model);
            Pool.Stock(name, ModelsAtOnce, Node, make);
        }
        Vehicles.MakeAhead();
    }

    Car Take((EnCarType Kind, Color Paint) model)
    {
        var (name, make) = ShelfOf(model);
        var car = Pool.Take(name, Node, make).Get<Car>()!;
        car.SetSpeed(isFull: false);
        return car;
    }
}
