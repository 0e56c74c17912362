/*
 * Paints a person from a handful of choices: skin, haircut, garment, colours and a few flags. Draw
 * is the entry point and works strictly from back to front, so each private step relies on what
 * was painted before it. All paths are fixed to a square of 100 units, and Mirrored repeats the
 * left half of a face or garment about the middle.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>
/// A haircut may have a part behind the head, from DrawBackHair, and has one in front, from
/// DrawHair.
/// </summary>
enum Haircut
{
    Bald,
    Cropped,
    Parted,
    Curly,
    Long,
    Bun,
    Cap,
    HardHat,
}

/// <summary>
/// The accent colour depends on the garment: the tie of a Suit, the shirt under a WhiteCoat, the
/// trim of sports clothes or the Scarf itself.
/// </summary>
enum Garment
{
    Suit,
    Tracksuit,
    RefereeShirt,
    Scarf,
    WhiteCoat,
}

/// <summary>A person from the chest up, drawn in a square of <see cref="Sketch.Side"/> units.</summary>
sealed record Portrait(Color Skin, Haircut Haircut, Color Hair, Garment Garment, Color Cloth, Color Accent)
{
    /// <summary>
    /// Serves as both the fill and the clip for the garment, so lapels and badges end at the body's
    /// edge.
    /// </summary>
    const string Shoulders = "M11 100Q11 77 38 71H62Q89 77 89 100Z";

    public bool HasBeard { get; init; }

    public bool HasMoustache { get; init; }

    public bool HasGlasses { get; init; }

    public bool IsStern { get; init; }

    public void Draw(Sketch s)
    {
        // Has to come first, so that shoulders and head cover its inner part.
        DrawBackHair(s);
        s.Fill(Shoulders, Cloth.Lit())
            .Inside(Shoulders, DrawGarment)
            .Fill("M42 58H58V72L50 79L42 72Z", Skin.Darker(0.16f));
        // The scarf waits until the neck is painted, because it wraps over it; DrawGarment
        // therefore has no case for it.
        if (Garment == Garment.Scarf)
            s.Line("M37 72Q50 82 63 72M61 77V96", Accent, 9).Line("M57.5 85H64.5M57.5 93H64.5", Cloth, 3);
        // The ears go under the head, which hides their inner halves.
        s.Mirrored(_ => s.Oval(28.5f, 45, 4, 5.5f, Skin.Darker(0.08f)))
            .Fill("M29 36Q29 16 50 16T71 36V46Q70 67 50 68Q30 67 29 46Z", (Skin.Lighter(0.1f), Skin.Darker(0.04f)));
        DrawFace(s);
        DrawHair(s);
    }

    void DrawGarment(Sketch s)
    {
        if (Garment is Garment.Suit or Garment.WhiteCoat)
            s.Fill("M39 70H61L50 102Z", Garment == Garment.Suit ? White : Accent)
                .Mirrored(_ => s.Fill("M39 70L50 100L34 84L37 81L32 75Z", Cloth.Darker(0.22f)));
        if (Garment == Garment.Suit)
            s.Fill("M50 79L54 82L52 85L54 94L50 101L46 94L48 85L46 82Z", Accent);
        if (Garment == Garment.WhiteCoat)
            s.Icon(Glyph.PlusThick, 73, 90, 13, Red);
        if (Garment is Garment.Tracksuit or Garment.RefereeShirt)
            s.Mirrored(_ => s.Line("M35 74Q19 79 14 94", Accent, 3).Fill("M39 69L50 79L43 85L34 73Z", Accent))
                .Icon(Glyph.Shield, 70, 91, 11, Accent);
        if (Garment == Garment.RefereeShirt)
            s.Line("M42 76L50 92L58 76", White, 1.2f).Icon(Glyph.Whistle, 50, 94, 12, White);
    }

    void DrawFace(Sketch s)
    {
        // The beard comes before the mouth, which would otherwise vanish beneath it.
        if (HasBeard)
            s.Fill("M29 44Q33 55 41 53Q50 49 59 53Q67 55 71 44Q73 71 50 72Q27 71 29 44Z", Hair);
        // Stern brows fall towards the nose, from 35.5 to 38, since y grows downwards. The blush
        // turns fully transparent under a beard.
        s.Mirrored(_ =>
                s.Oval(41, 43, 4.2f, 3.8f, White)
                    .Disc(41.4f, 43, 2.6f, Coal)
                    .Disc(40.6f, 42, 0.8f, White)
                    .Line(IsStern ? "M36 35.5L45 38" : "M36 37Q40 34.5 45 36", Hair.Darker(0.2f), 2.2f)
                    .Glow(36, 51, 6, Red.WithAlpha(HasBeard ? 0 : 0.22f))
            )
            .Line("M47.5 50.5Q50 52.5 52.5 50.5", Skin.Darker(0.3f), 1.5f);
        // A stern mouth on a beard is drawn in the skin colour to stand out from the hair.
        if (IsStern)
            s.Line("M45 59H55", HasBeard ? Skin : Wine, 2);
        else
            s.Fill("M42.5 56H57.5Q56 63 50 63T42.5 56Z", Wine).Fill("M43.5 56H56.5L55.5 59H44.5Z", White);
        if (HasMoustache)
            s.Mirrored(_ => s.Fill("M50.2 53Q42 51 39 58Q46 58 50.2 55.5Z", Hair));
        if (HasGlasses)
            s.Mirrored(_ =>
                s.Box(34, 38, 13.5f, 10.5f, 4, Light(0.18f))
                    .Box(34, 38, 13.5f, 10.5f, 4, Coal, 1.6f)
                    .Line("M47.5 42H50M34 41L29 40", Coal, 1.6f)
            );
    }

    void DrawBackHair(Sketch s)
    {
        if (Haircut == Haircut.Long)
            s.Fill("M24 36Q24 10 50 10T76 36Q76 60 81 76H19Q24 60 24 36Z", Hair.Darker(0.15f));
        if (Haircut == Haircut.Bun)
            s.Disc(50, 12, 9, Hair.Darker(0.1f));
    }

    /// <summary>
    /// The discard lets a switch expression form the body. Curly sets nine discs on an arc, from
    /// -76 to -76 + 8 * 19 = 76 degrees. The last arm draws the hard hat, and would also catch a
    /// haircut added without an arm of its own.
    /// </summary>
    void DrawHair(Sketch s) =>
        _ = Haircut switch
        {
            Haircut.Bald => s.Mirrored(_ => s.Fill("M28 42Q26 32 31 27L33 40Z", Hair))
                .Line("M40 22Q45 19 51 19.5", Light(0.35f), 2),
            Haircut.Cropped => s.Fill("M28 42Q23 12 50 12T72 42L67 29Q50 23 33 29Z", Hair.Lit()),
            Haircut.Parted => s.Fill("M28 43Q21 20 35 15Q48 4 68 13Q78 20 72 43L66 27Q50 33 37 25Z", Hair.Lit()),
            Haircut.Curly => s.Repeat(
                9,
                i => s.At(50, 36, 1, _ => s.Disc(0, -19, 8.5f, Hair.Lighter(i % 2 * 0.05f)), -76 + i * 19)
            ),
            Haircut.Long or Haircut.Bun => s.Fill("M27 46Q22 12 50 12T73 46Q67 34 57 24Q46 34 32 35Z", Hair.Lit()),
            Haircut.Cap => s.Mirrored(_ => s.Fill("M28 43V30H34Z", Hair))
                .Fill("M27 31Q27 9 50 9T73 31Z", Cloth.Lit())
                .Fill("M24 34Q50 20 76 34Q50 30 24 34Z", Accent)
                .Star(50, 18, 5, Accent),
            _ => s.Fill("M27 30Q27 8 50 8T73 30Z", Gold.Lit()).Box(46, 6, 8, 20, 3, Amber).Box(22, 27, 56, 6, 3, Amber),
        };
}
