namespace Vantor.Engine.Tests.Ui;

public class PutAwayTests : UiTest
{
    // A scene's interface behind another scene: nobody sees it, and each frame slid, looped and sparkled what was not
    // drawn. Its tweens and ticks wait where they are, on it and deep within it, while its timers ring, and what goes
    // on unseen or lies outside it moves on; taken out, each goes on from where it stood.
    [Fact]
    public void AnInterfacePutAwayHoldsItsTweensAndTicksWhereTheyStandWhileItsTimersRing()
    {
        Pilot.FrameTime = 0.125f;
        var screen = new Canvas(0).Under(Stage.Persistent);
        var inner = new Widget().Under(new Widget().Under(screen));
        var ticker = new Ticker().Under(inner);
        var rows = new (Func<Tween> Make, bool Waits)[]
        {
            (() => new Widget().Under(screen).SlideXTo(100, 1), true),
            (() => Tween.Progress(inner, 0.5f, _ => { }).Loops(Tween.Forever), true),
            (() => screen.FadeTo(0.5f, 1), true),
            (() => new Widget().Under(inner).SlideXTo(100, 1).GoesOnUnseen(), false),
            (() => new Widget().Under(Root).SlideXTo(100, 1), false),
        };
        int[] updates = new int[rows.Length];
        var tweens = rows.Select((row, index) => row.Make().Eased(Ease.Linear).OnUpdate(() => updates[index]++))
            .ToArray();
        bool rang = false;
        Tween.After(inner, 0.5f, () => rang = true);
        Pilot.Wait(0.25f);

        screen.IsPutAway = true;
        var (before, ticks) = (updates.ToArray(), ticker.Ticked);
        Pilot.Wait(0.5f);
        Assert.True(rang);
        Assert.Equal(ticks, ticker.Ticked);
        Assert.Equal(rows.Select(row => !row.Waits), updates.Zip(before, (now, then) => now > then));

        screen.IsPutAway = false;
        Pilot.Wait(0.5f);
        Assert.True(ticker.Ticked > ticks);
        Assert.Equal(75, ((Widget)tweens[0].Target!).Offset.X, 0.01f);
        Assert.All(updates.Zip(before), pair => Assert.True(pair.First > pair.Second));
    }

    // The main screen's badges and tips behind a match read state that nobody sees: the frame's lists set aside the
    // components under an interface put away, deep within it too, and ask no more of them, but for one that must step
    // all the same; taken out, each steps again in the order in which it first came.
    [Fact]
    public void ComponentsUnderAnInterfacePutAwayAreSetAsideAndStepAgainInTheirOrder()
    {
        var screen = new Canvas(0).Under(Stage.Persistent);
        List<int> order = [];
        Stepper Step(Node under, int number, bool goesOn = false) =>
            new Widget()
                .Under(under)
                .Attach(
                    goesOn
                        ? new Keeper { Order = order, Number = number }
                        : new Stepper { Order = order, Number = number }
                );
        var inner = new Widget().Under(screen);
        var steppers = new[]
        {
            Step(Root, 0),
            Step(screen, 1),
            Step(inner, 2),
            Step(inner, 3, goesOn: true),
            Step(new Widget().Under(inner), 4),
            Step(Root, 5),
        };
        Pilot.Wait(0.05f);
        var listed = ComponentLoop.Census(StepPhases.Step).Listed;

        screen.IsPutAway = true;
        Pilot.Wait(0.05f);
        order.Clear();
        Pilot.Wait(0.01f);
        Assert.Equal((listed - 3, 3), ComponentLoop.Census(StepPhases.Step));
        Assert.Equal([0, 3, 5], order.Distinct());

        screen.IsPutAway = false;
        order.Clear();
        Pilot.Step();
        Assert.Equal((listed, 0), ComponentLoop.Census(StepPhases.Step));
        Assert.Equal([0, 1, 2, 3, 4, 5], order);
        Assert.All(steppers, stepper => Assert.True(stepper.Steps > 0));
    }

    // Two interfaces put away and one taken out, the other staying away: what each tween, ticking widget and
    // component found of its place while both were away, and kept, is found again for the one taken out.
    [Fact]
    public void AnInterfaceTakenOutGoesOnWhileAnotherStaysPutAway()
    {
        Pilot.FrameTime = 0.125f;
        var screens = new[] { new Canvas(0), new Canvas(1) };
        var parts = screens
            .Select(screen =>
            {
                var inner = new Widget().Under(new Widget().Under(screen.Under(Stage.Persistent)));
                var slides = new Widget().Under(inner);
                slides.SlideXTo(100, 10).Eased(Ease.Linear);
                return (Ticker: new Ticker().Under(inner), Stepper: Stepper.Under(inner), Slides: slides);
            })
            .ToArray();
        Pilot.Wait(0.25f);
        foreach (var screen in screens)
            screen.IsPutAway = true;
        Pilot.Wait(0.25f);
        var before = parts.Select(part => (part.Ticker.Ticked, part.Stepper.Steps, part.Slides.Offset.X)).ToArray();

        screens[0].IsPutAway = false;
        Pilot.Wait(0.5f);
        var now = parts.Select(part => (part.Ticker.Ticked, part.Stepper.Steps, part.Slides.Offset.X)).ToArray();
        Assert.True(now[0].Ticked > before[0].Ticked, "the ticks of the one taken out");
        Assert.True(now[0].Steps > before[0].Steps, "the steps of the one taken out");
        Assert.Equal(before[0].X + 5, now[0].X, 0.01f);
        Assert.Equal(before[1], now[1]);
    }

    class Stepper : Component
    {
        public int Steps { get; private set; }

        public required List<int> Order { get; init; }

        public int Number { get; init; }

        public static Stepper Under(Node node)
        {
            var stepper = new Stepper { Order = [] };
            new Widget().Under(node).Attach(stepper);
            return stepper;
        }

        protected override void OnStep()
        {
            Steps++;
            Order.Add(Number);
        }
    }

    sealed class Keeper : Stepper
    {
        protected override bool StepsWhileResting => true;
    }

    sealed class Ticker : Widget
    {
        public int Ticked { get; private set; }

        protected override bool Ticks => true;

        protected override void Tick() => Ticked++;
    }
}
