namespace Vantor.Engine.Ui;

// An event goes to the topmost widget under the pointer, then up to the nearest one that listens to it.
public partial class Widget
{
    bool? touchable;

    /// <summary>Whether touches stop here. Unless set, they do on a widget that has a skin or listens to them.</summary>
    public bool Touchable
    {
        get => touchable ?? (Skin is not null || ListensToPress || ListensToDrag || ListensToHover || ListensToDrop);
        set => touchable = value;
    }

    /// <summary>When false, the subtree still stops touches, but none of it responds; a button then looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through the whole subtree.</summary>
    public bool BlocksTouches
    {
        get;
        set => ChangeTouchRule(ref field, value);
    } = true;

    /// <summary>
    /// Whether the subtree stops only presses and taps: the wheel and drags go on to what lies beneath it, as a drag
    /// that began on it does once it moves away as a drag.
    /// </summary>
    public bool StopsOnlyTaps
    {
        get;
        set => ChangeTouchRule(ref field, value);
    }

    /// <summary>Goes up whenever a widget starts or stops letting touches, or the wheel and drags, by.</summary>
    internal static int TouchRuleChanges { get; private set; }

    static void ChangeTouchRule(ref bool member, bool value)
    {
        if (member == value)
            return;
        member = value;
        TouchRuleChanges++;
    }

    /// <summary>Given a point in canvas units, answers whether the subtree takes a touch there.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    /// <summary>How far beyond its rectangle the widget is hit, to give a small control a larger target.</summary>
    public float TouchMargin
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Repaint();
        }
    }

    /// <summary>How many widgets have found their reach again, for the tests.</summary>
    internal static int ReachFinds { get; private set; }

    /// <summary>How many widgets the hit tests have looked into, canvases asked whether they may be hit too, for the tests.</summary>
    internal static int HitWalks { get; set; }

    // All that the subtree may be hit in, in the widget's own space, and the stamp of the subtree that it was found at.
    Rect reach;
    long reachFor = -1;

    // How far the reach stands out past what it holds, for the rounding of the point brought into a child's space.
    const float ReachSlack = 1f / 64;

    /// <summary>The directions in which a drag starts here; others go on to the ancestors.</summary>
    public Axes DragAxes { get; set; } = Axes.Both;

    /// <summary>How long a press is held for <see cref="LongPressed"/>, in real seconds.</summary>
    public float LongPressSeconds { get; set; } = 0.5f;

    public bool IsInteractable => Interactable && ParentWidget?.IsInteractable != false;

    /// <summary>Pressed and released without a drag or a long press in between.</summary>
    public event Action? Clicked;

    public event Action? LongPressed;

    public event Action<Pointer>? Pressed;

    /// <summary>Goes to the widget that was pressed, wherever the pointer is by then.</summary>
    public event Action<Pointer>? Released;

    public event Action<Pointer>? DragStarted;

    public event Action<Pointer>? Dragged;

    public event Action<Pointer>? DragEnded;

    /// <summary>A drag of <see cref="Pointer.Dragging"/> ended over this widget.</summary>
    public event Action<Pointer>? Dropped;

    /// <summary>The pointer came over the subtree (true) or left it (false).</summary>
    public event Action<bool>? Hovered;

    internal bool ListensToClick => Clicked is not null;

    internal bool ListensToLongPress => LongPressed is not null;

    internal bool ListensToPress => ListensToClick || ListensToLongPress || Pressed is not null || Released is not null;

    internal bool ListensToDrag => DragStarted is not null || Dragged is not null || DragEnded is not null;

    internal bool ListensToDrop => Dropped is not null;

    internal bool ListensToHover => Hovered is not null;

    /// <summary>Calls the click listeners as a tap would.</summary>
    public void Click() => Log.Guard(Clicked);

    /// <summary>Answers whether the widget used a turn of the wheel; positive is away from the player.</summary>
    protected internal virtual bool TakeWheel(float notches) => false;

    internal virtual bool TakesDrag(Axes direction) => ListensToDrag && (DragAxes & direction) != 0;

    /// <summary>Stops whatever a touch inside the widget should stop; answers true if the touch is thereby used up.</summary>
    internal virtual bool CatchMotion() => false;

    internal void RaiseLongPressed() => Log.Guard(LongPressed);

    internal void RaisePressed(Pointer pointer) => Log.Guard(Pressed, pointer);

    internal void RaiseReleased(Pointer pointer) => Log.Guard(Released, pointer);

    internal void RaiseDragStarted(Pointer pointer) => Log.Guard(DragStarted, pointer);

    internal void RaiseDragged(Pointer pointer) => Log.Guard(Dragged, pointer);

    internal void RaiseDragEnded(Pointer pointer) => Log.Guard(DragEnded, pointer);

    internal void RaiseDropped(Pointer pointer) => Log.Guard(Dropped, pointer);

    internal void RaiseHovered(bool over) => Log.Guard(Hovered, over);

    /// <summary>The nearest of this widget and its ancestors that passes a test.</summary>
    internal Widget? Nearest(Func<Widget, bool> test) => test(this) ? this : ParentWidget?.Nearest(test);

    /// <summary>The topmost widget of the subtree at a point; for the wheel or a drag, passing those that stop only taps.</summary>
    internal Widget? Hit(Vector2 canvasPoint, in Matrix3x2 toCanvas, Widget? ignored, bool motion) =>
        TakesTouchesIn(ignored, motion) && Matrix3x2.Invert(toCanvas, out var toLocal)
            ? HitAt(canvasPoint, Vector2.Transform(canvasPoint, toLocal), ignored, motion)
            : null;

    bool TakesTouchesIn(Widget? ignored, bool motion) => BlocksTouches && this != ignored && !(motion && StopsOnlyTaps);

    // The hover asks in every frame that the pointer moves, through every canvas shown. A subtree whose reach the
    // pointer lies outside is passed by, and the pointer is brought into each child's space from its parent's, by the
    // child's own pose alone.
    Widget? HitAt(Vector2 canvasPoint, Vector2 point, Widget? ignored, bool motion)
    {
        HitWalks++;
        if (
            !Reach().Contains(point)
            || (Clips && !LocalRect.Contains(point))
            || HitFilter?.Invoke(canvasPoint) == false
        )
            return null;
        var children = Shown;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (
                !child.IsCanvas
                && child.TakesTouchesIn(ignored, motion)
                && child.FromParent(point) is { } local
                && child.HitAt(canvasPoint, local, ignored, motion) is { } hit
            )
                return hit;
        }
        return LocalRect.Inflated(TouchMargin).Contains(point) && Touchable ? this : null;
    }

    // The box round the widget's rectangle with its margin and the reach of every child shown but a canvas, found
    // again when anything in the subtree has moved, grown, shown or hidden since (see shapedAt).
    Rect Reach()
    {
        if (reachFor == shapedAt)
            return reach;
        (ReachFinds, HitWalks) = (ReachFinds + 1, HitWalks + 1);
        var around = LocalRect.Inflated(TouchMargin);
        var (min, max) = (around.Min, around.Max);
        var children = Shown;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsCanvas)
                continue;
            var seen = child.Reach().Transformed(child.FlatMatrix);
            (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
        }
        (reach, reachFor) = (new Rect(min, max).Inflated(ReachSlack), shapedAt);
        return reach;
    }

    // A point in the parent's space, in this widget's own; none while the widget is flattened to nothing.
    Vector2? FromParent(Vector2 point)
    {
        var (scale, position) = (LocalScale, LocalPosition);
        if (LocalRotation.IsIdentity)
        {
            return scale.X == 0 || scale.Y == 0
                ? null
                : new Vector2((point.X - position.X) / scale.X, (point.Y - position.Y) / scale.Y);
        }
        return Matrix3x2.Invert(FlatMatrix, out var toLocal) ? Vector2.Transform(point, toLocal) : null;
    }
}
