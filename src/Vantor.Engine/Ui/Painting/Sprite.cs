using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>
/// A vector picture: a natural size in units, and code that draws it from the top left corner with y down.
/// It is turned into pixels once for each size that it is shown at.
/// </summary>
public sealed class Sprite(float width, float height, Action<SKCanvas> draw)
{
    public string Name { get; set; } = "";

    public float Width => width;

    public float Height => height;

    public Vector2 Size => new(width, height);

    /// <summary>If set, the edges that keep their size while the middle stretches.</summary>
    public Insets Borders { get; init; }

    /// <summary>A sprite of one unit to the pixel.</summary>
    public static Sprite FromImage(SKImage image) =>
        new(
            image.Width,
            image.Height,
            canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))
        );

    /// <summary>Draws the sprite stretched over a rectangle, for one sprite that is made of others.</summary>
    public void Draw(SKCanvas canvas, SKRect rect)
    {
        int saved = canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / width, rect.Height / height);
        Log.Guard(draw, canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>New pixels of the sprite, which the caller owns.</summary>
    public SKImage Render(int pixelWidth, int pixelHeight)
    {
        using var surface = ImageCache.NewSurface(pixelWidth, pixelHeight);
        Draw(surface.Canvas, new(0, 0, pixelWidth, pixelHeight));
        return surface.Snapshot();
    }

    public override string ToString() => Name;
}
