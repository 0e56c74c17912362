namespace Vantor.Client.Ui;

/// <summary>The rules of name fields: ideographs, digits, Latin letters, "_", "." and one inner space.</summary>
public static class InputFieldUtilitie
{
    /// <summary>A text field that takes names of up to <paramref name="limit"/> places.</summary>
    public static TextField Create(int limit, string hint = "")
    {
        var field = Kit.Input(limit, hint);
        field.Filter = (text, typed) => MayAppend(text, typed, limit);
        return field;
    }

    public static bool MayAppend(string text, char typed, int limit) =>
        IsChineseOrNumberOrWord(typed)
        && CalculatePlaces(text) + PlacesOf(typed) <= limit
        && (typed != ' ' || (text.Length > 0 && !text.Contains(' ')));

    public static bool IsCompliance(string text, int limit) =>
        text.Length > 0 && CalculatePlaces(text) <= limit && text.All(IsChineseOrNumberOrWord);

    public static bool IsChineseOrNumberOrWord(char c) =>
        IsIdeograph(c) || char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or ' ';

    /// <summary>The width of a text: an ideograph takes two places.</summary>
    public static int CalculatePlaces(string text) => text.Sum(PlacesOf);

    public static bool fristCharIdSpace(string text) => text.StartsWith(' ');

    public static int GetSpaceNum(string text) => text.Count(c => c == ' ');

    static int PlacesOf(char c) =>
        IsIdeograph(c) ? 2
        : c < 0x100 ? 1
        : 0;

    static bool IsIdeograph(char c) => c is >= '\u4e00' and <= '\u9fa5';
}
