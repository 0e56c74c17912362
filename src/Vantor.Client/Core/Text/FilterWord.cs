/*
 * Keeps the forbidden words as a tree of letters and walks typed text through it to find, list or
 * star out matches. InitFilterWordMap has to run first, and again after Runtime.Resetting, because
 * with an empty tree nothing matches. Matches scans the text with SearchFilterWord, and the
 * listing and masking methods work from the ranges it yields.
 */
namespace Vantor.Client.Core;

/// <summary>Masks forbidden words in what the player types. Matching is case-sensitive and skips symbols.</summary>
public static class FilterWord
{
    static readonly string ListPath = GeneralUtils.GetAssetPath() + "FilterWord.txt";
    static Letter root = new();

    static FilterWord() => Runtime.Resetting += () => root = new();

    public static void InitFilterWordMap() => InitFilterWordMap(GetFilterWord());

    public static void InitFilterWordMap(IEnumerable<string> words)
    {
        root = new();
        foreach (string word in words.Where(word => word.Length > 0))
        {
            var node = root;
            // Symbols are left out because the search skips them too, so "b-ad" is stored as
            // "bad".
            foreach (char unit in word.Where(unit => !IsSymbol(unit)))
                node = node.Next.TryGetValue(unit, out var child) ? child : node.Next[unit] = new();
            // A word whose last character is a symbol adds no end mark; the |= keeps one that an
            // earlier word set.
            node.IsEnd |= !IsSymbol(word[^1]);
        }
    }

    /// <summary>The lines of the shipped list.</summary>
    public static string[] GetFilterWord() => File.Exists(ListPath) ? File.ReadAllLines(ListPath) : [];

    public static bool IsSymbol(char unit) => !char.IsAsciiLetterOrDigit(unit) && unit is < '\u2E80' or > '\u9FFF';

    /// <summary>The length of the span to mask from <paramref name="start"/>, or 0.</summary>
    public static int SearchFilterWord(string text, int start)
    {
        var node = root;
        bool found = false;
        int end = start;
        for (; end < text.Length; end++)
        {
            if (IsSymbol(text[end]))
                continue;
            if (!node.Next.TryGetValue(text[end], out var child))
                break;
            // Staying above a word's end also swallows repeats of its last letter.
            if (child.IsEnd)
                found = true;
            else
                node = child;
        }
        // Skipped symbols count in the span: with "bad" listed, "b-a-d" gives 5.
        return found ? end - start : 0;
    }

    public static List<string> GetAllFilterWords(string text) => [.. Matches(text).Select(match => text[match])];

    public static string ReplaceFilterWords(string text) => ReplaceFilterWordsEx(text).Text;

    public static (string Text, bool WasMasked) ReplaceFilterWordsEx(string text)
    {
        var masked = text.ToCharArray();
        bool any = false;
        foreach (var match in Matches(text))
        {
            // One star per character keeps the length, so ranges found in the text fit the copy.
            masked.AsSpan(match).Fill('*');
            any = true;
        }
        return (new string(masked), any);
    }

    static IEnumerable<Range> Matches(string text)
    {
        for (int start = 0; start < text.Length; )
        {
            int length = SearchFilterWord(text, start);
            if (length > 0)
                yield return start..(start + length);
            // A match is stepped over whole, so ranges never overlap; a 0 still moves on by one,
            // or the loop would not end.
            start += Math.Max(length, 1);
        }
    }

    sealed class Letter
    {
        public readonly Dictionary<char, Letter> Next = [];
        public bool IsEnd;
    }
}
