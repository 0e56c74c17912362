namespace Vantor.Tour;

// What a picture shows of where things stand, where the overlap check cannot tell a fault from a choice.
partial class Journey
{
    /// <summary>Fails unless the whole of the widget lies on the screen, clear of its edges by a small gap.</summary>
    public static void AssertOnScreen(Widget widget, string what)
    {
        var (screen, rect) = (Rect.Around(default, Screen.Size).Inflated(-Theme.Tight), widget.CanvasRect);
        Assert.True(screen.Contains(rect), $"{what} at {rect} is not all on the screen {screen}");
    }

    /// <summary>Fails where two widgets overlap or touch, for parts that the overlap check leaves to their parent.</summary>
    public static void AssertApart(Widget one, Widget other, string what, float gap = 2)
    {
        var (a, b) = (one.CanvasRect, other.CanvasRect);
        Assert.False(a.Inflated(gap / 2).Overlaps(b.Inflated(gap / 2)), $"{what}: {a} and {b} touch");
    }

    /// <summary>Whether some label on the screen says exactly this text, or its translation, and nothing more.</summary>
    public static bool ShowsAlone(string text)
    {
        string translated = Localization.Translate?.Invoke(text) ?? text;
        return All<Label>()
            .Any(label =>
                label.IsLive
                && Rect.Around(default, Screen.Size).Overlaps(label.CanvasRect)
                && (label.Text == text || label.Text == translated)
            );
    }
}
