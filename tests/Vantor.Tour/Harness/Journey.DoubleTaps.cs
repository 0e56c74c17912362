using Vantor.Client.Tutorial;

namespace Vantor.Tour;

partial class Journey
{
    /// <summary>
    /// Follows every tap on a control that closes a page or a message box at once with a second one at the same place,
    /// as a hasty player does, and fails if that second tap reaches anything that answers a touch.
    /// </summary>
    public static bool DoublesClosingTaps { get; set; }

    /// <summary>How many second taps have been made since the count was last cleared.</summary>
    public static int SecondTaps { get; set; }

    protected override void TapControl(Widget control, Vector2 point)
    {
        var shown = DoublesClosingTaps ? ShownDialogs() : [];
        base.TapControl(control, point);
        if (!DoublesClosingTaps || !shown.Except(ShownDialogs()).Any())
            return;
        SecondTaps++;
        Press(point);
        // Beneath the interface lie the grounds or the match, where a tap may open a building or be refused.
        string? reached = Input.Pointer.PressedOn is { } pressed
            ? pressed.Nearest(static widget => widget.ListensToPress)?.Path
            : "the world beneath the interface";
        Release();
        if (reached is not null)
            Fail($"The second tap on {control.Path}, as its dialog closed, reached {reached}");
    }

    // Pages that are open, message boxes that wait for an answer, and the tutorial's layers that show.
    static HashSet<object> ShownDialogs() =>
        [
            .. All<PageBase>().Where(page => !page.IsClose && !page.PassesTouches),
            .. All<MsgBox>().Where(box => box.Node.IsLive),
            .. All<GuideLayerBase>().Where(layer => layer.IsShown),
        ];
}
