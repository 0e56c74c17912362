namespace Vantor.Engine.Ui;

/// <summary>
/// The root of a widget tree, as large as the screen. Inside another tree it is laid out like any widget, but is
/// drawn and hit at its own <see cref="Order"/> and escapes its ancestors' clipping.
/// </summary>
public class Canvas : Widget
{
    public Canvas(int order = 0, params IEnumerable<Node?> children)
        : base(children) => (Order, IsCanvas) = (order, true);

    (long ChangedAt, Matrix3x2 Matrix, Vector2 Screen) coveredFor = (-1, default, default);
    Widget? covering;

    /// <summary>Higher is in front; it may be negative. Of equal ones, the one shown last is in front.</summary>
    public int Order
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UiSystem.Rearrange();
        }
    }

    /// <summary>False while the canvas has no place on the screen.</summary>
    internal virtual bool IsInView => true;

    /// <summary>Set while the canvas is hidden behind another that covers the screen, and so need not be placed.</summary>
    internal bool PlacePostponed
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UiSystem.CoverMoved();
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        UiSystem.Register(this);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        UiSystem.Rearrange();
    }

    /// <summary>
    /// The opaque widget in this canvas, outside the canvases within it, that fills the screen, if any. It is found
    /// again only when something in the canvas or its place has changed: every change to what a widget draws, its place
    /// or its size stamps it and its ancestors.
    /// </summary>
    internal Widget? Cover()
    {
        var matrix = CanvasMatrix;
        var key = (ChangedAt, matrix, Screen.Size);
        if (key != coveredFor)
            (coveredFor, covering) = (key, UiSystem.CoverIn(this, matrix));
        return covering;
    }

    internal virtual void Refresh()
    {
        if (ParentWidget is not null)
            return;
        // A new screen size arranges the whole tree; otherwise only what was marked is placed.
        if (LaidOutSize != RootSize())
            InvalidatePlacement();
        if (NeedsLayout)
            LayoutNow();
    }

    private protected override Vector2 RootSize() => Screen.Size;
}
