using Vantor.Client.Tutorial;

namespace Vantor.Tour;

partial class Journey
{
    /// <summary>How long after a tap what it set going by a fold, a slide or a fade may go, in seconds.</summary>
    const float GoingSeconds = 0.6f;

    // What the tap that was doubled last set going, until it has gone.
    Going? going;

    /// <summary>
    /// Follows every tap that closes something at once with a second one at the same place, as a hasty player does,
    /// and fails if that second tap reaches anything that answers a touch. A close is a page, a message box or a layer
    /// of the tutorial that goes, or anything that the tap landed in that is no longer shown after it: a panel, a
    /// reveal, a coach's talk. What goes by a fold, a slide or a fade is judged as it goes: the close's own tap must
    /// have raised the closing shield, if anything still answered at its place, and a second tap as it is hidden
    /// must reach nothing.
    /// </summary>
    public static bool DoublesClosingTaps { get; set; }

    /// <summary>How many second taps have been made since the count was last cleared.</summary>
    public static int SecondTaps { get; set; }

    /// <summary>
    /// The pages, message boxes and layers of the tutorial that went within 0.6 s of a finger's lifting, with nothing new
    /// in front since, whatever made the tap: what the journey closed, doubled or not, since the list was last cleared.
    /// </summary>
    public static List<string> TappedCloses { get; } = [];

    // While a finger is down and for 0.6 s after it lifts: the dialogs of the frame before, those of the frame before
    // the finger was last lifted, and that frame.
    HashSet<object>? dialogsBefore;
    HashSet<object> dialogsBeforeLift = [];
    int liftedInFrame = int.MaxValue;

    protected override void TapPoint(Vector2 point)
    {
        going = null;
        if (!DoublesClosingTaps)
        {
            base.TapPoint(point);
            return;
        }
        var shown = ShownDialogs();
        var touched = Touched(point);
        var control = touched.FirstOrDefault(static widget => widget.ListensToPress);
        // A tap that the shield took closes nothing of the game's.
        var layers = touched
            .Where(widget => IsLayer(widget, control) && !widget.IsUnder(ClosingShield.Instance.Node))
            .ToList();
        var live = All<Widget>().ToHashSet();
        base.TapPoint(point);
        string tapped = control?.Path ?? $"{point}";
        string? closed = shown.Except(ShownDialogs()).Any()
            ? "its dialog"
            : layers.LastOrDefault(static widget => !widget.IsLive)?.Path;
        if (closed is not null)
            SecondTap(point, tapped, closed, live);
        else
            going = new(point, tapped, layers, shown, live, Clock.Frame, ClosingShield.Instance.IsUp, Answering(point));
    }

    // Called after every frame, apart from the doubling, so that a journey whose closes the doubling missed is seen.
    // What the tap opened in front of what goes is no close: the second tap lands on what it opened. The dialogs are
    // only gathered about a tap, as gathering them takes a walk over every node.
    void NoteTappedCloses()
    {
        if (!DoublesClosingTaps)
            return;
        if (Input.Phase == TouchPhase.Ended)
            (liftedInFrame, dialogsBeforeLift) = (Clock.Frame, dialogsBefore ?? []);
        // The frames are counted again from the start after a restart of the game.
        bool lately = Clock.Frame >= liftedInFrame && (Clock.Frame - liftedInFrame) * FrameTime <= GoingSeconds;
        if (!lately && !Input.Pointer.IsDown)
        {
            dialogsBefore = null;
            return;
        }
        var dialogs = ShownDialogs();
        if (lately && dialogsBefore is not null && !dialogs.Except(dialogsBeforeLift).Any())
            TappedCloses.AddRange(dialogsBefore.Except(dialogs).Select(static dialog => dialog.GetType().Name));
        dialogsBefore = dialogs;
    }

    // Called after every frame: a layer that the last tap landed in and that has gone since, without a page or a
    // message box coming over it, went by a fold, a slide or a fade.
    void JudgeWhatGoes()
    {
        if (going is not { } tap)
            return;
        if (
            Clock.Frame < tap.Frame
            || (Clock.Frame - tap.Frame) * FrameTime > GoingSeconds
            || ShownDialogs().Except(tap.Shown).Any()
        )
        {
            going = null;
            return;
        }
        if (tap.Layers.LastOrDefault(static widget => !widget.IsLive) is not { } hidden)
            return;
        going = null;
        string closed = $"{hidden.Path} (gone {(Clock.Frame - tap.Frame) * FrameTime:0.00} s later)";
        // A page that closed a few frames after the tap, as a reply came or a slide ended, had nothing that folds in
        // its place to judge: the second tap comes as it goes.
        if (tap.Shown.Except(ShownDialogs()).Any())
        {
            SecondTap(tap.Point, tap.Tapped, $"its dialog, with {closed}", tap.Live);
            return;
        }
        if (!tap.Shielded && tap.Answering is not null)
            Fail($"The second tap on {tap.Tapped}, as {closed} began to go, reached {tap.Answering}");
        SecondTap(tap.Point, tap.Tapped, closed, tap.Live);
    }

    void SecondTap(Vector2 point, string tapped, string closed, HashSet<Widget> live)
    {
        SecondTaps++;
        bool shielded = ClosingShield.Instance.IsUp;
        Press(point);
        var pressed = Input.Pointer.PressedOn;
        // Beneath the interface lie the grounds or the match, where a tap may open a building or be refused.
        string? reached = pressed is null ? "the world beneath the interface" : Answering(pressed)?.Path;
        // What lies beneath differs from one language to the next, so the close must take the second tap itself,
        // unless what the tap opened came over the place.
        if (reached is null && !shielded && pressed!.Nearest(widget => !live.Contains(widget)) is null)
            reached = $"{pressed.Path}, as nothing took it";
        Release();
        if (reached is not null)
            Fail($"The second tap on {tapped}, as {closed} closed, reached {reached}");
    }

    // What a press at the point would set off now.
    static string? Answering(Vector2 point) => UiSystem.HitTest(point) is { } hit ? Answering(hit)?.Path : null;

    static Widget? Answering(Widget hit) =>
        hit.Nearest(static widget => widget.ListensToPress && widget.IsInteractable);

    // A canvas, a panel as large as a quarter of the screen, or a smaller one that holds the control tapped with room
    // to spare: a panel's close, a tip's, a pair of buttons that go together. A button that hides itself is no panel,
    // nor is the snug frame around it, and what it lies in stays.
    static bool IsLayer(Widget widget, Widget? control) =>
        widget.ParentWidget is null
        || Area(widget) >= Screen.Size.X * Screen.Size.Y / 4
        || control is not null && widget != control && control.IsUnder(widget) && Area(widget) >= 2 * Area(control);

    static float Area(Widget widget) => widget.CanvasRect.Width * widget.CanvasRect.Height;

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

    sealed record Going(
        Vector2 Point,
        string Tapped,
        List<Widget> Layers,
        HashSet<object> Shown,
        HashSet<Widget> Live,
        int Frame,
        bool Shielded,
        string? Answering
    );
}
