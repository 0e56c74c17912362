/*
 * Paints wide scenes from back to front: the sky first, then what stands on the horizon, then the
 * field and whatever stands on it. Two static tables hold the drawings as delegates, and Add turns
 * them into named sprites. A stadium yields three sprites from one drawing, a chapter yields one.
 * Some chapters place medals or cups by name, so those names must stay known to the sprite table.
 */
using static Vantor.Art.Palette;
using static Vantor.Art.Scenery;

namespace Vantor.Art;

/// <summary>Each stadium, and the story's chapters, which lead from the village green to the summit.</summary>
static class StadiumPictures
{
    /// <summary>
    /// The key becomes the number in the sprite names. In 102 the seven peaks shrink away from the
    /// middle: i = 3 stands at x = 300 in full size, i = 0 at x = 60 with scale 1 - 3 * 0.12 =
    /// 0.64.
    /// </summary>
    static readonly Dictionary<int, Action<Sketch>> Stadiums = new()
    {
        [1] = s => s.Sky(Day).Hills(Lime.Darker(0.15f)).Field().Trees(30, 85, 135, 470, 520, 575).Stand(240, 1, Grass),
        [2] = s =>
            s.Sky(Day)
                .Hills(Teal)
                .Rect(0, 178, Width, 24, Azure.Lit())
                .Field()
                .Trees(22, 62, 540, 582)
                .Stand(380, 2, Blue)
                .Floodlights(92, 84),
        [3] = s => s.Sky(Dusk).Skyline(Bronze, hasRoofs: true).Field().Stand(420, 2, Red).Floodlights(66, 60),
        [4] = s =>
            s.Sky(Day)
                .Skyline(Azure.Darker(0.25f))
                .Line("M70 110Q300 -40 530 110", White, 7)
                .Repeat(7, i => s.Line($"M300 36L{120 + i * 60} 84", Light(0.7f), 1.5f))
                .Field()
                .Stand(500, 3, Teal)
                .Floodlights(30, 50),
        [101] = s =>
            s.Sky(Night)
                .Glow(300, 90, 260, Violet.WithAlpha(0.7f))
                .Fill("M20 90Q300 -60 580 90Z", Azure.WithAlpha(0.25f))
                .Repeat(4, i => s.Line($"M{20 + i * 60} 90Q300 {-60 + i * 18} {580 - i * 60} 90", Azure, 2.5f))
                .Field()
                .Stand(570, 3, Violet)
                .Star(300, 48, 22, White),
        [102] = s =>
            s.Sky(Night)
                .Glow(300, 70, 280, Amber.WithAlpha(0.7f))
                .Repeat(
                    7,
                    i =>
                        s.At(
                            60 + i * 80,
                            54,
                            1 - MathF.Abs(i - 3) * 0.12f,
                            _ => s.Fill("M-52 10L0 -42L52 10Z", Gold.Lit()).Disc(0, -42, 6, Cream)
                        )
                )
                .Field()
                .Stand(590, 4, Wine),
    };

    /// <summary>
    /// The position in this array decides the name, so a chapter put in between renames those after
    /// it.
    /// </summary>
    static readonly Action<Sketch>[] Chapters =
    [
        s => s.Sky(Day).Hills(Grass).Field().Trees(40, 110, 330, 400, 560).Ball(470, 222, 58),
        s => s.Sky(Dusk).Skyline(Bronze, hasRoofs: true).Field().Place("img_medal_1", 470, 160, 200),
        s =>
            s.Sky(Night)
                .Skyline(Navy)
                .Field()
                .Stand(420, 2, Blue)
                .Floodlights(60, 60)
                .Place("image_cup_5", 470, 170, 220),
        s =>
            s.Sky(Day)
                .Hills(Teal)
                .Ground(Blue)
                .Repeat(14, i => s.Box(Sketch.Scatter(i) * Width, 210 + i * 6, 46, 3, 2, Light(0.4f)))
                .Emboss(Glyph.Ferry, 330, 205, 80, White)
                .Line("M120 150Q300 160 410 110", Light(0.6f), 4)
                .Emboss(Glyph.Airplane, 470, 86, 140, White.Lit()),
        s =>
            s.Sky(Dusk)
                .Peaks()
                .Field()
                .Rays(470, 150, 500, Light(0.1f))
                .Confetti(Width, Height, 50)
                .Place("image_cup_0", 470, 160, 240),
    ];

    [SpriteSet]
    static void Add(SpriteTable table)
    {
        foreach (var (id, draw) in Stadiums)
        {
            table.AddScene($"img_stadium_{id}", draw);
            // At with no shift and a scale of 1 changes nothing on the canvas; it runs the stored
            // drawing and returns the sketch, so that the finish can be chained on top.
            table.AddScene($"img_stadiumban_{id}", s => s.At(0, 0, 1, draw).Shaded());
            table.AddScene($"img_stadiumWin_{id}", s => s.At(0, 0, 1, draw).Confetti(Width, Height, 60).Cheering(Ink));
        }
        // Names count from 1 while the array counts from 0: the first chapter is
        // "img_challenge_story1".
        foreach (var (i, draw) in Chapters.Index())
            table.AddScene($"img_challenge_story{i + 1}", s => s.At(0, 0, 1, draw).Shaded());
    }
}
