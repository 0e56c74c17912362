using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantor.Engine.Ui;

/// <summary>Breaks letters into lines that fit a box, shrinking them and at last eliding them if it must.</summary>
sealed class TextLayout
{
    const float Rounding = 0.05f;
    const string NeverStartsLine = "，。、；：？！）》」』】”’…·%,.;:?!)";
    const string NeverEndsLine = "（《「『【“‘·(";
    const string OpensFigure = "（《「『【“‘([{\"'«¿¡";
    const string Signs = "+-−±";

    // Half the height of a capital, as a share of the size: text is centred on its capitals.
    const float HalfCapital = 0.364f;

    readonly List<Letter> letters = [];
    TextStyle style = TextStyle.Default;
    bool brokeWord;

    /// <summary>A run of letters; <paramref name="Size"/> is the largest among them, and lengths are already scaled.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Size)
    {
        public float Baseline => Top + Height / 2 + Size * HalfCapital;
    }

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    // Room for one line from the start: most labels never have more, and so never grow the list while shown.
    public List<Line> Lines { get; } = new(1);

    /// <summary>The factor by which the text was shrunk.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Whether the last line ends in <see cref="Ellipsis"/> because the rest did not fit.</summary>
    public bool IsElided { get; private set; }

    public Letter Ellipsis => new('…', 0, Fonts.Find('…', style.Weight), style.Size, null, null, false);

    public float Height => Lines[^1].Top + Lines[^1].Height;

    float LeastScale => MathF.Min(style.MinSize / style.Size, 1);

    public void Reserve(int letterCount) => letters.EnsureCapacity(letterCount);

    public void SetText(ReadOnlySpan<char> text, bool isRich, TextStyle newStyle)
    {
        style = newStyle;
        RichText.Parse(text, isRich, style.Size, style.Weight, letters);
        Localization.WholeWords?.Mark(letters);
    }

    public WidthRange MeasureWidth(int maxLines)
    {
        var all = Letters;
        float widestLine = 0,
            widestWord = 0,
            line = 0,
            word = 0;
        for (int i = 0; i < all.Length; i++)
        {
            line = all[i].Character == '\n' ? 0 : line + all[i].Width;
            word =
                all[i].IsBlank && !JoinsAcross(all, i) ? 0
                : MayBreakBefore(all, i) ? all[i].Width
                : word + all[i].Width;
            (widestLine, widestWord) = (MathF.Max(widestLine, line), MathF.Max(widestWord, word));
        }
        float least = MathF.Max(widestWord, maxLines > 0 ? widestLine / maxLines : 0);
        return new(least * LeastScale, widestLine);
    }

    public void Fit(Vector2 box, int maxLines)
    {
        IsElided = false;
        for (float size = style.Size; ; size = MathF.Ceiling(size) - 1)
        {
            Break(box.X, MathF.Max(size / style.Size, LeastScale));
            bool fits = LinesThatFit(box.Y, maxLines) == Lines.Count;
            if (Scale <= LeastScale || (fits && !brokeWord && InkHeight(Lines[^1]) <= box.Y + Rounding))
                break;
        }
        int count = LinesThatFit(box.Y, maxLines);
        if (count < Lines.Count)
            Elide(count, box.X);
    }

    /// <summary>Breaks at full size, for text that scrolls rather than shrinks.</summary>
    public void Break(float width, float scale = 1)
    {
        (Scale, brokeWord) = (scale, false);
        Lines.Clear();
        var all = Letters;
        int start = 0,
            lastBreak = 0;
        float x = 0;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Character == '\n')
            {
                AddLine(start, i);
                (start, x) = (i + 1, 0);
                continue;
            }
            if (MayBreakBefore(all, i))
                lastBreak = i;
            x += all[i].Width * scale;
            if (x <= width + Rounding || all[i].IsBlank || i == start)
                continue;
            brokeWord |= lastBreak <= start;
            int end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, i, x) = (end, end - 1, 0);
        }
        AddLine(start, all.Length);
    }

    /// <summary>The distance of a letter from the start of its line.</summary>
    public float XOf(Line line, int letter)
    {
        float x = 0;
        foreach (ref readonly var before in Letters[line.Start..letter])
            x += before.Width * Scale;
        return x;
    }

    void AddLine(int start, int end)
    {
        float size = start == end ? style.Size : 0;
        float x = 0,
            width = 0;
        foreach (ref readonly var letter in Letters[start..end])
        {
            x += letter.Width * Scale;
            (size, width) = (MathF.Max(size, letter.Size), letter.IsBlank ? width : x);
        }
        size *= Scale;
        Lines.Add(new(start, end, width, Lines.Count > 0 ? Height : 0, size * style.LineHeight, size));
    }

    // The spacing above the first line and below the last may hang out of the box.
    static float InkHeight(Line last) => last.Top + last.Size;

    int LinesThatFit(float height, int maxLines)
    {
        int count = maxLines > 0 ? Math.Min(maxLines, Lines.Count) : Lines.Count;
        while (count > 1 && InkHeight(Lines[count - 1]) > height + Rounding)
            count--;
        return count;
    }

    void Elide(int count, float width)
    {
        Lines.RemoveRange(count, Lines.Count - count);
        var last = Lines[^1];
        float x = Ellipsis.Width * Scale;
        int end = last.Start;
        for (; end < letters.Count && letters[end].Character != '\n' && x + letters[end].Width * Scale <= width; end++)
            x += letters[end].Width * Scale;
        (Lines[^1], IsElided) = (last with { End = end, Width = x }, true);
    }

    static bool MayBreakBefore(ReadOnlySpan<Letter> all, int index)
    {
        if (index == 0 || all[index].IsBlank || all[index].InWord)
            return false;
        var (before, after) = (all[index - 1].Character, all[index].Character);
        if (all[index - 1].IsBlank)
            return !JoinsAcross(all, index - 1);
        // A figure keeps the word that counts it, as in 26岁 or 3天.
        if (IsWide(after) && char.IsAsciiDigit((char)before))
            return false;
        if (IsWide(before) || IsWide(after))
            return !NeverStartsLine.Contains((char)after) && !NeverEndsLine.Contains((char)before);
        return before is '-' or '/' && char.IsLetter((char)after);
    }

    /// <summary>
    /// Whether the space between two words holds them together: a figure and the unit or word that it counts, as in
    /// 6 créditos or 1.23K coins, or the currency after it, as in 6 €; and a currency and its figure, as in R$ 6 or
    /// R$ -6. The figure holds whatever brackets, quotes or sign open it, as in (6 créditos). A name is kept whole by
    /// the no-break space that it is written with, which is no blank.
    /// </summary>
    static bool JoinsAcross(ReadOnlySpan<Letter> all, int blank)
    {
        if (all[blank].Character != ' ' || blank == 0 || blank + 1 >= all.Length)
            return false;
        var (before, after) = (all[blank - 1].Character, all[blank + 1].Character);
        if (StartsFigure(all, blank + 1, all.Length))
            return IsCurrency(before);
        if (IsWide(after) || !(char.IsLetter((char)after) || IsCurrency(after)))
            return false;
        int start = blank;
        while (start > 0 && !all[start - 1].IsBlank)
            start--;
        return StartsFigure(all, start, blank);
    }

    // Whether the letters from the start on are a figure, after any brackets and quotes that open it and its sign.
    static bool StartsFigure(ReadOnlySpan<Letter> all, int start, int end)
    {
        while (start < end && OpensFigure.Contains((char)all[start].Character))
            start++;
        if (start < end && Signs.Contains((char)all[start].Character))
            start++;
        return start < end && char.IsAsciiDigit((char)all[start].Character);
    }

    static bool IsCurrency(int character) =>
        CharUnicodeInfo.GetUnicodeCategory(character) == UnicodeCategory.CurrencySymbol;

    static bool IsWide(int character) => character >= '\u2E80';
}
