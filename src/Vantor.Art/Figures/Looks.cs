using SkiaSharp;

namespace Vantor.Art.Figures;

/// <summary>All that a footballer can be dressed in, by name. Nothing is modelled or painted before it is shown.</summary>
public static class Looks
{
    const int EmblemCount = 31;
    const int EmblemPixels = 96;
    const int KitPixels = 128;
    const int SwatchPixels = 32;
    const int Swatches = 4;
    const int NumberPixels = 96;
    const int NumbersInARow = 10;

    public static IReadOnlyList<Mesh> Faces { get; } =
    [
        .. Figures.Faces.All.Select(
            (face, i) => new Mesh($"BQ{i + 1:000}", mesh => Figures.Faces.Add(mesh, face, Color.White, featureSlot: 1))
        ),
    ];

    public static IReadOnlyList<Mesh> Hair { get; } =
    [
        .. Enumerable
            .Range(0, Hairstyles.FootballerStyles)
            .Select(i => new Mesh($"FX{i + 1:000}", mesh => Hairstyles.Add(mesh, (Hair)i, Color.White))),
    ];

    /// <summary>The natural shades come first, the dyes after them.</summary>
    public static IReadOnlyList<Texture> HairColors { get; } =
        Solids(
            "FX",
            "#2B2427",
            "#543524",
            "#8A5630",
            "#E9BE55",
            "#C9571F",
            "#B9BDC6",
            "#F3E6C4",
            "#7D2B2B",
            "#2F78E6",
            "#E23B4B",
            "#2DBE7E",
            "#8C54E0",
            "#FF86BC",
            "#26304A"
        );

    /// <summary>Fair, golden, brown, dark and tan.</summary>
    public static IReadOnlyList<Texture> Skins { get; } =
        Solids("FS", "#FDD0AE", "#F2BE86", "#B97B4D", "#80502F", "#E0A670");

    public static IReadOnlyList<Texture> Kits { get; } = [.. Jerseys.All.Select(Kit)];

    /// <summary>The picture that dresses the footballer's body in a kit, named after it.</summary>
    public static Texture Kit(JerseyDesign jersey) =>
        new(KitPixels, KitPixels + SwatchPixels, canvas => PaintKit(canvas, jersey), jersey.Name);

    /// <summary>DH000 to DH030, and the blank DH999.</summary>
    public static IReadOnlyList<Texture> Emblems { get; } =
    [.. Enumerable.Range(0, EmblemCount).Select(i => Emblem($"DH{i:000}")), new(1, 1, _ => { }, "DH999")];

    /// <summary>The numbers 1 to 100, ten to a row from the top left.</summary>
    public static Texture Numbers { get; } =
        new(NumberPixels * NumbersInARow, NumberPixels * NumbersInARow, PaintNumbers) { Repeats = true };

    /// <summary>Where a kit's picture has the shirt's pattern.</summary>
    internal static UvRect KitPattern => new(0, SwatchShare + 0.02f, 1, 0.98f - SwatchShare);

    static float SwatchShare => SwatchPixels / (float)(KitPixels + SwatchPixels);

    /// <summary>Where a kit's picture has the colour of its sleeves (0), trim, shorts or socks (3).</summary>
    internal static Dye KitSwatch(int index) => new(Color.White, 0, new((index + 0.5f) / Swatches, SwatchShare / 2));

    static Texture[] Solids(string prefix, params string[] colors) =>
        [.. colors.Select((hex, i) => Texture.Solid(Color.Hex(hex), $"{prefix}{i + 1:000}"))];

    static Texture Emblem(string name) =>
        new(
            EmblemPixels,
            EmblemPixels,
            canvas => Sprites.Get("img_teamIcon_" + name).Draw(canvas, new(0, 0, EmblemPixels, EmblemPixels)),
            name
        );

    static void PaintKit(SKCanvas canvas, JerseyDesign jersey)
    {
        jersey.PaintPattern(canvas, new(0, 0, KitPixels, KitPixels));
        using var paint = new SKPaint();
        foreach (var (i, color) in new[] { jersey.Sleeves, jersey.Trim, jersey.Shorts, jersey.Socks }.Index())
        {
            paint.Color = color;
            canvas.DrawRect(i * SwatchPixels, KitPixels, SwatchPixels, 2 * SwatchPixels, paint);
        }
    }

    // White with a dark edge, which reads on every shirt.
    static void PaintNumbers(SKCanvas canvas)
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var edge = new SKPaint
        {
            Color = Theme.Bar,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 9,
            StrokeJoin = SKStrokeJoin.Round,
        };
        for (int i = 0; i < NumbersInARow * NumbersInARow; i++)
        {
            var cell = SKRect.Create(
                i % NumbersInARow * NumberPixels,
                i / NumbersInARow * NumberPixels,
                NumberPixels,
                NumberPixels
            );
            if (canvas.QuickReject(cell))
                continue;
            string text = $"{i + 1}";
            float size = text.Length switch
            {
                1 => 100,
                2 => 68,
                _ => 44,
            };
            var font = Fonts.For(text, size, FontWeight.Heavy);
            canvas.DrawText(text, cell.MidX, cell.MidY + size * 0.36f, SKTextAlign.Center, font, edge);
            canvas.DrawText(text, cell.MidX, cell.MidY + size * 0.36f, SKTextAlign.Center, font, fill);
        }
    }
}
