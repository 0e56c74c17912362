namespace Vantor.Engine.Ui;

/// <summary>Rich text. It wraps to the width it is given, and shrinks when its box is too small.</summary>
public class Label : Widget
{
    readonly TextLayout layout = new();
    readonly TextBlock block = new();
    string text;
    string? key;

    // The letters of a text given as such (SetLetters), written over as it changes; -1 while text holds the text.
    char[]? letters;
    int lettersLength = -1;
    int translatedAt;
    bool lettersStale = true;
    bool blockStale = true;
    Vector2? fittedTo;

    public Label(string text = "", TextStyle? style = null)
    {
        this.text = text;
        Style = style ?? TextStyle.Default;
        Color = Style.Color;
        // Room for the letters now, so that the first layout, perhaps in the middle of a match, makes none.
        if (!string.IsNullOrEmpty(text))
            layout.Reserve(text.Length);
    }

    /// <summary>Setting it drops the <see cref="Key"/> and shows all letters.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get
        {
            Retranslate();
            if (lettersLength >= 0)
                (text, lettersLength) = (new string(Written), -1);
            return text;
        }
        set
        {
            (key, VisibleLetters) = (null, int.MaxValue);
            value ??= "";
            if (lettersLength < 0 && text == value)
                return;
            (text, lettersLength, lettersStale, fittedTo) = (value, -1, true, null);
            // Shaped now: a text of the same size lays out none of the parents again.
            InvalidateContent();
        }
    }

    /// <summary>
    /// Shows these letters as <see cref="Text"/> would, written over a buffer that the label keeps: for a text that
    /// changes all the time, as a countdown's, which then makes no string. <see cref="Text"/> makes one when read.
    /// </summary>
    public void SetLetters(ReadOnlySpan<char> shown)
    {
        (key, VisibleLetters) = (null, int.MaxValue);
        if (shown.SequenceEqual(Written))
            return;
        if (letters is null || letters.Length < shown.Length)
            letters = new char[Math.Max(shown.Length, 16)];
        shown.CopyTo(letters);
        (lettersLength, lettersStale, fittedTo) = (shown.Length, true, null);
        InvalidateContent();
    }

    // What is shown, given as a text or as letters.
    ReadOnlySpan<char> Written => lettersLength >= 0 ? letters.AsSpan(0, lettersLength) : text;

    /// <summary>A text to translate, now and whenever the language changes.</summary>
    public string? Key
    {
        get => key;
        set
        {
            (key, translatedAt) = (value, Localization.Version - 1);
            Retranslate();
        }
    }

    /// <summary>A style with another colour than the last also sets <see cref="Widget.Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            if (value.Color != field.Color)
                Color = value.Color;
            if (
                value.Size != field.Size
                || value.Weight != field.Weight
                || value.MinSize != field.MinSize
                || value.LineHeight != field.LineHeight
            )
                Reshape(ref field, value);
            if (value != field)
                Repaint();
            field = value;
        }
    } = TextStyle.Default;

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    public Align Align
    {
        get;
        set => Redraw(ref field, value);
    }

    public Align VerticalAlign
    {
        get;
        set => Repaint(ref field, value);
    } = Align.Center;

    /// <summary>0 for any number.</summary>
    public int MaxLines
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsRich
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Whether ending in "…" is intended, and so is no overflow.</summary>
    public bool MayElide
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>How many letters show, tags not counted. The others keep their room.</summary>
    public int VisibleLetters
    {
        get;
        set => Redraw(ref field, value);
    } = int.MaxValue;

    public int LetterCount => Shaped.Letters.Length;

    /// <summary>Makes room for a text of so many letters, so that showing one later allocates nothing.</summary>
    public Label ReserveLetters(int count)
    {
        layout.Reserve(count);
        return this;
    }

    public LetterEffect? Effect
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>True when the text is cut short even at its least size.</summary>
    public bool Overflows => !MayElide && Fitted.IsElided;

    protected internal override float Bleed => MathF.Max(base.Bleed, Style.Size);

    private protected override Color SkinTint => Color.White.WithAlpha(Color.A);

    // A single line keeps its length even off the screen, as a ticker needs.
    private protected override float NaturalLimit => MaxLines == 1 ? MaxSize.X : base.NaturalLimit;

    Vector2 Room => LaidOutSize - new Vector2(Padding.Horizontal, Padding.Vertical);

    Vector2 TextOrigin => new(Padding.Left, Padding.Top + (Room.Y - Fitted.Height) * VerticalAlign.Share());

    TextLayout Shaped
    {
        get
        {
            Retranslate();
            if (lettersStale)
                layout.SetText(Written, IsRich, Style);
            lettersStale = false;
            return layout;
        }
    }

    TextLayout Fitted => FitTo(Room);

    /// <summary>The text as it is drawn: its letters, its lines and its scale.</summary>
    internal TextLayout FittedText => Fitted;

    /// <summary>
    /// Where the letters are drawn on the screen, in canvas units: each line as wide as its letters and as high as its
    /// type, not its leading. Null when nothing is written.
    /// </summary>
    public Rect? InkRect
    {
        get
        {
            if (Written.Length == 0 || LetterCount == 0)
                return null;
            var (fitted, origin, top) = (Fitted, TextOrigin, LocalRect.Max.Y);
            Rect? ink = null;
            foreach (var line in fitted.Lines.Where(line => line.Width > 0))
            {
                float left = LocalRect.Min.X + origin.X + (Room.X - line.Width) * Align.Share();
                float middle = top - origin.Y - line.Top - line.Height / 2;
                var box = new Rect(
                    new Vector2(left, middle - line.Size / 2),
                    new Vector2(left + line.Width, middle + line.Size / 2)
                );
                ink = ink is { } so ? new(Vector2.Min(so.Min, box.Min), Vector2.Max(so.Max, box.Max)) : box;
            }
            return ink?.Transformed(CanvasMatrix);
        }
    }

    /// <summary>The value of the link tag at a point in canvas units, if there is one.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var local = FromCanvas(canvasPoint);
        var point = new Vector2(local.X - LocalRect.Min.X, LocalRect.Max.Y - local.Y) - TextOrigin;
        foreach (var line in Fitted.Lines.Where(line => point.Y >= line.Top && point.Y < line.Top + line.Height))
        {
            float x = point.X - (Room.X - line.Width) * Align.Share();
            for (int i = line.Start; i < line.End && x >= 0; i++)
            {
                x -= layout.Letters[i].Width * layout.Scale;
                if (x < 0)
                    return layout.Letters[i].Link;
            }
        }
        return null;
    }

    public override string ToString() => Name.Length > 0 ? Name : $"\"{Text}\"";

    internal void Retranslate()
    {
        if (key is null || translatedAt == Localization.Version)
            return;
        translatedAt = Localization.Version;
        // Letters given as such are put by, so that a translation the same as the text before them still shows.
        if (lettersLength >= 0)
            (text, lettersLength) = (null!, -1);
        Reshape(ref text, key.Length > 0 ? Localization.Translate?.Invoke(key) ?? key : "");
        // A key is mostly given when the label is made: its letters then take their room at once, not at first sight.
        layout.Reserve(text.Length);
    }

    protected override void OnShown()
    {
        base.OnShown();
        Retranslate();
    }

    protected override void OnDestroyed() => block.Clear();

    protected override WidthRange ContentWidth()
    {
        var range = Shaped.MeasureWidth(MaxLines);
        return MayElide ? range with { Least = MathF.Min(range.Least, 2 * Style.Size) } : range;
    }

    // Never less than a line at full size, so that neighbours stay put when the text shrinks.
    protected override float ContentHeight(float width) =>
        MathF.Max(FitTo(new(width, float.PositiveInfinity)).Height, Style.Size * Style.LineHeight);

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (Written.Length == 0 || Color.A <= 0)
            return;
        var origin = TextOrigin;
        if (blockStale)
            block.Build(layout, Room.X, Align, VisibleLetters, apart: Effect is not null);
        blockStale = false;
        block.Draw(painter, origin, Style, Color, Effect);
    }

    TextLayout FitTo(Vector2 box)
    {
        var shaped = Shaped;
        // Text that was fitted to this width with all the height it wanted is the same in any box that holds it.
        bool holds =
            fittedTo is { Y: float.PositiveInfinity } free && free.X == box.X && shaped.Height <= box.Y + 0.01f;
        if (fittedTo == box || holds)
            return shaped;
        shaped.Fit(box, MaxLines);
        (fittedTo, blockStale) = (box, true);
        return shaped;
    }

    void Reshape<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        (member, lettersStale, fittedTo) = (value, true, null);
        InvalidateLayout();
    }

    void Redraw<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        (member, blockStale) = (value, true);
        Repaint();
    }
}
