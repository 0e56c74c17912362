using Vantor.Art.Grounds;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Grounds;

namespace Vantor.Tour;

/// <summary>The buses, the fans, the passers-by and the talks with them.</summary>
public class VisitorsJourney
{
    static FansController Fans => FansController.Instance;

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
