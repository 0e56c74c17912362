using Vantor.LocalServer.Storage;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// A sound log longer than one read can take, as a reader that held the server's checkpoints back for minutes leaves it
/// after a kill: the server process starts over it within the game's memory and keeps every purchase that it holds.
/// </summary>
/// <remarks>
/// The server's own log of a killed run is lengthened in front of its changes by frames that rewrite a page of the
/// database as the file holds it, each a change of its own, checksummed as SQLite chains its frames: a log that SQLite
/// replays to the same state, whose changes all lie past the padding, 2 GiB and more into the log. It takes about 20 s
/// and 2.1 GiB of disk for that time.
/// </remarks>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LongLogTests(ITestOutputHelper output)
{
    const long MiB = 1 << 20;

    // The game's limit on the memory that the server holds.
    const long MemoryLimit = 300 * 1000 * 1000;

    const int Purchases = 40;

    [Fact]
    public void A_sound_log_of_any_length_is_replayed_within_the_game_s_memory()
    {
        const long length = 2048 * MiB + 64 * MiB;
        using var home = new TestServer();
        var club = FortuneClub.FoundOn(home);
        string folder = home.Game.Options.DataFolder;
        var killed = KilledLog.AfterPurchases(folder, club, Purchases);
        string log = Path.Combine(folder, Database.LogName);
        Assert.True(WriteAheadLog.Read(log).KeptCommits >= Purchases);
        killed.Lengthen(length);
        var replaying = WriteAheadLog.Read(log);
        Assert.True(replaying is { Bytes: var bytes, Loses: false } && bytes >= length);

        var started = System.Diagnostics.Stopwatch.StartNew();
        using (var server = new ServerProcess(folder))
        {
            if (server.Serving() == null)
                Assert.Fail(server.Errors);
            var serving = started.Elapsed;
            using var client = FortuneClub.SignIn(server.LoginUrl);
            Assert.Equal(Purchases, club.Kept(client));
            long peak = server.PeakResident;
            output.WriteLine(
                $"{replaying.Bytes / MiB:N0} MiB of log, {replaying.KeptCommits:N0} changes: served after "
                    + $"{serving.TotalSeconds:N1} s, at most {peak / MiB:N0} MiB resident"
            );
            Assert.True(peak < MemoryLimit, $"{peak / MiB:N0} MiB resident over the log");
            Assert.Equal(0, server.Stop());
        }
        // The stop moved the whole log into the file.
        Assert.False(File.Exists(log) && new FileInfo(log).Length > 0);
    }
}
