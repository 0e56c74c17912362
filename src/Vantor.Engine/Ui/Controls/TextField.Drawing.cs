/*
 * Breaks the field's text into lines, scrolls them to keep the caret in view and paints them with
 * selection, draft and caret. Broken renews the shared layout, so code that reads the layout field
 * directly must have gone through Broken first. Tick settles the scroll, which TextOrigin then
 * applies for Paint. LetterAt and IndexAt translate between indexes in the text and letters of the
 * layout.
 */
namespace Vantor.Engine.Ui;

// Places here are in the text's own space: from its top left corner, with y down.
public partial class TextField
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 1.1f;

    readonly TextLayout layout = new();
    readonly TextBlock block = new();
    /// <summary>
    /// Broken compares only this flag and the width, so a change to the text, draft or style must
    /// set it.
    /// </summary>
    bool lettersStale = true;
    bool blockStale;
    float brokenAt;
    float blinkStart;
    Vector2 scroll;
    Rect? announcedCaret;

    /// <summary>Where text shorter than a one-line field sits.</summary>
    public Align Align { get; set; }

    public Color SelectionColor { get; set; } = new(0.24f, 0.6f, 1, 0.5f);

    protected override bool Ticks => true;

    private protected override Color SkinTint => Color.White;

    /// <summary>
    /// The caret's width is kept free, so that it still fits after the last letter of a full line.
    /// </summary>
    Vector2 Room => LaidOutSize - new Vector2(Padding.Horizontal + CaretWidth, Padding.Vertical);

    Vector2 TextOrigin
    {
        get
        {
            var free = Room - new Vector2(Broken.Lines[0].Width, Broken.Height);
            // Text wider than the room gets no lead and relies on scroll. With 80 units free, a
            // share of one half moves it 40.
            var lead = IsMultiline ? default : new Vector2(MathF.Max(free.X, 0) * Align.Share(), free.Y / 2);
            return new Vector2(Padding.Left, Padding.Top) + lead - scroll;
        }
    }

    TextLayout Broken
    {
        get
        {
            float width = IsMultiline ? Room.X : float.PositiveInfinity;
            if (!lettersStale && brokenAt == width)
                return layout;
            string shown = text.Insert(caret, draft);
            // One bullet for each character keeps the indexes of a secret text valid.
            layout.SetText(IsSecret ? new('•', shown.Length) : shown, isRich: false, Style);
            layout.Break(width);
            (lettersStale, blockStale, brokenAt) = (false, true, width);
            return layout;
        }
    }

    Rect CaretRect
    {
        get
        {
            int letter = LetterAt(caret + draft.Length);
            var line = layout.Lines[0];
            // The last line that starts at or before the letter wins, so at a wrap the caret
            // stands at the start of the lower line.
            foreach (var later in layout.Lines)
                line = later.Start <= letter ? later : line;
            return new(layout.XOf(line, letter), line.Top, CaretWidth, line.Height);
        }
    }

    protected override float ContentHeight(float width) => Style.Size * Style.LineHeight;

    protected override void OnDestroyed() => block.Clear();

    protected override void Tick()
    {
        if (IsFocused && !IsInteractable)
            Unfocus();
        if (!IsFocused)
        {
            scroll = default;
            return;
        }
        var rect = CaretRect;
        // With room for 100 and the caret at 130, scroll rises from 0 to 30. The caret's top left
        // corner wins if the room is too small.
        scroll = Vector2.Min(Vector2.Max(scroll, rect.Max - new Vector2(CaretWidth, 0) - Room), rect.Min);
        var extent = new Vector2(MathF.Max(layout.Lines[0].Width, rect.Min.X), layout.Height);
        // After a deletion this draws the text back into the room. The floor of zero comes last,
        // as short text makes the limit negative.
        scroll = Vector2.Max(Vector2.Min(scroll, extent - Room), default);
        var corner = TextOrigin + rect.Min;
        // Text places run down from the top but local ones run up, so y is flipped.
        var onScreen = new Rect(
            LocalRect.Min.X + corner.X,
            LocalRect.Max.Y - corner.Y - rect.Height,
            CaretWidth,
            rect.Height
        ).Transformed(CanvasMatrix);
        if (announcedCaret != onScreen)
            Input.TextHost.BeginTyping(onScreen);
        announcedCaret = onScreen;
    }

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        // Must come before the blockStale check: reading it may break the text anew and set that
        // flag.
        var origin = TextOrigin;
        if (blockStale)
            block.Build(layout, 0, Align.Start);
        blockStale = false;
        float top = IsMultiline ? Padding.Top : 0;
        // A one-line field clips only its sides, leaving tall letters whole.
        painter.PushClip(new(Padding.Left, top, Room.X + CaretWidth, IsMultiline ? Room.Y : painter.Size.Y));
        if (IsFocused)
        {
            PaintSpan(painter, origin, SelectionStart, SelectionEnd, SelectionColor, underline: false);
            PaintSpan(painter, origin, caret, caret + draft.Length, Color, underline: true);
        }
        block.Draw(painter, origin, Style, Color);
        // Shown for the first 0.55 of every 1.1 seconds counted from blinkStart.
        if (IsFocused && (Clock.RealTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2)
            painter.DrawRect(new(CaretRect.Min + origin, CaretRect.Max + origin), Color);
        painter.Pop();
    }

    void PaintSpan(Painter painter, Vector2 origin, int from, int to, Color color, bool underline)
    {
        foreach (var line in layout.Lines)
        {
            // Cuts the span to this line; an empty selection or draft leaves nothing to draw.
            var (first, end) = (Math.Max(LetterAt(from), line.Start), Math.Min(LetterAt(to), line.End));
            if (first >= end)
                continue;
            float height = underline ? CaretWidth : line.Height;
            var (left, right) = (layout.XOf(line, first), layout.XOf(line, end));
            painter.DrawRect(
                new(origin.X + left, origin.Y + line.Top + line.Height - height, right - left, height),
                color
            );
        }
    }

    /// <summary>
    /// The first letter at or after the index, or the letter count if there is none.
    /// </summary>
    int LetterAt(int index)
    {
        var letters = Broken.Letters;
        int letter = 0;
        while (letter < letters.Length && letters[letter].Index < index)
            letter++;
        return letter;
    }

    int IndexAt(Vector2 point)
    {
        var line = Broken.Lines.LastOrDefault(line => line.Top <= point.Y, layout.Lines[0]);
        var letters = layout.Letters;
        int letter = line.Start;
        // Passing a letter's middle selects the place after it: with letters 10 wide, 14 gives
        // letter 1 and 16 gives letter 2.
        for (float x = 0; letter < line.End && x + letters[letter].Width / 2 < point.X; letter++)
            x += letters[letter].Width;
        // The draft makes the shown text longer than the real one, hence the limit.
        return letter < letters.Length ? Math.Min(letters[letter].Index, text.Length) : text.Length;
    }
}
