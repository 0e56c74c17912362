/*
 * Shows one competition in three tabs under a common banner. Open takes the type and an optional
 * group reply and shows the groups; later clicks pass through onHandleButtonGroupClick to
 * showForIndex, which switches the tab. Groups and player ranking appear at once, but the knockout
 * tab waits for its reply. In that time the chosen button can be ahead of the shown tab, and a
 * refusal sets it back.
 */
namespace Vantor.Client.Competitions;

/// <summary>The champions league or the super league: its groups, its knockout rounds and its best players.</summary>
[Layout(PageConfig.PageSuperLeague)]
public sealed partial class PageSuperLeague : PageBase<PageSuperLeague.Args>
{
    [Inject]
    LeagueManager league = null!;

    /// <summary>
    /// Positions in both tabs and the button group. The player ranking has no constant: it is what
    /// remains after these two.
    /// </summary>
    const int GroupsTab = 0;
    const int KnockoutTab = 1;

    readonly TabPages tabs = new(
        nameof(SubPageSuperLeague_xiaozu),
        nameof(SubPageSuperLeague_taotai),
        nameof(SubPageLeague_QYBD)
    );
    Proto.MatchType matchType;
    /// <summary>
    /// Null if the page was opened without a group reply; it is handed to the groups tab as it is.
    /// </summary>
    Proto.SuperLeagueGroupInfoResponse? response;

    public override bool IsPopup => false;

    /// <summary>The competition, and the group that its first request gave.</summary>
    public sealed record Args(Proto.MatchType Type, Proto.SuperLeagueGroupInfoResponse? Group = null)
        : PageArgs<PageSuperLeague>;

    protected override void Open(Args args)
    {
        (matchType, response) = (args.Type, args.Group);
        img_bg.SetSprite(matchType == Proto.MatchType.Championship ? "img_public_1010" : "img_public_1009");
        text_matchName.Text = GameText.GetLeagueName(matchType);
        buttonGroup.Index = GroupsTab;
        // Comes after the fields are set, because it reads the type and the group reply from them.
        showForIndex(GroupsTab);
    }

    public void JumpSubPage(int index) => buttonGroup.SetDefult(index);

    public void OnClick_help()
    {
        Feedback.Click();
        var isChampions = matchType == Proto.MatchType.Championship;
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString(isChampions ? "冠军联赛说明" : "超级联赛说明"),
            isChampions ? GameText.GetPageChampionLeagueInfo() : GameText.GetPageSuperLeagueInfo()
        );
    }

    protected override void OnClose() => tabs.CloseAll();

    void onHandleButtonGroupClick(int index)
    {
        // Measured against the shown tab: a click on the tab already open neither reloads it nor
        // makes a sound.
        if (index == tabs.Index)
            return;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showForIndex(int index)
    {
        if (index == KnockoutTab)
        {
            // The shown tab stays until the bracket arrives, so a refusal leaves it open and chosen.
            league.RequestSuperLeagueKnockoutInfo(
                matchType,
                Feedback.Masked<Proto.SuperLeagueKnockoutInfoResponse>(reply =>
                {
                    // The reply goes through the manager before the tab is shown. The stage label
                    // also changes only now, so it keeps naming the tab that is visible.
                    league.handleHomeAwayData(reply);
                    text_matchStage.Key = "淘汰赛";
                    tabs.Show(KnockoutTab, matchType);
                }),
                () => buttonGroup.Index = tabs.Index
            );
            // Leaves with the old tab still showing; the callbacks above do the rest.
            return;
        }
        if (index == GroupsTab)
        {
            text_matchStage.Key = "小组赛";
            tabs.Show(GroupsTab, matchType, response);
            return;
        }
        PageManager.Instance.CloseLoading();
        // The ranking belongs to no stage, so the label is emptied rather than left with the last
        // tab's name.
        text_matchStage.Text = "";
        tabs.Show(index, matchType);
    }
}
