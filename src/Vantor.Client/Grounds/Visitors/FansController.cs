namespace Vantor.Client.Grounds;

/// <summary>The fans on the grounds: lets them off buses and cars, keeps their number, and gives some a word to say.</summary>
public sealed class FansController : SingletonComponent<FansController>
{
    const float SecondsBetweenMoods = 15;
    const float AlightingSeconds = 1;

    readonly List<Alighting> alighting = new(4);

    readonly List<FansRoleNoNPC> fansList = [];

    // Those who stroll, listed anew when some are given a word to say: kept, as that comes every few seconds.
    readonly List<FansRoleNoNPC> strollers = [];
    float fansShowEoomTime;

    static FansController() => Runtime.Resetting += () => FansMaxNumber = 0;

    /// <summary>How many fans the grounds hold, by the level of the gate.</summary>
    public static int FansMaxNumber
    {
        get;
        set
        {
            field = value;
            if (Exists)
                Instance.Stock();
        }
    }

    // Those who may walk the grounds at once: as many as they hold, those on their way out, and a car's more.
    static int MostAtOnce => FansMaxNumber + SpareFans;

    const int SpareFans = 6;

    public int CurFansNum => fansList.Count;

    protected override void OnWake()
    {
        base.OnWake();
        Stock();
    }

    // Every fan who may walk the grounds at once is built as they are, and built again as the gate grows, with the
    // looks joined ahead: a fan built in the frame that let him off a car allocated some 77 KB there. One more than
    // that is built then.
    void Stock()
    {
        Pool.Stock<FansRoleNoNPC>(MostAtOnce, Node);
        fansList.EnsureCapacity(MostAtOnce);
        strollers.EnsureCapacity(MostAtOnce);
    }

    public IReadOnlyList<FansRoleNoNPC> GetFansList() => fansList;

    public FansRoleNoNPC CreatOneFans(bool isPedestrainTransform)
    {
        var fan = Pool.Take<FansRoleNoNPC>(Node);
        fan.RandomView();
        fan.InitSpeed();
        fan.isToursistChange = isPedestrainTransform;
        fansList.Add(fan);
        return fan;
    }

    public void CreatFansForBus(Action callback) => Run(OffTheBus(callback));

    /// <summary>Lets one or two fans out of a car at its stop, a second apart, and then calls back with the car.</summary>
    public void CreatFansForCar(Car car, Action<Car> callback) =>
        alighting.Add(new(car, callback, Rng.Range(1, 3), AlightingSeconds));

    public void PedestrainTransformToFans(PedestrianRole pedestrain, IReadOnlyList<Proto.Item> items)
    {
        var fan = CreatOneFans(isPedestrainTransform: true);
        fan.Node.Position = pedestrain.Node.Position;
        fan.beginStrroll(pedestrain.curMoveNode!);
        fan.FlyGetItems(items);
        MakeRoomFor(fan);
    }

    /// <summary>Sends home the longest-staying stroller other than this fan.</summary>
    public void OneFansOutSceen(FansRoleNoNPC fans)
    {
        // A loop, as a search would hold the fan kept in: one is sent home whenever a car brings more.
        foreach (var other in fansList)
        {
            if (other != fans && other is { IsStrrolling: true, isInBuilding: false })
            {
                other.OutSceneForCar();
                return;
            }
        }
    }

    public void RemoveOneFans(FansRoleNoNPC role)
    {
        fansList.Remove(role);
        role.RecylseToPool();
    }

    protected override void OnStep()
    {
        LetOutOfCars();
        if (fansList.Count == 0 || (fansShowEoomTime += Clock.Delta) < SecondsBetweenMoods)
            return;
        fansShowEoomTime = 0;
        strollers.Clear();
        foreach (var one in fansList)
        {
            if (one.IsStrrolling)
                strollers.Add(one);
        }
        for (int moods = Rng.Range(1, 3); moods > 0 && strollers.Count > 0; moods--)
        {
            var fan = Rng.Pick(strollers);
            strollers.Remove(fan);
            fan.ShowEoom();
        }
    }

    IEnumerator<Wait> OffTheBus(Action callback)
    {
        for (int aboard = FansMaxNumber / 2; aboard > 0; aboard--)
        {
            yield return Wait.Seconds(Rng.Range(0.4f, 0.8f));
            CreatOneFans(false).InSceneForBus();
        }
        callback();
    }

    // Kept rather than a routine for each car, as a car comes every few seconds once the grounds are full.
    void LetOutOfCars()
    {
        for (int i = alighting.Count - 1; i >= 0; i--)
        {
            var car = alighting[i];
            if ((car.Wait -= Clock.Delta) > 0)
            {
                alighting[i] = car;
                continue;
            }
            var fan = CreatOneFans(false);
            fan.InSceneForCar();
            MakeRoomFor(fan);
            if (--car.Aboard > 0)
            {
                alighting[i] = car with { Wait = AlightingSeconds };
                continue;
            }
            alighting.RemoveAt(i);
            car.Done(car.Car);
        }
    }

    record struct Alighting(Car Car, Action<Car> Done, int Aboard, float Wait);

    void MakeRoomFor(FansRoleNoNPC fan)
    {
        if (fansList.Count > FansMaxNumber)
            OneFansOutSceen(fan);
    }
}
