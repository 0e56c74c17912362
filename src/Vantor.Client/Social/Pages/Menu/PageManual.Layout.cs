/*
 * Builds the manual's popup: one stack per entry of Pages inside a clipped frame, then the advice
 * text and the two arrows. _pageList keeps the stacks in the order of Pages, and opening and
 * sliding address them by that index.
 */
namespace Vantor.Client.Social;

partial class PageManual
{
    /// <summary>
    /// Order matters: the advice line typed under a picture is the one at the same index in
    /// _talkInfoIndex.
    /// </summary>
    static readonly (string Picture, string Title)[] Pages =
    [
        ("img_clubFans_2", "训练"),
        ("img_stadium_4", "联赛"),
        ("img_matchEvent_0", "球员实力"),
        ("img_challenge_story1", "球员成长"),
    ];

    readonly List<Widget> _pageList = [];
    Widget Obj_bgParent = null!;
    Label Text_talk = null!;
    Widget Btn_left = null!;
    Widget Btn_Right = null!;

    protected override Node Build()
    {
        Obj_bgParent = new Widget().Height(320).Clipped();
        foreach (var (picture, title) in Pages)
        {
            var page = Kit.Stack(Kit.Banner(picture).Height(270), Kit.Heading(title)).Fill();
            _pageList.Add(page);
            Obj_bgParent.Add(page);
        }
        return Kit.Popup(
            "游戏手册",
            OnClickClose,
            Obj_bgParent,
            Text_talk = Kit.Body().Height(110),
            Kit.Line(
                Btn_left = Kit.IconButton(Glyph.ChevronLeft, OnClick_left).Named("Btn_left"),
                new Spacer(),
                Btn_Right = Kit.IconButton(Glyph.ChevronRight, OnClick_right).Named("Btn_Right")
            )
        );
    }
}
