using SkiaSharp;
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The tutorial's pointing hand, in three frames of a tap: it lifts, touches, and the touch ripples out.</summary>
public static class GuideSprites
{
    public const float Width = 100;
    public const float Height = 130;

    /// <summary>Where the fingertip is in every frame, from the top left; the hand is placed by this point.</summary>
    public const float TipX = 50;
    public const float TipY = 28;

    const float Scale = 3.9f;
    const Glyph Finger = Glyph.HandPointingUp;

    // The rim's width, in the outline's units, and how far the highest frame lifts the hand off its fingertip.
    const float Rim = 1.4f;
    const float Lift = 10;

    // The touch's bright ring, in the second frame, and the ripple that it spreads into in the third, fainter but as
    // much in sight over the words beneath.
    const float TouchRadius = 12;
    const float TouchWidth = 4;
    const float RippleRadius = 22;
    const float RippleWidth = 3;

    /// <summary>How far from the fingertip the ripple of the touch reaches at its widest.</summary>
    public const float TouchReach = RippleRadius + RippleWidth / 2;

    // The height of a band of the silhouette.
    const float Band = 5;

    /// <summary>
    /// What the hand covers in any of its frames, in bands across it, from the top left: the finger, the fist and
    /// their shadow, lifted or touching, the bright ring of the touch round the fingertip and the ripple that it
    /// spreads into, at its widest.
    /// </summary>
    public static IReadOnlyList<Rect> Silhouette => silhouette.Value;

    static readonly Lazy<Rect[]> silhouette = new(Bands);

    static Rect[] Bands()
    {
        using var outline = new SKPath(Glyphs.Outline(Finger));
        var tip = outline.Points.MinBy(point => point.Y);
        outline.Transform(SKMatrix.CreateScale(Scale, Scale));
        // The rim is drawn about the outline, so half of it lies outside.
        float rim = Rim * Scale / 2;
        var (x, y) = (TipX - tip.X * Scale, TipY - tip.Y * Scale);
        (float X, float Y)[] placed = [(x, y), (x, y + Lift), (x + 2, y + 4), (x + 2, y + Lift + 4)];
        float ring = TouchRadius + TouchWidth / 2;
        List<Rect> bands = [new(TipX - ring, TipY - ring, 2 * ring, 2 * ring), .. Ripple()];
        for (float top = 0; top < Height; top += Band)
        {
            using var builder = new SKPathBuilder();
            builder.AddRect(SKRect.Create(0, top - rim, Width, Band + 2 * rim));
            using var band = builder.Detach();
            SKRect? around = null;
            foreach (var (dx, dy) in placed)
            {
                using var moved = new SKPath(outline);
                moved.Offset(dx, dy);
                using var cut = moved.Op(band, SKPathOp.Intersect);
                if (cut is null || cut.IsEmpty)
                    continue;
                around = around is { } sofar ? SKRect.Union(sofar, cut.Bounds) : cut.Bounds;
            }
            if (around is { } drawn)
                bands.Add(new(drawn.Left - rim, top, drawn.Width + 2 * rim, Band));
        }
        return [.. bands];
    }

    // The ripple's circle in bands of its own, round an inside that it leaves clear.
    static IEnumerable<Rect> Ripple()
    {
        var (outer, inner) = (TouchReach, RippleRadius - RippleWidth / 2);
        for (float top = TipY - outer; top < TipY + outer; top += Band)
        {
            float bottom = MathF.Min(top + Band, TipY + outer);
            // The band is as wide as the circle where it comes nearest the middle, and its gap as narrow as the
            // inside is where the band goes furthest from it.
            float nearest =
                top <= TipY && bottom >= TipY ? 0 : MathF.Min(MathF.Abs(top - TipY), MathF.Abs(bottom - TipY));
            float furthest = MathF.Max(MathF.Abs(top - TipY), MathF.Abs(bottom - TipY));
            float half = MathF.Sqrt(outer * outer - nearest * nearest);
            if (furthest >= inner)
            {
                yield return new(TipX - half, top, 2 * half, bottom - top);
                continue;
            }
            float gap = MathF.Sqrt(inner * inner - furthest * furthest);
            yield return new(TipX - half, top, half - gap, bottom - top);
            yield return new(TipX + gap, top, half - gap, bottom - top);
        }
    }

    [SpriteSet]
    static void Hand(SpriteTable table)
    {
        table.Add("guide_hand_1", Width, Height, s => Pointing(s, lift: 10));
        table.Add(
            "guide_hand_2",
            Width,
            Height,
            s => Pointing(s.Ring(TipX, TipY, TouchRadius, Color.White.WithAlpha(0.85f), TouchWidth), 0)
        );
        table.Add(
            "guide_hand_3",
            Width,
            Height,
            s => Pointing(s.Ring(TipX, TipY, RippleRadius, Color.White.WithAlpha(0.4f), RippleWidth), 0)
        );
    }

    // A white hand with a dark rim, so that it reads on light buttons and on grass alike.
    static Sketch Pointing(Sketch s, float lift)
    {
        var outline = Glyphs.Outline(Finger);
        var tip = outline.Points.MinBy(point => point.Y);
        string path = outline.ToSvgPathData();
        float x = TipX - tip.X * Scale;
        float y = TipY + lift - tip.Y * Scale;
        return s.Glow(TipX, TipY, 22, Gold.WithAlpha(0.55f))
            .At(x + 2, y + 4, Scale, g => g.Fill(path, Shade(0.35f)))
            .At(x, y, Scale, g => g.Line(path, Ink, 1.4f).Fill(path, (Color.White, Silver)));
    }
}
