/*
 * Opens the challenge modes and shows which of them are unlocked. Open fills the story entry,
 * selects the tab and lists the limited-time entries. The click handlers for the warm-up and the
 * grand prix follow one pattern: stop if locked, go straight to the running page during a
 * challenge match, otherwise request the state first and let it choose the page.
 */
namespace Vantor.Client.Challenges;

/// <summary>The hub of all challenge modes: the limited-time ones on one tab, the standing ones on the other.</summary>
[Layout(PageConfig.PageChallengeList)]
public sealed partial class PageChallengeList : PageBase
{
    public const int LimitedTab = 0;
    public const int StandingTab = 1;

    /// <summary>
    /// Splits an id into two numbers: 23 / 10 gives 2 and 23 % 10 gives 3. ShowLock uses the
    /// remainder as the stage number, OnLoanAutoItemClick the quotient as the loan level.
    /// </summary>
    const int StagesPerChapter = 10;

    public override bool IsPopup => false;

    static ChallengeStoryManager Story => ChallengeStoryManager.Instance;

    static bool IsInChallenge => TeamManager.IsMatching() && TeamManager.CurMatchIsPVE();

    /// <summary>Opens the hub, for a caller that goes on into one of its modes.</summary>
    public static PageChallengeList? Show(int tab = StandingTab) =>
        PageManager.Instance.ShowPage(PageConfig.PageChallengeList, tab) as PageChallengeList;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        FillStory();
        // Takes the tab only if the first argument is an int; no arguments, or another type, lead
        // to the standing tab.
        ButtonGroup.SetDefult(args is [int tab, ..] ? tab : StandingTab);
        CheckLimitTimeItems();
    }

    public void OnClick_story()
    {
        Feedback.Click();
        // A finished story has its entry hidden by FillStory, but the method is public and can be
        // reached without that entry, so it checks again.
        if (Story.IsMaxChapter())
            Feedback.Toast("暂无新的故事，先去进行别的比赛吧！");
        else
            PageManager.Instance.ShowPage(PageConfig.PageChallengeStory);
    }

    public void OnClick_warmup()
    {
        if (!Story.IsWarmCupUnlock())
            return;
        // During a match against the computer the list is opened from the data already held,
        // without a new request.
        if (IsInChallenge)
            PageManager.Instance.ShowPage(PageConfig.PageWarmUpList);
        else
            ChallengeManager.Instance.RequestWarmUpInfo(
                Feedback.Masked<Proto.WarmUpInfoResponse>(_ =>
                {
                    // Read inside the callback, once the reply is in: any opponents mean that the
                    // player has joined and goes to the list, none lead to the description.
                    bool joined = ChallengeManager.Instance.opponents.Count > 0;
                    PageManager.Instance.ShowPage(joined ? PageConfig.PageWarmUpList : PageConfig.PageWarmUpDesc);
                    // The guide moves on only after the page has been shown.
                    GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_warmUp);
                })
            );
    }

    public void OnClick_money()
    {
        if (!Story.IsMoneyCupUnlock())
            return;
        if (IsInChallenge)
            PageManager.Instance.ShowPage(PageConfig.PageChallengeMoney);
        else
            ChallangeMoneyManager.Instance.RequestGrandPrixInfo(
                Feedback.Masked<Proto.GrandPrixInfoResponse>(_ =>
                {
                    // Here an OpponentInfo that is not null marks a joined run, where the warm-up
                    // counts its opponents.
                    bool joined = ChallangeMoneyManager.Instance.OpponentInfo is not null;
                    PageManager.Instance.ShowPage(
                        joined ? PageConfig.PageChallengeMoney : PageConfig.PageChallengeMoneyDes
                    );
                    GuideManager.Instance.NextStepAt(EnGuideStage.guide_trigger_grandPrix);
                })
            );
    }

    public void OnClick_can() => PageManager.Instance.ShowPage(PageConfig.PageQualifierDesc);

    static void ShowLock(ChallengeEntry entry, bool isUnlocked, string setting)
    {
        // The setting names the stage that unlocks the mode. It is needed only for the locked
        // text, whose chapter is looked up through the stage's table row, or as chapter 0 if there
        // is no row.
        uint stage = PVETable.Instance.GetUIntValueByKey(setting);
        if (isUnlocked)
            entry.ShowOpen();
        else
            entry.ShowLocked(
                LanguageManager.Format(
                    "完成<color=#F6FF00>{0}</color>第<color=#F6FF00>{1}</color>关开启",
                    Story.GetChapterName(PVETable.Instance.GetInstanceById(stage)?.Chapter ?? 0),
                    stage % StagesPerChapter
                )
            );
    }

    void FillStory()
    {
        // Hides the entry and stops once the last chapter is done, so no chapter is looked up for
        // a story without a next one.
        if (!(Obj_challengeStory.Active = !Story.IsMaxChapter()))
            return;
        uint chapter = Story.GetCurChapter();
        var (done, total) = Story.GetScheduleByChapter(chapter);
        Obj_challengeStory.Title.Text = Story.GetChapterName(chapter);
        Obj_challengeStory.Image.SetSprite($"img_challenge_story{chapter}");
        Obj_challengeStory.ShowOpen($"{done}/{total}");
    }

    void onHandleButtonGroupClick(int index)
    {
        (Obj_list2.Active, Obj_list1.Active) = (index == LimitedTab, index == StandingTab);
        SoundController.Instance.PlaySound(EnSound.switchh);
        ShowLock(entry_warmUp, Story.IsWarmCupUnlock(), "warmCupUnlockCondition");
        ShowLock(entry_grandPrix, Story.IsMoneyCupUnlock(), "grandPrixUnlockCondition");
    }
}
