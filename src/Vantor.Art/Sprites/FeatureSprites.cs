/*
 * Registers tiles for the menu, badges for the sponsors and tiles for the buildings, each group in
 * its own method marked as a sprite set. Menu names every sprite by hand, while the other two
 * build names from a position in a list, so the order of those lists is part of the naming.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The icons of the game's features, the club's buildings and its sponsors.</summary>
static class FeatureSprites
{
    /// <summary>
    /// Amber and Blue each serve two tiles here, so only the glyph tells those apart.
    /// </summary>
    [SpriteSet]
    static void Menu(SpriteTable table)
    {
        table.Add("menu_main_email", s => s.Tile(Amber, Glyph.Bell));
        table.Add("menu_main_team", s => s.Tile(Blue, Glyph.TshirtCrew));
        table.Add("menu_main_race", s => s.Tile(Teal, Glyph.CalendarMonth));
        table.Add("menu_main_shop", s => s.Tile(Orange, Glyph.Store));
        table.Add("menu_main_transfer", s => s.Tile(Violet, Glyph.SwapHorizontalBold));
        table.Add("menu_left_1", s => s.Tile(Amber, Glyph.Trophy));
        table.Add("menu_left_2", s => s.Tile(Mint, Glyph.Whistle));
        table.Add("menu_left_3", s => s.Tile(Red, Glyph.SwordCross));
        table.Add("menu_duiyi", s => s.Tile(Blue, Glyph.MedicalBag));
    }

    [SpriteSet]
    static void Sponsors(SpriteTable table)
    {
        (Color Color, Glyph Glyph)[] brands =
        [
            (Bronze, Glyph.BreadSlice),
            (Wood, Glyph.Coffee),
            (Grass, Glyph.Bike),
            (Red, Glyph.Pizza),
            (Teal, Glyph.Water),
            (Violet, Glyph.Headphones),
            (Blue, Glyph.Airplane),
            (Wine, Glyph.DiamondStone),
            (Navy, Glyph.Binoculars),
        ];
        // Index counts from zero and the name adds one, so BreadSlice is img_sponsor_1 and
        // Binoculars img_sponsor_9. A new brand belongs at the end if the others are to keep their
        // names.
        foreach (var (i, (color, glyph)) in brands.Index())
        {
            // The gold wave is filled first and the brand's colour over it, 8 units lower at both
            // edges, which leaves a gold strip along the top of the colour.
            table.Add(
                $"img_sponsor_{i + 1}",
                s =>
                    s.Framed(
                            100,
                            100,
                            22,
                            _ =>
                                s.Rect(0, 0, 100, 100, (Color.White, Silver.Lighter(0.4f)))
                                    .Fill("M0 78Q50 94 100 64V100H0Z", Gold)
                                    .Fill("M0 86Q55 96 100 72V100H0Z", color)
                        )
                        .Disc(50, 43, 33, color.Lit())
                        .Emboss(glyph, 50, 43, 44, White)
            );
        }
    }

    /// <summary>"img_building_" and the building's base id.</summary>
    [SpriteSet]
    static void Buildings(SpriteTable table)
    {
        // The id is the zero-based position in the emblem list, written without padding, so
        // reordering that list changes which building gets which picture.
        foreach (var (id, (glyph, color)) in Grounds.Emblems.Designs.Index())
            table.Add($"img_building_{id}", s => s.Tile(color, glyph));
    }
}
