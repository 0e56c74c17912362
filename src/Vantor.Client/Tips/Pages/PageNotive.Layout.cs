namespace Vantor.Client.Tips;

partial class PageNotive
{
    readonly MatchInfoPanel mathInfoView = Layouts.Create<MatchInfoPanel>();
    VirtualList notiveItemParent = null!;
    Widget text_noMatchTip = null!;
    Widget Obj_empty = null!;

    protected override Node Build() =>
        Kit.Page(
            "公告",
            OnClickClose,
            Kit.Section("下一场比赛"),
            new Widget(mathInfoView, text_noMatchTip = Kit.Muted("暂无比赛安排").Centered().Fill()).Height(300),
            Kit.Section("系统消息"),
            notiveItemParent = Kit.List(),
            Obj_empty = Kit.Empty(Glyph.BellOutline, "暂无消息").Grow()
        );
}
