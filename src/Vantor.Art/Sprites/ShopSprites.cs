/*
 * Adds one wide scene and one square icon; the scene places the icon by its name, which is looked
 * up only when the scene is drawn, so the icon can be added after it.
 */
using static Vantor.Art.Palette;
using static Vantor.Art.Scenery;

namespace Vantor.Art;

/// <summary>The battle pass's card and its experience mark.</summary>
static class ShopSprites
{
    [SpriteSet]
    static void Pass(SpriteTable table)
    {
        table.AddScene(
            "passprot9",
            s =>
                s.Burst(Violet)
                    .Confetti(Width, Height, 22)
                    .Place("img_chest", 470, 150, 210)
                    .Place("passprot13", 560, 230, 90)
                    .Sparkle(380, 80, 22)
                    .Shaded()
        );
        table.Add("passprot13", s => s.Rosette(Mint, Glyph.ChevronDoubleUp));
    }
}
