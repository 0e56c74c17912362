/*
 * Plays training drills through the client against the local server and checks what they cost,
 * count and leave behind. Enter prepares a club, Booking fetches an offer from it, and StartDrill
 * goes straight to the drill scene, a route that one test replaces with taps on the drills page.
 * PlayThrough then supplies the input until the drill ends. The drill scene and the drill list are
 * reached through singletons, so a test waits for the scene to be gone before it goes on to the
 * next drill or reads the outcome.
 */
using Vantor.Client.Drills;
using Vantor.LocalServer;
using Vantor.LocalServer.Challenges;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public class DrillsJourney
{
    const long Points = 5000;

    /// <summary>
    /// Meaningful only while the drill scene exists, which is why waits that may begin outside it
    /// test MiniGameScene.Exists first.
    /// </summary>
    static MiniGameScene Drill => MiniGameScene.Instance;

    /// <summary>A club whose every drill kind is unlocked and booked, with training points to spend.</summary>
    static Journey Enter(string feature, string language = "en")
    {
        var j = new Journey(feature, language).EnterClub();
        // The highest level among the table's rows that unlock drills, so the club's level follows
        // the table when rows are added.
        var top = Tables
            .All.BusinessActivity.Where(row => row.Type == BusinessActivities.UnlocksDrills)
            .Max(row => row.Level);
        j.Arrange(call =>
        {
            call.State<BusinessProgress>().ByKind[BusinessActivities.UnlocksDrills] = (top, 0);
            call.State<Inventory>().Counts[ItemIds.TrainingPoints] = Points;
            // Raises the stages won to at least 3 without lowering them: 0 becomes 3, while 7
            // stays 7.
            call.State<ChallengeState>().StoryStagesWon = Math.Max(call.State<ChallengeState>().StoryStagesWon, 3);
        });
        j.PostponeLeague();
        // The state was changed on the server behind the client's back, so the client enters again
        // to start from the arranged values.
        j.Quit().EnterClub();
        return j;
    }

    /// <summary>
    /// Requests the list afresh at each call and waits for the reply, so the offer reflects what
    /// the server holds now. An offer without a table row matches no kind, and First throws if no
    /// offer of the kind is booked.
    /// </summary>
    static Proto.GameDrills Booking(Journey j, MiniGameSelection kind)
    {
        Proto.DrillsInfoResponse? info = null;
        DrillManager.Instance.RequestDrillsInfo(reply => info = reply);
        j.WaitUntil(() => info is not null);
        return info!.List.First(offer =>
            DrillsTable.Instance.GetDrillsDefine(offer.ConfId)?.SmallGametype == (uint)kind
        );
    }

    static void StartDrill(Journey j, Proto.GameDrills offer)
    {
        // The chosen drill is set before the transition, since the scene switch itself is not told
        // which one to play.
        DrillManager.Instance.CurTrainMiniGame = offer;
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.MiniScene);
        // Returns at the countdown, before play begins; callers wait for ui_gaming themselves
        // before they send input.
        j.WaitUntil(() => MiniGameScene.Exists && Drill.uiController.ui_countdown.Active, atMost: 30);
    }

    /// <summary>Plays until the drill ends: a hit on every key, but a miss on each attempt that <paramref name="miss"/> names.</summary>
    static void PlayThrough(Journey j, Func<int, bool> miss, Action<int>? onAttempt = null)
    {
        var frame = Drill.miniGameLogic;
        int attempt = 0;
        // At a sixtieth of a second per pass, 6000 passes allow about 100 seconds of play. Running
        // out raises no error here; the callers' wait for the result panel has to catch it.
        for (int frames = 0; frames < 6000 && frame.times != MiniGameFrame.Ended; frames++)
        {
            var bar = frame.keyMover;
            // Hits and misses together give the number of attempts judged, which is also the
            // zero-based index of the current one: after one hit and no miss, attempt 1 is the
            // second.
            int judged = frame.score + frame.missed;
            if (judged > attempt)
            {
                // onAttempt hears the number of attempts already judged, so it is never called
                // with 0, and a call with 2 comes once the second has been decided.
                attempt = judged;
                onAttempt?.Invoke(attempt);
            }
            bool charging = bar.moveMode == MiniGameKeyMover.Charging;
            if (!miss(attempt))
            {
                // A charged key takes two inputs: a click once it is armed, then a release when
                // IsOnCharge returns 0. Scrolling and swinging keys take one tap at the moment the
                // bar is on the key; the IsOnKey test applies to both modes.
                if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
                    frame.Clicked();
                else if (charging && bar.IsOnCharge() == 0)
                    frame.Released();
                else if (bar.moveMode is MiniGameKeyMover.Scroll or MiniGameKeyMover.Swing && bar.IsOnKey())
                    j.TapAt(Center, settle: 0);
            }
            else if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
                frame.Clicked();
            // Advances one frame per pass, so that the bar's position is looked at again before it
            // has moved far.
            j.Wait(1 / 60f);
        }
    }

    static Vector2 Center => Vector2.Zero;

    /// <summary>
    /// Null while the page is closed, which the tests use to prove that it opened or went away.
    /// </summary>
    static PageSmallGameList? Page => PageManager.Instance.GetOpenPage<PageSmallGameList>();

    // The club's announcements may stand over the grounds; they are put aside first.
    static void OpenDrills(Journey j)
    {
        PageManager.Instance.CloseAllPage();
        j.Wait(0.3f);
        j.Tap("btn_smallGame", settle: 1);
    }

    /// <summary>
    /// Reads the client's inventory, so it says something about the server only after the club has
    /// been entered anew.
    /// </summary>
    static long TrainingPoints => GameItemManager.Instance.GetItemNum(GameItemManager.TrainPointId);

    /// <summary>
    /// A drill with no table row gives kind 0 instead of throwing.
    /// </summary>
    static MiniGameSelection KindOf(Proto.GameDrills drill) =>
        (MiniGameSelection)(DrillsTable.Instance.GetDrillsDefine(drill.ConfId)?.SmallGametype ?? 0);

    /// <summary>
    /// The footballer's present value in the attribute this drill trains; read before and after a
    /// drill, it shows the gain.
    /// </summary>
    static int ValueOf(Proto.GameDrills drill) =>
        TeamManager.Instance.GetPlayerData(drill.FootballerId)!.GetAttrValue((Conf.AttrType)drill.AttrType);

    /// <summary>
    /// Takes the player's own route, from the page through the countdown and play to the result,
    /// then checks the bookkeeping twice: in the running client and again after a restart.
    /// </summary>
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ABookedDrillIsPlayedFromThePageAndCountsOnTheServer(string language)
    {
        using var j = Enter("drills", language);
        j.Step("open the drills page", () => OpenDrills(j));
        Assert.NotNull(Page);
        j.Shoot("booked");
        foreach (var (line, index) in new[] { "中场", "后卫", "门将", "前锋" }.Select((line, index) => (line, index)))
        {
            j.Step($"show the line {line}", () => j.Tap(line, settle: 0.3f));
            // Index 2 is 门将, the third line in the array.
            if (index == 2)
                j.Shoot("keepers");
        }
        j.Step("open the projects tab", () => j.Tap("训练项目", settle: 0.5f));
        j.Shoot("projects");
        j.Step("back to the club", () => j.Tap("back", settle: 0.5f));
        Assert.Null(Page);
        j.Step("open the drills page again", () => OpenDrills(j));
        // The attack line holds the shooting drill's footballer only by chance; look for him on every line.
        foreach (var line in new[] { "前锋", "中场", "后卫", "门将" })
        {
            // The line already showing is examined before any tap, so the search stops without
            // switching if it has a playable drill.
            if (Page!.Booked.Rows.Any(row => DrillGraph.All.ContainsKey(KindOf(row.curDrill!))))
                break;
            j.Step($"look for a playable drill on {line}", () => j.Tap(line, settle: 0.3f));
        }

        // An unplayed drill is needed, because the later check for a count of 1 must prove this
        // play alone. First throws if the line showing has none.
        var row = Page!.Booked.Rows.First(row =>
            row.curDrill!.Count == 0 && DrillGraph.All.ContainsKey(KindOf(row.curDrill))
        );
        var drill = row.curDrill!;
        var define = DrillsTable.Instance.GetDrillsDefine(drill.ConfId)!;
        // Taken before the drill starts, as the cost and the gain are measured against them.
        var (points, value) = (TrainingPoints, ValueOf(drill));
        // No settling time, so the starting flag can still be seen by the next check.
        j.Step("go on a booked drill", () => j.Tap("btn_go", row.Node, settle: 0));
        Assert.True(smallGamePlayerItem.IsDrillStarting);
        j.WaitUntil(() => MiniGameScene.Exists && Drill.uiController.ui_countdown.Active, atMost: 30);
        Assert.Null(Page);
        j.Wait(0.3f);
        j.Shoot("countdown");
        j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
        PlayThrough(
            j,
            attempt => attempt == 1,
            attempt =>
            {
                if (attempt == 2)
                    j.Shoot("mid-play");
            }
        );
        j.WaitUntil(() => Drill.uiController.ui_gameOver.CanLeave, atMost: 10);
        j.Shoot("result");
        var frame = Drill.miniGameLogic;
        // PlayThrough missed only attempt 1, so a drill with a total of 5 must end at 4 hits and 1
        // miss.
        Assert.Equal((MiniGameScene.Total(define) - 1, 1), (frame.score, frame.missed));

        j.Step("continue to the grounds", () => j.TapAt(Center, settle: 2));
        j.WaitUntil(
            () => !MiniGameScene.Exists && SceneSwitchManager.CurrentGameScene == EnGameSceneType.MainScene,
            atMost: 10
        );
        Assert.Equal(1, DrillManager.Instance.DrillList.Single(offer => offer.Id == drill.Id).Count);
        // The play must be booked to this drill alone; the others still stand at 0.
        Assert.All(
            DrillManager.Instance.DrillList.Where(other => other.Id != drill.Id),
            other => Assert.Equal(0, other.Count)
        );
        Assert.Equal(points - drill.Cost, TrainingPoints);
        int gained = ValueOf(drill);
        Assert.True(gained > value);

        j.Step("the server agrees after a restart", () => j.Quit().EnterClub());
        // Booking asks the restarted server, so the count, points and attribute compared here come
        // from what it kept and not from the earlier client's memory.
        Assert.Equal(1, Booking(j, (MiniGameSelection)define.SmallGametype).Count);
        Assert.Equal((points - drill.Cost, gained), (TrainingPoints, ValueOf(drill)));
    }

    /// <summary>Every kind played through against the server, with one miss, and its mid-play frames side by side.</summary>
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EveryKindOfDrillIsPlayedToItsResult(string language)
    {
        using var j = Enter("drills-kinds", language);
        using var sheet = new ContactSheet(columns: 5, cellWidth: 270);
        // Walks the whole enum, so a kind added there needs a booked offer too, or Booking throws.
        foreach (var kind in Enum.GetValues<MiniGameSelection>())
        {
            var offer = Booking(j, kind);
            var define = DrillsTable.Instance.GetDrillsDefine(offer.ConfId)!;
            j.Step($"start the {kind} drill", () => StartDrill(j, offer));
            j.Wait(0.3f);
            j.Shoot($"{kind}-countdown");
            j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
            PlayThrough(
                j,
                attempt => attempt == 1,
                attempt =>
                {
                    if (attempt == 2)
                    {
                        // PlayThrough waits for this callback and sends no input meanwhile, so the
                        // picture shows the third attempt under way.
                        j.Wait(0.35f);
                        j.Shoot($"{kind}-play");
                        sheet.Add($"{kind}", Frame.Capture());
                    }
                }
            );
            j.WaitUntil(() => Drill.uiController.ui_gameOver.CanLeave, atMost: 10);
            j.Shoot($"{kind}-result");
            var frame = Drill.miniGameLogic;
            Assert.Equal((MiniGameScene.Total(define) - 1, 1), (frame.score, frame.missed));
            j.Step($"leave the {kind} drill", () => j.TapAt(Center, settle: 1));
            // The old scene has to be gone before the next round, whose StartDrill looks for the
            // same singleton.
            j.WaitUntil(() => !MiniGameScene.Exists, atMost: 10);
            Assert.Equal(1, DrillManager.Instance.DrillList.Single(kept => kept.Id == offer.Id).Count);
        }
        // The language is part of the name, so that one run does not overwrite another's sheet.
        sheet.Save(Path.Combine(Repository.Root, "artifacts", "shots", $"drills-kinds-sheet-{language}.png"));
    }

    /// <summary>
    /// Covers two ways out of an unfinished drill: the player's own, through the leave box, and a
    /// match that begins meanwhile. Neither may cost training points.
    /// </summary>
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ADrillIsLeftThroughTheLeaveBoxOrClosedByACallUp(string language)
    {
        using var j = Enter("drills-leave", language);
        var offer = Booking(j, MiniGameSelection.QiangDuan);
        long points = TrainingPoints;
        StartDrill(j, offer);
        j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
        j.Step("ask to leave", () => j.Tap("back", settle: 0.3f));
        j.Shoot("leave-box");
        j.Step("keep training", () => j.Tap("继续训练", settle: 0.3f));
        Assert.False(Drill.uiController.ui_leaveTip.Active);
        j.Step("leave after all", () => j.Tap("back", settle: 0.3f));
        j.Step("confirm leaving", () => j.Tap("离开", settle: 1));
        j.WaitUntil(() => !MiniGameScene.Exists, atMost: 10);
        // Leaving early neither counts as a play nor spends points.
        Assert.Equal(
            (0, points),
            (DrillManager.Instance.DrillList.Single(kept => kept.Id == offer.Id).Count, TrainingPoints)
        );
        j.Step("the club's interface is back", () => OpenDrills(j));
        Assert.NotNull(Page);
        j.Step("close the page", () => Page!.CloseNow());

        StartDrill(j, offer);
        j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
        j.Step(
            "a match calls the club in",
            () =>
            {
                // The match is due at once, and EnterBattle must end the drill without anyone
                // answering a leave box.
                j.ArrangeMatch(Proto.MatchType.Friendly, startsIn: 0);
                LeagueManager.Instance.EnterBattle();
            }
        );
        j.WaitUntil(() => !MiniGameScene.Exists, atMost: 10);
        j.Shoot("called-up");
        Assert.Equal(points, TrainingPoints);
    }

    [Fact]
    public void DrillsStartedAndLeftTwentyTimesLeaveNothingBehind()
    {
        using var j = Enter("drills-repeat");
        // The grounds rest behind a drill, so the squad's bus is let in first: its footballers listen once off it.
        j.WaitUntil(() => !TrainController.Instance.SquadIsAway, atMost: 60);
        var offer = Booking(j, MiniGameSelection.SheMen);
        (int Nodes, int Listeners, int Gpu) Footprint()
        {
            // Lets things settle and draws one frame before counting, and releases the picture at
            // once so that it is not held during the count.
            j.Wait(0.5f);
            Frame.Capture().Dispose();
            // The grounds' figures come and go, so only what lies outside them is counted, and on the card only what
            // they do not hold.
            var grounds = Stage.AllNodes().Where(node => node.Path.StartsWith(nameof(EnGameSceneType.MainScene)));
            // From all graphics resources, the distinct meshes and textures that the grounds hold
            // are taken away. Two figures sharing a mesh but with a texture each account for 3,
            // not 4; empty slots are not counted.
            return (
                Stage.AllNodes().Count(node => !node.Path.StartsWith(nameof(EnGameSceneType.MainScene))),
                ObserverManager.Instance.ListenerCount,
                GpuResource.Count
                    - grounds
                        .OfType<Visual>()
                        .SelectMany(visual => (GpuResource?[])[visual.OnCard.Mesh, visual.OnCard.Texture])
                        .Distinct()
                        .Count(held => held is not null)
            );
        }
        (int, int, int)? first = null;
        for (int round = 0; round < 20; round++)
        {
            StartDrill(j, offer);
            j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
            j.Tap("back", settle: 0.3f);
            j.Tap("离开", settle: 0.5f);
            // Waits until the scene itself is no longer alive, since any of its nodes still
            // standing would enter the footprint.
            j.WaitUntil(() => !SceneSwitchManager.SceneIsAlive(EnGameSceneType.MiniScene), atMost: 10);
            // The first round loads what stays for good: the sounds, the clips and the shared meshes.
            if (round == 1)
                first = Footprint();
        }
        // The baseline dates from the second round, and 18 more follow it, so a single listener
        // left behind per round would show up as 18 too many.
        Assert.Equal(first, Footprint());
    }
}
