namespace Vantor.Client.Ui;

/// <summary>
/// What lies behind a picker, a tip, a menu or a popup and closes it on a tap. A touch that began on it sooner than
/// <see cref="ClosingShield.Seconds"/> after it showed is the second tap of the double tap that opened what it lies
/// behind, and closes nothing; the back key, which presses it as a tap would, always closes.
/// </summary>
public sealed class Backdrop : Component
{
    Action? close;
    float shownAt;
    bool pressedSoon;
    int releasedInFrame = -1;

    /// <summary>What a tap closes; while null, a tap on the backdrop does nothing.</summary>
    public Action? Close
    {
        get => close;
        set
        {
            if (value == close)
                return;
            if (close is null)
                Listen(Widget, true);
            else if (value is null)
                Listen(Widget, false);
            close = value;
        }
    }

    /// <summary>
    /// Whether the latest touch belongs to what opened, <paramref name="sinceShown"/> real seconds ago, what a backdrop
    /// lies behind, a tip that the next touch ends or a list that its header folds: it is the touch that opened it, or
    /// the second tap of that double tap.
    /// </summary>
    public static bool BelongsToOpening(float sinceShown) =>
        sinceShown - Input.Pointer.HeldSeconds < ClosingShield.Seconds;

    protected override void OnEnable() => shownAt = Clock.RealTime;

    void Listen(Widget backdrop, bool listens)
    {
        if (listens)
        {
            backdrop.Pressed += OnPressed;
            backdrop.Released += OnReleased;
            backdrop.Clicked += OnClicked;
        }
        else
        {
            backdrop.Pressed -= OnPressed;
            backdrop.Released -= OnReleased;
            backdrop.Clicked -= OnClicked;
        }
    }

    void OnPressed(Pointer pointer) => pressedSoon = BelongsToOpening(Clock.RealTime - shownAt);

    void OnReleased(Pointer pointer) => releasedInFrame = Clock.Frame;

    void OnClicked()
    {
        // A click in the frame of a release is the finger's; any other comes from the back key.
        if (pressedSoon && releasedInFrame == Clock.Frame)
            return;
        close?.Invoke();
    }
}

public static class BackdropExtensions
{
    extension<T>(T backdrop)
        where T : Widget
    {
        /// <summary>Makes the widget a <see cref="Backdrop"/> whose tap runs <paramref name="close"/>.</summary>
        public T ClosesOnTap(Action? close)
        {
            var rule = new Backdrop();
            backdrop.With(rule);
            rule.Close = close;
            return backdrop;
        }
    }
}
