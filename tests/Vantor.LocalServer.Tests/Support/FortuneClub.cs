namespace Vantor.LocalServer.Tests;

/// <summary>
/// A club founded with a fortune and no energy packs, which buys one pack after another from a server process; what
/// the packs delivered must have been paid for in coins once each.
/// </summary>
sealed class FortuneClub
{
    const long Fortune = 1_000_000_000;

    readonly Proto.Shop.Types.Item good;

    FortuneClub(Proto.Shop.Types.Item good) => this.good = good;

    /// <summary>Founds the club on a server, which is then stopped, leaving its folder as a clean stop does.</summary>
    public static FortuneClub FoundOn(TestServer home)
    {
        var founder = home.FoundClub();
        home.SetHeld(founder, ItemIds.Coins, Fortune);
        home.SetHeld(founder, ItemIds.EnergyPack, 0);
        var shop = founder.Ask<Proto.ShopListResponse>(new Proto.ShopListRequest());
        var club = new FortuneClub(shop.CategorizedItems[ItemIds.EnergyPack].Items_[0]);
        home.Game.Dispose();
        return club;
    }

    /// <summary>The club's player, signed in on a server process that serves.</summary>
    public static TestClient SignIn(string loginUrl)
    {
        var client = new TestClient(TestLogin.Handshake(loginUrl, "player")!);
        Assert.Equal(0, client.Authenticate());
        return client;
    }

    /// <summary>Buys one pack; it is acknowledged once this returns.</summary>
    public void Buy(TestClient client)
    {
        var purchase = new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId };
        Assert.Equal(0, client.Ask<Proto.ShopUseItemBuyResponse>(purchase).Code);
    }

    /// <summary>The packs delivered; the coins must have paid for each of them once.</summary>
    public long Kept(TestClient client)
    {
        var items = client.Ask<Proto.InventoryResponse>(Proto.Types.InventoryReq).Items;
        long Held(uint id) => items.FirstOrDefault(item => item.ItemId == id)?.Count ?? 0;
        long delivered = Held(ItemIds.EnergyPack) / good.Count;
        Assert.Equal(Fortune - delivered * good.Price, Held(ItemIds.Coins));
        return delivered;
    }
}
