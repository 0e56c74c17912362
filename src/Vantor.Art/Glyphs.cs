using Material.Icons;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>The icon library's outlines, each drawn in a square of <see cref="Side"/> units.</summary>
public static class Glyphs
{
    public const float Side = 24;

    static readonly Dictionary<Glyph, SKPath> outlines = [];
    static readonly Dictionary<Glyph, Sprite> sprites = [];
    static readonly Dictionary<(Glyph, Color, Color), Sprite> coloured = [];

    public static SKPath Outline(Glyph glyph) =>
        outlines.TryGetValue(glyph, out var outline)
            ? outline
            : outlines[glyph] = SKPath.ParseSvgPathData(
                GlyphOutlines.Kept.GetValueOrDefault(glyph) ?? MaterialIconDataProvider.GetData(glyph)
            );

    /// <summary>The outline filled with white, to be tinted.</summary>
    public static Sprite Get(Glyph glyph) =>
        sprites.TryGetValue(glyph, out var sprite) ? sprite : sprites[glyph] = White(glyph);

    // Apart, as the painter's capture of the glyph would otherwise be made at every look-up, found or not.
    static Sprite White(Glyph glyph) => new(Side, Side, canvas => Fill(canvas, glyph, Color.White));

    /// <summary>The outline with its halves coloured in. Untinted pictures are drawn in one batch, so rows of them use this.</summary>
    public static Sprite Get(Glyph glyph, Color left, Color right) =>
        coloured.TryGetValue((glyph, left, right), out var sprite)
            ? sprite
            : coloured[(glyph, left, right)] = Coloured(glyph, left, right);

    static Sprite Coloured(Glyph glyph, Color left, Color right) =>
        new(
            Side,
            Side,
            canvas =>
            {
                Fill(canvas, glyph, right);
                canvas.ClipRect(new(0, 0, Side / 2, Side));
                canvas.Clear();
                Fill(canvas, glyph, left);
            }
        );

    static void Fill(SKCanvas canvas, Glyph glyph, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(Outline(glyph), paint);
    }
}
