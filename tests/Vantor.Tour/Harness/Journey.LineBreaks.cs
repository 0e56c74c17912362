namespace Vantor.Tour;

public partial class Journey
{
    // Every so many frames the Chinese lines on the screen are read, so that a text shown for a moment, as the skip
    // button's countdown, is read too.
    const int LineBreakFrames = 10;

    // The words that a Chinese line keeps whole, read from the list that the game ships.
    static readonly Lazy<HashSet<string>> wholeWords = new(() =>
        [.. LanguageManager.ReadWords(LanguageManager.WordsPath)]
    );

    static readonly Lazy<int> longestWord = new(() => wholeWords.Value.Max(word => word.Length));

    // Every break between two lines of Chinese that the journey showed, written beside its pictures when it ends, to
    // be read for words that the list lacks.
    readonly SortedSet<string> breaksShown = new(StringComparer.Ordinal);

    /// <summary>
    /// Fails where a Chinese line on the screen ends inside a word that the list keeps whole, as "带上你的球 / 员": the
    /// layout breaks one only where its label has no room for it, even shrunk.
    /// </summary>
    void CheckLineBreaks()
    {
        if (Language != "zh")
            return;
        List<string> broken = [];
        foreach (var label in UiSystem.LiveLabels().Where(label => label.IsLive && IsOnScreen(label)))
        {
            foreach (var (before, after, word) in Breaks(label.FittedText))
            {
                if (before.Length > 0 && after.Length > 0 && IsChinese(before[^1]) && IsChinese(after[0]))
                    breaksShown.Add($"{before} / {after}");
                if (word is not null)
                    broken.Add($"{label.Path}: \"{before}\" / \"{after}\" splits {word}");
            }
        }
        if (broken.Count > 0)
            Fail("These lines break inside a word:\n" + string.Join('\n', broken));
    }

    void CheckLineBreaksNow()
    {
        if (Clock.Frame % LineBreakFrames == 0)
            CheckLineBreaks();
    }

    void WriteLineBreaks()
    {
        if (breaksShown.Count > 0)
            File.WriteAllLines(Path.Combine(ShotFolder, $"{Language}-line-breaks.txt"), breaksShown);
    }

    /// <summary>
    /// Each place where a line of the text, as it is laid out, goes on to the next: the lines on either side, and the
    /// word kept whole that the break splits, if any.
    /// </summary>
    internal static IEnumerable<(string Before, string After, string? Word)> Breaks(TextLayout layout)
    {
        var lines = layout.Lines;
        if (lines.Count < 2)
            yield break;
        var text = new string([
            .. layout.Letters.ToArray().Select(letter => (char)Math.Min(letter.Character, '\uFFFD')),
        ]);
        for (int k = 1; k < lines.Count; k++)
        {
            // A line that starts after a line break of the text's own is no break of the layout's.
            int at = lines[k].Start;
            if (at != lines[k - 1].End || at == 0)
                continue;
            yield return (text[lines[k - 1].Start..at], text[at..lines[k].End], WordAcross(text, at));
        }
    }

    static bool IsChinese(char letter) => letter is >= '\u4E00' and <= '\u9FFF';

    // A word of the list that stands across the place between two letters, if there is one.
    static string? WordAcross(string text, int at)
    {
        for (int length = 2; length <= longestWord.Value; length++)
        {
            for (int start = Math.Max(0, at - length + 1); start < at && start + length <= text.Length; start++)
            {
                if (wholeWords.Value.Contains(text.Substring(start, length)))
                    return text.Substring(start, length);
            }
        }
        return null;
    }
}
