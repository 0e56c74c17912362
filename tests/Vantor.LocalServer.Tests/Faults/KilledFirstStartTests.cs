using System.Diagnostics;
using System.Net.Sockets;
using System.Net.WebSockets;
using Vantor.LocalServer.Storage;
using Vantor.LocalServer.Tests.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The first start over a database made before databases were marked, as a process of its own killed at a random
/// moment, then a start that runs on and is killed in turn; every other round beside another program that holds a read
/// transaction all along, so that no checkpoint can move the log into the file.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class KilledFirstStartTests(ITestOutputHelper output) : IDisposable
{
    const long Fortune = 1_000_000_000;

    readonly List<string> folders = [];

    // The energy packs that every start buys, one after the other, until it is killed.
    Proto.Shop.Types.Item good = null!;

    public void Dispose() => folders.ForEach(folder => Directory.Delete(folder, recursive: true));

    [Fact]
    public async Task The_folders_own_log_is_never_refused_and_nothing_acknowledged_is_lost()
    {
        var random = new Random(Trial.Seed);
        string unmarked = UnmarkedDatabase();
        int rounds = Trial.Size(4, 200);
        var failed = new List<string>();
        for (int round = 0; round < rounds; round++)
        {
            string folder = NewFolder();
            File.Copy(unmarked, Path.Combine(folder, Database.FileName));
            bool read = round % 2 == 1;
            // Beside a reader, the start's integrity check waits a second for an exclusive hold before it shares.
            var kills = new[] { random.Next(30, 2000) + (read ? 1000 : 0), random.Next(30, 2000) };
            var took = Stopwatch.StartNew();
            long? bought = 0;
            using (var reader = read ? Reading(folder) : null)
                bought = await KillWhileBuying(folder, kills[0], bought.Value);
            string marked = Marks(folder);
            if (bought != null)
                bought = await KillWhileBuying(folder, kills[1], bought.Value);
            using var last = new ServerProcess(folder);
            if (bought == null || last.Serving() == null)
            {
                failed.Add(
                    $"round {round} ({(read ? "beside a reader" : "alone")}, killed at {kills[0]} and {kills[1]} ms): {last.Errors.Trim()}"
                );
                continue;
            }
            using var client = new TestClient(TestLogin.Handshake(last.LoginUrl, "player")!);
            Assert.Equal(0, client.Authenticate());
            Assert.InRange(Kept(client), bought.Value, bought.Value + 1);
            output.WriteLine(
                $"round {round} ({(read ? "beside a reader" : "alone")}, killed at {kills[0]} and {kills[1]} ms): "
                    + $"{marked} after the first, {bought} bought, {took.ElapsedMilliseconds} ms"
            );
        }
        output.WriteLine($"{rounds} rounds, {failed.Count} refused:\n{string.Join("\n", failed)}");
        Assert.Empty(failed);
    }

    // Where the first start left the mark: in the file, in the log alone, or nowhere yet.
    static string Marks(string folder) =>
        (
            DatabaseMark.Of(File.ReadAllBytes(Path.Combine(folder, Database.FileName))) is { IsServers: true },
            WriteAheadLog.Read(Path.Combine(folder, Database.LogName)).FirstPageMark is { IsServers: true }
        ) switch
        {
            (true, _) => "marked",
            (false, true) => "marked in the log alone",
            _ => "unmarked",
        };

    // Another program that reads the database in a transaction begun now, and that leaves the log as it was when it
    // ends.
    internal static IDisposable Reading(string folder)
    {
        var reader = DatabaseFileTests.Open(folder);
        DatabaseFileTests.KeepLog(reader);
        var reading = reader.BeginTransaction(deferred: true);
        using var count = reader.CreateCommand();
        count.CommandText = "SELECT count(*) FROM documents";
        count.ExecuteScalar();
        return reader;
    }

    // A start killed after killAt milliseconds, in a stream of purchases once it serves; what it acknowledged, or
    // null when the start was refused.
    async Task<long?> KillWhileBuying(string folder, int killAt, long bought)
    {
        using var server = new ServerProcess(folder);
        var killing = Task.Delay(killAt).ContinueWith(_ => server.Kill());
        try
        {
            if (server.Serving() is { } login)
            {
                using var client = new TestClient(TestLogin.Handshake(login, "player")!);
                Assert.Equal(0, client.Authenticate());
                long kept = Kept(client);
                Assert.InRange(kept, bought, bought + 1);
                bought = kept;
                while (true)
                {
                    var purchase = new Proto.ShopUseItemBuyRequest { ConfigId = good.ConfigId };
                    Assert.Equal(0, client.Ask<Proto.ShopUseItemBuyResponse>(purchase).Code);
                    bought++;
                }
            }
        }
        catch (Exception cut)
            when (cut is IOException or SocketException or WebSocketException or InvalidOperationException) { }
        await killing;
        return server.EndedByItself ? null : bought;
    }

    // The energy packs delivered; the coins must have paid for each of them once.
    long Kept(TestClient client)
    {
        var items = client.Ask<Proto.InventoryResponse>(Proto.Types.InventoryReq).Items;
        long Held(uint id) => items.FirstOrDefault(item => item.ItemId == id)?.Count ?? 0;
        long delivered = Held(ItemIds.EnergyPack) / good.Count;
        Assert.Equal(Fortune - delivered * good.Price, Held(ItemIds.Coins));
        return delivered;
    }

    // A club with a fortune and no energy packs, in a database as the build before marks left it at a clean stop.
    string UnmarkedDatabase()
    {
        using var home = new TestServer();
        var founder = home.FoundClub();
        home.SetHeld(founder, ItemIds.Coins, Fortune);
        home.SetHeld(founder, ItemIds.EnergyPack, 0);
        var shop = founder.Ask<Proto.ShopListResponse>(new Proto.ShopListRequest());
        good = shop.CategorizedItems[ItemIds.EnergyPack].Items_[0];
        home.Game.Dispose();
        DatabaseFileTests.Unmark(home.Game.Options.DataFolder, settle: true);
        string copy = Path.Combine(NewFolder(), Database.FileName);
        File.Copy(Path.Combine(home.Game.Options.DataFolder, Database.FileName), copy);
        Assert.False(DatabaseMark.Of(File.ReadAllBytes(copy)) is { IsServers: true });
        return copy;
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-first-start-").FullName;
        folders.Add(folder);
        return folder;
    }
}
