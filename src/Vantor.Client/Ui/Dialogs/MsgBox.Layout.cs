/*
 * Builds the controls of the message box once and keeps those that SetMsg fills or hides for each
 * message. The fields are null until Build has run, so SetMsg depends on it. The close button and
 * 取消 share OnClickCancel, so closing the box counts as cancelling; 确定 is never hidden, hence it
 * has no field, only a node name.
 */
namespace Vantor.Client.Ui;

partial class MsgBox
{
    Label text_title = null!;
    Label text_msg = null!;
    Label text_item = null!;
    Widget panel_item = null!;
    Widget item_goods = null!;
    Widget item_items = null!;
    Button btn_cancel = null!;
    Button btn_close = null!;

    protected override Node Build() =>
        new Widget(
            new Box(Theme.Scrim).Fill(),
            Kit.Popup(
                text_title = Kit.Heading(),
                btn_close = Kit.CloseButton(OnClickCancel),
                [
                    text_msg = Kit.Body().Centered().MinHeight(72),
                    // What is bought by name, such as a pack, heads the line of the items that it holds.
                    panel_item = Kit.Well(
                        text_item = Kit.Muted().Centered(),
                        item_goods = new WrapRow().Gap(Theme.Loose).Middle(),
                        item_items = new WrapRow().Gap(Theme.Loose).Middle()
                    ),
                    Kit.Buttons(
                        btn_cancel = Kit.Secondary("取消", OnClickCancel),
                        Kit.Primary("确定", OnClickOK).Named("btn_ok")
                    ),
                ]
            )
        ).Fill();
}
