/*
 * Registers the pictures of rewards, split over three methods marked as sprite sets. Boxes draws
 * presents and chests from shapes with Gift and Chest, Bundles mostly composes existing sprites by
 * name through Place and Fan, and Prizes relies on the shared motifs such as Rosette and Ball.
 * Within each picture the later calls cover the earlier ones.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Gifts, chests, bundles and the prizes that are not items.</summary>
static class RewardSprites
{
    [SpriteSet]
    static void Boxes(SpriteTable table)
    {
        // Gift 4 has Amber paper, from Bright(3), on which a Gold ribbon would hardly show, so it
        // gets a Red one.
        foreach (int i in Enumerable.Range(1, 5))
            table.Add($"giftPack_{i}", s => Gift(s, Bright(i - 1), i == 4 ? Red : Gold).Sparkle(88, 18, 10));
        table.Add("Img_mails_2", s => Gift(s, Red, Gold));
        table.Add("Img_mails_1", s => Gift(s, Slate, Silver));
        table.Add("img_chest", s => Chest(s, false));
        table.Add("img_chest_open", s => Chest(s, true));
    }

    [SpriteSet]
    static void Bundles(SpriteTable table)
    {
        // The front pile is placed last and slightly larger, so it overlaps the two behind it.
        table.Add(
            "money_4",
            s =>
                s.Place("money_2", 32, 44, 60)
                    .Place("money_2", 68, 44, 60)
                    .Place("money_2", 50, 68, 66)
                    .Sparkle(86, 14, 10)
        );
        // The tray is drawn over the lower part of the family's "_3" sprite, which then seems to
        // stand in it.
        foreach (var (family, color) in new[] { ("shiqi", Wine), ("tili", Forest), ("health", Blue) })
            table.Add(
                family + "_4",
                s =>
                    s.Place(family + "_3", 50, 42, 88)
                        .Box(8, 64, 84, 31, 6, color.Lit())
                        .Box(4, 60, 92, 10, 4, color.Lighter(0.3f))
                        .Star(50, 83, 10, Gold)
            );
        foreach (int i in Enumerable.Range(1, 3))
            table.Add($"exp_b{i}", s => Fan(s, $"exp_a{i}", 3));
        table.Add("Img_activity_icon3", s => Fan(s, "Img_activity_icon1", 3));
        // The suffix runs from 10 to 12 while the number of tickets runs from 1 to 3.
        foreach (int i in Enumerable.Range(0, 3))
            table.Add($"img_challenge_story_{10 + i}", s => Fan(s, "img_ticket", i + 1));
    }

    [SpriteSet]
    static void Prizes(SpriteTable table)
    {
        table.Add("imgae_other_4", s => s.Rosette(Orange, Glyph.ArmFlex));
        table.Add("imgae_other_7", s => s.Rosette(Teal, Glyph.MapMarkerPlus));
        table.Add("imgae_other_12", s => s.Confetti(100, 100, 14, 0.8f).Rosette(Mint, Glyph.Handshake));
        table.Add("passprot10", s => s.Rosette(Amber, Glyph.Fire));
        table.Add("passprot11", s => s.Rosette(Red, Glyph.Fire));
        table.Add("passprot12", s => s.Rosette(Blue, Glyph.Fire));
        table.Add("passprot18", s => s.Rosette(Violet, Glyph.AccountStar));
        table.Add("transfer15", s => s.Rosette(Blue, Glyph.MapMarkerAccount));
        table.Add("transfer16", s => s.Rosette(Mint, Glyph.Earth));
        table.Add("transfer_brightvale3", s => s.Rosette(Violet, Glyph.StarShooting));
        table.Add("Img_activity_shoot1", s => s.Star(50, 50, 49, Red.Lit(), 12, 0.8f).Text("×2", 50, 50, 42, White));
        // One loop draws both directions of the net, six strands each. The goal frame then covers
        // their ends, and the ball comes last to lie in front.
        table.Add(
            "Img_activity_shoot2",
            s =>
                s.Repeat(
                        6,
                        i => s.Rect(14 + i * 14, 18, 1.5f, 58, Light(0.4f)).Rect(8, 26 + i * 10, 84, 1.5f, Light(0.4f))
                    )
                    .Line("M7 80V17H93V80", White, 6)
                    .Ball(56, 62, 28)
        );
    }

    /// <summary>
    /// Copies shrink by 15 for each extra one, so count must stay below 8: seven leave a size of
    /// 10, eight would give -5.
    /// </summary>
    static Sketch Fan(Sketch s, string sprite, int count) =>
        s.Repeat(
            count,
            i =>
            {
                // Centres the fan: three copies get -1, 0 and 1, two get -0.5 and 0.5. Dividing by
                // 2f matters, as whole numbers would give 0 and 1 for two copies.
                float offset = i - (count - 1) / 2f;
                s.Place(sprite, 50 + offset * 13, 50 + offset * 10, 100 - (count - 1) * 15, offset * 10);
            }
        );

    /// <summary>
    /// The lid, down to 50, hides the foot of the bow and most of the shadow, of which only 50 to
    /// 55 shows. The upright ribbon comes last, to cross both lid and box.
    /// </summary>
    static Sketch Gift(Sketch s, Color paper, Color ribbon) =>
        s.Box(15, 44, 70, 50, 7, paper.Lit())
            .Rect(15, 48, 70, 7, Shade(0.25f))
            .Mirrored(_ => s.Line("M50 30Q38 4 27 14Q20 28 50 30", ribbon.Lit(), 7))
            .Box(9, 30, 82, 20, 6, paper.Lighter(0.12f).Lit())
            .Rect(42, 30, 16, 64, ribbon.Lit());

    /// <summary>
    /// Only the lid differs between the two states; the box is shared.
    /// </summary>
    static void Chest(Sketch s, bool isOpen)
    {
        // Coins alternate between heights 47 and 41, since i % 2 is taken before the
        // multiplication.
        if (isOpen)
            s.Soft("M18 10H82L88 50H12Z", Wood.Darker(0.35f))
                .Line("M12 50L18 10H82L88 50", Amber, 5)
                .Glow(50, 48, 44, Gold)
                .Repeat(5, i => s.Disc(24 + i * 13, 47 - i % 2 * 6, 11, Gold.Lit()));
        else
            s.Fill("M9 50V38Q9 16 30 16H70Q91 16 91 38V50Z", Bronze.Lit())
                .Mirrored(_ => s.Rect(22, 16, 10, 34, Gold.Lit()));
        // Drawn after the lid, so that it covers the lower halves of the coins. Its bands start at
        // 22 like those of the closed lid, and the gold rim hides the joint at 50.
        s.Box(9, 50, 82, 40, 6, Wood.Lit())
            .Mirrored(_ => s.Rect(22, 50, 10, 40, Amber))
            .Box(6, 47, 88, 9, 3, Gold.Lit())
            .Box(40, 44, 20, 26, 6, (Cream, Gold))
            .Box(47.5f, 52, 5, 11, 2.5f, Wood);
    }
}
