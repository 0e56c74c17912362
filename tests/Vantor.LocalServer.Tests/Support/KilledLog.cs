using System.Buffers.Binary;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The log of a killed server, made long, torn or damaged as a crash or the disk leaves it. The server is not running,
/// so the files are read and written by name.
/// </summary>
/// <remarks>
/// The frames put in front of the server's changes rewrite a page of the database as the file holds it, each a change
/// of its own, checksummed as SQLite chains its frames: a log that SQLite replays to the same state, whose changes all
/// lie past the padding.
/// </remarks>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
sealed class KilledLog
{
    const int HeaderSize = 32;

    readonly string folder;
    readonly bool bigEndian;
    readonly int frameSize;

    public KilledLog(string folder)
    {
        this.folder = folder;
        frameSize = 24 + WriteAheadLog.Read(Path).PageSize;
        using var log = File.OpenRead(Path);
        var magic = new byte[4];
        log.ReadExactly(magic);
        bigEndian = (BinaryPrimitives.ReadUInt32BigEndian(magic) & 1) == 1;
    }

    /// <summary>
    /// The log of a server process over <paramref name="folder"/> killed after <paramref name="purchases"/> of
    /// <paramref name="club"/>'s, before the quiet spell's checkpoint: the purchases are the log's alone.
    /// </summary>
    public static KilledLog AfterPurchases(string folder, FortuneClub club, int purchases)
    {
        using (var server = new ServerProcess(folder))
        {
            using var client = FortuneClub.SignIn(server.LoginUrl);
            for (int purchase = 0; purchase < purchases; purchase++)
                club.Buy(client);
            server.Kill();
        }
        return new KilledLog(folder);
    }

    public string Path => System.IO.Path.Combine(folder, Database.LogName);

    /// <summary>
    /// Puts frames in front of the server's committed changes until the log is at least <paramref name="length"/> long;
    /// what followed them is left out.
    /// </summary>
    public void Lengthen(long length)
    {
        byte[] old = File.ReadAllBytes(Path);
        var sound = WriteAheadLog.Parse(old);
        var header = old.AsSpan(0, HeaderSize);
        string longer = Path + ".longer";
        using (var written = new FileStream(longer, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4 << 20))
        {
            written.Write(header);
            var sum = WriteAheadLog.Checksum(header[..24], bigEndian, (0, 0));
            var padding = Padding(header[16..24]);
            long frames = (length - HeaderSize - (sound.KeptBytes - HeaderSize) + frameSize - 1) / frameSize;
            for (long frame = 0; frame < frames; frame++)
                written.Write(Chained(padding, ref sum));
            // Then the server's own changes, chained on.
            for (long at = HeaderSize; at < sound.KeptBytes; at += frameSize)
                written.Write(Chained(old.AsSpan((int)at, frameSize).ToArray(), ref sum));
        }
        File.SetUnixFileMode(longer, File.GetUnixFileMode(Path));
        File.Move(longer, Path, overwrite: true);
        // SQLite rebuilds the index from the log at the next open.
        File.Delete(System.IO.Path.Combine(folder, Database.FileName + "-shm"));
    }

    /// <summary>
    /// Adds a change that the kill cut short as SQLite wrote it: the frame's header and half of its page, which no
    /// commit had returned for.
    /// </summary>
    public void Tear()
    {
        long kept = WriteAheadLog.Read(Path).KeptBytes;
        using var log = new FileStream(Path, FileMode.Open, FileAccess.ReadWrite);
        var header = new byte[HeaderSize];
        log.ReadExactly(header);
        // The checksum that the last committed frame stored, or the header where there is none, which the next chains on.
        var last = new byte[8];
        log.Position = kept == HeaderSize ? 24 : kept - frameSize + 16;
        log.ReadExactly(last);
        var sum = (BinaryPrimitives.ReadUInt32BigEndian(last), BinaryPrimitives.ReadUInt32BigEndian(last.AsSpan(4)));
        var frame = Chained(Padding(header.AsSpan(16, 8)), ref sum);
        log.SetLength(kept);
        log.Position = kept;
        log.Write(frame.AsSpan(0, 24 + (frameSize - 24) / 2));
    }

    /// <summary>Spoils a frame halfway through the log, as the disk may: the changes after it are lost.</summary>
    public void Spoil()
    {
        using var log = new FileStream(Path, FileMode.Open, FileAccess.Write);
        log.Position = HeaderSize + (log.Length - HeaderSize) / frameSize / 2 * frameSize + 24 + 100;
        log.Write(Enumerable.Repeat((byte)0x5a, 16).ToArray());
    }

    // The second page, as the file holds it: a change that writes it leaves the database as it is.
    byte[] Padding(ReadOnlySpan<byte> salts)
    {
        using var database = File.OpenRead(System.IO.Path.Combine(folder, Database.FileName));
        var padding = new byte[frameSize];
        BinaryPrimitives.WriteUInt32BigEndian(padding, 2);
        BinaryPrimitives.WriteUInt32BigEndian(padding.AsSpan(4), (uint)(database.Length / (frameSize - 24)));
        salts.CopyTo(padding.AsSpan(8));
        database.Position = frameSize - 24;
        database.ReadExactly(padding.AsSpan(24));
        return padding;
    }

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
