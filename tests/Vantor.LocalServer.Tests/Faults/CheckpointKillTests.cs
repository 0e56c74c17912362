using System.Diagnostics;
using System.Net.Sockets;
using System.Net.WebSockets;
using Vantor.LocalServer.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The server process in a stream of purchases whose log passes its size again and again, killed at random moments
/// about its own checkpoint at that size, or just after the sqlite3 program beside it read and ended, wrote in a
/// transaction of its own, or moved the log into the database file: every next start must take the folder as its own
/// and keep every purchase that it acknowledged.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CheckpointKillTests(ITestOutputHelper output)
{
    // What the operator runs beside the server, each with what sqlite3 must print; null for the checkpoint at size alone.
    static readonly (string Name, string? Statements, string Printed)[] Besides =
    [
        ("the checkpoint at the log's size", null, ""),
        ("a count that ends", "SELECT count(*) > 0 FROM documents", "1"),
        ("a check that ends", "PRAGMA integrity_check", "ok"),
        (
            "a write in a transaction of its own",
            "BEGIN IMMEDIATE; INSERT OR REPLACE INTO documents VALUES (0, 'OperatorNote', 'note', "
                + "randomblob(abs(random()) % 6000000)); SELECT count(*) FROM documents WHERE type = 'OperatorNote'; "
                + "COMMIT",
            "1"
        ),
        ("a checkpoint of its own", "PRAGMA wal_checkpoint", "0|"),
    ];

    // What sqlite3's checkpoint prints where another checkpoint held the database's checkpoint lock.
    const string NoCheckpoint = "1|-1|-1";

    // How long the operator tries again; far longer than any checkpoint of the log's size takes.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_kill_about_any_checkpoint_keeps_the_folder_its_own_and_every_purchase()
    {
        var random = new Random(Trial.Seed);
        using var home = new TestServer();
        var club = FortuneClub.FoundOn(home);
        string folder = home.Game.Options.DataFolder;
        string database = Path.Combine(folder, Database.FileName);

        int rounds = Trial.Size(2 * Besides.Length, 12 * Besides.Length);
        long bought = 0,
            lost = 0,
            emptied = 0,
            longest = 0;
        var faults = new List<string>();
        for (int round = 0; round <= rounds; round++)
        {
            var (name, statements, printed) = Besides[round % Besides.Length];
            using var server = new ServerProcess(folder);
            if (server.Serving() == null)
            {
                faults.Add($"round {round}, after {Besides[(round - 1) % Besides.Length].Name}: {server.Errors}");
                break;
            }
            using var client = FortuneClub.SignIn(server.LoginUrl);
            long kept = club.Kept(client);
            if (kept < bought)
                faults.Add($"round {round}: {bought - kept} of {bought} acknowledged purchases lost");
            lost += Math.Max(bought - kept, 0);
            bought = Math.Max(bought, kept);
            if (round == rounds)
                break;

            using var watch = new LogWatch(folder);
            var buying = Task.Run(() => Buy(client));
            // The server's own checkpoint at the size, at least once a round.
            watch.WaitFor(_ => watch.Emptied > 0, TimeSpan.FromSeconds(20));
            long at = random.Next(statements == null ? 900 : 100, 1000);
            if (statements == null)
            {
                // Just before the log reaches its size again, or just after the server moved it, at random.
                if (random.Next(2) == 0)
                    watch.WaitFor(frames => frames >= at, TimeSpan.FromSeconds(20));
            }
            else
            {
                watch.WaitFor(frames => frames >= at, TimeSpan.FromSeconds(20));
                string said = Sqlite3.Run(database, statements);
                // A checkpoint that meets the server's own at its size never begins, as SQLite waits for no other
                // checkpoint, and says so with neither count; the operator tries again a moment later, for as long as
                // the server's own may take on a loaded machine.
                for (var trying = Stopwatch.StartNew(); said == NoCheckpoint && trying.Elapsed < Patience; )
                {
                    Thread.Sleep(50);
                    said = Sqlite3.Run(database, statements);
                }
                if (!said.StartsWith(printed, StringComparison.Ordinal))
                    faults.Add($"round {round}, {name}: sqlite3 printed \"{said}\"");
                foreach (string file in (string[])[Database.LogName, Database.FileName + "-shm"])
                    if (!File.Exists(Path.Combine(folder, file)))
                        faults.Add($"round {round}, {name}: {file} was deleted under the server");
                Thread.Sleep(random.Next(0, 300));
            }
            server.Kill();
            bought += await buying;
            (emptied, longest) = (emptied + watch.Emptied, Math.Max(longest, watch.Longest));
        }
        output.WriteLine(
            $"{rounds} kills in {bought} acknowledged purchases, {lost} lost; the log emptied {emptied} times, at most "
                + $"{longest} pages:\n{string.Join("\n", faults)}"
        );
        Assert.Empty(faults);
        // Each round passed the size at least once, so the server's own checkpoint ran in every one.
        Assert.True(emptied >= rounds, $"the log was emptied {emptied} times in {rounds} rounds");

        // Until the kill; the one purchase in flight may have been committed without its answer arriving.
        long Buy(TestClient client)
        {
            long acknowledged = 0;
            try
            {
                for (; ; acknowledged++)
                    club.Buy(client);
            }
            catch (Exception cut)
                when (cut is IOException or SocketException or WebSocketException or InvalidOperationException)
            {
                return acknowledged;
            }
        }
    }

    // The log's length as another process sees it, through one handle held from the watch's making, sampled on a thread
    // of its own: how often it fell, and its longest.
    sealed class LogWatch : IDisposable
    {
        readonly LogTail log;
        readonly Thread thread;
        volatile bool ending;
        long frames;

        public LogWatch(string folder)
        {
            log = new LogTail(folder);
            thread = new Thread(() =>
            {
                for (long last = 0; !ending; Thread.Sleep(1))
                {
                    long now = log.Frames();
                    if (now < last)
                        Emptied++;
                    (last, frames) = (now, now);
                    Longest = Math.Max(Longest, now);
                }
            });
            thread.Start();
        }

        public long Emptied { get; private set; }

        public long Longest { get; private set; }

        /// <summary>Waits until the log's length meets <paramref name="met"/>, or for <paramref name="longest"/>.</summary>
        public void WaitFor(Func<long, bool> met, TimeSpan longest)
        {
            var waited = Stopwatch.StartNew();
            while (!met(Interlocked.Read(ref frames)) && waited.Elapsed < longest)
                Thread.Sleep(1);
        }

        public void Dispose()
        {
            ending = true;
            thread.Join();
            log.Dispose();
        }
    }
}
