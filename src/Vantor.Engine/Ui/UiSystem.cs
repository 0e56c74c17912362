using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>The interface's share of a frame: input, layout and drawing of all live canvases.</summary>
public static class UiSystem
{
    static readonly List<Canvas> canvases = [];
    static readonly Painter painter = new();

    // Goes up when a canvas is shown, hidden or put in another order: until then the list stays sorted and live.
    static int arrangement;
    static int sortedFor = -1;

    // The cover found, and what it was found for: a layout and the drawing after it ask alike.
    static (long Changes, int Arrangement, Vector2 Screen) coverFor = (-1, -1, default);
    static (Widget? Widget, int CanvasIndex) cover;

    static UiSystem() =>
        Runtime.Resetting += static () =>
        {
            (WasCovered, coverFor, sortedFor) = (false, (-1, -1, default), -1);
            hittableFor.AsSpan().Fill((-1, 0, 0, 0));
        };

    /// <summary>Whether an opaque widget filled the screen at the last layout, so that no world was drawn behind it.</summary>
    internal static bool WasCovered { get; private set; }

    /// <summary>True while an opaque widget fills the screen, so that the world need not be drawn.</summary>
    public static bool CoversScreen => FindCover().Widget is not null;

    /// <summary>The widget that takes a touch at a point in canvas units, if any.</summary>
    public static Widget? HitTest(Vector2 point, Widget? ignored = null) => HitTest(point, ignored, motion: false);

    /// <summary>The widget that takes the wheel or a drag at a point: one that stops only taps lets them by.</summary>
    internal static Widget? MotionHitTest(Vector2 point, Widget? ignored = null) =>
        HitTest(point, ignored, motion: true);

    // Whether a widget lets a touch, or the wheel and a drag, through its whole subtree. Kept, not written in the test:
    // a lambda that reads the test's arguments would be made anew at every call, and the pointer's hover asks often.
    static readonly Func<Widget, bool> letsTouchesBy = static widget => !widget.BlocksTouches;
    static readonly Func<Widget, bool> letsMotionBy = static widget => !widget.BlocksTouches || widget.StopsOnlyTaps;

    static Widget? HitTest(Vector2 point, Widget? ignored, bool motion)
    {
        var hittable = Hittable(motion);
        for (int i = 0; i < hittable.Count; i++)
        {
            var canvas = hittable[i];
            if (canvas.Hit(point, canvas.CanvasMatrix, ignored, motion) is { } hit)
                return hit;
        }
        return null;
    }

    // Goes up when a canvas that hangs in the world comes into view or leaves it.
    static int views;

    internal static void ViewChanged() => views++;

    // The canvases that a touch, or the wheel and a drag, may stop in, front to back, and what they were found at: a
    // canvas out of view, or in a tree that lets them by, is not asked until the canvases, a parent or a rule change.
    static readonly List<Canvas>[] hittable =
    [
        [],
        [],
    ];
    static readonly (int Canvases, int Parents, int Rules, int Views)[] hittableFor = [(-1, 0, 0, 0), (-1, 0, 0, 0)];

    static List<Canvas> Hittable(bool motion)
    {
        SortCanvases();
        int which = motion ? 1 : 0;
        var key = (arrangement, Node.Arrangement, Widget.TouchRuleChanges, views);
        var found = hittable[which];
        if (hittableFor[which] == key)
            return found;
        hittableFor[which] = key;
        found.Clear();
        var letsBy = motion ? letsMotionBy : letsTouchesBy;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            Widget.HitWalks++;
            if (canvas.IsInView && canvas.Nearest(letsBy) is null)
                found.Add(canvas);
        }
        return found;
    }

    /// <summary>Every live label whose text does not fit its box.</summary>
    public static IEnumerable<Label> OverflowingLabels() => LiveLabels().Where(label => label.Overflows);

    public static void DispatchInput()
    {
        Log.Guard(Input.Dispatch);
        Widget.TickAll();
    }

    /// <summary>
    /// Lays out every canvas. Those behind a screen that was covered in the last layout are not placed until they are
    /// drawn again: a page over the grounds spares the labels that hang over it their projection.
    /// </summary>
    public static void Layout()
    {
        var (cover, first) = FindCover();
        WasCovered = cover is not null;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.PlacePostponed = i < first;
            Log.Guard(static canvas => canvas.Refresh(), canvas);
        }
    }

    static int coverMoves;

    // A canvas went behind a cover or came out, in a layout or in the drawing after one that found another cover.
    internal static void CoverMoved() => coverMoves++;

    /// <summary>
    /// Moves whenever a canvas goes behind a cover or comes out from behind one, or a node goes to another parent:
    /// until it moves, <see cref="Widget.IsBehindCover"/> of every widget stands.
    /// </summary>
    public static (int Covers, int Parents) CoverStamp => (coverMoves, Node.Arrangement);

    /// <summary>Draws onto a canvas whose unit is the pixel, with the screen's top left corner at its origin.</summary>
    public static void Draw(SKCanvas target)
    {
        var (cover, first) = FindCover();
        for (int i = first; i < canvases.Count; i++)
        {
            if (canvases[i].PlacePostponed)
            {
                canvases[i].PlacePostponed = false;
                Log.Guard(static canvas => canvas.Refresh(), canvases[i]);
            }
        }
        painter.Begin(target, cover);
        for (int i = first; i < canvases.Count; i++)
        {
            if (canvases[i].IsInView)
                painter.DrawCanvas(canvases[i]);
        }
        painter.End();
    }

    /// <summary>The canvases that the next drawing paints, back to front, those that only label the world aside.</summary>
    public static IEnumerable<Canvas> DrawnCanvases() =>
        Drawn().Canvases.Where(static canvas => canvas is not FloatingCanvas);

    /// <summary>The canvases that hang in the world and that the next drawing paints, back to front.</summary>
    public static IEnumerable<FloatingCanvas> DrawnFloatingCanvases() => Drawn().Canvases.OfType<FloatingCanvas>();

    /// <summary>The canvases that the next drawing paints, back to front, and the widget that hides all behind it, if any.</summary>
    internal static (IReadOnlyList<Canvas> Canvases, Widget? Cover) Drawn()
    {
        var (cover, first) = FindCover();
        return ([.. canvases.Skip(first).Where(static canvas => canvas.IsLive && canvas.IsInView)], cover);
    }

    internal static IEnumerable<Label> LiveLabels() =>
        canvases
            .Where(canvas => canvas.IsLive && canvas.ParentWidget is null)
            .SelectMany(canvas => canvas.GetBelow<Label>())
            .Where(label => label.IsLive);

    internal static void Register(Canvas canvas)
    {
        canvases.Remove(canvas);
        canvases.Add(canvas);
        arrangement++;
    }

    /// <summary>Call when a canvas leaves the screen or changes its order.</summary>
    internal static void Rearrange() => arrangement++;

    // An insertion sort: stable, free of allocation, and the list is nearly always in order already.
    static void SortCanvases()
    {
        if (sortedFor == arrangement)
            return;
        sortedFor = arrangement;
        canvases.RemoveAll(static canvas => !canvas.IsLive);
        for (int i = 1; i < canvases.Count; i++)
        {
            for (int j = i; j > 0 && canvases[j - 1].Order > canvases[j].Order; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
    }

    // The topmost canvas that has a place on the screen and is not faded, with a cover in it. Each canvas keeps what it
    // found until something in it changes (see Canvas.Cover), and the whole answer stands until anything drawn, the
    // canvases or the screen change.
    static (Widget? Widget, int CanvasIndex) FindCover()
    {
        SortCanvases();
        var key = (Widget.LastChange, arrangement, Screen.Size);
        if (key == coverFor)
            return cover;
        coverFor = key;
        cover = (null, 0);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (
                canvas.IsInView
                && canvas.Nearest(static widget => widget.Alpha < 1) is null
                && canvas.Cover() is { } found
            )
            {
                cover = (found, i);
                break;
            }
        }
        return cover;
    }

    internal static Widget? CoverIn(Widget widget, in Matrix3x2 toCanvas)
    {
        const float Rounding = 0.1f;
        var screen = Rect.Around(default, Screen.Size).Inflated(-Rounding);
        if (widget.Alpha < 1 || toCanvas.M12 != 0 || !widget.LocalRect.Transformed(toCanvas).Contains(screen))
            return null;
        var children = widget.Shown;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].IsCanvas && CoverIn(children[i], children[i].FlatMatrix * toCanvas) is { } cover)
                return cover;
        }
        return widget.IsSolid ? widget : null;
    }
}
