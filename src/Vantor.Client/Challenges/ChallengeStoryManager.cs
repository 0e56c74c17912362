/*
 * Tracks the player's place in the story and turns a settled story match into rewards, unlock
 * notices and the next level. InitStoryInfo sets the starting state; later result pushes reach
 * OnHandleMessage, which hands a win to TakeWin and then moves CurLevelConfigId on. TakeWin only
 * records what happened: it keeps the reward items and raises flags. AddSaveItems books the items,
 * and AfterChallengeStory and onOpenView act on the flags and clear them. The unlock checks and
 * chapter progress are worked out from CurLevelConfigId on each call.
 */
namespace Vantor.Client.Challenges;

/// <summary>The player's way through the story, what its levels unlock, and the club's fame.</summary>
[GlobalManager]
public sealed partial class ChallengeStoryManager : SingletonComponent<ChallengeStoryManager>
{
    public const int MAX_CHAPTER = 14;
    public const uint FameItemId = 13;

    /// <summary>
    /// Stands for a level that is not in the table. It has to stay above MAX_CHAPTER, because
    /// IsMaxChapter relies on that to treat such a level as the end of the story.
    /// </summary>
    const uint NoChapter = 999;
    const uint LevelIdsEnd = 10000;
    const string StoryDot = "challenge.story";

    readonly PendingReply<Proto.MainInstanceChallengeResponse> RequestMainInstanceChallengeCallback = new();
    Dictionary<uint, List<Conf.InstanceDefine>>? _instanceConfigDic;
    List<Proto.Item> _saveItems = [];
    /// <summary>
    /// The inventory's revision when _saveItems was filled; AddSaveItems uses it to tell which
    /// items have had a newer total since.
    /// </summary>
    long savedAtRevision;
    bool _isInit;
    bool _isAllCompleted;
    bool _isOpenNewChapter;
    bool _isNeedShowFirstCharge;
    bool _isNeedShowLimitChallenge;

    public Proto.Opponent? OpponentInfo { get; private set; }

    /// <summary>The id of the level to play next; 0 when there is none.</summary>
    public uint CurLevelConfigId { get; private set; }

    /// <summary>The rewards of the last win that the reward screen shows: all but fame.</summary>
    public List<Proto.Item> SaveAward { get; private set; } = [];

    /// <summary>The translated chapter of the level played last.</summary>
    public string saveChapterName { get; private set; } = "";

    static uint WarmCupLevel => PVETable.Instance.GetUIntValueByKey("warmCupUnlockCondition");

    static uint MoneyCupLevel => PVETable.Instance.GetUIntValueByKey("grandPrixUnlockCondition");

    static uint LoanInstanceLevel => PVETable.Instance.GetUIntValueByKey("loanInstanceUnlockCondition");

    static uint SmallGameLevel => PVETable.Instance.GetUIntValueByKey("smallGameUnlockCondition");

    /// <summary>
    /// The ranges include their lower bound and leave out the upper one: item 2999 gets 1.1, item
    /// 3000 gets 1.2, and an id outside them all, such as 13, keeps scale 1.
    /// </summary>
    public static void SetIconScale(Picture image, uint itemId) =>
        image.LocalScale = new(
            itemId switch
            {
                (>= 1000 and < 3000) or (>= 50000 and < 51000) => 1.1f,
                (>= 3000 and < 4000) or (>= 40000 and < 41000) => 1.2f,
                >= 4000 and < 5000 => 1.8f,
                9 or 12 or 14 or 15 or 16 => 0.7f,
                _ => 1,
            }
        );

    /// <summary>
    /// Null leaves the present state untouched. Otherwise the unlock flags are dropped too, so
    /// notices still pending from before are not shown.
    /// </summary>
    public void InitStoryInfo(Proto.MainInstance? info)
    {
        if (info is null)
            return;
        (OpponentInfo, CurLevelConfigId, _isAllCompleted) = (info.Opponent, info.ConfigId, info.Completed);
        _isOpenNewChapter = _isNeedShowFirstCharge = _isNeedShowLimitChallenge = false;
        LoadFame();
    }

    public void RequestMainInstanceChallenge(
        string id,
        Action<Proto.MainInstanceChallengeResponse>? callback,
        Action? failCallback
    )
    {
        // The callbacks are registered before the request goes out, so that they are in place when
        // the reply or the failure arrives.
        RequestMainInstanceChallengeCallback.Expect(callback, failCallback);
        ChallengeStoryModel.Instance.CToSMainInstanceChallenge(id);
    }

    public void OnHandleMessage(Proto.MainInstanceChallengeResponse reply) =>
        RequestMainInstanceChallengeCallback.Complete(reply);

    public void OnHandleMessageFail_MainInstanceChallenge() => RequestMainInstanceChallengeCallback.Fail();

    public void OnHandleMessage(Proto.MainInstanceChallengeResultNotify push)
    {
        // The push is judged against the level that was current until now, so this lookup must
        // come before CurLevelConfigId changes. If the level is not in the table, the whole push
        // is ignored.
        if (PVETable.Instance.GetInstanceById(CurLevelConfigId) is not { } played)
            return;
        saveChapterName = GetChapterName(played.Chapter);
        if (push.Win)
            TakeWin(played, push);
        // Applies to a loss as well as a win; a push without a MainInstance keeps the current
        // level.
        CurLevelConfigId = push.MainInstance?.ConfigId ?? CurLevelConfigId;

        // A match that was settled unwatched has no reward screen to add its items.
        if (MainScene.Instance is not null && !MatchManager.Exists)
            AddSaveItems();
    }

    /// <summary>
    /// The reply is used twice: the callback given here is chained to this one request, while the
    /// handler registered in ChallengeStoryModel passes the reply on to ChallengeManager.
    /// </summary>
    public void RequestChallengeTimesPurchase(long count, Action<Proto.ChallengeTimesPurchaseResponse>? callback) =>
        ChallengeStoryModel.Instance.CToSChallengeTimesPurchase(count).Then(callback);

    public void OnHandleMessage(Proto.ChallengeTimesPurchaseResponse reply) =>
        ChallengeManager.Instance.UpdateTimesByBuyToc(reply);

    public List<Conf.InstanceDefine>? GetChapterConfig(uint chapter)
    {
        // Grouped on the first call and kept from then on. GroupBy keeps the table's row order,
        // which GetScheduleByChapter needs, since it reads progress from a row's position.
        _instanceConfigDic ??= PVETable
            .Instance.GetInstanceList()
            .GroupBy(row => row.Chapter)
            .ToDictionary(rows => rows.Key, rows => rows.ToList());
        return _instanceConfigDic.GetValueOrDefault(chapter);
    }

    /// <summary>
    /// The index of the current level equals the number of levels before it: if it is the third of
    /// ten, the result is (2, 10). A chapter without the current level gives -1, which becomes 0,
    /// and an unknown chapter gives (0, 0).
    /// </summary>
    public (int Done, int Total) GetScheduleByChapter(uint chapter)
    {
        var levels = GetChapterConfig(chapter) ?? [];
        int done = _isAllCompleted ? levels.Count : levels.FindIndex(row => row.Id == CurLevelConfigId);
        return (Math.Max(done, 0), levels.Count);
    }

    public uint GetCurChapter() => PVETable.Instance.GetInstanceById(CurLevelConfigId)?.Chapter ?? NoChapter;

    /// <summary>Whether the story has run out.</summary>
    public bool IsMaxChapter() => _isAllCompleted || GetCurChapter() > MAX_CHAPTER;

    /// <summary>
    /// A chapter in the dictionary has at least one row, so index 0 exists; an unknown chapter
    /// passes null on as the key.
    /// </summary>
    public string GetChapterName(uint chapter) =>
        LanguageManager.GetLanguageString(GetChapterConfig(chapter)?[0].ChapterName);

    public string GetSaveChapterName() => saveChapterName;

    /// <summary>
    /// The comparison is strict because the threshold level itself has to be won first: while it is
    /// still the current level, the mode stays shut. The three checks below work the same way.
    /// </summary>
    public bool IsWarmCupUnlock() => CurLevelConfigId > WarmCupLevel;

    public bool IsMoneyCupUnlock() => CurLevelConfigId > MoneyCupLevel;

    public bool IsLoanInstanceUnlock() => CurLevelConfigId > LoanInstanceLevel;

    public bool IsSmallGameUnlock() => CurLevelConfigId > SmallGameLevel;

    /// <summary>
    /// Tests for equality, unlike the unlock checks: TakeWin passes the level just won, so this is
    /// true only for the win that opens one of the two cups.
    /// </summary>
    public bool isOpenNewChallenge(uint levelId) => levelId == WarmCupLevel || levelId == MoneyCupLevel;

    public void onOpenView()
    {
        if (!_isOpenNewChapter)
            return;
        // Cleared here and not in AfterChallengeStory, so the notice comes back after further
        // matches until the view has been opened.
        _isOpenNewChapter = false;
        MainUIController.Instance?.mainUI_middle.HideNewTiaozhanOanel();
        ObserverConfig.change_redDot.Broadcast(StoryDot, false, null);
    }

    /// <summary>Puts the rewards of the last win into the inventory, but for those that a later total already includes.</summary>
    public void AddSaveItems()
    {
        if (_saveItems.Count == 0)
            return;
        // The list is swapped for an empty one before anything is booked, so a second call finds
        // nothing and cannot add the same rewards twice.
        var inventory = GameItemManager.Instance;
        (var kept, _saveItems) = (_saveItems, []);
        foreach (var item in kept.Where(item => !inventory.HasTotalSince(item.ItemId, savedAtRevision)))
            inventory.AddOrRemoveItem_set(item, isChange: true);
        inventory.handleRedDot();
    }

    /// <summary>Back on the grounds after a story match: shows what it unlocked.</summary>
    public void AfterChallengeStory()
    {
        if (_isOpenNewChapter)
        {
            ObserverConfig.change_redDot.Broadcast(StoryDot, true, null);
            MainUIController.Instance?.mainUI_middle.ShowNewTiaozhanPanel();
        }
        if (_isNeedShowFirstCharge)
        {
            // Lowered before the broadcast, so the icon change is announced once per unlock.
            _isNeedShowFirstCharge = false;
            ObserverConfig.FirstChargeIconChange.Broadcast();
        }
        if (_isNeedShowLimitChallenge)
        {
            _isNeedShowLimitChallenge = _needShowTip = false;
            PageManager.Instance.ShowPage(PageConfig.PageLoanPlayerTalk);
            ActivityManager.Instance.RequestChallengeActivityInfo(null);
        }
        ObserverConfig.ChallengeStoryLevelChange.Broadcast();
        AfterLoadScene();
    }

    void TakeWin(Conf.InstanceDefine played, Proto.MainInstanceChallengeResultNotify push)
    {
        // The rewards of a win whose screen was never shown must not be lost under the new ones.
        AddSaveItems();
        (_saveItems, savedAtRevision) = ([.. push.Items], GameItemManager.Instance.Revision);
        // Only the reward screen leaves fame out; _saveItems still holds it, so AddSaveItems books
        // it with the rest.
        SaveAward = [.. push.Items.Where(item => item.ItemId != FameItemId)];
        if (push.MainInstance is { } next)
        {
            (OpponentInfo, _isAllCompleted) = (next.Opponent, next.Completed);
            // The flags are joined with |= so that a later win does not wipe a notice that has not
            // been shown yet. This one is raised when the next level has an id below LevelIdsEnd,
            // is in the table and belongs to another chapter than the level just won.
            _isOpenNewChapter |=
                next.ConfigId < LevelIdsEnd
                && PVETable.Instance.GetInstanceById(next.ConfigId) is { } row
                && row.Chapter != played.Chapter;
        }
        _isOpenNewChapter |= isOpenNewChallenge(played.Id);
        _isNeedShowFirstCharge |= played.Id == FirstChargeManager.FirstChargeOpenLevel;
        _isNeedShowLimitChallenge |= played.Id == LoanInstanceLevel;
        // FameValue is matched against the id of the level won, not against an amount of fame.
        if (FameTable.Instance.GetFameAllEvent().FirstOrDefault(row => row.FameValue == played.Id) is { } news)
            KeepFameEvent(news.FameEvent);
        PlatformReportManager.Instance.ReportChallengeStory(played.Id);
    }
}
