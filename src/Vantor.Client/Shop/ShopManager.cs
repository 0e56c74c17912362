/*
 * Keeps the coin shop's catalogue in two groupings built from one reply, by the server's category
 * and by shop tab. Requests register a callback, send through ShopModel, and are completed when
 * the reply comes back to OnHandleMessage. A click on goods arrives through the shopItemClick
 * event and opens the confirm box. Month cards are not stored here but read from GameDataManager
 * at each question.
 */
namespace Vantor.Client.Shop;

/// <summary>The catalogue of goods sold for coins, their purchase, and the player's month cards.</summary>
[GlobalManager]
public sealed class ShopManager : SingletonComponent<ShopManager>
{
    /// <summary>
    /// Coin sprites run against the list: index 1 gives coin_6, and index 6 or more gives coin_1.
    /// </summary>
    const int CoinPiles = 6;
    /// <summary>
    /// These piles run with the list and stop at the last: index 3 gives money_3, index 9 gives
    /// money_4.
    /// </summary>
    const int PackPiles = 4;
    /// <summary>
    /// Shown in the alert when the tables give no amount for the card.
    /// </summary>
    const long MonthCardCoins = 300;

    readonly PendingReply RequestShopListCallback = new();
    readonly PendingReply RequestShopUseItemBuytCallback = new();
    /// <summary>
    /// Holds the same ShopData objects as shopList, grouped by tab, and is replaced together with
    /// it.
    /// </summary>
    Dictionary<uint, List<ShopData>> _tabToItem = [];

    /// <summary>The goods by the server's category, which for quick purchases is the id of the item sold.</summary>
    public Dictionary<uint, List<ShopData>> shopList { get; private set; } = [];

    /// <summary>The sprite of goods of one item: the pile differs with their place in the list, counted from 1.</summary>
    public static string GetShopIcon(int id, int index) =>
        (uint)id switch
        {
            GameItemManager.CoinItemId => $"coin_{CoinPiles + 1 - Math.Min(index, CoinPiles)}",
            GameItemManager.MoneyItemId => $"money_{Math.Min(index, PackPiles)}",
            GameItemManager.MoraleItemId => $"shiqi_{Math.Min(index, PackPiles)}",
            GameItemManager.StrengthItemId => $"tili_{Math.Min(index, PackPiles)}",
            GameItemManager.InjuryItemId => $"health_{Math.Min(index, PackPiles)}",
            GameItemManager.ScoutPointId => GameItemManager.ScoutPointIcon,
            var itemId => ItemTable.Instance.GetItemData(itemId)?.Icon ?? $"_{index}",
        };

    /// <summary>
    /// Null for a tab without goods, and for every tab until the catalogue has arrived.
    /// </summary>
    public List<ShopData>? GetShopDatasByTab(uint tab) => _tabToItem.GetValueOrDefault(tab);

    /// <summary>
    /// One running card is enough. A card whose end equals the server's present second counts as
    /// over.
    /// </summary>
    public bool IsHaveMonthCard(Proto.MonthCard.Types.Type type) =>
        MonthCards(type).Any(card => card.ExpireTime > GlobalData.ServerNow);

    /// <summary>When the first card of the type ends or ended, in Unix seconds; -1 without one.</summary>
    public long GetMonthCardLimitTime(Proto.MonthCard.Types.Type type) =>
        MonthCards(type).FirstOrDefault()?.ExpireTime ?? -1;

    [LoadStep(8)]
    public IEnumerator<Wait> asyncRequestShopList(Action? callback)
    {
        RequestShopList(callback);
        yield return RequestShopListCallback.Answered;
    }

    public void RequestShopList(Action? callback)
    {
        RequestShopListCallback.Expect(callback);
        ShopModel.Instance.CToSShopList();
    }

    public void OnHandleMessage(Proto.ShopListResponse reply)
    {
        // Empty categories are left out, so a category found in the dictionary has at least one
        // entry.
        shopList = reply
            .CategorizedItems.Where(category => category.Value.Items_.Count > 0)
            .ToDictionary(
                category => category.Key,
                category => category.Value.Items_.Select(goods => new ShopData(goods)).ToList()
            );
        // Built from the new shopList, so it must follow it. The tab comes from the table by
        // config id: goods of two categories that share a tab end in one list.
        _tabToItem = shopList
            .SelectMany(category => category.Value)
            .GroupBy(goods => ShopTables.Instance.GetTabByConfigId(goods.shop.ConfigId))
            .ToDictionary(tab => tab.Key, tab => tab.ToList());
        // Completed last, so that the callback finds both groupings filled.
        RequestShopListCallback.Complete();
    }

    public void RequestShopUseItemBuy(uint configId, Action? callback)
    {
        RequestShopUseItemBuytCallback.Expect(callback);
        ShopModel.Instance.CToSShopUseItemBuy(configId);
    }

    /// <summary>
    /// The reply's content is not read; its arrival alone tells the waiting caller that the
    /// purchase went through.
    /// </summary>
    public void OnHandleMessage(Proto.ShopUseItemBuyResponse reply) => RequestShopUseItemBuytCallback.Complete();

    // The shop's own fly effect already opens this alert for a card bought there: call this only for other roads.
    public void AfterBuyNormalMonthCard()
    {
        // The first good of the first row of type 1 gives the amount; if the row or its goods are
        // missing, MonthCardCoins stands in.
        long coins =
            ShopTables
                .Instance.ShopPaidList_monthCard.FirstOrDefault(row => row.Type == 1)
                ?.ItemDetail.FirstOrDefault()
                ?.Count
            ?? MonthCardCoins;
        // Made only to be shown in the alert; no balance changes here.
        var gift = new Proto.Item { ItemId = GameItemManager.CoinItemId, AddCount = coins };
        PageManager.Instance.ShowPage(
            PageConfig.PageGetGoodsAlert,
            gift,
            "月卡奖励",
            "您已成功开通月卡，感谢您的支持。"
        );
        PageManager.Instance.GetOpenPage<PageShop>()?.FreshPage();
    }

    public void AfterBuyPrivilegeMonthCard()
    {
        PageManager.Instance.ShowPage(PageConfig.PageMonthCardBuySucc);

        DirectorateManager.Instance.CheckRP();
        (PageManager.Instance.GetPage_name(PageConfig.PageShop) as PageShop)?.FreshPage();
    }

    /// <summary>
    /// The listener is tied to this component, and ends with it.
    /// </summary>
    protected override void OnStart() => ObserverConfig.shopItemClick.ListenUntilDestroyed(this, ConfirmPurchase);

    static IEnumerable<Proto.MonthCard> MonthCards(Proto.MonthCard.Types.Type type) =>
        GameDataManager.Instance.MonthCards.Where(card => card.Type == type);

    /// <summary>
    /// Nothing is bought at the click: the goods are only handed to the confirm box.
    /// </summary>
    static void ConfirmPurchase(Proto.Shop.Types.Item goods)
    {
        PageManager.Instance.ShowPage(PageConfig.PageBuyPropMsgBox, goods);
    }
}
