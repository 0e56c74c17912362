/*
 * Draws the club crests by combining a few outlines and partings, written as SVG path text in a
 * 100 by 100 square, with colours and a glyph. Each row of Designs is one crest, and its position
 * gives the number in the sprite's name, so a row moved or inserted renumbers those after it. Add
 * walks the rows and hands the table one drawing for each, then adds the blank, which has no row.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The club crests DH000 to DH030, and the blank DH999.</summary>
static class Crests
{
    /// <summary>
    /// The six outlines are closed paths, because each is used both to clip the field and to stroke
    /// the rim.
    /// </summary>
    const string Shield = "M50 4L88 16V48C88 72 72 88 50 97C28 88 12 72 12 48V16Z";
    const string Round = "M50 5A45 45 0 0 1 50 95A45 45 0 0 1 50 5Z";
    const string Pennon = "M15 6H85V72L50 96L15 72Z";
    const string Crested =
        "M50 4C60 13 74 14 88 10C84 30 92 44 87 62C82 80 64 87 50 97C36 87 18 80 13 62C8 44 16 30 12 10C26 14 40 13 50 4Z";
    const string Hexagon = "M50 3L91 26V74L50 97L9 74V26Z";
    const string Keep = "M14 6H29V14H42V6H58V14H71V6H86V56C86 78 68 90 50 96C32 90 14 78 14 56Z";

    /// <summary>
    /// A move with no segment encloses nothing, so filling it paints nothing. The rows that use it
    /// repeat the field as their second colour.
    /// </summary>
    const string Unparted = "M0 0";
    /// <summary>
    /// Partings run out to the square's edges and rely on the crest's outline to trim them. This
    /// one covers the right half.
    /// </summary>
    const string Halved = "M50 0H100V100H50Z";
    /// <summary>
    /// The path crosses itself at the centre, which leaves two filled quarters, top right and
    /// bottom left.
    /// </summary>
    const string Quartered = "M50 0H100V50H0V100H50Z";
    const string Striped = "M22 0H33V100H22ZM44.5 0H55.5V100H44.5ZM67 0H78V100H67Z";
    const string Bend = "M0 72L78 0H100V20L14 100H0Z";
    /// <summary>
    /// The band ends at 27. Add compares against this constant and centres the charge at 55 instead
    /// of 49, so a 50-unit charge starts at about 30, below the band, and not at 24.
    /// </summary>
    const string Chief = "M0 0H100V27H0Z";
    const string Waves = "M0 70Q12 62 25 70T50 70T75 70T100 70V100H0Z";
    const string Chevron = "M0 50L50 76L100 50V100H0Z";

    static readonly (string Shape, string Parting, Color Field, Color Second, Glyph Charge, Color Metal)[] Designs =
    [
        (Shield, Unparted, Blue, Blue, Glyph.Soccer, Gold),
        (Crested, Waves, Orange, Navy, Glyph.WhiteBalanceSunny, Cream),
        (Shield, Halved, Red, Wine, Glyph.Crown, White),
        (Round, Waves, Navy, Blue, Glyph.Anchor, White),
        (Keep, Quartered, Forest, Grass, Glyph.ChessRook, Gold),
        (Pennon, Bend, Coal, Slate, Glyph.LightningBolt, Gold),
        (Hexagon, Chevron, Violet, Navy, Glyph.Owl, White),
        (Crested, Striped, Wine, Red, Glyph.ChessKnight, Gold),
        (Round, Halved, Teal, Forest, Glyph.Dolphin, White),
        (Shield, Chief, Coal, Red, Glyph.Fire, Gold),
        (Pennon, Striped, Blue, Navy, Glyph.Star, White),
        (Hexagon, Unparted, Gold, Gold, Glyph.Bee, Coal),
        (Keep, Waves, Azure, Blue, Glyph.Lighthouse, White),
        (Crested, Chevron, Grass, Forest, Glyph.PineTree, Cream),
        (Round, Quartered, Red, Coal, Glyph.Paw, White),
        (Shield, Bend, Navy, Violet, Glyph.RocketLaunch, White),
        (Pennon, Chief, White, Red, Glyph.Bird, Navy),
        (Hexagon, Halved, Orange, Red, Glyph.SwordCross, White),
        (Keep, Striped, Navy, Blue, Glyph.FleurDeLis, Gold),
        (Crested, Unparted, Coal, Coal, Glyph.Bat, Silver),
        (Round, Waves, Azure, Navy, Glyph.SailBoat, White),
        (Shield, Quartered, Violet, Navy, Glyph.DiamondStone, Azure),
        (Pennon, Chevron, Forest, Grass, Glyph.Clover, White),
        (Hexagon, Bend, Slate, Coal, Glyph.Anvil, Gold),
        (Keep, Halved, Wine, Navy, Glyph.KeyVariant, Gold),
        (Crested, Chief, Cream, Forest, Glyph.Elephant, Forest),
        (Round, Striped, Pink, Wine, Glyph.FlowerTulip, White),
        (Shield, Waves, Teal, Navy, Glyph.Shark, White),
        (Pennon, Halved, Amber, Orange, Glyph.Horseshoe, Coal),
        (Hexagon, Quartered, Blue, Azure, Glyph.Snowflake, White),
        (Crested, Bend, Navy, Blue, Glyph.Unicorn, Gold),
    ];

    [SpriteSet]
    static void Add(SpriteTable table)
    {
        foreach (var (i, crest) in Designs.Index())
        {
            // Only a gold charge gets a gold rim. A dark one, such as Coal on the Gold hexagon,
            // still gets a white rim.
            var rim = crest.Metal == Gold ? Gold : White;
            // The shade is stroked 10 wide about the outline, but the clip keeps its inner 5. The
            // rim, drawn later and unclipped at 5 wide, covers half of that, so about 2.5 of shade
            // shows inside it.
            table.Add(
                $"img_teamIcon_DH{i:000}",
                s =>
                    s.Inside(
                            crest.Shape,
                            _ =>
                                s.Rect(0, 0, 100, 100, crest.Field.Lit())
                                    .Fill(crest.Parting, crest.Second)
                                    .Fill("M0 0H100V26Q45 30 0 56Z", Light(0.1f))
                                    .Line(crest.Shape, Shade(0.28f), 10)
                        )
                        .Line(crest.Shape, rim.Lit(), 5)
                        .Emboss(crest.Charge, 50, crest.Parting == Chief ? 55 : 49, 50, crest.Metal)
            );
        }
        table.Add("img_teamIcon_DH999", s => s.Fill(Shield, Light(0.08f)).Line(Shield, Light(0.25f), 4));
    }
}
