namespace Vantor.Client.Ui;

/// <summary>
/// The desktop's Esc is the phone's back key: it presses the close or back button of the page in front, or of what the
/// title shows.
/// </summary>
// The back key works from the title on, so it wakes with the core services.
[GlobalManager(GlobalManagerAttribute.Service + 20)]
public sealed class BackKey : SingletonComponent<BackKey>
{
    // The kit names its own buttons; older layouts keep the names that their pages give them.
    static readonly string[] ButtonNames = ["close", "back", "Btn_close", "btn_close", "Btn_back", "btn_back"];

    /// <summary>
    /// Presses the front page's close or back button as a tap would, or, with no page in front, that of what the title
    /// shows; false where there is none to press.
    /// </summary>
    public static bool Press() =>
        PageManager.Exists && PageManager.Instance.GetFrontPage() is { } page
            ? PressClose(page)
            : StartScene.Exists && PressClose(StartScene.Instance.Node);

    /// <summary>Presses a page's close or back button as a tap would; false where it has none to press.</summary>
    public static bool PressClose(PageBase page) => PressClose(page.Node);

    static bool PressClose(Node shown)
    {
        var button = shown
            .GetBelow<Button>()
            .Where(button => ButtonNames.Contains(button.Name) && button.IsLive && button.IsInteractable)
            .FirstOrDefault(IsUncovered);
        button?.Click();
        return button is not null;
    }

    // It steps only in a frame with a key pressed.
    protected override void OnEnable() => Input.KeyPressed += WakeSteps;

    protected override void OnDisable() => Input.KeyPressed -= WakeSteps;

    protected override void OnStep()
    {
        if (Input.PressedKey == Key.Escape)
            Press();
        SleepSteps();
    }

    // A blocker, a mask or a page that opens over it takes the key as it would take the tap.
    static bool IsUncovered(Button button) =>
        UiSystem.HitTest(button.CanvasRect.Center) is { } hit && (hit == button || hit.IsUnder(button));
}
