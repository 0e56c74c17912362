namespace Vantor.Client.Grounds;

/// <summary>What all fans do: come by bus or car, stroll, look into the shops, talk, and leave by car.</summary>
public abstract class Fan : Visitor
{
    // Made with him, as he comes and goes again and again.
    readonly Action tourEnded;
    readonly Action left;
    readonly Action pay;
    readonly Action strollOn;

    protected Fan()
        : base(People.Fans) => (tourEnded, left, pay, strollOn) = (() => isToursistChange = false, Left, Pay, StrollOn);

    const float SecondsInShop = 2;

    /// <summary>Which look he wears.</summary>
    public int type { get; private set; }
    public bool isInBuilding { get; private set; }

    /// <summary>He was a passer-by, and has not yet had his first bubble out.</summary>
    public bool isToursistChange { get; set; }

    protected abstract int TalkMood { get; }

    public void RandomView() => type = DressAtRandom();

    public void InSceneForBus() => Enter(EnStaticPathType.in_fans_bus);

    public void InSceneForCar() => Enter(EnStaticPathType.inAndOut_fans);

    public void OutSceneForCar()
    {
        CloseEoom();
        Leave(EnStaticPathType.inAndOut_fans, left);
    }

    void Left()
    {
        BuildingController.Instance.getBuildItemById(BuildingKind.ParkingLot)?.flyMoney(0);
        CarController.Instance.CarOutSceneForFans();
        OnLeft();
    }

    public override void RecylseToPool()
    {
        (isInBuilding, isToursistChange) = (false, false);
        base.RecylseToPool();
    }

    protected virtual void OnLeft() { }

    protected virtual void OnShopped(GBuildingItem shop) { }

    protected override void OnWake() => eItem.closeCallback = tourEnded;

    protected override void OnTap()
    {
        if (!IsStrrolling || !eItem.IsOpen)
            return;
        int mood = TalkMood;
        CloseEoom();
        pauseMove();
        TalksManager.showTalksView(type, enRoleType.fans, mood, keepMove);
    }

    protected override void OnReached(PathRoadNode node)
    {
        if (
            node.BuildType is not { } kind
            || BuildingController.Instance.getBuildItemById(kind)
                is not { building.State: Proto.BuildingState.NormalUse } shop
        )
        {
            base.OnReached(node);
            return;
        }
        Shop(node, kind, shop);
    }

    // The shop that he walks into and out of, and the node that he strolls on from, kept with its walks' callbacks and
    // line, as he looks into a shop at every few nodes.
    (PathRoadNode Node, BuildingKind Kind, GBuildingItem Item) shopping;
    readonly List<Vector3> shopWay = new(4);

    void Shop(PathRoadNode node, BuildingKind kind, GBuildingItem shop)
    {
        (isInBuilding, shopping) = (true, (node, kind, shop));
        shopWay.Clear();
        Ways.AddWayToBuild_static(kind, isIn: true, shopWay);
        movePath(shopWay, pay);
    }

    void Pay()
    {
        shopping.Item.flyMoney(0);
        OnShopped(shopping.Item);
        // The walk in has its own copy of its line, which it empties once this callback is done.
        shopWay.Clear();
        Ways.AddWayToBuild_static(shopping.Kind, isIn: false, shopWay);
        movePath(shopWay, strollOn, SecondsInShop);
    }

    void StrollOn()
    {
        isInBuilding = false;
        base.OnReached(shopping.Node);
    }
}

/// <summary>A fan of nobody's list, who only looks round the shops.</summary>
public sealed class FansRole : Fan
{
    protected override int TalkMood => isToursistChange ? (int)EMOJT_TYPE.transformSuccess : -1;

    public void ShowEoom(int id) =>
        eItem.Show(id == -1 ? EMOJT_TYPE.fansHappy : EMOJT_TYPE.transformSuccess, BubbleSeconds);
}

/// <summary>A fan of the <see cref="FansController"/>, who has moods and spends money.</summary>
public sealed class FansRoleNoNPC : Fan
{
    const int HappyPercent = 90;
    const float SecondsToPay = 3.5f;

    static readonly string[] aniNames =
    [
        "idle",
        "idle_clap",
        "idle_fist",
        "idle_jump",
        "idle_look",
        "idle_stand",
        "idle_wave",
        "walk",
    ];

    public EMOJT_TYPE curFaneMood { get; private set; } = EMOJT_TYPE.fansHappy;

    protected override int TalkMood => (int)curFaneMood;

    public void PlayRandomAni() => PlayAni(aniNames[Rng.Range(0, aniNames.Length - 1)]);

    /// <summary>Without a mood, he is mostly happy.</summary>
    public void ShowEoom(EMOJT_TYPE? mood = null)
    {
        curFaneMood = mood ?? (Rng.Range(0, 100) < HappyPercent ? EMOJT_TYPE.fansHappy : EMOJT_TYPE.fansAngry);
        eItem.Show(curFaneMood, BubbleSeconds);
    }

    // His payments at the shops, their requests and replies, and the incomes that rise over him, kept with him: he
    // pays at shop after shop all day.
    readonly Action payNow;
    readonly Action<Proto.BuildingIncomeResponse> paid;
    readonly RisingIncomes incomes;
    readonly Queue<GBuildingItem> payingAt = new(2);
    Routine? payCall;

    public FansRoleNoNPC() =>
        (payNow, paid, incomes) = (PayNow, reply => FlyGetItems(reply.Items), new RisingIncomes(this, FlyGetItem));

    public void FlyGetItems(IReadOnlyList<Proto.Item> items)
    {
        if (Node.IsLive)
            incomes.Add(items);
    }

    public void FlyGetItem(uint itemId, long count)
    {
        if (!TeamManager.IsInViewMatching())
            Pool.Take<IncomeLabel>(Node).Show(itemId, count, rise: 90, seconds: 1.3f);
    }

    protected override void OnLeft() => FansController.Instance.RemoveOneFans(this);

    // What he was still to pay or to show is his last visit's, not his next one's.
    public override void RecylseToPool()
    {
        payingAt.Clear();
        incomes.Clear();
        base.RecylseToPool();
    }

    protected override void OnShopped(GBuildingItem shop)
    {
        if (shop.isMax)
            return;
        payingAt.Enqueue(shop);
        After(ref payCall, SecondsToPay, payNow);
    }

    void PayNow()
    {
        if (payingAt.TryDequeue(out var shop))
            GBuildManager.Instance.RequestFansLeaveBuilding(shop.building.Id, 1, paid);
    }
}
