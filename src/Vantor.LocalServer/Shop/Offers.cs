namespace Vantor.LocalServer.Shop;

/// <summary>What the club has paid for in this season.</summary>
public sealed class SeasonPurchases : PeriodState
{
    /// <summary>Purchases by the id of the special offer.</summary>
    public Dictionary<uint, int> Offers { get; } = [];

    /// <summary>Coins bought.</summary>
    public long Recharged { get; set; }
}

/// <summary>The packs that are on sale for a limited time.</summary>
public static class Offers
{
    /// <summary>The gift packages of the shop that are on sale now.</summary>
    public static IEnumerable<Proto.SpecialOffer> InShop(Call call) =>
        Tables
            .All.SpecialOfferPackage.Where(row => !BelongsToChallenge(row) && Window(call, row).Contains(call.Now))
            .Select(row => Describe(call, row));

    /// <summary>The first stadium pack whose stadium the club lacks.</summary>
    public static IEnumerable<Proto.SpecialOffer> StadiumPacks(Call call) =>
        Tables
            .All.StadiumPack.Where(row => !OwnsStadiumOf(call, row.ProductId))
            .Take(1)
            .Select(row => new Proto.SpecialOffer
            {
                Id = row.Id,
                ProductId = row.ProductId,
                EndTime = call.State<Season>().EndTime,
            });

    public static Proto.SpecialOffer Describe(Call call, Conf.SpecialOfferPackageDefine row)
    {
        var contents = BelongsToChallenge(row)
            ? Tables.All.ShopItemList.FirstOrDefault(good => good.Id == row.ProductId)?.ItemDetail
            : null;
        contents ??= Tables.All.ShopPaidList.First(product => product.Id == row.ProductId).ItemDetail;
        return new()
        {
            Id = row.Id,
            ProductId = row.ProductId,
            EndTime = Window(call, row).End,
            Count = (uint)call.Seasonal<SeasonPurchases>().Offers.GetValueOrDefault(row.Id),
            Items = { Rewards.Shown(contents) },
        };
    }

    /// <summary>Counts a purchase against the offer that sells the product and returns its id; 0 when none does.</summary>
    public static uint CountPurchase(Call call, uint product)
    {
        if (Tables.All.StadiumPack.FirstOrDefault(row => row.ProductId == product) is { } pack)
        {
            call.Require(!OwnsStadiumOf(call, product), ShopCodes.AlreadyOwned);
            return pack.Id;
        }
        if (Tables.All.SpecialOfferPackage.FirstOrDefault(row => row.ProductId == product) is not { } offer)
            return 0;
        // A challenge's offer is sold while its activity runs for the club.
        call.Require(
            BelongsToChallenge(offer)
                ? ChallengeEvents.IsRunning(call, offer.ActivityType)
                : Window(call, offer).Contains(call.Now),
            ShopCodes.NotOnSale
        );
        call.Require(
            call.Seasonal<SeasonPurchases>().Offers.Increase(offer.Id) <= offer.PurchaseLimit,
            ShopCodes.SoldOut
        );
        return offer.Id;
    }

    static bool BelongsToChallenge(Conf.SpecialOfferPackageDefine row) => row.ActivityType != default;

    static TimeWindow Window(Call call, Conf.SpecialOfferPackageDefine row) =>
        call.State<Season>().Window(row.SeasonDay, row.Duration);

    static bool OwnsStadiumOf(Call call, uint product) =>
        Tables
            .All.ShopPaidList.Where(row => row.Id == product)
            .SelectMany(row => row.ItemDetail)
            .Any(entry => call.State<Profile>().Club.Stadiums.Contains(entry.Stadium));
}
