/*
 * Fills sprite tables with named pictures, each registered as a name and a lambda that draws it on
 * a sketch. The methods marked SpriteSet do the registering, and the private painters at the end
 * hold the compositions that several pictures share. A chain of calls runs from the backdrop to
 * the subject, so its order matters. Place refers to other pictures by name in plain strings, so
 * the compiler does not catch a name that has changed.
 */
using static Vantor.Art.Palette;
using static Vantor.Art.Scenery;

namespace Vantor.Art;

/// <summary>Wide illustrations for matches, events and offers. The subject stands at the right; text goes at the left.</summary>
static class Banners
{
    /// <summary>"img_matchEvent_" and the match type.</summary>
    [SpriteSet]
    static void Matches(SpriteTable table)
    {
        // One number picks both the colour, through Bright, and the cup that MatchNight places.
        table.AddNumbered("img_matchEvent_", type => Scene(s => MatchNight(s, Bright(type), type)));
        // These two fix their colours by hand, and their numbers run against the types: 1010 shows
        // cup 1 and 1009 shows cup 2.
        table.AddScene("img_public_1010", s => MatchNight(s, Blue, 1));
        table.AddScene("img_public_1009", s => MatchNight(s, Violet, 2));
    }

    [SpriteSet]
    static void Events(SpriteTable table)
    {
        // The trees start at 250, which keeps the left side free for text.
        table.AddScene(
            "img_activity_1",
            s =>
                s.Sky(Day)
                    .Peaks()
                    .Hills(Forest)
                    .Field()
                    .Trees(250, 320, 570)
                    .Place("image_cup_6", 460, 165, 230)
                    .Shaded()
        );
        // Star, shirt and number share the centre line x = 450, so move them together. The number
        // comes after the shirt in order to lie on top of it.
        table.AddScene(
            "img_activity_2",
            s =>
                s.Burst(Violet)
                    .Star(450, 156, 140, Gold.Lit())
                    .Place("img_teamCloth_QF001", 450, 160, 140)
                    .Text("10", 450, 168, 48, White)
                    .Cheering(Ink)
                    .Shaded()
        );
        // The strip covers y 222 to 252. Its twenty holes are 18 wide and 30 apart, and run from x
        // 6 to 594.
        table.AddScene(
            "img_activity_3",
            s =>
                // Clear of the top and bottom 45 that the challenge hub's banner cuts off, film strip and all.
                s.Burst(Red)
                    .Emboss(Glyph.MovieOpenStar, 420, 130, 160, White.Lit())
                    .Ball(500, 180, 36)
                    .Rect(0, 222, Width, 30, Ink)
                    .Repeat(20, i => s.Box(6 + i * 30, 230, 18, 14, 3, Cream))
                    .Shaded()
        );
        // Boardroom returns the sketch, so the day version can add confetti; otherwise the two
        // differ only in their sky.
        table.AddScene("directorate6", s => Boardroom(s, Day).Confetti(Width, Height, 30));
        table.AddScene("directorate7", s => Boardroom(s, Night));
        // Gives its own height of 900, where AddScene takes no size. The tree rows are 36 apart
        // and drawn from the top down; i % 2 * 500 is 0 or 500, so they alternate between the left
        // and right sides and leave the middle open for the stream.
        table.Add(
            "img_activity_map",
            Width,
            900,
            s =>
                s.Framed(
                    Width,
                    900,
                    Theme.Radius,
                    _ =>
                        s.Rect(0, 0, Width, 900, (Forest, Grass))
                            .Repeat(9, i => s.Oval(Sketch.Scatter(i, 4) * Width, i * 110, 130, 50, Light(0.05f)))
                            .Line("M-20 330Q160 280 300 420T620 470", Azure.Darker(0.1f), 44)
                            .Repeat(
                                26,
                                i =>
                                    s.At(
                                        0,
                                        i * 36 - Horizon + 20,
                                        1,
                                        _ => s.Trees(i % 2 * 500 + 10 + Sketch.Scatter(i) * 80)
                                    )
                            )
                )
        );
    }

    [SpriteSet]
    static void Offers(SpriteTable table)
    {
        // The three lists are read by one index, so keep them in step. Index 0 makes
        // giftPackNewBG_1: pack 3 with coin_4 on blue.
        string[] goods = ["coin_4", "money_3", "shiqi_3", "exp_b1", "health_3"];
        int[] gifts = [3, 5, 2, 4, 1];
        Color[] backdrops = [Blue, Teal, Violet, Red, Orange];
        // The loop counts the gifts, so a shorter list of goods or backdrops fails only when that
        // picture's lambda runs, not when it is registered.
        foreach (var (i, gift) in gifts.Index())
            table.AddScene(
                $"giftPackNewBG_{i + 1}",
                s =>
                    s.Burst(backdrops[i])
                        .Confetti(Width, Height, 24)
                        .Place($"giftPack_{gift}", 450, 145, 200)
                        .Place(goods[i], 530, 225, 110)
                        .Shaded()
            );
        // The first colour paints both the backdrop and the glyph, and the second the card itself.
        table.AddScene("monthCard1", s => MemberCard(s, Blue, Silver, Glyph.CalendarStar));
        table.AddScene("monthCard2", s => MemberCard(s, Violet, Gold, Glyph.Crown));
    }

    /// <summary>"img_clubFans_" and the type of business activity.</summary>
    [SpriteSet]
    static void FanActivities(SpriteTable table)
    {
        (string Host, string Thing)[] activities =
        [
            ("img_talker_fan", "img_32"),
            ("img_talker_assistant", "img_teamCloth_QF016"),
            ("img_talker_scout", "transfer14"),
            ("img_director_1", "img_building_0"),
            ("img_talker_reporter", "img_teamCloth_QF005"),
            ("img_director_3", "money_3"),
            ("img_talker_coach", "img_skillExp_yellow"),
        ];
        // The position in the list decides the number in the name, so an entry put in the middle
        // renumbers those after it. Bunting is not an extension method, so it wraps the burst and
        // the chain goes on from its result.
        foreach (var (i, (host, thing)) in activities.Index())
            table.AddScene(
                $"img_clubFans_{i + 1}",
                s =>
                    Bunting(s.Burst(Bright(i), 300))
                        .Cheering(Ink.Lighter(0.06f))
                        .Place(host, 240, 180, 240)
                        .Place(thing, 410, 165, 140, 10)
            );
    }

    /// <summary>The banners that fans hang in the stands.</summary>
    [SpriteSet]
    static void Posters(SpriteTable table)
    {
        // The order sets the poster numbers: ArmFlex is 1 and Trophy is 6.
        Glyph[] mottoes = [Glyph.ArmFlex, Glyph.AccountGroup, Glyph.Stadium, Glyph.RunFast, Glyph.Heart, Glyph.Trophy];
        foreach (var (i, motto) in mottoes.Index())
        {
            // The left pole covers x 4 to 9 and the cloth runs from 9 to 91, so the cloth starts
            // just where the pole ends; change them together.
            table.Add(
                $"img_poster_{i + 1}",
                s =>
                    s.Mirrored(_ => s.Box(4, 12, 5, 82, 2.5f, Silver.Lit()).Disc(6.5f, 12, 5, Gold))
                        .Fill("M9 18Q50 25 91 18V74Q50 82 9 74Z", Bright(i).Lit())
                        .Line("M11 24Q50 31 89 24M11 68Q50 76 89 68", Light(0.8f), 2)
                        .Emboss(motto, 50, 50, 40, White)
            );
        }
    }

    /// <summary>
    /// The half-dark rectangle dims the stadium drawn before it. The second glow and the cup come
    /// later, at the same point, and so stay bright; moved before the rectangle, they would be
    /// dimmed too.
    /// </summary>
    static void MatchNight(Sketch s, Color color, int type) =>
        s.Sky(Night)
            .Glow(300, 120, 320, color.WithAlpha(0.6f))
            .Field()
            .Stand(Width, 3, color)
            .Floodlights(60, 40)
            .Rect(0, 0, Width, Height, Shade(0.35f))
            .Glow(480, 160, 150, Light(0.45f))
            .Place($"image_cup_{type}", 480, 160, 210)
            .Shaded();

    /// <summary>
    /// The card is drawn round its own origin, from -105 to 105 and -66 to 66, so At can place it
    /// as one piece. The shadow comes first, 3 to the right and 8 down, and the inner line sits 10
    /// inside the edge.
    /// </summary>
    static void MemberCard(Sketch s, Color color, Color metal, Glyph glyph) =>
        s.Burst(color)
            .At(
                455,
                140,
                1,
                _ =>
                    s.Box(-102, -58, 210, 132, 16, Shade(0.35f))
                        .Box(-105, -66, 210, 132, 16, metal.Lit())
                        .Box(-95, -56, 190, 112, 10, Light(0.6f), 2)
                        .Emboss(glyph, 0, 0, 92, color.Lit()),
                -10
            )
            .Place("coin_4", 530, 230, 100)
            .Sparkle(366, 84, 20)
            .Shaded();

    /// <summary>
    /// The window posts follow the skyline so that they stand in front of it; the fifth covers x
    /// 592 to 600. The table is a bronze oval over a slightly larger wooden one, which leaves some
    /// wood showing at the rim.
    /// </summary>
    static Sketch Boardroom(Sketch s, Brush sky) =>
        s.Sky(sky)
            .Skyline(Navy.Lighter(0.2f))
            .Repeat(5, i => s.Rect(i * 148, 0, 8, Horizon, Coal))
            .Ground(Navy)
            .Oval(300, 296, 330, 62, Wood.Darker(0.3f))
            .Oval(300, 300, 326, 58, Bronze.Lit());

    /// <summary>
    /// The flags hang along a parabola: the middle one, i = 7, is at y 26, and the outer two are 49
    /// * 0.55 = 27 higher, at about -1. The last argument goes from 10.5 to -10.5 and is zero in
    /// the middle. A different count needs a new middle in place of both sevens.
    /// </summary>
    static Sketch Bunting(Sketch s) =>
        s.Repeat(
            15,
            i =>
                s.At(
                    20 + i * 40,
                    26 - (i - 7) * (i - 7) * 0.55f,
                    1,
                    _ => s.Fill("M-18 0H18L0 32Z", Bright(i).Lighter(0.25f)),
                    (7 - i) * 1.5f
                )
        );
}
