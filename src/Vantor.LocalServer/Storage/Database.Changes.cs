using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Storage;

// The write path: every change to the database, and the bookkeeping that follows it.
sealed partial class Database
{
    // The kinds of storage failure logged since the last write that worked.
    readonly ConcurrentDictionary<int, bool> failures = new();

    long lastWrite;
    long lastCheckpoint = Stopwatch.GetTimestamp();
    bool unsettled;

    // Whether the next change begins a log, and so draws the record of the state that the log was written over.
    bool beginsLog = true;

    /// <summary>Whether the database file alone lacks changes that were written, and how long ago the last was.</summary>
    public TimeSpan? Unsettled => unsettled ? Stopwatch.GetElapsedTime(lastWrite) : null;

    /// <summary>How long ago the log last moved into the database file.</summary>
    public TimeSpan SettledAgo => Stopwatch.GetElapsedTime(lastCheckpoint);

    /// <summary>The uid of a new account; null when the key id has one already.</summary>
    public ulong? AddAccount(string keyId, byte[] salt, byte[] keyHash)
    {
        using var transaction = connection.BeginTransaction();
        FollowInLog(transaction);
        using var insert = Command(
            "INSERT OR IGNORE INTO accounts SELECT COALESCE(MAX(uid) + 1, $0), $1, $2, $3 FROM accounts RETURNING uid",
            FirstUid,
            keyId,
            salt,
            keyHash
        );
        insert.Transaction = transaction;
        var uid = insert.ExecuteScalar() as long?;
        transaction.Commit();
        beginsLog = false;
        return (ulong?)uid;
    }

    void FollowInLog(SqliteTransaction transaction)
    {
        if (beginsLog)
            LogLineage.Move(connection, transaction);
    }

    /// <summary>Stores all of the documents or none; one without a body is deleted.</summary>
    public void Write(IEnumerable<(DocumentId Id, byte[]? Body)> changes)
    {
        using var transaction = connection.BeginTransaction();
        FollowInLog(transaction);
        foreach (var (id, body) in changes)
        {
            if (body == null)
                Execute($"DELETE FROM documents WHERE {OneDocument}", id.Owner, id.Type, id.Key);
            else
                Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2, $3)", id.Owner, id.Type, id.Key, body);
        }
        transaction.Commit();
        (lastWrite, unsettled, beginsLog) = (Stopwatch.GetTimestamp(), true, false);
        if (!failures.IsEmpty)
        {
            failures.Clear();
            note($"{path} can be written again.");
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
    }
}
