namespace Vantor.Engine.Ui;

/// <summary>An upright rectangle, by its corners of least and greatest coordinates.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new(x, y), new(x + width, y + height)) { }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) =>
        other.Max.X > Min.X && other.Min.X < Max.X && other.Max.Y > Min.Y && other.Min.Y < Max.Y;

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The box around the transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }

    public static implicit operator SkiaSharp.SKRect(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}

/// <summary>A distance from each edge.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>
/// Two points of the parent, from (0, 0) at its bottom left to (1, 1). On an axis where they differ, the widget is as
/// long as their span plus <paramref name="Extra"/>.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max, Vector2 Extra = default)
{
    internal bool FillsParent => Min == Vector2.Zero && Max == Vector2.One;
}

/// <summary>The nine usual points of a rectangle.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Where something sits in the room it has. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room; what has a fixed size is centred.</summary>
    Stretch,
}

/// <summary>Where the free space along a row or column goes.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    Between,
    Evenly,
}

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>The narrowest that content can be without being cut, and the width it has when nothing presses it.</summary>
public readonly record struct WidthRange(float Least, float Preferred)
{
    public static WidthRange Max(WidthRange a, WidthRange b) =>
        new(MathF.Max(a.Least, b.Least), MathF.Max(a.Preferred, b.Preferred));

    public static WidthRange operator +(WidthRange range, float more) =>
        new(range.Least + more, range.Preferred + more);

    public static WidthRange operator -(WidthRange range, float less) => range + -less;
}

static class AlignExtensions
{
    /// <summary>How much of the free room lies before the thing aligned.</summary>
    public static float Share(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
