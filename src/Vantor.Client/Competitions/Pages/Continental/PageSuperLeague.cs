namespace Vantor.Client.Competitions;

/// <summary>The champions league or the super league: its groups, its knockout rounds and its best players.</summary>
[Layout(PageConfig.PageSuperLeague)]
public sealed partial class PageSuperLeague : PageBase
{
    const int GroupsTab = 0;
    const int KnockoutTab = 1;

    readonly TabPages tabs = new(
        nameof(SubPageSuperLeague_xiaozu),
        nameof(SubPageSuperLeague_taotai),
        nameof(SubPageLeague_QYBD)
    );
    Proto.MatchType matchType;
    Proto.SuperLeagueGroupInfoResponse? response;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        matchType = args.Length > 0 && args[0] is Proto.MatchType type ? type : Proto.MatchType.Championship;
        response = args.Length > 1 ? args[1] as Proto.SuperLeagueGroupInfoResponse : null;
        img_bg.SetSprite(matchType == Proto.MatchType.Championship ? "img_public_1010" : "img_public_1009");
        text_matchName.Text = GameText.GetLeagueName(matchType);
        buttonGroup.Index = GroupsTab;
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
            var league = LeagueManager.Instance;
            league.RequestSuperLeagueKnockoutInfo(
                matchType,
                Feedback.Masked<Proto.SuperLeagueKnockoutInfoResponse>(reply =>
                {
                    league.handleHomeAwayData(reply);
                    text_matchStage.Key = "淘汰赛";
                    tabs.Show(KnockoutTab, matchType);
                }),
                () => buttonGroup.Index = tabs.Index
            );
            return;
        }
        if (index == GroupsTab)
        {
            text_matchStage.Key = "小组赛";
            tabs.Show(GroupsTab, matchType, response);
            return;
        }
        PageManager.Instance.CloseLoading();
        text_matchStage.Text = "";
        tabs.Show(index, matchType);
    }
}
