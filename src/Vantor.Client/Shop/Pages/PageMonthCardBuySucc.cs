/*
 * Shows a fixed notice that takes no data: Build supplies the texts, Open plays the sound, and the
 * button closes it through the same OnClickClose as the popup's own close control.
 */
namespace Vantor.Client.Shop;

/// <summary>The notice that the privilege month card has been bought.</summary>
[Layout(PageConfig.PageMonthCardBuySucc)]
public sealed class PageMonthCardBuySucc : PageBase<NoArgs>
{
    protected override void Open(NoArgs args) => SoundController.Instance.PlaySound(EnSound.vip);

    protected override Node Build() =>
        Kit.Popup(
            "开通成功",
            OnClickClose,
            Kit.Banner("monthCard2").Height(200),
            Kit.Heading("特权月卡已开通").Centered(),
            Kit.Muted("感谢您的支持，特权即刻生效。").Centered(),
            Kit.Primary("确定", onClickOk).Named("Btn_ok")
        );

    void onClickOk() => OnClickClose();
}
