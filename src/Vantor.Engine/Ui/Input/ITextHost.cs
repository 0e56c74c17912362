namespace Vantor.Engine.Ui;

/// <summary>What text entry needs of the window: the clipboard and the input method.</summary>
public interface ITextHost
{
    string Clipboard { get; set; }

    /// <summary>Starts or goes on sending text; the input method puts its candidates by the caret, in canvas units.</summary>
    void BeginTyping(Rect caret);

    void EndTyping();
}

/// <summary>Stands in when there is no window.</summary>
sealed class DetachedTextHost : ITextHost
{
    public string Clipboard { get; set; } = "";

    public void BeginTyping(Rect caret) { }

    public void EndTyping() { }
}

/// <summary>Something that can have the keyboard.</summary>
interface ITypingTarget
{
    void Type(string typed);

    void Compose(string draft);

    void Press(Key key, KeyModifiers modifiers);

    void Blur();
}
