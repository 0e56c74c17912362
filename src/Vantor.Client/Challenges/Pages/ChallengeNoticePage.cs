namespace Vantor.Client.Challenges;

/// <summary>
/// A short notice of a challenge, over a glow in its tone, with a button that leads to where it is played. The close
/// button shows only after a moment, so that the notice is read.
/// </summary>
public abstract class ChallengeNoticePage(string title, Tone tone, string text, string go) : PageBase<NoArgs>
{
    const float CloseShownAfter = 2;

    Button Btn_close = null!;

    /// <summary>What stands in the glow.</summary>
    protected abstract Node Picture();

    /// <summary>Opens where the notice leads.</summary>
    protected abstract void Go();

    protected override void Open(NoArgs args)
    {
        Btn_close.Active = false;
        After(CloseShownAfter, () => Btn_close.Active = true);
    }

    protected override void OnClose() => StopRoutines();

    void onClickGo()
    {
        Feedback.Click();
        Go();
        Close();
    }

    protected override Node Build() =>
        Kit.Popup(
            Kit.Heading(title),
            Btn_close = Kit.CloseButton(() =>
            {
                Feedback.Click();
                Close();
            }),
            [
                new Widget(Kit.Radiance(tone, 300), Picture()).Height(220).Clipped(),
                Kit.Body(text).Centered(),
                Kit.Primary(go, onClickGo).Named("Btn_go"),
            ]
        );
}
