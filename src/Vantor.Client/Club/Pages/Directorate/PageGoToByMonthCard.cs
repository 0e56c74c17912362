/*
 * Shows a fixed popup about the privilege month card, whose button opens PageMonthCardVip and then
 * closes the popup; it takes no arguments and keeps no state, so Open has nothing to fill.
 */
namespace Vantor.Client.Club;

/// <summary>Points to the privilege month card, which the board's better rewards need.</summary>
[Layout(PageConfig.PageGoToByMonthCard)]
public sealed class PageGoToByMonthCard : PageBase<NoArgs>
{
    protected override void Open(NoArgs args) { }

    void OnClick_ok()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(PageConfig.PageMonthCardVip);
        Close();
    }

    protected override Node Build() =>
        Kit.Popup(
            "特权月卡",
            OnClickClose,
            Kit.Banner("monthCard2").Height(200),
            Kit.Body("开通特权月卡，即可领取董事会的全部支持。").Centered(),
            Kit.Primary("前往开通", OnClick_ok).Named("btn_ok")
        );
}
