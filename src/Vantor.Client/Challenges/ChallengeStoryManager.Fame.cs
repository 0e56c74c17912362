namespace Vantor.Client.Challenges;

// Fame: the notice of a gain, the news that a level brings, and the rewards of fame levels.
partial class ChallengeStoryManager
{
    // A first known value above this is an old club on a new device, not a gain.
    const long LargestFirstGain = 50;

    readonly PendingReply<Proto.CollectFameLevelRewardResponse> RequestCollectFameLevelRewardCallback = new();
    HashSet<uint> _hadGetFameAwardDic = [];
    uint _fameEventId;
    bool _needShowTip;

    /// <summary>The fame that the player was last told of.</summary>
    public long LastFameValue { get; private set; }

    static long Fame => GameItemManager.Instance.GetFameValue();

    static string FameValueKey => $"LAST_FAME_VALUE{GameDataManager.Instance.userData.ID}";

    static string FameEventKey => $"LAST_FAME_EventId{GameDataManager.Instance.userData.ID}";

    /// <summary>Shows the notice of a gain, if one is due.</summary>
    public void AfterLoadScene()
    {
        if (!_needShowTip)
            return;
        _needShowTip = false;
        if (!GuideManager.Instance.GuideIsNoOver())
            PageManager.Instance.ShowPage(PageConfig.PageAddFameValueTip, LastFameValue, Fame);
        LastFameValue = Fame;
    }

    public void AfterClosePageAddFameValue()
    {
        if (_fameEventId == 0 || PageManager.Instance.GetPageIsActive(PageConfig.PageAchieve))
            return;
        PageManager.Instance.ShowPage_popup(PageConfig.PageNewFameInfo, _fameEventId);
        KeepFameEvent(0);
    }

    public void AfterFameValueChange()
    {
        CheckRP();
        if (!_isInit || Fame <= LastFameValue)
            return;
        _needShowTip |= Fame <= LargestFirstGain || LastFameValue != 0;
        LocalSave.SaveData_long(FameValueKey, Fame);
    }

    public uint GetCurFameLevel() => FameTable.Instance.GetDefineByFameValue(Fame).FameLevel;

    public string GetFameLevelById(uint level) =>
        LanguageManager.GetLanguageString(FameTable.Instance.GetDefineByLevel(level)?.FameName ?? "新手级");

    public void RequestCollectFameLevelReward(uint level, Action<Proto.CollectFameLevelRewardResponse>? callback)
    {
        RequestCollectFameLevelRewardCallback.Expect(callback);
        ChallengeStoryModel.Instance.CToSCollectFameLevelReward(level);
    }

    public void OnHandleMessage(Proto.CollectFameLevelRewardResponse reply)
    {
        AfterFameRewardHadGet(reply.Level);
        RequestCollectFameLevelRewardCallback.Complete(reply);
    }

    public void UpdateFameLevelReward(IEnumerable<uint> levels)
    {
        _hadGetFameAwardDic = [.. levels];
        CheckRP();
    }

    public void AfterFameRewardHadGet(uint level)
    {
        _hadGetFameAwardDic.Add(level);
        CheckRP();
    }

    /// <summary>True also for a level that has nothing to take.</summary>
    public bool CheckFameLevelRewardHadGet(uint level) =>
        FameTable.Instance.GetDefineByLevel(level) is null or { LockType: 0 } || _hadGetFameAwardDic.Contains(level);

    public void CheckRP()
    {
        bool waiting = Enumerable
            .Range(1, (int)GetCurFameLevel())
            .Any(level => !CheckFameLevelRewardHadGet((uint)level));
        ObserverConfig.change_redDot.Broadcast("activity.pageNormal.fameGift", waiting, null);
    }

    void LoadFame()
    {
        _needShowTip = false;

        // Only once: after a reconnection the saved value already holds a gain that has not been told.
        if (!_isInit)
            LastFameValue = LocalSave.LoadData_long(FameValueKey);
        _isInit = true;
        _fameEventId = (uint)LocalSave.LoadData_int(FameEventKey);
        AfterFameValueChange();
    }

    void KeepFameEvent(uint eventId) => LocalSave.SaveData_int(FameEventKey, _fameEventId = eventId);
}
