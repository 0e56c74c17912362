/*
 * Builds the popup for one mail: title, time, scrolling body, attachment panel and the delete and
 * collect buttons. Both buttons are created here, and ShowButtons leaves one of them active
 * according to the mail's rewards and status.
 */
namespace Vantor.Client.Social;

partial class PageMailRead
{
    readonly ScrItemPrefabScript<ItemMailAward, Proto.Item> _awardScr = new(Kit.Line());
    Label Text_title = null!;
    Label Text_tip = null!;
    Label Text_Time = null!;
    TextButton Btn_OK = null!;
    TextButton Btn_Delete = null!;
    Widget Obj_awardBg = null!;

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Title(),
            OnClickClose,
            Text_Time = Kit.Caption(),
            Kit.Scroll(Text_tip = Kit.Body()).Height(300),
            Obj_awardBg = new Column(Kit.Strong("附件"), _awardScr).Gap(Theme.Gap).Pad(12).Skin(Theme.Well),
            Kit.Buttons(
                Btn_Delete = Kit.Secondary("删除", OnClick_delete).Named("Btn_Delete"),
                Btn_OK = Kit.Primary("领取", OnClick_get).Named("Btn_OK")
            )
        );
}
