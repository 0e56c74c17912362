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
}
