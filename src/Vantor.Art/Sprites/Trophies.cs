/*
 * Draws cups, logos, medals and star badges on the 100-unit square. Foot lays the wooden base and
 * returns the sketch for a cup's body to be chained on, and Cup adds the common shape in a given
 * metal and ribbon colour. Logos place finished cups by name instead of drawing them again, so a
 * change to a cup shows in its logo too. Exact names are tried before families, so the numbered
 * families answer only numbers without an entry of their own.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Cups, competition logos, medals and star badges.</summary>
static class Trophies
{
    const string Hexagon = "M50 8L84 27V69L50 92L16 69V27Z";

    /// <summary>
    /// The index is the badge's level, from 0 to 10. A metal added at the end adds a level and also
    /// becomes the look of the levels beyond.
    /// </summary>
    static readonly Color[] BadgeMetals = [Slate, Bronze, Silver, Gold, Mint, Azure, Blue, Violet, Pink, Red, Orange];

    /// <summary>"image_cup_" and the match type; the types without a cup of their own share a plain one.</summary>
    [SpriteSet]
    static void Cups(SpriteTable table)
    {
        table.Add("image_cup_0", s => Cup(s, Gold, Blue).Icon(Glyph.Crown, 50, 11, 26, Gold.Lit()));
        table.Add(
            "image_cup_1",
            s =>
                Foot(s, Silver)
                    .Fill("M44 78L30 30H70L56 78Z", Silver.Lit())
                    .Mirrored(_ => s.Line("M43 74Q14 50 22 20", Gold.Lit(), 5))
                    .Disc(50, 25, 22, Gold.Lit())
                    .Star(50, 26, 15, Cream)
                    .Sparkle(78, 12, 9)
        );
        // The second fill repeats the right half of the body, from x = 50 on, to put it in shade.
        table.Add(
            "image_cup_2",
            s =>
                Foot(s, Gold)
                    .Fill("M38 79Q48 60 26 8L50 20L74 8Q52 60 62 79Z", Gold.Lit())
                    .Fill("M50 20L74 8Q52 60 62 79H50Z", Shade(0.14f))
                    .Icon(Glyph.DiamondStone, 50, 35, 22, Violet)
                    .Sparkle(24, 30, 9)
        );
        // Twenty points with notches at 0.93 of the radius, 37.2 against 40, make a disc with a
        // milled edge rather than a star.
        table.Add(
            "image_cup_3",
            s =>
                Foot(s, Silver)
                    .Star(50, 42, 40, Silver.Lit(), 20, 0.93f)
                    .Ring(50, 42, 28, Gold.Lit(), 6)
                    .Ball(50, 42, 17)
                    .Sparkle(78, 16, 10)
        );
        table.Add("image_cup_5", s => Cup(s, Silver, Red));
        table.Add(
            "image_cup_6",
            s =>
                Foot(s, Gold)
                    .Fill("M36 79L45 40H55L64 79Z", Gold.Lit())
                    .Laurel(50, 34, 0.72f, Mint)
                    .Ball(50, 30, 21, Gold)
        );
        // Type 4, for example, has no entry above and gets the bronze cup, with its number
        // choosing the ribbon's colour.
        table.AddNumbered("image_cup_", type => Sketch.Sprite(s => Cup(s, Bronze, Bright(type))));
    }

    [SpriteSet]
    static void Logos(SpriteTable table)
    {
        table.Add("img_cup_logo_1", s => Logo(s, Blue, 0));
        table.Add("img_cup_logo_2_b img_cup_logo_2_w", s => Logo(s, Wine, 5));
        table.Add("img_cup_logo_3_b img_cup_logo_3_w", s => Logo(s, Navy, 1));
        table.Add("img_cup_logo_4_b img_cup_logo_4_w", s => Logo(s, Violet, 2));
        foreach (var (place, metal) in new[] { (1, Gold), (2, Silver), (3, Bronze) })
        {
            // The ribbon is drawn first so that the disc covers its lower end; the place picks the
            // ribbon's colour and is also the figure on the medal.
            table.Add(
                $"img_medal_{place}",
                s =>
                    s.Mirrored(_ => s.Fill("M18 2H40L60 40H38Z", Bright(place).Lit()))
                        .Disc(50, 62, 36, metal.Lit())
                        .Disc(50, 62, 28, metal.Darker(0.18f))
                        .Text($"{place}", 50, 62, 42, White)
            );
        }
    }

    /// <summary>Each level has its own metal, and the higher ones gain a wreath and a crown.</summary>
    [SpriteSet]
    static void StarBadges(SpriteTable table)
    {
        foreach (var (level, metal) in BadgeMetals.Index())
        {
            table.Add(
                $"img_star_level_{level}",
                s =>
                {
                    // The wreath has to come before the badge to lie behind it, and the crown
                    // after it to sit on its top edge.
                    if (level >= 3)
                        s.Laurel(50, 54, 1, Gold);
                    // The inner hexagon keeps the centre: at a scale of 0.8 and a shift of 10, the
                    // middle goes to 10 + 0.8 * 50 = 50. What stays visible around it is the light
                    // rim.
                    s.Soft(Hexagon, metal.Lighter(0.25f).Lit(), 3)
                        .At(10, 10, 0.8f, _ => s.Fill(Hexagon, (metal.Darker(0.45f), metal.Darker(0.1f))))
                        .Star(50, 51, 24, (White, metal.Lighter(0.45f)));
                    if (level >= 6)
                        s.Emboss(Glyph.Crown, 50, 12, 32, Gold.Lit());
                }
            );
        }
        // Level 11 and up show the badge of level 10, placed by name at full width.
        table.AddNumbered(
            "img_star_level_",
            _ => Sketch.Sprite(s => s.Place($"img_star_level_{BadgeMetals.Length - 1}", 50, 50, 100))
        );
    }

    /// <summary>
    /// The leaf sits 41 units below the wreath's centre, tilted by -35 degrees. The outer At turns
    /// it about that centre, which a single At would not do, as it turns about the point it moves
    /// to. Seven leaves go clockwise from 20 to 122 degrees past the bottom, up the left side,
    /// leaving the top open. The mirror line is 0 because the origin already lies at the centre.
    /// </summary>
    static Sketch Laurel(this Sketch s, float x, float y, float scale, Color color) =>
        s.At(
            x,
            y,
            scale,
            _ =>
                s.Mirrored(
                    _ =>
                        s.Repeat(
                            7,
                            i =>
                                s.At(
                                    0,
                                    0,
                                    1,
                                    _ => s.At(0, 41, 1, _ => s.Oval(0, 0, 10, 4.5f, color.Lit()), -35),
                                    20 + i * 17
                                )
                        ),
                    0
                )
        );

    /// <summary>
    /// The base starts at y = 78, so a body should reach about that far down to leave no gap.
    /// </summary>
    static Sketch Foot(Sketch s, Color metal) =>
        s.Box(28, 78, 44, 17, 3, Wood.Lit()).Box(23, 92, 54, 6, 3, Wood.Darker(0.25f)).Box(40, 82, 20, 7, 2, metal);

    /// <summary>
    /// Handles and ribbons come first, so that the bowl covers their inner ends; shade, rim, gleam
    /// and star then go on top of the bowl.
    /// </summary>
    static Sketch Cup(Sketch s, Color metal, Color ribbon) =>
        Foot(s, metal)
            .Mirrored(_ =>
                s.Line("M28 27H13Q11 50 36 54", metal.Darker(0.12f), 6)
                    .Fill("M10 30L3 66L10 62L15 69L17 32Z", ribbon.Lit())
            )
            .Fill("M35 79Q47 74 45 60H55Q53 74 65 79Z", metal.Darker(0.15f))
            .Fill("M25 20H75Q77 62 50 66Q23 62 25 20Z", metal.Lit())
            .Fill("M62 20H75Q77 62 50 66Q65 54 62 20Z", Shade(0.14f))
            .Box(22, 17, 56, 7, 3.5f, metal.Lighter(0.4f))
            .Line("M33 30Q33 46 39 53", Light(0.6f), 3.5f)
            .Star(51, 41, 10, metal.Darker(0.3f));

    /// <summary>
    /// The cup is 68 wide within a disc of 92, and its number must match an "image_cup_" name.
    /// </summary>
    static void Logo(Sketch s, Color color, int cup) =>
        s.Disc(50, 50, 46, color.Lit()).Ring(50, 50, 46, White, 4).Place($"image_cup_{cup}", 50, 50, 68);
}
