/*
 * Keeps a table of forty kits, each a pattern with its colours, and paints the front of a shirt
 * from one. The rows of Designs become the named records in All once, when the class is first
 * used, and Find searches that list. PaintPattern covers the area in the first colour, then lays
 * the second over it, as rectangles from Patches or as thick lines. The static fields build on one
 * another in the order they are written: colours, then Designs, then All.
 */
using SkiaSharp;
using static Vantor.Art.Figures.ShirtPattern;

namespace Vantor.Art.Figures;

/// <summary>
/// Says where the second colour goes. A new member also needs an arm in Patches or a drawing step
/// in PaintPattern, or its front comes out in one colour.
/// </summary>
public enum ShirtPattern
{
    Plain,
    /// <summary>
    /// Has the same front as Plain; only Sleeves and Trim tell the two apart.
    /// </summary>
    ContrastSleeves,
    Stripes,
    Pinstripes,
    Hoops,
    Halves,
    Quarters,
    Sash,
    Band,
    Stripe,
    Chevron,
    Checks,
    Yoke,
}

/// <summary>A playing kit. The figure and the icon are both painted from it.</summary>
public sealed record JerseyDesign(
    string Name,
    ShirtPattern Pattern,
    Color Shirt,
    Color Second,
    Color Shorts,
    Color Socks
)
{
    /// <summary>
    /// Sleeves and Trim swap the same two colours, so they must test the same patterns or sleeve
    /// and cuff would match. A wine and cream ContrastSleeves kit has cream sleeves with wine
    /// cuffs.
    /// </summary>
    public Color Sleeves => Pattern is ContrastSleeves or Yoke ? Second : Shirt;

    /// <summary>Collar and cuffs.</summary>
    public Color Trim => Pattern is ContrastSleeves or Yoke ? Shirt : Second;

    /// <summary>Fills a rectangle with the front of the shirt, from collar to hem and without the sleeves.</summary>
    public void PaintPattern(SKCanvas canvas, SKRect area)
    {
        // Undoes the clip and the scaling on leaving, so the caller can go on drawing in its own
        // coordinates.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint
        {
            Color = Shirt,
            IsAntialias = true,
            StrokeWidth = 0.2f,
        };
        // Must come before DrawPaint, which fills all that the clip allows, and it also trims the
        // lines that overshoot below.
        canvas.ClipRect(area);
        canvas.DrawPaint(paint);
        canvas.Translate(area.Left, area.Top);
        // From here the area is a unit square, (0, 0) at the top left and (1, 1) at the bottom
        // right. Stroke widths scale with it: 0.2 is a fifth of the side when the area is square.
        canvas.Scale(area.Width, area.Height);
        paint.Color = Second;
        foreach (var patch in Patches())
            canvas.DrawRect(patch, paint);
        // Runs from the top right to the bottom left and starts and ends 0.05 outside, so that the
        // clip cuts the ends flush with the edges.
        if (Pattern == Sash)
            canvas.DrawLine(1.05f, -0.05f, -0.05f, 1.05f, paint);
        paint.StrokeCap = SKStrokeCap.Square;
        paint.StrokeWidth = 0.15f;
        // Side 0 runs from (0, 0.28) and side 1 from (1, 0.28), both down to (0.5, 0.62). The
        // square caps fill the notch where they meet. Other patterns never enter the loop.
        for (int side = 0; side < 2 && Pattern == Chevron; side++)
            canvas.DrawLine(side, 0.28f, 0.5f, 0.62f, paint);
    }

    /// <summary>
    /// Rectangles in the unit square. Create takes a width and height, while new takes the right
    /// and bottom edges. Checks walks the even cells of a 5 by 5 grid: i = 3 is cell 6, so column
    /// 1, row 1, at (0.2, 0.2). Sash and Chevron yield nothing here, being drawn as lines.
    /// </summary>
    IEnumerable<SKRect> Patches() =>
        Pattern switch
        {
            Stripes => Enumerable.Range(0, 3).Select(i => SKRect.Create((2 * i + 1) / 7f, 0, 1 / 7f, 1)),
            Pinstripes => Enumerable.Range(1, 6).Select(i => SKRect.Create(i / 7f - 0.014f, 0, 0.028f, 1)),
            Hoops => Enumerable.Range(0, 3).Select(i => SKRect.Create(0, (2 * i + 1.5f) / 7, 1, 1 / 7f)),
            Checks => Enumerable.Range(0, 13).Select(i => SKRect.Create(2 * i % 5 / 5f, 2 * i / 5 / 5f, 0.2f, 0.2f)),
            Halves => [new(0.5f, 0, 1, 1)],
            Quarters => [new(0.5f, 0, 1, 0.55f), new(0, 0.55f, 0.5f, 1)],
            Band => [new(0, 0.46f, 1, 0.7f)],
            Stripe => [new(0.37f, 0, 0.63f, 1)],
            Yoke => [new(0, 0, 1, 0.26f)],
            _ => [],
        };
}

/// <summary>The kits QF001 to QF040. Kits 17 or 18 apart are a club's home and away; the last four are for keepers.</summary>
public static class Jerseys
{
    static readonly Color White = Color.Hex("#F4F7FC");
    static readonly Color Black = Color.Hex("#252A36");
    static readonly Color Blue = Color.Hex("#2B6FDE");
    static readonly Color Navy = Color.Hex("#1D3168");
    static readonly Color Azure = Color.Hex("#6CC1F5");
    static readonly Color Red = Color.Hex("#E03445");
    static readonly Color Wine = Color.Hex("#8C1F3F");
    static readonly Color Orange = Color.Hex("#FF7F24");
    static readonly Color Yellow = Color.Hex("#FFD02E");
    static readonly Color Green = Color.Hex("#0E7F4B");
    static readonly Color Lime = Color.Hex("#BDF03C");
    static readonly Color Teal = Color.Hex("#12A5A8");
    static readonly Color Purple = Color.Hex("#7445CC");
    static readonly Color Pink = Color.Hex("#FF82B4");
    static readonly Color Cream = Color.Hex("#F6E7C1");
    static readonly Color Grey = Color.Hex("#AAB4C6");

    /// <summary>
    /// A row's position is its name, so a row inserted in the middle renames every kit after it.
    /// </summary>
    static readonly (ShirtPattern Pattern, Color Shirt, Color Second, Color Shorts, Color Socks)[] Designs =
    [
        (Plain, Blue, White, White, Blue),
        (Plain, Red, White, Black, Red),
        (Stripes, Black, Yellow, Black, Yellow),
        (Hoops, Navy, Azure, Navy, Azure),
        (Yoke, Purple, Yellow, White, Purple),
        (ContrastSleeves, Wine, Cream, Cream, Wine),
        (Chevron, Teal, White, Navy, Teal),
        (Band, Yellow, Navy, Navy, Yellow),
        (Halves, Red, Navy, White, Navy),
        (Sash, Green, Yellow, White, Green),
        (Pinstripes, Black, White, Black, White),
        (ContrastSleeves, Orange, Black, Black, Orange),
        (Quarters, Wine, Yellow, Wine, Yellow),
        (Hoops, Teal, White, White, Teal),
        (Stripe, Azure, Navy, Navy, Azure),
        (Stripes, Red, White, Red, White),
        (Band, Pink, Black, Black, Pink),
        (Chevron, White, Blue, Navy, White),
        (Yoke, White, Red, White, White),
        (Plain, Azure, White, White, Navy),
        (Sash, Cream, Navy, Navy, Cream),
        (Pinstripes, White, Purple, Purple, White),
        (Stripe, Grey, Wine, Wine, Grey),
        (Yoke, Orange, White, White, Orange),
        (Checks, Navy, Blue, White, Navy),
        (Chevron, Yellow, Red, Red, Yellow),
        (Band, White, Green, Green, White),
        (Halves, Pink, White, Navy, Pink),
        (ContrastSleeves, White, Teal, Teal, White),
        (Sash, Azure, White, White, Azure),
        (Plain, White, Navy, Navy, White),
        (Quarters, Orange, Navy, Navy, Orange),
        (Checks, Purple, Black, Black, Purple),
        (Stripes, Blue, White, Blue, White),
        (Hoops, Green, Black, Black, Green),
        (Sash, Black, Red, Black, Red),
        (Plain, Yellow, Black, Black, Yellow),
        (Yoke, Lime, Black, Black, Lime),
        (Chevron, Orange, Black, Orange, Orange),
        (Yoke, Pink, Purple, Purple, Pink),
    ];

    public static IReadOnlyList<JerseyDesign> All { get; } =
    [
        .. Designs.Select(
            (kit, i) => new JerseyDesign($"QF{i + 1:000}", kit.Pattern, kit.Shirt, kit.Second, kit.Shorts, kit.Socks)
        ),
    ];

    /// <summary>By index: a match's mini-map asks it at each kick-off.</summary>
    public static JerseyDesign? Find(string name)
    {
        // Matches the whole name, case included: "QF007" finds the seventh row, "qf007" or "QF7"
        // gives null.
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == name)
                return All[i];
        return null;
    }
}
