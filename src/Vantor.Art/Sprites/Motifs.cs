/*
 * Holds drawing helpers that add a finished motif to a Sketch and return the sketch, so that
 * sprites can chain them. Tile, Token, Rosette and Solid lay their backing shapes first and emboss
 * the glyph last, with coordinates fixed for a sprite of 100 by 100 units. Ball and Confetti take
 * a position or an area instead and place their parts through At, which moves, scales and turns
 * whatever is drawn inside it. Nothing is kept between calls.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Small things that many sprites have in them.</summary>
static class Motifs
{
    /// <summary>
    /// A circle of radius 10 about the origin, made of two half arcs. It is both the fill and the
    /// clip of the ball, so the two edges coincide.
    /// </summary>
    const string BallOutline = "M0 -10A10 10 0 0 1 0 10A10 10 0 0 1 0 -10Z";

    /// <summary>
    /// The ball is drawn at radius 10 and scaled by radius / 10, so a radius of 28 gives 2.8. The
    /// five outer patches reach out to 12 and are cut off at 10 by the clip.
    /// </summary>
    public static Sketch Ball(this Sketch s, float x, float y, float radius, Color? leather = null) =>
        s.At(
            x,
            y,
            radius / 10,
            _ =>
                s.Fill(BallOutline, (Color.White, leather ?? Silver))
                    .Inside(
                        BallOutline,
                        _ =>
                            s.Star(0, 0, 4, Coal, 5, 0.81f)
                                .Repeat(
                                    5,
                                    i =>
                                        s.At(
                                            0,
                                            0,
                                            1,
                                            _ =>
                                                s.Line("M0 -4V-7", Coal, 0.5f)
                                                    .Fill("M0 -6.6L3.6 -9L0 -12L-3.6 -9Z", Coal),
                                            i * 72
                                        )
                                )
                    )
        );

    /// <summary>A white icon on a glossy rounded tile that fills the sprite.</summary>
    public static Sketch Tile(this Sketch s, Color color, Glyph glyph) =>
        s.Box(4, 7, 92, 91, 22, color.Darker(0.4f))
            .Box(4, 3, 92, 91, 22, color.Lit())
            .Fill("M4 25Q4 3 26 3H74Q96 3 96 25V34Q45 36 4 58Z", Light(0.11f))
            .Box(5, 4, 90, 89, 21, Light(0.25f), 2)
            .Emboss(glyph, 50, 48, 62, White);

    /// <summary>An icon on a thick coin that fills the sprite.</summary>
    public static Sketch Token(this Sketch s, Color color, Glyph glyph, Color? face = null) =>
        s.Disc(50, 53, 44, color.Darker(0.35f))
            .Disc(50, 48, 44, (color.Lighter(0.45f), color))
            .Disc(50, 48, 35, (color.Darker(0.16f), color))
            .Emboss(glyph, 50, 48, 50, face ?? White);

    /// <summary>An icon on a scalloped seal with ribbons, that fills the sprite.</summary>
    public static Sketch Rosette(this Sketch s, Color color, Glyph glyph) =>
        s.Mirrored(_ => s.Fill("M30 62L16 92L30 89L38 99L50 70Z", color.Darker(0.3f)))
            .Star(50, 44, 43, color.Lighter(0.3f).Lit(), 16, 0.87f)
            .Disc(50, 44, 31, (color.Darker(0.2f), color))
            .Emboss(glyph, 50, 44, 44, White);

    /// <summary>An icon on its own, shaded, that fills the sprite.</summary>
    public static Sketch Solid(this Sketch s, Color color, Glyph glyph) => s.Emboss(glyph, 50, 49, 100, color.Lit());

    /// <summary>
    /// Each piece takes its place and turn from its index, with 1, 2 and 3 keeping the values
    /// apart. A turn of up to 180 is enough, as a rectangle looks the same after half a turn.
    /// </summary>
    public static Sketch Confetti(this Sketch s, float width, float height, int count, float size = 1) =>
        s.Repeat(
            count,
            i =>
                s.At(
                    Sketch.Scatter(i, 1) * width,
                    Sketch.Scatter(i, 2) * height,
                    size,
                    _ => s.Rect(-4, -2, 8, 4, Bright(i).Lighter(0.2f)),
                    Sketch.Scatter(i, 3) * 180
                )
        );
}
