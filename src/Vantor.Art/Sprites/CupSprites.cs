using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The glow behind a cup that the club has just won.</summary>
static class CupSprites
{
    [SpriteSet]
    static void Add(SpriteTable table) =>
        table.Add(
            "img_cup_sun",
            s => s.Glow(50, 50, 50, Gold).Glow(50, 50, 28, Gold).Sparkle(78, 22, 8).Sparkle(24, 70, 6)
        );
}
