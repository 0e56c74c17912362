using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>
/// Shows a blurred still of whatever was behind it when it appeared, tinted by its colour. While it fills the screen,
/// nothing behind it needs drawing.
/// </summary>
public class BlurBackdrop : Widget
{
    const int Shrink = 4;

    SKImage? still;
    Vector2 stillSize;

    public BlurBackdrop(params IEnumerable<Node?> children)
        : base(children) => Touchable = true;

    /// <summary>The strength of the blur, in canvas units.</summary>
    public float Radius { get; set; } = 10;

    protected override bool Ticks => true;

    /// <summary>Takes a new still in the next frame.</summary>
    public void Retake()
    {
        still?.Dispose();
        (still, Opaque) = (null, false);
    }

    protected override void OnHidden() => Retake();

    protected override void Tick()
    {
        if (stillSize != new Vector2(Screen.PixelWidth, Screen.PixelHeight))
            Retake();
        Opaque = still is not null && Color.A >= 1;
    }

    protected internal override void Paint(Painter painter)
    {
        still ??= Take(painter);
        if (still is not null)
            painter.DrawOverScreen(still, Color);
    }

    SKImage? Take(Painter painter)
    {
        using var snapshot = painter.Canvas.Surface?.Snapshot(SKRectI.Round(painter.ScreenPixels));
        if (snapshot is null)
            return null;
        stillSize = painter.ScreenPixels.Size;
        using var pixels = snapshot.ToRasterImage(ensurePixelData: true);
        using var surface = ImageCache.NewSurface(pixels.Width / Shrink, pixels.Height / Shrink);
        var small = (SKRect)surface.Canvas.DeviceClipBounds;
        float sigma = Radius * Screen.PixelsPerUnit / Shrink;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, small);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(pixels, small, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return surface.Snapshot();
    }
}
