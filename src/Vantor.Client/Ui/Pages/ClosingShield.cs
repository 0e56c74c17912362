namespace Vantor.Client.Ui;

/// <summary>
/// Takes every tap for a moment after a page, a message box, a layer of the tutorial or anything else that the player
/// taps closes, and until the finger that was down then is lifted, so that the second tap of a double tap lands on
/// nothing rather than on what lay beneath. The wheel goes by it, and so does a touch that moves away as a drag.
/// </summary>
[GlobalManager(GlobalManagerAttribute.Service + 10)]
public sealed class ClosingShield : SingletonComponent<ClosingShield>
{
    /// <summary>Real seconds: longer than the gap between the two taps of a double tap.</summary>
    public const float Seconds = 0.3f;

    readonly Widget sheet = new Widget { StopsOnlyTaps = true }
        .Fill()
        .Touchable();
    Canvas canvas = null!;
    float left;
    bool waitsForLift;

    /// <summary>Whether the sheet takes touches now.</summary>
    public bool IsUp => canvas.Active;

    /// <summary>
    /// Called as a page or a dialog goes. A touch that is held on something else goes on as it began: the dialog did
    /// not lie over what it pressed.
    /// </summary>
    public static void Raise(Node closing)
    {
        if (!Exists)
            return;
        var pointer = Input.Pointer;
        if (!pointer.IsDown || pointer.PressedOn?.IsUnder(closing) == true)
            Instance.Hold(waitForLift: pointer.IsDown);
    }

    /// <summary>
    /// Called as a page or a layer goes that showed since the given frame. One that goes in the frame it came was never
    /// seen, and covered nothing; one that nobody touched since it came takes no second tap, so the game's own closes
    /// of it leave the screen free.
    /// </summary>
    public static void Raise(Node closing, int shownInFrame)
    {
        if (Clock.Frame > shownInFrame && Input.Pointer.PressedInFrame >= shownInFrame)
            Raise(closing);
    }

    /// <summary>
    /// Hides what the player taps other than a page, a message box or a layer of the tutorial: a panel, a reveal, a
    /// talk, an overlay. Where the player's latest touch was on it, the sheet takes the second tap as it goes; one that
    /// the game hides while nobody touches it leaves the screen free.
    /// </summary>
    public static void Hide(Node shown)
    {
        Leave(shown);
        shown.Active = false;
    }

    /// <summary>
    /// Shows what the player taps, or hides it through <see cref="Hide"/>: for a panel that takes another's place, so
    /// that the second tap of the one that goes presses nothing of the one that comes.
    /// </summary>
    public static void Show(Node node, bool shown)
    {
        if (shown)
            node.Active = true;
        else
            Hide(node);
    }

    /// <summary>
    /// Called as what the player taps begins to go by a fold, a slide or a fade, to be hidden through <see cref="Hide"/>
    /// once it has gone: where the player's latest touch was on it, the sheet takes the second tap from the start, as
    /// it would land on what is still going or on what it uncovers.
    /// </summary>
    public static void Leave(Node going)
    {
        if (going.IsLive && Input.Pointer.PressedOn?.IsUnder(going) == true)
            Raise(going);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(canvas = new Canvas(CanvasOrder.ClosingShield, sheet).Hidden());
    }

    protected override void OnStep()
    {
        // Down, it has nothing to do until it is held up again.
        if (!canvas.Active)
        {
            SleepSteps();
            return;
        }
        left -= Clock.RealDelta;
        waitsForLift &= Input.Pointer.IsDown;
        // A touch that began on the sheet is the second tap: it ends on the sheet as well.
        bool heldOnSheet = Input.Pointer.IsDown && Input.Pointer.PressedOn == sheet;
        if (left <= 0 && !waitsForLift && !heldOnSheet)
            canvas.Active = false;
    }

    void Hold(bool waitForLift)
    {
        left = Seconds;
        waitsForLift |= waitForLift;
        canvas.Active = true;
        WakeSteps();
    }
}
