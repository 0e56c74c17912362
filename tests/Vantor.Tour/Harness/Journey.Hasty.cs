namespace Vantor.Tour;

partial class Journey
{
    /// <summary>
    /// Taps a control that hides itself, gives its place to another or folds what it lies in, and at once again at the
    /// same place, as a hasty player does: the first tap must have raised the closing shield, which takes the second,
    /// whatever lies beneath in this language.
    /// </summary>
    public void TapTwice(string name, Node? within = null, float settle = 0.6f)
    {
        var control = Find(name, within);
        var at = control.CanvasRect.Center;
        TapAt(at, settle: 0);
        if (!ClosingShield.Instance.IsUp)
            Fail(
                $"The second tap on {control.Path} would reach "
                    + $"{UiSystem.HitTest(at)?.Path ?? "the world beneath the interface"}: the closing shield is down"
            );
        TapAt(at, settle);
    }
}
