using System.Buffers.Binary;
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
        using (var server = new ServerProcess(folder))
        {
            using var client = FortuneClub.SignIn(server.LoginUrl);
            for (int purchase = 0; purchase < Purchases; purchase++)
                club.Buy(client);
            // Before the quiet spell's checkpoint: the purchases are the log's alone.
            server.Kill();
        }
        string log = Path.Combine(folder, Database.LogName);
        Assert.True(WriteAheadLog.Read(log).KeptCommits >= Purchases);
        Lengthen(folder, length);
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

    // Puts frames in front of the changes of the killed server's log until it is at least `length` long; the server
    // is not running, so the files are read and written by name.
    static void Lengthen(string folder, long length)
    {
        string log = Path.Combine(folder, Database.LogName);
        byte[] old = File.ReadAllBytes(log);
        var sound = WriteAheadLog.Parse(old);
        var header = old.AsSpan(0, 32);
        int pageSize = sound.PageSize,
            frameSize = 24 + pageSize;
        bool bigEndian = (BinaryPrimitives.ReadUInt32BigEndian(header) & 1) == 1;
        byte[] database = File.ReadAllBytes(Path.Combine(folder, Database.FileName));
        // The second page, as the file holds it: a change that writes it leaves the database as it is.
        var padding = new byte[frameSize];
        BinaryPrimitives.WriteUInt32BigEndian(padding, 2);
        BinaryPrimitives.WriteUInt32BigEndian(padding.AsSpan(4), (uint)(database.Length / pageSize));
        header[16..24].CopyTo(padding.AsSpan(8));
        database.AsSpan(pageSize, pageSize).CopyTo(padding.AsSpan(24));

        string longer = log + ".longer";
        using (var written = new FileStream(longer, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4 << 20))
        {
            written.Write(header);
            var sum = WriteAheadLog.Checksum(header[..24], bigEndian, (0, 0));
            long frames = (length - 32 - (sound.KeptBytes - 32) + frameSize - 1) / frameSize;
            for (long frame = 0; frame < frames; frame++)
                written.Write(Chained(padding, ref sum));
            // Then the server's own changes, chained on.
            for (long at = 32; at < sound.KeptBytes; at += frameSize)
                written.Write(Chained(old.AsSpan((int)at, frameSize).ToArray(), ref sum));
        }
        File.SetUnixFileMode(longer, File.GetUnixFileMode(log));
        File.Move(longer, log, overwrite: true);
        // SQLite rebuilds the index from the log at the next open.
        File.Delete(Path.Combine(folder, Database.FileName + "-shm"));

        byte[] Chained(byte[] frame, ref (uint, uint) sum)
        {
            sum = WriteAheadLog.Checksum(
                frame.AsSpan(24),
                bigEndian,
                WriteAheadLog.Checksum(frame.AsSpan(0, 8), bigEndian, sum)
            );
            BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(16), sum.Item1);
            BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(20), sum.Item2);
            return frame;
        }
    }
}
