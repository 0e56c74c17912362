/*
 * Buys and uses goods as a client of a real test server, and compares the codes, the pushed
 * messages and the amounts held. The constructor founds one club, and each test first sets its
 * coins or credit points so that the outcome follows from known amounts. Coin purchases go through
 * the shop list, paid products through Pay, and the last test spends packs on a player whose state
 * it has set. Received and Pushed are read straight after the Ask that they belong to.
 */
namespace Vantor.LocalServer.Tests;

public sealed class PurchaseTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient client;

    public PurchaseTests() => client = server.FoundClub();

    public void Dispose() => server.Dispose();

    [Fact]
    public void APurchasePushesTheNewTotalsFirstAndARefusalChangesNothing()
    {
        var good = client
            .Ask<Proto.ShopListResponse>(new Proto.ShopListRequest())
            .CategorizedItems[ItemIds.EnergyPack]
            .Items_[0];
        var request = new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId };
        var total = server.Held(client, ItemIds.EnergyPack) + good.Count;
        // Coins for exactly one purchase: the first buy leaves 0, and the same request is then
        // refused for want of coins.
        server.SetHeld(client, ItemIds.Coins, good.Price);

        client.Ask<Proto.ShopUseItemBuyResponse>(request);
        // The reply is the last message received, so the pushed totals came before it and the
        // client knows them when the reply arrives.
        Assert.IsType<Proto.ShopUseItemBuyResponse>(client.Received[^1]);
        // Each entry is the item, its new total and the change.
        Assert.Equal(
            [(ItemIds.Coins, 0, -good.Price), (ItemIds.EnergyPack, total, good.Count)],
            client
                .Pushed<Proto.ItemChangeNotify>()
                .SelectMany(push => push.Items)
                .Select(item => (item.ItemId, item.Count, item.AddCount))
        );

        Assert.Equal(ShopCodes.NotEnoughCoins, client.Ask<Proto.ShopUseItemBuyResponse>(request).Code);
        // Only the refusal itself arrived, with no push beside it.
        Assert.Single(client.Received);
        Assert.Equal(total, server.Held(client, ItemIds.EnergyPack));
    }

    [Fact]
    public void EveryListedGoodCanBeBought()
    {
        server.SetHeld(client, ItemIds.Coins, 10_000_000);
        var goods = client
            .Ask<Proto.ShopListResponse>(new Proto.ShopListRequest())
            .CategorizedItems.Values.SelectMany(category => category.Items_);
        // Goods that the club already holds are skipped, so the test covers those of which it has
        // none.
        Assert.All(
            goods.Where(good => server.Held(client, good.ItemId) == 0),
            good =>
                Assert.Equal(
                    0,
                    client
                        .Ask<Proto.ShopUseItemBuyResponse>(new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId })
                        .Code
                )
        );
    }

    [Fact]
    public void PaidProductsCostCreditPointsAndAreAnnouncedBehindTheReply()
    {
        var card = Tables.All.ShopPaidList.First(row => row.Type == 1);
        // Enough for two cards, so the third payment has to fail.
        server.SetHeld(client, ItemIds.CreditPoints, 2 * (long)card.Rmb);
        Assert.Equal([0, 0], [Pay(card.Id), Pay(card.Id)]);
        var recharge = Assert.IsType<Proto.RechargeNotify>(client.Received[^1]);
        // Two cards come to 60 days in a single entry, so the second extends the first rather than
        // standing beside it.
        Assert.Equal(TestServer.Start.AddDays(60).ToUnixTimeSeconds(), Assert.Single(recharge.MonthCards).ExpireTime);
        Assert.Equal(ShopCodes.NotEnoughItems, Pay(card.Id));
    }

    [Fact]
    public void PacksAreSoldUpToTheirLimits()
    {
        server.SetHeld(client, ItemIds.CreditPoints, 100_000);
        var onSale = Activities();
        var (offer, stadium) = (onSale.SpecialOffers[0], onSale.StadiumPacks[0]);
        // Each of these products can be bought once, and a second payment is refused as already
        // owned.
        foreach (var once in new uint[] { 1201, 1300, stadium.ProductId })
            Assert.Equal([0, ShopCodes.AlreadyOwned], [Pay(once), Pay(once)]);
        // The limit is looked up by the offer's id, while the payment names its product id. One
        // payment beyond the limit must be refused as sold out.
        for (var i = 0; i < Tables.All.SpecialOfferPackage.First(row => row.Id == offer.Id).PurchaseLimit; i++)
            Assert.Equal(0, Pay(offer.ProductId));
        Assert.Equal(ShopCodes.SoldOut, Pay(offer.ProductId));

        Assert.Equal([1, 0, 0], Activities().FirstRechargePacks[0].Rewards.Select(reward => reward.Status));
        Assert.Equal(2, client.Ask<Proto.ClubInfoResponse>(Proto.Types.ClubInfoReq).Club.Stadiums.Count);
    }

    /// <summary>
    /// The player starts with condition 80, morale 2 and 3 days of injury. Two energy packs bring
    /// 80 to 100 and the other seven offered are kept. Of 12 medical packs 10 are taken for 2 days,
    /// which fits five a day, so 4 packs help nothing and are refused. Coins are no pack at all.
    /// </summary>
    [Theory]
    [InlineData(ItemIds.EnergyPack, 9, 2, 100, 2, 3)]
    [InlineData(ItemIds.MoralePack, 9, 2, 80, 4, 3)]
    [InlineData(ItemIds.MedicalPack, 12, 10, 80, 2, 1)]
    [InlineData(ItemIds.MedicalPack, 4, 0, 80, 2, 3)]
    [InlineData(ItemIds.Coins, 1, 0, 80, 2, 3)]
    public void OnlyPacksThatHelpAreTaken(uint item, uint offered, long taken, uint energy, uint morale, int injuryDays)
    {
        // Sets the state inside a call for the club on the server and hands out only the id, by
        // which the player is found again afterwards.
        var id = server.Game.Run(
            client.Uid,
            call =>
            {
                var player = call.State<Roster>().Players[0];
                (player.Condition, player.Morale, player.Injury, player.InjuryDays) = (80, 2, 1, 3);
                return player.Id;
            }
        );
        var held = server.Held(client, item);
        var use = new Proto.ItemUseForFootballer
        {
            ItemId = item,
            UseCount = offered,
            SelectFootballerId = id,
        };

        var code = client
            .Ask<Proto.ItemUseForFootballerResponse>(new Proto.ItemUseForFootballerRequest { ItemParams = { use } })
            .Code;

        // Taking something means code 0 and exactly one player update, while taking nothing means
        // a refusal and no such update.
        Assert.Equal((taken > 0, taken > 0), (code == 0, client.Pushed<Proto.FootballerUpdateNotify>().Count == 1));
        Assert.Equal(held - taken, server.Held(client, item));
        var after = server.Game.Run(client.Uid, call => call.State<Roster>().Find(id));
        Assert.Equal((energy, morale, injuryDays), (after.Condition, after.Morale, after.InjuryDays));
    }

    /// <summary>
    /// Pays with credit points and gives the reply's code, which is 0 on success.
    /// </summary>
    int Pay(uint product) =>
        client
            .Ask<Proto.CreatePayOrderResponse>(
                new Proto.CreatePayOrderRequest { ProductId = (int)product, UseCreditPoints = true }
            )
            .Code;

    Proto.ActivityInfo Activities() => client.Ask<Proto.ActivityInfoResponse>(new Proto.ActivityInfoRequest()).Info;
}
