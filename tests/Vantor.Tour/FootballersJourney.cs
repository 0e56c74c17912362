using Vantor.Art.Grounds;
using Vantor.LocalServer.Grounds;
using Vantor.LocalServer.Squad;
using Vantor.Tests;
using State = Vantor.Client.Training.enTrainPlayerState;

namespace Vantor.Tour;

/// <summary>The squad's day on the grounds: off the bus, through the drills and buildings, and away to a match.</summary>
public class FootballersJourney
{
    static readonly Vector2 Middle = new(0, 60);
    static readonly Vector3 Field = SitePlan.Of(Facility.Train).Center;

    static TrainController Squad => TrainController.Instance;

    static List<TrainRole> Figures => Squad.roleList;

    static List<TrainRole> Trainees => Figures.FindAll(role => role.trainData.state == State.Field);

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ADayAtTheClub(string language)
    {
        using var j = new Journey("footballers", language).EnterClub();
        j.WaitUntil(() => Figures.Count(role => role.state != State.None) > 9);
        j.Shoot("off-the-bus");
        AwaitDrills(j);
        j.Wait(8);
        j.Shoot("drills");
        j.Scroll(Middle, 7);
        j.LookAt(Field);
        j.WaitUntil(() => Autopilot.All<trainScoreFlyItem>().Any());
        j.Wait(0.3f);
        j.Shoot("score");
        TrainEveryoneAtOnce(j);
        GainsInEveryView(j);
        LeaveAsTheGainsRise(j);

        var (tired, hurt) = (Figures[0], Figures[1]);
        BuildAll(j, level: 1);
        j.Arrange(call =>
        {
            call.State<Roster>().Find(tired.trainData.playerId).Condition = 40;
            var patient = call.State<Roster>().Find(hurt.trainData.playerId);
            (patient.Injury, patient.InjuryDays) = (1, 5);
        });
        j.WaitUntil(() => tired.isHideBody && Inside(BuildingKind.Gym) == 2, atMost: 90);
        Assert.Equal((State.Pool, State.Hosp), (tired.state, hurt.state));
        j.WaitUntil(() => Enum.GetValues<BuildingKind>().Sum(Inside) == Figures.Count);

        j.Arrange(call => call.State<Timetable>().YogaEnd = call.Now + 60);
        j.Wait(16);
        j.Shoot("yoga");

        // The notice alone: a real call-up would take the camera to the stadium.
        ObserverConfig.match_begin_notify.Broadcast();
        j.LookAt(SitePlan.BusStop + new Vector3(12, 0, 0));
        j.WaitUntil(() => Figures.Exists(role => role.state == State.None));
        j.Shoot("boarding");
        j.WaitUntil(() => Figures.TrueForAll(role => role is { state: State.None, isHideBody: true }), atMost: 60);
        Assert.All(Enum.GetValues<BuildingKind>(), kind => Assert.Equal(0, Inside(kind)));

        ObserverConfig.match_end_notify.Broadcast();
        AwaitDrills(j);
        j.Scroll(Middle, 20);
        j.LookAt(Trainees[0].Node.Position);
        j.TapAt(MainScene.Instance.mainSceneCamera.ToCanvas(Trainees[0].Node.Position + Vector3.UnitY));
        Assert.True(PageManager.Instance.GetPageIsActive(PageConfig.Page_playerInfo));
    }

    [Fact]
    public void EveryDrillIsPlayed()
    {
        using var j = new Journey("footballers-drills").EnterClub();
        AwaitDrills(j);
        j.Scroll(Middle, 9);
        j.LookAt(Field);
        foreach (var kinds in ((int[])[1, 0, 2, 3, 4, 5, 6, 7, 9, 10, 11, 12]).Cast<enTrainType>().Chunk(3))
        {
            Squad.mTrainInfo.ClearTrain();
            foreach (var (location, kind) in kinds.Index())
                Squad.mTrainInfo.ActiveTrain(location, kind);
            Figures.ForEach(role => role.RefreshState());
            var seen = new HashSet<(enTrainType, string)>();
            for (int look = 0; look < 250; look++)
            {
                j.Wait(0.1f);
                seen.UnionWith(Trainees.Select(role => (role.train.trainTargetInfo!.trainType, ClipOf(role))));
                Assert.All(Trainees, role => Assert.True(Vector3.Distance(role.Node.Position, Field) < 25));
            }
            Assert.All(kinds, kind => Assert.Contains((kind, $"train{(int)kind}"), seen));
            j.Shoot(string.Join('-', kinds));
        }

        static string ClipOf(TrainRole role) => role.Node.GetBelow<PlayerBody>().Single().body_animation.Current;
    }

    // A stroll goes on from node to node all day: each step is sent on with the one callback made with him.
    [Fact]
    public void AFootballerStrollsOnAllocatingNothing()
    {
        using var j = new Journey("footballers-stroll").EnterClub();
        j.WaitUntil(() => Figures.Exists(role => role.IsInScene), atMost: 90);
        var walker = Figures.First(role => role.IsInScene);
        var node = PathController.Instance.GetNearestRoadNode(walker.Node.Position);
        walker.beginStrroll(node);
        long spent = 0;
        for (int step = 0; step < 5; step++)
        {
            j.Wait(1);
            node = node.GetNextMoveNode();
            long before = GC.GetAllocatedBytesForCurrentThread();
            walker.beginStrroll(node);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var from = walker.Node.Position;
        j.Wait(4);
        Assert.Equal(0, spent);
        Assert.NotEqual(from, walker.Node.Position);
    }

    // The server names the whole squad's places each time it sends one footballer to another building: the placing is
    // read, and he walks out, along the paths and in at the next door, allocating nothing. The placing alone made a
    // record and looked up every footballer's figure and building through closures (6,848 bytes), and each step of
    // his errand its way and its callbacks. The visitors are sent home first, and the first rounds make room, as a
    // longer way than any before grows a walk's list once.
    [Fact]
    public void AFootballerSentFromBuildingToBuildingAllocatesNothing()
    {
        using var j = new Journey("footballers-errands") { JudgesToastsInEveryFrame = false }.EnterClub();
        BuildAll(j, level: 1);
        j.WaitUntil(() => Inside(BuildingKind.Gym) + Inside(BuildingKind.Lounge) > 0, atMost: 90);
        // The squad's drills are planned anew every three minutes, which is not his errand; nor is the game's own
        // collection, as often, which charges its frame with what is left of the thread's allocation quantum.
        (FansController.Instance.Enabled, CarController.Instance.Enabled) = (false, false);
        (PedestrianController.Instance.Enabled, Squad.Enabled, MainManager.Instance.Enabled) = (false, false, false);
        foreach (var fan in FansController.Instance.GetFansList().ToArray())
            FansController.Instance.RemoveOneFans(fan);
        var placing = j.Server.Run(Journey.Uid, call => Placements.Describe(call, isYoga: false)).SelectInfo;
        var sent = Figures.First(role => role.IsInScene && role.state != State.Hosp);
        BuildingKind[] errands =
        [
            BuildingKind.Gym,
            BuildingKind.HotSprings,
            TrainRole.Outdoors,
            BuildingKind.Tactical,
            BuildingKind.Gym,
            TrainRole.Outdoors,
        ];
        long spent = 0;
        for (int round = 0; round < 3; round++)
        {
            foreach (var kind in errands)
            {
                placing.SelectMap[sent.trainData.playerId] = kind == TrainRole.Outdoors ? "" : SiteOf(kind);
                long before = Bytes();
                TrainPlayerManager.Instance.OnHandleMessage(placing);
                for (int frame = 0; frame < 1200 && sent.isEnterBuilding != kind; frame++)
                    Runtime.Step(0.05f);
                spent += round < 2 ? 0 : Bytes() - before;
                Assert.Equal(kind, sent.isEnterBuilding);
            }
        }
        Assert.Equal(0, spent);
        Assert.Equal(State.Strroll, sent.state);

        static long Bytes() => GC.GetAllocatedBytesForCurrentThread();
        static string SiteOf(BuildingKind kind) => GBuildManager.Instance.GetBuilding(kind)!.building.Id;
    }

    // A gain over a footballer at the drills, its rise and its end, is made once and sent up again from the pool.
    [Fact]
    public void AGainRisesAgainAllocatingNothing()
    {
        using var j = new Journey("footballers-gains").EnterClub();
        j.WaitUntil(() => Figures.Exists(role => role.IsInScene && role.state != State.None), atMost: 90);
        var trainee = Figures.First(role => role.IsInScene && role.state != State.None);
        j.LookAt(trainee.Node.Position);
        long spent = 0;
        for (int gain = 0; gain < 6; gain++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            trainee.FlyAttrItem("Pace");
            spent += gain < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            j.Wait(1.5f);
        }
        // A score too, written into the gain's own letters: 24 bytes each before, the runtime's boxing of the count.
        for (int gain = 0; gain < 6; gain++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            trainee.FlyScore(gain % 2 == 0 ? 4u : 14u);
            spent += gain < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            j.Wait(1.5f);
        }
        trainee.FlyScore(4);
        j.Wait(0.3f);
        Assert.Equal(0, spent);
        Assert.Contains(Autopilot.All<trainScoreFlyItem>(), gain => gain.Node.IsLive);
    }

    [Fact]
    public void TimeOnTheGroundsLeavesNoNodesBehind()
    {
        using var j = new Journey("footballers-hour").EnterClub();

        // Past the first league match, which would lead away from the grounds.
        j.Quit().Skip(TimeSpan.FromHours(2));
        j.EnterClub();
        BuildAll(j, level: 3);
        j.FrameTime = 0.25f;
        j.Wait(Trial.Size(240, 600));
        var (lasting, awake) = (Lasting(), Node.Count);
        j.Wait(Trial.Size(190, 3600));
        Assert.Equal(lasting, Lasting());

        // Pools grow to their busiest moment, and equipment wakes when it is first set up.
        Assert.InRange(Node.Count - awake, 0, 400);

        static int Lasting() => Count(MainScene.Instance.World);
        static int Count(Node node) =>
            node.Components.Any(part =>
                part is Car or Visitor or IncomeLabel or trainScoreFlyItem or PlayerYuJiaTipsView
            )
                ? 0
                : 1 + node.Children.Sum(Count);
    }

    // A quick training raises a gain over every footballer at the drills in the same moment, close in on the field
    // with its left side under the screen's left edge: in every frame that they show, each reads, clear of the others,
    // and lies wholly on the screen between the main screen's bars.
    static void TrainEveryoneAtOnce(Journey j) =>
        j.Step(
            "train everyone on the field at once",
            () =>
            {
                BringToTheEdge(j, -Vector2.UnitX);
                int trainees = Trainees.Count(role => role.train.trainTargetInfo is not null);
                Assert.True(trainees >= 12, $"only {trainees} footballers at the drills");

                PageManager.Instance.ShowPage(PageConfig.PageCoachQuickTraining);
                j.Await<PageCoachQuickTraining>();
                j.Wait(3);
                // The coach's talk goes at a tap anywhere.
                j.TapAt(
                    Autopilot.All<Label>().First(label => label.Key == "训练等级" && label.IsLive).CanvasRect.Center
                );
                j.Wait(1);
                j.Tap("快速训练", settle: 0);
                var watch = new GainsWatch(j, trainees, "gains-of-everyone");
                while (PageManager.Instance.GetOpenPage<PageTrainReport>() is null)
                    watch.Frame(atMost: 300);
                watch.Verdict();
                var report = j.Await<PageTrainReport>();
                j.Wait(1);
                j.Tap("close", report.Node);
                j.Wait(1);
            }
        );

    // However near or far the player has brought the view, and with the field at any edge of the screen, a gain over
    // everyone at the drills reads whole, clear of the others and of the bars.
    static void GainsInEveryView(Journey j)
    {
        (string Name, float Notches)[] distances = [("near", 30), ("far", -30)];
        (string Name, Vector2 Edge)[] edges =
        [
            ("left", -Vector2.UnitX),
            ("right", Vector2.UnitX),
            ("top", Vector2.UnitY),
            ("bottom", -Vector2.UnitY),
        ];
        foreach (var (distance, notches) in distances)
        {
            foreach (var (edge, toward) in edges)
            {
                j.Step(
                    $"raise a gain over everyone at the drills, {distance}, at the {edge} edge",
                    () =>
                    {
                        j.Scroll(Middle, notches);
                        j.Wait(1);
                        BringToTheEdge(j, toward);
                        j.WaitUntil(() => !Rising().Any());
                        var trainees = Trainees.FindAll(role => role.train.trainTargetInfo is not null);
                        trainees.ForEach(role => role.ShowAttrItems_trainingScore([120]));
                        j.WaitUntil(() => Rising().Count() >= trainees.Count, atMost: 2);
                        var watch = new GainsWatch(j, trainees.Count, $"gains-{distance}-{edge}");
                        do watch.Frame(atMost: 120);
                        while (Rising().Any());
                        watch.Verdict();
                    }
                );
            }
        }
        j.Scroll(Middle, 7);
    }

    // Moves the view over the ground so that the footballer at the drills who stands farthest toward an edge of the
    // screen stands at it: a little within the screen at its sides, and just under the bar at its top or bottom, so
    // that the gain over him would run past it.
    static void BringToTheEdge(Journey j, Vector2 toward)
    {
        var camera = MainScene.Instance.mainSceneCamera;
        var farthest = Trainees.MaxBy(role => Vector2.Dot(camera.ToCanvas(role.Node.Position), toward))!;
        var bars = ClearOfTheBars();
        var edge = (toward.X, toward.Y) switch
        {
            (< 0, _) => new Vector2(bars.Min.X + 30, 0),
            (> 0, _) => new Vector2(bars.Max.X - 30, 0),
            (_, > 0) => new Vector2(0, bars.Max.Y + 10),
            _ => new Vector2(0, bars.Min.Y - 10),
        };
        var seen = camera.ToCanvas(farthest.Node.Position);
        // How far the view moves on the screen, and the move over the ground that does it, at the height he stands.
        var by = (seen - edge) * new Vector2(MathF.Abs(toward.X), MathF.Abs(toward.Y));
        j.Pan(by, farthest.Node.Position);
    }

    /// <summary>
    /// Judges the gains in the air in every frame: each shown reads whole between the main screen's bars, and meets no
    /// plate over the grounds and no other gain; and each over a footballer who stays on the screen is, at some moment,
    /// read at full size, though it may wait for room. Photographs the first frame in which at least half of them show, all at
    /// full size, and keeps one of the first fault. A gain over a footballer out of sight is not drawn.
    /// </summary>
    sealed class GainsWatch(Journey j, int expected, string picture)
    {
        readonly List<string> faults = [];
        readonly string gain = LanguageManager.Format("训练度+{0}", "");
        readonly HashSet<trainScoreFlyItem> toBeRead = [];
        readonly HashSet<trainScoreFlyItem> read = [];
        readonly HashSet<trainScoreFlyItem> everSeen = [];
        int frames;
        int most;
        bool shot;

        // At least this many are to be seen at once, of those raised: the view stops short of some at the edges, and
        // where the room is crowded, some wait for the others to fade.
        int AtLeast => expected / 2;

        public void Frame(int atMost)
        {
            Assert.True(frames++ < atMost, $"the gains were still in the air after {atMost} frames");
            j.Step();
            var shown = Rising().Where(Shows).ToList();
            var onScreen = Rising().Where(OverSomeoneSeen).ToList();
            // Those over a footballer out of sight as they spring up, or at any moment of their rise, need not read.
            toBeRead.UnionWith(onScreen.Where(label => everSeen.Add(label)));
            everSeen.UnionWith(Rising());
            toBeRead.ExceptWith(Rising().Except(onScreen));
            read.UnionWith(shown.Where(FullSize));
            most = Math.Max(most, shown.Count);
            bool clean = faults.Count == 0;
            var clear = ClearOfTheBars();
            var plates = PlatesOverTheGrounds();
            foreach (var label in shown)
            {
                var text = label.Node.GetBelow<Label>().First();
                var rect = text.InkRect ?? text.CanvasRect;
                if (!clear.Contains(rect))
                    faults.Add($"in frame {frames}, \"{text.Text}\" at {Show(rect)} is not all within {Show(clear)}");
                foreach (var (name, plate) in plates.Where(plate => Shares(rect, plate.Rect)))
                    faults.Add($"in frame {frames}, \"{text.Text}\" at {Show(rect)} meets {name} at {Show(plate)}");
            }
            faults.AddRange(
                Overlaps
                    .Find()
                    .Select(found => found.Line)
                    .Where(line => line.Contains(gain))
                    .Select(line => $"in frame {frames}, {line}")
            );
            if (clean && faults.Count > 0)
                j.Keep($"{picture}-at-fault", Vantor.Engine.Hosting.Frame.Capture());
            foreach (var label in shown.Except(onScreen))
                faults.Add($"in frame {frames}, a gain shows over a footballer out of sight");
            if (!shot && shown.Count >= AtLeast && shown.TrueForAll(FullSize))
            {
                j.Shoot(picture);
                shot = true;
            }
        }

        public void Verdict()
        {
            int unread = toBeRead.Count(label => !read.Contains(label));
            if (unread > 0)
                faults.Add($"{unread} of {toBeRead.Count} gains over footballers on the screen never read whole");
            Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join('\n', faults.Take(24)));
            Assert.True(shot, $"at most {most} of {expected} gains showed at once, never {AtLeast} at full size");
        }

        static string Show(Rect rect) => $"({rect.Min.X:0},{rect.Min.Y:0})-({rect.Max.X:0},{rect.Max.Y:0})";
    }

    // Every plate drawn over the grounds: the main screen's bars, buttons, cards and pills, however deep they lie, and
    // the signs over the buildings, as the training field's count of footballers. A backdrop as large as half the
    // screen is no plate.
    static List<(string Name, Rect Rect)> PlatesOverTheGrounds()
    {
        List<(string, Rect)> plates = [];
        Visit(MainUIController.Instance.Node.Get<Widget>()!, 1);
        foreach (var signs in Autopilot.All<BuildingSigns>())
        {
            if (signs.Node is FloatingCanvas { IsLive: true, IsInView: true } canvas)
                Visit(canvas, 1);
        }
        return plates;

        void Visit(Widget widget, float alpha)
        {
            alpha *= widget.Alpha;
            if (!widget.IsLive || alpha <= 0.01f)
                return;
            var rect = widget.CanvasRect;
            if (
                widget.Skin is { } skin
                && MathF.Max(skin.Top.A, skin.Bottom.A) > 0.01f
                && rect.Width * rect.Height is > 0 and var area
                && area < Screen.Size.X * Screen.Size.Y / 2
            )
                plates.Add((Named(widget), rect));
            foreach (var child in widget.Children.OfType<Widget>())
                Visit(child, alpha);
        }

        static string Named(Widget plate) =>
            plate.GetBelow<Label>().FirstOrDefault(label => label.IsLive && label.Text.Length > 0) is { } label
                ? $"the plate of \"{label.Text}\""
                : $"a plate ({plate.GetType().Name})";
    }

    static bool Shares(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static bool OverSomeoneSeen(trainScoreFlyItem label) =>
        Rect.Around(default, Screen.Size).Contains(MainScene.Instance.mainSceneCamera.ToCanvas(label.Node.Position));

    static bool Shows(trainScoreFlyItem label) =>
        label.Node is FloatingCanvas { IsInView: true, Alpha: > 0.01f, LocalScale.Y: > 0.01f };

    static bool FullSize(trainScoreFlyItem label) => label.Node is FloatingCanvas { Alpha: >= 1, LocalScale.Y: >= 1 };

    // The screen, less a small margin at its sides and what the bars at its top and bottom cover.
    static Rect ClearOfTheBars()
    {
        var main = MainUIController.Instance;
        float top = Plates(main.mainUI_top.Widget)
            .Concat(Plates(main.Node.GetBelow<MainTopMenuView>().Single().Widget))
            .Min(rect => rect.Min.Y);
        float bottom = main.mainUI_bottom.Widget.CanvasRect.Max.Y;
        var screen = Rect.Around(default, Screen.Size).Inflated(-Theme.Tight);
        return new(new(screen.Min.X, bottom), new(screen.Max.X, top));

        static IEnumerable<Rect> Plates(Widget bar) =>
            bar.GetBelow<Widget>().Where(part => part.IsLive && part.Skin is not null).Select(part => part.CanvasRect);
    }

    // The grounds rest while they are out of sight, but a gain's label keeps its time: none is left to rise over the
    // place where its footballer has gone meanwhile, on the bus at the grounds' edge after a match.
    static void LeaveAsTheGainsRise(Journey j) =>
        j.Step(
            "leave the grounds as the gains rise",
            () =>
            {
                var trainee = Trainees[0];
                trainee.ShowAttrItems_trainingScore([10, 10, 10]);
                // His own, as another's gain of the day may be in the air.
                j.WaitUntil(() => Rising().Any(label => label.Node.IsUnder(trainee.Node)));
                MainScene.Instance.ToOtherScene();
                j.Wait(2);
                MainScene.Instance.ToSelfScene();
                j.Wait(0.1f);
                // Another footballer's gain of the day may have sprung up as the grounds came back.
                Assert.DoesNotContain(Rising(), label => label.Node.IsUnder(trainee.Node));
            }
        );

    static IEnumerable<trainScoreFlyItem> Rising() =>
        Autopilot.All<trainScoreFlyItem>().Where(label => label.Node.IsLive);

    static void AwaitDrills(Journey j) =>
        j.WaitUntil(
            () => Trainees.Count > 0 && Trainees.TrueForAll(role => role.train.trainTargetInfo is not null),
            atMost: 60
        );

    static int Inside(BuildingKind kind) => BuildingController.Instance.getBuildItemById(kind)!.trainPlayerNum;

    static void BuildAll(Journey j, uint level)
    {
        j.Arrange(call => call.State<Estate>().Plots.ForEach(plot => plot.Level = level));
        GBuildManager.Instance.RequestAllBuildingsInfo();
    }
}
