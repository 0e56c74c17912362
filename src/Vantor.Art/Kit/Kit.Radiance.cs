/*
 * Builds the light effects behind rewards: turning rays with sparks, a burst of sparks and a plain
 * glow. Radiance and Glow share one sprite, which DrawRays paints in white so that a tint can
 * colour it. Turning is the component that Radiance hangs on its rays to move them.
 */
using SkiaSharp;

namespace Vantor.Art;

public static partial class Kit
{
    static readonly Sprite rays = new(256, 256, DrawRays);

    /// <summary>Slowly turning rays with rising sparks, behind a reward or a new footballer.</summary>
    public static Widget Radiance(Tone tone, float size = 900)
    {
        // Rate and speed follow the size: 900 gives a rate of 18 and speeds from 45 to 112.5.
        var sparks = new SparkleStyle(Glyphs.Get(Glyph.StarFourPoints))
        {
            Colors = [Theme.Of(tone).Lighter(0.5f), Theme.Text],
            Rate = size / 50,
            Seconds = (1, 2),
            Speed = (size / 20, size / 8),
            Direction = (60, 120),
            EndScale = 0,
        };
        return new Widget(new Picture(rays).Toned(tone).With(new Turning()), new Sparkles(sparks).Sized(size / 2))
            .Sized(size)
            .At(Anchor.Center)
            .Untouchable();
    }

    /// <summary>Sparks that fly apart each time it is shown.</summary>
    public static Widget Burst(Tone tone, int sparks = 70) => new Sparkles(
            new(Glyphs.Get(Glyph.StarFourPoints))
            {
                Colors = [Theme.Of(tone), Theme.Of(tone).Lighter(0.5f), Theme.Text],
                Burst = sparks,
                Seconds = (1, 2),
                Width = (16, 44),
                Speed = (200, 800),
                Drag = 2,
                Spin = 180,
                EndScale = 0.3f,
            }
        ).Sized(40).Untouchable();

    /// <summary>A white flash of light, to be scaled and faded.</summary>
    public static Widget Glow(float size) => new Picture(rays).Sized(size).Untouchable();

    static void DrawRays(SKCanvas canvas)
    {
        const int Rays = 12;
        // The white fades to nothing at radius 128, the sprite's half width, so no hard rim shows.
        SKColor[] fading = [Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0)];
        using var fade = SKShader.CreateRadialGradient(new(128, 128), 128, fading, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade, IsAntialias = true };
        canvas.DrawCircle(128, 128, 128, paint);
        // Each wedge is 15 degrees wide and starts 30 after the last, so gaps equal rays: the
        // second runs from 30 to 45.
        for (int ray = 0; ray < Rays; ray++)
            canvas.DrawArc(new(0, 0, 256, 256), ray * 360f / Rays, 180f / Rays, useCenter: true, paint);
    }

    sealed class Turning : Component
    {
        /// <summary>
        /// The angle is computed from the clock, not added up, so the step rate does not alter the
        /// speed.
        /// </summary>
        protected override void OnStep() => Node.LocalAngles = new(0, 0, Clock.RealTime * -12);
    }
}
