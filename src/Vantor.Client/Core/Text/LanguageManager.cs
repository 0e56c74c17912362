using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Client.Core;

/// <summary>Looks texts up in the display language. A text's key is its Chinese form, character for character.</summary>
public static partial class LanguageManager
{
    /// <summary>The translation, or the source itself when there is none.</summary>
    public static string GetLanguageString(string? source) => GetLanguageString(source, GlobalData.GameSelectLanguage);

    public static string GetLanguageString(string? source, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(source))
            return "";
        string text = LanguageTable.Instance.GetLanguageString(source, language);
        return text.Length > 0 ? text : source;
    }

    /// <summary>The numbered text, or "" when there is none.</summary>
    public static string GetLanguageString(uint id) => LanguageTable.Instance.GetLanguageString(id);

    /// <summary>For a name that a player may have typed, and that is therefore not missing if it has no translation.</summary>
    public static string GetName(string name) => LanguageTable.Instance.Knows(name) ? GetLanguageString(name) : name;

    /// <summary>Translates a format and then fills it in.</summary>
    public static string Format(string source, params ReadOnlySpan<object?> arguments) =>
        Fill(GetLanguageString(source), arguments);

    /// <summary>
    /// Translates a format of one number and writes it filled in into <paramref name="room"/>, with each language's
    /// format read once: for a count that a label shows in its own letters as it changes. False where it does not fit.
    /// </summary>
    public static bool TryFormat<T>(Span<char> room, string source, T value, out int written)
        where T : ISpanFormattable => OneNumberFormat.Of(GetLanguageString(source)).TryWrite(room, value, out written);

    /// <summary>Fills in a format that is in the display language already.</summary>
    public static string Fill(string format, params ReadOnlySpan<object?> arguments)
    {
        if (format.Contains("'s", StringComparison.Ordinal))
            format = WithPossessives(format, arguments.ToArray());
        return string.Format(CultureInfo.InvariantCulture, format, arguments);
    }

    /// <summary>A name that ends in s takes the apostrophe alone: "Westvale Rovers' trophies".</summary>
    static string WithPossessives(string format, object?[] arguments) =>
        Possessive()
            .Replace(
                format,
                match =>
                    int.TryParse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out int index)
                    && index < arguments.Length
                    && arguments[index]?.ToString() is { Length: > 0 } name
                    && char.ToLowerInvariant(name[^1]) == 's'
                        ? match.Value[..^1]
                        : match.Value
            );

    // A placeholder, any closing tags after it, and the possessive s.
    [GeneratedRegex(@"\{(\d+)\}(?:</[a-z]+>)*'s\b")]
    private static partial Regex Possessive();

    /// <summary>
    /// Has every label with a <see cref="Label.Key"/> follow the display language and the present table, and every
    /// text keep the shipped Chinese words whole across its lines.
    /// </summary>
    public static void RefreshLabels()
    {
        Localization.WholeWords = ShippedWords.Value;
        Localization.Translate = GetLanguageString;
    }

    static readonly Lazy<WholeWords> ShippedWords = new(() => new(ReadWords(WordsPath)));

    internal static string WordsPath => Path.Combine(GeneralUtils.GetAssetPath(), "text", "zh-words.txt");

    /// <summary>The words of a list of words kept whole: one a line, with "#" starting a comment.</summary>
    internal static IEnumerable<string> ReadWords(string path) =>
        File.Exists(path) ? File.ReadLines(path).Select(line => line.Trim()).Where(IsWord) : [];

    static bool IsWord(string line) => line.Length > 0 && line[0] != '#';
}
