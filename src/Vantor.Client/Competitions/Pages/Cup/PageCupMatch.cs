/*
 * Hosts the cup's four tab pages and switches between them by index. Opening the page and pressing
 * a tab button both lead to showForIndex, which passes the match type to the ranking tab and the
 * manager's cup bracket to the others. Closing the page closes all the tabs.
 */
namespace Vantor.Client.Competitions;

/// <summary>The season's cup: the club's own tie and prize, the two halves of the bracket, and the cup's best players.</summary>
[Layout(PageConfig.PageCupMatch)]
public sealed partial class PageCupMatch : PageBase<NoArgs>
{
    [Inject]
    LeagueManager league = null!;

    const int ProgressTab = 0;
    /// <summary>
    /// Must equal the ranking page's position in tabs: it is the fourth name, so 3.
    /// </summary>
    const int RankingTab = 3;

    readonly TabPages tabs = new(
        nameof(SubPageCupMatch_progress),
        nameof(SubPageCupMatch_list1),
        nameof(SubPageCupMatch_list2),
        nameof(SubPageLeague_QYBD)
    );

    public override bool IsPopup => false;

    protected override void Open(NoArgs args)
    {
        text_matchStage.Text = "";
        buttonGroup.Index = ProgressTab;
        showForIndex(ProgressTab);
    }

    public void JumpSubPage(int index) => buttonGroup.SetDefult(index);

    public void OnClick_help()
    {
        Feedback.Click();
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("足协杯赛说明"),
            GameText.GetPageCupLeagueInfo()
        );
    }

    protected override void OnClose() => tabs.CloseAll();

    void onHandleButtonGroupClick(int index)
    {
        // A press on the tab already shown neither reloads it nor plays the sound.
        if (index == tabs.Index)
            return;
        showForIndex(index);
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void showForIndex(int index)
    {
        if (index == RankingTab)
        {
            PageManager.Instance.CloseLoading();
            text_matchStage.Text = "";
            tabs.Show(index, Proto.MatchType.Cup);
            return;
        }
        tabs.Show(index, league.CupHomeAwayData);
    }
}
