using System.Diagnostics;
using Vantor.LocalServer.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The sqlite3 program holding a read transaction open beside the server process, as a database browser left open, a
/// long query or a backup tool does, while clubs buy: what the server writes to its log beside it, busy and idle, and
/// what the clubs wait when it ends, with the log grown long behind it.
/// </summary>
/// <remarks>
/// It runs alone, as the clubs' waits with no reader and once the read ends are measured at two moments: beside the
/// other trials' kills and writes, a read of 150 s once ended in a wait of 998.9 ms, where the wait with no reader had
/// been 71.3 ms at most; the same trial alone ended it at 44.6 ms.
/// </remarks>
[Trait(Trial.Kind, Trial.Faults)]
[Collection(nameof(LoadBoundTests))]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HeldReaderTests(ITestOutputHelper output) : IDisposable
{
    readonly TestServer home = new();
    FortuneClub clubs = null!;

    public void Dispose() => home.Dispose();

    [Fact]
    public void Beside_a_held_reader_a_purchase_costs_the_log_what_it_costs_alone_and_an_idle_server_writes_nothing()
    {
        Found(1);
        using var server = new ServerProcess(home.Game.Options.DataFolder);
        using var buyer = SignIn(server, 0);
        using var log = new LogTail(home.Game.Options.DataFolder);
        // The reader begins among purchases, and the log passes its size beside it, so that the reader holds the
        // checkpoint back.
        BuyUntil(buyer, () => log.Frames() > Database.LogPages / 2);
        using var reader = Sqlite3.Hold(Path.Combine(home.Game.Options.DataFolder, Database.FileName));
        BuyUntil(buyer, () => log.Frames() > 2 * Database.LogPages);

        int purchases = Trial.Size(1_000, 5_000);
        var (commits, frames) = log.Since(() =>
        {
            for (int purchase = 0; purchase < purchases; purchase++)
                Buy(buyer);
        });
        // A quiet spell for the server to settle what it can, then ten seconds idle.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var (idleCommits, idleFrames) = log.Since(() => Thread.Sleep(TimeSpan.FromSeconds(10)));

        output.WriteLine(
            $"beside the reader: {(double)commits / purchases:F2} commits and {(double)frames / purchases:F2} frames "
                + $"a purchase over {purchases}; idle for 10 s: {idleCommits} commits, {idleFrames} frames"
        );
        Assert.InRange((double)commits / purchases, 0.9, 1.1);
        Assert.InRange((double)frames / purchases, 1, 2.5);
        Assert.Equal(0, idleFrames);
        // Once the reader ends, the log moves into the file, and its file is cut shorter.
        long longest = log.Length();
        reader.End();
        Thread.Sleep(TimeSpan.FromSeconds(3));
        BuyUntil(buyer, () => log.Length() < longest);
        // The log begun anew carries the record of the state that it was written over from its first change, as the
        // server leaves it killed: an idle server may have emptied it meanwhile, so one more change begins it.
        Buy(buyer);
        server.Kill();
        Assert.NotNull(
            WriteAheadLog.Read(Path.Combine(home.Game.Options.DataFolder, Database.LogName)).Lineage?.Follows
        );
    }

    [Fact]
    public void When_a_held_reader_ends_the_log_moves_into_the_file_without_holding_the_clubs_back()
    {
        const int Buyers = 8;
        Found(Buyers + 1);
        using var server = new ServerProcess(home.Game.Options.DataFolder);
        using var bystander = SignIn(server, Buyers);
        using var log = new LogTail(home.Game.Options.DataFolder);
        var buyers = Enumerable.Range(0, Buyers).Select(club => SignIn(server, club)).ToList();
        long bought = 0;
        bool ending = false;
        var threads = buyers
            .Select(buyer => new Thread(() =>
            {
                while (!Volatile.Read(ref ending))
                {
                    Buy(buyer);
                    Interlocked.Increment(ref bought);
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        // The same load without a reader, once the server has warmed to it, for what the clubs wait as the log is moved
        // at its size.
        Asking(bystander, TimeSpan.FromSeconds(5));
        var waitsAlone = Asking(bystander, TimeSpan.FromSeconds(10));
        long boughtAlone = Interlocked.Read(ref bought);
        using var reader = Sqlite3.Hold(Path.Combine(home.Game.Options.DataFolder, Database.FileName));
        var held = TimeSpan.FromSeconds(Trial.Size(20, 150));
        Asking(bystander, held - TimeSpan.FromSeconds(10));
        var waitsHeld = Asking(bystander, TimeSpan.FromSeconds(10));
        long frames = log.Frames();
        long boughtHeld = Interlocked.Read(ref bought) - boughtAlone;
        reader.End();
        var clock = Stopwatch.StartNew();
        var waits = Asking(bystander, TimeSpan.FromSeconds(10));
        // Cut a step at a time as the clubs buy on: begun within seconds, and done as the steps come.
        bool cut = log.Cut(frames - 2 * Database.LogPages, TimeSpan.FromSeconds(20));
        var cutAfter = clock.Elapsed;
        bool emptied = log.Cut(3 * Database.LogPages, TimeSpan.FromSeconds(frames / 1_000));
        Volatile.Write(ref ending, true);
        threads.ForEach(thread => thread.Join());
        buyers.ForEach(buyer => buyer.Dispose());
        // Killed as the file is cut: the start replays the log, and every purchase acknowledged is kept.
        server.Kill();
        using var again = new ServerProcess(home.Game.Options.DataFolder);
        long kept = Enumerable.Range(0, Buyers).Sum(club => Kept(again, club));

        output.WriteLine(
            $"alone the bystander waited {waitsAlone.Max():F1} ms at most, {Percentile(waitsAlone, 0.99):F1} ms at the "
                + $"99th percentile; {boughtHeld} purchases in {held.TotalSeconds} s beside the reader, the log {frames:N0} frames; in its "
                + $"last 10 s the bystander waited {waitsHeld.Max():F1} ms at most, {Percentile(waitsHeld, 0.99):F1} ms "
                + $"at the 99th percentile; once it ended the bystander waited {waits.Max():F1} ms at most, {Percentile(waits, 0.99):F1} ms at the 99th "
                + $"percentile, {waits.Count} requests; the log's file {(cut ? "cut" : "not cut")} after "
                + $"{cutAfter.TotalSeconds:F1} s, {(emptied ? "" : "not ")}to its size after {clock.Elapsed.TotalSeconds:F1} s"
        );
        Assert.True(cut, "The log's file was not cut once the reader ended.");
        Assert.Equal(Interlocked.Read(ref bought), kept);
        // The longest round of ticks that the server under load may take, or where the machine held the clubs up longer
        // with no reader, as its disk may, twice that.
        double limit = Math.Max(500, 2 * waitsAlone.Max());
        Assert.True(waits.Max() < limit, $"A club waited {waits.Max():F0} ms as the log moved into the file.");
    }

    // How long each of a club's requests waited, one every 10 ms for a spell.
    static List<double> Asking(TestClient club, TimeSpan spell)
    {
        var waits = new List<double>();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < spell; )
        {
            long asked = Stopwatch.GetTimestamp();
            club.Ask<Proto.InventoryResponse>(Proto.Types.InventoryReq);
            waits.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            Thread.Sleep(10);
        }
        return waits;
    }

    static double Percentile(List<double> values, double at) =>
        values.Order().ElementAt(Math.Min(values.Count - 1, (int)(at * values.Count)));

    // Clubs with a fortune and no energy packs, which the server process then serves.
    void Found(int clubs) => this.clubs = FortuneClub.FoundOn(home, [.. Enumerable.Range(0, clubs).Select(Player)]);

    static string Player(int club) => $"club{club}";

    static TestClient SignIn(ServerProcess server, int club) => FortuneClub.SignIn(server.LoginUrl, Player(club));

    void Buy(TestClient club) => clubs.Buy(club);

    // The packs that a club holds, each paid for once.
    long Kept(ServerProcess server, int club)
    {
        using var client = SignIn(server, club);
        return clubs.Kept(client);
    }

    void BuyUntil(TestClient club, Func<bool> until)
    {
        for (int bought = 0; !until(); bought++)
        {
            Assert.True(bought < 20_000, "The log never grew.");
            Buy(club);
        }
    }
}
