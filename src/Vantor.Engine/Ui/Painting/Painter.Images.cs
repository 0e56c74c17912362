using SkiaSharp;

namespace Vantor.Engine.Ui;

// Without a graphics card every pixel of a gradient, a curve or a blur is dear, and copying one is cheap. So skins and
// sprites are turned into images once, and are then copied pixel for pixel wherever the pose allows it.
public sealed partial class Painter
{
    const int LargestImage = 4096;
    const int FlatMiddle = 2;
    const int FadingMiddle = 192;
    const int MostBakedPixels = 96 * 96;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint imagePaint = new();
    readonly SKPaint plainPaint = new();

    // Where images are held while no widget is being drawn.
    HeldImages unheld;

    /// <summary>The images of the widget being drawn, found in its last drawing.</summary>
    ref HeldImages Held
    {
        get
        {
            if (state.Widget is { } widget)
                return ref widget.HeldImages;
            return ref unheld;
        }
    }

    /// <summary>Pixels to the unit for images: in steps of two, so that a change of scale needs few of them.</summary>
    float ImageScale
    {
        get
        {
            if (IsAtRest)
                return Screen.PixelsPerUnit;
            var matrix = state.ToPixels;
            float zoom = MathF.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
            float octave = MathF.Ceiling(MathF.Log2(zoom / Screen.PixelsPerUnit) - 0.25f);
            return Screen.PixelsPerUnit * float.Exp2(Math.Clamp(octave, -2, 2));
        }
    }

    public void DrawSkin(Skin skin, Rect rect, Color tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || tint.A <= 0)
            return;
        if (skin.IsFlat && skin.Radius <= 0)
        {
            DrawRect(rect, skin.Top * tint);
            return;
        }
        float scale = ImageScale;
        var pixels = UsePixelsOf(rect, scale);
        float radius = MathF.Round(FitRadius(skin.Radius * scale, pixels.Size) * 2) / 2;
        int margin = SkinMargin(skin, scale);
        int corner = margin + (int)MathF.Ceiling(MathF.Max(radius, skin.RimWidth * scale)) + 1;
        bool fades = skin.Top != skin.Bottom;
        int width = (int)MathF.Min(pixels.Width, 2 * corner + (fades && skin.Sideways ? FadingMiddle : FlatMiddle));
        int height = (int)MathF.Min(pixels.Height, 2 * corner + (fades && !skin.Sideways ? FadingMiddle : FlatMiddle));
        ref var held = ref Held;
        var image = ImageCache.Get(new(skin, width, height, scale, radius), RenderSkin, ref held.Skin);
        DrawSliced(image, new(margin + corner), pixels.Inflated(margin), tint, ref held.TintedSkin);
    }

    /// <summary>Fills a rectangle with hard edges on whole pixels, at least one across.</summary>
    public void DrawRect(Rect rect, Color color)
    {
        if (color.A <= 0)
            return;
        (plainPaint.Color, plainPaint.IsAntialias) = (state.Look.Apply(color), !IsAtRest);
        target.DrawRect(UsePixelsOf(rect, Screen.PixelsPerUnit), plainPaint);
    }

    /// <summary>Stretches a sprite over a rectangle; one with borders keeps them at their size.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || tint.A <= 0)
            return;
        float scale = ImageScale;
        if (sprite.Borders is var (left, top, right, bottom) && sprite.Borders != default)
        {
            var borders = new Insets(left * scale, top * scale, right * scale, bottom * scale);
            DrawSliced(ImageOf(sprite, sprite.Size), borders, UsePixelsOf(rect, scale), tint, ref Held.TintedSprite);
            return;
        }
        var image = ImageOf(sprite, rect.Size);
        var size = new Vector2(image.Width, image.Height);
        if (IsAtRest && MathF.Max(size.X, size.Y) < LargestImage)
        {
            var corner = Snap(Vector2.Transform(rect.Min, state.ToPixels));
            BakeTint(ref image, ref tint, ref Held.TintedSprite);
            Use(Matrix3x2.Identity).DrawImage(image, corner.X, corner.Y, Exact, ImagePaint(tint));
        }
        else
            DrawImage(image, rect, tint);
    }

    /// <summary>Stretches ready pixels over a rectangle.</summary>
    public void DrawImage(SKImage image, Rect rect, Color tint) =>
        Canvas.DrawImage(image, rect, Smooth, ImagePaint(tint));

    /// <summary>Shows, within the widget's rectangle, its part of an image that is stretched over the screen.</summary>
    internal void DrawOverScreen(SKImage image, Color tint)
    {
        PushClip(Bounds);
        Use(Matrix3x2.Identity).DrawImage(image, ScreenPixels, Smooth, ImagePaint(tint));
        Pop();
    }

    /// <summary>The pixels of a sprite shown at a size in units; good for this drawing only.</summary>
    internal SKImage ImageOf(Sprite sprite, Vector2 size)
    {
        var pixels = Vector2.Clamp(Vector2.Round(size * ImageScale), Vector2.One, new(LargestImage));
        return ImageCache.Get(
            new(sprite, (int)pixels.X, (int)pixels.Y),
            static key => ((Sprite)key.Source).Render(key.Width, key.Height),
            ref Held.Sprite
        );
    }

    /// <summary>The shared paint for images and shaders, set to a tint.</summary>
    internal SKPaint ImagePaint(Color tint)
    {
        imagePaint.Color = Color.White.WithAlpha(tint.A * state.Look.Alpha);
        imagePaint.ColorFilter = state.Look.FilterFor(tint);
        return imagePaint;
    }

    /// <summary>Sets the canvas up to count in an image's pixels, and gives the rectangle in whole ones.</summary>
    Rect UsePixelsOf(Rect rect, float scale)
    {
        if (IsAtRest)
        {
            Use(Matrix3x2.Identity);
            var snapped = Snap(rect.Transformed(state.ToPixels));
            return snapped with { Max = Vector2.Max(snapped.Max, snapped.Min + Vector2.One) };
        }
        var size = Vector2.Max(Vector2.Round(rect.Size * scale), Vector2.One);
        Use(Matrix3x2.CreateScale(rect.Size / size) * Matrix3x2.CreateTranslation(rect.Min) * state.ToPixels);
        return new(default, size);
    }

    void DrawSliced(SKImage image, Insets borders, Rect pixels, Color tint, ref ImageCache.Held heldTinted)
    {
        var (left, right) = StretchedSpan(image.Width, borders.Left, borders.Right);
        var (top, bottom) = StretchedSpan(image.Height, borders.Top, borders.Bottom);
        var filter = IsAtRest ? SKFilterMode.Nearest : SKFilterMode.Linear;
        BakeTint(ref image, ref tint, ref heldTinted);
        target.DrawImageNinePatch(image, new SKRectI(left, top, right, bottom), pixels, filter, ImagePaint(tint));
    }

    // A colour filter needs a program and a draw call of its own, so small images are kept in each of their colours.
    static void BakeTint(ref SKImage image, ref Color tint, ref ImageCache.Held held)
    {
        SKColor solid = tint.WithAlpha(1);
        if (solid == SKColors.White || image.Width * image.Height > MostBakedPixels)
            return;
        image = ImageCache.Get(new(image, image.Width, image.Height, Tint: solid), RenderTinted, ref held);
        tint = Color.White.WithAlpha(tint.A);
    }

    static SKImage RenderTinted(ImageCache.Key key)
    {
        using var surface = ImageCache.NewSurface(key.Width, key.Height);
        using var filter = SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage((SKImage)key.Source, 0, 0, Exact, paint);
        return surface.Snapshot();
    }

    static (int From, int To) StretchedSpan(int length, float before, float after)
    {
        var (from, to) = ((int)MathF.Ceiling(before), length - (int)MathF.Ceiling(after));
        return from < to ? (from, to) : (length / 2, length / 2 + 1);
    }

    static int SkinMargin(Skin skin, float scale) => (int)MathF.Ceiling(skin.Bleed * scale);

    static SKImage RenderSkin(ImageCache.Key key)
    {
        var skin = (Skin)key.Source;
        int margin = SkinMargin(skin, key.Scale);
        using var surface = ImageCache.NewSurface(key.Width + 2 * margin, key.Height + 2 * margin);
        skin.Render(surface.Canvas, SKRect.Create(margin, margin, key.Width, key.Height), key.Radius, key.Scale);
        return surface.Snapshot();
    }
}

/// <summary>
/// The images that a widget drew last, held by reference: drawn again alike, it finds them without a search of the
/// cache by value. One that the cache has dropped, or a source or size that differs, is looked for again.
/// </summary>
internal struct HeldImages
{
    internal ImageCache.Held Skin;
    internal ImageCache.Held TintedSkin;
    internal ImageCache.Held Sprite;
    internal ImageCache.Held TintedSprite;
}
