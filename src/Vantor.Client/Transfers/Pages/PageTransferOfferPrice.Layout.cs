/*
 * Lays out one popup that serves both an auction listing and a release. Open chooses between them
 * by switching Obj_tip1 and panel_price against Obj_tip2, and the plus and minus buttons lead to
 * Step, which rewrites the price and percent labels.
 */
namespace Vantor.Client.Transfers;

partial class PageTransferOfferPrice
{
    Label Text_title = null!;
    Label Text_aimPrice = null!;
    Label Text_curPrice = null!;
    Label Text_percent = null!;
    /// <summary>
    /// Its text quotes 55% to 90%, the same limits as _minDiscount and _maxDiscount; a change to
    /// those constants has to be repeated in the text.
    /// </summary>
    Widget Obj_tip1 = null!;
    Widget Obj_tip2 = null!;
    /// <summary>
    /// Hidden for a release, which has no start price, so its plus and minus cannot be pressed
    /// then.
    /// </summary>
    Widget panel_price = null!;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Title(),
            OnClickClose,
            Kit.Well(
                Kit.Stat("球员身价", Kit.Image("img_public_64", 30), Text_aimPrice = Kit.Strong().Toned(Tone.Reward))
            ),
            panel_price = Kit.Card(
                Kit.Muted("起拍价").Centered(),
                Kit.Line(
                        Kit.IconButton(Glyph.Minus, onClickMinus, Tone.Info).Named("Btn_minus"),
                        new Column(
                            Kit.Line(Kit.Image("img_public_64", 36), Text_curPrice = Kit.Title().Toned(Tone.Reward))
                                .Gap(6)
                                .Justify(Justify.Center),
                            Text_percent = Kit.Caption().Tint(Theme.Muted).Centered()
                        ).Grow(),
                        Kit.IconButton(Glyph.Plus, onClickAdd, Tone.Info).Named("Btn_add")
                    )
                    .Gap(Theme.Gap)
            ),
            Obj_tip1 = Kit.Muted("球员挂牌后将进入下一轮竞标，竞标开始前可以取消。起拍价为球员身价的55%至90%。")
                .Centered(),
            Obj_tip2 = Kit.Muted("解雇后球员将离开俱乐部，不会获得任何收入。").Centered(),
            Kit.Buttons(
                Kit.Secondary("取消", OnClickClose).Named("Btn_NotOK"),
                Kit.Primary("确定", onClickOK).Named("Btn_OK")
            )
        );
}
