namespace Vantor.Engine.Tests.World;

public class RestingWorldTests : WorldTest
{
    // A walker crosses a gate on his way while nobody sees the world, a ball rolls, a timer rings, a routine waits
    // and two components step, one of which must step all the same.
    // Nobody sees it once its camera is off, or behind an opaque page over the whole screen.
    [Theory]
    [InlineData(true, false), InlineData(false, false), InlineData(true, true), InlineData(false, true)]
    public void AWorldThatRestsUnseenStandsStillAndGoesOnWhereItWas(bool rests, bool covered)
    {
        var studio = Show(new Studio { RestsUnseen = rests });
        var camera = new Camera().Under(studio);
        var page = new Widget { Opaque = true }.Under(new Canvas().Under(Stage.Current));
        page.Active = false;
        void See(bool seen) => (camera.Active, page.Active) = covered ? (true, !seen) : (seen, false);
        var stepper = new Node().Under(studio).Attach(new Stepper());
        var keeper = new Node().Under(studio).Attach(new Keeper());
        var ball = new Node().Placed(new(0, 0.3f, -5)).Under(studio).Attach(new BallBody(0.3f));
        var gate = new Node().Placed(new(0, 0, 5)).Under(studio).Attach(new BoxVolume(new(4, 4, 0.05f)));
        gate.IsTrigger = true;
        int entered = 0;
        gate.Entered += _ => entered++;
        var walker = new Node("walker").With(new BoxVolume(new(0.3f))).Under(studio);
        walker.MoveTo(new(0, 0, 10), 2);
        var (rang, called) = (false, false);
        Tween.After(walker, 0.5f, () => rang = true);
        stepper.After(0.5f, () => called = true);
        ball.Launch(new(-1, 0, 0));

        Run(0.3f);
        var volumes = Physics.Census;
        See(false);
        // A page is found to cover the screen by the layout after its own, two frames on.
        Run(0.02f);
        var (steps, kept, rolled, walked) = (stepper.Steps, keeper.Steps, ball.Node.Position, walker.Position);
        Run(2);
        // The step walks none of a resting world's volumes, the gate's and the walker's, and the frame does not look at
        // the stepper's waiting routine.
        Assert.Equal(rests ? (volumes.Walked - 2, 2) : volumes, Physics.Census);
        Assert.Equal(rests ? 1 : 0, Routine.Census.Aside);

        Assert.True(rang);
        Assert.Equal(!rests, called);
        Assert.True(keeper.Steps > kept);
        Assert.Equal(rests, stepper.Steps == steps);
        Assert.Equal(rests, ball.Node.Position == rolled);
        Assert.Equal(rests, walker.Position == walked);
        Assert.Equal(rests ? 0 : 1, entered);

        See(true);
        Run(2);
        Assert.Equal(volumes, Physics.Census);
        Assert.Equal(0, Routine.Census.Aside);
        Assert.True(called);
        Assert.True(stepper.Steps > steps);
        Assert.True(ball.Node.Position.X < rolled.X);
        AssertNear(new(0, 0, 10), walker.Position);
        Assert.Equal(1, entered);
    }

    // A building behind a match steps only while its works are under way: whether a member steps while resting is
    // asked again in every frame, unless it tells when its answer may change, when it is set aside while it says no.
    [Theory, InlineData(false), InlineData(true)]
    public void AComponentKeepsSteppingWhileRestingOnlyAsLongAsItAsksTo(bool tells)
    {
        var studio = Show(new Studio { RestsUnseen = true });
        var camera = new Camera().Under(studio);
        var worker = new Node().Under(studio).Attach(tells ? new Teller() : new Worker());
        camera.Active = false;
        Run(0.1f);

        int steps = worker.Steps;
        Run(0.5f);
        Assert.Equal(steps, worker.Steps);
        Assert.Equal(tells ? 1 : 0, ComponentLoop.Census<Worker>(StepPhases.Step).Aside);

        worker.Busy = true;
        Run(0.5f);
        Assert.True(worker.Steps > steps);
        Assert.Equal((1, 0), ComponentLoop.Census<Worker>(StepPhases.Step));

        worker.Busy = false;
        Run(0.02f);
        steps = worker.Steps;
        Run(0.5f);
        Assert.Equal(steps, worker.Steps);
        Assert.Equal(tells ? (0, 1) : (1, 0), ComponentLoop.Census<Worker>(StepPhases.Step));
    }

    // The grounds behind a match: the frame's lists set aside what waits out the rest, and ask no more of it, but go on
    // asking the one that may step meanwhile. Woken, each steps again in the order in which it first came; one moved out
    // of the resting world steps in the very next frame.
    [Fact]
    public void WhatWaitsOutARestIsSetAsideAndStepsAgainInItsOrder()
    {
        var studio = Show(new Studio { RestsUnseen = true });
        var camera = new Camera().Under(studio);
        List<int> order = [];
        var live = new Node().Under(Stage.Current).Attach(new Stepper { Order = order, Number = 0 });
        var sleepers = Enumerable
            .Range(1, 4)
            .Select(n => new Node().Under(studio).Attach(new Stepper { Order = order, Number = n }))
            .ToList();
        var worker = new Node().Under(studio).Attach(new Worker { Order = order, Number = 5 });
        var late = new Node().Under(Stage.Current).Attach(new Stepper { Order = order, Number = 6 });
        var listed = ComponentLoop.Census(StepPhases.Step).Listed;
        camera.Active = false;
        Run(0.05f);

        Assert.Equal((listed - 4, 4), ComponentLoop.Census(StepPhases.Step));
        order.Clear();
        Run(0.01f);
        Assert.Equal([0, 6], order);
        worker.Busy = true;
        order.Clear();
        Run(0.01f);
        Assert.Equal([0, 5, 6], order);

        camera.Active = true;
        order.Clear();
        Run(0.01f);
        Assert.Equal((listed, 0), ComponentLoop.Census(StepPhases.Step));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], order);

        camera.Active = false;
        Run(0.05f);
        sleepers[2].Node.SetParent(Stage.Current);
        order.Clear();
        Run(0.01f);
        Assert.Equal([0, 3, 5, 6], order);
        Assert.Equal((listed - 3, 3), ComponentLoop.Census(StepPhases.Step));
        Assert.True(live.Steps > 0 && late.Steps > 0);
    }

    // A camera keeps the studio that it is in until a node changes its parent: one moved to another world watches that.
    [Fact]
    public void ACameraMovedToAnotherWorldWatchesThatOne()
    {
        var (first, second) = (Show(new Studio { RestsUnseen = true }), Show(new Studio { RestsUnseen = true }));
        var camera = new Camera().Under(first);
        var stepper = new Node().Under(second).Attach(new Stepper());
        Run(0.1f);
        int steps = stepper.Steps;
        Run(0.1f);
        Assert.Equal(steps, stepper.Steps);

        camera.SetParent(second);
        Run(0.1f);
        Assert.True(stepper.Steps > steps);
        Assert.True(second.IsWatched && !first.IsWatched);
    }

    class Worker : Stepper
    {
        public virtual bool Busy { get; set; }

        protected override bool StepsWhileResting => Busy;
    }

    sealed class Teller : Worker
    {
        public override bool Busy
        {
            get => base.Busy;
            set
            {
                base.Busy = value;
                RestAnswersChanged();
            }
        }

        protected override bool TellsWhenItStepsWhileResting => true;
    }

    class Stepper : Component
    {
        public int Steps { get; private set; }

        public List<int>? Order { get; init; }

        public int Number { get; init; }

        protected override void OnStep()
        {
            Steps++;
            Order?.Add(Number);
        }
    }

    sealed class Keeper : Stepper
    {
        protected override bool StepsWhileResting => true;
    }
}
