namespace Vantor.Engine.Tests.Scenes;

public sealed class SleepingComponentTests : IDisposable
{
    static readonly List<string> calls = [];
    readonly Autopilot pilot = new() { FrameTime = 0.1f };

    public SleepingComponentTests() => calls.Clear();

    public void Dispose() => pilot.Dispose();

    // Each move, then the calls of the frame that follows it. A sleeper is set aside from the call that puts it to sleep,
    // and goes back to its place among the others, in both its phases, from the frame in which it is woken.
    [Theory]
    [InlineData("sleep", "a.step b.step c.step a.late c.late", "a.step c.step a.late c.late")]
    [InlineData("sleep wake", "a.step b.step c.step a.late c.late", "a.step b.step c.step a.late b.late c.late")]
    [InlineData("sleep hide show", "a.step b.step c.step a.late c.late", "a.step b.step c.step a.late b.late c.late")]
    [InlineData("sleep sleep wake", "a.step b.step c.step a.late c.late", "a.step b.step c.step a.late b.late c.late")]
    [InlineData("wake", "a.step b.step c.step a.late b.late c.late", "a.step b.step c.step a.late b.late c.late")]
    public void ASleeperLeavesItsPhasesUntilItIsWoken(string moves, string first, string then)
    {
        var (a, b, c) = (new Sleeper("a"), new Sleeper("b"), new Sleeper("c"));
        foreach (var sleeper in new[] { a, b, c })
            new Node().With(sleeper).Under(Stage.Persistent);
        pilot.Step();
        calls.Clear();
        var late = ComponentLoop.Census(StepPhases.Late).Listed;

        var steps = moves.Split(' ');
        if (steps[0] == "sleep")
            b.SleepsInItsStep = true;
        pilot.Step();
        Assert.Equal(first, Taken());
        b.SleepsInItsStep = false;
        foreach (var move in steps.Skip(1))
        {
            if (move == "wake")
                b.WakeSteps();
            else if (move == "hide")
                b.Active = false;
            else if (move == "show")
                b.Active = true;
            else
                b.SleepNow();
        }
        pilot.Step();
        Assert.Equal(then, Taken());
        pilot.Step();
        bool sleeps = moves == "sleep";
        Assert.Equal((sleeps, sleeps ? 1 : 0), (b.IsAsleep, ComponentLoop.Sleeping(StepPhases.Late)));
        Assert.Equal(sleeps ? late - 1 : late, ComponentLoop.Census(StepPhases.Late).Listed);
    }

    // A timed sleep ends on its own clock: game time stops while the game is paused, real time runs on; a wake by a
    // call comes first and leaves no time behind.
    [Theory]
    [InlineData(0.25f, false, 1f, 3)]
    [InlineData(0.25f, true, 1f, 3)]
    [InlineData(0.25f, false, 0f, -1)]
    [InlineData(0.25f, true, 0f, 3)]
    [InlineData(3600f, false, 1f, -1)]
    public void ATimedSleepEndsOnItsClock(float seconds, bool realTime, float scale, int wakesAfterFrames)
    {
        var sleeper = new Sleeper("a");
        new Node().With(sleeper).Under(Stage.Persistent);
        pilot.Step();
        Clock.Scale = scale;
        sleeper.SleepNow(seconds, realTime);
        int woke = -1;
        for (int frame = 1; frame <= 10 && woke < 0; frame++)
        {
            calls.Clear();
            pilot.Step();
            if (calls.Contains("a.step"))
                woke = frame;
        }
        Clock.Scale = 1;
        Assert.Equal(wakesAfterFrames, woke);

        sleeper.SleepNow(seconds, realTime);
        sleeper.WakeSteps();
        sleeper.SleepNow();
        pilot.Wait(seconds + 1);
        Assert.True(sleeper.IsAsleep);
    }

    string Taken()
    {
        string taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    sealed class Sleeper(string name) : Component
    {
        public bool SleepsInItsStep { get; set; }

        public void SleepNow(float seconds = float.PositiveInfinity, bool realTime = false) =>
            SleepSteps(seconds, realTime);

        protected override void OnStep()
        {
            calls.Add(name + ".step");
            if (SleepsInItsStep)
                SleepSteps();
        }

        protected override void OnLateStep() => calls.Add(name + ".late");
    }
}
