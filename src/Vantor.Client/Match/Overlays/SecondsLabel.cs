namespace Vantor.Client.Match;

/// <summary>A text with a count of seconds in it, rewritten only when the count changes.</summary>
public sealed class SecondsLabel(string pattern, TextStyle style) : Label("", style)
{
    int shown = -1;

    public void Show(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Ceiling(seconds));
        if (whole != shown)
            Text = LanguageManager.Format(pattern, shown = whole);
    }
}
