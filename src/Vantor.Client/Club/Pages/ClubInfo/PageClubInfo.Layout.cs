/*
 * Frames the club page with a button bar above its three tabs. Tabs and captions are matched by
 * position, so their order must agree with ClubTab, TeamTab and AchievementsTab.
 */
namespace Vantor.Client.Club;

partial class PageClubInfo
{
    readonly TabPages tabs = new(
        PageConfig.SubPageClubInfo_club,
        PageConfig.SubPageClubInfo_team,
        PageConfig.SubPageClubInfo_chengjiu
    );
    SubPageButtonGroup buttonGroup = null!;

    protected override Node Build() =>
        Kit.Page(
            "俱乐部信息",
            OnClickClose,
            buttonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "俱乐部", "阵容", "成就")),
            tabs.Grow()
        );
}
