namespace Vantor.Engine.Ui;

/// <summary>
/// The root of a widget tree, as large as the screen. Inside another tree it is laid out like any widget, but is
/// drawn and hit at its own <see cref="Order"/> and escapes its ancestors' clipping.
/// </summary>
public class Canvas : Widget
{
    public Canvas(int order = 0, params IEnumerable<Node?> children)
        : base(children) => (Order, IsCanvas) = (order, true);

    /// <summary>Higher is in front; it may be negative. Of equal ones, the one shown last is in front.</summary>
    public int Order { get; set; }

    /// <summary>False while the canvas has no place on the screen.</summary>
    internal virtual bool IsInView => true;

    /// <summary>Set while the canvas is hidden behind another that covers the screen, and so need not be placed.</summary>
    internal bool PlacePostponed { get; set; }

    protected override void OnShown()
    {
        base.OnShown();
        UiSystem.Register(this);
    }

    internal virtual void Refresh()
    {
        if (ParentWidget is null && (NeedsLayout || LaidOutSize != RootSize()))
        {
            InvalidatePlacement();
            LayoutNow();
        }
    }

    private protected override Vector2 RootSize() => Screen.Size;
}
