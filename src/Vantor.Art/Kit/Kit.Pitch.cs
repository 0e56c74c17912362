/*
 * Paints a football pitch from above as vector drawing. Pitch swaps the two sides when the goals
 * belong at the ends of the width, so DrawPitch knows one layout, with goals at top and bottom.
 * DrawPitch relies on its order: clip, grass and stripes use the corner as origin, the chalk lines
 * the middle.
 */
using SkiaSharp;

namespace Vantor.Art;

public static partial class Kit
{
    const int PitchStripes = 10;
    const float PitchMargin = 14;

    /// <summary>A mown, marked pitch seen from above, with its goals at the ends of its height, or else of its width.</summary>
    public static Picture Pitch(float width, float height, bool across = false) =>
        new Picture(
            new(
                width,
                height,
                canvas =>
                {
                    // The matrix swaps x and y, so a point drawn at (10, 200) lands at (200, 10).
                    if (across)
                        canvas.Concat(new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1));
                    DrawPitch(canvas, across ? height : width, across ? width : height);
                }
            )
        ).Sized(width, height);

    static void DrawPitch(SKCanvas canvas, float width, float length)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#279150") };
        canvas.ClipRoundRect(new(new(0, 0, width, length), Theme.Radius), antialias: true);
        canvas.DrawPaint(paint);
        paint.Color = SKColor.Parse("#218347");
        // Odd stripes alone are painted, over grass that serves as the even ones: a length of 500
        // gives bands at 50, 150 and so on to 450.
        for (int stripe = 1; stripe < PitchStripes; stripe += 2)
            canvas.DrawRect(0, length * stripe / PitchStripes, width, length / PitchStripes, paint);

        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (SKColors.White.WithAlpha(130), true, 2.5f);
        var (side, end) = (width / 2 - PitchMargin, length / 2 - PitchMargin);
        canvas.Translate(width / 2, length / 2);
        canvas.DrawRect(new(-side, -end, side, end), paint);
        canvas.DrawLine(-side, 0, side, 0, paint);
        canvas.DrawCircle(0, 0, side * 0.24f, paint);
        // Turning by 180 degrees after the first pass lets the same three shapes mark the other
        // end.
        for (int half = 0; half < 2; half++)
        {
            float box = end * 0.7f;
            canvas.DrawRect(new(-side * 0.52f, box, side * 0.52f, end), paint);
            canvas.DrawRect(new(-side * 0.24f, end * 0.89f, side * 0.24f, end), paint);
            canvas.DrawArc(new(-side * 0.18f, box - end * 0.08f, side * 0.18f, box + end * 0.08f), 180, 180, false, paint);
            canvas.RotateDegrees(180);
        }
    }
}
