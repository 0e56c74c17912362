namespace Vantor.Client.Platform;

/// <summary>Rewarded videos: today's counts, the limits on them, and the claim of a reward.</summary>
[GlobalManager]
public sealed class PlatformAdVideoManager : SingletonComponent<PlatformAdVideoManager>
{
    readonly PendingReply<Proto.AdListResponse> AdListCallback = new();
    readonly PendingReply<Proto.AdRewardResponse> AdRewardCallback = new();
    PlatformAdVideoAgentBase adVideoAdapter = null!;
    IList<Proto.Ad> adList = [];

    public static bool AdVideoIsLoaded { get; internal set; }

    public static bool AdLoadIsFail { get; internal set; }

    /// <summary>The videos watched today, as the server last said.</summary>
    public int dailyAdCount { get; private set; }

    /// <summary>The slot's live record, whose count the caller raises after a watched video; null for a closed slot.</summary>
    public Proto.Ad? GetAd(uint id) => adList.FirstOrDefault(ad => ad.ConfigId == id);

    /// <summary>Plays a video unless a limit forbids it, in which case neither callback runs.</summary>
    public void ViewVideo(uint adConfigId, Action? success, Action? fail = null)
    {
        if (dailyAdCount >= AdVideoTable.DailyMaxAdPlays)
            Feedback.Toast("今日广告次数已达上限");
        else if (AdVideoTable.Instance.GetAdRewardDefine(adConfigId) is not { } slot)
            return;
        else if (GetAd(adConfigId) is not { } record)
            Feedback.Toast("此处广告已关闭");
        else if (record.Count >= slot.Limit)
            Feedback.Toast("今日次数已达上限");
        else
            adVideoAdapter.ViewVideo(success, fail);
    }

    public void TryLoadVideo() => adVideoAdapter.TryLoadVideo();

    /// <summary>Plays a video whatever the limits.</summary>
    public void testAd(Action? success, Action? fail) => adVideoAdapter.ViewVideo(success, fail);

    [LoadStep(25)]
    public IEnumerator<Wait> asyncReauestAdList(Action<Proto.AdListResponse>? callback)
    {
        RequestAdList(callback);
        yield return AdListCallback.Answered;
    }

    public void RequestAdList(Action<Proto.AdListResponse>? callback)
    {
        AdListCallback.Expect(callback);
        MiscModel.Instance.CToSAdList();
    }

    public void OnHandleMessage(Proto.AdListResponse res)
    {
        (adList, dailyAdCount) = (res.List, res.Count);
        AdListCallback.Complete(res);
    }

    public void RequestAdReward(uint id, Action<Proto.AdRewardResponse>? callback)
    {
        AdRewardCallback.Expect(callback);
        MiscModel.Instance.CToSAdReward(id);
    }

    public void OnHandleMessage(Proto.AdRewardResponse resp)
    {
        if (resp.Items.Count > 0)
            PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, resp.Items.ToList(), false);
        AdRewardCallback.Complete(resp);
    }

    public void ResetAdCount()
    {
        dailyAdCount = 0;
        foreach (var ad in adList)
            ad.Count = 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        adVideoAdapter = new PlatformAdVideoAgent_placard(Node);
        adVideoAdapter.LoadAdVideo();
    }
}
