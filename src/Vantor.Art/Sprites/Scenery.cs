/*
 * Supplies the stackable layers of wide scenes, each an extension that paints onto a Sketch and
 * returns it. AddScene registers a scene and Scene gives it its size and rounded frame; the
 * drawing passed in then calls the layers in order, from sky through distant shapes and ground to
 * whatever stands nearest. Distant layers reach slightly below Horizon, so Ground or Field must
 * come after them to cover the overlap. Burst fills the whole picture and takes the place of a
 * sky.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The layers that wide illustrations are built from, back to front.</summary>
static class Scenery
{
    /// <summary>
    /// Many paths and positions below are written out for 600 by 300 with the horizon at 200, so
    /// changing these constants alone would not rescale them.
    /// </summary>
    public const float Width = 600;
    public const float Height = 300;
    public const float Horizon = 200;

    /// <summary>
    /// Sky compares its brush with Day and Night by value. A brush equal to neither is treated like
    /// Dusk, with a low sun and faint clouds.
    /// </summary>
    public static readonly Brush Day = (Color.Hex("#2F8BEA"), Color.Hex("#BFE8FF"));
    public static readonly Brush Dusk = (Color.Hex("#4A349B"), Color.Hex("#FFA361"));
    public static readonly Brush Night = (Color.Hex("#0C1442"), Color.Hex("#3B4FB4"));

    public static void AddScene(this SpriteTable table, string names, Action<Sketch> draw) =>
        table.Add(names, Scene(draw));

    /// <summary>
    /// The frame has the scene's full size, so a layer can use scene coordinates directly.
    /// </summary>
    public static Sprite Scene(Action<Sketch> draw) =>
        Sketch.Sprite(Width, Height, s => s.Framed(Width, Height, Theme.Radius, draw));

    public static Sketch Sky(this Sketch s, Brush sky)
    {
        // Two units more than needed, so no gap can show between sky and ground.
        s.Rect(0, 0, Width, Horizon + 2, sky);
        // Night ends here with stars instead of sun and clouds. Their heights are scaled to 150,
        // to keep them above the horizon.
        if (sky == Night)
            return s.Repeat(
                50,
                i => s.Disc(Sketch.Scatter(i) * Width, Sketch.Scatter(i, 1) * 150, 0.6f + i % 3 * 0.5f, Light(0.75f))
            );
        // By day the sun is high, at 40; otherwise it sits at 150, near the horizon.
        s.Glow(480, sky == Day ? 40 : 150, 130, Cream.WithAlpha(0.7f));
        return s.Repeat(
            4,
            i => s.Icon(Glyph.Cloud, 60 + i * 160, 34 + i % 2 * 26, 70 - i % 3 * 14, Light(sky == Day ? 0.85f : 0.25f))
        );
    }

    /// <summary>
    /// The farther ridge is painted first and lighter, which sets it back behind the nearer one.
    /// </summary>
    public static Sketch Hills(this Sketch s, Color color) =>
        s.Fill("M0 150Q90 90 200 150T420 140T600 130V202H0Z", color.Lighter(0.3f))
            .Fill("M0 175Q120 140 260 180T600 165V202H0Z", color);

    /// <summary>
    /// One fade spans the whole range, from the highest peak at 40 down to 202, so that peak is the
    /// whitest and lower ones start nearer to Navy.
    /// </summary>
    public static Sketch Peaks(this Sketch s) =>
        s.Fill("M0 202V140L70 80L130 130L220 40L310 130L380 70L450 120L520 56L600 130V202Z", (White, Navy));

    /// <summary>
    /// Buildings of 38 stand 41 apart, starting at -6, so the fifteenth ends at 606 and both edges
    /// of the scene are covered.
    /// </summary>
    public static Sketch Skyline(this Sketch s, Color color, bool hasRoofs = false) =>
        s.Repeat(
            15,
            i =>
            {
                float x = i * 41 - 6;
                // A scatter value of 0.5 gives 200 - 45 - 47.5 = 107.5, or 132.5 with roofs, where
                // the buildings stay lower to leave room.
                float top = Horizon - 45 - Sketch.Scatter(i, 5) * (hasRoofs ? 45 : 95);
                s.Rect(x, top, 38, Horizon - top + 2, color.Darker(i % 3 * 0.1f));
                if (hasRoofs)
                    s.Polygon(Wine, new(x - 3, top), new(x + 19, top - 20), new(x + 41, top));
                // Windows form three columns and four rows, as w / 3 is a whole-number division:
                // window 7 is in column 1, row 2. On a building only 45 high the lowest row falls
                // below the horizon, where the ground painted later hides it.
                s.Repeat(
                    12,
                    w =>
                        s.Rect(
                            x + 6 + w % 3 * 10,
                            top + 8 + w / 3 * 14,
                            6,
                            7,
                            Cream.WithAlpha(Sketch.Scatter(i, w) * 0.8f)
                        )
                );
            }
        );

    public static Sketch Ground(this Sketch s, Color color) =>
        s.Rect(0, Horizon, Width, Height - Horizon, (color, color.Darker(0.25f)));

    /// <summary>The pitch, seen from the stand on its near side.</summary>
    public static Sketch Field(this Sketch s) =>
        s.Ground(Grass)
            .Repeat(
                9,
                i =>
                    s.Polygon(
                        Light(0.08f),
                        new(i * 80 - 60, Horizon),
                        new(i * 80 - 20, Horizon),
                        new(i * 140 - 260, Height),
                        new(i * 140 - 330, Height)
                    )
            )
            .Mirrored(
                _ =>
                    s.Line("M300 208H90L10 290H300V208M73 225H135L105 268H31", Light(0.85f), 2)
                        .Fill("M62 236V214L46 228V253Z", Light(0.35f))
                        .Line("M62 236V214L46 228V253", White, 2.5f),
                Width / 2
            )
            .Oval(300, 246, 56, 16, Light(0.85f), 2);

    /// <summary>A stand full of people under a roof, and the boards before it.</summary>
    public static Sketch Stand(this Sketch s, float width, int tiers, Color color)
    {
        // Holds three rows of heads, at 8, 15 and 22, and the rail from 25 to 30; changing it
        // means moving those too.
        const float TierHeight = 30;
        float left = (Width - width) / 2;
        // The 10 units above the horizon are kept for the boards, so two tiers start at 200 - 10 -
        // 60 = 130.
        float top = Horizon - 10 - tiers * TierHeight;
        Color[] shirts = [color.Lighter(0.3f), White, color, Gold, color.Lighter(0.6f)];
        // One seat fewer than would fit leaves room for the shifted row: a width of 400 gives 49
        // seats, and the last head, at 394, still ends inside.
        int seats = (int)(width / 8) - 1;
        s.Rect(left, top - 8, width, Horizon - top + 8, (Ink, color.Darker(0.5f)));
        // i % seats is the place in a row and i / seats the row, with the middle row shifted by 4
        // so heads sit in the gaps. The shirt index needs a scatter value from 0 to below 1; 0.5
        // picks index 2 of the five.
        s.Repeat(
            tiers,
            tier =>
                s.Repeat(
                        3 * seats,
                        i =>
                            s.Disc(
                                left + 6 + i % seats * 8 + i / seats % 2 * 4,
                                top + tier * TierHeight + 8 + i / seats * 7,
                                2.8f,
                                shirts[(int)(Sketch.Scatter(i, tier) * shirts.Length)]
                            )
                    )
                    .Rect(left, top + tier * TierHeight + 25, width, 5, color.Lighter(0.15f))
        );
        // The roof overhangs the stand by 14 on each side. The ten boards leave a gap of 1 between
        // them and reach 1 below the horizon, and the last two repeat the first two colours
        // because Bright wraps after eight.
        return s.Polygon(
                White.Lit(),
                new(left - 14, top - 4),
                new(left + 12, top - 20),
                new(left + width - 12, top - 20),
                new(left + width + 14, top - 4)
            )
            .Rect(left - 14, top - 5, width + 28, 5, color)
            .Repeat(10, i => s.Rect(left + i * width / 10, Horizon - 10, width / 10 - 1, 11, Bright(i)));
    }

    /// <summary>
    /// Takes the place of the left mast; the mirror adds the right one, so an x of 100 also gives
    /// 500. The beam widens towards the middle and comes first, so mast and lamps lie on top of it.
    /// </summary>
    public static Sketch Floodlights(this Sketch s, float x, float top) =>
        s.Mirrored(
            _ =>
                s.Polygon(
                        (Light(0.3f), Light(0)),
                        new(x - 14, top),
                        new(x + 16, top),
                        new(x + 230, 280),
                        new(x + 30, 280)
                    )
                    .Rect(x - 2, top, 4, Horizon - top + 2, Silver)
                    .Glow(x, top, 52, Light(0.7f))
                    .Box(x - 18, top - 12, 36, 24, 4, Slate)
                    .Repeat(6, i => s.Disc(x - 11 + i % 3 * 11, top - 5 + i / 3 * 10, 4.4f, Color.White)),
            Width / 2
        );

    /// <summary>
    /// Each tree is drawn upwards from its foot, which stands 4 below the horizon, so the ground
    /// must already be there. Sizes cycle through 0.8, 0.96 and 1.12, and without places nothing is
    /// drawn.
    /// </summary>
    public static Sketch Trees(this Sketch s, params float[] places) =>
        s.Repeat(
            places.Length,
            i =>
                s.At(
                    places[i],
                    Horizon + 4,
                    0.8f + i % 3 * 0.16f,
                    _ =>
                        s.Rect(-3, -16, 6, 16, Wood)
                            .Disc(-11, -27, 14, Forest)
                            .Disc(11, -27, 14, Forest)
                            .Disc(0, -40, 17, Grass.Lit())
                )
        );

    /// <summary>Fans from behind with their arms in the air, along the bottom edge.</summary>
    public static Sketch Cheering(this Sketch s, Color color) =>
        s.Repeat(
            15,
            i =>
                s.At(
                    i * 43,
                    Height + Sketch.Scatter(i, 7) * 16,
                    1,
                    _ =>
                        s.Disc(0, -38, 12, color)
                            .Box(-19, -25, 38, 40, 14, color)
                            .Line(
                                i % 3 == 0 ? "M-14 -18L-25 -58M14 -18L25 -58"
                                    : i % 3 == 1 ? "M14 -18L22 -62"
                                    : "M0 0V-9",
                                color,
                                8
                            )
                )
        );

    /// <summary>Beams of light on a colour, with their centre where the subject will stand.</summary>
    public static Sketch Burst(this Sketch s, Color color, float x = 450) =>
        s.Rect(0, 0, Width, Height, (color.Darker(0.12f), color.Darker(0.5f)))
            .Rays(x, 150, 620, Light(0.07f), 16)
            .Glow(x, 150, 210, color.Lighter(0.55f).WithAlpha(0.8f));

    /// <summary>Darkens the left, where a screen writes its text.</summary>
    public static Sketch Shaded(this Sketch s) => s.Glow(0, Height / 2, 460, Shade(0.7f));
}
