/*
 * Puts balls, triggers and tappable volumes into small scenes and checks where things end up and
 * which events are told. A test shows its nodes on the stage, subscribes to their events and then
 * calls Run, which moves the engine on in steps of 0.01 s. Trigger events go into one list of
 * strings per test, so comparing the whole list checks order, count and the absence of further
 * events at once. Where a test has several phases, marker words such as "stopped" are added
 * between runs to show in which phase an event came.
 */
namespace Vantor.Engine.Tests.World;

public class PhysicsTests : WorldTest
{
    [Fact]
    public void ABallBouncesEverLowerAndComesToRest()
    {
        var ball = Show(new Node().Placed(new(0, 3, 0))).Attach(new BallBody(0.3f));
        int bounces = 0;
        ball.Bounced += _ => bounces++;
        // Until it is launched the ball hangs where it was placed, so its height is still exactly
        // 3 after a second.
        Run(1);
        Assert.Equal(3, ball.Node.Position.Y);

        ball.Launch(new(4, 0, 0));
        Run(10);

        Assert.InRange(bounces, 3, 8);
        // At rest the centre lies one radius, 0.3, above the ground at y = 0.
        Assert.Equal(0.3f, ball.Node.Position.Y, 0.001f);
        AssertNear(default, ball.Velocity);
    }

    [Fact]
    public void AFastBallIsStoppedByAThinNet()
    {
        Show(new Node().Placed(new(0, 0, 5), 20)).Attach(BoxVolume.Standing(new(20, 5, 0.05f)));
        var ball = Show(new Node().Placed(Vector3.UnitY)).Attach(new BallBody(0.3f));
        // At 60 a second the ball moves 0.6 in a step, twelve times the net's thickness, and
        // unhindered it would be near z = 18 after 0.3 s.
        ball.Launch(new(0, 0, 60));
        Run(0.3f);
        Assert.True(ball.Node.Position.Z < 5);
    }

    /// <summary>
    /// Ball and gate overlap only while the ball's centre is within 0.175 of z = 10.3, a stretch of
    /// 0.35. The tween covers 20 in 50 steps, 0.4 a step on average, so looking only at the places
    /// after each step could miss the meeting.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void ATriggerTellsOnceOfATweenedObjectEvenAFastOne(bool round)
    {
        var gate = Show(new Node().Placed(new(0, 0, 10.3f)))
            .Attach(new BoxVolume(new(4, 4, 0.05f)) { IsTrigger = true });
        var events = new List<string>();
        gate.Entered += other => events.Add("in " + other.Node.Name);
        gate.Exited += other => events.Add("out " + other.Node.Name);
        // The ball passes through this wall too, but as the wall is no trigger and lies clear of
        // the gate, it must add no event.
        Show(new Node("wall").Placed(new(0, 0, 12))).Attach(new BoxVolume(Vector3.One));
        Volume shape = round ? new SphereVolume(0.15f) : new BoxVolume(new(0.3f));

        Show(new Node("ball").With(shape)).MoveTo(new(0, 0, 20), 0.5f);
        Run(1);

        Assert.Equal(["in ball", "out ball"], events);
    }

    // What a trigger meets in one step is told in the order in which the volumes came, not in that of their places,
    // and two that pass each other between two steps meet.
    [Fact]
    public void ATriggerMeetsAllThatItCoversAndWhatRushesPastIt()
    {
        var events = new List<string>();
        // The sweeper reaches from x = -15 to 15, enough for all four boxes, but starts 10 away
        // from them in z, so nothing is told before it is moved.
        var sweeper = Show(new Node("sweeper")).Attach(new BoxVolume(new(30, 1, 1)) { IsTrigger = true });
        sweeper.Entered += other => events.Add(other.Node.Name);
        // The names follow the places from left to right, so a result sorted by place would read
        // a, b, c, d and fail.
        foreach (var (name, x) in new[] { ("c", 6f), ("a", -6f), ("d", 9f), ("b", 0f) })
            Show(new Node(name).Placed(new(x, 0, 10))).Attach(new BoxVolume(Vector3.One));
        var left = Show(new Node("left").Placed(new(-20, 0, -10)))
            .Attach(new BoxVolume(new(0.1f)) { IsTrigger = true });
        left.Entered += other => events.Add("left met " + other.Node.Name);
        left.Exited += other => events.Add("left parted from " + other.Node.Name);
        // This one is no trigger, so the meeting is told by the left one alone.
        var right = Show(new Node("right").Placed(new(-17, 0, -10))).Attach(new BoxVolume(new(0.1f)));
        Run(0.1f);
        Assert.Empty(events);

        // Each crosses 1.2 m a step, and they pass each other between two steps.
        left.Node.MoveTo(new(-17, 0, -10), 0.05f);
        right.Node.MoveTo(new(-20, 0, -10), 0.05f);
        sweeper.Node.Position = new(0, 0, 10);
        Run(0.1f);

        Assert.Equal(["c", "a", "d", "b", "left met right", "left parted from right"], events);
    }

    // A crowd of walking triggers, as the fans on the club's grounds, tests closely only those that come near: the two
    // who walk into each other still meet, and those far apart are never tested against each other.
    [Fact]
    public void WalkingTriggersFarApartAreNotTestedAgainstEachOther()
    {
        var events = new List<string>();
        BoxVolume Walker(string name, Vector3 from, Vector3 to)
        {
            var volume = Show(new Node(name).Placed(from)).Attach(new BoxVolume(Vector3.One) { IsTrigger = true });
            volume.Entered += other => events.Add($"{name} met {other.Node.Name}");
            volume.Node.MoveTo(to, 1);
            return volume;
        }
        // The fans walk side by side, 10 apart and each 1 wide, so no two of them ever come near
        // each other.
        for (int i = 0; i < 20; i++)
            Walker($"fan{i}", new(i * 10, 0, 0), new(i * 10, 0, 5));
        // These two start 6 apart and walk to the same point. Both are triggers, so each tells of
        // the other, and as they end up overlapping each does so once.
        Walker("a", new(0, 0, -30), new(3, 0, -30));
        Walker("b", new(6, 0, -30), new(3, 0, -30));
        Run(0.05f);
        // NearTests keeps counting up, so only the difference over the next 100 steps matters.
        // Testing each of the 22 against the 21 others would make 46,200 tests in that time; the
        // lower bound of 1 shows that the counter runs at all.
        long before = Physics.NearTests;

        Run(1);

        Assert.Equal(["a met b", "b met a"], events);
        // The two test each other in each of the 100 steps; the 22 each tested the 21 others before.
        Assert.InRange(Physics.NearTests - before, 1, 2 * 100);
    }

    // A test of two that stand still may be skipped, but not once one has stopped after a move, grown or turned
    // into a trigger.
    [Fact]
    public void WhatStopsJustPastATriggerOrChangesWhereItStandsIsToldOf()
    {
        var gate = Show(new Node().Placed(new(0, 0, 10.3f)))
            .Attach(new BoxVolume(new(4, 4, 0.05f)) { IsTrigger = true });
        var events = new List<string>();
        gate.Entered += other => events.Add("in " + other.Node.Name);
        gate.Exited += other => events.Add("out " + other.Node.Name);
        var ball = Show(new Node("ball").Placed(new(0, 0, 9.6f))).Attach(new SphereVolume(0.15f));
        var box = Show(new Node("box").Placed(new(0, 0, 11.5f))).Attach(new BoxVolume(new(0.3f)));
        var (dummy, walker) = (Show(new Node("dummy").Placed(new(3, 0, 0))), new BoxVolume(Vector3.One));
        Show(new Node("post").Placed(new(5, 0, 0))).Attach(walker);
        // The walker has a listener from the start but is no trigger yet, so it stays silent until
        // IsTrigger is set.
        walker.Entered += other => events.Add("walker met " + other.Node.Name);
        dummy.Attach(BoxVolume.Standing(Vector3.One));
        Run(0.1f);

        // One step takes the ball from z = 9.6 to 11.2, right over the gate at 10.3, and there it
        // stops. Both events are due although it never stood in the gate after a step.
        ball.Node.MoveTo(new(0, 0, 11.2f), 0.01f);
        Run(0.1f);
        events.Add("stopped");
        // At size 3 the box reaches from z = 10 to 13 and so covers the gate without having moved.
        box.Size = new(3);
        Run(0.1f);
        events.Add("grown");
        // The walker now reaches down to x = 3.25 and overlaps the dummy, which ends at 3.5.
        // Nothing may be told before it becomes a trigger, hence no event between "grown" and
        // "wider".
        walker.Size = new(3.5f);
        Run(0.1f);
        events.Add("wider");
        walker.IsTrigger = true;
        Run(0.1f);

        Assert.Equal(["in ball", "out ball", "stopped", "in box", "grown", "wider", "walker met dummy"], events);
    }

    /// <summary>
    /// Unturned, the big box ends at x = 1, short of the side box, which begins at 1.1. Turned by
    /// 45 degrees its edge reaches 1.41 and meets it. The bounds then reach 1.41 in x and z and
    /// overlap the corner box as well, but along the diagonal the turned box still ends at 1, while
    /// the corner box begins at about 1.56.
    /// </summary>
    [Fact]
    public void TurnedBoxesMeetWhereTheyTouchAndNotWhereTheirBoundsOverlap()
    {
        var turning = Show(new Node()).Attach(new BoxVolume(new(2, 2, 2)) { IsTrigger = true });
        var events = new List<string>();
        turning.Entered += other => events.Add("in " + other.Node.Name);
        turning.Exited += other => events.Add("out " + other.Node.Name);
        Show(new Node("side").Placed(new(1.2f, 0, 0))).Attach(new BoxVolume(new(0.2f)));
        Show(new Node("corner").Placed(new(1.2f, 0, 1.2f))).Attach(new BoxVolume(new(0.2f)));

        Run(0.1f);
        turning.Node.LocalAngles = new(0, 45, 0);
        Run(0.1f);
        events.Add("turned");
        turning.Node.LocalAngles = default;
        Run(0.1f);

        Assert.Equal(["in side", "turned", "out side"], events);
    }

    [Fact]
    public void TapsReachTheNearestListeningVolumeButDragsDoNot()
    {
        var camera = Show(new Camera { Position = new(0, 0, -10) });
        var taps = new List<string>();
        // Nobody listens to this sphere, the nearest to the camera, so a tap goes through it to
        // the box behind, while Pick below still finds it.
        Show(new Node("deaf").Placed(new(0, 0, -3))).Attach(new SphereVolume(1));
        Show(new Node()).Attach(new BoxVolume(Vector3.One)).Tapped += () => taps.Add("near");
        Show(new Node().Placed(new(0, 0, 5))).Attach(new SphereVolume(3)).Tapped += () => taps.Add("far");

        // The first gesture moves the pointer by 2 between press and release and counts as a tap,
        // the second by 40 and is a drag.
        foreach (var end in new Vector2[] { new(2, 0), new(40, 0) })
        {
            Input.MovePointer(default);
            Input.PressPointer();
            Input.MovePointer(end);
            Input.ReleasePointer();
            Run(0.05f);
        }

        // A single entry shows that the drag was ignored and that the far sphere, hidden behind
        // the box, heard nothing.
        Assert.Equal(["near"], taps);
        Assert.Equal("deaf", camera.Pick(default)?.Node.Name);
        Assert.Null(camera.Pick(new(300, 500)));
    }
}
