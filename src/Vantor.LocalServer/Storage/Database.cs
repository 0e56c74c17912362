using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Vantor.Protocol;

namespace Vantor.LocalServer.Storage;

/// <summary>The SQLite file of a data folder: accounts, and the documents that hold all other state. Not thread-safe.</summary>
sealed partial class Database : IDisposable
{
    const long FirstUid = 1001;
    const int HashRounds = 10_000;
    const string OneDocument = "owner = $0 AND type = $1 AND key = $2";
    const int SqliteError = 1,
        SqliteBusy = 5,
        SqliteReadOnly = 8,
        SqliteIoError = 10,
        SqliteCorrupt = 11,
        SqliteFull = 13,
        SqliteCantOpen = 14,
        SqliteNotADatabase = 26;

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY, key_id TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, key_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER, type TEXT, key TEXT, body BLOB NOT NULL, PRIMARY KEY (owner, type, key));
        """;

    readonly FileStream folderLock;
    readonly DatabaseHold files;
    readonly SqliteConnection connection;
    readonly string folder;
    readonly string path;
    readonly Action<string> note;

    // The accounts whose rows could not be read, logged at the first sign-in over them.
    readonly HashSet<long> unreadableAccounts = [];
    readonly HashSet<(string Type, string Owner)> unreadableOwners = [];
    bool opened;

    // What the start made, the copy of the log that it keeps, and the modes that it changed, which a refused one takes
    // away and gives back again.
    readonly List<string> made;
    KeptLog kept = KeptLog.None;
    readonly List<(string File, UnixFileMode Mode)> madePrivate = [];

    /// <summary>Opens the database of a folder, or throws <see cref="ServerStartException"/>; notes go to <paramref name="note"/>.</summary>
    /// <remarks>A start that is refused leaves every file of the folder as it found them.</remarks>
    public Database(string folder, Action<string>? note = null)
    {
        string lockPath = Path.Combine(folder, LockName);
        bool hadLock = File.Exists(lockPath);
        folderLock = LockFolder(folder);
        this.folder = folder;
        files = new DatabaseHold(folder);
        path = files.Path;
        this.note = note ?? (_ => { });
        connection = new(ConnectionString(path));
        string logPath = files.LogPath;
        made = [.. new[] { path, logPath, files.IndexPath }.Where(file => !Path.Exists(file))];
        if (!hadLock)
            made.Add(lockPath);
        try
        {
            files.Take();
            var log = Inspect(files);
            if (File.Exists(path))
                CheckIntegrity(path, logPath, log);
            // Once the files have passed every check; a start refused after it gives the modes back.
            MakePrivate();
            // Before anything is written: the first change overwrites what follows the log's last sound commit.
            kept = log.Loses ? KeptLog.At(files.NameOfCopy(log), log.Bytes) : KeptLog.None;
            files.Keep(kept);
            files.SqliteOpens();
            connection.Open();
            CheckpointOnClose(connection, false);
            DatabaseMark.RefuseTablesOfAnother(
                connection,
                path,
                logPath,
                log,
                "accounts",
                "documents",
                LogLineage.Table
            );
            // A new database's file is marked before its first change, the one that makes its tables, goes to the log.
            DatabaseMark.MarkNew(connection);
            Execute(Journal);
            using (var size = Command("PRAGMA page_size"))
                pageSize = (long)size.ExecuteScalar()!;
            logFrames = new LogFrames(connection);
            // The mark of a new database went into the file itself, not the log whose frames are counted from here.
            PagesWritten();
            // Changes nothing in a database that has them; one made before there were marks is marked by Mark.
            Change(() => Execute(Schema), drawsRecord: false);
            CheckpointOnClose(connection, true);
            opened = true;
            Recovery = kept.KeptAs is { } keptAs ? new LogRecovery(log, keptAs) : null;
            NoteRecovery(log, logPath);
        }
        catch (DataFolderException failure)
        {
            Abandon();
            throw StartRefused(failure);
        }
        catch (Exception failure) when (IsStartFailure(failure))
        {
            Abandon();
            throw CannotOpen(failure);
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>
    /// Marks a database made before there were marks, once the start has read what it must, so that a start refused
    /// before it has written nothing; or throws <see cref="ServerStartException"/>, and the start is to be abandoned.
    /// </summary>
    /// <remarks>
    /// The mark goes through the log and moves into the file at once, or, where another program's read holds it back,
    /// at the server's next checkpoint: until then the log is known as its own by the change that marked it. The sound
    /// part of a log that lost changes, which is kept, moves into the file before anything is written, the log's file
    /// left as it was: the changes that follow would otherwise go on in the same log, before the frames that it lost,
    /// and a kill then would leave those to be found lost, and kept, again. The first change after that begins the log
    /// anew over those frames, and a kill before it leaves the log as it was, to be recovered again and its copy found:
    /// that change is <paramref name="keepLoss"/>'s, which writes what the start keeps of the loss, as nothing in the
    /// log tells of the loss once it is made.
    /// </remarks>
    public void Mark(Action? keepLoss = null)
    {
        try
        {
            if (Recovery != null)
            {
                Checkpoint(keepsLogFile: true);
                keepLoss?.Invoke();
            }
            Change(() => DatabaseMark.Stamp(connection, null, Schema), drawsRecord: false);
            if (!DatabaseMark.InFile(files) || Recovery != null)
                Checkpoint();
        }
        catch (Exception failure) when (IsStartFailure(failure))
        {
            throw CannotOpen(failure);
        }
    }

    static bool IsStartFailure(Exception failure) =>
        failure is SqliteException or IOException or UnauthorizedAccessException;

    // A full disk is said as such, whichever write met it: the copy of a log that loses changes, which is as long as the
    // log, is the likeliest.
    ServerStartException CannotOpen(Exception failure)
    {
        var problem = ProblemOf(failure);
        string message = (IsDiskFull(failure), kept.IsCopying) switch
        {
            (true, true) => $"Cannot keep a copy of {files.LogPath}, which holds changes that the start cannot "
                + $"recover, as the disk that holds {folder} is full: the copy needs {Kilobytes(kept.Bytes)}. Free "
                + "that much space on the disk and start again.",
            (true, false) => $"Cannot open {path}: the disk that holds {folder} is full. Free some space on the disk "
                + "and start again.",
            (false, true) => $"Cannot keep a copy of {files.LogPath}, which holds changes that the start cannot "
                + $"recover: {failure.Message}",
            _ => $"Cannot open {path}: {failure.Message}",
        };
        return new(message, failure, problem, problem == StartProblem.Unwritable ? folder : path);
    }

    public const string FileName = "server.db";

    /// <summary>The log's name beside the database.</summary>
    public const string LogName = FileName + "-wal";

    /// <summary>What the start found lost in the log, if anything.</summary>
    public LogRecovery? Recovery { get; }

    /// <summary>The uid of a key id, whose account is made at first sight; null when the MAC key is not its own.</summary>
    public ulong? SignIn(string keyId, string macKey)
    {
        if (FindAccount(keyId) is { } known)
            return known.Matches(macKey) ? known.Uid : null;
        var salt = NewSalt();
        return AddAccount(keyId, salt, Hash(macKey, salt)) ?? SignIn(keyId, macKey);
    }

    /// <summary>The account of a key id, if it has one.</summary>
    /// <exception cref="UnreadableAccountException">
    /// Its row holds what no account does, as a hand edit in a database tool may leave it; logged once for each account.
    /// </exception>
    public StoredAccount? FindAccount(string keyId)
    {
        using var find = Command("SELECT uid, salt, key_hash FROM accounts WHERE key_id = $0", keyId);
        using var row = find.ExecuteReader();
        if (!row.Read())
            return null;
        long uid = row.GetInt64(0);
        var (salt, hash) = (row.GetValue(1), row.GetValue(2));
        string? spoiled =
            uid < 1
                ? $"{uid} is no club's uid"
                : Spoiled(salt, "salt") ?? Spoiled(hash, "hash", SHA256.HashSizeInBytes);
        if (spoiled == null)
            return new((ulong)uid, (byte[])salt, (byte[])hash);
        var failure = new UnreadableAccountException(uid, spoiled);
        if (unreadableAccounts.Add(uid))
            note($"{failure.Message} Its sign-ins are refused until the row is mended; more of them are not logged.");
        throw failure;

        static string? Spoiled(object value, string name, int? length = null) =>
            value switch
            {
                byte[] bytes when length == null || bytes.Length == length => null,
                byte[] bytes => $"its {name} is {bytes.Length} bytes long, where it is {length}",
                DBNull => $"nothing is stored in place of its {name}",
                string => $"its {name} is stored as text",
                var other => string.Create(
                    CultureInfo.InvariantCulture,
                    $"the number {other} is stored in place of its {name}"
                ),
            };
    }

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(16);

    /// <summary>Slow on purpose, and thread-safe: run it outside the server's turn.</summary>
    public static byte[] Hash(string macKey, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(macKey, salt, HashRounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);

    /// <summary>A document as stored, null when there is none; a text, as a database tool may store an edit, as its bytes.</summary>
    /// <exception cref="UnreadableDocumentException">A number, or nothing, is stored in its place.</exception>
    public byte[]? Read(DocumentId id)
    {
        using var command = Command($"SELECT body FROM documents WHERE {OneDocument}", id.Owner, id.Type, id.Key);
        return command.ExecuteScalar() switch
        {
            null => null,
            byte[] body => body,
            string text => Encoding.UTF8.GetBytes(text),
            DBNull => throw new UnreadableDocumentException(id, "nothing is stored in its place"),
            var other => throw new UnreadableDocumentException(id, $"the number {other} is stored in its place"),
        };
    }

    /// <summary>
    /// The owners of the documents of a type. One whose owner a hand edit made other than a number, which no club can
    /// read, is left out and logged once, so that the clubs that read the list go on.
    /// </summary>
    public List<ulong> Owners(string type)
    {
        using var command = Command("SELECT DISTINCT owner FROM documents WHERE type = $0 ORDER BY owner", type);
        using var rows = command.ExecuteReader();
        var owners = new List<ulong>();
        while (rows.Read())
        {
            if (rows.GetValue(0) is long owner)
            {
                owners.Add((ulong)owner);
                continue;
            }
            string stored = rows.IsDBNull(0)
                ? "nothing"
                : $"'{Convert.ToString(rows.GetValue(0), CultureInfo.InvariantCulture)}'";
            if (unreadableOwners.Add((type, stored)))
                note(
                    $"A {type} whose owner is {stored} cannot be read: no club's uid is stored in its place. It is "
                        + "left out until the row is mended."
                );
        }
        return owners;
    }

    /// <summary>Whether a failure is the disk's, not the request's: full, read-only or failing.</summary>
    public static bool IsStorageFailure(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteFull or SqliteIoError or SqliteReadOnly or SqliteCantOpen };

    // ENOSPC on Linux and macOS, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows; SQLite's own, and its log's
    // index that could not be given room on the disk as it grew.
    static bool IsDiskFull(Exception failure) =>
        failure
            is SqliteException { SqliteErrorCode: SqliteFull }
                or SqliteException { SqliteExtendedErrorCode: IndexWithoutRoom }
        || failure is IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) };

    // SQLITE_IOERR_SHMSIZE
    const int IndexWithoutRoom = SqliteIoError | 19 << 8;

    /// <summary>
    /// Whether a change was refused as another program holds the database's write lock, and has for longer than a
    /// change waits for it; logged in one line where it was met.
    /// </summary>
    public static bool IsLockedOut(Exception failure) => failure is SqliteException { SqliteErrorCode: SqliteBusy };

    /// <summary>
    /// The result code that answers a failure to save that is no fault of the request's: the disk's, or another
    /// program's write lock; null for any other failure. Nothing of what was refused was changed.
    /// </summary>
    public static int? RefusalOf(Exception failure) =>
        IsStorageFailure(failure) ? Codes.CannotSave
        : IsLockedOut(failure) ? Codes.DatabaseInUse
        : null;

    /// <summary>
    /// Whether a failure to read is the database's own: damaged, or its tables not as the server makes them, as a hand
    /// edit may leave them; neither the disk's nor another program's hold.
    /// </summary>
    public static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Lets the file grow no further, as a disk that has filled would, or frees it again.</summary>
    internal void FillDisk(bool isFull = true)
    {
        using var count = Command("PRAGMA page_count");
        Execute($"PRAGMA max_page_count = {(isFull ? (long)count.ExecuteScalar()! : uint.MaxValue - 1)}");
    }

    /// <summary>Checkpoints, so that the database file alone holds everything, and closes.</summary>
    public void Dispose()
    {
        // Once a move outside the turn is over, so that the stop's checkpoint meets none under way.
        CloseMover();
        if (opened)
        {
            opened = false;
            // Nothing is lost: the next start replays what the log still holds.
            try
            {
                Checkpoint(cutsWhole: true);
                if (log.Unsettled)
                    note(
                        $"The log of {path} could not be emptied at the stop, as another connection was using it; "
                            + "the next start replays what it holds."
                    );
            }
            catch (SqliteException failure)
            {
                note(
                    $"The log of {path} could not be moved into it at the stop: {failure.Message} The next start "
                        + "replays it."
                );
            }
        }
        // SQLite's locks go with its connections, and the hold only after them.
        connection.Dispose();
        logFrames?.Dispose();
        files.Dispose();
        folderLock.Dispose();
    }

    const string LockName = "server.lock";

    static FileStream LockFolder(string folder)
    {
        try
        {
            return DataFolder.Claim(folder, LockName);
        }
        catch (DataFolderException failure)
        {
            throw StartRefused(failure);
        }
    }

    static ServerStartException StartRefused(DataFolderException failure) =>
        new(failure.Message, failure, failure.Problem, failure.Folder);

    // SQLite deletes the log of a database that has no pages, and replays a log only up to its first broken frame,
    // whichever database it is beside: both without a word. A log that the database cannot own stops the start; one
    // that would lose changes is kept whole beside it once the database has passed its check, and the loss is noted.
    static WriteAheadLog Inspect(DatabaseHold files)
    {
        var (path, logPath) = (files.Path, files.LogPath);
        var log = files.ReadLog();
        if (!log.Exists)
            return log;
        var database = new FileInfo(path);
        if (!database.Exists || database.Length == 0)
            throw new ServerStartException(
                $"{path} is {(database.Exists ? "empty" : "missing")}, but {logPath} beside it holds "
                    + $"{Kilobytes(log.Bytes)} of the server's changes. Put the database back beside it, or move "
                    + "both away to start afresh.",
                null,
                StartProblem.LogWithoutDatabase,
                path,
                logPath
            );
        // SQLite reads nothing of a log of another version, and answers it only with "unable to open database file".
        if (log.OtherVersion is { } version)
            throw new ServerStartException(
                $"{logPath} is a log of a format that this game does not read (version {version}, where it reads "
                    + $"{WriteAheadLog.Version}), written beside {path} by another program or a newer one. Open the "
                    + "database with the program that wrote the log and close it again, which moves the log into the "
                    + "database, then start the game. Moving the log away instead starts from the database alone, "
                    + $"without the {Kilobytes(log.Bytes)} that the log holds.",
                null,
                StartProblem.OtherVersionLog,
                logPath,
                path
            )
            {
                LogBytes = log.Bytes,
            };
        // A log that writes the first page gives SQLite the header, and so the page size, that the file's own header
        // may have lost in a crash: the marks tell whether it is the database's. The pages of a file whose header is
        // not a database's are the integrity check's.
        if ((DatabaseMark.Disowns(files, log) ?? LogLineage.Disowns(path, log)) is { } reason)
            throw NotItsLog(path, logPath, log, reason);
        if (log.PageSize != 0 && !log.HoldsFirstPage && PageSizeOf(files) is { } pageSize && pageSize != log.PageSize)
            throw NotItsLog(path, logPath, log, "its pages are of another size");
        return log;
    }

    void NoteRecovery(WriteAheadLog log, string logPath)
    {
        if (Recovery != null)
        {
            note(Recovery.ToString());
            return;
        }
        if (log.KeptCommits > 0)
            note($"{logPath}: {log.KeptCommits} changes ({Kilobytes(log.KeptBytes)}) recovered after an unclean stop.");
        // SQLite acknowledges a change once its last frame is written whole: a crash cut this one short before, so no
        // player was told of it, and SQLite drops it. Nothing of it could be replayed, by hand or otherwise.
        if (log.EndsUnfinished)
            note(
                $"{logPath} ends in an unfinished change of {Kilobytes(log.LostBytes)}, which a crash cut short before "
                    + "it was saved: dropped, as nothing of it was acknowledged."
            );
    }

    // The page size that the file's header gives, if it is a database's header.
    static int? PageSizeOf(DatabaseHold files)
    {
        var header = files.Read(100);
        if (header.Length < 100 || !header.AsSpan().StartsWith("SQLite format 3\0"u8))
            return null;
        int size = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        return size == 1 ? 65536 : size;
    }

    static StartProblem ProblemOf(Exception failure) =>
        failure switch
        {
            SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } => StartProblem.Damaged,
            UnauthorizedAccessException => StartProblem.Unwritable,
            _ when IsStorageFailure(failure) || IsDiskFull(failure) => StartProblem.Unwritable,
            _ => StartProblem.Other,
        };

    internal static string Kilobytes(long bytes) => $"{(bytes + 1023) / 1024:N0} KB";

    // SQLite gives its journal files the database's own mode, so that one keeps the clubs and their tokens private; the
    // folder's is kept to its user, as whoever may write into it may rename or replace the database. What had other
    // modes gets them back if the start is refused after all.
    void MakePrivate()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        files.Make(OwnerOnly);
        if (OperatingSystem.IsWindows())
            return;
        var folderMode = File.GetUnixFileMode(folder);
        if (folderMode != DataFolder.Private)
        {
            File.SetUnixFileMode(folder, DataFolder.Private);
            madePrivate.Add((folder, folderMode));
        }
        foreach (var file in new[] { path, files.LogPath, files.IndexPath }.Where(File.Exists))
        {
            var mode = File.GetUnixFileMode(file);
            if (mode == OwnerOnly)
                continue;
            File.SetUnixFileMode(file, OwnerOnly);
            madePrivate.Add((file, mode));
        }
    }

    // A damaged index hides documents without any error: the club would seem gone, and be founded anew over its remains.
    // The check has a connection of its own, which closes without moving the log into the database, as the last one to
    // close otherwise does, deleting the log, damaged database or not. Held exclusively it changes no file at all, as it
    // keeps the log's index in memory rather than in server.db-shm; while another program has the database open, which
    // a connection held exclusively would wait for in vain, it shares that program's index.
    // A database that fails only with its log, and passes alone, is sound: the log is what does not belong to it, as
    // one of another database, or of a later copy of this one put back without its own, whose pages land where the
    // file holds others.
    static void CheckIntegrity(string path, string logPath, WriteAheadLog log)
    {
        string? verdict;
        try
        {
            try
            {
                verdict = IntegrityOf(path, exclusively: true);
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode == SqliteBusy)
            {
                verdict = IntegrityOf(path, exclusively: false);
            }
        }
        catch (SqliteException failure)
            when (failure.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase && SoundWithoutItsLog(path, log))
        {
            throw NotItsLog(path, logPath, log, SoundAlone, failure);
        }
        if (verdict is "ok")
            return;
        if (SoundWithoutItsLog(path, log))
            throw NotItsLog(path, logPath, log, SoundAlone);
        throw new ServerStartException(
            $"Cannot open {path}: it is damaged. Put back a copy of the whole folder, which loses what changed after "
                + "it was made, or move the database away to start afresh with no clubs.",
            null,
            StartProblem.Damaged,
            path
        );
    }

    const string SoundAlone = "the database is sound without it, and damaged with it";

    static bool SoundWithoutItsLog(string path, WriteAheadLog log) => log.Exists && DatabaseWithoutLog.IsSound(path);

    /// <summary>The refusal of a log that does not belong to the database, for <paramref name="reason"/>.</summary>
    internal static ServerStartException NotItsLog(
        string path,
        string logPath,
        WriteAheadLog log,
        string reason,
        Exception? failure = null
    ) =>
        new(
            $"{logPath} does not belong to {path}: {reason}. Put the database that it belongs to back. Moving the log "
                + $"away instead starts from the database alone, without the {log.KeptCommits} changes "
                + $"({Kilobytes(log.Bytes)}) that the log holds.",
            failure,
            StartProblem.ForeignLog,
            path,
            logPath
        )
        {
            LogBytes = log.Bytes,
        };

    static string? IntegrityOf(string path, bool exclusively)
    {
        using var checking = new SqliteConnection(ConnectionString(path));
        checking.Open();
        CheckpointOnClose(checking, false);
        using var check = checking.CreateCommand();
        if (exclusively)
        {
            check.CommandText = "PRAGMA locking_mode = EXCLUSIVE";
            check.ExecuteNonQuery();
            // Long enough for a connection that is only closing.
            check.CommandTimeout = 1;
        }
        check.CommandText = "PRAGMA integrity_check(1)";
        return check.ExecuteScalar() as string;
    }

    static string ConnectionString(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();

    static void CheckpointOnClose(SqliteConnection connection, bool checkpoints)
    {
        var result = SQLitePCL.raw.sqlite3_db_config(
            connection.Handle,
            SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE,
            checkpoints ? 0 : 1,
            out _
        );
        if (result != SQLitePCL.raw.SQLITE_OK)
            throw new SqliteException($"Cannot keep {connection.DataSource} from checkpointing at its close.", result);
    }

    /// <summary>
    /// Closes as a refused start must, leaving the folder as the start found it: without moving the log into the
    /// database, giving back the modes that it changed and taking away what the start made, the lock included, while
    /// the folder is still held, so that no other start can have claimed it meanwhile.
    /// </summary>
    public void Abandon()
    {
        opened = false;
        if (connection.State == System.Data.ConnectionState.Open)
            CheckpointOnClose(connection, false);
        connection.Dispose();
        logFrames?.Dispose();
        // The files first, while the folder may still be written into, and before the refusal is told: on a full disk,
        // a partial copy of the log would leave no room for its line.
        foreach (string file in made.Concat(kept.Made))
            Try(() => File.Delete(file));
        foreach (var (file, mode) in madePrivate)
            Try(() => File.SetUnixFileMode(file, mode));
        files.Dispose();
        folderLock.Dispose();
        // Windows deletes no file that is open; once closed, one that another start holds is still not deleted.
        if (OperatingSystem.IsWindows())
            made.Concat(kept.Made).ToList().ForEach(file => Try(() => File.Delete(file)));

        static void Try(Action undo)
        {
            try
            {
                undo();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        }
    }

    void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}

/// <summary>An account as stored: its MAC key only as a salted hash.</summary>
sealed record StoredAccount(ulong Uid, byte[] Salt, byte[] KeyHash)
{
    public bool Matches(string macKey) => CryptographicOperations.FixedTimeEquals(Database.Hash(macKey, Salt), KeyHash);
}

/// <summary>
/// An account's row that holds what no account does, as a hand edit in a database tool may leave it; the message names
/// the account and says why.
/// </summary>
sealed class UnreadableAccountException(long uid, string reason)
    : Exception($"The account {uid} cannot be read: {reason}.");

/// <summary>Names a document: whose it is, its class's name, and its key among those of that class.</summary>
readonly record struct DocumentId(ulong Owner, string Type, string Key);
