using System.Runtime.InteropServices;

namespace Vantor.Engine.Ui;

/// <summary>
/// Words that a line never breaks inside, as 跳过 or 粉丝: Chinese is written without spaces, and a line may otherwise
/// break between any two of its characters. Made once from the game's list, and read from any thread. A word that does
/// not fit on a line by itself is broken all the same, and its label shrinks until it fits.
/// </summary>
public sealed class WholeWords
{
    // The words by their first character, longest first, so that the longest that starts at a letter is found first.
    readonly Dictionary<int, string[]> byFirst;

    public WholeWords(IEnumerable<string> words) =>
        byFirst = words
            .Where(word => word.Length > 1)
            .Distinct()
            .GroupBy(word => (int)word[0])
            .ToDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());

    public int Count => byFirst.Values.Sum(words => words.Length);

    /// <summary>Marks every letter that stands inside a word, after its first: no line may start with one of them.</summary>
    internal void Mark(List<Letter> letters)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        for (int start = 0; start + 1 < all.Length; start++)
        {
            if (!byFirst.TryGetValue(all[start].Character, out var words))
                continue;
            foreach (string word in words)
            {
                if (!StartsAt(all, start, word))
                    continue;
                for (int i = start + 1; i < start + word.Length; i++)
                    all[i] = all[i] with { InWord = true };
                break;
            }
        }
    }

    static bool StartsAt(ReadOnlySpan<Letter> all, int start, string word)
    {
        if (start + word.Length > all.Length)
            return false;
        for (int i = 1; i < word.Length; i++)
        {
            if (all[start + i].Character != word[i])
                return false;
        }
        return true;
    }
}
