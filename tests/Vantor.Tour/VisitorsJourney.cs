using Vantor.Art.Grounds;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Grounds;

namespace Vantor.Tour;

/// <summary>The buses, the fans, the passers-by and the talks with them.</summary>
public class VisitorsJourney
{
    const int Rounds = 3;

    static FansController Fans => FansController.Instance;

    static long Bytes => GC.GetAllocatedBytesForCurrentThread();

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheGroundsFill(string language)
    {
        using var j = new Journey("visitors", language).EnterClub();
        j.Scroll(new(0, 60), 5);
        j.LookAt(SitePlan.BusStop + new Vector3(10, 0, 0));
        j.WaitUntil(() => Fans.CurFansNum >= 4, atMost: 90);
        j.Shoot("fans-bus");

        Visitor? Speaker(IEnumerable<Visitor> visitors) => visitors.FirstOrDefault(one => one.eItem.IsOpen);
        j.WaitUntil(() => Speaker(Fans.GetFansList()) is not null, atMost: 60);
        var fan = Speaker(Fans.GetFansList())!;
        TalkTo(j, fan, "fan");
        Assert.False(fan.eItem.Active);

        var passersBy = PedestrianController.Instance.PedestriansList;
        PedestrianController.Instance.PedestrainInScene();
        j.WaitUntil(() => Speaker(passersBy) is not null, atMost: 60);
        var (passerBy, before) = (Speaker(passersBy)!, GameItemManager.Instance.GetItemNum(ItemIds.Fans));
        TalkTo(j, passerBy, "passer-by");
        j.WaitUntil(() => !passersBy.Contains(passerBy));
        Assert.True(GameItemManager.Instance.GetItemNum(ItemIds.Fans) > before);

        foreach (uint activity in (uint[])[101, 201])
        {
            ObserverConfig.FansActivityBeginNotify.Broadcast(activity);
            j.Wait(4);
            j.TapAt(default, settle: 1);
            j.Shoot($"event-{activity}");
        }
    }

    [Fact]
    public void ABusyAfternoonLeavesNothingBehind()
    {
        using var j = new Journey("visitors-busy").EnterClub();
        j.RaiseBuildings(2);
        j.Wait(240);
        j.Shoot("far");
        Assert.InRange(Fans.CurFansNum, FansController.FansMaxNumber - 1, FansController.FansMaxNumber + 12);
        Assert.InRange(CarController.Instance.Node.Children.Count, 1, 15);
        j.Scroll(new(0, 60), 6);
        j.LookAt(SitePlan.Driveway[0] + new Vector3(10, 0, 15));
        j.Shoot("road");
    }

    [Fact]
    public void APasserByWalksOnWhenTheServerRefusesTheRequest()
    {
        using var j = new Journey("visitors-refused").EnterClub();
        PedestrianController.Instance.PedestrainInScene();
        var passerBy = PedestrianController.Instance.PedestriansList[0];
        j.WaitUntil(() => passerBy.eItem.IsOpen, atMost: 60);
        j.LookAt(passerBy.Node.Position);

        // A gate of a level that the tables lack makes the handler fail.
        j.ExpectError("no matching element");
        j.Arrange(call => call.State<Estate>().Of(Conf.BuildingBaseId.Gate).Level = 99);
        TapBubble(j, passerBy, settle: 0);
        j.Arrange(call => call.State<Estate>().Of(Conf.BuildingBaseId.Gate).Level = 1);
        j.Wait(1);

        Assert.False(passerBy.eItem.IsOpen);
        Assert.False(passerBy.isPause || PageManager.Instance.IsLoading || PageManager.Instance.IsHavePageActive());
        j.WaitUntil(() => passerBy.eItem.IsOpen, atMost: 60);
    }

    // A fan who pays at a shop: his request, its reply, the change of the money that it brings and the income that
    // rises over him, allocate nothing. The money's change alone asked every building afresh whether its works might
    // start, through lists and closures, and rebuilt the avatars' badges: 13,696 bytes at every payment.
    [Fact]
    public void AFansPaymentAllocatesNothing()
    {
        using var j = new Journey("visitors-pay") { JudgesToastsInEveryFrame = false }.EnterClub();
        j.RaiseBuildings(1);
        var shop = BuildingController.Instance.getBuildItemById(BuildingKind.Store)!;
        var fan = Fans.CreatOneFans(false);
        fan.InSceneForCar();
        j.Wait(2);
        long money = GameItemManager.Instance.GetMoney();
        var paid = new Proto.Item { ItemId = GameItemManager.MoneyItemId, AddCount = 35 };
        var reply = new Proto.BuildingIncomeResponse { BuildingId = shop.building.Id, Items = { paid } };
        var pushes = Enumerable
            .Range(1, 6)
            .Select(payment => new Proto.ItemChangeNotify
            {
                Items = { new Proto.Item(paid) { Count = money + payment * paid.AddCount } },
            })
            .ToArray();
        Action<Proto.BuildingIncomeResponse> answered = reply => fan.FlyGetItems(reply.Items);
        long spent = 0;
        foreach (var (payment, push) in pushes.Index())
        {
            long before = Bytes;
            GBuildManager.Instance.RequestFansLeaveBuilding(shop.building.Id, 1, answered);
            GBuildManager.Instance.OnHandleMessage(reply);
            GameItemManager.Instance.OnHandleMessage(push);
            spent += payment < 2 ? 0 : Bytes - before;
            j.Wait(2);
        }
        Assert.Equal(0, spent);
        j.LookAt(fan.Node.Position);
        fan.FlyGetItems(reply.Items);
        j.Wait(0.7f);
        Assert.Contains(fan.Node.GetBelow<IncomeLabel>(), income => income.Node.IsLive);
        j.Shoot("fan-income");
    }

    // A passer-by may bring another a moment behind him; one who would follow into a pause, as a refusal's talk sets
    // it, stays away. He came all the same, in about one of every two.
    [Fact]
    public void NoPasserByFollowsIntoAPause()
    {
        using var j = new Journey("visitors-paused") { JudgesToastsInEveryFrame = false }.EnterClub();
        var keeper = PedestrianController.Instance;
        for (int trial = 0; trial < 8; trial++)
        {
            foreach (var passerBy in keeper.PedestriansList.ToArray())
                keeper.RemoveOnePedestrain(passerBy);
            PedestrianController.canTransTime = DateTime.MinValue;
            j.Wait(0.5f);
            keeper.PedestrainInScene();
            PedestrianController.canTransTime = GlobalData.RealTime.AddMinutes(5);
            j.Wait(2);
            Assert.Single(keeper.PedestriansList);
        }
    }

    // Every car of the road is built with the grounds, and a fans' car or a passing one is sent on its way, stopped and
    // shelved again, allocating nothing: a car built in the frame that first drove it allocated 116 KB. The first round
    // puts more cars on the road at once than ever before, and the engine's lists of what moves and what is drawn grow
    // to hold them, once.
    [Fact]
    public void CarsComeAndGoAllocatingNothing()
    {
        using var j = new Journey("visitors-cars") { JudgesToastsInEveryFrame = false }.EnterClub();
        j.Wait(5);
        long spent = 0;
        for (int round = 0; round <= Rounds; round++)
        {
            long before = Bytes;
            // Six, each of a model drawn at random, as the road sends them.
            for (int car = 0; car < 6; car++)
                CarController.Instance.CarOutSceneForFans();
            spent += round == 0 ? 0 : Bytes - before;
            j.Wait(8);
        }
        Assert.Equal(0, spent);
    }

    // Every fan who may walk the grounds at once is built with them, his look joined ahead: one let off a car walks in
    // his lane and, sent home, walks out by the way he came, allocating nothing. One built as he was let off allocated
    // some 77 KB.
    [Fact]
    public void FansComeAndLeaveAllocatingNothing()
    {
        using var j = new Journey("visitors-fans") { JudgesToastsInEveryFrame = false }.EnterClub();
        long spent = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = Bytes;
            var (first, second) = (Fans.CreatOneFans(false), Fans.CreatOneFans(false));
            first.InSceneForCar();
            second.InSceneForCar();
            spent += Bytes - before;
            j.WaitUntil(() => first.IsStrrolling && second.IsStrrolling, atMost: 60);
            before = Bytes;
            first.OutSceneForCar();
            second.OutSceneForCar();
            spent += Bytes - before;
            // Gone, and back on the shelf, or taken again by a car that came meanwhile.
            j.Wait(40);
        }
        Assert.Equal(0, spent);
    }

    static void TapBubble(Journey j, Visitor speaker, float settle) =>
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(speaker.eItem.Node.Position) + new Vector2(0, 22), settle);

    static void TalkTo(Journey j, Visitor speaker, string who)
    {
        j.LookAt(speaker.Node.Position);
        j.Shoot($"{who}-bubble");
        TapBubble(j, speaker, settle: 1.5f);
        Assert.True(speaker.isPause);
        j.Shoot($"{who}-talk");
        for (int line = 0; line < 8 && PageManager.Instance.IsHavePageActive(); line++)
        {
            if (Autopilot.Locate("btn1") is not null)
                j.Tap("btn1");
            else
                j.TapAt(default, settle: 0.3f);
        }
        Assert.False(PageManager.Instance.IsHavePageActive());
    }
}
