using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// Ties a log to the state of the database file that it was written over, which the marks cannot: an older log of the
/// same database, or the log of a copy of the whole folder, carries the same mark. The database keeps one record in a
/// table of its own, a link drawn at random and the link that it followed. The server draws a new link in the first
/// change after each checkpoint, the one that begins a log, and in a change of its own just before each checkpoint that
/// follows a change, so that the file that a checkpoint leaves holds a link that no log written before it holds. A log
/// is the file's own while the file holds the link that the log's first record followed, as the file was when the log
/// began, or a link that the log wrote itself, as a checkpoint cut short by a kill leaves it.
/// </summary>
/// <remarks>
/// What cannot be judged is taken for the database's own: a log without a record, as the build before records wrote
/// them, or as a kill leaves one whose first change came after another program's checkpoint, before the record that
/// follows such a change in one of its own; and a file whose record cannot be read alone, made before there were records, or damaged, which the integrity check
/// judges.
/// </remarks>
sealed class LogLineage
{
    /// <summary>The table of the record, among the server's own.</summary>
    public const string Table = "lineage";

    // The record: a tag, the link followed, the link; a blob of one size, so that SQLite rewrites it in place.
    const int RecordSize = 24;
    static ReadOnlySpan<byte> Tag => "VNTRLINK"u8;

    readonly HashSet<long> links = [];

    /// <summary>The link that the log's first record followed, 0 for none; null when the log holds no record.</summary>
    public long? Follows { get; private set; }

    /// <summary>Takes the record from a page that the log writes, if the page holds it.</summary>
    public void Read(ReadOnlySpan<byte> page)
    {
        if (RecordOn(page) is not var (follows, link))
            return;
        Follows ??= follows;
        links.Add(link);
    }

    /// <summary>Why the log cannot be the database's at <paramref name="path"/>, by the records, or null when it may be.</summary>
    public static string? Disowns(string path, WriteAheadLog log) =>
        log.Lineage is { Follows: long follows } lineage
        && LinkOf(path) is long file
        && file != follows
        && !lineage.links.Contains(file)
            ? "it was written over another state of the database than the file holds, as an older log of it or the log "
                + "of another copy of its folder was"
            : null;

    /// <summary>
    /// Draws a new link, following the one held, in <paramref name="transaction"/> or in a change of its own; the
    /// first makes the table, in a database made before there were records, with the server's first change to it.
    /// </summary>
    public static void Move(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"CREATE TABLE IF NOT EXISTS {Table} (record BLOB NOT NULL)";
        command.ExecuteNonQuery();
        command.CommandText = $"SELECT record FROM {Table} WHERE rowid = 1";
        long follows = command.ExecuteScalar() is byte[] held && RecordOf(held) is var (_, link) ? link : 0;
        var record = new byte[RecordSize];
        Tag.CopyTo(record);
        BinaryPrimitives.WriteInt64BigEndian(record.AsSpan(8), follows);
        BinaryPrimitives.WriteInt64BigEndian(record.AsSpan(16), NewLink());
        command.CommandText = $"INSERT OR REPLACE INTO {Table} (rowid, record) VALUES (1, $record)";
        command.Parameters.AddWithValue("$record", record);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Draws a new link just before a checkpoint, so that the file it leaves holds a link of its own. Where the disk
    /// refuses it the checkpoint goes on without, and the file then holds the last link of the log that it takes in. A
    /// database without a record gets none here, as the one made before there were marks that a checkpoint moves its
    /// new mark into: the record comes with the server's first change to it.
    /// </summary>
    public static void Seal(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = '{Table}'";
        if (Convert.ToInt64(command.ExecuteScalar()) == 0)
            return;
        // Taken at once or not at all: another program that holds the database for writing would keep a stop waiting,
        // and the checkpoint that follows cannot finish beside it anyway.
        if (SQLitePCL.raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE") != SQLitePCL.raw.SQLITE_OK)
            return;
        try
        {
            Move(connection);
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "COMMIT");
        }
        catch (SqliteException failure) when (Database.IsStorageFailure(failure)) { }
        finally
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
        }
    }

    // 0 stands for no link at all.
    static long NewLink()
    {
        long link;
        do link = BinaryPrimitives.ReadInt64BigEndian(RandomNumberGenerator.GetBytes(sizeof(long)));
        while (link == 0);
        return link;
    }

    // The record as the file alone holds it, read without its log; null where the file cannot be read alone or holds
    // none.
    static long? LinkOf(string path)
    {
        try
        {
            using var alone = DatabaseWithoutLog.Open(path);
            using var read = alone.CreateCommand();
            read.CommandText = $"SELECT record FROM {Table} WHERE rowid = 1";
            return read.ExecuteScalar() is byte[] record && RecordOf(record) is var (_, link) ? link : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    static (long Follows, long Link)? RecordOf(ReadOnlySpan<byte> record) =>
        record.Length == RecordSize && record.StartsWith(Tag)
            ? (BinaryPrimitives.ReadInt64BigEndian(record[8..]), BinaryPrimitives.ReadInt64BigEndian(record[16..]))
            : null;

    // The record on a leaf page of a table, as its one cell: the payload's size and the row's id, then a header of two
    // bytes that gives the blob's size, then the blob.
    static (long Follows, long Link)? RecordOn(ReadOnlySpan<byte> page)
    {
        const int LeafOfATable = 13;
        const int Payload = 2 + RecordSize;
        if (page.Length < 8 || page[0] != LeafOfATable)
            return null;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(page[3..]);
        for (int cell = 0; cell < cells && 8 + 2 * cell + 2 <= page.Length; cell++)
        {
            int at = BinaryPrimitives.ReadUInt16BigEndian(page[(8 + 2 * cell)..]);
            if (Varint(page, ref at) != Payload || Varint(page, ref at) is null || at + Payload > page.Length)
                continue;
            var payload = page.Slice(at, Payload);
            if (payload[0] == 2 && payload[1] == 12 + 2 * RecordSize && RecordOf(payload[2..]) is { } record)
                return record;
        }
        return null;
    }

    // SQLite's variable-length integer: seven bits a byte while the high bit is set, and all eight of a ninth.
    static long? Varint(ReadOnlySpan<byte> page, ref int at)
    {
        long value = 0;
        for (int length = 0; at < page.Length; length++)
        {
            byte next = page[at++];
            if (length == 8)
                return (value << 8) | next;
            value = (value << 7) | (long)(next & 0x7f);
            if ((next & 0x80) == 0)
                return value;
        }
        return null;
    }
}
