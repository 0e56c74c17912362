using System.Numerics;

namespace Vantor.Client.Transfers;

/// <summary>
/// The auction tab of the other footballer card: the three leading bids, the time left in the colour of the player's
/// standing, and the raise that bids the next offer. It follows the bid and end notices while it is open.
/// </summary>
public sealed partial class SubPageOtherPlayerTransfer : SubPageBase
{
    const float SlideSeconds = 0.5f;
    const float ReaskSeconds = 5;
    static readonly Color Green = new(0.14f, 1, 0, 1);
    static readonly Color Red = new(1, 0.28f, 0.28f, 1);

    // The bidder block rests at its place under the footballer; the first bid slides it in from off the right edge.
    static readonly Vector2 _truePos = Vector2.Zero;
    static readonly Vector2 _rightPos = new(640, 0);

    readonly List<Proto.AuctionRecord> _recordList = [];
    readonly List<Proto.AuctionRecord> _lastRecordList = [];
    readonly ulong[] _lastTop3 = new ulong[3];
    readonly ulong[] _curTop3 = new ulong[3];
    readonly Ticker second = new();
    readonly Ticker reask = new(ReaskSeconds);
    Proto.AuctionItem? _curAuctionItem;
    PlayerData _curPlayer = new();
    long _needCoin;
    long _needMoney;
    bool isFinish;
    bool _isOpen;
    bool _isFirst;
    bool _isMine;

    static ulong OwnUid => GameDataManager.Instance.userData.ID;

    /// <summary>Takes the auction; a second argument is not used.</summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        if (_curAuctionItem is null && args is [Proto.AuctionItem item, ..])
        {
            _curAuctionItem = item;
            _curPlayer = new PlayerData(item.Footballer ?? new());
            (isFinish, _isFirst, _isMine) = (false, false, false);
            (_needCoin, _needMoney) = (item.NextOffer.At(0), item.NextOffer.At(1));
            _recordList.Clear();
            _lastRecordList.Clear();
            Array.Clear(_lastTop3);
            Array.Clear(_curTop3);
            _recordList.AddRange(item.Records);
            _lastRecordList.AddRange(item.Records);
            sortRecordList();
            checkObjPos(false);
            updateGoUpMoney();
            showList(false);
            showLimitTime();
            showGoUp();
            ShowInfo();
        }
        figure.Show(_curPlayer, 0.1f);
        (_isOpen, isOpened) = (true, true);
    }

    public override void Close()
    {
        _isOpen = false;
        base.Close();
    }

    public override void ParentUIClose()
    {
        _curAuctionItem = null;
        _isOpen = false;
        foreach (var row in _itemArray)
            row.Clear();
        base.ParentUIClose();
    }

    /// <summary>The auction shown, for the card's leave request.</summary>
    public string? AuctionId => _curAuctionItem?.Id;

    public void onClickGoUp()
    {
        if (isFinish || _curAuctionItem is not { } item || AuctionRules.Leads(_recordList, OwnUid))
            return;
        Raise(item.Id, _needCoin, _needMoney);
    }

    /// <summary>
    /// Bids the next offer, once: raises wait while a bid is on its way. The amounts are those of the tap, since a
    /// notice may change them before the answer comes.
    /// </summary>
    public static void Raise(string id, long coins, long money)
    {
        SoundController.Instance.PlaySound(EnSound.bidPrice);
        var items = GameItemManager.Instance;
        if (TransferManager.Instance.IsBidPending || !items.CompareCoin(coins) || !items.CompareMoney(money))
            return;
        TransferManager.Instance.RequestAuctionBid(
            id,
            _ =>
            {
                if (coins > 0)
                    PlatformReportManager.Instance.ReportSpendCoins("AuctionBid", coins);
            }
        );
    }

    protected override void OnWake()
    {
        ObserverConfig.TransferAuctionBidNotify.ListenWhileShown(this, afterBidNotify);
        ObserverConfig.TransferAuctionEndNotify.ListenWhileShown(this, afterEndNotify);
    }

    protected override void OnStep()
    {
        if (!_isOpen)
            return;
        if (second.IsDue())
            showLimitTime();
        // The end notice may have been lost with the connection: ask again, and close when the server says it is over.
        if (
            _curAuctionItem is { } item
            && !isFinish
            && _isMine
            && TimeUtils.SecondsUntil(item.EndTime) < 0
            && reask.IsDue()
        )
            TransferManager.Instance.RequestAuctionInfo(item.Id, null, parentPage.CloseNow);
    }

    void afterBidNotify(Proto.AuctionBidNotify notice)
    {
        if (_curAuctionItem is not { } item || notice.Id != item.Id)
            return;
        item.EndTime = notice.EndTime;
        if (notice.Record is { } record)
            AuctionRules.Take(_recordList, record);
        (_needCoin, _needMoney) = (notice.NextOffer.At(0), notice.NextOffer.At(1));
        sortRecordList();
        checkObjPos(true);
        updateGoUpMoney();
        showLimitTime();
        showList(true);
        showGoUp();
        _lastRecordList.Clear();
        _lastRecordList.AddRange(_recordList);
    }

    void afterEndNotify(string id, bool isWinner)
    {
        if (_curAuctionItem?.Id != id)
            return;
        isFinish = true;
        Feedback.Toast("当前球员竞标结束！");
        parentPage.CloseNow();
    }

    void sortRecordList()
    {
        var sorted = AuctionRules.Sorted(_recordList);
        _recordList.Clear();
        _recordList.AddRange(sorted);
    }

    void checkObjPos(bool isNeedAnim)
    {
        bool none = _recordList.Count == 0;
        (Obj_tip.Active, Obj_transderItemPrarent.Active) = (none, !none);
        if (none)
            return;
        Text_transPlayerNum.Text = LanguageManager.Format(
            "竞标人数：<color=#F6FF00><size=30>{0}</size></color>",
            _recordList.Count
        );
        Obj_transderItemPrarent.StopTweens();
        if (isNeedAnim && _lastRecordList.Count == 0)
        {
            Obj_transderItemPrarent.Offset = _rightPos;
            Obj_transderItemPrarent.SlideTo(_truePos, SlideSeconds);
        }
        else
            Obj_transderItemPrarent.Offset = _truePos;
    }

    void updateGoUpMoney()
    {
        Text_coin.Text = $"{_needCoin}";
        Text_money.Text = GeneralUtils.ToKMB(_needMoney, true);
        Obj_coinUp.Active = true;
        long highest = _recordList.Count == 0 ? 0 : _recordList.Max(AuctionRules.Money);
        Obj_moneyUp.Active = _needMoney != highest;
    }

    void showList(bool isNeedAnim)
    {
        var shown = AuctionRules.Shown(_recordList, OwnUid);
        _isFirst = shown[0]?.Uid == OwnUid;
        _isMine = shown.Any(record => record?.Uid == OwnUid);
        for (int i = 0; i < 3; i++)
        {
            _transArray[i].Active = shown[i] is not null;
            if (shown[i] is { } record)
                _itemArray[i].SetData(record);
            _lastTop3[i] = _curTop3[i];
            // A hidden row keeps its last bid, so that it can slide out; it no longer counts as shown.
            _curTop3[i] = shown[i] is null ? 0 : _itemArray[i].GetId();
        }
        if (isNeedAnim)
            showObjAnim();
    }

    void showObjAnim()
    {
        if (_lastRecordList.Count == 0)
            return;
        for (int i = 0; i < 3; i++)
        {
            if (_curTop3[i] == 0)
                continue;
            int was = Array.IndexOf(_lastTop3, _curTop3[i]);
            if (was != i)
                Slide(i, was >= 0 ? was : i + 3, i);
        }
        for (int i = 0; i < 3; i++)
            if (_lastTop3[i] != 0 && Array.IndexOf(_curTop3, _lastTop3[i]) < 0)
            {
                _itemArray[i + 3].SetData(_recordList.Find(record => record.Uid == _lastTop3[i]) ?? new());
                _transArray[i + 3].Active = true;
                Slide(i + 3, i, i + 3, hideAtEnd: true);
            }
    }

    void Slide(int slot, int from, int to, bool hideAtEnd = false)
    {
        var rect = _rectArray[slot];
        rect.StopTweens();
        rect.Offset = _objPosArray[from];
        rect.SlideTo(_objPosArray[to], SlideSeconds)
            .OnComplete(() =>
            {
                if (hideAtEnd)
                    rect.Active = false;
            });
    }

    void showLimitTime()
    {
        if (_curAuctionItem is not { } item)
            return;
        long left = TimeUtils.SecondsUntil(item.EndTime);
        if (left < 0 && !_isMine && !isFinish)
        {
            isFinish = true;
            parentPage.CloseNow();
        }
        Text_transferLimitTime.Text = TimeUtils.GetTimeString(Math.Max(0, left));
        Text_transferLimitTime.Color =
            !_isMine ? Color.White
            : _isFirst ? Green
            : Red;
    }

    // A raise over one's own leading bid would cost coins and money for nothing: the button says that he leads.
    void showGoUp()
    {
        bool leads = AuctionRules.Leads(_recordList, OwnUid);
        Btn_goUp.Interactable = !leads;
        Btn_goUp.Label.Text = LanguageManager.GetLanguageString(leads ? "你的出价领先" : "加价竞标");
    }

    void ShowInfo()
    {
        Text_infoName.Text = _curPlayer.nickName;
        Text_infoAge.Text = LanguageManager.Format("{0}岁", _curPlayer.age);
        infoStars.SetStarInfo(_curAuctionItem?.Footballer?.StarInfo);
        infoPlaces.SetData(_curPlayer);
        Image_infoFlag.SetSprite(_curPlayer.GetNationalFlag());
    }
}
