using Material.Icons;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>The icon library's outlines, each drawn in a square of <see cref="Side"/> units.</summary>
public static class Glyphs
{
    public const float Side = 24;

    static readonly Dictionary<Glyph, SKPath> outlines = [];
    static readonly Dictionary<Glyph, Sprite> sprites = [];

    public static SKPath Outline(Glyph glyph) =>
        outlines.TryGetValue(glyph, out var outline)
            ? outline
            : outlines[glyph] = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(glyph));

    /// <summary>The outline filled with white, to be tinted.</summary>
    public static Sprite Get(Glyph glyph) =>
        sprites.TryGetValue(glyph, out var sprite)
            ? sprite
            : sprites[glyph] = new(Side, Side, canvas => Fill(canvas, glyph));

    static void Fill(SKCanvas canvas, Glyph glyph)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(Outline(glyph), paint);
    }
}
