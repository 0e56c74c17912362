/*
 * Keeps the text, caret and selection of an editable field, and turns pointer, key and
 * input-method calls into changes of them. Input passes signals to whichever target holds
 * Input.Focus, so Focus and Unfocus work by setting that property, and its setter answers with
 * Blur. Typing, pasting and erasing go through ReplaceSelection, which applies filter and limit
 * and raises Changed. Both it and the Text setter end in Show, which stores the text before
 * placing the caret.
 */
using System.Globalization;

namespace Vantor.Engine.Ui;

/// <summary>Text that the player edits, with a caret, a selection, the clipboard and an input method.</summary>
public partial class TextField : Widget, ITypingTarget
{
    string text = "";
    /// <summary>
    /// The input method's unfinished text, kept apart from the text itself. While it is not empty,
    /// keys and the pointer leave the caret alone.
    /// </summary>
    string draft = "";
    /// <summary>
    /// An index into the text in UTF-16 units, from 0 to its length.
    /// </summary>
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    int mark;

    public TextField(TextStyle? style = null, TextStyle? hintStyle = null)
    {
        Style = style ?? TextStyle.Default;
        Color = Style.Color;
        Hint = new Label("", hintStyle ?? Style with { Color = Style.Color.WithAlpha(0.45f) }).OneLine().Under(this);
        Pressed += pointer => PointAt(pointer, extend: false);
        Dragged += pointer => PointAt(pointer, extend: true);
        DragAxes = Axes.Horizontal;
    }

    public TextStyle Style { get; }

    /// <summary>Shown while the field is empty; set its key or text.</summary>
    public Label Hint { get; }

    /// <summary>Setting it raises no <see cref="Changed"/>, and passes neither filter nor limit.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set
        {
            // Equal text leaves caret and selection as they are; new text puts the caret at its
            // end.
            if (text != value)
                Show(value ?? "", value?.Length ?? 0);
        }
    }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int Limit { get; set; }

    /// <summary>Given the text so far and a typed or pasted character, answers whether it is taken.</summary>
    public Func<string, char, bool>? Filter { get; set; }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsSecret
    {
        get;
        set => (field, lettersStale) = (value, true);
    }

    /// <summary>Wraps, and takes Enter as a line break.</summary>
    public bool IsMultiline
    {
        get;
        set
        {
            (field, lettersStale) = (value, true);
            (Hint.MaxLines, Hint.VerticalAlign) = value ? (0, Align.Start) : (1, Align.Center);
        }
    }

    public bool IsFocused => Input.Focus == this;

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when typed or pasted text was cut short by <see cref="Limit"/>.</summary>
    public event Action? LimitReached;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field got the keyboard (true) or lost it (false).</summary>
    public event Action<bool>? FocusChanged;

    int SelectionStart => Math.Min(caret, mark);

    int SelectionEnd => Math.Max(caret, mark);

    /// <summary>
    /// Steps over a whole text element: with an "a", an "e" and a combining accent before the caret
    /// at 3, the elements start at 0 and 1, so this gives 1.
    /// </summary>
    int BeforeCaret => caret > 0 ? StringInfo.ParseCombiningCharacters(text[..caret])[^1] : 0;

    int AfterCaret => caret + StringInfo.GetNextTextElementLength(text, caret);

    public void Focus()
    {
        if (IsFocused || !IsLive)
            return;
        // The former holder's Blur runs inside this assignment, so it reports its loss before this
        // field reports its gain.
        Input.Focus = this;
        MoveCaret(text.Length, extend: false);
        Log.Guard(FocusChanged, true);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    protected override void OnHidden() => Unfocus();

    void ITypingTarget.Blur()
    {
        // An unfinished draft is dropped, not added to the text.
        draft = "";
        Show(text, caret);
        Input.TextHost.EndTyping();
        announcedCaret = null;
        Log.Guard(FocusChanged, false);
    }

    void ITypingTarget.Type(string typed) => ReplaceSelection(typed);

    void ITypingTarget.Compose(string newDraft)
    {
        // Without this, an empty composition would delete the selected text.
        if (newDraft.Length == 0 && draft.Length == 0)
            return;
        // This also empties the draft, so the new one must be set after it.
        ReplaceSelection("");
        draft = newDraft;
        Show(text, caret);
    }

    void ITypingTarget.Press(Key key, KeyModifiers modifiers)
    {
        // While the input method composes, the keys are its own.
        if (draft.Length > 0)
            return;
        bool extend = modifiers.HasFlag(KeyModifiers.Shift);
        if (DestinationOf(key, extend) is { } destination)
            MoveCaret(destination, extend);
        else if (key is Key.Backspace or Key.Delete)
            Erase(key == Key.Backspace ? BeforeCaret : AfterCaret);
        else if (key == Key.Enter && IsMultiline)
            ReplaceSelection("\n");
        else if (key is Key.Enter or Key.Escape or Key.Tab)
            Leave(key);
        else if (modifiers.HasFlag(KeyModifiers.Control))
            RunShortcut(key);
    }

    /// <summary>
    /// Null means that the key does not move the caret. With 2 to 5 selected and no Shift, Left
    /// goes to 2 and Right to 5.
    /// </summary>
    int? DestinationOf(Key key, bool extend) =>
        key switch
        {
            Key.Left => caret != mark && !extend ? SelectionStart : BeforeCaret,
            Key.Right => caret != mark && !extend ? SelectionEnd : AfterCaret,
            Key.Home => 0,
            Key.End => text.Length,
            Key.Up => IndexAt(CaretRect.Center - new Vector2(0, CaretRect.Height)),
            Key.Down => IndexAt(CaretRect.Center + new Vector2(0, CaretRect.Height)),
            _ => null,
        };

    void Leave(Key key)
    {
        // Comes before Submitted, so that a listener may focus a field again and have it stay
        // focused.
        Unfocus();
        if (key == Key.Enter)
            Log.Guard(Submitted, text);
        if (key != Key.Tab || GetAbove<Canvas>() is not { } canvas)
            return;
        var fields = canvas.GetBelow<TextField>().Where(other => other.IsLive && other.IsInteractable);
        // From the last field there is no next one, and none gets the keyboard.
        fields.SkipWhile(other => other != this).Skip(1).FirstOrDefault()?.Focus();
    }

    void RunShortcut(Key key)
    {
        if (key == Key.A)
            (mark, caret) = (0, text.Length);
        // Must read the selection before the cut below removes it.
        if (key is Key.C or Key.X && caret != mark && !IsSecret)
            Input.Clipboard = SelectedText;
        if (key is Key.X or Key.V)
            ReplaceSelection(key == Key.V ? Input.Clipboard : "");
    }

    void Erase(int upTo)
    {
        // With nothing selected, the span up to the given index becomes the selection: caret 3 and
        // index 2 erase one unit.
        if (caret == mark)
            mark = upTo;
        ReplaceSelection("");
    }

    void ReplaceSelection(string typed)
    {
        string before = text;
        var (head, tail) = (text[..SelectionStart], text[SelectionEnd..]);
        bool cut = false;
        // Goes by runes, so that a surrogate pair is taken whole or not at all.
        foreach (var rune in typed.EnumerateRunes())
        {
            string piece = rune.ToString();
            // With Limit 5, "ab" before and "c" after, typing "xyz" takes "xy" and stops at "z",
            // since 4 + 1 + 1 is over 5.
            if (cut = Limit > 0 && head.Length + piece.Length + tail.Length > Limit)
                break;
            bool printable = !char.IsControl(piece[0]) || (IsMultiline && piece == "\n");
            if (printable && (Filter is null || piece.All(character => Filter(head + tail, character))))
                head += piece;
        }
        draft = "";
        Show(head + tail, head.Length);
        // Replacing a selection with the same text raises nothing.
        if (text != before)
            Log.Guard(Changed, text);
        if (cut)
            Log.Guard(LimitReached);
    }

    void Show(string newText, int newCaret)
    {
        (text, lettersStale) = (newText, true);
        // A draft hides the hint too, though the text is still empty.
        Hint.Active = text.Length + draft.Length == 0;
        MoveCaret(newCaret, extend: false);
    }

    void MoveCaret(int index, bool extend) =>
        (caret, mark, blinkStart) = (index, extend ? mark : index, Clock.RealTime);

    void PointAt(Pointer pointer, bool extend)
    {
        var local = FromCanvas(pointer.Position);
        // Turns a point with y up into an offset from the top left corner: in a rectangle from
        // (-50, -10) to (50, 10), (-20, 4) becomes (30, 6) before the text's origin is taken off.
        int index = IndexAt(new Vector2(local.X - LocalRect.Min.X, LocalRect.Max.Y - local.Y) - TextOrigin);
        // Gaining focus puts the caret at the end, so the pointer's index is applied afterwards.
        Focus();
        if (draft.Length == 0)
            MoveCaret(index, extend);
    }
}
