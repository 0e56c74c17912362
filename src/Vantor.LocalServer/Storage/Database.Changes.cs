using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.LocalServer.Storage;

// The write path: every change to the database goes through Change, which draws the lineage's record where the change
// may begin a log and keeps the bookkeeping that follows a change. SQLite begins its log anew with the first change
// written after a checkpoint that moved all of it into the database file, whoever checkpointed and whoever writes. So
// the server runs every checkpoint of its own connection, SQLite's own turned off, and draws the record in its first
// change after each; where another program has committed since the server's last change, it may have begun the log, or
// checkpointed it whole as its own connection does past the size, and the server's next change draws it too. Another
// program's checkpoint that writes nothing shows in no count of commits: the log's size after the server's change,
// which SQLite tells, shows that the change began the log, and the record follows in a change of its own at once.
sealed partial class Database
{
    /// <summary>The pages in the log at which the server moves it into the database file, as SQLite's own would.</summary>
    internal const int LogPages = LogState.Size;

    // In WAL mode with synchronous = NORMAL a commit survives a killed process without waiting for the disk. SQLite's
    // own checkpoint at a size runs in the connection's WAL hook, which LogFrames takes over: the server's runs instead.
    const string Journal = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";

    // The kinds of storage failure logged since the last write that worked.
    readonly ConcurrentDictionary<int, bool> failures = new();

    readonly LogState log = new(Stopwatch.GetTimestamp());

    // SQLite's count of the frames in the log after each commit of the server's connection.
    LogFrames logFrames = null!;

    // The database's page size, and whether the connection's journal_size_limit is set to a step's cut.
    long pageSize;
    bool limited;

    /// <summary>Whether the database file alone lacks changes that were written, and how long ago the last was.</summary>
    public TimeSpan? Unsettled => log.Unsettled ? Stopwatch.GetElapsedTime(log.LastWrite) : null;

    /// <summary>How long ago the server last tried to move the log into the database file.</summary>
    public TimeSpan SettledAgo => Stopwatch.GetElapsedTime(log.LastCheckpoint);

    /// <summary>Whether a log's size was written since another program's read held a checkpoint back.</summary>
    public bool MoveDue => log.MoveDue;

    /// <summary>Whether the log's file, grown long, is being cut a step at each checkpoint, idle or not.</summary>
    public bool CutDue => log.CutDue;

    /// <summary>
    /// How long a change waits for another program's write lock before it is refused: far longer than any program's
    /// own change takes, and short enough that a player who asked is answered while he still waits for it.
    /// </summary>
    internal static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5);

    /// <summary>The uid of a new account; null when the key id has one already.</summary>
    public ulong? AddAccount(string keyId, byte[] salt, byte[] keyHash)
    {
        ulong? uid = null;
        Change(
            () =>
            {
                using var insert = Command(
                    "INSERT OR IGNORE INTO accounts SELECT COALESCE(MAX(uid) + 1, $0), $1, $2, $3 FROM accounts "
                        + "RETURNING uid",
                    FirstUid,
                    keyId,
                    salt,
                    keyHash
                );
                uid = (ulong?)(insert.ExecuteScalar() as long?);
            },
            // A small row, which may fit in a page that is there already: it does not tell that the disk has room.
            endsFailures: false
        );
        return uid;
    }

    /// <summary>Stores all of the documents or none; one without a body is deleted.</summary>
    public void Write(IEnumerable<(DocumentId Id, byte[]? Body)> changes) =>
        Change(() =>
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

    // One transaction, which holds the write lock from its start: the record first where the change may begin a log,
    // unless it is one that must stay alone, as the start's; then the work. A change that wrote no page leaves
    // everything as it was; one that did ends the failures' log unless it cannot tell that the disk has room again.
    void Change(Action work, bool drawsRecord = true, bool endsFailures = true)
    {
        TakeWriteLock();
        bool draws;
        try
        {
            draws = log.OthersCommitsSeen(OthersCommits()) && drawsRecord;
            if (draws)
                LogLineage.Move(connection);
            work();
            SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, "COMMIT"), connection.Handle);
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
        if (draws)
            log.RecordDrawn();
        long pages = PagesWritten();
        var after = log.Written(pages, logFrames.AfterLastCommit, draws, Stopwatch.GetTimestamp());
        if (pages == 0)
            return;
        if (endsFailures && !failures.IsEmpty)
        {
            failures.Clear();
            note($"{path} can be written again.");
        }
        if (after.HasFlag(AfterChange.Record) && drawsRecord)
            RecordTheLogBegun();
        if (after.HasFlag(AfterChange.Checkpoint))
            CheckpointAtSize();
    }

    // The change that began the log without the record stands acknowledged; the record follows it in a change of its
    // own, which the log's judge reads as it reads the first. Where that change must stay alone, or the disk or
    // another program's write refuses the record, the next change draws it: the change before it is not undone. The
    // record is rewritten in its place, so it never tells that the disk has room again.
    void RecordTheLogBegun()
    {
        try
        {
            Change(() => { }, endsFailures: false);
        }
        catch (SqliteException failure) when (IsStorageFailure(failure))
        {
            NoteFailure(failure);
        }
        // Noted where it was met.
        catch (SqliteException failure) when (IsLockedOut(failure)) { }
        catch (SqliteException failure)
        {
            note($"The log of {path} began anew, and its record waits for the next change: {failure.Message}");
        }
    }

    // Begins the change's transaction with the write lock. Another program's is waited for up to LockWait, by SQLite,
    // which looks again within a millisecond or two at first, so that a program's own short change holds the server's
    // up no longer than it lasts; but not at all while one is known to have been held past that, so that the changes
    // queued behind the first that waited it out are each refused at once, rather than each holding every club up as
    // long. The wait is set for this alone: a checkpoint that waited for readers would hold the turn for as long.
    void TakeWriteLock()
    {
        var handle = connection.Handle;
        raw.sqlite3_busy_timeout(handle, log.LockedOut ? 0 : (int)LockWait.TotalMilliseconds);
        int result = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
        raw.sqlite3_busy_timeout(handle, 0);
        if ((result & 0xff) == SqliteBusy)
        {
            if (log.LockWaitedOut())
                note(
                    $"Cannot save to {path}: another program holds its write lock, and has for over "
                        + $"{LockWait.TotalSeconds:0} s, as a database tool does with a change left open. Requests that "
                        + "change anything are refused at once until it lets go; more of them are not logged."
                );
            throw new SqliteException(
                $"Another program has held the write lock on {path} for over {LockWait.TotalSeconds:0} s.",
                SqliteBusy
            );
        }
        SqliteException.ThrowExceptionForRC(result, handle);
        if (log.LockTaken())
            note($"{path} can be written again: the other program has let go of its write lock.");
    }

    // SQLite's count of other connections' commits, read within the change, whose write lock keeps any other commit
    // from coming between.
    long OthersCommits()
    {
        using var version = Command("PRAGMA data_version");
        return (long)version.ExecuteScalar()!;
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
    /// every change written so far. Where another program's read or write holds it back, it moves what that allows. A
    /// log whose file grew long is emptied, and its file cut a step shorter at the next change, unless <paramref
    /// name="cutsWhole"/>, as at a stop; where the step that the checkpoint before left still waits for a change, it
    /// makes one of its own first. One that <paramref name="keepsLogFile"/> leaves the log's file as it was, to be
    /// begun anew by the next change.
    /// </summary>
    public void Checkpoint(bool cutsWhole = false, bool keepsLogFile = false)
    {
        try
        {
            // SQLite cuts the file as a change begins the next log: where none came since the last checkpoint, as on an
            // idle server, the record alone begins it.
            if (log.CutWaits && !cutsWhole)
                Change(() => { }, endsFailures: false);
            // Where nothing was written since the last seal, that seal is still the log's last change.
            if (log.SealDue)
            {
                LogLineage.Seal(connection);
                log.Sealed(PagesWritten(), logFrames.AfterLastCommit);
            }
            // A log's file that grew long is cut a step at a time, by SQLite as the next log begins; a short one at once.
            long? cutTo = cutsWhole ? null : log.CutTo;
            if (cutTo != null || limited)
                Execute($"PRAGMA journal_size_limit = {(cutTo is { } cut ? 32 + cut * (pageSize + 24) : -1)}");
            limited = cutTo != null;
            using var checkpoint = Command(
                $"PRAGMA wal_checkpoint({(limited || keepsLogFile ? "RESTART" : "TRUNCATE")})"
            );
            using var result = checkpoint.ExecuteReader();
            // The first column is 1 when a read kept it from finishing, then the log's frames and those moved.
            if (!result.Read())
                throw new SqliteException($"The log of {path} could not be moved into it.", SqliteError);
            if (result.GetInt32(0) == 0)
                log.CheckpointDone(Stopwatch.GetTimestamp(), limited);
            else
            {
                // Both counts are -1 where the move outside the turn was under way and this one never began.
                long frames = result.GetInt64(1);
                log.CheckpointHeldBack(
                    frames < 0 ? logFrames.AfterLastCommit : frames,
                    result.GetInt64(2),
                    Stopwatch.GetTimestamp()
                );
                // Where the read ends, the log may begin anew in a change of the server's, which would cut the file
                // that grew meanwhile all at once.
                if (limited)
                    Execute("PRAGMA journal_size_limit = -1");
                limited = false;
            }
        }
        catch (SqliteException)
        {
            log.CheckpointRefused();
            throw;
        }
    }

    // A connection of the server's own that moves a log that a read held back into the file outside the turn, opened
    // at the first such log and held until the server's own closes. Taken by one thread at a time.
    readonly Lock moving = new();
    SqliteConnection? mover;
    bool moverClosed;

    /// <summary>
    /// Moves the bulk of a log that another program's read held back into the database file, outside the server's turn
    /// and beside its changes, as far as that read now allows: so that the checkpoint in the turn that follows has no
    /// more to move than one at the log's size, whatever the log grew to while the read held it. Does nothing where no
    /// read held the last checkpoint back. Thread-safe; a failure is left to that checkpoint, which meets it too.
    /// </summary>
    public void MoveAside()
    {
        if (!log.HeldBack || !moving.TryEnter())
            return;
        try
        {
            if (moverClosed)
                return;
            if (mover == null)
            {
                var opening = new SqliteConnection(ConnectionString(path));
                try
                {
                    opening.Open();
                    CheckpointOnClose(opening, false);
                }
                catch
                {
                    opening.Dispose();
                    throw;
                }
                mover = opening;
            }
            // A read that still holds the log lets nothing more move, and one that ended lets it all; changes written
            // meanwhile are left to the turn's checkpoint once they are fewer than a log's size.
            for (long before = -1; ; )
            {
                using var checkpoint = mover.CreateCommand();
                checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                using var result = checkpoint.ExecuteReader();
                if (!result.Read())
                    return;
                long frames = result.GetInt64(1),
                    moved = result.GetInt64(2);
                if (frames - moved <= LogPages || moved <= before)
                    return;
                before = moved;
            }
        }
        catch (SqliteException) { }
        finally
        {
            moving.Exit();
        }
    }

    void CloseMover()
    {
        lock (moving)
        {
            moverClosed = true;
            mover?.Dispose();
        }
    }
}
