/*
 * Draws each flag in a 60 by 40 space from a table that maps a country code to a drawing. Most
 * designs start with Bands or Bars for the ground and add crosses, stars, discs or icons on top,
 * so the order of the calls is the order of the layers. Add wraps every design in the same rounded
 * frame and light edge and registers it under the code's name.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art;

/// <summary>National flags, as "flag_" and the country's two letters.</summary>
static class Flags
{
    /// <summary>
    /// Many designs use literal coordinates, such as 30, 20 for the centre, so changing these sizes
    /// alone would move the stripes but not the emblems.
    /// </summary>
    const float Width = 60;
    const float Height = 40;

    /// <summary>
    /// These shades hide any colour of the same name imported from Palette, while names not
    /// declared here, such as White and Azure, still come from there.
    /// </summary>
    static readonly Color Scarlet = Color.Hex("#DE2335");
    static readonly Color Royal = Color.Hex("#1646A8");
    static readonly Color Green = Color.Hex("#0D9950");
    static readonly Color Yellow = Color.Hex("#FFD21F");
    static readonly Color Black = Color.Hex("#17181D");

    /// <summary>
    /// The lambdas read the colours when they run, not when the table is built. A code entered
    /// twice would silently replace the first entry. A repeated colour makes a wider stripe: Yellow
    /// twice among four gives "co" a yellow half. In "us", i % 5 is the column and i / 5, an
    /// integer division, the row, so the 20 stars run from 3.4, 3.5 to 22.6, 18.2, inside the 26 by
    /// 21.5 canton.
    /// </summary>
    static readonly Dictionary<string, Action<Sketch>> Designs = new()
    {
        ["ar"] = s => s.Bands(Azure, White, Azure).Star(30, 20, 5.5f, Amber, 12, 0.6f),
        ["be"] = s => s.Bars(Black, Yellow, Scarlet),
        ["br"] = s =>
            s.Bands(Green)
                .Fill("M30 4L55 20L30 36L5 20Z", Yellow)
                .Disc(30, 20, 9.5f, Royal)
                .Line("M21.5 17.5Q31 16 38.5 22.5", White, 1.8f),
        ["ch"] = s => s.Bands(Scarlet).Rect(26, 8, 8, 24, White).Rect(18, 16, 24, 8, White),
        ["cl"] = s => s.Bands(White, Scarlet).Rect(0, 0, 20, 20, Royal).Star(10, 10.5f, 6, White, 5, 0.4f),
        ["cn"] = s =>
            s.Bands(Scarlet).Stars(Yellow, 6.5f, (10, 10)).Stars(Yellow, 2.3f, (20, 4), (24, 8), (24, 14), (20, 18)),
        ["co"] = s => s.Bands(Yellow, Yellow, Royal, Scarlet),
        ["de"] = s => s.Bands(Black, Scarlet, Yellow),
        ["dk"] = s => s.Bands(Scarlet).Cross(22, White),
        ["en"] = s => s.Bands(White).Cross(30, Scarlet),
        ["es"] = s =>
            s.Bands(Scarlet, Yellow, Yellow, Scarlet)
                .Icon(Glyph.Shield, 18, 22, 11, Scarlet)
                .Icon(Glyph.Crown, 18, 14.5f, 7, Scarlet),
        ["fr"] = s => s.Bars(Royal, White, Scarlet),
        ["gh"] = s => s.Bands(Scarlet, Yellow, Green).Stars(Black, 7.3f, (30, 20.6f)),
        ["ie"] = s => s.Bars(Green, White, Orange),
        ["it"] = s => s.Bars(Green, White, Scarlet),
        ["jp"] = s => s.Bands(White).Disc(30, 20, 12, Scarlet),
        ["ma"] = s => s.Bands(Scarlet).Line("M30 10.5L35.9 28.6L20.5 17.4H39.5L24.1 28.6Z", Forest, 1.7f),
        ["ng"] = s => s.Bars(Green, White, Green),
        ["nl"] = s => s.Bands(Scarlet, White, Royal),
        ["pl"] = s => s.Bands(White, Scarlet),
        ["pt"] = s =>
            s.Bars(Forest, Forest, Scarlet, Scarlet, Scarlet)
                .Ring(24, 20, 8, Yellow, 3)
                .Icon(Glyph.Shield, 24, 20, 13, Scarlet)
                .Icon(Glyph.Shield, 24, 20, 8, White),
        ["se"] = s => s.Bands(Blue).Cross(22, Yellow),
        ["sn"] = s => s.Bars(Green, Yellow, Scarlet).Stars(Green, 7, (30, 20.6f)),
        ["us"] = s =>
            s.Bands([.. Enumerable.Range(0, 13).Select(i => i % 2 == 0 ? Scarlet : White)])
                .Rect(0, 0, 26, 21.5f, Navy)
                .Repeat(20, i => s.Stars(White, 1.6f, (3.4f + i % 5 * 4.8f, 3.5f + i / 5 * 4.9f))),
    };

    [SpriteSet]
    static void Add(SpriteTable table)
    {
        // The edge is inset by 0.5, half its stroke of 1, so that the whole line stays inside the
        // picture.
        foreach (var (code, design) in Designs)
            table.Add(
                "flag_" + code,
                Width,
                Height,
                s => s.Framed(Width, Height, 4, design).Box(0.5f, 0.5f, Width - 1, Height - 1, 4, Light(0.22f), 1)
            );
    }

    // Each stripe runs on under the next, so that no seam shows between them.
    static Sketch Bands(this Sketch s, params Color[] colors) =>
        s.Repeat(colors.Length, i => s.Rect(0, i * Height / colors.Length, Width, Height, colors[i]));

    /// <summary>
    /// Each bar is a full Width wide and the next one covers its right part: three colours start at
    /// 0, 20 and 40. What runs past the right edge is left to the frame to cut.
    /// </summary>
    static Sketch Bars(this Sketch s, params Color[] colors) =>
        s.Repeat(colors.Length, i => s.Rect(i * Width / colors.Length, 0, Width, Height, colors[i]));

    /// <summary>
    /// Both arms are 7 wide. The level one spans 16.5 to 23.5, centred on half of Height, and x is
    /// the middle of the upright, so 30 centres it and 22 shifts it towards the left.
    /// </summary>
    static Sketch Cross(this Sketch s, float x, Color color) =>
        s.Rect(x - 3.5f, 0, 7, Height, color).Rect(0, 16.5f, Width, 7, color);

    /// <summary>
    /// One call draws stars of a single size and colour, so "cn" calls it once for the large star
    /// and again for the four small ones.
    /// </summary>
    static Sketch Stars(this Sketch s, Color color, float radius, params (float X, float Y)[] places) =>
        s.Repeat(places.Length, i => s.Star(places[i].X, places[i].Y, radius, color, 5, 0.39f));
}
