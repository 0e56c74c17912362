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

    // The grounds rest while they are out of sight, but a gain's label keeps its time: none is left to rise over the
    // place where its footballer has gone meanwhile, on the bus at the grounds' edge after a match.
    static void LeaveAsTheGainsRise(Journey j) =>
        j.Step(
            "leave the grounds as the gains rise",
            () =>
            {
                var trainee = Trainees[0];
                trainee.ShowAttrItems_trainingScore([10, 10, 10]);
                j.WaitUntil(() => Rising().Any());
                MainScene.Instance.ToOtherScene();
                j.Wait(2);
                MainScene.Instance.ToSelfScene();
                j.Wait(0.1f);
                Assert.Empty(Rising());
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
