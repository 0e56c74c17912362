using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>A background: a rounded rectangle that fades from one colour to another, with a rim and a shadow.</summary>
public sealed record Skin(Color Top, Color Bottom)
{
    /// <summary>A radius that makes the ends of any rectangle half circles.</summary>
    public const float Round = 10000;

    public Skin(Color color)
        : this(color, color) { }

    public float Radius { get; init; }

    /// <summary>Fades from <see cref="Top"/> at the left to <see cref="Bottom"/> at the right instead.</summary>
    public bool Sideways { get; init; }

    /// <summary>A line along the inside of the edge.</summary>
    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    public Color Shadow { get; init; }

    /// <summary>How far the shadow fades out beyond the edge; 0 makes a hard lip.</summary>
    public float ShadowBlur { get; init; }

    /// <summary>How far the shadow lies below the rectangle.</summary>
    public float ShadowDrop { get; init; }

    internal bool IsSolid => Radius <= 0 && Top.A >= 1 && Bottom.A >= 1;

    internal bool IsFlat => Top == Bottom && !HasRim && Shadow.A <= 0;

    internal float Bleed => Shadow.A > 0 ? ShadowBlur + MathF.Abs(ShadowDrop) : 0;

    bool HasRim => RimWidth > 0 && Rim.A > 0;

    /// <summary>Draws the skin into a rectangle of pixels, at so many pixels to the unit.</summary>
    internal void Render(SKCanvas canvas, SKRect rect, float radius, float scale)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (Shadow.A > 0)
            RenderShadow(canvas, rect, radius, scale);
        var end = Sideways ? new SKPoint(rect.Right, rect.Top) : new SKPoint(rect.Left, rect.Bottom);
        using var fade = SKShader.CreateLinearGradient(
            rect.Location,
            end,
            new SKColor[] { Top, Bottom },
            SKShaderTileMode.Clamp
        );
        paint.Shader = fade;
        canvas.DrawRoundRect(rect, radius, radius, paint);
        if (!HasRim)
            return;
        float width = MathF.Max(RimWidth * scale, 1);
        (paint.Shader, paint.Color, paint.IsStroke, paint.StrokeWidth) = (null, Rim, true, width);
        rect.Inflate(-width / 2, -width / 2);
        radius = MathF.Max(radius - width / 2, 0);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    void RenderShadow(SKCanvas canvas, SKRect rect, float radius, float scale)
    {
        const float SigmasToFadeOut = 2.5f;
        using var blur =
            ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur * scale / SigmasToFadeOut) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Shadow,
            MaskFilter = blur,
        };
        using var body = new SKRoundRect(rect, radius);
        canvas.Save();
        // The shadow must not show through a translucent body.
        if (Top.A < 1 || Bottom.A < 1)
            canvas.ClipRoundRect(body, SKClipOperation.Difference, antialias: true);
        rect.Offset(0, ShadowDrop * scale);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        canvas.Restore();
    }
}
