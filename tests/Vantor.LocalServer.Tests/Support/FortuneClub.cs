namespace Vantor.LocalServer.Tests;

/// <summary>
/// A club founded with a fortune and no energy packs, which buys one pack after another from a server process; what
/// the packs delivered must have been paid for in coins once each. Several such clubs, each its own player's, buy the
/// same pack.
/// </summary>
sealed class FortuneClub
{
    const long Fortune = 1_000_000_000;
    const string Player = "player";

    readonly Proto.Shop.Types.Item good;

    FortuneClub(Proto.Shop.Types.Item good) => this.good = good;

    /// <summary>
    /// Founds the club on a server, or one for each of <paramref name="players"/>, which is then stopped, leaving its
    /// folder as a clean stop does.
    /// </summary>
    public static FortuneClub FoundOn(TestServer home, params string[] players)
    {
        Proto.Shop.Types.Item? good = null;
        foreach (string player in players is [] ? [Player] : players)
        {
            var founder = home.FoundClub(player);
            home.SetHeld(founder, ItemIds.Coins, Fortune);
            home.SetHeld(founder, ItemIds.EnergyPack, 0);
            var shop = founder.Ask<Proto.ShopListResponse>(new Proto.ShopListRequest());
            good = shop.CategorizedItems[ItemIds.EnergyPack].Items_[0];
        }
        home.Game.Dispose();
        return new FortuneClub(good!);
    }

    /// <summary>The club's player, or another of the clubs' players, signed in on a server process that serves.</summary>
    public static TestClient SignIn(string loginUrl, string player = Player)
    {
        var client = new TestClient(TestLogin.Handshake(loginUrl, player)!);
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
