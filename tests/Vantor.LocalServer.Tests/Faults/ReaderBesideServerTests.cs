using System.Net.Sockets;
using System.Text.RegularExpressions;
using Vantor.LocalServer.Storage;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The sqlite3 program beside the server process in a stream of purchases, as an operator runs it: it counts the
/// documents and ends, then writes a row of a table of its own in a transaction of its own and checks the database,
/// each while the server serves. The server is then killed, or stopped cleanly and the database checked again, and
/// started again; the row is read back and its table dropped before the kill, or after the stop.
/// </summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReaderBesideServerTests(ITestOutputHelper output)
{
    const string Notes = "operator_notes";

    // Each with what it must print: a count, the row that it wrote, the check's verdict, the row read back.
    static readonly (string Name, string Statements, string Printed)[] Steps =
    [
        ("the count", "SELECT count(*) FROM documents", @"^[1-9]\d*$"),
        (
            "the write",
            $"BEGIN IMMEDIATE; CREATE TABLE {Notes} (id INTEGER PRIMARY KEY, text TEXT NOT NULL); "
                + $"INSERT INTO {Notes} (text) VALUES ('counted ' || (SELECT count(*) FROM documents)); "
                + $"SELECT count(*) FROM {Notes}; COMMIT",
            "^1$"
        ),
        ("the check", "PRAGMA integrity_check", "^ok$"),
        (
            "the read back",
            $"BEGIN IMMEDIATE; SELECT text FROM {Notes}; DROP TABLE {Notes}; COMMIT",
            @"^counted [1-9]\d*$"
        ),
    ];

    [Fact]
    public void A_reader_that_ends_or_writes_loses_nothing_and_leaves_the_database_whole()
    {
        var random = new Random(Trial.Seed);
        using var home = new TestServer();
        var club = FortuneClub.FoundOn(home);
        string folder = home.Game.Options.DataFolder;
        string database = Path.Combine(folder, Database.FileName);
        int rounds = Trial.Size(2, 20);
        long bought = 0,
            acknowledged = 0,
            lost = 0;
        var faults = new List<string>();
        for (int round = 0; round <= rounds; round++)
        {
            using var server = new ServerProcess(folder);
            if (server.Serving() == null)
            {
                faults.Add($"round {round}: the start was refused: {server.Errors.Trim()}");
                break;
            }
            using var client = FortuneClub.SignIn(server.LoginUrl);
            long kept = club.Kept(client);
            if (kept < bought)
                faults.Add($"round {round}: {bought - kept} of {bought} acknowledged purchases lost");
            lost += Math.Max(bought - kept, 0);
            bought = kept;
            if (round == rounds)
                break;
            bool kill = round % 2 == 0;
            using var buying = new Buying(club, client);
            // Before a clean stop the operator's table stays, to be read back once the server has stopped.
            foreach (var (name, statements, expected) in kill ? Steps : Steps[..^1])
            {
                buying.WaitFor(random.Next(20, 200));
                Run(round, name, statements, expected);
                var gone = ((string[])[Database.LogName, Database.FileName + "-shm"]).Where(file =>
                    !File.Exists(Path.Combine(folder, file))
                );
                if (gone.Any())
                    faults.Add($"round {round}, after {name}: {string.Join(" and ", gone)} gone under the server");
            }
            buying.WaitFor(random.Next(20, 200));
            if (kill)
                server.Kill();
            long ended = buying.End();
            (bought, acknowledged) = (bought + ended, acknowledged + ended);
            if (!kill)
            {
                Assert.Equal(0, server.Stop());
                Run(round, "the check after the stop", "PRAGMA integrity_check", "^ok$");
                var (name, statements, expected) = Steps[^1];
                Run(round, $"{name} after the stop", statements, expected);
            }
            output.WriteLine($"round {round}: {(kill ? "killed" : "stopped")}, {bought} purchases acknowledged");
        }

        void Run(int round, string name, string statements, string expected)
        {
            string printed = Sqlite3.Run(database, statements);
            if (!Regex.IsMatch(printed, expected))
                faults.Add($"round {round}, {name}: sqlite3 printed \"{printed}\"");
        }

        output.WriteLine(
            $"{rounds} rounds, {lost} of {acknowledged} acknowledged purchases lost:\n{string.Join("\n", faults)}"
        );
        Assert.Empty(faults);
    }

    // Purchases one after the other on a thread of their own, until the server is killed or the buying ended.
    sealed class Buying : IDisposable
    {
        readonly Thread thread;
        volatile bool ending;
        long acknowledged;
        Exception? failure;

        /// <summary>
        /// Waits until <paramref name="more"/> purchases more have been acknowledged, so that each step of the operator
        /// comes between purchases at whatever pace the machine serves them, or until the buying stopped.
        /// </summary>
        public void WaitFor(int more)
        {
            long until = Interlocked.Read(ref acknowledged) + more;
            while (Interlocked.Read(ref acknowledged) < until && thread.IsAlive)
                Thread.Sleep(1);
        }

        public Buying(FortuneClub club, TestClient client)
        {
            thread = new Thread(() =>
            {
                try
                {
                    for (; !ending; Interlocked.Increment(ref acknowledged))
                        club.Buy(client);
                }
                catch (Exception cut) when (cut is IOException or SocketException or InvalidOperationException)
                {
                    // Cut by the kill.
                }
                catch (Exception other)
                {
                    failure = other;
                }
            });
            thread.Start();
        }

        /// <summary>The purchases acknowledged, once the buying has ended.</summary>
        public long End()
        {
            ending = true;
            thread.Join();
            if (failure != null)
                throw new InvalidOperationException("A purchase failed beside the reader.", failure);
            return acknowledged;
        }

        public void Dispose() => End();
    }
}
