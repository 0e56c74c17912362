/*
 * Builds the cup page from a header with close and help buttons, four tab buttons, a caption and
 * the tab area. The button labels must keep the order of the pages in tabs, since a button's index
 * selects the page.
 */
namespace Vantor.Client.Competitions;

partial class PageCupMatch
{
    SubPageButtonGroup buttonGroup = null!;
    Label text_matchStage = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(
                Kit.Title(GameText.GetLeagueName(Proto.MatchType.Cup)),
                OnClickClose,
                Kit.IconButton(Glyph.Help, OnClick_help).Named("Btn_help")
            ),
            Kit.Content(
                buttonGroup = Layouts.Create(
                    new SubPageButtonGroup(onHandleButtonGroupClick, "我的赛程", "阶段一", "阶段二", "球员榜单")
                ),
                text_matchStage = Kit.Caption().Centered(),
                tabs.Grow()
            )
        );
}
