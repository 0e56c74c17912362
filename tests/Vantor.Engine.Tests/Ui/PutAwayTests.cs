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

    sealed class Ticker : Widget
    {
        public int Ticked { get; private set; }

        protected override bool Ticks => true;

        protected override void Tick() => Ticked++;
    }
}
