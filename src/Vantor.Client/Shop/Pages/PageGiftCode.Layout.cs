/*
 * Lays out the gift code box and keeps the input field and the redeem button, so that the click
 * handler can read and clear the code and lock the button during a request.
 */
namespace Vantor.Client.Shop;

partial class PageGiftCode
{
    TextField Input_Search = null!;
    Button Btn_ok = null!;

    protected override Node Build() =>
        Kit.Popup(
            "礼包码",
            OnClickClose,
            Kit.Icon(Glyph.GiftOutline, 88).Toned(Tone.Reward),
            Kit.Muted("输入礼包码，礼物将通过邮件发放").Centered(),
            Input_Search = Kit.Input(limit: 32, hint: "请输入礼包码").Named("Input_Search"),
            Btn_ok = (Button)Kit.Primary("兑换", onClickOk).Named("Btn_ok")
        );
}
