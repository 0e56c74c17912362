using System.Buffers.Binary;
using System.Diagnostics;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// The log of a server process that runs, as another process sees it, through one handle held from the time that the
/// server has made it until the end of the trial: its frames, its commits, each of which ends in a frame that gives the
/// database's size, and its salts, which change as SQLite begins it anew.
/// </summary>
/// <remarks>
/// The server's process holds its log open for its whole run, and SQLite begins it anew in place, so that the handle
/// reads all that the server writes there. Like every file that SQLite holds, the log of a server that runs is read
/// only so, or by a program of its own (<see cref="Vantor.Tests.HeldFiles"/>), never opened by name at each look.
/// </remarks>
sealed class LogTail : IDisposable
{
    readonly FileStream file;

    public LogTail(string folder) =>
        file = new FileStream(
            Path.Combine(folder, Database.LogName),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );

    byte[] Header
    {
        get
        {
            var header = new byte[32];
            return RandomAccess.Read(file.SafeFileHandle, header, 0) < header.Length ? [] : header;
        }
    }

    int FrameSize => Header is [_, ..] header ? 24 + (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8)) : 0;

    public long Frames() =>
        FrameSize is > 24 and var size ? (RandomAccess.GetLength(file.SafeFileHandle) - 32) / size : 0;

    /// <summary>The salts of the log's header, which SQLite draws anew each time it begins the log again.</summary>
    public string Salts() => Header is [_, ..] header ? Convert.ToHexString(header, 16, 8) : "";

    /// <summary>The commits and frames written while <paramref name="work"/> ran, in a log that was not begun anew.</summary>
    public (long Commits, long Frames) Since(Action work)
    {
        long first = Frames();
        work();
        long last = Frames();
        int size = FrameSize;
        long commits = 0;
        var header = new byte[8];
        for (long frame = first; frame < last; frame++)
        {
            RandomAccess.Read(file.SafeFileHandle, header, 32 + frame * size);
            if (BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != 0)
                commits++;
        }
        return (commits, last - first);
    }

    public long Length() => RandomAccess.GetLength(file.SafeFileHandle);

    /// <summary>Whether the log's file was cut to room for <paramref name="frames"/> within <paramref name="within"/>.</summary>
    public bool Cut(long frames, TimeSpan within)
    {
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            if (Frames() <= frames)
                return true;
            if (clock.Elapsed >= within)
                return false;
        }
    }

    public void Dispose() => file.Dispose();
}
