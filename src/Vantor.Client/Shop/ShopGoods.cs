namespace Vantor.Client.Shop;

/// <summary>
/// What a row of the coin shop sells, and how a confirm names it: a pack by its row's name, with each of its goods
/// shown; a single good by its row's name and how many it gives, or by its item's in the currency and club tabs.
/// </summary>
public static class ShopGoods
{
    const uint CurrencyTab = 1;
    const uint ClubTab = 2;

    /// <summary>The goods to confirm for a row: its first good stands for it, and its first cost is the price.</summary>
    public static Proto.Shop.Types.Item Of(Conf.ShopItemListDefine row) =>
        new()
        {
            ConfigId = row.Id,
            ItemId = row.ItemDetail.FirstOrDefault()?.Id ?? 0,
            Count = row.ItemDetail.FirstOrDefault()?.Count ?? 0,
            Price = row.CostItems.FirstOrDefault()?.Count ?? 0,
        };

    /// <summary>Every good that the purchase gives, as its row lists them.</summary>
    public static IReadOnlyList<Conf.Item> ContentsOf(Proto.Shop.Types.Item goods) =>
        RowOf(goods) is { ItemDetail.Count: > 0 } row
            ? row.ItemDetail
            : [new Conf.Item { Id = goods.ItemId, Count = goods.Count }];

    public static string NameOf(Proto.Shop.Types.Item goods) =>
        RowOf(goods) switch
        {
            null or { Tab: CurrencyTab or ClubTab } => PurchaseQuestion.NameOf(goods.ItemId, goods.Count),
            { ItemDetail: [var only] } row => PurchaseQuestion.Counted(
                LanguageManager.GetLanguageString(row.ItemName),
                only.Count
            ),
            var row => LanguageManager.GetLanguageString(row.ItemName),
        };

    static Conf.ShopItemListDefine? RowOf(Proto.Shop.Types.Item goods) =>
        ShopTables.Instance.GetShopItemByConfigId(goods.ConfigId);
}
