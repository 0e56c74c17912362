/*
 * Builds the drill stage in the constructor and steps the runtime by hand, so timing depends on
 * counted frames and not on real time. Tests of play lay out a chain of nodes with Line, or with
 * Keyed, which also calls Prepare to give the first figure the bar and the chain. The figure then
 * stands paused until Game.Resume, and PlayUntil steps frames until the bar or the score reaches
 * the wanted state. A decision ends in its pass or fail branch and raises score or missed. The
 * remaining tests drive the layouter, ball, trail and cameras directly.
 */
using Vantor.Client.Drills;

namespace Vantor.Client.Tests.Drills;

/// <summary>The drill's timing bar, figures, layouter and props, on the drill scene's own stage with no server.</summary>
public class DrillGameTests : ManagerTest
{
    const float Frame = 1 / 60f;

    readonly DrillStage stage = new();
    readonly Node root;

    public DrillGameTests()
    {
        root = stage.Build();
        Stage.Current.Add(root);
        // A step of zero length lets the new nodes start up without any time passing.
        Runtime.Step(0);
    }

    MiniGameKeyMover Bar => stage.Bar;
    MiniGameFrame Game => stage.Frame;

    /// <summary>
    /// The first three columns go in and the last three are expected. Speed is held to 1 to 4, zone
    /// and window to 0.15 to 0.25, and values within those limits pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0.15f, 0.15f)]
    [InlineData(5, 0.3f, 0.3f, 4, 0.25f, 0.25f)]
    [InlineData(2.4f, 0.19f, 0.19f, 2.4f, 0.19f, 0.19f)]
    public void TheDifficultyIsHeldToTheBarsLimits(float speed, float zone, float window, float s, float k, float w)
    {
        Bar.SetDifficulty(speed, zone, window);
        Assert.Equal((s, k), (Bar.speedK, Bar.difficultyK));
        // The zone is drawn five times its figure, so 0.25 gives a scale of 1.25.
        Assert.Equal(k * 5, Bar.mid.LocalScale.X, 4);
        var meter = Bar.chargeBar.Mesh!.Vertices;
        // The window is the gap between vertex 9, its near edge, and vertex 8, its far edge.
        // Vertex 10 shares the far edge and must move with it.
        Assert.Equal(w, meter[8].Position.X - meter[9].Position.X, 4);
        Assert.Equal(meter[8].Position.X, meter[10].Position.X);
    }

    [Fact]
    public void AKeyIsOnlyHitInsideTheZoneAndTheRingKeepsOneKeyFree()
    {
        var (start, decisions) = Line(AniNodeCode.DoKeys, 8);
        Bar.SetDifficulty(2, 0.2f, 0.2f);
        Bar.RefreshKey(start, 0, MiniGameKeyMover.Scroll);
        int laid = 0;
        // The line has eight decisions, so it is the ring that runs out after five keys;
        // AddKey(true) may still take the one held back.
        while (Bar.AddKey(false))
            laid++;
        Assert.Equal(5, laid);
        Assert.True(Bar.AddKey(true));

        // The radius itself is outside; a hair closer is inside.
        Bar.firstKey.Node.Position = Bar.mid.Position + Vector3.UnitX * 0.2001f;
        Assert.False(Bar.IsOnKey());
        Bar.firstKey.Node.Position = Bar.mid.Position + Vector3.UnitX * 0.199f;
        Assert.True(Bar.IsOnKey());
        Bar.RefreshKey(decisions[0], 0, MiniGameKeyMover.Charging);
        // The key still lies inside the zone, but in charging mode this arms the charge, and the
        // position no longer counts as a hit.
        Bar.MidAddKey();
        Assert.False(Bar.IsOnKey());
        Assert.Equal(MiniGameKeyMover.ChargeArmed, Bar.moveMode);
    }

    /// <summary>
    /// The offset is measured from the near edge of a window 0.2 wide: below 0 is too early (-1), 0
    /// to 0.2 is inside (0), and beyond that is too late (1).
    /// </summary>
    [Theory]
    [InlineData(-0.01f, -1)]
    [InlineData(0, 0)]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(0.21f, 1)]
    public void TheChargeIsJudgedAgainstItsWindowEdgesIncluded(float intoWindow, int verdict)
    {
        Bar.SetDifficulty(2, 0.2f, 0.2f);
        Bar.ResetCharge();
        var meter = Bar.chargeBar.Mesh!.Vertices;
        float front = meter[9].Position.X + intoWindow;
        // These six vertices make up the moving front of the meter, so they are shifted together.
        foreach (int i in (ReadOnlySpan<int>)[0, 2, 4, 5, 6, 7])
            meter[i].Position.X = front;
        Assert.Equal(verdict, Bar.IsOnCharge());
    }

    [Fact]
    public void ADecisionIsAHitAtATapOnTheKeyAndOneMissWithout()
    {
        var (start, decisions) = Keyed(AniNodeCode.DoKeys, 2);
        var scores = new List<bool>();
        Game.clickCallback = (_, _, hit) => scores.Add(hit);
        Game.startNodes = [start];
        Game.Resume();

        PlayUntil(() => Bar.IsOnKey());
        Game.Clicked();
        Assert.Equal([true], scores);
        // Nothing is tapped at the second decision, which must then count as one miss by itself.
        PlayUntil(() => scores.Count == 2, 10);
        Assert.Equal([true, false], scores);
        Assert.Equal((1, 1), (Game.score, Game.missed));
    }

    [Fact]
    public void ATapOffTheKeySpendsTheAttemptSoMashingHitsNothing()
    {
        var (start, _) = Keyed(AniNodeCode.DoKeys, 1);
        Game.Resume();
        // The figure has entered the decision but the key has not reached the zone, so this tap is
        // too early and uses up the attempt. The well-timed tap after it must be ignored.
        PlayUntil(() => Game.player1.curNode?.IsDecision == true);
        Game.Clicked();
        PlayUntil(() => Bar.IsOnKey());
        Game.Clicked();
        PlayUntil(() => Game.score + Game.missed == 1, 10);
        Assert.Equal((0, 1), (Game.score, Game.missed));
    }

    /// <summary>
    /// The release value is the verdict to wait for before letting go. With -1 that holds at once,
    /// 0 waits for the window, 1 waits until the front has passed it, and 2 never lets go, leaving
    /// the game to count the miss.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void AChargeIsAHitOnlyWhenReleasedInsideItsWindow(int release, int hits)
    {
        Bar.SetDifficulty(1.5f, 0.2f, 0.2f);
        var book = new DrillBook(new Node().Under(root), Ball, root);
        var charge = book.Node(default, 0, "charge", 2, code: AniNodeCode.Chargeing1);
        DrillBook.Decide(charge, book.Node(default, 0, life: 0.2f), book.Node(default, 0, life: 0.2f));
        var start = DrillBook.Chain(book.Lead(default, 0), book.Wait(default, 0, "idle", AniNodeCode.DoKeys3), charge);
        Prepare(start);
        Game.Resume();
        // The order matters: the press is only taken once the charge is armed, and the meter must
        // be running before a release can be judged.
        PlayUntil(() => Bar.moveMode == MiniGameKeyMover.ChargeArmed);
        Game.Clicked();
        PlayUntil(() => Bar.moveMode == MiniGameKeyMover.Charging);
        if (release == 2)
            PlayUntil(() => Game.missed == 1, 5);
        else
        {
            PlayUntil(() => Bar.IsOnCharge() >= release, 5);
            Game.Released();
        }
        PlayUntil(() => Game.score + Game.missed == 1, 5);
        Assert.Equal((hits, 1 - hits), (Game.score, Game.missed));
    }

    [Fact]
    public void TheDrillEndsOnceAfterItsCyclesAndANilTotalEndsItUnreported()
    {
        var (start, _) = Keyed(AniNodeCode.DoKeys, 1);
        int ended = 0;
        Game.endCallback = (_, _) => ended++;
        Game.times = 2;
        Game.ResetGame();
        Game.ResetGame();
        // Resets after the last cycle must not report the end again.
        for (int i = 0; i < 5; i++)
            Game.ResetGame();
        Assert.Equal(1, ended);
        Assert.True(Game.times <= MiniGameFrame.Ended);

        // As the scene does: the callbacks are set once the drill has been started.
        Game.StartMiniGame(MiniGameSelection.SheMen, 0);
        Game.endCallback = (_, _) => ended++;
        Game.ResetGame();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void TheLayouterSpreadsTheAttemptsAndCutsTheRunAfterTheLast()
    {
        var (start, decisions) = Line(AniNodeCode.None, 7);
        var finish = decisions[^1].passNode!;
        var layouter = start.Node.Attach(new NodeRandom { FinNode = finish });
        layouter.SetNods(start, 5);
        float first = Vector3.Distance(start.Node.Position, decisions[0].Node.Position);
        // The usual gap is 12.95 with a quarter of that, 3.2375, either way. The first gap is a
        // quarter longer, 16.1875, with the same play.
        Assert.InRange(first, 16.1875f - 3.2375f, 16.1875f + 3.2375f);
        for (int i = 1; i < 5; i++)
            Assert.InRange(
                Vector3.Distance(decisions[i - 1].Node.Position, decisions[i].Node.Position),
                12.95f - 3.2375f,
                12.95f + 3.2375f
            );
        // Unused decisions are switched off and also cut from the chain; otherwise the walk would
        // go on past five.
        Assert.All(decisions.Skip(5), node => Assert.False(node.Node.Active));
        Assert.Equal(5, Walk(start));

        // A second layout must undo the first, bringing back the two decisions it had hidden.
        layouter.SetNods(start, 7);
        Assert.Equal(7, Walk(start));
        Assert.All(decisions, node => Assert.True(node.Node.Active));

        static int Walk(MiniGameAniNode from)
        {
            int count = 0;
            for (var node = from.GetNextActNode(); node is not null; node = node.GetNextActNode())
                count++;
            return count;
        }
    }

    [Fact]
    public void ShotsLeaveAsTheirFiguresSay()
    {
        var from = new Node().Under(root);
        // The check is repeated so that it holds for a run of launches and not for a single one.
        for (int i = 0; i < 20; i++)
        {
            Ball.ShootBall(from, -5.5f, -35, 15, 20, 0);
            var velocity = Ball.rb!.Velocity;
            // A negative height figure is an exact upward speed, -35 giving 35, while the positive
            // 5 further down is only an upper limit.
            Assert.Equal(35, velocity.Y, 3);
            float time = Ball.interValue / velocity.X;
            // The time cancels out, so this says that the sideways distance is within 1% of 5.5
            // and has the same sign as the velocity.
            Assert.Equal(5.5f / time, MathF.Abs(velocity.X), 0.01f * 5.5f / time);
        }
        Ball.ShootBall(from, 0, 5, 15, 20, 0);
        Assert.InRange(Ball.rb!.Velocity.Y, 0, 5);
        Assert.Equal(0, Ball.interValue);

        // A curl starts 18 off its line and is back on it when it ends.
        Ball.ShootBall(from, 0, 0, 15, 20, 0);
        var straight = Ball.rb.Velocity;
        Ball.AddSide(Game.player1, true, 60, 0.6f);
        // A sideways pull of 60 for 0.6 seconds moves the ball 10.8, so it must start at -60 * 0.6
        // / 2 = -18, which carries it 10.8 the other way.
        Assert.Equal(-18, Vector3.Dot(Ball.rb.Velocity - straight, Game.player1.Mani.Right), 3);
    }

    [Fact]
    public void TheTrailStartsWhenTheBallIsFastAndFadesWhenItSlows()
    {
        var trail = Ball.Node.Get<BallTailAuto>()!;
        Ball.rb!.Launch(new(12, 0, 0));
        // At speed 12 the trail neither starts nor fades, so its length must survive the step. The
        // start lies above 12 and no higher than 16.
        trail.tail!.Seconds = 0.3f;
        Runtime.Step(Clock.FixedDelta);
        Assert.Equal(0.3f, trail.tail.Seconds, 3);
        Ball.rb.Launch(new(16, 0, 0));
        trail.tail.Seconds = 0;
        Runtime.Step(Clock.FixedDelta);
        Assert.True(trail.tail.Emitting);
        Ball.rb.Launch(new(5, 0, 0));
        // Fading is gradual, hence the thirty steps before the check.
        for (int i = 0; i < 30; i++)
            Runtime.Step(Clock.FixedDelta);
        Assert.False(trail.tail.Emitting);
    }

    [Fact]
    public void APhasedCameraVisitsItsPointsAndStaysAtTheLast()
    {
        Vector3[] points = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)];
        var camera = new Node().Under(root);
        var phased = new SimplePhasedCamera
        {
            camPos = [.. points.Select(point => (point, Quaternion.Identity))],
            camTime = [1, 1],
        };
        camera.Attach(phased);
        Runtime.Step(0);
        var seen = new List<Vector3>();
        // The two legs take a second each, so 240 frames, or four seconds, also cover a stay at
        // the last point.
        for (int i = 0; i < 240; i++)
        {
            Runtime.Step(Frame);
            seen.Add(camera.Position);
        }
        // Positions are sampled once a frame, and ten units in sixty frames is about 0.17 a frame,
        // so the middle point may be passed between two samples.
        Assert.Contains(seen, place => Vector3.Distance(place, points[1]) < 0.2f);
        Assert.Equal(points[2], seen[^1]);
    }

    [Fact]
    public void TheBroadcastCameraSweepsTheStandAgainEachTimeTheSceneIsShown()
    {
        var (camera, points) = (stage.Flyover.Node, stage.Flyover.camPos);
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.Equal(points[0].Position, camera.Position);
            for (int i = 0; i < 14 * 60; i++)
                Runtime.Step(Frame);
            Assert.Equal(points[^1].Position, camera.Position);
            // Hiding and showing the scene must put the camera back at its first point, which the
            // second visit checks.
            root.Active = false;
            Runtime.Step(Frame);
            root.Active = true;
            Runtime.Step(0);
        }
    }

    InteractiveObject Ball => Game.tball.Get<InteractiveObject>()!;

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. The
    /// limit is in seconds of game time and turns an endless wait into a failure.
    /// </summary>
    void PlayUntil(Func<bool> condition, float atMost = 5)
    {
        for (float played = 0; !condition(); played += Frame)
        {
            Assert.True(played < atMost, "waited in vain");
            Runtime.Step(Frame);
        }
    }

    // A start and a run of decision nodes along +z, each with a one-node branch either way.
    (MiniGameAniNode Start, MiniGameAniNode[] Decisions) Line(AniNodeCode code, int count)
    {
        var book = new DrillBook(new Node().Under(root), Ball, root);
        var first = book.Node(default, 0, "run", 0.3f, 6, code);
        var decisions = new MiniGameAniNode[count];
        var previous = first;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(0, 0, 5 * (i + 1));
            var decision = book.Node(at, 0, "run", 0.8f, 6, AniNodeCode.FixSpeed);
            // Both branches hang under their decision, so they move and disappear with it when the
            // layouter changes it.
            var pass = book.Node(at + Vector3.UnitZ, 0, "run", 0.2f, 6, under: decision.Node);
            var fail = book.Node(at + Vector3.UnitZ, 0, "stun1", 0.3f, 2, under: decision.Node);
            DrillBook.Decide(decision, pass, fail);
            // The pass branch leads on to the next decision here and the fail branch just below,
            // so a miss does not end the run.
            previous.passNode = decision;
            if (i > 0)
                decisions[i - 1].failNode!.passNode = decision;
            (previous, decisions[i]) = (pass, decision);
        }
        var finish = book.Node(new(0, 0, 80), 0, "idle", 0.2f);
        previous.passNode = finish;
        decisions[^1].failNode!.passNode = finish;
        return (DrillBook.Chain(book.Lead(default, 0), first), decisions);
    }

    // A line whose figure holds the bar and walks it once.
    (MiniGameAniNode Start, MiniGameAniNode[] Decisions) Keyed(AniNodeCode code, int count)
    {
        var line = Line(code, count);
        Prepare(line.Start);
        return line;
    }

    /// <summary>
    /// Readies a chain for one cycle. Key, start node and count must be in place before PlayerSet
    /// and ResetGame read them, and the second figure gets none so that only the first plays.
    /// </summary>
    void Prepare(MiniGameAniNode start)
    {
        Bar.SetDifficulty(2, 0.2f, 0.2f);
        Bar.mainFrame = Game;
        (Game.player1.theKey, Game.player2.theKey) = (Bar, null);
        (Game.player1.startNode, Game.player2.startNode) = (start, null);
        Game.times = 1;
        Game.PlayerSet();
        // Holds the figure still until the test calls Game.Resume, leaving time to set callbacks.
        Game.player1.pauseFlag = true;
        Game.ResetGame();
    }
}
