namespace Vantor.Client.DevTools;

/// <summary>
/// The two drawers that a showcase slides out from its sides. While one is out, only its own button to slide it back
/// answers: the other drawer's button, the close button, the size bar and the figure's turn wait.
/// </summary>
public sealed class ShowcaseDrawers(
    ShowcaseStage stage,
    (Widget Panel, Widget Opener, Widget Ok) left,
    (Widget Panel, Widget Opener, Widget Ok) right,
    Widget close,
    Widget scale
)
{
    float _leftStartPosX = -1,
        _leftEndPosX = -1,
        _rightStartPosX = -1,
        _rightEndPosX = -1;

    /// <summary>Keeps where both drawers stand when the page first opens, and how far each slides.</summary>
    public void TakePositions()
    {
        if (_leftStartPosX >= 0 || _leftEndPosX >= 0)
            return;
        (_leftStartPosX, _rightStartPosX) = (left.Panel.Offset.X, right.Panel.Offset.X);
        (_leftEndPosX, _rightEndPosX) = (
            _leftStartPosX + ShowcaseStage.DrawerSlide,
            _rightStartPosX - ShowcaseStage.DrawerSlide
        );
        stage.TakePositions();
    }

    public void OpenLeft() => Open(left, right, _leftEndPosX);

    public void CloseLeft() => Close(left, right, _leftStartPosX);

    public void OpenRight() => Open(right, left, _rightEndPosX);

    public void CloseRight() => Close(right, left, _rightStartPosX);

    /// <summary>Puts both drawers back in at once, as the page closes.</summary>
    public void PutBack()
    {
        left.Opener.Active = true;
        left.Panel.Offset = new(_leftStartPosX, left.Panel.Offset.Y);
        right.Opener.Active = true;
        right.Panel.Offset = new(_rightStartPosX, right.Panel.Offset.Y);
    }

    void Open((Widget Panel, Widget Opener, Widget Ok) side, (Widget Panel, Widget Opener, Widget Ok) other, float x)
    {
        (side.Ok.Active, other.Opener.Active, close.Active, scale.Active, stage.CanDrag) = (
            false,
            false,
            false,
            false,
            false
        );
        ShowcaseStage.Slide(side.Panel, x, () => (side.Opener.Active, side.Ok.Active) = (false, true));
    }

    void Close((Widget Panel, Widget Opener, Widget Ok) side, (Widget Panel, Widget Opener, Widget Ok) other, float x)
    {
        (side.Ok.Active, stage.CanDrag, scale.Active) = (false, true, true);
        ShowcaseStage.Slide(
            side.Panel,
            x,
            () => (close.Active, other.Opener.Active, side.Opener.Active) = (true, true, true)
        );
    }
}
