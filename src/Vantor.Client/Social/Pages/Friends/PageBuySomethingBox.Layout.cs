/*
 * Builds the purchase box with its texts and currency picture still blank; Open fills them from
 * the arguments. The cancel and close buttons share OnClickClose, and only the buy button goes
 * through OnClickBuy, where the stored callback is run.
 */
namespace Vantor.Client.Social;

partial class PageBuySomethingBox
{
    Label Text_title = null!;
    Label Text_msg = null!;
    Picture Image_coin = null!;
    Label Text_cost = null!;
    TextButton Btn_buy = null!;
    Button Btn_close = null!;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Title(),
            Btn_close = Kit.CloseButton(OnClickClose),
            [
                Text_msg = Kit.Body().Centered(),
                Kit.Line(
                    new Spacer(),
                    Image_coin = Kit.Image(44),
                    Text_cost = Kit.Heading().Toned(Tone.Reward),
                    new Spacer()
                ),
                Kit.Buttons(
                    Kit.Secondary("取消", OnClickClose),
                    Btn_buy = Kit.Primary("购买", OnClickBuy).Named("Btn_buy")
                ),
            ]
        );
}
