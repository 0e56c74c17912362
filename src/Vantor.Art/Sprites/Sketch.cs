using SkiaSharp;

namespace Vantor.Art;

/// <summary>Draws a sprite in short chained strokes. Paths are SVG path data; y runs down.</summary>
sealed class Sketch(SKCanvas canvas)
{
    public const float Side = 100;

    public SKCanvas Canvas => canvas;

    public static Sprite Sprite(Action<Sketch> draw) => Sprite(Side, Side, draw);

    public static Sprite Sprite(float width, float height, Action<Sketch> draw) =>
        new(width, height, canvas => draw(new(canvas)));

    public Sketch Fill(string path, Brush brush) => Paint(SKPath.ParseSvgPathData(path), brush);

    public Sketch Line(string path, Brush brush, float width) => Paint(SKPath.ParseSvgPathData(path), brush, width);

    /// <summary>Fills a path and grows it by <paramref name="radius"/>, which rounds its corners.</summary>
    public Sketch Soft(string path, Brush brush, float radius = 2) => Line(path, brush, 2 * radius).Fill(path, brush);

    public Sketch Box(float x, float y, float width, float height, float radius, Brush brush, float stroke = 0) =>
        Paint(Built(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius)), brush, stroke);

    public Sketch Rect(float x, float y, float width, float height, Brush brush) => Box(x, y, width, height, 0, brush);

    public Sketch Oval(float x, float y, float radiusX, float radiusY, Brush brush, float stroke = 0) =>
        Paint(Built(path => path.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY))), brush, stroke);

    public Sketch Disc(float x, float y, float radius, Brush brush) => Oval(x, y, radius, radius, brush);

    public Sketch Ring(float x, float y, float radius, Brush brush, float width) =>
        Oval(x, y, radius, radius, brush, width);

    public Sketch Polygon(Brush brush, params SKPoint[] corners) => Paint(Built(path => path.AddPoly(corners)), brush);

    /// <summary>A star whose notches lie at <paramref name="waist"/> of its radius.</summary>
    public Sketch Star(float x, float y, float radius, Brush brush, int points = 5, float waist = 0.48f)
    {
        var corners = new SKPoint[2 * points];
        for (int i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            float reach = i % 2 == 0 ? radius : radius * waist;
            corners[i] = new(x + sin * reach, y - cos * reach);
        }
        return Polygon(brush, corners);
    }

    public Sketch Sparkle(float x, float y, float radius) => Star(x, y, radius, Color.White, 4, 0.28f);

    /// <summary>An outline of the icon library, centred on a point.</summary>
    public Sketch Icon(Glyph glyph, float x, float y, float size, Brush brush) =>
        At(
            x,
            y,
            size / Glyphs.Side,
            s => s.At(-Glyphs.Side / 2, -Glyphs.Side / 2, 1, _ => Paint(new(Glyphs.Outline(glyph)), brush))
        );

    /// <summary>An icon that stands out from its ground by a shadow.</summary>
    public Sketch Emboss(Glyph glyph, float x, float y, float size, Brush brush) =>
        Icon(glyph, x, y + size * 0.04f, size, Palette.Shade(0.3f)).Icon(glyph, x, y, size, brush);

    /// <summary>Figures or a short code, centred on a point.</summary>
    public Sketch Text(string text, float x, float y, float size, Color color)
    {
        const float HalfCapHeight = 0.36f;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        var font = Fonts.For(text, size, FontWeight.Heavy);
        canvas.DrawText(text, x, y + size * HalfCapHeight, SKTextAlign.Center, font, paint);
        return this;
    }

    /// <summary>Light that fades away from a point.</summary>
    public Sketch Glow(float x, float y, float radius, Color color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(x, y),
            radius,
            new SKColor[] { color, color.WithAlpha(0) },
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
        return this;
    }

    /// <summary>Another sprite, <paramref name="width"/> wide and centred on a point.</summary>
    public Sketch Place(string name, float x, float y, float width, float degrees = 0)
    {
        var sprite = Sprites.Get(name);
        var half = sprite.Size / 2;
        return At(x, y, width / sprite.Width, _ => sprite.Draw(canvas, new(-half.X, -half.Y, half.X, half.Y)), degrees);
    }

    /// <summary>Draws with the origin moved to a point, scaled and turned clockwise.</summary>
    public Sketch At(float x, float y, float scale, Action<Sketch> draw, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw(this);
        return this;
    }

    /// <summary>Draws twice: as it is, and mirrored in an upright line.</summary>
    public Sketch Mirrored(Action<Sketch> draw, float axis = Side / 2)
    {
        draw(this);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1, axis, 0);
        draw(this);
        return this;
    }

    /// <summary>Draws only within a path.</summary>
    public Sketch Inside(string path, Action<Sketch> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var clip = SKPath.ParseSvgPathData(path);
        canvas.ClipPath(clip, antialias: true);
        draw(this);
        return this;
    }

    /// <summary>Draws only within a rounded rectangle that starts at the origin.</summary>
    public Sketch Framed(float width, float height, float radius, Action<Sketch> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var frame = new SKRoundRect(new(0, 0, width, height), radius);
        canvas.ClipRoundRect(frame, antialias: true);
        draw(this);
        return this;
    }

    public Sketch Repeat(int count, Action<int> draw)
    {
        for (int i = 0; i < count; i++)
            draw(i);
        return this;
    }

    /// <summary>Beams that fan out all round a point.</summary>
    public Sketch Rays(float x, float y, float length, Color color, int count = 12) =>
        Repeat(
            count,
            i =>
                At(
                    x,
                    y,
                    length,
                    s => s.Polygon(color, new(0, 0), new(-1.5f / count, -1), new(1.5f / count, -1)),
                    i * 360f / count
                )
        );

    /// <summary>A number from 0 to 1 that looks random but is the same at every drawing.</summary>
    public static float Scatter(int index, int salt = 0)
    {
        uint bits = (uint)(index * 374761393 + salt * 668265263 + 1013904223);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65536f;
    }

    static SKPath Built(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    // Takes over the path.
    Sketch Paint(SKPath path, Brush brush, float stroke = 0)
    {
        using var owned = path;
        using var fade = brush.Top == brush.Bottom ? null : Fade(path.TightBounds, brush);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = fade is null ? brush.Top : Color.White,
            Shader = fade,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
        return this;
    }

    static SKShader Fade(SKRect bounds, Brush brush) =>
        SKShader.CreateLinearGradient(
            new(0, bounds.Top),
            new(0, bounds.Bottom),
            new SKColor[] { brush.Top, brush.Bottom },
            SKShaderTileMode.Clamp
        );
}
