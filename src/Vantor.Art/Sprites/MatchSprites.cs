/*
 * Draws the small pictures used around a match, grouped into one sprite set method for each kind.
 * Those methods hold the names, colours and positions, and the private helpers at the end hold the
 * shapes that several sprites share. Sun and Cloud return the sketch, so weather pictures can be
 * layered by passing one call's result to the next, and the innermost call is painted first.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>What happens in and around a match: events, advantages, weather, countdowns and confetti.</summary>
static class MatchSprites
{
    /// <summary>
    /// Open strokes in a 100-unit square, which Confetti scales down by 0.4 to fit its 40 by 40
    /// sprites.
    /// </summary>
    static readonly string[] ConfettiShapes =
    [
        "M20 10Q70 20 45 45T75 90",
        "M30 25L70 75",
        "M20 70Q35 10 55 50T85 30",
        "M25 30Q80 30 60 75",
        "M45 45L55 55",
    ];

    [SpriteSet]
    static void Events(SpriteTable table)
    {
        // The slanted band is 50 wide at every height, half of the square, so copies set side by
        // side give even stripes.
        table.Add("img_barStripes", s => s.Fill("M0 100L50 0H100L50 100Z", Color.White.WithAlpha(0.2f)));
        table.Add("img_32", s => s.Ball(50, 50, 44));
        table.Add("img_22", s => s.Solid(Silver, Glyph.Whistle));
        table.Add("img_23", s => s.Solid(Amber, Glyph.Whistle));
        table.Add("img_20", s => Card(s, Red));
        table.Add("img_21", s => Card(s, Gold));
        table.Add("img_110", s => Penalty(s, Mint, Glyph.CheckBold));
        table.Add("img_111", s => Penalty(s, Red, Glyph.CloseThick));
        table.Add(
            "img_16 img_public_56",
            s => s.Box(8, 8, 84, 84, 20, Red.Lit()).Emboss(Glyph.PlusThick, 50, 50, 84, White)
        );
        table.Add("img_injury_light", s => s.Solid(Orange, Glyph.Bandage));
        // The arrows overlap in the middle, and the red one, drawn second, lies on top.
        table.Add(
            "img_substitution",
            s => s.Emboss(Glyph.ArrowUpBold, 30, 42, 72, Mint.Lit()).Emboss(Glyph.ArrowDownBold, 70, 58, 72, Red.Lit())
        );
        // This pair differs only in the colour of the tile.
        table.Add("notive_ad_btn1", s => s.Tile(Slate, Glyph.SoccerField));
        table.Add("notive_ad_btn2", s => s.Tile(Mint, Glyph.SoccerField));
    }

    [SpriteSet]
    static void Advantages(SpriteTable table)
    {
        table.Add("img_league_1", s => s.Token(Pink, Glyph.AccountHeart));
        table.Add("img_league_4", s => s.Token(Violet, Glyph.AccountTie));
        table.Add("img_league_7", s => s.Token(Amber, Glyph.Stadium));
        table.Add("img_league_9", s => s.Token(Blue, Glyph.AccountGroup));
        table.Add("imgae_other_9", s => s.Token(Mint, Glyph.TrafficCone));
        table.Add("imgae_other_5", s => s.Token(Slate, Glyph.TrafficCone, Silver));
        table.Add("img_coachReport_1", s => s.Token(Teal, Glyph.ClipboardText));
    }

    [SpriteSet]
    static void Weather(SpriteTable table)
    {
        table.Add("img_weather_Sunny", s => Sun(s, 50, 50, 46, Gold));
        // The sun is drawn first and the cloud is lowered by 14 over it, so the sun looks out from
        // behind.
        table.Add("img_weather_Cloudy", s => Cloud(Sun(s, 66, 36, 31, Gold), 14, White));
        table.Add(
            "img_weather_Windy",
            s =>
                s.Line(
                    "M8 40H56A14 14 0 1 0 43 22M16 56H80A12 12 0 1 0 69 39M8 72H54A10 10 0 1 1 45 86",
                    (White, Azure),
                    8
                )
        );
        // Lifting the cloud by 6 puts its base at 62, which leaves room for the rain that starts
        // at 72.
        table.Add(
            "img_weather_Rainy",
            s => Cloud(s, -6, Silver).Line("M30 72L24 88M52 72L46 88M74 72L68 88", Azure, 7)
        );
        table.Add(
            "img_weather_Hot",
            s => Sun(s, 42, 44, 42, Orange).Emboss(Glyph.Thermometer, 76, 62, 70, (White, Red))
        );
        table.Add("img_weather_Cold", s => s.Emboss(Glyph.Snowflake, 50, 50, 104, (White, Azure)));
        // The cloud is lifted by 8 and the bolt drawn after it, so the bolt's upper part shows in
        // front of the cloud.
        table.Add(
            "img_weather_Thunderstorm",
            s => Cloud(s, -8, Slate.Lighter(0.25f)).Emboss(Glyph.LightningBolt, 52, 68, 62, Gold.Lit())
        );
    }

    [SpriteSet]
    static void Countdowns(SpriteTable table)
    {
        // Zero has a single name, while the figures 1 to 3 are also registered under the smallGame
        // names 117 to 119.
        table.Add("img_70", s => Count(s, "0", Mint));
        table.Add("img_67 img_smallGame_117", s => Count(s, "1", Red));
        table.Add("img_68 img_smallGame_118", s => Count(s, "2", Orange));
        table.Add("img_69 img_smallGame_119", s => Count(s, "3", Blue));
        table.Add("img_smallGame_114", s => s.Rosette(Gold, Glyph.Crown));
        table.Add("img_smallGame_115", s => s.Rosette(Mint, Glyph.ThumbUp));
        table.Add("img_smallGame_116", s => s.Rosette(Slate, Glyph.CloseThick));
    }

    [SpriteSet]
    static void Confetti(SpriteTable table)
    {
        // Ten pieces share five shapes, so caidai1 and caidai6 have the same curve, but Bright
        // gets a different number for each. The name adds one to the zero-based index.
        foreach (int i in Enumerable.Range(0, 10))
            table.Add(
                $"caidai{i + 1}",
                40,
                40,
                s =>
                    s.At(
                        0,
                        0,
                        0.4f,
                        _ => s.Line(ConfettiShapes[i % ConfettiShapes.Length], Bright(i).Lighter(0.1f).Lit(), 20)
                    )
            );
    }

    /// <summary>
    /// The card is drawn about the origin so that At can tilt it by 10 round its own middle. Its
    /// shadow is the same box, 2 to the right and 4 down, painted first.
    /// </summary>
    static void Card(Sketch s, Color color) =>
        s.At(
            50,
            50,
            1,
            _ =>
                s.Box(-28, -37, 58, 80, 9, Shade(0.3f))
                    .Box(-30, -41, 58, 80, 9, color.Lit())
                    .Line("M-21 -12V-31H-6", Light(0.45f), 4),
            10
        );

    /// <summary>
    /// The ball sits up and to the left to make room for the result's badge, which reaches 98 on
    /// the right and at the bottom and so stays inside the square.
    /// </summary>
    static void Penalty(Sketch s, Color color, Glyph mark) =>
        s.Ball(44, 44, 40).Disc(74, 74, 24, color.Lit()).Icon(mark, 74, 74, 34, White);

    /// <summary>
    /// The disc takes 0.62 of the radius, about 28.5 for a radius of 46, so the darker rays stay
    /// visible around it.
    /// </summary>
    static Sketch Sun(Sketch s, float x, float y, float radius, Color color) =>
        s.Star(x, y, radius, color.Darker(0.06f), 12, 0.72f).Disc(x, y, radius * 0.62f, (Cream, color));

    /// <summary>
    /// A positive drop lowers the cloud and a negative one lifts it. Its base lies at 68 plus the
    /// drop.
    /// </summary>
    static Sketch Cloud(Sketch s, float drop, Color color) =>
        s.At(
            0,
            drop,
            1,
            _ => s.Fill("M25 68A18 18 0 0 1 23 32A26 26 0 0 1 71 30A19 19 0 0 1 75 68Z", (color, color.Darker(0.2f)))
        );

    /// <summary>
    /// The white disc is 5 wider in radius than the coloured one, which leaves a white rim. The
    /// figure is drawn twice, first as a shade 3 lower and then in white, so the order must stay.
    /// </summary>
    static void Count(Sketch s, string figure, Color color) =>
        s.Disc(50, 50, 48, White)
            .Disc(50, 50, 43, color.Lit())
            .Text(figure, 50, 53, 66, Shade(0.3f))
            .Text(figure, 50, 50, 66, White);
}
