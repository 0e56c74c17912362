using System.Globalization;
using System.Text;

namespace Vantor.Engine.Ui;

/// <summary>One character as it is shown; <paramref name="Index"/> is its place in the source text.</summary>
readonly record struct Letter(
    int Character,
    int Index,
    Fonts.Glyph Glyph,
    float Size,
    Color? Color,
    string? Link,
    bool Underlined
)
{
    public float Width => Character is '\n' or '\u200B' ? 0 : Glyph.Advance * Size;

    public bool IsBlank => Character is ' ' or '\n' or '\u3000' or '\u200B';

    /// <summary>Whether it stands inside a word that is kept whole, after the word's first letter.</summary>
    public bool InWord { get; init; }
}

/// <summary>Reads the tags color, size, b, u, link and br. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    const float LargestSize = 400;

    static readonly Stack<Color> colors = [];
    static readonly Stack<float> sizes = [];
    static int bold;
    static int underlined;
    static string? link;

    static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.5f, 0),
    };

    /// <summary>Makes text that a player wrote safe to put between tags: none of its own are then read.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u200B");

    internal static void Parse(
        ReadOnlySpan<char> text,
        bool readTags,
        float size,
        FontWeight weight,
        List<Letter> letters
    )
    {
        letters.Clear();
        // At once, to the text's length: the list then grows at most once, and not letter by letter.
        letters.EnsureCapacity(text.Length);
        colors.Clear();
        sizes.Clear();
        (bold, underlined, link) = (0, 0, null);
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text[index..];
            Rune.DecodeFromUtf16(rest, out var rune, out length);
            int character = rune.Value == '\t' ? ' ' : rune.Value;
            if (readTags && character == '<' && rest.IndexOf('>') is > 0 and int end)
            {
                if (rest[1..end] is "br")
                    (character, length) = ('\n', end + 1);
                else if (ApplyTag(rest[1..end]))
                    (character, length) = ('\r', end + 1);
            }
            if (character is '\r' or '\uFE0F')
                continue;
            var glyph = Fonts.Find(
                character is '\n' or '\u200B' ? ' ' : character,
                bold > 0 && weight < FontWeight.Bold ? FontWeight.Bold : weight
            );
            Color? color = colors.Count > 0 ? colors.Peek() : null;
            letters.Add(
                new(character, index, glyph, sizes.Count > 0 ? sizes.Peek() : size, color, link, underlined > 0)
            );
        }
    }

    static bool ApplyTag(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim(" \"'");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color"
                when Color.TryParse(value, out var color) || namedColors.TryGetValue(value.ToString(), out color):
                colors.Push(color);
                return true;
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0:
                sizes.Push(MathF.Min(size, LargestSize));
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "b" or "/b":
                bold = Math.Max(bold + (tag[0] == '/' ? -1 : 1), 0);
                return true;
            case "u" or "/u":
                underlined = Math.Max(underlined + (tag[0] == '/' ? -1 : 1), 0);
                return true;
            case "link" or "/link":
                link = tag[0] == '/' ? null : value.ToString();
                return true;
            default:
                return false;
        }
    }
}
