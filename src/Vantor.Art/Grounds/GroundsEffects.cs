/*
 * Defines particle bursts as presets of Fountain and registers four bubble sprites, each drawn by
 * Bubble from a colour and a glyph.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Grounds;

/// <summary>The bursts and bubbles over the buildings.</summary>
public static class GroundsEffects
{
    public static Emitter Petals() => Fountain(90, 26, 0.9f, [Pink, Gold, Azure, White, Mint]);

    public static Emitter Sparks() => Fountain(40, 18, 0.6f, [Gold, Cream], spread: 180);

    public static Emitter Coins() => Fountain(18, 13, 0.8f, [Gold, Amber]);

    /// <summary>
    /// Speed and size are upper limits: a speed of 26 gives 15.6 to 26, and a size of 0.9 gives
    /// 0.63 to 0.9.
    /// </summary>
    static Emitter Fountain(int count, float speed, float size, Color[] colors, float spread = 35) =>
        new()
        {
            Burst = count,
            Duration = 0.1f,
            Spread = spread,
            Speed = (speed * 0.6f, speed),
            Size = (size * 0.7f, size),
            Life = (0.9f, 1.5f),
            Acceleration = new(0, -22, 0),
            Colors = colors,
        };

    [SpriteSet]
    static void Bubbles(SpriteTable table)
    {
        (string Name, Color Color, Glyph Glyph)[] bubbles =
        [
            ("Task", Blue, Glyph.Hammer),
            ("Finished", Mint, Glyph.CheckBold),
            ("Money", Amber, Glyph.CashMultiple),
            ("Notice", Red, Glyph.ExclamationThick),
        ];
        foreach (var (name, color, glyph) in bubbles)
            table.Add($"img_bubble_{name}", s => s.Bubble(color, glyph));
    }

    /// <summary>
    /// Painted back to front. The tail starts at y 76, inside the white disc that ends at 84 in the
    /// middle, so no gap shows between them; the coloured disc leaves a white rim of 6.
    /// </summary>
    internal static Sketch Bubble(this Sketch s, Color color, Glyph glyph) =>
        s.Disc(50, 49, 39, Shade(0.25f))
            .Fill("M36 76L50 98L64 76Z", White)
            .Disc(50, 45, 39, White)
            .Disc(50, 45, 33, color.Lit())
            .Emboss(glyph, 50, 45, 44, White);
}
