/*
 * Builds the referee page: two pictures in a clipped frame with arrows at its sides, a card with
 * name, price and contract end, the action buttons, and a hidden dialog that confirms a signing.
 * The fields set here are what the other half of the class fills and moves. Paging slides one
 * picture out while the other slides in, which is why there are two of them.
 */
namespace Vantor.Client.Club;

partial class PageRefereeSelect
{
    /// <summary>
    /// img1 and img2 are the fixed pictures, in the places they take when the page is built and
    /// again when it closes.
    /// </summary>
    Picture img1 = null!;
    Picture img2 = null!;
    /// <summary>
    /// inImg and outImg are roles and not pictures of their own: the one in view and the one
    /// waiting. PlaceImages deals them out again after each slide, so code that pages must go by
    /// the roles.
    /// </summary>
    Picture inImg = null!;
    Picture outImg = null!;
    Label text_name = null!;
    Picture img_flag = null!;
    Label text_describe = null!;
    Label text_price = null!;
    Label text_time = null!;
    TextButton btn_sign = null!;
    /// <summary>
    /// Shares one place with btn_cancel. setTime and DrawOverdue keep exactly one of the two
    /// active.
    /// </summary>
    TextButton btn_set = null!;
    TextButton btn_cancel = null!;
    /// <summary>
    /// Shown by OnClick_sign, and hidden again by OK, cancel or its close button.
    /// </summary>
    Widget panel_msgBox = null!;
    /// <summary>
    /// Copied from text_price each time the dialog opens.
    /// </summary>
    Label text_boxPrice = null!;
    /// <summary>
    /// Belongs to the referee in view, so setInfo gives it a new key and updates it whenever that
    /// changes.
    /// </summary>
    RedDot redDot = null!;

    protected override Node Build()
    {
        img1 = Kit.Image(360);
        img2 = Kit.Image(360);
        // One full width to the right, where the frame clips it away until it slides in.
        img2.Offset = new(Width, 0);
        (inImg, outImg) = (img1, img2);
        var coin = GameItemManager.GetItemIconWithId(GameItemManager.CoinItemId);
        return new Widget(
            Kit.Page(
                "裁判",
                OnClickClose,
                Kit.Content(
                    new Widget(
                        Kit.Radiance(Tone.Info, 500),
                        new Widget(img1, img2).Fill().Clipped(),
                        Kit.IconButton(Glyph.ChevronLeft, OnClick_left, Tone.Info)
                            .At(Anchor.Left, 8, 0)
                            .Named("btn_left"),
                        Kit.IconButton(Glyph.ChevronRight, OnClick_right, Tone.Info)
                            .At(Anchor.Right, -8, 0)
                            .Named("btn_right")
                    ).Height(380),
                    Kit.Card(
                        Kit.Line(img_flag = Kit.Image(40), text_name = Kit.Title().Grow()),
                        text_describe = Kit.Body().Tint(Theme.Muted),
                        Kit.Stat("签约价格", Kit.Image(coin, 28), text_price = Kit.Strong().Toned(Tone.Reward)),
                        Kit.Stat("合约有效期至", text_time = Kit.Strong())
                    ),
                    Kit.Buttons(
                        (btn_sign = Kit.Button(Tone.Reward, "签约", OnClick_sign))
                            .Named("btn_sign")
                            .Add(redDot = RedDot.For("", dotOnly: true)),
                        new Widget(
                            btn_set = Kit.Primary("设为主场裁判", OnClick_set).Named("btn_set"),
                            btn_cancel = Kit.Secondary("取消指定", OnClick_cancel).Named("btn_cancel").Hidden()
                        )
                    )
                )
            ),
            panel_msgBox = Kit.Modal(
                    Kit.Popup(
                        "签约裁判",
                        OnClick_CloseMsgBox,
                        Kit.Body("确定要签约这名裁判吗？").Centered(),
                        Kit.Line(Kit.Image(coin, 32), text_boxPrice = Kit.Strong()).Justify(Justify.Center),
                        Kit.Buttons(
                            Kit.Secondary("取消", OnClick_cancel_msgBox),
                            Kit.Primary("确定", OnClick_Ok_msgBox).Named("btn_msgOk")
                        )
                    )
                )
                .Hidden()
        ).Fill();
    }
}
