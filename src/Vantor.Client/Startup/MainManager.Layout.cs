/*
 * Builds the tap effect that the rest of the class empties and moves when a touch begins and fires
 * when it ends close by, on an untouchable canvas of its own.
 */
namespace Vantor.Client.Startup;

partial class MainManager
{
    Sparkles starFlyPatticle = null!;

    Node BuildTapEffect()
    {
        var stars = new SparkleStyle(Glyphs.Get(Glyph.StarFourPoints))
        {
            Colors = [Theme.Star, Theme.Text],
            Seconds = (0.25f, 0.45f),
            Width = (14, 24),
            Speed = (120, 260),
            Drag = 5,
            EndScale = 0.4f,
            InRealTime = true,
        };
        return new Canvas(CanvasOrder.Toasts, starFlyPatticle = new Sparkles(stars).Sized(2).At(0, 0)).Untouchable();
    }
}
