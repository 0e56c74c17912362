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

    /// <summary>
    /// Fails where a Chinese line on the screen ends inside a word that the list keeps whole, as "带上你的球 / 员": the
    /// layout breaks one only where its label has no room for it, even shrunk.
    /// </summary>
    void CheckLineBreaks()
    {
        if (Language != "zh")
            return;
        var broken = UiSystem
            .LiveLabels()
            .Where(label => label.IsLive && IsOnScreen(label))
            .SelectMany(label => BrokenWords(label).Select(fault => $"{label.Path}: {fault}"))
            .ToList();
        if (broken.Count > 0)
            Fail("These lines break inside a word:\n" + string.Join('\n', broken));
    }

    void CheckLineBreaksNow()
    {
        if (Clock.Frame % LineBreakFrames == 0)
            CheckLineBreaks();
    }

    /// <summary>Each place where a line of the label, as it is drawn, ends inside a word kept whole.</summary>
    internal static IEnumerable<string> BrokenWords(Label label)
    {
        var layout = label.FittedText;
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
            if (WordAcross(text, at) is { } word)
                yield return $"\"{text[lines[k - 1].Start..at]}\" / \"{text[at..lines[k].End]}\" splits {word}";
        }
    }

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
