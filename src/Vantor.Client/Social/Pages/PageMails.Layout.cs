/*
 * Builds the mailbox page: a header, the mail count above a virtual list, a notice for an empty
 * box and two footer buttons. FreshMailsList shows either the count and list or the notice.
 */
namespace Vantor.Client.Social;

partial class PageMails
{
    VirtualList LLV_scrollView = null!;
    Widget Obj_empty = null!;
    Widget Obj_centerHide = null!;
    Label Text_mailNum = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("邮件"), OnClickClose),
            Kit.Content(
                Obj_centerHide = Kit.Line(Kit.Icon(Glyph.Email).Toned(Tone.Info), Text_mailNum = Kit.Strong().Grow()),
                LLV_scrollView = Kit.List(),
                Obj_empty = Kit.Empty(Glyph.EmailOpen, "暂无邮件").Grow()
            ),
            Kit.Footer(
                Kit.Secondary("一键删除", AutoDelete).Named("Btn_delete").Grow(),
                Kit.Primary("一键领取", AutoGet).Named("Btn_get").Grow()
            )
        );
}
