namespace Vantor.Engine.Tests.Ui;

public class SparklesTests : UiTest
{
    static readonly Sprite Dot = new(4, 4, _ => { });

    // A burst at the showing, a steady rate or both: the sparks that live at once fit the room made with the widget.
    [Theory]
    [InlineData(0, 70)]
    [InlineData(40, 0)]
    [InlineData(40, 30)]
    public void SparksAreBornAndDieWithoutAllocating(float rate, int burst)
    {
        // What the engine makes once, at the first showing and tick of any widget that ticks, is left out.
        Show(new Sparkles(new(Dot) { Rate = 1 }).Hidden()).Active = true;
        Pilot.Step();
        var style = new SparkleStyle(Dot)
        {
            Rate = rate,
            Burst = burst,
            Seconds = (1, 2),
        };
        var sparkles = Show(new Sparkles(style).Sized(100).Hidden());
        int most = 0;

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        sparkles.Active = true;
        for (int frame = 0; frame < 200; frame++)
        {
            Pilot.Step();
            most = Math.Max(most, sparkles.ParticleCount);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.InRange(most, Math.Max(burst, 60), burst + 82);
        Assert.Equal(0, bytes);
    }

    // The stars that fly to a reward wait, empty, over every screen: with no spark in the air and none to be born they
    // leave the ticking widgets, and a burst brings them back until its last spark is gone.
    [Fact]
    public void SparklesWithNothingToMoveTickNotUntilTheirNextBurst()
    {
        int others = Widget.TickingCount;
        var sparkles = Show(new Sparkles(new(Dot) { Seconds = (0.2f, 0.3f) }).Sized(100));
        Pilot.Step();
        Assert.Equal(others, Widget.TickingCount);

        sparkles.Emit(5);
        Pilot.Step();
        Assert.Equal((others + 1, 5), (Widget.TickingCount, sparkles.ParticleCount));
        Pilot.Wait(0.5f);
        Assert.Equal((others, 0), (Widget.TickingCount, sparkles.ParticleCount));

        sparkles.Style = sparkles.Style with { Rate = 20 };
        Pilot.Wait(0.5f);
        Assert.True(sparkles.ParticleCount > 0);
        sparkles.IsEmitting = false;
        Pilot.Wait(0.5f);
        Assert.Equal(others, Widget.TickingCount);
    }

    [Fact]
    public void AResetLeavesNoWidgetTicking()
    {
        Show(new Sparkles(new(Dot) { Rate = 20 }).Sized(100));
        Assert.NotEqual(0, Widget.TickingCount);
        Runtime.Reset();
        Assert.Equal(0, Widget.TickingCount);
    }
}
