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

    [SpriteSet]
    static void Hand(SpriteTable table)
    {
        table.Add("guide_hand_1", Width, Height, s => Pointing(s, lift: 10));
        table.Add(
            "guide_hand_2",
            Width,
            Height,
            s => Pointing(s.Ring(TipX, TipY, 12, Color.White.WithAlpha(0.85f), 4), 0)
        );
        table.Add(
            "guide_hand_3",
            Width,
            Height,
            s => Pointing(s.Ring(TipX, TipY, 22, Color.White.WithAlpha(0.4f), 3), 0)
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
