namespace Vantor.Client.Shop;

/// <summary>The three first-recharge packs: what is bought, claimable and collected, and when to offer them.</summary>
[GlobalManager]
public sealed class FirstChargeManager : SingletonComponent<FirstChargeManager>
{
    /// <summary>The story level that the player must have passed before the packs are offered.</summary>
    public const int FirstChargeOpenLevel = 103;

    /// <summary>The pack of the first tab; the others follow it.</summary>
    public const uint FirstPackId = 1201;

    /// <summary>The packs' names, by tab, as their page and a purchase's question name them.</summary>
    public static readonly string[] PackNames = ["新手礼包", "超值礼包", "豪华礼包"];

    public const int Claimable = 1;
    public const int Collected = 2;

    const int Packs = 3;
    const int RewardsPerPack = 3;
    const string ButtonDot = "firstCharge";

    // The page asks for up to three rewards at once.
    readonly RequestQueue<(Action<Proto.FirstRechargePackCollectResponse>? Done, Action? Refused)> collections = new();
    List<Proto.FirstRechargePack> _firstRechargePackList = [];

    static string LastOpenedKey => $"FirstChargeManagerLong{GameDataManager.Instance.userData?.ID}";

    static long StoryLevel => ChallengeStoryManager.Instance.CurLevelConfigId;

    IEnumerable<Proto.FirstRechargePack> Bought => _firstRechargePackList.Where(pack => pack.RechargeTime > 0);

    public void InitByToc(IEnumerable<Proto.FirstRechargePack> packs)
    {
        _firstRechargePackList = [.. packs];
        ObserverConfig.change_redDot.Broadcast(ButtonDot, false, null);
        for (int tab = 0; tab < Packs; tab++)
            SetTabDot(tab, false);
        CheckRP();
    }

    public void RequestFirstRechargePackCollect(
        uint configId,
        int idx,
        Action<Proto.FirstRechargePackCollectResponse>? callback,
        Action? refused = null
    )
    {
        collections.Add((callback, refused));
        FirstChargeModel.Instance.CToSFirstRechargePackCollect(configId, idx);
    }

    public void OnHandleMessage(Proto.FirstRechargePackCollectResponse reply)
    {
        if (!collections.TryTake(out var callbacks))
            return;
        foreach (
            var reward in GetPackIfHadBuy(reply.ConfigId)?.Rewards.Where(reward => reward.Status == Claimable) ?? []
        )
            reward.Status = Collected;
        if (reply.Player is not null)
            MainUIController.Instance?.ShowBuyPlayerView(new PlayerData(reply.Player));
        ObserverConfig.FirstChargeIconChange.Broadcast();
        CheckRP();
        callbacks.Done?.Invoke(reply);
    }

    public void OnCollectRefused()
    {
        if (collections.TryTake(out var callbacks))
            callbacks.Refused?.Invoke();
    }

    public Proto.FirstRechargePack? GetPackIfHadBuy(uint configId) =>
        Bought.LastOrDefault(pack => pack.ConfigId == configId);

    /// <summary>Whether the pack has a reward to claim, and the last such reward's place, counted from 1.</summary>
    public (bool Claimable, int Index) CheckIsCanGet(uint configId)
    {
        int last =
            GetPackIfHadBuy(configId)?.Rewards.ToList().FindLastIndex(reward => reward.Status == Claimable) ?? -1;
        return (last >= 0, Math.Max(last + 1, 1));
    }

    public void CheckRP()
    {
        for (int tab = 0; tab < _firstRechargePackList.Count; tab++)
            SetTabDot(tab, CheckIsCanGet(FirstPackId + (uint)tab).Claimable);
    }

    public bool IsShowMainIcon() =>
        StoryLevel > FirstChargeOpenLevel
        && Bought.Sum(pack => pack.Rewards.Count(reward => reward.Status == Collected)) < Packs * RewardsPerPack;

    /// <summary>The tab that the page opens on: the first with something left to buy or collect.</summary>
    public int GetPageIndex() =>
        Enumerable.Range(0, Packs).FirstOrDefault(tab => !IsUsedUp(GetPackIfHadBuy(FirstPackId + (uint)tab)));

    /// <summary>Offers the first pack once a day until it is bought.</summary>
    public void CheckJumpPopView()
    {
        long lastOpened = LocalSave.LoadData_long(LastOpenedKey, -1);
        bool seenToday = lastOpened > 0 && TimeUtils.DayIsToday(TimeUtils.TimeStamp2DateTime(lastOpened));
        if (seenToday || !IsShowMainIcon() || GetPackIfHadBuy(FirstPackId) != null)
            return;
        PageManager.Instance.ShowPage_popup(PageConfig.PageFirstCharge);
    }

    public void SaveHadOpen() => LocalSave.SaveData_long(LastOpenedKey, GlobalData.ServerNow);

    public void AfterLoad() => CheckJumpPopView();

    public void AfterDayChange() => CheckRP();

    static bool IsUsedUp(Proto.FirstRechargePack? pack) =>
        pack != null && pack.Rewards.Take(RewardsPerPack).All(reward => reward.Status == Collected);

    static void SetTabDot(int tab, bool shown) =>
        ObserverConfig.change_redDot.Broadcast($"{ButtonDot}.page{tab + 1}", shown, null);
}
