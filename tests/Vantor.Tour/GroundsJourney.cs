using Vantor.Art.Grounds;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Squad;

namespace Vantor.Tour;

/// <summary>Looking round the club grounds, building on them and enlarging the stadium.</summary>
public class GroundsJourney
{
    static readonly Vector2 Middle = new(0, 60);

    static GameItemManager Purse => GameItemManager.Instance;

    [Fact]
    public void ViewsOfANewAndOfAFinishedClub()
    {
        using var j = new Journey("grounds-views").EnterClub();
        j.Shoot("new");
        var start = JYCamera.Instance.Focus;
        j.Drag(Middle, Middle + new Vector2(100, -200));
        Assert.True(Vector3.Distance(start, JYCamera.Instance.Focus) > 20);
        Assert.False(PageManager.Instance.IsHavePageActive());
        j.Shoot("new-panned");
        foreach (uint level in (uint[])[1, 3, 8])
        {
            j.RaiseBuildings(level);
            j.LookAt(new(0, 0, 0));
            j.Shoot($"level-{level}");
        }
        foreach (var (x, z) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            for (int drag = 0; drag < 4; drag++)
                j.Drag(Middle, Middle - new Vector2(x * 200, z * 250));
            j.Shoot($"edge{x}{z}");
        }
        j.Scroll(Middle, 7);
        foreach (
            var near in (Facility[])[Facility.Office, Facility.Lounge, Facility.Store, Facility.Gate, Facility.Stadium]
        )
        {
            j.LookAt(SitePlan.Of(near).Center);
            j.Shoot($"near-{near}");
        }
        j.Scroll(Middle, 20);
        Assert.Equal(JYCamera.rulerMinY, JYCamera.Instance.displaceY);
        j.LookAt(SitePlan.EventGround);
        j.Shoot("nearest");
    }

    // The pill's text while the next match is less than an hour away.
    const string MinutesToNextMatch = "距离下次比赛<color=#ff8800><size=30>{0}</size></color>分钟";

    // In the far view the training field's count of footballers, brought under the pill that tells the time to the
    // next match, stands clear of it and of every plate of the main screen, in every language's length of the pill.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheGroundsSignsStandClearOfTheMainScreensPlates(string language)
    {
        using var j = new Journey("grounds-signs", language).EnterClub();
        j.Step(
            "bring the field's count under the next match's pill",
            () =>
            {
                string prefix = LanguageManager.GetLanguageString(MinutesToNextMatch).Split('<')[0];
                var message = j.Await<MatchForecast>()
                    .Widget.GetBelow<Label>()
                    .Single(label => label.Text.StartsWith(prefix));
                var pill = (Widget)message.Parent!;
                j.WaitUntil(() => pill.IsLive && pill.LocalScale.X == 1);
                var count = Autopilot
                    .All<Label>()
                    .Single(label =>
                        label.IsLive && label.Text.EndsWith("/22") && label.GetAbove<FloatingCanvas>() is not null
                    );
                var plate = (Widget)count.Parent!;
                var sign = count.GetAbove<FloatingCanvas>()!;
                // The count's own place, drawn where its pill's middle is.
                var camera = MainScene.Instance.mainSceneCamera;
                var by =
                    camera.ToCanvas(sign.Position)
                    + (plate.CanvasRect.Center - sign.CanvasPosition - sign.ScreenOffset)
                    - pill.CanvasRect.Center;
                j.Pan(by, JYCamera.Instance.Focus);
                j.Wait(0.3f);
                j.Shoot("field-count-under-the-pill");
                var room = MainUIController.Instance.GroundsInView;
                Assert.True(room.Contains(plate.CanvasRect), $"The field's count at {plate.CanvasRect} leaves {room}");
                List<Rect> covers = [];
                MainUIController.Instance.AddCoversOverTheGrounds(covers);
                Assert.Contains(covers, cover => cover.Contains(pill.CanvasRect.Center));
                foreach (var cover in covers)
                    Assert.False(
                        plate.CanvasRect.Inflated(1).Overlaps(cover),
                        $"The field's count \"{count.Text}\" at {plate.CanvasRect} lies under the main screen's plate at {cover}"
                    );
            }
        );
        // Keeping them clear costs nothing while the view rests and no sign grows: none is found on the screen again.
        j.Step(
            "leave the signs as they stand while the view rests, and find them again once it moves",
            () =>
            {
                int before = BuildingSigns.Measurings;
                j.Wait(1);
                Assert.Equal(before, BuildingSigns.Measurings);
                j.Pan(new(0, 40), JYCamera.Instance.Focus);
                Assert.True(BuildingSigns.Measurings > before, "The signs were not found again as the view moved");
            }
        );
        // The lounge's signs, brought under buttons of the main screen's sides, as the sign-in button, and on towards
        // the screen's edge, where the signs stand partly past the side of the room between the bars: its pin alone,
        // and then, built and full, its pin over its count of footballers, a box twice as tall.
        BringLoungeUnderTheSides(j, "lounge");
        j.RaiseBuildings(1);
        j.Step("fill the lounge", () => FillLounge(j));
        BringLoungeUnderTheSides(j, "full-lounge");
    }

    static void BringLoungeUnderTheSides(Journey j, string shot)
    {
        foreach (
            var (key, name) in (ReadOnlySpan<(string, string)>)
                [
                    ("菜单", "menu"),
                    ("活动", "events"),
                    ("签到", "sign-in"),
                    ("礼包", "gifts"),
                    ("挑战", "challenge"),
                    ("队医", "medical"),
                ]
        )
        {
            foreach (float outward in (ReadOnlySpan<float>)[0, 40])
                j.Step(
                    $"bring the {shot}'s signs under \"{name}\", {outward} on",
                    () => BringUnder(j, key, $"{shot}-under-{name}-{outward}", outward)
                );
        }
    }

    // As many footballers go into the lounge as it has room for, so that its signs show its count, as "4/4".
    static void FillLounge(Journey j)
    {
        var lounge = BuildingController.Instance.getBuildItemById(BuildingKind.Lounge)!;
        List<string> ids = [];
        j.Arrange(call =>
            ids = [.. call.State<Roster>().Players.Take(lounge.havePlayerNum).Select(player => player.Id)]
        );
        ids.ForEach(id => ObserverConfig.change_businees_play_in.Broadcast(id, BuildingKind.Lounge));
        j.Wait(0.5f);
        var count = lounge.Node.GetBelow<BuildingSigns>().Single().Bar.Widget.GetBelow<Label>().Last();
        Assert.True(count.IsLive, "The lounge shows no count of footballers");
        Assert.Equal($"{ids.Count}/{ids.Count}", count.Text);
    }

    // Pans the lounge's signs to stand over a button of the main screen, moved so far on towards the screen's edge
    // beside it, and asserts that they lie under no plate of the main screen.
    static void BringUnder(Journey j, string key, string shot, float outward)
    {
        string text = LanguageManager.GetLanguageString(key);
        var button = MainUIController
            .Instance.Widget.GetBelow<Label>()
            .Single(label => label.IsLive && label.Text == text)
            .GetAbove<Button>()!;
        var lounge = BuildingController.Instance.getBuildItemById(BuildingKind.Lounge)!;
        var sign = (FloatingCanvas)lounge.Node.GetBelow<BuildingSigns>().Single().Node;
        var camera = MainScene.Instance.mainSceneCamera;
        var own = camera.ToCanvas(sign.Position) + (sign.CanvasRect.Center - sign.CanvasPosition - sign.ScreenOffset);
        var edge = new Vector2(MathF.Sign(button.CanvasRect.Center.X) * outward, 0);
        j.Pan(own - button.CanvasRect.Center - edge, JYCamera.Instance.Focus);
        j.Wait(0.3f);
        j.Shoot(shot);
        List<Rect> covers = [];
        MainUIController.Instance.AddCoversOverTheGrounds(covers);
        // All that the signs show, the bubble's picture too, which has no plate of its own.
        var signs = sign.CanvasRect;
        foreach (var cover in covers)
            Assert.False(
                signs.Inflated(1).Overlaps(cover),
                $"The lounge's signs at {signs} lie under the main screen's plate at {cover}"
            );
    }

    // The camera turns back from a building as its sheet goes; a drag begun meanwhile, or on the sheet that takes the
    // taps of a page that has just closed, is the player's from its first frame, and moves the grounds as far as the
    // same drag does on grounds at rest.
    [Fact]
    public void ADragAsAPageGoesMovesTheGrounds()
    {
        using var j = new Journey("grounds-drag-after-a-page").EnterClub();
        j.RaiseBuildings(1);
        var atRest = DragAfterAPage(j, BuildingKind.Lounge, 2);
        List<string> lost = [];
        foreach (var page in (BuildingKind?[])[BuildingKind.Lounge, BuildingKind.Restaurant, null])
        foreach (float delay in (float[])[0.05f, 0.2f, 0.5f])
        {
            var moved = DragAfterAPage(j, page, delay);
            if (Vector3.Distance(moved, atRest) > atRest.Length() / 8)
                lost.Add($"{delay} s after the {page?.ToString() ?? "settings"} page went, by {moved}");
        }
        Assert.True(
            lost.Count == 0,
            $"The drag that moves the view by {atRest} at rest moved it {string.Join("; ", lost)}"
        );
    }

    // How far the drag moved the view: a building's sheet, or the settings where none is given.
    static Vector3 DragAfterAPage(Journey j, BuildingKind? sheet, float delay)
    {
        var rig = JYCamera.Instance;
        if (sheet is { } kind)
            Item(kind).OpenPopup();
        else
        {
            // Away from the edges, where the view would stop short.
            j.LookAt(default);
            PageManager.Instance.ShowPage(PageConfig.PageGameSteup);
        }
        j.Wait(1.5f);
        j.Tap("close", settle: 0);
        j.Wait(delay);
        var before = rig.Focus;
        j.Drag(Middle, Middle + new Vector2(100, -200));
        j.Wait(1);
        return rig.Focus - before;
    }

    [Fact]
    public void ARefusedPollIsRepeatedAndTheStadiumFinishesByItself()
    {
        using var j = new Journey("grounds-poll").EnterClub();
        var stadium = StartTheStadiumsWorks(j);
        j.Wait(5);
        Assert.InRange(stadium.Progress, 0.005f, 0.01f);
        string id = stadium.building.Id;
        stadium.building.Id = "unknown to the server";
        j.Calendar.Advance(TimeSpan.FromSeconds(stadium.cdTimer));
        j.Wait(1);
        Assert.Equal(1, stadium.level);
        stadium.building.Id = id;
        j.Wait(3);
        Assert.Equal(2, stadium.level);
        j.Await<PageFieldBuildSuccess>();
    }

    // Behind a match nobody sees the grounds, which stand still meanwhile, all but the works that end by the server's
    // clock, and go on from where they were once the club is back. Those on the squad's bus are away until the match
    // ends; of those on the grounds the coach may have stopped at a turn of his walk, and stands out what is left of
    // his stop before he walks on. The frame asks nothing of a building without works under way, until its record is
    // replaced (by a reply that lists the occupants alone, say), nor of the camera, which is where it was afterwards.
    [Fact]
    public void TheGroundsStandStillBehindAMatchButForTheWorksThatFinish()
    {
        using var j = new Journey("grounds-behind-a-match").EnterClub();
        var stadium = StartTheStadiumsWorks(j);
        j.Wait(3);
        var camera = JYCamera.Instance;
        var view = (camera.Focus, camera.CameraTransform.Position);
        j.EnterMatch(Proto.MatchType.WarmUp);
        j.WaitUntil(() => MatchController.Instance.MatchTime > 1, atMost: 60);
        Assert.Equal((0, 1), ComponentLoop.Census<JYCamera>(StepPhases.Step));
        // Nor of the signs over the buildings, which keep clear of the main screen's plates.
        Assert.Equal((0, 1), ComponentLoop.Census<BuildingSigns.Keeper>(StepPhases.Late));
        var walkers = MainScene
            .Instance.World.GetBelow<RoleBase>()
            .Where(role => role.Node.IsLive && role is not TrainRole { isHideBody: true })
            .ToDictionary(role => role, role => role.Node.Position);
        Assert.Contains(CoachController.Instance.coach, walkers.Keys);
        int buildings = Enum.GetValues<BuildingKind>().Length;
        Assert.Equal((1, buildings - 1), ComponentLoop.Census<GBuildingItem>(StepPhases.Step));
        j.Calendar.Advance(TimeSpan.FromSeconds(stadium.cdTimer));
        j.Wait(4);
        Assert.Equal(2, stadium.level);
        Assert.Equal(0, Moved());
        Assert.Equal((0, buildings), ComponentLoop.Census<GBuildingItem>(StepPhases.Step));

        var gym = GBuildManager.Instance.GetBuilding(BuildingKind.Gym)!;
        var (held, upgrading) = (gym.building, gym.building.Clone());
        (upgrading.State, upgrading.EndTime) = (Proto.BuildingState.Upgrading, 2);
        gym.building = upgrading;
        j.Wait(0.5f);
        Assert.Equal((1, buildings - 1), ComponentLoop.Census<GBuildingItem>(StepPhases.Step));
        j.Calendar.Advance(TimeSpan.FromSeconds(2));
        j.WaitUntil(() => gym.building.State == held.State, atMost: 4);
        j.Wait(0.5f);
        Assert.Equal((0, buildings), ComponentLoop.Census<GBuildingItem>(StepPhases.Step));

        j.Step("back to the club", MainScene.Instance.ForceCloseForEnterBattle);
        j.WaitUntil(() => !MatchController.Exists);
        Assert.Equal(view, (camera.Focus, camera.CameraTransform.Position));
        j.WaitUntil(() => Moved() > 0, atMost: CoachController.LongestStop + 1);

        int Moved() => walkers.Count(walker => walker.Key.Node.Position != walker.Value);
    }

    [Fact]
    public void AFullScreenBackgroundOverTheClubBringsBackTheHiddenGlobalInterface()
    {
        using var j = new Journey("grounds-backdrop").EnterClub();
        PageManager.Instance.HideAllGlobalUI();
        var background = new Picture().With(new BackgroundMove(0.1f)).Under(Stage.Current);
        j.Wait(0.2f);
        Assert.False(PageManager.Instance.IsGlobalUIHidden);
        background.Active = false;
    }

    [Fact]
    public void AFootballerIsCountedOnceAndInOneBuilding()
    {
        using var j = new Journey("grounds-count").EnterClub();
        var (gym, infirmary) = (Item(BuildingKind.Gym), Item(BuildingKind.Infirmary));
        ObserverConfig.change_businees_play_in.Broadcast("x", BuildingKind.Gym);
        ObserverConfig.change_businees_play_in.Broadcast("x", BuildingKind.Gym);
        Assert.Equal(1, gym.trainPlayerNum);
        BuildingController.Instance.UpdateHospPlayerNum(["x"]);
        ObserverConfig.PlayerEnterHosp.Broadcast("x");
        Assert.Equal((0, 1), (gym.trainPlayerNum, infirmary.trainPlayerNum));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void BuildingUp(string language)
    {
        using var j = new Journey("grounds", language).EnterClub();
        BuildTheLounge(j);
        Collect(j);
        BeRefused(j);
        UpgradeTheField(j);
        FinishWhileAway(j);
        VisitTheOffice(j);
        EnlargeTheStadium(j);
    }

    static GBuildingItem Item(BuildingKind kind) => BuildingController.Instance.getBuildItemById(kind)!;

    static void TapBuilding(Journey j, BuildingKind kind)
    {
        var point = Item(kind).Node.Position;
        j.LookAt(point);
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(point), settle: 1.2f);
    }

    static void DismissCoach(Journey j)
    {
        j.Wait(2);
        j.TapAt(Middle, settle: 1);
        Assert.False(PageManager.Instance.IsHavePageActive());
    }

    static void BuildTheLounge(Journey j)
    {
        var (lounge, cash) = (Item(BuildingKind.Lounge), Purse.GetMoney());
        TapBuilding(j, BuildingKind.Lounge);
        j.Shoot("plot");
        j.Tap("btn_build", settle: 2);
        Assert.Equal(cash - lounge.buildingDataStruct.moneyCost, Purse.GetMoney());
        j.Shoot("site");
        j.WaitUntil(() => lounge.AwaitsConfirmation);
        j.Wait(0.5f);
        j.Shoot("finished");
        TapBuilding(j, BuildingKind.Lounge);
        j.Shoot("confirmed");
        DismissCoach(j);
        Assert.Equal(1, lounge.level);
    }

    static void Collect(Journey j)
    {
        long cash = Purse.GetMoney();
        var stand = Item(BuildingKind.Ice);
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(stand.Node.Position + 4 * Vector3.UnitY), settle: 0.4f);
        j.Shoot("takings");
        Assert.True(Purse.GetMoney() > cash);
        Assert.False(stand.HasTakings);
    }

    static void BeRefused(Journey j)
    {
        j.Arrange(call => Holdings.Charge(call, ItemIds.Cash, Holdings.Count(call, ItemIds.Cash)));
        TapBuilding(j, BuildingKind.Gym);
        Assert.True(j.Shows("未达到建造条件"));
        j.Shoot("too-poor");
        j.Tap("item_items_cost");
        j.Shoot("not-enough");
        PageManager.Instance.CloseAllPage_main();
        j.Arrange(call =>
            Holdings.Grant(
                call,
                (ItemIds.Cash, 2_000_000),
                (ItemIds.Coins, 200),
                (ItemIds.Fans, 1000),
                (ItemIds.BuildingPoints, 70)
            )
        );
        AcceptTheFansMilestone(j);
    }

    // A stadium's upgrade, which asks for a thousand fans, started and left to run by the clock.
    static GBuildingItem StartTheStadiumsWorks(Journey j)
    {
        var stadium = Item(BuildingKind.Stadium);
        j.Arrange(call => Holdings.Grant(call, (ItemIds.Fans, 1000)));
        AcceptTheFansMilestone(j);
        GBuildManager.Instance.RequestUpgradeBuilding(stadium.building.Id, fast: false, null);
        return stadium;
    }

    // A thousand fans is a milestone, which the club hears of at once.
    static void AcceptTheFansMilestone(Journey j) =>
        j.Step(
            "accept the fans' milestone",
            () =>
            {
                j.Await<PageFansTips>();
                j.Tap("btn_ok");
            }
        );

    static void UpgradeTheField(Journey j)
    {
        TapBuilding(j, BuildingKind.Train);
        j.Shoot("drills");
        j.Tap("升级");
        j.Shoot("field-upgrade");
        long coins = Purse.GetCoin();
        j.Tap("btn_fastBuild", settle: 3);
        Assert.Equal((2, coins - 5), (Item(BuildingKind.Train).level, Purse.GetCoin()));
        j.Shoot("new-drills");
        j.Tap("确定");
    }

    static void FinishWhileAway(Journey j)
    {
        TapBuilding(j, BuildingKind.Gym);
        j.Tap("btn_build", settle: 1);
        TapBuilding(j, BuildingKind.Gym);
        j.Shoot("under-way");
        j.Quit().Skip(TimeSpan.FromMinutes(2));
        j.EnterClub();
        PageManager.Instance.CloseAllPage_main();
        TapBuilding(j, BuildingKind.Gym);
        DismissCoach(j);
        Assert.Equal(1, Item(BuildingKind.Gym).level);
    }

    static void VisitTheOffice(Journey j)
    {
        TapBuilding(j, BuildingKind.Office);
        j.Shoot("office");
        j.Drag(new Vector2(150, -400), new Vector2(-50, -400));
        j.Wait(0.5f);
        j.Find("董事会");
        j.Shoot("office-more");
        j.Drag(new Vector2(-150, -400), new Vector2(50, -400));
        j.Wait(0.5f);
        j.Tap("球场", settle: 1);
    }

    static void EnlargeTheStadium(Journey j)
    {
        j.Shoot("stadium");
        j.Tap("btn_build", settle: 2);
        j.Shoot("stadium-works");
        j.Tap("btn_fastBuild", settle: 1);
        j.Shoot("stadium-done");
        j.Tap("确定");
        j.Tap("btn_rename");
        j.Type("inputField", "The Quayside");
        j.Shoot("rename");
        j.Tap("保存");
        Assert.True(j.Shows(GameText.GetNamedLevelText("The Quayside", 2)));
        j.Tap("btn_designs");
        var design = Journey.All<FieldItem>().Single(item => item.fieldId == 2);
        j.Step("ask to unlock a design", () => j.Tap(design.Node, settle: 1));
        // The question names the stadium that the building points unlock.
        var stadium = LanguageManager.GetLanguageString(FieldTable.Instance.GetFiledDefine(2)!.Name);
        Assert.True(
            j.Shows(LanguageManager.Format("确定要解锁{0}吗？", stadium)),
            $"The question does not name {stadium}"
        );
        j.Shoot("unlock-design");
        j.Step("unlock it", () => j.Tap("确定"));
        j.Tap(design.Node);
        j.Tap("设为主场");
        Assert.Equal(2u, GameDataManager.Instance.clubData.MatchStadium);
        j.Shoot("designs");
        j.Tap("back");
        j.Tap("back", settle: 1);
        Assert.Same(MainScene.Instance.mainSceneCamera, Camera.Main);
    }
}
