/*
 * Lays out the notice board: a carousel of two offer cards, the next match, and the messages with
 * their back-to-top button. Build assigns the null! fields while it nests the controls, so nothing
 * may use them before it has run. The other part of the class then switches what shows: the match
 * or text_noMatchTip, Btn_toTop by scroll distance, and Obj_empty when no row is left.
 */
namespace Vantor.Client.Tips;

partial class PageNotive
{
    readonly MatchInfoPanel mathInfoView = Layouts.Create<MatchInfoPanel>();
    VirtualList notiveItemParent = null!;
    Widget text_noMatchTip = null!;
    Widget Obj_empty = null!;
    /// <summary>
    /// Both cards are centred in one clipped box, so only their offsets keep them apart, and
    /// whatever leaves the box is cut off.
    /// </summary>
    readonly shopItem3 shopItem3_show = Layouts.Create<shopItem3>();
    readonly shopItem3 shopItem3_other = Layouts.Create<shopItem3>();
    Widget carousel = null!;
    Row dots = null!;
    Button leftBtn = null!;
    Button rightBtn = null!;
    Button Btn_toTop = null!;

    protected override Node Build() =>
        Kit.Page(
            "公告",
            OnClickClose,
            carousel = new Column(
                new Widget(shopItem3_show.Widget.At(Anchor.Center), shopItem3_other.Widget.At(Anchor.Center))
                    .Height(230)
                    .Clipped(),
                Kit.Line(
                        leftBtn = Kit.IconButton(Glyph.ChevronLeft, leftFunc).Named("leftBtn"),
                        dots = Kit.Line().Gap(Theme.Tight),
                        rightBtn = Kit.IconButton(Glyph.ChevronRight, rightFunc).Named("rightBtn")
                    )
                    .AlignSelf(Align.Center)
            ).Gap(Theme.Tight),
            Kit.Section("下一场比赛"),
            new Widget(mathInfoView, text_noMatchTip = Kit.Muted("暂无比赛安排").Centered().Fill()).Height(300),
            Kit.Section("系统消息"),
            new Widget(
                notiveItemParent = Kit.List(),
                Btn_toTop = Kit.IconButton(Glyph.ArrowUp, onClickTop, Tone.Info)
                    .Named("Btn_toTop")
                    .At(Anchor.BottomRight, -8, 8)
                    .Hidden()
            ).Grow(),
            Obj_empty = Kit.Empty(Glyph.BellOutline, "暂无消息").Grow()
        );
}
