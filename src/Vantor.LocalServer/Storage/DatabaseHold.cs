using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// The server's handle on <c>server.db</c>, held from before SQLite opens the database until after its connection has
/// closed, and the only way that the server reads the database, its log or the log's index other than through SQLite.
/// </summary>
/// <remarks>
/// SQLite's locks on these files are POSIX locks, and those belong to the process: Linux and macOS drop every one that
/// the process holds on a file as soon as it closes any descriptor of that file, whoever opened it. SQLite's own
/// connections share their descriptors and keep them open while any of them holds a lock; an open and close of the file
/// by any other means, such as <see cref="File.OpenRead"/>, would leave the server without its lock for the rest of the
/// run. Another program reading the database would then take itself for its last connection, move the log into the
/// file as it closes and delete the log and its index under the server, which would go on writing into a log that
/// nothing reads again: every change after it lost at a kill. So the files are read by name only before SQLite opens
/// them, and after it only through the handle held here; a read by name then is refused as the fault that it is.
/// Deleting a file or changing its mode opens nothing, and needs no care.
/// </remarks>
sealed class DatabaseHold(string folder) : IDisposable
{
    FileStream? held;
    bool sqliteOpened;

    /// <summary>The database file.</summary>
    public string Path { get; } = System.IO.Path.Combine(folder, Database.FileName);

    /// <summary>Its write-ahead log.</summary>
    public string LogPath { get; } = System.IO.Path.Combine(folder, Database.LogName);

    /// <summary>The index of the log, which SQLite keeps beside it.</summary>
    public string IndexPath { get; } = System.IO.Path.Combine(folder, Database.FileName + "-shm");

    /// <summary>
    /// Holds the database file, if there is one, or throws <see cref="DataFolderException"/> while another process
    /// holds it (<see cref="DataFolder.Hold"/>). Taken before anything is read, as the lock file alone may have been
    /// deleted under a server that still runs.
    /// </summary>
    public void Take()
    {
        if (held == null && File.Exists(Path))
            held = DataFolder.Hold(folder, BeforeSqlite(Path));
    }

    /// <summary>Makes the database file, empty and of <paramref name="mode"/>, where there is none, and holds it.</summary>
    public void Make(UnixFileMode mode)
    {
        BeforeSqlite(Path);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = mode;
        if (held == null)
            using (new FileStream(Path, options)) { }
        Take();
    }

    /// <summary>Says that SQLite opens the database now: from here on, nothing but the handle held reads its files.</summary>
    public void SqliteOpens()
    {
        if (held == null)
            throw new InvalidOperationException($"{Path} is opened by SQLite without the server's hold on it.");
        sqliteOpened = true;
    }

    /// <summary>
    /// The first <paramref name="count"/> bytes of the database file, or all of it where it is shorter, read through
    /// the handle held, as SQLite's lock survives it.
    /// </summary>
    public byte[] Read(int count)
    {
        Take();
        var handle = (held ?? throw new FileNotFoundException($"{Path} is missing.", Path)).SafeFileHandle;
        var bytes = new byte[count];
        int read = 0;
        for (int last = -1; read < count && last != 0; read += last)
            last = RandomAccess.Read(handle, bytes.AsSpan(read), read);
        return read == count ? bytes : bytes[..read];
    }

    /// <summary>What the log holds, read before SQLite opens it.</summary>
    public WriteAheadLog ReadLog() => WriteAheadLog.Read(BeforeSqlite(LogPath));

    /// <summary>
    /// The name for a copy of the log, drawn from what tells one log from another: its length, where its sound part
    /// ends, its header, and the bytes about that end and at the log's own, whose frames' headers carry the checksums
    /// that SQLite chains through every frame before them. A start over the same log draws the same name; one over a
    /// log that changed past its sound part, as the changes of a start that served change it, draws another. Read
    /// before SQLite opens it.
    /// </summary>
    public string NameOfCopy(WriteAheadLog log)
    {
        // Wider than a frame of the largest page.
        const int Window = 128 << 10;
        using var file = OpenLog();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var bytes = new byte[Window];
        BinaryPrimitives.WriteInt64BigEndian(bytes, file.Length);
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(8), log.KeptBytes);
        hash.AppendData(bytes, 0, 16);
        foreach (long at in (long[])[0, log.KeptBytes - Window, log.KeptBytes, file.Length - Window])
        {
            int read = 0;
            for (int last = -1; read < Window && last != 0; read += last)
                last = RandomAccess.Read(file.SafeFileHandle, bytes.AsSpan(read), Math.Max(at, 0) + read);
            hash.AppendData(bytes, 0, read);
        }
        return $"{LogPath}.bad-{Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8)}";
    }

    /// <summary>
    /// Keeps the log as <paramref name="kept"/> says, private to the user, before SQLite opens it: found where an earlier
    /// start over it made the copy, else written under the copy's partial name, flushed to the disk and then given its
    /// own, so that a copy under its own name is always whole.
    /// </summary>
    public void Keep(KeptLog kept)
    {
        if (kept.Path is not { } path)
            return;
        if (File.Exists(path))
        {
            kept.Found();
            return;
        }
        string partial = kept.Partial!;
        kept.Copying();
        // A partial copy that a start killed as it wrote it is written again.
        using (var log = OpenLog())
        using (var copy = new FileStream(partial, CopyOptions()))
        {
            log.CopyTo(copy, 1 << 20);
            copy.Flush(flushToDisk: true);
        }
        File.Move(partial, path);
        kept.Copied();

        static FileStreamOptions CopyOptions()
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return options;
        }
    }

    FileStream OpenLog() =>
        new(BeforeSqlite(LogPath), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16);

    /// <summary>Lets the file go: only once SQLite's connection has closed, as its locks go with it.</summary>
    public void Dispose() => held?.Dispose();

    string BeforeSqlite(string file) =>
        sqliteOpened
            ? throw new InvalidOperationException(
                $"{file} is not to be opened by name while SQLite has it open: closing it would drop SQLite's locks."
            )
            : file;
}
