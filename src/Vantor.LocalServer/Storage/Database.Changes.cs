using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.LocalServer.Storage;

// The write path: every change to the database goes through Change, which draws the lineage's record where the change
// may begin a log and keeps the bookkeeping that follows a change. SQLite begins its log anew with the first change
// written after a checkpoint that moved all of it into the database file, whoever checkpointed and whoever writes. So
// the server runs every checkpoint of its own connection, SQLite's own turned off, and draws the record in its first
// change after each; and where another program has committed since the server's last change, it may have begun the
// log, or checkpointed it whole as its own connection does past the size, and the server's next change draws it too.
sealed partial class Database
{
    /// <summary>The pages in the log at which the server moves it into the database file, as SQLite's own would.</summary>
    internal const int LogPages = 1000;

    // In WAL mode with synchronous = NORMAL a commit survives a killed process without waiting for the disk. SQLite's
    // own checkpoint is off: the server's runs at the same size.
    const string Journal = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;";

    // The kinds of storage failure logged since the last write that worked.
    readonly ConcurrentDictionary<int, bool> failures = new();

    long lastWrite;
    long lastCheckpoint = Stopwatch.GetTimestamp();
    bool unsettled;

    // Whether the next change begins a log, and so draws the record of the state that the log was written over.
    bool beginsLog = true;

    // The pages written to the log since the server's last checkpoint that emptied it, and the count at which the next
    // is due: a checkpoint that the disk refused is tried again a log's size later, not at every change.
    long pagesInLog;
    long checkpointAt = LogPages;

    // SQLite's count of the commits of other connections, as of the server's last change; null before the first.
    long? othersCommits;

    /// <summary>Whether the database file alone lacks changes that were written, and how long ago the last was.</summary>
    public TimeSpan? Unsettled => unsettled ? Stopwatch.GetElapsedTime(lastWrite) : null;

    /// <summary>How long ago the log last moved into the database file.</summary>
    public TimeSpan SettledAgo => Stopwatch.GetElapsedTime(lastCheckpoint);

    /// <summary>The uid of a new account; null when the key id has one already.</summary>
    public ulong? AddAccount(string keyId, byte[] salt, byte[] keyHash)
    {
        ulong? uid = null;
        Change(
            transaction =>
            {
                using var insert = Command(
                    "INSERT OR IGNORE INTO accounts SELECT COALESCE(MAX(uid) + 1, $0), $1, $2, $3 FROM accounts "
                        + "RETURNING uid",
                    FirstUid,
                    keyId,
                    salt,
                    keyHash
                );
                insert.Transaction = transaction;
                uid = (ulong?)(insert.ExecuteScalar() as long?);
            },
            // A small row, which may fit in a page that is there already: it does not tell that the disk has room.
            endsFailures: false
        );
        return uid;
    }

    /// <summary>Stores all of the documents or none; one without a body is deleted.</summary>
    public void Write(IEnumerable<(DocumentId Id, byte[]? Body)> changes) =>
        Change(_ =>
        {
            foreach (var (id, body) in changes)
            {
                if (body == null)
                    Execute($"DELETE FROM documents WHERE {OneDocument}", id.Owner, id.Type, id.Key);
                else
                    Execute(
                        "INSERT OR REPLACE INTO documents VALUES ($0, $1, $2, $3)",
                        id.Owner,
                        id.Type,
                        id.Key,
                        body
                    );
            }
        });

    // One transaction: the record first where the change may begin a log, unless it is one that must stay alone, as
    // the start's; then the work. A change that wrote no page leaves everything as it was; one that did ends the
    // failures' log unless it cannot tell that the disk has room again.
    void Change(Action<SqliteTransaction> work, bool drawsRecord = true, bool endsFailures = true)
    {
        using (var transaction = connection.BeginTransaction())
        {
            if (AnotherProgramCommitted(transaction))
                beginsLog = true;
            bool draws = drawsRecord && beginsLog;
            if (draws)
                LogLineage.Move(connection, transaction);
            work(transaction);
            transaction.Commit();
            if (draws)
                beginsLog = false;
        }
        long pages = PagesWritten();
        if (pages == 0)
            return;
        pagesInLog += pages;
        (lastWrite, unsettled) = (Stopwatch.GetTimestamp(), true);
        if (endsFailures && !failures.IsEmpty)
        {
            failures.Clear();
            note($"{path} can be written again.");
        }
        if (pagesInLog >= checkpointAt)
            CheckpointAtSize();
    }

    // Read within the change, whose write lock keeps any other commit from coming between.
    bool AnotherProgramCommitted(SqliteTransaction transaction)
    {
        using var version = Command("PRAGMA data_version");
        version.Transaction = transaction;
        long commits = (long)version.ExecuteScalar()!;
        bool committed = othersCommits is { } known && known != commits;
        othersCommits = commits;
        return committed;
    }

    // The pages that this connection has written to the log since it last asked.
    long PagesWritten() =>
        raw.sqlite3_db_status(connection.Handle, raw.SQLITE_DBSTATUS_CACHE_WRITE, out int written, out _, 1)
        == raw.SQLITE_OK
            ? written
            : 1;

    // After the change that brought the log to its size, which stands acknowledged whatever becomes of the checkpoint.
    void CheckpointAtSize()
    {
        try
        {
            Checkpoint();
        }
        catch (SqliteException failure)
        {
            checkpointAt = pagesInLog + LogPages;
            if (IsStorageFailure(failure))
                NoteFailure(failure);
            else
                note(
                    $"The log of {path} could not be moved into it: {failure.Message} It is tried again when "
                        + $"{LogPages:N0} more pages have been written."
                );
        }
    }

    /// <summary>Logs a failure of the disk in one line, once for each kind until a write works again. Thread-safe.</summary>
    public void NoteFailure(Exception failure)
    {
        if (failure is SqliteException { SqliteErrorCode: var kind } && failures.TryAdd(kind, true))
            note(
                $"Cannot save to {path}: {failure.Message} Requests that change anything are refused until it can; "
                    + "more failures of this kind are not logged."
            );
    }

    /// <summary>
    /// Moves what the log holds into the database file and empties the log, so that a copy of the file alone holds
    /// every change written so far.
    /// </summary>
    public void Checkpoint()
    {
        LogLineage.Seal(connection);
        beginsLog = true;
        using var checkpoint = Command("PRAGMA wal_checkpoint(TRUNCATE)");
        using var result = checkpoint.ExecuteReader();
        // The first column is 1 when a reader kept it from finishing; this connection is the only one.
        unsettled = !result.Read() || result.GetInt32(0) != 0;
        lastCheckpoint = Stopwatch.GetTimestamp();
        // The seal's pages are the log's until it is emptied; one held back by a reader is tried at the next change.
        pagesInLog += PagesWritten();
        if (!unsettled)
            (pagesInLog, checkpointAt) = (0, LogPages);
    }
}
