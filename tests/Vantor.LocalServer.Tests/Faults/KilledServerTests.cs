using System.Net.Sockets;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The server runs as a process of its own, and is killed in a stream of purchases and saves, or in a quiet spell
/// about its checkpoint; in the second trial beside another program that begins a read transaction at a random moment
/// and holds it into the next start, so that checkpoints stop part way and the log runs on past SQLite's own.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class KilledServerTests(ITestOutputHelper output)
{
    const long Fortune = 1_000_000_000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WhatWasAcknowledgedIsKeptAndNothingIsChargedTwice(bool beside)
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

        int kills = Trial.Size(3, 50),
            quiet = 0;
        IDisposable? reader = null;
        for (int round = 0; round <= kills; round++)
        {
            using var server = new ServerProcess(home.Game.Options.DataFolder);
            if (server.Serving() == null)
                Assert.Fail($"round {round}: {server.Errors}");
            using var client = new TestClient(TestLogin.Handshake(server.LoginUrl, "player")!);
            Assert.Equal(0, client.Authenticate());
            CheckWhatWasKept(client);
            reader?.Dispose();
            reader = null;
            if (round == kills)
                break;
            for (int warmUp = random.Next(1, 10); warmUp > 0; warmUp--)
                BuyAndSave(client);
            if (beside && random.Next(2) == 0 && !OperatingSystem.IsWindows())
                reader = KilledFirstStartTests.Reading(home.Game.Options.DataFolder);
            if (random.Next(3) == 0)
            {
                // About the checkpoint after a quiet spell, and the record drawn just before it.
                quiet++;
                Thread.Sleep(random.Next(1500, 3000));
                server.Kill();
                continue;
            }
            var killing = Task.Delay(random.Next(beside ? 1000 : 100)).ContinueWith(_ => server.Kill());
            var cut = Xunit.Record.Exception(void () =>
            {
                while (true)
                    BuyAndSave(client);
            });
            Assert.True(cut is IOException or SocketException or InvalidOperationException, cut.ToString());
            await killing;
        }
        output.WriteLine($"{kills} kills, {quiet} in a quiet spell, in {bought} purchases and {saved} saves");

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
