namespace Vantor.Client.Social;

/// <summary>The friendship shop: goods bought with friendship points, and the time until the list changes.</summary>
[Layout(PageConfig.SubFriendsShop)]
public sealed class SubFriendsShop : SubPageBase
{
    readonly ScrItemPrefabScript<ItemFriendShop, Proto.Shop.Types.Item> _shopScr = new(Kit.Grid(3));
    Label Text_goodJob = null!;
    Label Text_limitTime = null!;
    Label Text_talkInfo = null!;
    Widget Obj_ShopList = null!;
    float _curTime;
    readonly ShopRefreshPacer pacer = new();

    static FriendManager Friends => FriendManager.Instance;

    public IReadOnlyList<ItemFriendShop> Rows => _shopScr.GetItemList();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        // The page asked for the list just now; a request of an earlier showing may have lost its callback to it.
        (_curTime, pacer.IsAsking) = (0, false);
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
        pacer.Tick(Clock.Delta);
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
        if (!pacer.ShouldAsk(Friends.NextRefreshTime - now))
            return;
        Friends.RequestFriendshipShop(
            _ =>
            {
                pacer.Answered(Friends.NextRefreshTime - GlobalData.ServerNow);
                if (!isClose)
                    Fill();
            },
            pacer.Refused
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

/// <summary>
/// When the shop tab asks for a new list: once its time has come, one request at a time, and after a list that is out
/// of date already, or a refusal, not again for a while.
/// </summary>
public sealed class ShopRefreshPacer
{
    public const float RetrySeconds = 10;

    float wait;

    /// <summary>Whether a request is on its way; a new showing of the tab, whose page has just asked, clears it.</summary>
    public bool IsAsking { get; set; }

    public void Tick(float seconds) => wait = MathF.Max(0, wait - seconds);

    /// <summary>Whether to ask now, with so many seconds left to the refresh; a yes counts as asking.</summary>
    public bool ShouldAsk(long secondsLeft)
    {
        if (secondsLeft >= 1 || IsAsking || wait > 0)
            return false;
        IsAsking = true;
        return true;
    }

    public void Answered(long secondsLeft)
    {
        IsAsking = false;
        if (secondsLeft < 1)
            wait = RetrySeconds;
    }

    public void Refused() => (IsAsking, wait) = (false, RetrySeconds);
}
