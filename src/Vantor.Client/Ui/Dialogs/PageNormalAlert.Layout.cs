/*
 * Lays out the alert with both of its button arrangements, the single button and the pair, of
 * which Open and SetDoubleType show one at a time. Only the pair's confirm button leads to
 * onClickOK; the others just close.
 */
namespace Vantor.Client.Ui;

partial class PageNormalAlert
{
    Label Text_title = null!;
    Label Text_tip = null!;
    Label Text_tipSub = null!;
    TextButton Btn_ok = null!;
    Widget Obj_doubleBtnType = null!;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            OnClickClose,
            Text_tip = Kit.Body().Centered().MinHeight(72),
            Text_tipSub = Kit.Body().Centered(),
            Btn_ok = Kit.Primary("", OnClickClose),
            Obj_doubleBtnType = Kit.Buttons(
                Kit.Secondary("取消", OnClickClose),
                Kit.Primary("确定", onClickOK).Named("Btn_ok2")
            )
        );
}
