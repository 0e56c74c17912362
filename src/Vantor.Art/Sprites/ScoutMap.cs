/*
 * Registers a single sprite, a stylised world map inside a rounded frame. The sea is painted
 * first, then a faint grid, and then six land masses that cover the grid where they lie.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>The world map over which a scout searches, 600 by 360.</summary>
static class ScoutMap
{
    /// <summary>
    /// The coastlines and the grid spacing are written out for this size, so they have to change
    /// together with it. The grid lines run from 20 to 580 across and from 30 to 330 down.
    /// </summary>
    public const float Width = 600;
    public const float Height = 360;

    [SpriteSet]
    static void Add(SpriteTable table) =>
        table.Add(
            "img_scout_map",
            Width,
            Height,
            s =>
                s.Framed(
                    Width,
                    Height,
                    Theme.Radius,
                    map =>
                        map.Rect(0, 0, Width, Height, (Blue.Darker(0.45f), Navy))
                            .Repeat(9, i => map.Rect(i * 70 + 20, 0, 1.5f, Height, Light(0.07f)))
                            .Repeat(5, i => map.Rect(0, i * 75 + 30, Width, 1.5f, Light(0.07f)))
                            .Soft(
                                "M40 70Q90 40 160 55Q200 80 180 120Q150 150 130 190Q100 170 70 140Q30 110 40 70Z",
                                Land
                            )
                            .Soft("M150 200Q190 190 210 230Q205 290 170 340Q150 320 145 270Q135 230 150 200Z", Land)
                            .Soft("M270 60Q320 40 360 55Q350 90 330 110Q300 115 280 100Q262 85 270 60Z", Land)
                            .Soft("M285 125Q330 120 355 150Q360 210 330 270Q305 280 295 230Q275 180 285 125Z", Land)
                            .Soft(
                                "M365 50Q450 30 540 60Q565 100 520 140Q470 170 430 150Q390 130 370 100Q355 75 365 50Z",
                                Land
                            )
                            .Soft("M480 230Q530 220 555 250Q545 285 505 285Q475 270 480 230Z", Land)
                )
        );

    /// <summary>
    /// The fade runs over each shape's own height, so each land mass goes from light to dark by
    /// itself.
    /// </summary>
    static Brush Land => (Grass.Darker(0.15f), Forest);
}
