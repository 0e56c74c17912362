/*
 * Holds what the server last said about the daily sign-in, the special offers, the stadium packs
 * and the season recharge, and changes it when rewards are collected or money is added. Each
 * request registers a callback and is sent by ActivityModel; the matching OnHandleMessage updates
 * the state, refreshes the red dots where needed and completes the callback last, so that callers
 * read the new values. Between replies, OnStep drops offers that have run out. AfterLoad reads the
 * sign-in state to decide on the popup, so the activity info should have arrived before it.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The daily sign-in, the offers on sale and the season's recharge ladder.</summary>
[GlobalManager]
public sealed partial class ActivityManager : SingletonComponent<ActivityManager>
{
    const uint DaysPerCycle = 7;
    /// <summary>
    /// Appended to the tier ids so that MinId has an answer on an empty ladder, which is then 999.
    /// Real ids must stay below it, or MinId returns this number in their place.
    /// </summary>
    const uint NoTier = 999;

    readonly PendingReply<Proto.ActivityInfoResponse> RequestActivityInfoCallback = new();
    readonly PendingReply<Proto.DailyRewardCollectResponse> RequestDailyRewardCollectCallback = new();
    readonly PendingReply<Proto.SeasonRechargeCollectResponse> RequestSeasonRechargeCollectCallback = new();
    /// <summary>
    /// Sorted by tier id. GetCurSeasonPayLevel takes the last tier reached as the highest, so the
    /// thresholds have to rise with the ids.
    /// </summary>
    readonly SortedDictionary<uint, Proto.SeasonRecharge.Types.Reward> SeasonPayDic = [];
    readonly Ticker expiryCheck = new(5);
    /// <summary>
    /// Starts as an empty record, so the getters work before the first reply.
    /// </summary>
    Proto.DailyRewardInfo signInInfo = new();

    public List<Proto.SpecialOffer> SpecialOfferInfo { get; private set; } = [];

    public List<Proto.SpecialOffer> StadiumPacksInfo { get; private set; } = [];

    public long SeasonRechargeNum { get; private set; }

    /// <summary>The lowest tier of the ladder.</summary>
    public uint MinId => SeasonPayDic.Keys.Append(NoTier).Min();

    /// <summary>The activities must be asked for again before they are shown.</summary>
    public bool NeedNewActivityInfo { get; set; }

    /// <summary>
    /// The request goes out when the iterator is first stepped, and the step ends once the reply is
    /// answered.
    /// </summary>
    [LoadStep(5)]
    public IEnumerator<Wait> asyncRequestActivityInfo(Action<Proto.ActivityInfoResponse>? callback)
    {
        RequestActivityInfo(callback);
        yield return RequestActivityInfoCallback.Answered;
    }

    public void RequestActivityInfo(Action<Proto.ActivityInfoResponse>? callback)
    {
        RequestActivityInfoCallback.Expect(callback);
        ActivityModel.Instance.CToSActivityInfo();
    }

    public void OnHandleMessage(Proto.ActivityInfoResponse reply)
    {
        NeedNewActivityInfo = false;
        UpdateInfoByActivityInfo(reply.Info);
        RequestActivityInfoCallback.Complete(reply);
    }

    /// <summary>What the record leaves out stays as it is.</summary>
    public void UpdateInfoByActivityInfo(Proto.ActivityInfo? info)
    {
        if (info is null)
            return;
        // A missing sign-in record keeps the old one, and so does a missing ladder further down.
        // Both offer lists are replaced whenever there is a record, even by empty ones.
        SetSignInInfo(info.DailyReward ?? signInInfo);
        (SpecialOfferInfo, StadiumPacksInfo) = ([.. info.SpecialOffers], [.. info.StadiumPacks]);
        FirstChargeManager.Instance.InitByToc(info.FirstRechargePacks);
        if (info.SeasonRecharge is not { } ladder)
            return;
        SeasonRechargeNum = ladder.Recharged;
        // Cleared first, so that tiers no longer sent do not linger in the ladder.
        SeasonPayDic.Clear();
        foreach (var tier in ladder.Rewards)
            SeasonPayDic[tier.ConfigId] = tier;
        CheckSeasonPayRp();
    }

    public uint GetHadSignDay() => signInInfo.Days;

    public bool IsFirstSign() => signInInfo.First;

    /// <summary>Whether today's reward has been taken.</summary>
    public bool GetCollectedType() => signInInfo.Collected;

    /// <summary>
    /// The record is kept, not copied: collecting a reward later changes this same object.
    /// </summary>
    public void SetSignInInfo(Proto.DailyRewardInfo info) => signInInfo = info;

    public void RequestDailyRewardCollect(bool ad, Action<Proto.DailyRewardCollectResponse>? callback)
    {
        RequestDailyRewardCollectCallback.Expect(callback);
        ActivityModel.Instance.CToSDailyRewardCollect(ad);
    }

    public void OnHandleMessage(Proto.DailyRewardCollectResponse reply)
    {
        (signInInfo.Collected, signInInfo.Days) = (true, reply.Days);
        // A player in the reply is presented on day 7 alone, and only while the main UI exists.
        if (reply is { Days: DaysPerCycle, Player: not null })
            MainUIController.Instance?.ShowBuyPlayerView(new PlayerData(reply.Player));
        ObserverConfig.change_redDot.Broadcast("rightMenu", false, null);
        ShowSignInDots();
        RequestDailyRewardCollectCallback.Complete(reply);
    }

    /// <summary>The club scene has been entered.</summary>
    public void AfterLoad()
    {
        ChallengeStoryManager.Instance.AfterLoadScene();
        // The popup waits for two things: today's reward is still open and the guide is finished.
        if (!signInInfo.Collected && !GuideManager.Instance.GuideIsNoOver())
            PageManager.Instance.ShowPage_popup(PageConfig.PageSignIn);
        ShowSignInDots();
    }

    public void RequestSeasonRechargeCollect(
        uint configId,
        int idx,
        string playerId,
        Action<Proto.SeasonRechargeCollectResponse>? callback
    )
    {
        RequestSeasonRechargeCollectCallback.Expect(callback);
        ActivityModel.Instance.CToSSeasonRechargeCollect(configId, idx, playerId);
    }

    public void OnHandleMessage(Proto.SeasonRechargeCollectResponse reply)
    {
        // An unknown tier or an index out of range is ignored. The mark must come before the check
        // below, which would otherwise still count this reward as open.
        SeasonPayDic.GetValueOrDefault(reply.ConfigId)?.Items.ElementAtOrDefault(reply.Idx)?.Collected = true;
        CheckSeasonPayRp();
        RequestSeasonRechargeCollectCallback.Complete(reply);
    }

    public List<uint> GetSeasonPayList() => [.. SeasonPayDic.Keys];

    /// <summary>The highest tier reached, or 0.</summary>
    public uint GetCurSeasonPayLevel() => ReachedTiers().LastOrDefault()?.ConfigId ?? 0;

    /// <summary>A tier with its threshold and rewards; 0 stands for the one before the first.</summary>
    public Proto.SeasonRecharge.Types.Reward? GetNextById(uint id) =>
        SeasonPayDic.GetValueOrDefault(id == 0 ? MinId - 1 : id);

    /// <summary>
    /// Moves the total at once, without waiting for the server; the next record with a ladder
    /// overwrites it.
    /// </summary>
    public void AddSeasonRechargeNum(long amount)
    {
        SeasonRechargeNum += amount;
        CheckSeasonPayRp();
    }

    /// <summary>
    /// With 500 recharged and tiers at 300 and 600, the rewards of the first alone count, and the
    /// dot shows while one of them is uncollected.
    /// </summary>
    public void CheckSeasonPayRp() =>
        ObserverConfig.change_redDot.Broadcast(
            "activity.pageLimit.seasonPay",
            ReachedTiers().Any(tier => tier.Items.Any(reward => !reward.Collected)),
            null
        );

    public Proto.SpecialOffer? GetSpecialOfferById(uint id) => SpecialOfferInfo.Find(offer => offer.Id == id);

    public Proto.SpecialOffer? GetStadiumPacksInfoById(uint id) => StadiumPacksInfo.Find(pack => pack.Id == id);

    public Proto.SpecialOffer? GetShowStadiumPacks() => StadiumPacksInfo.FirstOrDefault();

    protected override void OnStep()
    {
        var (due, sleep) = expiryCheck.Step();
        // Called on every step, before the early return, so that the pause is passed on even when
        // no check is due.
        SleepSteps(sleep);
        if (!due)
            return;
        DropFirstExpired(SpecialOfferInfo);
        DropFirstExpired(StadiumPacksInfo);
    }

    /// <summary>
    /// Removes one offer at most per call, so two that expire together leave on two successive
    /// checks. An end time equal to the server's now already counts as expired.
    /// </summary>
    static void DropFirstExpired(List<Proto.SpecialOffer> offers)
    {
        // A loop: a test made at its first call could come in the middle of a match.
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i].EndTime <= GlobalData.ServerNow)
            {
                offers.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// Evaluated anew whenever it is enumerated, so it follows the current total; a total equal to
    /// the threshold reaches the tier.
    /// </summary>
    IEnumerable<Proto.SeasonRecharge.Types.Reward> ReachedTiers() =>
        SeasonPayDic.Values.Where(tier => tier.Amount <= SeasonRechargeNum);

    void ShowSignInDots()
    {
        ObserverConfig.change_redDot.Broadcast("rightMenu.signIn", !signInInfo.Collected, null);
        ObserverConfig.change_redDot.Broadcast("rightMenu.signIn.button", !signInInfo.Collected, null);
    }
}
