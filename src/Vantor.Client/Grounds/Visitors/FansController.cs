namespace Vantor.Client.Grounds;

/// <summary>The fans on the grounds: lets them off buses and cars, keeps their number, and gives some a word to say.</summary>
public sealed class FansController : SingletonComponent<FansController>
{
    const float SecondsBetweenMoods = 15;

    readonly List<FansRoleNoNPC> fansList = [];

    // Those who stroll, listed anew when some are given a word to say: kept, as that comes every few seconds.
    readonly List<FansRoleNoNPC> strollers = [];
    float fansShowEoomTime;

    static FansController() => Runtime.Resetting += () => FansMaxNumber = 0;

    /// <summary>How many fans the grounds hold, by the level of the gate.</summary>
    public static int FansMaxNumber { get; set; }

    public int CurFansNum => fansList.Count;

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

    public void CreatFansForCar(Action callback) => Run(OutOfACar(callback));

    public void PedestrainTransformToFans(PedestrianRole pedestrain, IReadOnlyList<Proto.Item> items)
    {
        var fan = CreatOneFans(isPedestrainTransform: true);
        fan.Node.Position = pedestrain.Node.Position;
        fan.beginStrroll(pedestrain.curMoveNode!);
        fan.FlyGetItems(items);
        MakeRoomFor(fan);
    }

    /// <summary>Sends home the longest-staying stroller other than this fan.</summary>
    public void OneFansOutSceen(FansRoleNoNPC fans) =>
        fansList.Find(other => other != fans && other is { IsStrrolling: true, isInBuilding: false })?.OutSceneForCar();

    public void RemoveOneFans(FansRoleNoNPC role)
    {
        fansList.Remove(role);
        role.RecylseToPool();
    }

    protected override void OnStep()
    {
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

    IEnumerator<Wait> OutOfACar(Action callback)
    {
        for (int aboard = Rng.Range(1, 3); aboard > 0; aboard--)
        {
            yield return Wait.Seconds(1);
            var fan = CreatOneFans(false);
            fan.InSceneForCar();
            MakeRoomFor(fan);
        }
        callback();
    }

    void MakeRoomFor(FansRoleNoNPC fan)
    {
        if (fansList.Count > FansMaxNumber)
            OneFansOutSceen(fan);
    }
}
