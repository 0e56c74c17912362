/*
 * Registers small icons on the 100-unit square, as faces and as signs. The faces build on Face,
 * which lays the disc and the eyes and hands the sketch back, so that mouth, brows and extras
 * chained after it lie on top. Where a names string has spaces in it, one sprite answers to
 * several names, and a change to its drawing shows under all of them.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>Small signs of how something stands: moods, locks, ticks, stars and arrows.</summary>
static class StatusSprites
{
    const string Grin = "M28 56H72Q70 79 50 79T28 56Z";
    const string Smile = "M31 61Q50 80 69 61";
    const string Level = "M34 67H66";
    const string Frown = "M33 73Q50 56 67 73";

    [SpriteSet]
    static void Moods(SpriteTable table)
    {
        // The white box covers the upper 7 units of the mouth, whose top edge is also at y = 56,
        // and so reads as teeth.
        table.Add("emoji_1 img_morale_5", s => Face(s, Mint).Fill(Grin, Ink).Box(35, 56, 30, 7, 3, White));
        table.Add("emoji_2 img_morale_4", s => Face(s, Lime).Line(Smile, Ink, 7));
        table.Add("emoji_3 img_morale_3", s => Face(s, Gold).Line(Level, Ink, 7));
        table.Add("emoji_4 img_morale_2 img_94", s => Face(s, Orange).Line(Frown, Ink, 7));
        // The brow drops from y = 25 to 34 towards the middle, and its mirror image runs from x =
        // 76 to 57: an angry look.
        table.Add(
            "emoji_5 img_morale_1 img_95",
            s => Face(s, Red).Line(Frown, Ink, 7).Mirrored(_ => s.Line("M24 25L43 34", Ink, 6))
        );
        // Here the brows rise towards the middle, from y = 35 to 28, which turns the same mouth
        // from angry to worried.
        table.Add(
            "emoji_6",
            s =>
                Face(s, Amber)
                    .Line(Frown, Ink, 7)
                    .Mirrored(_ => s.Line("M24 35L43 28", Ink, 6))
                    .Icon(Glyph.Water, 82, 28, 42, (White, Azure))
        );
    }

    [SpriteSet]
    static void Signs(SpriteTable table)
    {
        table.Add("img_1", s => s.Token(Orange, Glyph.ExclamationThick));
        table.Add(
            "img_13",
            s => s.Disc(50, 50, 46, Gold.WithAlpha(0.35f)).Disc(50, 50, 30, Gold.Lit()).Ring(50, 50, 30, White, 6)
        );
        table.Add("img_24", s => s.Disc(50, 50, 28, Light(0.35f)).Ring(50, 50, 28, White, 6));
        table.Add("img_105", s => s.Solid(Pink, Glyph.ThumbUp));
        // The size of 120 is that of the glyph's whole square, which reaches 10 units past the
        // sprite on each side.
        table.Add("img_public_84", s => s.Icon(Glyph.ArrowUpBold, 50, 50, 120, Color.White));
        table.Add("img_public_59 Img_task2", s => s.Token(Mint, Glyph.CheckBold));
        table.Add("img_public_58", s => s.Token(Red, Glyph.CloseThick));
        table.Add("img_public_92", s => s.Disc(50, 50, 44, Slate.Lit()).Disc(50, 50, 30, Shade(0.3f)));
        table.Add("img_public_79", s => s.Token(Blue, Glyph.InformationVariant));
        table.Add("img_public_86", s => s.Token(Blue, Glyph.Help));
        table.Add("Img_task1", s => s.Solid(Amber, Glyph.ClipboardText));
        table.Add("img_public_137", s => s.Tile(Mint, Glyph.AccountPlus));
        table.Add("img_public_138", s => s.Tile(Red, Glyph.AccountRemove));
        // The centre lies at 54 because a five-pointed star reaches less far down than up: with a
        // radius of 50 it spans from y = 4 to about 94.
        table.Add("imgae_other_8", s => s.Star(50, 54, 50, Gold.Lit()));
        table.Add("imgae_other_11", s => s.Star(50, 54, 50, Theme.Line));
        table.Add("image_skill_lock", s => s.Tile(Slate.Darker(0.3f), Glyph.Lock));
        table.Add("image_skill_1", s => s.Solid(Silver, Glyph.Lock));
        table.Add("image_skill_3", s => s.Solid(Gold, Glyph.LockOpenVariant));
        table.Add("image_skill_4", s => s.Tile(Slate, Glyph.Plus));
        table.Add("transfer3", s => s.Solid(Mint, Glyph.Clock));
        table.Add("transfer4", s => s.Solid(Silver, Glyph.Clock));
        table.Add("img_challenge_story_2", s => s.Token(Mint, Glyph.FlagVariant));
        table.Add("img_challenge_story_3", s => s.Token(Amber, Glyph.SwordCross));
        table.Add("img_challenge_story_4", s => s.Token(Slate, Glyph.Lock, Silver));
        table.Add("Img_activity_seasonPay2", s => s.Disc(50, 50, 48, Gold.Lit()).Ball(50, 50, 39));
        // The shade comes last and with radius 40 just covers the ball of 39, so the rim from 40
        // to 48 keeps its colour.
        table.Add(
            "Img_activity_seasonPay3",
            s => s.Disc(50, 50, 48, Slate).Ball(50, 50, 39).Disc(50, 50, 40, Shade(0.5f))
        );
        table.Add("Img_mails_3", s => s.Solid(Gold, Glyph.Email));
        table.Add("Img_mails_4", s => s.Solid(Silver, Glyph.EmailOpen));
    }

    /// <summary>
    /// One eye is drawn at x = 35, and the default mirror line at 50 puts the other at 65.
    /// </summary>
    static Sketch Face(Sketch s, Color color) =>
        s.Disc(50, 50, 46, color.Lit()).Mirrored(_ => s.Oval(35, 42, 6, 7.5f, Ink));
}
