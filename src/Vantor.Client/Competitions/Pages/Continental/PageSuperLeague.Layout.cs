/*
 * Builds the page from a header with help, a banner with the stage label, the tab buttons and the
 * tab pages, which take the remaining space. The button labels must keep the order of the pages in
 * tabs, since one index selects both.
 */
namespace Vantor.Client.Competitions;

partial class PageSuperLeague
{
    /// <summary>
    /// Build assigns these fields while it puts the tree together; until then they are null.
    /// </summary>
    Picture img_bg = null!;
    Label text_matchName = null!;
    Label text_matchStage = null!;
    SubPageButtonGroup buttonGroup = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(
                text_matchName = Kit.Title(),
                OnClickClose,
                Kit.IconButton(Glyph.Help, OnClick_help).Named("Btn_help")
            ),
            Kit.Content(
                img_bg = Kit.Banner(
                        "img_public_1010",
                        text_matchStage = Kit.Title().Outlined().At(Anchor.Left, Theme.Loose, 0)
                    )
                    .Height(120),
                buttonGroup = Layouts.Create(
                    new SubPageButtonGroup(onHandleButtonGroupClick, "小组赛", "淘汰赛", "球员榜单")
                ),
                tabs.Grow()
            )
        );
}
