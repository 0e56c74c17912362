namespace Vantor.Client.Social;

/// <summary>The friendship shop: goods bought with friendship points, and the time until the list changes.</summary>
[Layout(PageConfig.SubFriendsShop)]
public sealed class SubFriendsShop : SubPageBase
{
    // After a list whose refresh time has passed already, or a refusal, the tab waits this long before asking again.
    const float RetrySeconds = 10;

    readonly ScrItemPrefabScript<ItemFriendShop, Proto.Shop.Types.Item> _shopScr = new(Kit.Grid(3));
    Label Text_goodJob = null!;
    Label Text_limitTime = null!;
    Label Text_talkInfo = null!;
    Widget Obj_ShopList = null!;
    float _curTime;
    bool _asking;
    float _waitBeforeAsking;

    static FriendManager Friends => FriendManager.Instance;

    public IReadOnlyList<ItemFriendShop> Rows => _shopScr.GetItemList();

    /// <summary>Whether a request for the list is on its way.</summary>
    public bool IsAsking => _asking;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        // The page asked for the list just now; a request of an earlier showing may have lost its callback to it.
        (_asking, _curTime) = (false, 0);
        Fill();
        ShowCoin();
    }

    public override void UpdateViewInfo()
    {
        foreach (var row in _shopScr.GetItemList())
            row.ShowSellOut();
        ShowCoin();
    }

    protected override void AddListener() => ObserverConfig.change_friendCoin.AddListener(ShowCoin);

    protected override void RemoveListener() => ObserverConfig.change_friendCoin.RemoveListener(ShowCoin);

    protected override void OnStep()
    {
        if (isClose)
            return;
        _waitBeforeAsking = MathF.Max(0, _waitBeforeAsking - Clock.Delta);
        _curTime += Clock.Delta;
        if (_curTime < 1)
            return;
        _curTime = 0;
        ShowCountdown();
    }

    /// <summary>"HH:MM:SS" to the refresh; zero once it has come.</summary>
    public static string CountdownText(long nextRefreshTime, long now) =>
        TimeUtils.GetTimeString(Math.Max(0, nextRefreshTime - now));

    void ShowCoin() => Text_goodJob.Text = $"{GameItemManager.Instance.GetFriendCoin()}";

    void Fill()
    {
        _shopScr.SetData(Friends.GetShopItemList());
        ShowCountdown();
    }

    void ShowCountdown()
    {
        long now = GlobalData.ServerNow;
        Text_limitTime.Text = CountdownText(Friends.NextRefreshTime, now);
        if (Friends.NextRefreshTime - now >= 1 || _asking || _waitBeforeAsking > 0)
            return;
        // One request at a time; a list that is already out of date is asked for again only after a pause.
        _asking = true;
        Friends.RequestFriendshipShop(
            _ =>
            {
                _asking = false;
                if (Friends.NextRefreshTime - GlobalData.ServerNow < 1)
                    _waitBeforeAsking = RetrySeconds;
                if (!isClose)
                    Fill();
            },
            () =>
            {
                _asking = false;
                _waitBeforeAsking = RetrySeconds;
            }
        );
    }

    protected override Node Build() =>
        Kit.Stack(
                Kit.Card(
                    Kit.Line(
                        FriendCoin.Counter(out _, out Text_goodJob),
                        new Spacer(),
                        Kit.Icon(Glyph.TimerOutline, 28).Toned(Tone.Info),
                        Text_limitTime = Kit.Strong().Named("Text_limitTime")
                    ),
                    Text_talkInfo = Kit.Caption("给好友点赞可以获得友谊点数，用友谊点数兑换商品。每天零点刷新。")
                        .Tint(Theme.Muted)
                ),
                Obj_ShopList = Kit.Scroll(_shopScr)
            )
            .Grow();
}
