/*
 * Loads the current auction cycle and sorts its items into three lists: open to bid, bid on by the
 * player, and finished. Open and refreshPlayerList request the list, OnList fills the lists and
 * starts the countdown, and OnStep requests again when the countdown reaches zero. Between loads,
 * bid and end notices move single items from one list to the next. RefreshList then redraws the
 * rows and the grid from the lists, so a change to a list shows only after it or updatePlayerList
 * has run.
 */
using AuctionStatus = Proto.AuctionItem.Types.Status;

namespace Vantor.Client.Transfers;

/// <summary>The market's auctions tab: this cycle's footballers, the player's own bids and results, and the cycle's time.</summary>
public sealed partial class SubPageTransfer_jingbiao : SubPageBase
{
    // The server reported an ended cycle again: ask less often each time, so the mask does not lock the screen.
    const float FirstRetrySeconds = 2;
    /// <summary>
    /// The waits double from 2 seconds up to this cap: 2, 4, 8, 16, then 30.
    /// </summary>
    const float LongestRetrySeconds = 30;

    /// <summary>
    /// Auctions still open in which the player has no bid; an item leaves for _biddingList when a
    /// notice carries his own bid.
    /// </summary>
    readonly List<Proto.AuctionItem> _playerList = [];
    readonly List<Proto.AuctionItem> _biddingList = [];
    /// <summary>
    /// Finished auctions, from the reply, from TransferManager.HistoryDic and from end notices.
    /// </summary>
    readonly List<Proto.AuctionItem> _historyList = [];
    /// <summary>
    /// One record per auction id, from the list reply and then from each notice. RefreshList reads
    /// it to set up the rows again.
    /// </summary>
    readonly Dictionary<string, Proto.AuctionRecord> _idRecordDic = [];
    readonly Ticker second = new();
    long _nextTime;
    /// <summary>
    /// End of the cycle on the server's clock. _nextTime is worked out from it afresh at each tick,
    /// so missed ticks add no drift.
    /// </summary>
    long _saveEndTime;
    /// <summary>
    /// True only while a loaded cycle is counting down; OnStep does nothing otherwise.
    /// </summary>
    bool _isUpdate;
    float retry = FirstRetrySeconds;

    static TransferManager Transfers => TransferManager.Instance;

    /// <summary>
    /// The live list, not a copy: it empties at each refresh and changes with notices.
    /// </summary>
    public IReadOnlyList<Proto.AuctionItem> Offers => _playerList;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        ShowBalances();
        Text_payTimes.Text = $"0/{TransferManager.MaxBiddingNum}";
        // Holds the countdown until OnList has a new end time; the label shows the last known time
        // meanwhile.
        _isUpdate = false;
        Text_time.Text = TimeUtils.GetTimeString_s(Math.Max(0, _nextTime));
        isOpened = true;
        refreshPlayerList();
    }

    public override void Close()
    {
        _isUpdate = false;
        base.Close();
    }

    /// <summary>
    /// Empties the lists at once and asks the server anew. The widgets keep their old rows until
    /// OnList calls RefreshList.
    /// </summary>
    public void refreshPlayerList()
    {
        PageManager.Instance.ShowLoading();
        _playerList.Clear();
        _biddingList.Clear();
        _historyList.Clear();
        _idRecordDic.Clear();
        Transfers.RequestAuctionList(OnList, OnListRefused);
    }

    /// <summary>
    /// Clears only this tab's list; the next OnList adds finished auctions from HistoryDic again.
    /// </summary>
    public void clearHistory()
    {
        if (_historyList.Count == 0)
            return;
        _historyList.Clear();
        RefreshList();
    }

    protected override void OnWake()
    {
        ObserverConfig.change_coin.ListenWhileShown(this, ShowBalances);
        ObserverConfig.change_money.ListenWhileShown(this, ShowBalances);
        ObserverConfig.TransferAuctionBidNotify.ListenWhileShown(this, UpdateItemByNotify);
        ObserverConfig.TransferAuctionEndNotify.ListenWhileShown(this, MoveToHistoryById);
    }

    protected override void OnStep()
    {
        // The flag is tested first, so the ticker is not asked while no cycle is running.
        if (!_isUpdate || !second.IsDue())
            return;
        long now = GlobalData.ServerNow;
        _nextTime = _saveEndTime - now;
        Text_time.Text = TimeUtils.GetTimeString_s(Math.Max(0, _nextTime));
        foreach (var row in _historyScr.GetItemList())
            row.UpdateLimitTime(now, 0);
        if (_nextTime > 0)
            return;
        // Cleared before the request so that the ended cycle is asked for once, not at each tick;
        // OnList sets it again for a running cycle.
        _isUpdate = false;
        refreshPlayerList();
    }

    /// <summary>
    /// Replaces the tab's state with the reply. It relies on refreshPlayerList having emptied the
    /// lists, since it only adds to them.
    /// </summary>
    void OnList(Proto.AuctionListResponse reply)
    {
        PageManager.Instance.CloseLoading();
        long now = GlobalData.ServerNow;
        // An end that has passed counts as no cycle; the next try waits longer each time.
        bool open = reply.EndTime >= 1 && reply.EndTime > now;
        (Obj_empty.Active, Obj_panelMiddle.Active) = (!open, open);
        if (!open)
        {
            // An end time of 0 means no cycle is known, so no retry is planned; a positive one
            // that has passed is asked for again.
            if (reply.EndTime >= 1)
                RetryLater();
            return;
        }
        // A running cycle ends the row of retries, so the next series starts at 2 seconds again.
        retry = FirstRetrySeconds;
        foreach (var item in reply.List)
        {
            // Items not yet decided go by IsBidding; those with another status are history.
            if (item.Status is AuctionStatus.AuctionNone or AuctionStatus.Bidding)
            {
                (item.IsBidding ? _biddingList : _playerList).Add(item);
                if (item.Records.Count > 0)
                    _idRecordDic[item.Id] = item.Records[0];
            }
            else
                _historyList.Add(item);
        }
        // Ids in the reply win over the local history, so a finished auction known to both appears
        // once. The clones keep later changes to a row's item out of HistoryDic.
        var listed = reply.List.Select(item => item.Id).ToHashSet();
        _historyList.AddRange(
            Transfers
                .HistoryDic.Values.Where(item =>
                    item.Status is AuctionStatus.Success or AuctionStatus.Fail && !listed.Contains(item.Id)
                )
                .Select(item => item.Clone())
        );
        (_nextTime, _saveEndTime, _isUpdate) = (reply.EndTime - now, reply.EndTime, true);
        sortPlayList();
        RefreshList();
    }

    void OnListRefused()
    {
        (Obj_empty.Active, Obj_panelMiddle.Active) = (true, false);
        _isUpdate = false;
    }

    void RetryLater()
    {
        // Takes the current wait before doubling, so the first retry comes after 2 seconds and the
        // second after 4.
        float wait = retry;
        retry = Math.Min(retry * 2, LongestRetrySeconds);
        After(
            wait,
            () =>
            {
                // The page may have closed during the wait.
                if (!isClose)
                    refreshPlayerList();
            }
        );
    }

    // By stars, most first; a stable sort keeps equal levels in the server's order.
    void sortPlayList()
    {
        // ToList has to run before Clear: the ordering is lazy and would otherwise read an emptied
        // list. A missing star level counts as 0.
        var sorted = _playerList.OrderByDescending(item => item.Footballer?.StarInfo?.Star ?? 0).ToList();
        _playerList.Clear();
        _playerList.AddRange(sorted);
    }

    void OnChooseSort(int index)
    {
        if (index == Transfers.curSelectSortIndex)
            return;
        Transfers.curSelectSortIndex = index;
        sortPlayList();
        updatePlayerList();
    }

    /// <summary>
    /// Redraws everything that depends on the three lists, with running bids above finished ones.
    /// </summary>
    void RefreshList()
    {
        int n = _historyList.Count + _biddingList.Count;
        Obj_notTransfer.Active = n == 0;
        _historyScr.SetData(_biddingList.Concat(_historyList));
        Text_payTimes.Text = $"{_biddingList.Count}/{TransferManager.MaxBiddingNum}";
        // The rows exist for the new data only after SetData, so their records are set here. A row
        // without a known record is reset by the call without arguments.
        foreach (var row in _historyScr.GetItemList())
        {
            if (_idRecordDic.TryGetValue(row.GetId(), out var record))
                row.InitRecordList(record);
            else
                row.InitRecordList();
        }
        updatePlayerList();
    }

    /// <summary>
    /// Rows are filled by index from the live list, so this must run after each change of its
    /// length or order. It also returns the grid to the top.
    /// </summary>
    void updatePlayerList()
    {
        loopListView.Bind<TransferBuyPlayerItem>(_playerList.Count, (row, index) => row.SetData(_playerList[index]));
        loopListView.Refresh();
        loopListView.ScrollToStart();
        Obj_gridEmpty.Active = _playerList.Count == 0;
    }

    void UpdateItemByNotify(Proto.AuctionBidNotify notice)
    {
        // Stored before RefreshList below, which gives the rows their records from this
        // dictionary.
        if (notice.Record is { } record)
            _idRecordDic[notice.Id] = record;
        // A notice without a record gives null here, which equals no id, so nothing moves.
        if (notice.Record?.Uid == GameDataManager.Instance.userData.ID)
        {
            // The player's first bid on an open item moves it to his own list; for an item already
            // there the index is -1.
            int index = _playerList.FindIndex(item => item.Id == notice.Id);
            if (index >= 0)
            {
                var item = _playerList[index];
                item.IsBidding = true;
                _playerList.RemoveAt(index);
                _biddingList.Add(item);
                sortPlayList();
                RefreshList();
            }
        }
        // Runs after the move, so an item that has just changed lists gets its next offer too.
        foreach (var item in _biddingList.Where(item => item.Id == notice.Id))
        {
            item.NextOffer.Clear();
            item.NextOffer.Add(notice.NextOffer);
        }
        // Only the matching row takes the notice, but the effect restarts on all rows.
        foreach (var row in _historyScr.GetItemList())
        {
            if (row.IsEqualsById(notice.Id))
                row.UpdateAuctionInfo(notice);
            row.ReStartEffect();
        }
    }

    /// <summary>
    /// Settles one of the player's auctions. An id outside _biddingList moves nothing and only
    /// causes a redraw.
    /// </summary>
    void MoveToHistoryById(string id, bool won)
    {
        int index = _biddingList.FindIndex(item => item.Id == id);
        if (index >= 0)
        {
            var item = _biddingList[index];
            item.Status = won ? AuctionStatus.Success : AuctionStatus.Fail;
            _biddingList.RemoveAt(index);
            _historyList.Add(item);
        }
        RefreshList();
    }

    void ShowBalances()
    {
        text_coin.Text = $"{GameItemManager.Instance.GetCoin()}";
        text_money.Text = GeneralUtils.ToKMB(GameItemManager.Instance.GetMoney(), true);
    }
}
