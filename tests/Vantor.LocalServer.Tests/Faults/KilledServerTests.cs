using System.Net.Sockets;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>The server runs as a process of its own, and is killed in a stream of purchases and saves.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class KilledServerTests(ITestOutputHelper output)
{
    const long Fortune = 1_000_000_000;

    [Fact]
    public async Task WhatWasAcknowledgedIsKeptAndNothingIsChargedTwice()
    {
        var random = new Random(Trial.Seed);
        using var home = new TestServer();
        var founder = home.FoundClub();
        home.SetHeld(founder, ItemIds.Coins, Fortune);
        home.SetHeld(founder, ItemIds.EnergyPack, 0);
        var shop = founder.Ask<Proto.ShopListResponse>(new Proto.ShopListRequest());
        var good = shop.CategorizedItems[ItemIds.EnergyPack].Items_[0];
        var setup = founder.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Setups[1];
        var takers = setup.Formation.Players.ToList();
        long bought = 0;
        int saved = 0;
        Save(founder, saved);
        home.Game.Dispose();

        int kills = Trial.Size(3, 50);
        for (int round = 0; round <= kills; round++)
        {
            using var server = new ServerProcess(home.Game.Options.DataFolder);
            using var client = new TestClient(TestLogin.Handshake(server.LoginUrl, "player")!);
            Assert.Equal(0, client.Authenticate());
            CheckWhatWasKept(client);
            if (round == kills)
                break;
            for (int warmUp = random.Next(1, 10); warmUp > 0; warmUp--)
                BuyAndSave(client);
            var killing = Task.Delay(random.Next(100)).ContinueWith(_ => server.Kill());
            var cut = Xunit.Record.Exception(void () =>
            {
                while (true)
                    BuyAndSave(client);
            });
            Assert.True(cut is IOException or SocketException or InvalidOperationException, cut.ToString());
            await killing;
        }
        output.WriteLine($"{kills} kills in {bought} purchases and {saved} saves");

        // The one request in flight may have been committed without its answer arriving, but then in full.
        void CheckWhatWasKept(TestClient client)
        {
            var items = client.Ask<Proto.InventoryResponse>(Proto.Types.InventoryReq).Items;
            long Held(uint id) => items.FirstOrDefault(item => item.ItemId == id)?.Count ?? 0;
            long delivered = Held(ItemIds.EnergyPack) / good.Count;
            Assert.InRange(delivered, bought, bought + 1);
            Assert.Equal(Fortune - delivered * good.Price, Held(ItemIds.Coins));
            bought = delivered;
            uint taker = client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Setups[1].SetPieceTakers[0];
            saved += taker == Taker(saved + 1) ? 1 : 0;
            Assert.Equal(Taker(saved), taker);
        }

        void BuyAndSave(TestClient client)
        {
            var purchase = new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId };
            Assert.Equal(0, client.Ask<Proto.ShopUseItemBuyResponse>(purchase).Code);
            bought++;
            Save(client, saved + 1);
            saved++;
        }

        void Save(TestClient client, int version)
        {
            setup.SetPieceTakers[0] = Taker(version);
            var request = new Proto.SquadSetupSaveRequest { Index = 1, Setup = setup };
            Assert.Equal(0, client.Ask<Proto.SquadSetupSaveResponse>(request).Code);
        }

        uint Taker(int version) => takers[version % takers.Count];
    }
}
