namespace Vantor.Client.Challenges;

/// <summary>A short notice of the winner cup's reward activity, which leads to the activity list.</summary>
[Layout("WinnerCup/PageWinnerCupTip")]
public sealed class PageWinnerCupTip : PageBase<NoArgs>
{
    const float CloseShownAfter = 2;

    Button Btn_close = null!;

    protected override void Open(NoArgs args)
    {
        Btn_close.Active = false;
        After(CloseShownAfter, () => Btn_close.Active = true);
    }

    protected override void OnClose() => StopRoutines();

    void onClickGo()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageActivityList);
        Close();
    }

    protected override Node Build() =>
        Kit.Popup(
            Kit.Heading("胜者为王"),
            Btn_close = Kit.CloseButton(() =>
            {
                Feedback.Click();
                Close();
            }),
            [
                new Widget(Kit.Radiance(Tone.Reward, 300), Kit.Image("image_cup_6", 160)).Height(220).Clipped(),
                Kit.Body("每赢得一次胜者杯，都能在活动中领取一份奖励。").Centered(),
                Kit.Primary("前往", onClickGo).Named("Btn_go"),
            ]
        );
}
