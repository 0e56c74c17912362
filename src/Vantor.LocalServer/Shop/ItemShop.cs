/*
 * Sells goods for items the club holds, through the regular shop and through a friendship shop
 * whose offers change daily. Each shop has a handler that lists and one that buys, and both share
 * the club's daily ShopPurchases document, where purchases are counted against their limits.
 * Buying counts first, then charges, then grants, and relies on a refusal at any step to drop what
 * the earlier steps changed. A friendship offer is named by its position, so its list must be
 * fetched before buying on each day.
 */
namespace Vantor.LocalServer.Shop;

/// <summary>How often each good has been bought today.</summary>
public sealed class ShopPurchases : PeriodState
{
    public Dictionary<uint, int> Goods { get; } = [];

    /// <summary>By position among today's offers.</summary>
    public Dictionary<int, int> FriendshipOffers { get; } = [];

    /// <summary>Whether today's friendship offers have been shown: positions in an older day's list name other goods.</summary>
    public bool FriendshipListSeen { get; set; }
}

/// <summary>The goods sold for coins, and the friendship shop.</summary>
static class ItemShop
{
    const uint CurrencyTab = 1;
    const uint ClubTab = 2;
    const uint FieldTab = 3;
    const uint ItemsPerCategory = 1000;

    // Keeps the categories of kits, looks and the like clear of the currencies, whose key is their item id.
    const uint FirstGoodsCategory = 100;
    const int FriendshipOfferCount = 6;

    [Handles(Proto.Types.ShopItemListReq)]
    static Proto.ShopListResponse List(Call call)
    {
        var bought = call.Daily<ShopPurchases>().Goods;
        var listed = Tables.All.ShopItemList.Where(row =>
            row is { IsOnSale: Conf.IsOnSale.OnSale, Tab: >= CurrencyTab and <= FieldTab }
        );
        var reply = new Proto.ShopListResponse();
        // Both OrderBy and GroupBy keep the order they are given, so the goods inside a category
        // stay sorted by Sort.
        foreach (var category in listed.OrderBy(row => row.Sort).GroupBy(Category))
        {
            var goods = category.Select(row => new Proto.Shop.Types.Item
            {
                ConfigId = row.Id,
                ItemId = row.ItemDetail[0].Id,
                Count = row.ItemDetail[0].Count,
                Price = Price(row),
                BuyCount = bought.GetValueOrDefault(row.Id),
                MaxBuyCount = row.MaxCount,
            });
            reply.CategorizedItems[category.Key] = new() { Items_ = { goods } };
        }
        return reply;
    }

    [Handles(Proto.Types.ShopUseItemBuyReq)]
    static Proto.ShopUseItemBuyResponse Buy(Call call, Proto.ShopUseItemBuyRequest request)
    {
        var row = Tables.All.ShopItemList.Named(
            row => row.Id == request.ConfigId && row.IsOnSale == Conf.IsOnSale.OnSale,
            ShopCodes.NotOnSale
        );
        // Goods of the club tab can be owned once: holding even one of the item refuses the
        // purchase.
        call.Require(row.Tab != ClubTab || Holdings.Count(call, row.ItemDetail[0].Id) == 0, ShopCodes.AlreadyOwned);
        var bought = call.Daily<ShopPurchases>().Goods.Increase(row.Id);
        // A MaxCount of 0 means no daily limit. The count already includes this purchase, so with
        // a MaxCount of 2 the third one is refused.
        call.Require(row.MaxCount == 0 || bought <= row.MaxCount, ShopCodes.SoldOut);
        // Refuses the purchase when the good belongs to a special offer that is not running or is
        // used up. Goods without an offer pass, and the returned id is not needed here.
        Offers.CountPurchase(call, row.Id);
        Holdings.Charge(call, row.CostItems[0].Id, Price(row));
        return new() { Items = { Rewards.Grant(call, row.ItemDetail) } };
    }

    [Handles(Proto.Types.FriendshipShopReq)]
    static Proto.FriendshipShopResponse ListForFriends(Call call)
    {
        var purchases = call.Daily<ShopPurchases>();
        purchases.FriendshipListSeen = true;
        var bought = purchases.FriendshipOffers;
        var offers = FriendshipOffers(call)
            .Select(
                (row, index) =>
                    new Proto.Shop.Types.Item
                    {
                        ConfigId = row.Id,
                        ItemId = row.Item.Id,
                        Count = row.Item.Count,
                        Price = row.Price,
                        BuyCount = bought.GetValueOrDefault(index),
                        MaxBuyCount = row.Limit,
                    }
            );
        return new() { Items = { offers }, NextRefreshTime = call.NextDayStart };
    }

    [Handles(Proto.Types.FriendshipShopBuyReq)]
    static Proto.FriendshipShopBuyResponse BuyForFriends(Call call, Proto.FriendshipShopBuyRequest request)
    {
        var purchases = call.Daily<ShopPurchases>();
        call.Require(purchases.FriendshipListSeen, FriendCodes.OlderShopList);
        // A position outside the list, negative or too high, gives null and is refused on the next
        // line.
        var row = FriendshipOffers(call).ElementAtOrDefault(request.Index);
        call.Require(row != null, ShopCodes.NotOnSale);
        call.Require(purchases.FriendshipOffers.Increase(request.Index) <= row.Limit, ShopCodes.SoldOut);
        Holdings.Charge(call, ItemIds.FriendshipPoints, row.Price);
        return new() { Index = request.Index, Items = { Rewards.Grant(call, row.Item) } };
    }

    /// <summary>
    /// The day number seeds the shuffle, so listing and buying work out the same offers on the same
    /// day without storing them. Sorting comes after Take, so it orders the chosen rows without
    /// affecting the choice. Positions in this final order are what clients send and what purchases
    /// are counted by, so any change to it must apply to both handlers.
    /// </summary>
    static IEnumerable<Conf.FriendshipShopDefine> FriendshipOffers(Call call) =>
        Chance
            .Seeded(call.Today.DayNumber)
            .Shuffled(Tables.All.FriendshipShop)
            .Take(FriendshipOfferCount)
            .OrderBy(row => row.Index);

    /// <summary>
    /// A currency's key is its item id. Other goods are grouped by the thousands of their first
    /// item's id: item 5012 gives 100 + 5012 / 1000 = 105.
    /// </summary>
    static uint Category(Conf.ShopItemListDefine row) =>
        row.Tab == CurrencyTab ? row.ItemDetail[0].Id : FirstGoodsCategory + row.ItemDetail[0].Id / ItemsPerCategory;

    /// <summary>
    /// Used for both the listing and the charge, so the club pays the price it was shown. Only rows
    /// with the discount tag apply the coefficient: 500 at 0.5 costs 250. Math.Round takes exact
    /// halves to the even number, so 5 at 0.5 costs 2, not 3.
    /// </summary>
    static long Price(Conf.ShopItemListDefine row)
    {
        const int DiscountTag = 2;
        return row.Tag == DiscountTag
            ? (long)Math.Round(row.CostItems[0].Count * (double)row.Coefficient)
            : row.CostItems[0].Count;
    }
}
