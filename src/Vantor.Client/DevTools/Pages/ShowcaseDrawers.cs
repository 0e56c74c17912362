namespace Vantor.Client.DevTools;

/// <summary>
/// The two drawers of a showcase page. Opening one hides the other's button, the close button and the scale, and holds
/// the figure still until its OK button slides it back.
/// </summary>
public sealed class ShowcaseDrawers(ShowcaseStage stage, Widget scale, Widget close)
{
    readonly Side left = new();
    readonly Side right = new();
    bool placesTaken;

    /// <summary>The drawer, its button and its OK button of each side.</summary>
    public ShowcaseDrawers Sides((Widget Drawer, Widget Button, Widget Ok) leftSide, (Widget, Widget, Widget) rightSide)
    {
        (left.Drawer, left.Button, left.Ok) = leftSide;
        (right.Drawer, right.Button, right.Ok) = rightSide;
        return this;
    }

    /// <summary>Reads where the drawers stand shut, the first time the page opens.</summary>
    public void TakePlaces()
    {
        if (placesTaken)
            return;
        placesTaken = true;
        (left.Shut, right.Shut) = (left.Drawer.Offset.X, right.Drawer.Offset.X);
        (left.Open, right.Open) = (left.Shut + ShowcaseStage.DrawerSlide, right.Shut - ShowcaseStage.DrawerSlide);
        stage.TakePositions();
    }

    public void OpenLeft() => Open(left, right);

    public void OpenRight() => Open(right, left);

    public void ShutLeft() => Shut(left, right);

    public void ShutRight() => Shut(right, left);

    /// <summary>Puts both drawers back, shut, for the page's next opening.</summary>
    public void PutAway()
    {
        foreach (var side in (ReadOnlySpan<Side>)[left, right])
        {
            side.Button.Active = true;
            side.Drawer.Offset = new(side.Shut, side.Drawer.Offset.Y);
        }
    }

    void Open(Side side, Side other)
    {
        (side.Ok.Active, other.Button.Active, close.Active, scale.Active, stage.CanDrag) = (
            false,
            false,
            false,
            false,
            false
        );
        ShowcaseStage.Slide(side.Drawer, side.Open, () => (side.Button.Active, side.Ok.Active) = (false, true));
    }

    void Shut(Side side, Side other)
    {
        (side.Ok.Active, stage.CanDrag, scale.Active) = (false, true, true);
        ShowcaseStage.Slide(
            side.Drawer,
            side.Shut,
            () => (close.Active, other.Button.Active, side.Button.Active) = (true, true, true)
        );
    }

    sealed class Side
    {
        public Widget Drawer = null!;
        public Widget Button = null!;
        public Widget Ok = null!;
        public float Shut;
        public float Open;
    }
}
