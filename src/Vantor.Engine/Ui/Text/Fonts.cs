using SkiaSharp;

namespace Vantor.Engine.Ui;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    Heavy = 800,
}

/// <summary>Finds the face for each character: Inter, then Noto Sans CJK SC, then whatever the system has.</summary>
public static class Fonts
{
    const string LatinFamily = "Inter";

    // Left to itself, the system's fallback picks the Japanese face for Chinese.
    const string ChineseFamily = "Noto Sans CJK SC";
    const float MeasuringSize = 256;
    const int MostFonts = 512;

    // Textures may be painted on threads of their own, and their texts find their faces here too.
    static readonly Lock guard = new();

    // With room ahead, as a text's first letter in a new face may come in the middle of a match.
    static readonly Dictionary<(string Family, FontWeight Weight), SKTypeface> faces = new(32);
    static readonly Dictionary<(SKTypeface Face, float Size), SKFont> fonts = new(128);

    // Room for the letters of several scripts, so that a new name's letters do not grow the table in a busy frame.
    static readonly Dictionary<(int Character, FontWeight Weight), Glyph> glyphs = new(4096);

    /// <summary>One character of a face; <paramref name="Advance"/> is its width at size 1.</summary>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

    /// <summary>A shared font, for drawing text into a sprite: the one that has the text's last character.</summary>
    public static SKFont For(string text, float size, FontWeight weight = FontWeight.Regular) =>
        Sized(Find(text.Length > 0 ? text[^1] : ' ', weight).Face, size);

    internal static SKFont Sized(SKTypeface face, float size)
    {
        lock (guard)
            return SizedHeld(face, size);
    }

    static SKFont SizedHeld(SKTypeface face, float size)
    {
        if (fonts.TryGetValue((face, size), out var font))
            return font;
        if (fonts.Count >= MostFonts)
            fonts.Clear();
        return fonts[(face, size)] = new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
    }

    internal static Glyph Find(int character, FontWeight weight)
    {
        int slot = CommonSlot(character, weight);
        if (slot >= 0 && Volatile.Read(ref commonKnown[slot]))
            return common[slot];
        lock (guard)
            return FindHeld(character, weight, slot);
    }

    static Glyph FindHeld(int character, FontWeight weight, int slot)
    {
        if (glyphs.TryGetValue((character, weight), out var glyph))
            return glyph;
        var face = FaceWith(character, weight);
        var font = SizedHeld(face, MeasuringSize);
        ushort id = font.GetGlyph(character);
        glyph = glyphs[(character, weight)] = new(face, id, font.MeasureText([id]) / MeasuringSize);
        if (slot >= 0)
        {
            // Written whole before it is marked known, and never again: a reader without the lock sees all of it.
            common[slot] = glyph;
            Volatile.Write(ref commonKnown[slot], true);
        }
        return glyph;
    }

    // The letters of the Latin, Greek and Cyrillic scripts, digits and signs, in each weight, are read without the lock:
    // most texts are made of them, and a label whose text changes, as a match's clock does, finds its letters anew
    // in every frame.
    const int CommonCharacters = 0x530;
    static readonly int CommonWeights = Enum.GetValues<FontWeight>().Length;
    static readonly Glyph[] common = new Glyph[CommonWeights * CommonCharacters];
    static readonly bool[] commonKnown = new bool[CommonWeights * CommonCharacters];

    static int CommonSlot(int character, FontWeight weight)
    {
        int row = (int)weight / 100 - 4;
        bool fits = (uint)character < CommonCharacters && (uint)row < (uint)CommonWeights && (int)weight % 100 == 0;
        return fits ? row * CommonCharacters + character : -1;
    }

    /// <summary>
    /// Opens both faces in every weight, with the fonts that measure them, so that a text's first letter in a weight
    /// that no text has used yet allocates nothing where garbage counts, as in a match.
    /// </summary>
    public static void ReadyFaces()
    {
        lock (guard)
            foreach (var weight in Enum.GetValues<FontWeight>())
            foreach (string family in Families)
                SizedHeld(FaceHeld(family, weight), MeasuringSize);
    }

    static readonly string[] Families = [LatinFamily, ChineseFamily];

    static SKTypeface FaceHeld(string family, FontWeight weight)
    {
        if (!faces.TryGetValue((family, weight), out var face))
            faces[(family, weight)] = face = SKTypeface.FromFamilyName(family, StyleOf(weight)) ?? SKTypeface.Default;
        return face;
    }

    static SKTypeface FaceWith(int character, FontWeight weight)
    {
        foreach (string family in Families)
        {
            var face = FaceHeld(family, weight);
            if (SizedHeld(face, MeasuringSize).ContainsGlyph(character))
                return face;
        }
        return SKFontManager.Default.MatchCharacter(null, StyleOf(weight), Chinese, character)
            ?? faces[(LatinFamily, weight)];
    }

    static readonly string[] Chinese = ["zh-CN"];

    // One style for each weight, made once: a style is an object.
    static readonly Dictionary<FontWeight, SKFontStyle> styles = Enum.GetValues<FontWeight>()
        .ToDictionary(
            weight => weight,
            weight => new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
        );

    static SKFontStyle StyleOf(FontWeight weight) =>
        styles.TryGetValue(weight, out var style)
            ? style
            : new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
