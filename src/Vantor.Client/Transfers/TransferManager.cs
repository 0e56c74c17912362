/*
 * Runs the market's auctions: asks for the list, places bids, sells and cancels, and follows the
 * server's pushes. Each request registers its callbacks with a pending reply before TransferModel
 * sends it, and the matching OnHandleMessage completes it. The list reply rebuilds AllTransferDic
 * and adds the club's running bids to HistoryDic, which outlives the refreshes. Bid and end
 * notices then update these entries between lists and are broadcast to the pages.
 */
using AuctionStatus = Proto.AuctionItem.Types.Status;

namespace Vantor.Client.Transfers;

/// <summary>The transfer market: this period's auctions and the club's own bids.</summary>
[GlobalManager]
public sealed partial class TransferManager : SingletonComponent<TransferManager>
{
    /// <summary>
    /// Limits the auctions bid on at once: with 3 running a fourth is refused, but a raise on one
    /// of them still goes.
    /// </summary>
    public const int MaxBiddingNum = 3;
    const int HotOffers = 2;
    const long HistorySeconds = 500;

    readonly PendingReply<Proto.AuctionListResponse> RequestAuctionListCallback = new();
    readonly PendingReply<Proto.AuctionInfoResponse> RequestAuctionInfoCallback = new();
    readonly PendingReply<Proto.AuctionBidResponse> RequestAuctionBidCallback = new();
    readonly PendingReply<Proto.AuctionSellResponse> RequestAuctionSellCallback = new();
    readonly PendingReply<Proto.AuctionCancelResponse> RequestAuctionCancelCallback = new();
    /// <summary>
    /// Tells one period from the next, so that the best offers are chosen once per end time.
    /// </summary>
    long lastEndTime;

    /// <summary>The club's own bids, by auction id.</summary>
    public OrderedDictionary<string, Proto.AuctionItem> HistoryDic { get; } = [];

    /// <summary>
    /// Rebuilt by every list reply, so items from an earlier list must not be taken for the current
    /// ones.
    /// </summary>
    public OrderedDictionary<string, Proto.AuctionItem> AllTransferDic { get; } = [];

    /// <summary>The ids of the period's two best offers.</summary>
    public HashSet<string> hotDic { get; private set; } = [];

    static ulong OwnUid => GameDataManager.Instance.userData.ID;

    /// <summary>The refusal goes to <paramref name="failCallback"/>, so that the tab can show its empty panel.</summary>
    public void RequestAuctionList(Action<Proto.AuctionListResponse>? callback, Action? failCallback = null)
    {
        RequestAuctionListCallback.Expect(callback, failCallback);
        TransferModel.Instance.CToSAuctionList();
    }

    public void OnAuctionListRefused() => RequestAuctionListCallback.Fail();

    // A bid lost with its connection is never answered: after this long a raise may go again.
    const long BidAnswerSeconds = 10;
    /// <summary>
    /// Has a meaning only while a bid reply is pending.
    /// </summary>
    long bidSentAt;

    /// <summary>A bid is on its way; raises wait for its answer, so that a second tap cannot bid twice.</summary>
    public bool IsBidPending =>
        RequestAuctionBidCallback.IsPending && TimeUtils.GetNowTime() - bidSentAt < BidAnswerSeconds;

    public void OnBidRefused() => RequestAuctionBidCallback.Fail();

    public void OnHandleMessage(Proto.AuctionListResponse reply)
    {
        AllTransferDic.Clear();
        foreach (var item in reply.List)
        {
            // TryAdd keeps the entry already in the history, so a refresh does not replace its
            // object.
            if (item.IsBidding)
                HistoryDic.TryAdd(item.Id, item);
            AllTransferDic.TryAdd(item.Id, item);
        }
        // Keeps the choice steady while the list is refreshed within a period. Equal stars keep
        // the server's order, and a list of one gives one id.
        if (reply.EndTime != lastEndTime)
            hotDic = [.. reply.List.OrderByDescending(StarOf).Take(HotOffers).Select(item => item.Id)];
        lastEndTime = reply.EndTime;
        // With a list ending at 10000, a bid that ended at 9500 is dropped and one at 9501 stays.
        DropHistory(item => reply.EndTime - item.EndTime >= HistorySeconds);
        RequestAuctionListCallback.Complete(reply);
    }

    public void RequestAuctionInfo(string id, Action<Proto.AuctionInfoResponse>? callback, Action? failCallback = null)
    {
        RequestAuctionInfoCallback.Expect(callback, failCallback);
        TransferModel.Instance.CToSAuctionInfo(id);
    }

    public void OnAuctionInfoRefused() => RequestAuctionInfoCallback.Fail();

    public void OnHandleMessage(Proto.AuctionInfoResponse reply) => RequestAuctionInfoCallback.Complete(reply);

    /// <summary>Each running bid keeps a place in the squad free; raising one's own bid is always allowed.</summary>
    public void RequestAuctionBid(string id, Action<Proto.AuctionBidResponse>? callback, Action? failCallback = null)
    {
        // Returns silently: neither callback runs for the ignored tap.
        if (IsBidPending)
            return;
        // An id that is not in the list counts as new and so meets both limits.
        bool isNew = AllTransferDic.GetValueOrDefault(id)?.IsBidding != true;
        int bids = AllTransferDic.Values.Count(item => item.IsBidding);
        // Running bids count as players already in the squad: under a limit of 30, 28 players and
        // 2 bids refuse a new bid.
        if (
            isNew
            && TeamManager.Instance.teamPlayerDataSelf.allPlayer.Count + bids >= PlayerTable.Instance.GetTeamNumLimit()
        )
            Feedback.Toast("队伍球员数量已达上限！");
        else if (isNew && bids >= MaxBiddingNum)
            Feedback.Toast("竞标球员达到上限！");
        else
        {
            RequestAuctionBidCallback.Expect(callback, failCallback);
            bidSentAt = TimeUtils.GetNowTime();
            TransferModel.Instance.CToSAuctionBid(id);
        }
    }

    public void OnHandleMessage(Proto.AuctionBidResponse reply)
    {
        // Clears finished bids before the page redraws its history. The new bid itself enters the
        // history through its notice.
        DropHistory(item => item.Status is AuctionStatus.Success or AuctionStatus.Fail);
        PageManager.Instance.GetOpenPage<PageTransfer>()?.UpdateTransferHistoryInfo();
        RequestAuctionBidCallback.Complete(reply);
    }

    public void RequestAuctionSell(string footballerId, long price, Action<Proto.AuctionSellResponse>? callback)
    {
        RequestAuctionSellCallback.Expect(callback);
        TransferModel.Instance.CToSAuctionSell(footballerId, price);
    }

    public void OnHandleMessage(Proto.AuctionSellResponse reply) => RequestAuctionSellCallback.Complete(reply);

    public void RequestAuctionCancel(string footballerId, Action<Proto.AuctionCancelResponse>? callback)
    {
        RequestAuctionCancelCallback.Expect(callback);
        TransferModel.Instance.CToSAuctionCancel(footballerId);
    }

    public void OnHandleMessage(Proto.AuctionCancelResponse reply) => RequestAuctionCancelCallback.Complete(reply);

    public void OnHandleMessage(Proto.AuctionBidNotify push)
    {
        // Only the club's own bid on a listed auction is marked; bids by others go straight to the
        // broadcast.
        if (push.Record?.Uid == OwnUid && AllTransferDic.TryGetValue(push.Id, out var item))
        {
            item.IsBidding = true;
            HistoryDic.TryAdd(push.Id, item);
        }
        ObserverConfig.TransferAuctionBidNotify.Broadcast(push);
    }

    public void OnHandleMessage(Proto.AuctionEndNotify push)
    {
        bool won = push.Winner?.Uid == OwnUid;
        // Does nothing when the club has no such bid. An auction without a winner counts as lost.
        HistoryDic.GetValueOrDefault(push.Id)?.Status = won ? AuctionStatus.Success : AuctionStatus.Fail;
        ObserverConfig.TransferAuctionEndNotify.Broadcast(push.Id, won);
        if (!won)
            return;
        var name = push.Footballer is { } footballer ? new PlayerData(footballer).nickName : "";
        // Further wins join the page already open instead of stacking a popup for each.
        if (PageManager.Instance.GetOpenPage<PageTransferSuccess>() is { } shown)
            shown.AddName(name);
        else
            PageManager.Instance.ShowPage_popup(PageConfig.PageTransferSuccess, name);
    }

    /// <summary>
    /// A missing footballer or star record counts as 0 and so sorts last.
    /// </summary>
    static uint StarOf(Proto.AuctionItem item) => item.Footballer?.StarInfo?.Star ?? 0;

    void DropHistory(Func<Proto.AuctionItem, bool> isOver)
    {
        // Copied to a list first, because removing while enumerating the dictionary would throw.
        foreach (var item in HistoryDic.Values.Where(isOver).ToList())
            HistoryDic.Remove(item.Id);
    }
}
