/*
 * Keeps the scouts, the footballers each has found and the time left to sign one. A request
 * registers its callback with a pending reply, then sends through TransferModel; the matching
 * OnHandleMessage stores what came back before it completes that reply, so callbacks read the new
 * state. Finds are kept by scout id in one dictionary, apart from AuctionList, which holds the
 * footballers of the scout information. OnStep runs the countdowns once a second and drops what
 * has expired.
 */
namespace Vantor.Client.Transfers;

partial class TransferManager
{
    public const string AgainTip = "其他球探为您寻找到的球员还未签约，重新探索将导致这些球员将会离开。";
    /// <summary>
    /// Means that no scout id is set, so it must differ from every real config id.
    /// </summary>
    const uint DEFAULT_CONFIGID = 99999;

    readonly PendingReply RequestBallScoutInfoCallback = new();
    readonly PendingReply BallScoutSigningCallback = new();
    readonly PendingReply<Proto.BallScoutSearchNowResponse> RequestBallScoutSearchNowCallback = new();
    readonly PendingReply<Proto.BallScoutListResponse> RequestBallScoutListCallback = new();
    readonly PendingReply<Proto.BallScoutSearchResponse> RequestBallScoutSearchCallback = new();
    readonly PendingReply<Proto.BallScoutGiveUpResponse> RequestBallScoutGiveUpCallback = new();
    readonly Dictionary<uint, List<Proto.AuctionItem>> _ballScoutIdToList = [];
    readonly Ticker second = new();
    List<Proto.BallScout> _ballScoutList = [];
    /// <summary>
    /// Set before a search is sent, so that the reply can be filed under the scout asked for; the
    /// search and signing replies put it back to the default.
    /// </summary>
    uint _curUpdateBallScoutConfigId = DEFAULT_CONFIGID;

    /// <summary>The footballers of the last scout information, in the order of <see cref="curSelectSortIndex"/>.</summary>
    public List<Proto.AuctionItem> AuctionList { get; private set; } = [];

    public long RefreshTime { get; private set; }

    /// <summary>
    /// Comes with the scout information only; a search-now reply leaves it unchanged.
    /// </summary>
    public long refreshPrice { get; private set; }

    /// <summary>
    /// Setting it does not sort; it is applied to the next list that arrives, while Sort reorders
    /// the present one.
    /// </summary>
    public int curSelectSortIndex { get; set; }

    /// <summary>Seconds left to sign one of the footballers found; 0 when none waits.</summary>
    public long SigningRemainTime { get; private set; }

    /// <summary>The scouts must be asked for again before the transfer page opens.</summary>
    public bool IsNeedUpdateByTos { get; set; }

    [LoadStep(13)]
    public IEnumerator<Wait> asyncRequestBallScoutList(Action<Proto.BallScoutListResponse>? callback)
    {
        RequestBallScoutList(callback);
        yield return RequestBallScoutListCallback.Answered;
    }

    public void RequestBallScoutList(Action<Proto.BallScoutListResponse>? callback, Action? failCallback = null)
    {
        RequestBallScoutListCallback.Expect(callback, failCallback);
        TransferModel.Instance.CToSBallScoutList();
    }

    public void OnScoutListRefused() => RequestBallScoutListCallback.Fail();

    public void OnHandleMessage(Proto.BallScoutListResponse reply)
    {
        (IsNeedUpdateByTos, _ballScoutList) = (false, [.. reply.List]);
        // Scouts without footballers get no entry below, so old finds would stay if this were not
        // emptied first.
        _ballScoutIdToList.Clear();
        // One countdown serves all scouts: when several have footballers, the last in the list
        // sets it.
        foreach (var scout in reply.List.Where(scout => scout.AuctionList.Count > 0))
            (_ballScoutIdToList[scout.ConfigId], SigningRemainTime) = (
                [.. scout.AuctionList],
                scout.SigningRemainingTime
            );
        RequestBallScoutListCallback.Complete(reply);
    }

    public void RequestBallScoutSearch(uint configId, Action<Proto.BallScoutSearchResponse>? callback)
    {
        RequestBallScoutSearchCallback.Expect(callback);
        PageManager.Instance.ShowLoading();
        // Must be set before the reply arrives, which reads it to file the finds.
        SetCurConfigId(configId);
        TransferModel.Instance.CToSBallScoutSearch(configId);
    }

    public void OnHandleMessage(Proto.BallScoutSearchResponse reply)
    {
        PageManager.Instance.CloseLoading();
        var found = _ballScoutIdToList[reply.ConfigId] = [.. reply.AuctionList];
        // The reply may name another scout than the one asked for. If 7 was searched and 12
        // answers, both keys hold the same list object, so a change through one shows in the
        // other.
        if (_curUpdateBallScoutConfigId != DEFAULT_CONFIGID)
            _ballScoutIdToList[_curUpdateBallScoutConfigId] = found;
        (SigningRemainTime, _curUpdateBallScoutConfigId) = (reply.SigningRemainingTime, DEFAULT_CONFIGID);
        RequestBallScoutSearchCallback.Complete(reply);
    }

    public void RequestBallScoutSigning(string footballerId, Action? callback)
    {
        BallScoutSigningCallback.Expect(callback);
        TransferModel.Instance.CToSBallScoutSigning(footballerId);
    }

    public void OnHandleMessage(Proto.BallScoutSigningResponse reply)
    {
        PageManager.Instance.CloseLoading();
        // Without a signed footballer the lists, the countdown and the callback stay as they are.
        if (reply.Footballer is not { } signed)
            return;
        // With a scout id set, signing one footballer gives up all finds. The test must come
        // before the id is reset below.
        if (_curUpdateBallScoutConfigId != DEFAULT_CONFIGID)
            ClearAuctionListByConfigId();
        _curUpdateBallScoutConfigId = DEFAULT_CONFIGID;
        CloseDrawResult();
        // Removed before the callback and the broadcast, so that neither sees the signed
        // footballer still on offer.
        RenoveAuctionItem(signed.Id);
        BallScoutSigningCallback.Complete();
        ObserverConfig.RefreshBallScoutInfo_UI.Broadcast();
        MainUIController.Instance?.ShowBuyPlayerView(new PlayerData(signed));
    }

    public void RequestBallScoutGiveUp(Action<Proto.BallScoutGiveUpResponse>? callback)
    {
        RequestBallScoutGiveUpCallback.Expect(callback);
        TransferModel.Instance.CToSBallScoutGiveUp();
    }

    public void OnHandleMessage(Proto.BallScoutGiveUpResponse reply) => RequestBallScoutGiveUpCallback.Complete(reply);

    public IEnumerator<Wait> asyncRequestBallScoutInfo(Action? callback)
    {
        RequestBallScoutInfo(callback);
        yield return RequestBallScoutInfoCallback.Answered;
    }

    public void RequestBallScoutInfo(Action? callback)
    {
        RequestBallScoutInfoCallback.Expect(callback);
        TransferModel.Instance.CToSBallScoutInfo();
    }

    public void OnHandleMessage(Proto.BallScoutInfoResponse reply)
    {
        refreshPrice = reply.RefreshCost;
        TakeScoutInfo(reply.AuctionList, reply.RefreshTime);
        RequestBallScoutInfoCallback.Complete();
    }

    public void RequestBallScoutSearchNow(Action<Proto.BallScoutSearchNowResponse>? callback)
    {
        RequestBallScoutSearchNowCallback.Expect(callback);
        TransferModel.Instance.CToSBallScoutSearchNow();
    }

    public void OnHandleMessage(Proto.BallScoutSearchNowResponse reply)
    {
        TakeScoutInfo(reply.AuctionList, reply.RefreshTime);
        RequestBallScoutSearchNowCallback.Complete(reply);
    }

    /// <summary>Forgets what every scout has found.</summary>
    public void ClearAuctionListByConfigId()
    {
        // Zero also stops OnStep from expiring the finds a second time; the page is redrawn last,
        // from the emptied state.
        SigningRemainTime = 0;
        _ballScoutIdToList.Clear();
        PageManager.Instance.GetOpenPage<PageTransfer>()?.UpdateKaoCha();
    }

    public void RemoveBallScoutByConfigId(uint configId)
    {
        if (GetBallScoutByConfigId(configId) is { } scout)
            _ballScoutList.Remove(scout);
        _ballScoutIdToList.Remove(configId);
    }

    /// <summary>
    /// The later scout wins when two share a type; a side is null when its type is missing.
    /// </summary>
    public (Proto.BallScout? First, Proto.BallScout? Second) GetNormalDraw() =>
        (_ballScoutList.FindLast(scout => scout.Type == 1), _ballScoutList.FindLast(scout => scout.Type == 2));

    /// <summary>
    /// The sort is stable, so scouts of equal type keep the server's order.
    /// </summary>
    public List<Proto.BallScout> GetSPDrawList() => [.. _ballScoutList.Where(IsSpecial).OrderBy(scout => scout.Type)];

    public Proto.BallScout? GetBallScoutByConfigId(uint configId) =>
        _ballScoutList.Find(scout => scout.ConfigId == configId);

    /// <summary>
    /// Returns the stored list itself, not a copy, and null for a scout without an entry.
    /// </summary>
    public List<Proto.AuctionItem>? GetAuctionListByBallScoutId(uint configId) =>
        _ballScoutIdToList.GetValueOrDefault(configId);

    /// <summary>
    /// The cast to a nullable makes Max give null for an empty list instead of throwing, so no
    /// entry and no footballers both give 0. Stars of 3, 5 and 4 give 5.
    /// </summary>
    public uint GetMaxStarInAuctionListByScoutId(uint configId) =>
        GetAuctionListByBallScoutId(configId)?.Max(item => (uint?)StarOf(item)) ?? 0;

    public void SetCurConfigId(uint configId) => _curUpdateBallScoutConfigId = configId;

    /// <summary>By position, age, stars, worth, price or id.</summary>
    public void Sort(int sortType) =>
        AuctionList = [
            .. sortType switch
            {
                0 => AuctionList.OrderBy(item => item.Footballer?.Roles.FirstOrDefault()),
                1 => AuctionList.OrderBy(item => item.Footballer?.Age),
                2 => AuctionList.OrderByDescending(StarOf),
                3 => AuctionList.OrderByDescending(item => item.Worth),
                4 => AuctionList.OrderByDescending(item => item.Price),
                5 => AuctionList.OrderByDescending(item => item.Id),
                _ => AuctionList.AsEnumerable(),
            },
        ];

    /// <summary>
    /// Counts in the current sort order, so an index goes stale after Sort or a removal; one out of
    /// range gives null.
    /// </summary>
    public Proto.AuctionItem? GetAuctionItemByIndex(int index) => AuctionList.ElementAtOrDefault(index);

    /// <summary>
    /// Matches the footballer's id, not the auction's own id.
    /// </summary>
    public void RenoveAuctionItem(string footballerId) =>
        AuctionList.RemoveAll(item => item.Footballer?.Id == footballerId);

    protected override void OnStep()
    {
        var (due, sleep) = second.Step();
        // Done before the early return, so that the steps that are not due sleep too.
        SleepSteps(sleep);
        if (!due)
            return;
        // Counted down in place, as this runs every second of a match too, which must not allocate.
        bool anySpecial = false;
        expiredScouts.Clear();
        foreach (var scout in _ballScoutList)
        {
            if (!IsSpecial(scout))
                continue;
            anySpecial = true;
            // A scout at 1 reaches 0 and expires in this same second. Ids are only gathered here,
            // because removing from the list inside its own loop would throw.
            if (--scout.RemainingTime <= 0)
                expiredScouts.Add(scout.ConfigId);
        }
        foreach (uint configId in expiredScouts)
            RemoveBallScoutByConfigId(configId);
        // Still true when the last special scout has just expired, so the page is redrawn without
        // it.
        if (anySpecial)
            PageManager.Instance.GetOpenPage<PageTransfer>()?.UpdateKaoChaTime();
        // The first test keeps an idle countdown at 0. Otherwise 5 becomes 4 and returns, and only
        // 1 becoming 0 goes on to the expiry.
        if (SigningRemainTime < 1 || --SigningRemainTime > 0)
            return;
        CloseDrawResult();
        ClearAuctionListByConfigId();
    }

    /// <summary>
    /// Reused every second to avoid allocating; it holds ids only within one OnStep.
    /// </summary>
    readonly List<uint> expiredScouts = [];

    /// <summary>
    /// Types 1 and 2 are the pair GetNormalDraw returns; any other value, 0 included, is special
    /// and counts down.
    /// </summary>
    static bool IsSpecial(Proto.BallScout scout) => scout.Type is not (1 or 2);

    static void CloseDrawResult() => PageManager.Instance.GetPage_name(PageConfig.PageDrawPlayerSelect)?.CloseNow();

    /// <summary>
    /// Clones the items, so that changes to AuctionList do not reach the reply handed to the
    /// callback. The chosen order is restored before listeners are told.
    /// </summary>
    void TakeScoutInfo(IEnumerable<Proto.AuctionItem> found, long refreshTime)
    {
        (AuctionList, RefreshTime) = ([.. found.Select(item => item.Clone())], refreshTime);
        Sort(curSelectSortIndex);
        ObserverConfig.RefreshBallScoutInfo_UI.Broadcast();
    }
}
