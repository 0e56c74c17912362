/*
 * Shows the club's fame as a name, a bar and a fraction, above a list with one row for each
 * rewarded fame level. Open reloads the rows from FameTable, fills in the fame figures and then
 * calls JumpToCanGetItem, which needs the rows already bound because it scrolls among them. The
 * list asks for its rows by index, so allConfigList has to stay in step with the bound count.
 */
namespace Vantor.Client.Challenges;

/// <summary>The club's fame and the reward of each fame level.</summary>
[Layout(PageConfig.PageChallengeStoryGift)]
public sealed class PageChallengeStoryGift : PageBase
{
    /// <summary>
    /// Row 0 of the list stands for this level, so a level's row index is the level minus 2.
    /// </summary>
    const int FirstRewardedLevel = 2;

    readonly ProgressBarGreen GreenBar_exp = Layouts.Create<ProgressBarGreen>();
    List<Conf.FameLevelDefine> allConfigList = [];
    VirtualList LLV_scrollView = null!;
    Label Text_trainLevel = null!;
    Label Text_trainProgress = null!;

    public override bool IsPopup => false;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        var levels = FameTable.Instance;
        allConfigList = levels.GetAllLevelDefine().FindAll(row => row.LockType == 1);
        LLV_scrollView.Bind<ItemChallengeStoryGift>(allConfigList.Count, (row, i) => row.SetData(allConfigList[i]));

        long fame = GameItemManager.Instance.GetFameValue();
        long next = levels.GetNextDefineByFameValue(fame).Fame;
        Text_trainLevel.Key = levels.GetDefineByFameValue(fame).FameName;
        // The divisor is at least 1, so a next level with a fame of 0 can't cause a division by
        // zero.
        GreenBar_exp.progress = (float)fame / Math.Max(1, next);
        Text_trainProgress.Text = $"{fame}/{next}";
        JumpToCanGetItem();
    }

    /// <summary>Scrolls to the highest reward that waits, or else to the club's level.</summary>
    public void JumpToCanGetItem()
    {
        var story = ChallengeStoryManager.Instance;
        int reached = (int)story.GetCurFameLevel();
        // Takes the last uncollected level up to the one reached. With level 5 reached and levels
        // 3 and 4 uncollected, the target is 4; with nothing left to collect it is 5.
        int target = Enumerable
            .Range(1, reached)
            .LastOrDefault(level => !story.CheckFameLevelRewardHadGet((uint)level), reached);
        // Level 4 scrolls to index 2. Level 1 would give -1 and is raised to 0, and a level past
        // the end stops at the last row. The outer Max also turns the -1 of an empty list into 0.
        LLV_scrollView.ScrollToIndex(Math.Max(0, Math.Min(target - FirstRewardedLevel, allConfigList.Count - 1)));
    }

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(
                Kit.Title("知名度礼包"),
                OnClickClose,
                Kit.IconButton(Glyph.Help, OnClickHelp).Named("Btn_help")
            ),
            Kit.Content(
                Kit.ListRow(
                    Kit.Image("img_fame", 104),
                    Kit.Stack(
                            Kit.Line(
                                Text_trainLevel = Kit.Heading().OneLine().Grow(),
                                Text_trainProgress = Kit.Strong()
                            ),
                            GreenBar_exp,
                            Kit.Caption("赢下故事模式的比赛，提升知名度。")
                        )
                        .Grow()
                ),
                LLV_scrollView = Kit.List()
            )
        );

    static void OnClickHelp() =>
        PageManager.Instance.ShowPage(
            PageConfig.PageGeneralHelp,
            LanguageManager.GetLanguageString("知名度礼包说明"),
            GameText.GetChallengeStoryGift()
        );
}
