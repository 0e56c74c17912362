namespace Vantor.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    static readonly List<string> calls = [];
    readonly Autopilot pilot = new() { FrameTime = 0.1f };

    public LifecycleTests() => calls.Clear();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void ATreeSleepsUntilItIsLiveThenWakesBeforeAnyOfItStarts()
    {
        var root = new Node().With(new Probe("a")).Add(new Node().With(new Probe("b"))).Hidden();
        root.Under(Stage.Persistent);
        pilot.Step();
        Assert.Equal("", Taken());

        root.Active = true;
        Assert.Equal("a.wake b.wake a.enable b.enable", Taken());
        pilot.Step();
        Assert.Equal("a.start b.start a.step b.step", Taken());

        root.Active = false;
        root.Active = true;
        root.Destroy();
        pilot.Step();
        Assert.Equal(
            "a.disable b.disable a.enable b.enable a.step b.step a.disable b.disable a.destroy b.destroy",
            Taken()
        );
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void AThrowingCallbackIsReportedAndTheFrameGoesOn()
    {
        new Node().With(new Probe("a") { Throws = true }).With(new Probe("b")).Under(Stage.Persistent);
        Assert.Contains("a failed", Assert.Throws<AutopilotException>(() => pilot.Step()).Message);
        Assert.EndsWith("a.step b.step", Taken());
    }

    [Fact]
    public void AHeldSceneWakesOnlyAfterItsReleaseAndSparesThePersistentScene()
    {
        var kept = new Node().Under(Stage.Persistent);
        Stage.Load(nameof(ProbeScene));
        pilot.Step();
        var first = Stage.Current;
        var load = Stage.Load(nameof(ProbeScene), held: true);
        pilot.Wait(1);
        Assert.Equal((0.9f, true), (load.Progress, first.IsLive));

        Taken();
        load.Held = false;
        Assert.Equal("", Taken());
        pilot.Step();
        Assert.Equal("s.disable s.destroy s.wake s.enable s.start s.step", Taken());
        Assert.True(load.IsDone && first.IsDestroyed && kept.IsLive);
    }

    [Fact]
    public void ARoutineStartsAtOnceFollowsItsClockAndEndsForGoodWhenHidden()
    {
        var owner = new Node().Under(Stage.Persistent).Attach(new Idle());
        Clock.Scale = 0;
        var routine = owner.Run(Steps());
        Assert.Equal("begun", Taken());
        pilot.Wait(2);
        Assert.Equal("real", Taken());
        Clock.Scale = 1;
        pilot.Wait(1.15f);
        Assert.Equal("inner game", Taken());

        owner.Active = false;
        owner.Active = true;
        pilot.Wait(3);
        Assert.Equal(("", true), (Taken(), routine.IsDone));

        static IEnumerator<Wait> Steps()
        {
            calls.Add("begun");
            yield return Wait.RealSeconds(1);
            calls.Add("real");
            yield return Wait.For(Inner());
            calls.Add("game");
            yield return Wait.Seconds(1);
            calls.Add("too late");
        }

        static IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            calls.Add("inner");
        }
    }

    // Under a node that holds its time, a component's steps, a routine, a tween and a timer all wait, through a hiding
    // too, and go on from where they were once it lets go; what is still hidden then ends its routines as a hiding does.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_held_node_s_time_stands_still_through_a_hiding_and_goes_on_where_it_was(bool hiddenAfter)
    {
        var holder = new Node().Under(Stage.Persistent);
        var owner = new Node().Under(new Node().Under(holder)).Attach(new Counter());
        var (moved, rang) = (new Node().Under(holder), false);
        moved.MoveTo(new(10, 0, 0), 1);
        Tween.After(moved, 1, () => rang = true);
        var routine = owner.Run(Steps());
        pilot.Wait(0.45f);
        var (steps, at) = (owner.Steps, moved.Position);

        holder.HoldsTime = true;
        holder.Active = false;
        pilot.Wait(3);
        Assert.Equal(("", steps, at, false, false), (Taken(), owner.Steps, moved.Position, rang, routine.IsDone));

        holder.Active = !hiddenAfter;
        holder.HoldsTime = false;
        pilot.Wait(1);
        Assert.Equal((hiddenAfter ? "" : "late", true, true), (Taken(), routine.IsDone, rang));
        Assert.Equal(new(10, 0, 0), moved.Position);
        Assert.Equal(!hiddenAfter, owner.Steps > steps);

        static IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1);
            calls.Add("late");
        }
    }

    sealed class Counter : Component
    {
        public int Steps { get; private set; }

        protected override void OnStep() => Steps++;
    }

    [Fact]
    public void AKeptCallIsSetAgainFromItsOwnCallbackWithoutAllocatingAndDiesWithItsOwner()
    {
        var idle = new Idle();
        var owner = new Node().Under(Stage.Persistent).Attach(idle);
        Routine? slot = null;
        int left = 3;
        Action tick = null!;
        tick = () =>
        {
            if (--left > 0)
                idle.After(ref slot, 0.5f, tick);
        };
        var first = idle.After(ref slot, 0.5f, tick);
        pilot.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        pilot.Wait(2);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal((0, 0L, first), (left, bytes, slot));

        // One that still waits is left alone; a stopped one is taken again, and hiding the owner ends it.
        var waiting = idle.After(ref slot, 1, () => calls.Add("first"));
        var second = idle.After(ref slot, 1, () => calls.Add("second"));
        Assert.NotSame(waiting, second);
        second.Stop();
        Assert.Same(second, idle.After(ref slot, 1, () => calls.Add("third")));
        pilot.Wait(1.5f);
        Assert.Equal("first third", Taken());
        idle.After(ref slot, 0.5f, () => calls.Add("too late"));
        owner.Active = false;
        owner.Active = true;
        pilot.Wait(1);
        Assert.Equal("", Taken());
    }

    [Fact]
    public void ARoutineKeptAheadNeverCallsBackByItselfAndIsTakenByTheFirstCall()
    {
        var idle = new Idle();
        new Node().Under(Stage.Persistent).Attach(idle);
        Routine? slot = null;
        idle.KeepRoutine(ref slot);
        var kept = slot;
        idle.KeepRoutine(ref slot);
        Assert.Same(kept, slot);
        pilot.Wait(1);
        Assert.Equal("", Taken());

        // The first call sets going the routine made ahead, not a new one.
        var first = idle.After(ref slot, 0.5f, OnTime);
        pilot.Wait(1);
        Assert.Equal((kept, "on time"), (first, Taken()));

        static void OnTime() => calls.Add("on time");
    }

    [Fact]
    public void PosesComposeLeftHandedAndReadBackInOneTurn()
    {
        var parent = new Node().Placed(new(10, 0, 0), yaw: 90).Scaled(2);
        var child = new Node { LocalPosition = Vector3.UnitZ }.Under(parent);
        Assert.True(Vector3.Distance(child.Position, new(12, 0, 0)) < 1e-4f);
        parent.LocalScale = new(1, 1, 3);
        Assert.True(Vector3.Distance(child.Position, new(13, 0, 0)) < 1e-4f, "scaled before it is turned");
        parent.LocalPosition = default;
        Assert.True(Vector3.Distance(child.Position, new(3, 0, 0)) < 1e-4f);
        child.Angles = new(-30, -90, 15);
        Assert.True(Vector3.Distance(child.Angles, new(330, 270, 15)) < 1e-2f);
    }

    // A cache of a world pose is kept only by reading the pose and then the count; every way of moving must tell it.
    [Fact]
    public void APoseThatWasReadCountsEveryWayThatItCanGoOutOfDate()
    {
        var (grandparent, other) = (new Node(), new Node());
        var parent = new Node().Under(grandparent);
        var child = new Node().Under(parent);
        Action[] moves =
        [
            () => child.LocalPosition += Vector3.UnitX,
            () => child.Rotation = Maths.Euler(new(0, 45, 0)),
            () => parent.LocalScale *= 2,
            () => grandparent.Position += Vector3.UnitY,
            () => parent.SetParent(other),
        ];
        foreach (var move in moves)
        {
            _ = child.WorldMatrix;
            uint read = child.PoseChanges;
            _ = child.WorldMatrix;
            child.LocalPosition = child.LocalPosition;
            Assert.Equal(read, child.PoseChanges);
            move();
            Assert.NotEqual(read, child.PoseChanges);
        }
    }

    // Figures that glide under one parent standing still set their places in the world in every frame: the parent's
    // matrix is inverted once for them all, and again after each way that it can move. Each child set its place with
    // an inversion of its own, three frames of three children making nine.
    [Fact]
    public void ChildrenPlacedInTheWorldInvertTheirParentsMatrixOnceUntilItMoves()
    {
        var (grandparent, other) = (new Node(), new Node { LocalPosition = new(0, 0, -4) });
        var parent = new Node().Placed(new(10, 0, 0), yaw: 90).Scaled(2).Under(grandparent);
        var children = Enumerable.Range(0, 3).Select(_ => new Node().Under(parent)).ToArray();
        Action[] moves =
        [
            () => { },
            () => parent.LocalPosition += Vector3.UnitX,
            () => parent.Rotation = Maths.Euler(new(0, 30, 0)),
            () => parent.LocalScale = Vector3.One,
            () => grandparent.Position += Vector3.UnitY,
            () => parent.SetParent(other),
            // Its matrix read again before a child is placed, as a camera or a shadow reads it: the inverse of the
            // matrix as it was must not stand for the new one.
            () =>
            {
                parent.LocalPosition += Vector3.UnitX;
                _ = parent.WorldMatrix;
            },
        ];
        foreach (var move in moves)
        {
            move();
            long before = Node.Inversions;
            for (int frame = 0; frame < 3; frame++)
            {
                for (int i = 0; i < children.Length; i++)
                    children[i].Position = new(frame, 1, i);
            }
            for (int i = 0; i < children.Length; i++)
                Assert.True(Vector3.Distance(children[i].Position, new(2, 1, i)) < 1e-4f, $"{children[i].Position}");
            Assert.Equal(1, Node.Inversions - before);
        }
    }

    [Fact]
    public void AMoveReachesEveryDescendantThatWasPlacedAndNoneThatHasLeft()
    {
        var root = new Node();
        var middle = new Node { LocalPosition = Vector3.UnitX }.Under(root);
        var leaf = new Node { LocalPosition = Vector3.UnitY }.Under(middle);
        var elsewhere = new Node { LocalPosition = new(0, 0, 5) };
        Assert.Equal(new(1, 1, 0), leaf.ToWorld(default));

        root.LocalPosition = new(10, 0, 0);
        Assert.Equal(new(11, 1, 0), leaf.ToWorld(default));
        leaf.LocalPosition = Vector3.UnitZ;
        middle.LocalPosition = default;
        Assert.Equal(new(10, 0, 1), leaf.ToWorld(default));
        root.LocalPosition = new(20, 0, 0);
        Assert.Equal(new(20, 0, 1), leaf.ToWorld(default));

        leaf.SetParent(elsewhere);
        Assert.Equal(new(0, 0, 6), leaf.ToWorld(default));
        elsewhere.LocalPosition = new(0, 2, 5);
        Assert.Equal(new(0, 2, 6), leaf.ToWorld(default));
        root.LocalPosition = default;
        Assert.Equal(new(0, 2, 6), leaf.ToWorld(default));
    }

    // More children than the parent first has room for, one leaving from the middle of those already placed.
    [Fact]
    public void EveryPlacedChildFollowsItsParentAfterAnotherLeavesFromAmongThem()
    {
        var (parent, elsewhere) = (new Node(), new Node());
        var children = Enumerable
            .Range(0, 9)
            .Select(i => new Node { LocalPosition = new(i, 0, 0) }.Under(parent))
            .ToArray();
        foreach (var child in children)
            _ = child.WorldMatrix;
        children[4].SetParent(elsewhere);
        parent.LocalPosition = new(0, 10, 0);
        foreach (var child in children)
            _ = child.WorldMatrix;
        parent.LocalPosition = new(0, 20, 0);
        for (int i = 0; i < children.Length; i++)
            Assert.Equal(i == 4 ? new(4, 0, 0) : new Vector3(i, 20, 0), children[i].ToWorld(default));
    }

    // A parent keeps room to list every child whose place was read, made as the child comes: reading the places of
    // children that came into view for the first time, as a visitor's parts do, allocated 56 bytes and more.
    [Fact]
    public void ReadingTheChildrensPlacesForTheFirstTimeAllocatesNothing()
    {
        var parent = new Node();
        var children = Enumerable.Range(0, 9).Select(i => new Node { LocalPosition = new(i, 0, 0) }).ToArray();
        foreach (var child in children)
            child.SetParent(parent);
        var lone = new Node().Under(new Node());
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in children)
            _ = child.WorldMatrix;
        _ = lone.WorldMatrix;
        parent.LocalPosition = Vector3.UnitY;
        foreach (var child in children)
            _ = child.WorldMatrix;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new(8, 1, 0), children[8].ToWorld(default));
    }

    // The turn is kept as the matrix is, and read alone: the root's world matrix is never worked out here.
    [Fact]
    public void AChildsTurnFollowsEveryTurnAboveIt()
    {
        var root = new Node();
        var parent = new Node().Under(root);
        var child = new Node { LocalRotation = Maths.Euler(new(0, 10, 0)) }.Under(parent);
        (Node node, float degrees)[] turns = [(root, 20), (parent, 30), (child, 40), (root, 50)];
        foreach (var (node, degrees) in turns)
        {
            _ = child.Rotation;
            node.LocalRotation = Maths.Euler(new(0, degrees, 0));
            var expected = root.LocalRotation * parent.LocalRotation * child.LocalRotation;
            Assert.Equal(expected, child.Rotation);
        }
    }

    // Once the places were read, as the drawing reads them, each turn in the world is composed once until something
    // above or the node itself turns, moves or goes elsewhere: three readings composed the child's and its parent's
    // turns three times each (and the setting of the child's turn composed its parent's once more).
    [Fact]
    public void AReadTurnIsComposedOnceUntilItOrATurnAboveItChanges()
    {
        var (root, other) = (new Node(), new Node { LocalRotation = Maths.Euler(new(0, 70, 0)) });
        var parent = new Node { LocalRotation = Maths.Euler(new(0, 10, 0)) }.Under(root);
        var child = new Node { LocalRotation = Maths.Euler(new(20, 0, 0)) }.Under(parent);
        // Setting the child's turn in the world reads its parent's, which stays.
        (Action Move, int Composed)[] moves =
        [
            (() => { }, 2),
            (() => root.LocalRotation = Maths.Euler(new(0, 30, 0)), 2),
            (() => parent.LocalRotation = Maths.Euler(new(0, 40, 0)), 2),
            (() => child.Rotation = Maths.Euler(new(0, 50, 0)), 1),
            (() => root.LocalPosition += Vector3.UnitX, 2),
            (() => parent.SetParent(other), 2),
        ];
        foreach (var (move, composed) in moves)
        {
            move();
            _ = child.WorldMatrix;
            long before = Node.TurnsComposed;
            var expected = parent.Parent!.LocalRotation * parent.LocalRotation * child.LocalRotation;
            for (int i = 0; i < 3; i++)
                Assert.Equal(expected, child.Rotation);
            Assert.Equal(composed, Node.TurnsComposed - before);
        }
    }

    static string Taken()
    {
        string joined = string.Join(' ', calls);
        calls.Clear();
        return joined;
    }

    sealed class Idle : Component;

    [Layout(nameof(ProbeScene))]
    sealed class ProbeScene : View
    {
        protected override Node Build() => new Node().With(new Probe("s"));
    }

    sealed class Probe(string name) : Component
    {
        public bool Throws { get; init; }

        protected override void OnWake() => calls.Add(name + ".wake");

        protected override void OnEnable() => calls.Add(name + ".enable");

        protected override void OnStart() => calls.Add(name + ".start");

        protected override void OnDisable() => calls.Add(name + ".disable");

        protected override void OnDestroy() => calls.Add(name + ".destroy");

        protected override void OnStep()
        {
            calls.Add(name + ".step");
            if (Throws)
                throw new InvalidOperationException(name + " failed");
        }
    }
}
