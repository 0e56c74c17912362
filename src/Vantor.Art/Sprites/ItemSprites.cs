/*
 * Draws the currencies, item packs, books, tickets and records, and builds the larger heaps out of
 * smaller sprites. Place puts an already named sprite into another drawing, so a change to a
 * single coin or pack also shows in the heaps made from it, and no sprite may end up placing
 * itself. The three sprite set methods register the names, and the helpers below them draw the
 * shared shapes. Helpers that return the sketch can be chained further, while the void ones finish
 * a drawing.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Currencies and items, singly and in heaps.</summary>
static class ItemSprites
{
    /// <summary>
    /// These names both register the single items and find them again in Place, so the two uses
    /// cannot drift apart.
    /// </summary>
    const string Coin = "img_public_65";
    const string Cash = "img_public_64";
    const string MoralePack = "img_public_66";
    const string EnergyPack = "img_public_67";
    const string MedicalPack = "img_public_68";

    [SpriteSet]
    static void Money(SpriteTable table)
    {
        // The text holds two names separated by a space, and Place finds the sprite by the first
        // one alone.
        table.Add(Coin + " menu_gold_icon", s => s.Token(Gold, Glyph.Star, Cream).Sparkle(22, 20, 12));
        // The heaps shrink as the number grows: coin_6 is one pile with a large coin, coin_1 an
        // open chest.
        table.Add("coin_6", s => Coins(s, (34, 72, 4)).Place(Coin, 63, 58, 68));
        table.Add("coin_5", s => Coins(s, (34, 70, 6), (68, 72, 4), (26, 84, 2)).Place(Coin, 66, 68, 56));
        table.Add("coin_4", s => Coins(s, (50, 66, 7), (25, 78, 5), (75, 78, 4)).Place(Coin, 52, 74, 46));
        table.Add("coin_3", s => Sack(s).Place(Coin, 50, 64, 42).Place(Coin, 84, 82, 28));
        // This heap is made of coin_3 and coin_4, with coin_4 placed last so that it lies in
        // front.
        table.Add("coin_2", s => s.Place("coin_3", 42, 44, 84).Place("coin_4", 68, 68, 62));
        // The chest is placed by name and is not registered in this class, so its name has to
        // match the set that draws it.
        table.Add("coin_1", s => s.Place("img_chest_open", 48, 46, 96).Place("coin_6", 76, 78, 46).Sparkle(86, 14, 12));
        // The last argument counts the notes under the top one, so 2 shows three notes in all.
        table.Add(Cash + " money_1", s => Notes(s, 50, 46, 1, 2));
        table.Add("money_2", s => Notes(s, 50, 40, 1, 5));
        // The inner call runs first, so the stack at 54, 56 lies behind the one at 45, 30.
        table.Add("money_3", s => Notes(Notes(s, 54, 56, 0.9f, 4), 45, 30, 0.86f, 3).Sparkle(86, 16, 10));
    }

    [SpriteSet]
    static void Packs(SpriteTable table)
    {
        // The second name, shiqi_1, makes this picture the first of the family whose _2 and _3 are
        // built in the loop below. The other two packs work the same way.
        table.Add(
            MoralePack + " shiqi_1 img_player_2",
            s =>
                s.Soft("M38 8H62V20Q80 28 80 46V84Q80 93 70 93H30Q20 93 20 84V46Q20 28 38 20Z", Orange.Lit())
                    .Box(33, 3, 34, 14, 4, White.Lit())
                    .Line("M27 44Q28 34 37 29", Light(0.5f), 4)
                    .Disc(50, 60, 22, Wine)
                    .Icon(Glyph.Emoticon, 50, 60, 56, Gold.Lit())
        );
        table.Add(
            EnergyPack + " tili_1 img_player_3",
            s =>
                s.Box(28, 4, 44, 92, 8, Silver.Lit())
                    .Box(22, 12, 56, 77, 10, Mint.Lit())
                    .Box(28, 20, 6, 60, 3, Light(0.4f))
                    .Emboss(Glyph.LightningBolt, 53, 50, 58, (Cream, Gold))
        );
        table.Add(
            MedicalPack + " health_1 img_player_1",
            s =>
                s.Box(34, 13, 32, 24, 7, Silver, 7)
                    .Box(6, 30, 88, 61, 13, Slate)
                    .Box(6, 26, 88, 60, 13, (Color.White, Silver))
                    .Disc(50, 56, 23, Red.Lit())
                    .Icon(Glyph.PlusThick, 50, 56, 38, White)
        );
        // The family names must match the _1 names registered above, since only _2 and _3 are made
        // here.
        foreach (var (family, one) in new[] { ("shiqi", MoralePack), ("tili", EnergyPack), ("health", MedicalPack) })
        {
            table.Add(family + "_2", s => s.Place(one, 36, 46, 70, -10).Place(one, 62, 58, 74, 8));
            // Two copies lean outwards by 14 degrees, and the larger upright one comes last so
            // that it overlaps both.
            table.Add(
                family + "_3",
                s => s.Place(one, 29, 44, 58, -14).Place(one, 71, 44, 58, 14).Place(one, 50, 62, 72)
            );
        }
        table.Add("img_skillExp_red exp_a1", s => Book(s, Red, Glyph.SwordCross));
        table.Add("img_skillExp_yellow exp_a2", s => Book(s, Amber, Glyph.Strategy));
        table.Add("img_skillExp_green exp_a3", s => Book(s, Grass, Glyph.Shield));
    }

    [SpriteSet]
    static void Points(SpriteTable table)
    {
        // The small bust at 22 is mirrored to the other side, then the larger one is drawn over
        // the pair. Bust returns nothing, so the At call with no shift and a scale of 1 is there
        // only to keep the chain going.
        table.Add(
            "build_pup_fans_icon",
            s => s.Mirrored(_ => Bust(s, 22, 46, 0.75f, Blue)).At(0, 0, 1, _ => Bust(s, 50, 48, 1, Azure))
        );
        table.Add("Img_activity_icon1 Img_activity_icon2", s => Ticket(s, Violet, Glyph.Soccer));
        table.Add("img_ticket", s => Ticket(s, Orange, Glyph.SwordCross));
        table.Add("transfer14", s => s.Token(Blue, Glyph.Binoculars));
        table.Add("transfer_brightvale2", s => s.Token(Violet, Glyph.Binoculars, Gold).Sparkle(82, 18, 14));
        table.Add("img_public_1015", s => s.Token(Teal, Glyph.Briefcase));
        table.Add("img_public_1016", s => s.Token(Grass, Glyph.Whistle));
        table.Add("img_public_1019", s => s.Token(Orange, Glyph.HammerWrench));
        table.Add("img_friendship img_friends1", s => s.Token(Pink, Glyph.Handshake));
        table.Add("img_fame", s => s.Token(Violet, Glyph.Crown, Gold));
        table.Add("img_voucher", s => Ticket(s, Teal, Glyph.Gift));
        // The number that completes the name is passed on as the track, which picks the record's
        // colour and label.
        table.AddNumbered("img_music_", track => Sketch.Sprite(s => Record(s, track)));
    }

    static void Record(Sketch s, int track)
    {
        Glyph[] labels =
        [
            Glyph.Music,
            Glyph.Trumpet,
            Glyph.GuitarElectric,
            Glyph.Piano,
            Glyph.Saxophone,
            Glyph.MicrophoneVariant,
            Glyph.Violin,
        ];
        // The remainder wraps the seven labels, so track 7 shows Music again and track 8 Trumpet.
        // The track must not be negative, or the index would be too.
        s.Disc(50, 50, 46, Coal.Lit())
            .Ring(50, 50, 45, Slate, 2)
            .Ring(50, 50, 37, Light(0.14f), 2)
            .Disc(50, 50, 28, Bright(track).Lit())
            .Icon(labels[track % labels.Length], 50, 50, 38, White);
    }

    /// <summary>
    /// Foot is the height of the lowest coin's face, and each further coin sits 9 higher, so a foot
    /// of 72 with four coins puts the faces at 72, 63, 54 and 45. Coins are drawn from the bottom
    /// up, each with a darker oval 5 below its face as the edge, so that upper ones cover lower
    /// ones.
    /// </summary>
    static Sketch Coins(Sketch s, params (float X, float Foot, int Count)[] piles)
    {
        foreach (var (x, foot, count) in piles)
            s.Repeat(
                count,
                i =>
                    s.Oval(x, foot + 5 - i * 9, 22, 10, Amber.Darker(0.15f))
                        .Oval(x, foot - i * 9, 22, 10, Gold.Lit())
                        .Oval(x, foot - i * 9, 15, 6, Amber, 1.5f)
            );
        return s;
    }

    static Sketch Sack(Sketch s) =>
        s.Soft("M32 8Q50 16 68 8L60 28Q90 48 87 76Q85 93 50 93Q15 93 13 76Q10 48 40 28Z", Bronze.Lit())
            .Box(35, 24, 30, 8, 4, Wine);

    /// <summary>
    /// Everything is drawn about the origin, which At then moves, scales and tilts; that is also
    /// why the mirror's axis is 0. The lower notes go first and deepest: a count of 2 puts them 10
    /// and 5 down, before the top note at 0.
    /// </summary>
    static Sketch Notes(Sketch s, float x, float y, float scale, int count) =>
        s.At(
            x,
            y,
            scale,
            _ =>
                s.Repeat(count, i => s.Box(-43, -24 + (count - i) * 5, 86, 48, 6, i % 2 == 0 ? Forest : Grass))
                    .Box(-43, -24, 86, 48, 6, Mint.Lit())
                    .Box(-36, -17, 72, 34, 4, Light(0.55f), 2.5f)
                    .Disc(0, 0, 14, Forest)
                    .Icon(Glyph.Soccer, 0, 0, 26, Cream)
                    .Mirrored(_ => s.Disc(25, 0, 4, Forest), 0),
            -12
        );

    /// <summary>
    /// Layers run from back to front: back cover, pages, front cover, crease, ribbon, emblem. The
    /// front cover ends at 81 and the pages at 91, so a 10-unit strip of paper shows. The emblem
    /// sits at 57, about the middle of the cover to the right of the crease.
    /// </summary>
    static void Book(Sketch s, Color color, Glyph glyph) =>
        s.Box(15, 8, 72, 88, 10, color.Darker(0.4f))
            .Box(21, 76, 66, 15, 5, Cream)
            .Box(15, 4, 72, 77, 10, color.Lit())
            .Rect(25, 4, 3, 77, Shade(0.22f))
            .Fill("M62 81H76V99L69 94L62 99Z", Gold)
            .Emboss(glyph, 57, 42, 46, White);

    static void Bust(Sketch s, float x, float y, float scale, Color color) =>
        s.At(x, y, scale, _ => s.Fill("M-28 38Q-30 4 0 4Q30 4 28 38Z", color.Lit()).Disc(0, -17, 17, color.Lit()));

    /// <summary>
    /// The arcs in the path cut a notch of radius 9 into each end. The five dashes start at -22 and
    /// step by 10, so the last ends at 23, inside the ticket's edge at 25.
    /// </summary>
    static void Ticket(Sketch s, Color color, Glyph glyph) =>
        s.At(
            50,
            50,
            1,
            _ =>
                s.Soft("M-42 -25H42V-9A9 9 0 0 0 42 9V25H-42V9A9 9 0 0 0 -42 -9Z", color.Lit(), 3)
                    .Repeat(5, i => s.Box(20, -22 + i * 10, 3, 5, 1, Light(0.7f)))
                    .Emboss(glyph, -7, 0, 40, White),
            -18
        );
}
