using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>
/// Walks the widgets and draws them. A widget paints in units from its own top left corner, with y down; the paints
/// that it is handed already carry its ancestors' fading and greying.
/// </summary>
public sealed partial class Painter
{
    // Badges and shadows reach a little beyond the rows that own them.
    const float RowOverhang = 48;

    readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    readonly SKRoundRect clipShape = new();
    SKCanvas target = null!;
    Matrix3x2 screenToPixels;
    Matrix3x2 applied;
    Widget? cover;
    State state;

    internal Painter() { }

    /// <summary>The canvas, set up for the widget being painted. Undo any transform or clip that you give it.</summary>
    public SKCanvas Canvas => Use(state.ToPixels);

    public Vector2 Size => state.Size;

    public Rect Bounds => new(default, state.Size);

    /// <summary>The opacity that the widget's ancestors, and its own group alpha, leave it.</summary>
    public float Alpha => state.Look.Alpha;

    internal Rect ScreenPixels { get; private set; }

    /// <summary>The shared paint, set to fill; use it before asking for another.</summary>
    public SKPaint Fill(Color color)
    {
        (shapePaint.Color, shapePaint.IsStroke) = (state.Look.Apply(color), false);
        return shapePaint;
    }

    /// <summary>The shared paint, set to stroke with round ends and corners.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        (shapePaint.Color, shapePaint.IsStroke, shapePaint.StrokeWidth) = (state.Look.Apply(color), true, width);
        return shapePaint;
    }

    internal void Begin(SKCanvas canvas, Widget? screenCover)
    {
        (target, cover) = (canvas, screenCover);
        canvas.Save();
        var origin = new Vector2(canvas.TotalMatrix.TransX, canvas.TotalMatrix.TransY);
        screenToPixels = ScreenToPixels(origin);
        ScreenPixels = new(origin, origin + new Vector2(Screen.PixelWidth, Screen.PixelHeight));
        (applied, state.Clip) = (default, ScreenPixels);
        Use(Matrix3x2.Identity).ClipRect(state.Clip);
    }

    // From the screen's units, from its middle and up, to its pixels from a corner and down.
    Matrix3x2 ScreenToPixels(Vector2 origin = default) =>
        new(
            Screen.PixelsPerUnit,
            0,
            0,
            -Screen.PixelsPerUnit,
            origin.X + Screen.PixelWidth / 2f,
            origin.Y + Screen.PixelHeight / 2f
        );

    internal void End()
    {
        target.Restore();
        ImageCache.Trim();
    }

    /// <summary>
    /// Lays a widget out and paints it with what it holds once, shown or hidden, where nobody sees it: the pictures at
    /// their sizes and the skins that it draws as it stands are made now, with the interface's programs for them, and
    /// not in the frame in which it first shows. Does nothing where there is no context to draw in.
    /// </summary>
    public static void PaintAhead(Widget widget)
    {
        if (!CanPaintAhead)
            return;
        widget.LayoutNow();
        var ahead = painterAhead ??= new();
        var pose = widget.CanvasMatrix * ahead.ScreenToPixels();
        var placed = widget.LocalRect.Inflated(widget.Bleed).Transformed(pose);
        // Painted near the corner of a picture of its own size, wherever it stands now, as far from whole pixels as
        // there: the edges that it snaps to them fall alike, and so do the sizes of its pictures.
        var corner = new Vector2(MathF.Floor(placed.Min.X), MathF.Floor(placed.Min.Y));
        pose.Translation -= corner;
        var extent = placed.Max - corner;
        var size = Vector2.Clamp(new(MathF.Ceiling(extent.X), MathF.Ceiling(extent.Y)), Vector2.One, new(LargestImage));
        var skia = Gpu.Skia;
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(skia, false, info))
        {
            if (surface is null)
                return;
            // A widget that is faded out until it first shows is painted as it will show.
            float alpha = widget.Alpha;
            widget.Alpha = 1;
            skia.ResetContext();
            ahead.Begin(surface.Canvas, null);
            ahead.state.Look = new(1, false, 0);
            ahead.Draw(widget, pose, isInLine: false);
            ahead.End();
            skia.Flush();
            widget.Alpha = alpha;
        }
        skia.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>Whether <see cref="PaintAhead"/> can paint here and now: where there is no context, it does nothing.</summary>
    public static bool CanPaintAhead => Gpu.IsCurrent && !Gpu.IsLent;

    // Made at its first use: the painter's type is first touched in a frame, which must not allocate.
    static Painter? painterAhead;

    internal void DrawCanvas(Canvas canvas)
    {
        state.Look = new(1, false, 0);
        for (var above = canvas.ParentWidget; above is not null; above = above.ParentWidget)
            state.Look = new(state.Look.Alpha * above.Alpha, state.Look.Grey || above.Greyed, 0);
        Draw(canvas, canvas.CanvasMatrix * screenToPixels, isInLine: canvas is FloatingCanvas);
    }

    internal void DrawChildren(Widget parent)
    {
        var children = parent.Shown;
        if (children.Count == 0)
            return;
        var outer = state.Clip;
        if (parent.Clips)
        {
            PushClip(Bounds, parent.Skin?.Radius ?? 0);
            state.Clip = outer.Intersection(Bounds.Transformed(state.ToPixels));
        }
        bool keeps = parent is VirtualList;
        foreach (var child in children)
        {
            if (!child.IsCanvas && (cover is null || cover.IsUnder(child)))
                Draw(child, child.FlatMatrix * state.Pose, parent.LinesUpChildren, keeps);
        }
        if (parent.Clips)
            Pop();
        state.Clip = outer;
    }

    /// <summary>Limits drawing to a rectangle until <see cref="Pop"/>.</summary>
    internal void PushClip(Rect rect, float radius = 0)
    {
        target.Save();
        var pixels = rect.Transformed(state.ToPixels);
        if (radius > 0)
        {
            radius = FitRadius(radius, rect.Size);
            clipShape.SetRect(rect, radius, radius);
            Canvas.ClipRoundRect(clipShape, antialias: true);
        }
        else if (state.ToPixels.M12 == 0)
            Use(Matrix3x2.Identity).ClipRect(Snap(pixels));
        else
            Canvas.ClipRect(rect, antialias: true);
    }

    /// <summary>Ends a clip or a layer.</summary>
    public void Pop()
    {
        target.Restore();
        applied = default;
    }

    void Draw(Widget widget, Matrix3x2 pose, bool isInLine, bool keeps = false)
    {
        const float Invisible = 1 / 512f;
        var look = new Look(
            state.Look.Alpha * Maths.Clamp01(widget.Alpha),
            state.Look.Grey || widget.Greyed,
            state.Look.Light
        );
        widget.Dress(ref look, ref pose);
        if (look.Alpha < Invisible || !(MathF.Abs(pose.GetDeterminant()) > 1e-6f))
            return;
        var rect = widget.LocalRect;
        bool inView = state.Clip.Overlaps(rect.Inflated(widget.Bleed).Transformed(pose));
        if (
            !inView
            && (widget.Clips || (isInLine && !state.Clip.Overlaps(rect.Inflated(RowOverhang).Transformed(pose))))
        )
            return;
        var outer = state;
        state = new(look, pose, PaintSpace(rect, pose), rect.Size, state.Clip, widget);
        if (cover == widget)
            cover = null;
        if (keeps && inView && cover is null && DrawKept(widget))
        {
            state = outer;
            return;
        }
        if (inView && cover is null)
            PaintGuarded(widget);
        widget.PaintChildren(this);
        state = outer;
    }

    void PaintGuarded(Widget widget)
    {
        try
        {
            widget.Paint(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    static Matrix3x2 PaintSpace(Rect rect, in Matrix3x2 pose) =>
        new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * pose;

    /// <summary>The canvas with its origin moved to the whole pixel nearest to a point, which keeps text sharp and still.</summary>
    internal SKCanvas CanvasAt(Vector2 origin)
    {
        var corner = Vector2.Transform(origin, state.ToPixels);
        return Use(state.ToPixels with { Translation = IsAtRest ? Snap(corner) : corner });
    }

    SKCanvas Use(in Matrix3x2 matrix)
    {
        if (matrix != applied)
        {
            applied = matrix;
            target.SetMatrix(
                new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1)
            );
        }
        return target;
    }

    /// <summary>Whether the widget is neither turned nor scaled, so that it can be drawn pixel for pixel.</summary>
    bool IsAtRest =>
        state.ToPixels is { M12: 0, M21: 0 } matrix
        && MathF.Abs(matrix.M11 - Screen.PixelsPerUnit) + MathF.Abs(matrix.M22 - Screen.PixelsPerUnit) < 1e-4f;

    // The bias keeps edges that lie on half pixels from flickering between two with rounding errors.
    static Vector2 Snap(Vector2 pixel) => Vector2.Round(pixel + new Vector2(0.013f));

    static Rect Snap(Rect pixels) => new(Snap(pixels.Min), Snap(pixels.Max));

    static float FitRadius(float radius, Vector2 size) => MathF.Min(radius, MathF.Min(size.X, size.Y) / 2);

    /// <param name="Pose">From the widget's layout space (pivot, y up) to pixels.</param>
    /// <param name="ToPixels">From its paint space (top left, y down) to pixels.</param>
    /// <param name="Widget">The widget being drawn, whose images are held in it.</param>
    record struct State(Look Look, Matrix3x2 Pose, Matrix3x2 ToPixels, Vector2 Size, Rect Clip, Widget? Widget);
}
