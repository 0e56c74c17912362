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
/// moment, then a start that runs on and is killed in turn; alone, beside another program that holds a read
/// transaction all along, so that no checkpoint can move the log into the file, or beside one that reads and ends
/// while each start serves, as sqlite3 run by an operator does.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class KilledFirstStartTests(ITestOutputHelper output) : IDisposable
{
    enum Beside
    {
        Nothing,
        HoldingReader,
        EndingReader,
    }

    readonly List<string> folders = [];

    // The club that every start buys energy packs for, one after the other, until it is killed.
    FortuneClub club = null!;

    public void Dispose() => folders.ForEach(folder => Directory.Delete(folder, recursive: true));

    [Fact]
    public async Task The_folders_own_log_is_never_refused_and_nothing_acknowledged_is_lost()
    {
        var random = new Random(Trial.Seed);
        string unmarked = UnmarkedDatabase();
        int rounds = Trial.Size(6, 200);
        var refused = new List<string>();
        var losses = new List<string>();
        long acknowledged = 0,
            lost = 0;
        for (int round = 0; round < rounds; round++)
        {
            string folder = NewFolder();
            File.Copy(unmarked, Path.Combine(folder, Database.FileName));
            var beside = (Beside)(round % 3);
            // Beside a reader, the start's integrity check waits a second for an exclusive hold before it shares. The
            // reader that ends reads at a random share of the first start's time from serving to its kill, which may
            // come before it serves; the start after it is killed a number of purchases after the read, so that what
            // the read could cost is there to be lost at whatever pace the machine serves.
            bool ending = beside == Beside.EndingReader;
            var kills = new[]
            {
                new Kill(
                    random.Next(30, 2000) + (beside == Beside.HoldingReader ? 1000 : 0),
                    ReadAt: ending ? random.NextDouble() : null
                ),
                ending
                    ? new Kill(ReadAfter: random.Next(0, 200), KillAfter: random.Next(20, 400))
                    : new Kill(random.Next(30, 2000)),
            };
            string trial = $"round {round} ({Describe(beside)}, killed {kills[0]} and {kills[1]})";
            var took = Stopwatch.StartNew();
            var bought = new Bought();
            using (var reader = beside == Beside.HoldingReader ? Reading(folder) : null)
                await KillWhileBuying(folder, kills[0], bought);
            string marked = Marks(folder);
            if (bought.Refusal == null)
                await KillWhileBuying(folder, kills[1], bought);
            using var last = new ServerProcess(folder);
            if (bought.Refusal != null || last.Serving() == null)
            {
                refused.Add($"{trial}: {(bought.Refusal ?? last.Errors).Trim()}");
                continue;
            }
            using var client = FortuneClub.SignIn(last.LoginUrl);
            bought.Check(club.Kept(client));
            (acknowledged, lost) = (acknowledged + bought.Acknowledged, lost + bought.Lost);
            if (bought.Lost > 0)
                losses.Add($"{trial}: {bought.Lost} of {bought.Acknowledged} acknowledged purchases lost");
            output.WriteLine(
                $"{trial}: {marked} after the first, {bought.Acknowledged} bought, {took.ElapsedMilliseconds} ms"
            );
        }
        output.WriteLine(
            $"{rounds} rounds, {refused.Count} refused, {lost} of {acknowledged} acknowledged purchases lost:\n"
                + string.Join("\n", [.. refused, .. losses])
        );
        Assert.Empty(refused);
        Assert.Empty(losses);
    }

    static string Describe(Beside beside) =>
        beside switch
        {
            Beside.HoldingReader => "beside a reader that holds its transaction",
            Beside.EndingReader => "beside a reader that ends",
            _ => "alone",
        };

    // What the starts of a round acknowledged and kept, and lost, from the first; or why one was refused.
    sealed class Bought
    {
        public long Acknowledged,
            Kept,
            Lost;
        public string? Refusal;

        // What a start found kept: the one request in flight at a kill may have been committed, but then in full.
        public void Check(long kept)
        {
            Assert.True(kept <= Kept + 1, $"A start found {kept} purchases kept, of {Kept} acknowledged.");
            Lost += Math.Max(Kept - kept, 0);
            Kept = kept;
        }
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

    // When a start is killed: At milliseconds after it was launched, beside sqlite3 counting the documents and ending
    // at ReadAt of the time from serving to the kill, if that is given; or, with ReadAfter given, KillAfter purchases
    // after sqlite3 counted once ReadAfter were acknowledged.
    readonly record struct Kill(int At = int.MaxValue, double? ReadAt = null, int? ReadAfter = null, int KillAfter = 0)
    {
        public override string ToString() =>
            ReadAfter is { } read
                ? $"{KillAfter} purchases after sqlite3 read at {read}"
                : $"at {At} ms" + (ReadAt is { } share ? $", sqlite3 reading at {share:P0} of its play" : "");
    }

    // A start killed as planned, in a stream of purchases once it serves.
    async Task KillWhileBuying(string folder, Kill kill, Bought bought)
    {
        var took = Stopwatch.StartNew();
        using var server = new ServerProcess(folder);
        var killing =
            kill.ReadAfter == null ? Task.Delay(kill.At).ContinueWith(_ => server.Kill()) : Task.CompletedTask;
        try
        {
            if (server.Serving() is { } login)
            {
                long serving = took.ElapsedMilliseconds;
                long? readingAt = serving + (long?)(kill.ReadAt * Math.Max(kill.At - serving, 0));
                using var client = FortuneClub.SignIn(login);
                bought.Check(club.Kept(client));
                bool read = false;
                for (long buys = 0; ; buys++)
                {
                    if (!read && (took.ElapsedMilliseconds >= readingAt || buys == kill.ReadAfter))
                    {
                        Sqlite3.Run(Path.Combine(folder, Database.FileName), "SELECT count(*) FROM documents");
                        read = true;
                    }
                    if (read && buys == kill.ReadAfter + kill.KillAfter)
                        server.Kill();
                    club.Buy(client);
                    (bought.Acknowledged, bought.Kept) = (bought.Acknowledged + 1, bought.Kept + 1);
                }
            }
        }
        catch (Exception cut)
            when (cut is IOException or SocketException or WebSocketException or InvalidOperationException) { }
        await killing;
        if (server.EndedByItself)
            bought.Refusal = server.Errors;
    }

    // A club with a fortune and no energy packs, in a database as the build before marks left it at a clean stop: the
    // home server's, copied as the club's founding stopped it, and unmarked in a folder of its own.
    string UnmarkedDatabase()
    {
        using var home = new TestServer();
        club = FortuneClub.FoundOn(home);
        string folder = NewFolder();
        HeldFiles.CopyFrom(home.Game.Options.DataFolder, folder, Database.FileName);
        DatabaseFileTests.Unmark(folder, settle: true);
        string unmarked = Path.Combine(folder, Database.FileName);
        Assert.False(DatabaseMark.Of(File.ReadAllBytes(unmarked)) is { IsServers: true });
        return unmarked;
    }

    string NewFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vantor-first-start-").FullName;
        folders.Add(folder);
        return folder;
    }
}
