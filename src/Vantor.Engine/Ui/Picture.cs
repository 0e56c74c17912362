/*
 * Draws a sprite as a widget and works out the size the widget asks for from the sprite's own.
 * Paint keeps a fixed order: the base's painting, a clip to the filled part, the outline, then the
 * sprite, whole or as a repeating region. SpriteRect decides where the sprite lies, and both Paint
 * and PaintChildren go by it, so the mask over the children lines up with the picture. The wedge
 * path, tile shader and outline filter are kept between paintings and rebuilt when what they were
 * made from changes.
 */
using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>The side or the way that a partly filled picture grows from.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round the centre, starting at the top.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite. Without a size of its own it asks for the sprite's; it takes no touches unless told to.</summary>
public class Picture(Sprite? sprite = null, params IEnumerable<Node?> children) : Widget(children)
{
    const int OutlineCopies = 8;

    static readonly Rect Whole = new(0, 0, 1, 1);
    static readonly SKPaint KeepInside = new() { BlendMode = SKBlendMode.DstIn };
    /// <summary>
    /// One paint serves all pictures, so PaintOutline sets its colour filter before each use.
    /// </summary>
    static readonly SKPaint Silhouette = new();

    (SKPath? Path, Rect Rect, float Sweep) wedge;
    (SKShader? Shader, SKImage? Image) tiles;
    (SKColorFilter? Filter, Color Color) outline;

    public Sprite? Sprite
    {
        get;
        set
        {
            // Only a new size can alter the layout, and not even that when both sides are fixed;
            // swapping sprites of equal size just repaints.
            if (value?.Size != field?.Size && !(HasFixedWidth && HasFixedHeight))
                InvalidateLayout();
            Repaint(ref field, value);
        }
    } = sprite;

    /// <summary>Fits the sprite inside the rectangle rather than stretching it. Sprites with borders always stretch.</summary>
    public bool KeepsAspect
    {
        get;
        set => Repaint(ref field, value);
    } = true;

    /// <summary>How much of the sprite shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        // A NaN kept here would fail both tests in Paint and show the whole sprite, so it becomes
        // 0.
        set => Repaint(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    public FillMode FillMode
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The part that is shown, from (0, 0) at the bottom left to (1, 1); beyond that the sprite repeats.</summary>
    public Rect Region
    {
        get;
        set => Repaint(ref field, value);
    } = Whole;

    /// <summary>The colour of a line around the sprite's shape, <see cref="OutlineWidth"/> wide.</summary>
    public Color Outline
    {
        get;
        set => Repaint(ref field, value);
    }

    public float OutlineWidth
    {
        get;
        set => Repaint(ref field, value);
    } = 2;

    /// <summary>Shows the children only where the sprite is.</summary>
    public bool MasksChildren
    {
        get;
        set => Repaint(ref field, value);
    }

    protected internal override float Bleed => MathF.Max(base.Bleed, OutlineWidth);

    private protected override Color SkinTint => Color.White;

    /// <summary>
    /// With no sprite this is true, since null differs from the default, so callers must rule out a
    /// missing sprite first.
    /// </summary>
    bool IsSliced => Sprite?.Borders != default(Insets);

    /// <summary>Fixes the size at the sprite's natural one.</summary>
    public void UseNaturalSize() => Size = Sprite?.Size ?? Size;

    protected override WidthRange ContentWidth()
    {
        if (Sprite is null || (IsSliced && Flow.Count > 0))
            return base.ContentWidth();
        // A fixed height sets the width by the sprite's proportions: 200 by 100 in a height of 60
        // with 10 of padding gives 50 * 200 / 100 = 100.
        float width =
            HasFixedHeight && !IsSliced ? (Height - Padding.Vertical) * Sprite.Width / Sprite.Height : Sprite.Width;
        return new(width, width);
    }

    /// <summary>
    /// A fixed width scales the height up or down, any other width only down: a 200 by 100 sprite
    /// at width 400 is 200 high if the width is fixed, otherwise 100.
    /// </summary>
    protected override float ContentHeight(float width) =>
        Sprite is null || (IsSliced && Flow.Count > 0) ? base.ContentHeight(width)
        : IsSliced ? Sprite.Height
        : Sprite.Height * (HasFixedWidth ? width / Sprite.Width : MathF.Min(width / Sprite.Width, 1));

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (Sprite is null || FillAmount <= 0)
            return;
        var rect = SpriteRect(Sprite, painter.Size);
        // Clipping before the outline cuts the outline along with the sprite; the Pop at the end
        // undoes the Save in ClipToFill.
        if (FillAmount < 1)
            ClipToFill(painter, rect);
        if (Outline.A > 0)
            PaintOutline(painter, Sprite, rect);
        // A region without area draws nothing, which also keeps PaintRegion from dividing by zero.
        if (Region == Whole)
            painter.DrawSprite(Sprite, rect, Color);
        else if (Region is { Width: > 0, Height: > 0 })
            PaintRegion(painter, Sprite, rect);
        if (FillAmount < 1)
            painter.Pop();
    }

    protected internal override void PaintChildren(Painter painter)
    {
        if (!MasksChildren || Sprite is null)
        {
            base.PaintChildren(painter);
            return;
        }
        var rect = SpriteRect(Sprite, painter.Size);
        // The children get a layer of their own, because the mask would otherwise also wipe out
        // what was painted beneath them.
        painter.Canvas.SaveLayer(rect, null);
        base.PaintChildren(painter);
        // When this second layer is popped, its alpha multiplies the children: they vanish where
        // the sprite is clear and are halved where it is half clear. The next Pop puts the result
        // on the canvas.
        painter.Canvas.SaveLayer(rect, KeepInside);
        painter.DrawSprite(Sprite, rect, Color.White);
        painter.Pop();
        painter.Pop();
    }

    Rect SpriteRect(Sprite shown, Vector2 size)
    {
        if (IsSliced)
            return new(default, size);
        var room = new Rect(Padding.Left, Padding.Top, size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        if (!KeepsAspect || Region != Whole)
            return room;
        // The smaller ratio makes both sides fit: a 200 by 100 sprite in a room of 100 by 100 is
        // scaled by 0.5 to 100 by 50 and centred.
        return Rect.Around(room.Center, shown.Size * MathF.Min(room.Width / shown.Width, room.Height / shown.Height));
    }

    void ClipToFill(Painter painter, Rect rect)
    {
        // Y runs down here, so min is the top left corner. A quarter filled from the bottom at
        // height 100 leaves 75 empty, and the top edge moves down by 75.
        var (min, max, empty) = (rect.Min, rect.Max, rect.Size * (1 - FillAmount));
        var filled = FillMode switch
        {
            FillMode.FromLeft => new(min, max with { X = max.X - empty.X }),
            FillMode.FromRight => new(min with { X = min.X + empty.X }, max),
            FillMode.FromBottom => new(min with { Y = min.Y + empty.Y }, max),
            FillMode.FromTop => new(min, max with { Y = max.Y - empty.Y }),
            _ => rect,
        };
        painter.Canvas.Save();
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            painter.Canvas.ClipPath(
                Wedge(rect, FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360)),
                antialias: true
            );
        else
            painter.Canvas.ClipRect(filled);
    }

    /// <summary>
    /// The path stays owned by the cache and is disposed of when the rectangle or sweep changes, so
    /// callers must not dispose of it.
    /// </summary>
    SKPath Wedge(Rect rect, float sweep)
    {
        const float Top = -90;
        if (wedge.Path is not null && wedge.Rect == rect && wedge.Sweep == sweep)
            return wedge.Path;
        wedge.Path?.Dispose();
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Center.X, rect.Center.Y);
        // The circle's diameter is the rectangle's diagonal, so the wedge reaches the corners: 30
        // by 40 gives a diameter of 50.
        builder.ArcTo(Rect.Around(rect.Center, new(rect.Size.Length())), Top, sweep, false);
        builder.Close();
        wedge = (builder.Detach(), rect, sweep);
        return wedge.Path;
    }

    void PaintOutline(Painter painter, Sprite shown, Rect rect)
    {
        if (outline.Filter is null || outline.Color != Outline)
            outline = (SKColorFilter.CreateBlendMode(Outline, SKBlendMode.SrcIn), Outline);
        Silhouette.ColorFilter = outline.Filter;
        // The copies merge in one layer before the filter swaps their colour for the outline's, so
        // a translucent outline does not darken where they overlap.
        painter.Canvas.SaveLayer(rect.Inflated(OutlineWidth + 1), Silhouette);
        for (int i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            var shift = new Vector2(cos, sin) * OutlineWidth;
            painter.DrawSprite(shown, new(rect.Min + shift, rect.Max + shift), Color.White.WithAlpha(Color.A));
        }
        painter.Pop();
    }

    void PaintRegion(Painter painter, Sprite shown, Rect rect)
    {
        // The image is sized so that the region alone fills the rectangle: half the sprite's width
        // across 100 units asks for an image 200 units wide.
        var image = painter.ImageOf(shown, rect.Size / Region.Size);
        if (tiles.Image != image)
            tiles = (
                image.ToShader(
                    SKShaderTileMode.Repeat,
                    SKShaderTileMode.Repeat,
                    new SKSamplingOptions(SKFilterMode.Linear)
                ),
                image
            );
        var pixels = new Vector2(image.Width, image.Height);
        // Region counts y upwards but pixels run downwards, so the bottom quarter, 0 to 0.25,
        // becomes 0.75 to 1 of the image's height.
        var source = new Rect(
            new Vector2(Region.Min.X, 1 - Region.Max.Y) * pixels,
            new Vector2(Region.Max.X, 1 - Region.Min.Y) * pixels
        );
        var (canvas, paint) = (painter.Canvas, painter.ImagePaint(Color));
        canvas.Save();
        // These apply to the drawing in reverse: the source corner goes to the origin, is scaled
        // to the rectangle's size, then moves to its place.
        canvas.Translate(rect.Min.X, rect.Min.Y);
        canvas.Scale(rect.Width / source.Width, rect.Height / source.Height);
        canvas.Translate(-source.Min.X, -source.Min.Y);
        paint.Shader = tiles.Shader;
        canvas.DrawRect(source, paint);
        paint.Shader = null;
        canvas.Restore();
    }
}
