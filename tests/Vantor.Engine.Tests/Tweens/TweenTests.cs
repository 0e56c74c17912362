/*
 * Drives tweens, sequences and kept movers frame by frame through an Autopilot and checks values,
 * callback order and reuse. A test launches something on the node or a widget, advances time with
 * Step or Wait, then compares positions and the words gathered in calls. The frame time of 0.125
 * is an exact binary fraction, so halfway values can be compared exactly. Reuse tests read the
 * thread's allocated bytes around a launch, so a callback passed there is made beforehand, as its
 * closure would count.
 */
namespace Vantor.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly Autopilot pilot = new() { FrameTime = 0.125f };
    readonly List<string> calls = [];
    readonly Node node = new Node().Under(Stage.Persistent);

    public void Dispose() => pilot.Dispose();

    /// <summary>
    /// The delay ends at 1 s with the node at 4, so at 1.5 s the move is halfway from 4 to 8, at 6.
    /// A start read at launch would give 4.
    /// </summary>
    [Fact]
    public void ATweenReadsItsStartAfterTheDelayAndRunsOnWhileHidden()
    {
        node.MoveTo(new(8, 0, 0), 1).Delayed(1).Eased(Ease.Linear).OnComplete(Note("done")).OnKill(Note("kill"));
        node.Active = false;
        pilot.Wait(0.5f);
        node.Position = new(4, 0, 0);
        pilot.Wait(1);
        Assert.Equal(6, node.Position.X);
        pilot.Wait(2);
        Assert.Equal(8, node.Position.X);
        Assert.Equal(["done", "kill"], calls);
    }

    /// <summary>
    /// Half of a linear move from 0 to 8 leaves 4, which the further second must not change. Both
    /// ways of ending raise OnKill.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingOrDestroyingLeavesTheValueAndSkipsCompletion(bool destroy)
    {
        node.MoveTo(new(8, 0, 0), 1).Eased(Ease.Linear).OnComplete(Note("done")).OnKill(Note("kill"));
        pilot.Wait(0.5f);
        (destroy ? node.DestroyNow : (Action)node.StopTweens)();
        pilot.Wait(1);
        Assert.Equal(4, node.LocalPosition.X);
        Assert.Equal(["kill"], calls);
    }

    /// <summary>
    /// Four legs of 0.3 s end inside the wait. An even number of back-and-forth legs returns to 0,
    /// and incremental legs add up to 4 × 2 = 8. OnLoop is raised for the last leg too, hence 4
    /// calls.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2)]
    [InlineData(LoopMode.BackAndForth, 0)]
    [InlineData(LoopMode.Incremental, 8)]
    public void LoopsCountLegs(LoopMode mode, float end)
    {
        node.MoveTo(new(2, 0, 0), 0.3f).Loops(4, mode).OnLoop(Note("leg"));
        pilot.Wait(2);
        Assert.Equal((end, 4), (node.Position.X, calls.Count));
    }

    [Fact]
    public void ASequenceEndsWithItsLatestStepEvenOneAddedWhilePlaying()
    {
        var sequence = new Sequence(node).Then(node.MoveTo(new(1, 0, 0), 0.3f)).At(0.1f, Note("inserted"));
        // The callback runs at 0.3 s and appends 0.7 s, moving the end to 1 s. A sequence that
        // kept its first length would note "done" before the check at 0.75 s.
        sequence.Then(() => sequence.Then(node.MoveTo(new(5, 0, 0), 0.7f))).OnComplete(Note("done"));
        pilot.Wait(0.75f);
        Assert.Equal(["inserted"], calls);
        pilot.Wait(0.5f);
        Assert.Equal(["inserted", "done"], calls);
        Assert.Equal(5, node.Position.X);
    }

    [Fact]
    public void APanelPlaysWhileASequenceSlidesItAndNotWhileTheSequenceHoldsItStill()
    {
        var (panel, plate) = (new Widget().Under(Stage.Persistent), new Widget().Under(Stage.Persistent));
        // The panel slides from 0.5 to 1 s and the plate from 1 to 1.3 s; the checks fall in the
        // hold, in each slide and after the end.
        new Sequence(node).Hold(0.5f).Then(panel.SlideYTo(100, 0.5f)).Then(plate.SlideXTo(50, 0.3f));
        pilot.Wait(0.25f);
        Assert.Equal((false, false), (Tween.IsPlaying(panel), Tween.IsPlaying(plate)));
        pilot.Wait(0.5f);
        Assert.Equal((true, false), (Tween.IsPlaying(panel), Tween.IsPlaying(plate)));
        pilot.Wait(0.4f);
        Assert.Equal((false, true), (Tween.IsPlaying(panel), Tween.IsPlaying(plate)));
        pilot.Wait(0.5f);
        Assert.Equal((false, false), (Tween.IsPlaying(panel), Tween.IsPlaying(plate)));
    }

    [Fact]
    public void APathIsWalkedAtAnEvenPaceAndReportsEveryWaypoint()
    {
        // The path is 1 + 0 + 7 = 8 long, so after 1 s at speed 4 the node is at z = 3. The
        // repeated point adds no length yet reports its own index; index 0 is the start.
        node.FollowPathAtSpeed([new(1, 0, 0), new(1, 0, 0), new(1, 0, 7)], 4, index => calls.Add($"{index}"));
        pilot.Wait(1);
        Assert.Equal(new(1, 0, 3), node.Position);
        pilot.Wait(2);
        Assert.Equal(["0", "1", "2", "3"], calls);
    }

    [Fact]
    public void ARollEndsOnTheExactValueAndNeverInsideTheCreatingCall()
    {
        long shown = 0;
        // A double cannot hold long.MaxValue - 1, so the last value must not come from
        // floating-point interpolation. Even a duration of 0 waits for a frame.
        Tween.Roll(node, 0, long.MaxValue - 1, 0, value => shown = value);
        Assert.Equal(0, shown);
        pilot.Step();
        Assert.Equal(long.MaxValue - 1, shown);
    }

    [Fact]
    public void AKeptMoveIsAimedAgainWithFreshSettingsAndWithoutAllocating()
    {
        var move = new NodeMove(node);
        move.Go(new(4, 0, 0), 0.5f).Eased(Ease.Linear).Delayed(0.25f).OnComplete(Note("first"));
        pilot.Wait(1);
        Assert.Equal((4, true), (node.Position.X, move.IsDone));
        var (before, second) = (Tween.Count, Note("second"));
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        move.Go(new(0, 0, 0), 0.5f).OnComplete(second);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal((0L, before + 1), (bytes, Tween.Count));
        // One frame is a quarter of the 0.5 s move, hence the 0.25 in the expected value.
        pilot.Step();
        // No delay is left over from the first leg, and the pace is eased out again.
        Assert.Equal(4 * (1 - Ease.OutQuad.At(0.25f)), node.Position.X, 3);
        pilot.Wait(1);
        Assert.Equal((0, before), (node.Position.X, Tween.Count));
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void AKeptPathIsWalkedAgainAlongALongerLineWithoutAllocatingOnceGrown()
    {
        var walk = new NodePath(node);
        Vector3[] longer = [.. Enumerable.Range(1, 12).Select(i => new Vector3(i, 0, 0))];
        // Twelve points report 13 indices, counting the start. The longer walk goes first so that
        // the shorter one fits into what it has grown.
        walk.Along(longer, index => calls.Add($"{index}")).Over(1);
        pilot.Wait(2);
        Assert.Equal((12, 13), (node.Position.X, calls.Count));

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // 2 + 4 = 6 units at speed 4 give 1.5 s.
        walk.Along([new(12, 0, 2), new(12, 0, 6)]).AtSpeed(4);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal((0L, 1.5f), (bytes, walk.Duration));
        pilot.Wait(0.5f);
        // Walked at an even pace, from where the node stood, and no longer reporting to the first walk's callback.
        Assert.Equal(new(12, 0, 2), node.Position);
        Assert.Equal(13, calls.Count);
    }

    [Fact]
    public void AWalkerFacesEachLegAsHeWalksItAndAgainAfterBeingTurnedAside()
    {
        var walk = new NodePath(node);
        // Each leg takes 0.5 s, so the first frame lies on the first leg and 0.625 s on the
        // second.
        walk.Along([new(0, 0, 2), new(2, 0, 2)], faceAhead: true).AtSpeed(4);
        pilot.Step();
        Assert.Equal(Maths.Facing(Vector3.UnitZ), node.Rotation);
        pilot.Wait(0.5f);
        Assert.Equal(Maths.Facing(Vector3.UnitX), node.Rotation);
        // Turned by hand in the middle of a leg, the node must be faced again on the next frame;
        // facing it only when the leg changes would fail here.
        node.Rotation = Maths.Facing(Vector3.UnitZ);
        pilot.Step();
        Assert.Equal(Maths.Facing(Vector3.UnitX), node.Rotation);

        // Sent off again along a leg that heads the way another did before, and then back the other way.
        pilot.Wait(1);
        walk.Along([new(2, 0, 0), new(2, 0, 4)], faceAhead: true).AtSpeed(4);
        pilot.Step();
        Assert.Equal(Maths.Facing(new(0, 0, -1)), node.Rotation);
        pilot.Wait(0.75f);
        Assert.Equal(Maths.Facing(Vector3.UnitZ), node.Rotation);

        // Two legs straight ahead, the first across by -0 and the second by +0, face as their headings do.
        pilot.Wait(1);
        walk.Along([new(-0f, 0, 2), new(-0f, 0, 0)], faceAhead: true).AtSpeed(4);
        // Moved after the launch, so the first leg must be measured from here: its x is -0 - 0 =
        // -0, and the second's is -0 - -0 = +0. The two zeros compare equal, so a plain == on
        // headings would miss the change.
        node.Position = new(0, 0, 4);
        pilot.Step();
        Assert.Equal(Maths.Facing(new(-0f, 0, -2)), node.Rotation);
        pilot.Wait(0.5f);
        Assert.Equal(Maths.Facing(new(0, 0, -2)), node.Rotation);
    }

    [Fact]
    public void AWidgetSlidesAgainOnItsKeptTweenButASlideThatStillRunsOrThatASequenceTookIsLeftAlone()
    {
        var panel = new Widget().Under(Stage.Persistent);
        var first = panel.SlideXTo(10, 0.25f).OnComplete(Note("in"));
        pilot.Wait(0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // The finished slide is handed out again without its old callback, so "in" is noted only
        // once.
        var again = panel.SlideXTo(0, 0.25f);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal((0L, first), (bytes, again));

        // Run over by a second slide, the first goes on beside it, as two separate tweens would.
        var beside = panel.SlideXTo(20, 0.5f);
        Assert.NotSame(again, beside);
        // The slide to 0 ends after 0.25 s, while the one beside it runs to 0.5 s and so decides
        // the final 20.
        pilot.Wait(1);
        Assert.Equal(20, panel.Offset.X);
        Assert.Equal(["in"], calls);

        var taken = panel.SlideXTo(5, 0.25f);
        // A slide handed to a sequence is not reused, even after the sequence is stopped.
        new Sequence().Then(taken).Stop();
        Assert.NotSame(taken, panel.SlideXTo(30, 0.25f));
        pilot.Wait(0.5f);
        Assert.Equal(30, panel.Offset.X);
    }

    [Fact]
    public void AFinishedSequencePlaysItsStepsAgainFromWhereTheyStandWithoutAllocatingButNotWhileItRuns()
    {
        var panel = new Widget().Under(Stage.Persistent);
        var slides = new Sequence(node)
            .Then(Note("swish"))
            .Then(Tween.To(panel, () => panel.Offset.X, x => panel.Offset = panel.Offset with { X = x }, 10, 0.5f));
        // A completion callback lasts for one run, while step callbacks stay with the sequence:
        // "first" is noted once, "swish" in both runs.
        slides.OnComplete(Note("first"));
        Assert.False(slides.IsFree);
        Assert.Throws<InvalidOperationException>(() => slides.Again(node));
        pilot.Wait(1);
        Assert.Equal((10, true), (panel.Offset.X, slides.IsFree));

        panel.Offset = new(-30, 0);
        var second = Note("second");
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        slides.Again(node).OnComplete(second);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal(0L, bytes);
        pilot.Step();
        // The slide starts from where the panel was put, not from where it ended before.
        Assert.InRange(panel.Offset.X, -30, 0);
        pilot.Wait(1);
        Assert.Equal(10, panel.Offset.X);
        Assert.Equal(["swish", "first", "swish", "second"], calls);
    }

    // A rattle that then rests for seconds, round after round: its finished turns are neither sought again nor asked
    // whether their targets live until the next round rewinds them, and each round turns to its end.
    [Fact]
    public void ASequenceThatHoldsAfterItsStepsSeeksNoneOfThemUntilItsNextLeg()
    {
        var target = new Counted();
        var turns = new List<float>();
        // A round lasts 0.25 + 0.25 + 2 = 2.5 s. The counts at 1 s and 2 s both fall in the first
        // hold and must match; by 3 s the second round is asking again.
        new Sequence(node)
            .Then(Tween.Progress(target, 0.25f, turns.Add).Eased(Ease.Linear))
            .Then(Tween.Progress(target, 0.25f, t => turns.Add(-t)).Eased(Ease.Linear))
            .Hold(2)
            .Loops(2);
        pilot.Wait(1);
        int asked = target.Asked;
        pilot.Wait(1);
        Assert.Equal(asked, target.Asked);
        pilot.Wait(1);
        Assert.True(target.Asked > asked);
        pilot.Wait(3);
        Assert.Equal((2, 2), (turns.Count(turn => turn == 1), turns.Count(turn => turn == -1)));
    }

    /// <summary>
    /// Counts how often it is asked whether it is destroyed. Asked starts at 0, so the comparison
    /// gives false while the read itself is counted.
    /// </summary>
    sealed class Counted : IDestroyable
    {
        public int Asked { get; private set; }

        public bool IsDestroyed => Asked++ < 0;
    }

    [Fact]
    public void ASlideInThatItsSlideOutsCallbackStartsTakesTheSecondKeptSlide()
    {
        var panel = new Widget().Under(Stage.Persistent);
        // Overlapping slides bring both kept tweens into use, and stopping them frees both for the
        // steps below.
        var first = panel.SlideXTo(0, 1);
        var second = panel.SlideXTo(0, 1);
        panel.StopTweens();
        Assert.NotSame(first, second);

        (long Bytes, Tween? Slide) slidIn = default;
        var slideOut = panel
            .SlideXTo(-10, 0.25f)
            .OnComplete(() =>
            {
                // The finishing slide is still taken during its own callback, so this one must get
                // the second kept tween.
                long before = GC.GetAllocatedBytesForCurrentThread();
                var slide = panel.SlideXTo(10, 0.25f);
                slidIn = (GC.GetAllocatedBytesForCurrentThread() - before, slide);
            });
        pilot.Wait(1);

        Assert.Same(first, slideOut);
        Assert.Equal((0L, second), slidIn);
        Assert.Equal(10, panel.Offset.X);
        // Both free again, the first is taken first.
        Assert.Same(first, panel.SlideXTo(0, 0.25f));
    }

    [Fact]
    public void AMoveCannotBeAimedAgainWhileRunningOrFromItsOwnCompletion()
    {
        var move = new NodeMove(node);
        // Throws catches the refusal inside the callback, so it does not reach the tween. An
        // accepted launch would send the node back to the origin instead of leaving it at 1.
        move.Go(new(1, 0, 0), 0.2f).OnComplete(() => calls.Add(Throws(() => move.Go(default, 1))));
        Assert.Equal("refused", Throws(() => move.Go(default, 1)));
        pilot.Wait(1);
        Assert.Equal(["refused"], calls);
        Assert.Equal(1, node.Position.X);

        static string Throws(Action launch) =>
            Record.Exception(launch) is InvalidOperationException ? "refused" : "launched";
    }

    Action Note(string what) => () => calls.Add(what);
}
