namespace Vantor.Engine.Ui;

/// <summary>The one finger: where it is, in canvas units, and what it has hold of.</summary>
public sealed class Pointer
{
    const float DragThreshold = 10;
    const float VelocityMemorySeconds = 0.04f;

    // Things move under a resting pointer too, but that is not worth a hit test in every frame.
    const int FramesBetweenHoverTests = 8;

    Widget? pressed;
    Widget? hovered;
    bool mayClick;
    bool mayLongPress;
    bool hasMoved;
    bool hasAppeared;

    internal Pointer() { }

    public Vector2 Position { get; private set; }

    /// <summary>The movement that the current drag event reports.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Units a second, over the last few frames.</summary>
    public Vector2 Velocity { get; private set; }

    public Vector2 PressPosition { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The frame of the latest press; -1 before the first.</summary>
    public int PressedInFrame { get; private set; } = -1;

    /// <summary>Real seconds since the press.</summary>
    public float HeldSeconds { get; private set; }

    /// <summary>The topmost widget that the press hit.</summary>
    public Widget? PressedOn { get; private set; }

    /// <summary>The widget that gets the drag events.</summary>
    public Widget? Dragging { get; private set; }

    /// <summary>The topmost widget under the pointer, other than the one being dragged.</summary>
    public Widget? Over => UiSystem.HitTest(Position, Dragging);

    /// <summary>Gives the rest of this touch to another widget as a drag, as a long press on a list's row may.</summary>
    public void HandDragTo(Widget widget)
    {
        if (!IsDown || Dragging == widget)
            return;
        Dragging?.RaiseDragEnded(this);
        (Dragging, mayClick, mayLongPress) = (widget, false, false);
        widget.RaiseDragStarted(this);
    }

    /// <summary>Keeps this touch from ending in a click.</summary>
    public void CancelClick() => mayClick = false;

    internal bool IsPressing(Widget widget) => IsDown && mayClick && pressed == widget;

    internal void Move(Vector2 position)
    {
        (Delta, Position, hasAppeared) = (position - Position, position, true);
        if (!IsDown || Delta == default)
            return;
        var travel = Position - PressPosition;
        if (!hasMoved && travel.Length() >= DragThreshold)
            BecomeDrag();
        if (hasMoved && Dragging is null)
            OfferDrag(MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? Axes.Horizontal : Axes.Vertical);
        if (Dragging is { IsLive: true })
            Dragging.RaiseDragged(this);
    }

    internal void Press()
    {
        (IsDown, PressPosition, HeldSeconds, Velocity, hasMoved) = (true, Position, 0, default, false);
        PressedInFrame = Clock.Frame;
        PressedOn = UiSystem.HitTest(Position);
        if (Input.Focus is Widget focused && PressedOn?.IsUnder(focused) != true)
            Input.Focus = null;
        pressed = Responding(PressedOn?.Nearest(static widget => widget.ListensToPress));
        mayClick = mayLongPress = true;
        for (var widget = PressedOn; widget is not null; widget = widget.ParentWidget)
            mayClick &= !widget.CatchMotion();
        pressed?.RaisePressed(this);
    }

    internal void Release()
    {
        IsDown = false;
        var over = Over;
        var clicked = Responding(pressed?.Nearest(static widget => widget.ListensToClick));
        if (pressed is { IsDestroyed: false })
            pressed.RaiseReleased(this);
        if (mayClick && clicked is not null && over?.IsUnder(clicked) == true)
            clicked.Click();
        if (hasMoved && Dragging is not null)
            Responding(UiSystem.MotionHitTest(Position, Dragging)?.Nearest(static widget => widget.ListensToDrop))
                ?.RaiseDropped(this);
        if (Dragging is { IsDestroyed: false })
            Dragging.RaiseDragEnded(this);
        (pressed, Dragging) = (null, null);
    }

    /// <summary>Answers whether the pointer was over the interface.</summary>
    internal bool TurnWheel(float notches)
    {
        var hit = UiSystem.MotionHitTest(Position);
        for (var widget = hit; widget is not null && !(widget.IsInteractable && widget.TakeWheel(notches)); )
            widget = widget.ParentWidget;
        return hit is not null;
    }

    internal void EndFrame(Vector2 moved, bool changed)
    {
        if (IsDown && Clock.RealDelta > 0)
        {
            HeldSeconds += Clock.RealDelta;
            float weight = 1 - MathF.Exp(-Clock.RealDelta / VelocityMemorySeconds);
            Velocity = Vector2.Lerp(Velocity, moved / Clock.RealDelta, weight);
            CheckLongPress();
        }
        if (hasAppeared && (changed || Clock.Frame % FramesBetweenHoverTests == 0))
            Hover(Over?.Nearest(static widget => widget.ListensToHover));
    }

    // A touch that began on a widget that stops only taps is no tap once it moves: it goes on as a drag of what lies
    // beneath, and can no longer click.
    void BecomeDrag()
    {
        hasMoved = true;
        if (PressedOn?.Nearest(static widget => widget.StopsOnlyTaps) is null)
            return;
        PressedOn = UiSystem.MotionHitTest(PressPosition);
        mayClick = mayLongPress = false;
    }

    void OfferDrag(Axes direction)
    {
        var taker = PressedOn;
        while (taker is not null && !taker.TakesDrag(direction))
            taker = taker.ParentWidget;
        if (Responding(taker) is not null)
            HandDragTo(taker!);
    }

    void CheckLongPress()
    {
        if (
            !mayLongPress
            || hasMoved
            || Responding(pressed) is not { ListensToLongPress: true } held
            || HeldSeconds < held.LongPressSeconds
        )
            return;
        mayClick = mayLongPress = false;
        held.RaiseLongPressed();
    }

    void Hover(Widget? widget)
    {
        if (widget == hovered)
            return;
        if (hovered is { IsDestroyed: false })
            hovered.RaiseHovered(false);
        hovered = widget;
        widget?.RaiseHovered(true);
    }

    static Widget? Responding(Widget? widget) => widget is { IsLive: true, IsInteractable: true } ? widget : null;
}
