namespace Vantor.Client.Match;

/// <summary>
/// A text with a count of seconds in it, rewritten only when the count changes. The texts of every count up to the
/// highest shown are made together, in the language then chosen: a countdown that ticks then makes nothing.
/// </summary>
public sealed class SecondsLabel(string pattern, TextStyle style) : Label("", style)
{
    int shown = -1;
    string[] texts = [];
    string translated = "";

    public void Show(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Ceiling(seconds));
        if (whole != shown)
            Text = TextOf(shown = whole);
    }

    string TextOf(int seconds)
    {
        string format = LanguageManager.GetLanguageString(pattern);
        if (seconds >= texts.Length || !ReferenceEquals(format, translated))
        {
            translated = format;
            texts = new string[Math.Max(seconds + 1, texts.Length)];
            for (int count = 0; count < texts.Length; count++)
                texts[count] = LanguageManager.Fill(format, count);
        }
        return texts[seconds];
    }
}
