using Vantor.Client.Tutorial;

namespace Vantor.Tour;

partial class Journey
{
    /// <summary>
    /// Follows every tap that closes something at once with a second one at the same place, as a hasty player does,
    /// and fails if that second tap reaches anything that answers a touch. A close is a page, a message box or a layer
    /// of the tutorial that goes, or anything that the tap landed in that is no longer shown after it: a panel, a
    /// reveal, a coach's talk.
    /// </summary>
    public static bool DoublesClosingTaps { get; set; }

    /// <summary>How many second taps have been made since the count was last cleared.</summary>
    public static int SecondTaps { get; set; }

    protected override void TapPoint(Vector2 point)
    {
        if (!DoublesClosingTaps)
        {
            base.TapPoint(point);
            return;
        }
        var shown = ShownDialogs();
        var touched = Touched(point);
        var layers = touched.Where(IsLayer).ToList();
        var live = All<Widget>().ToHashSet();
        base.TapPoint(point);
        string? closed = shown.Except(ShownDialogs()).Any()
            ? "its dialog"
            : layers.LastOrDefault(static widget => !widget.IsLive)?.Path;
        if (closed is null)
            return;
        SecondTaps++;
        bool shielded = ClosingShield.Instance.IsUp;
        Press(point);
        var pressed = Input.Pointer.PressedOn;
        // Beneath the interface lie the grounds or the match, where a tap may open a building or be refused.
        string? reached = pressed is null
            ? "the world beneath the interface"
            : pressed.Nearest(static widget => widget.ListensToPress)?.Path;
        // What lies beneath differs from one language to the next, so the close must take the second tap itself,
        // unless what the tap opened came over the place.
        if (reached is null && !shielded && pressed!.Nearest(widget => !live.Contains(widget)) is null)
            reached = $"{pressed.Path}, as nothing took it";
        Release();
        if (reached is not null)
        {
            string tapped = touched.FirstOrDefault(static widget => widget.ListensToPress)?.Path ?? $"{point}";
            Fail($"The second tap on {tapped}, as {closed} closed, reached {reached}");
        }
    }

    // A canvas, or a panel as large as a quarter of the screen: what a button that hides itself lies in stays.
    static bool IsLayer(Widget widget) =>
        widget.ParentWidget is null
        || widget.CanvasRect.Width * widget.CanvasRect.Height >= Screen.Size.X * Screen.Size.Y / 4;

    // What a press at the point lands in, from the widget that it hits out to its canvas.
    static List<Widget> Touched(Vector2 point)
    {
        var touched = new List<Widget>();
        for (var widget = UiSystem.HitTest(point); widget is not null; widget = widget.ParentWidget)
            touched.Add(widget);
        return touched;
    }

    // Pages that are open, message boxes that wait for an answer, and the tutorial's layers that show.
    static HashSet<object> ShownDialogs() =>
        [
            .. All<PageBase>().Where(page => !page.IsClose && !page.PassesTouches),
            .. All<MsgBox>().Where(box => box.Node.IsLive),
            .. All<GuideLayerBase>().Where(layer => layer.IsShown),
        ];
}
