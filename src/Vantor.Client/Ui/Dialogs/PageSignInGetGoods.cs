namespace Vantor.Client.Ui;

/// <summary>Presents what the player has just received; on closing, currencies and packs fly to their counters.</summary>
[Layout(PageConfig.PageSignInGetGoods)]
public sealed partial class PageSignInGetGoods : PageBase
{
    const int TilesArrivingSingly = 6;
    const float SecondsApart = 0.2f;
    const int PackFlights = 3;

    HashSet<uint> _flyList = [];
    Action? _closeCallBack;

    /// <summary>
    /// Takes 0 and a list of items, or 1 and a daily reward's reply; then, optionally, whether to blur the background
    /// and the goods that are no items (a stadium), by picture and name, which lead the list.
    /// </summary>
    public override void Open(params object?[] args)
    {
        base.Open(args);
        (args is [_, _, false, ..] ? UIGauss_Bg.Close : (Action)UIGauss_Bg.Open)();
        _closeCallBack = null;
        ShowGoods(args.ElementAtOrDefault(3) as IReadOnlyList<(Sprite Picture, string Name)> ?? []);
        switch (args.ElementAtOrDefault(1))
        {
            case Proto.DailyRewardCollectResponse daily:
                Fill(daily.Rewards, daily.VipRewards);
                break;
            case var items:
                Fill([.. (items as IEnumerable<Proto.Item> ?? []).Select(WithGain)], []);
                break;
        }
        Trans_centerBg.StopTweens();
        Trans_centerBg.Scaled(0.3f).ScaleTo(1, 0.7f);
        Obj_fireworks.Play();
        SoundController.Instance.PlaySound(EnSound.reward);
    }

    /// <summary>Runs after the button has closed the page; opening clears it.</summary>
    public void SetCallBack(Action? callback) => _closeCallBack = callback;

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (IsClose)
            Callback.RunOnce(ref _closeCallBack);
    }

    protected override void OnClose()
    {
        mainAwardList.Clear();
        subAwardList.Clear();
        foreach (uint itemId in _flyList)
            GameItemManager.FlyItem(itemId, Node, PackFlights);
        ChallengeStoryManager.Instance.AddSaveItems();
    }

    /// <summary>The tiles of the goods that are no items, in order.</summary>
    public IEnumerable<Widget> GoodTiles => goods.Children.OfType<Widget>();

    /// <summary>The names of the goods that are no items, as shown.</summary>
    public IEnumerable<string> GoodNames => GoodTiles.Select(tile => tile.GetBelow<Label>().First().Text);

    void ShowGoods(IReadOnlyList<(Sprite Picture, string Name)> shown)
    {
        foreach (var tile in goods.Children.ToList())
            tile.DestroyNow();
        // Each arrives as the item tiles do, ahead of them.
        foreach (var (picture, name) in shown)
            goods.Add(GoodTile(picture, name).Faded(0));
        goods.Active = shown.Count > 0;
    }

    static Proto.Item WithGain(Proto.Item item) => item.AddCount == 0 ? new(item) { AddCount = item.Count } : item;

    void Fill(IReadOnlyList<Proto.Item> main, IReadOnlyList<Proto.Item> extra)
    {
        mainAwardList.SetData(main);
        subAwardList.SetData(extra);
        Obj_subAward.Active = extra.Count > 0;
        _flyList =
        [
            .. main.Select(item => item.ItemId)
                .Where(id => id is >= GameItemManager.CoinItemId and <= GameItemManager.ExpGreenItemId),
        ];
        if (extra.Count > 0)
            _flyList.Add(GameItemManager.CoinItemId);
        StopRoutines();
        var items = mainAwardList.GetItemList().Concat(subAwardList.GetItemList());
        var arrivals = GoodTiles
            .Select(tile => (Action)(() => SignInAwardItem.Arrive(tile)))
            .Concat(items.Select(tile => (Action)tile.PlayGetEffect));
        foreach (var (index, arrive) in arrivals.Index())
            After(SecondsApart * Math.Min(index, TilesArrivingSingly - 1), arrive);
    }
}
