using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vantor.Protocol;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// What ties a log to its database: two fields of the database's header, one saying that it is a Vantor server's
/// database, the other naming it among them. A log that writes the first page carries the header with it, so the two
/// can be compared before SQLite reads either.
/// </summary>
/// <param name="Program">The header's application id: <see cref="Servers"/> for a Vantor server's database.</param>
/// <param name="Name">The header's user version: drawn at random when the database is marked, and never changed.</param>
readonly record struct DatabaseMark(int Program, int Name)
{
    /// <summary>"VNTR": a Vantor server's database.</summary>
    public const int Servers = 0x564E5452;

    const int HeaderSize = 100;

    /// <summary>Whether a Vantor server marked the database.</summary>
    public bool IsServers => Program == Servers && Name != 0;

    /// <summary>The mark of a database's header, or null for bytes that are not a database's header.</summary>
    public static DatabaseMark? Of(ReadOnlySpan<byte> header) =>
        header.Length >= HeaderSize && header.StartsWith("SQLite format 3\0"u8)
            ? new(BinaryPrimitives.ReadInt32BigEndian(header[68..]), BinaryPrimitives.ReadInt32BigEndian(header[60..]))
            : null;

    /// <summary>The mark in the header of the database file, or null for a file that has no database's header.</summary>
    public static DatabaseMark? Of(DatabaseHold files) => Of(files.Read(HeaderSize));

    /// <summary>
    /// Why a log cannot be the database's of <paramref name="files"/>, judged by the marks alone, or null when it may be.
    /// Only a log that writes the first page can replace the database's header, and with it every table: one of another
    /// server's database, of another program's, or of a database never marked beside one that is, is not the
    /// database's. An unmarked log beside an unmarked file may be its own, both made before databases were marked. A
    /// new database's file carries its mark before anything goes to its log. One made before there were marks gains its
    /// mark in a change that goes through the log like any other, and the log keeps that change until a checkpoint has
    /// moved it into the file: so a marked log beside an unmarked file that holds tables is its own only if the change
    /// in it that marked the first page wrote that page alone, as it stood before in the log or in the file, changing
    /// nothing but the mark, and left the mark that the log ends with. A file that holds no table is taken with any
    /// marked log: it is a new database's, of a server from before new ones were marked in their file, whose tables are
    /// all in its log, and another such folder's log cannot be told from its own. Where the file's header is lost, the
    /// log's must be a Vantor server's.
    /// </summary>
    public static string? Disowns(DatabaseHold files, WriteAheadLog log) =>
        (Of(files), log.FirstPageMark) switch
        {
            _ when !log.HoldsFirstPage => null,
            ({ IsServers: true } own, { IsServers: true } logs) when own != logs =>
                "it is the log of another Vantor server's database",
            ({ IsServers: false }, { IsServers: true } logs) when !MarkedOverTheFile(files, log, logs) =>
                "it is the log of another Vantor server's database",
            (_, { IsServers: true }) => null,
            ({ IsServers: true }, _) => "it is the log of a database that is not a Vantor server's",
            (null, _) =>
                "the database's header is lost, and the log's first page, which would stand in for it, is not a Vantor "
                    + "server's",
            _ => null,
        };

    // Whether the file holds no table, or the log's change that marked the first page, from unmarked, wrote it alone,
    // with the mark that the log ends with, and changed nothing of it but the mark and the counters that SQLite keeps
    // in the header of every change.
    static bool MarkedOverTheFile(DatabaseHold files, WriteAheadLog log, DatabaseMark logs)
    {
        var file = files.Read(log.PageSize);
        if (HoldsNoTable(file))
            return true;
        if (log.Marking is not var (marked, before) || Of(marked) != logs)
            return false;
        before ??= file;
        if (before.Length != marked.Length || Of(before) is not { IsServers: false })
            return false;
        for (int at = 0; at < marked.Length; at++)
            if (before[at] != marked[at] && !IsCounterOrMark(at))
                return false;
        return true;

        static bool IsCounterOrMark(int at) =>
            at is >= 24 and < 28 or >= 60 and < 64 or >= 68 and < 72 or >= 92 and < 100;
    }

    // A database of one page whose schema, on that page, is a leaf without cells: a new one, as switching it to the log
    // wrote it.
    static bool HoldsNoTable(byte[] page) =>
        page.Length > HeaderSize + 8
        && BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(28)) == 1
        && page[HeaderSize] == 13
        && BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(HeaderSize + 3)) == 0;

    /// <summary>
    /// Refuses a database that holds tables other than <paramref name="own"/>, as the server's would never make them
    /// there: another program's database, or one whose log brought another program's pages. Before anything is
    /// written, so that the server's tables are never made beside them.
    /// </summary>
    public static void RefuseTablesOfAnother(
        SqliteConnection connection,
        string path,
        string logPath,
        WriteAheadLog log,
        params string[] own
    )
    {
        using var tables = connection.CreateCommand();
        tables.CommandText =
            "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
        using var rows = tables.ExecuteReader();
        int others = 0;
        while (rows.Read())
            others += own.Contains(rows.GetString(0)) ? 0 : 1;
        if (others == 0)
            return;
        string theirs = $"{others} {(others == 1 ? "table" : "tables")} of another program's";
        if (log.HoldsFirstPage)
            throw Database.NotItsLog(path, logPath, log, $"it is the log of a database that holds {theirs}");
        throw new ServerStartException(
            $"{path} is not a Vantor server's database: it holds {theirs}. Put back a copy of the whole folder, or move "
                + "the database away to start afresh with no clubs.",
            null,
            StartProblem.Damaged,
            path
        );
    }

    /// <summary>
    /// Marks a database that has no pages yet in its file, before it goes over to the log, so that every log beside it,
    /// its first change's included, can be held against the mark.
    /// </summary>
    public static void MarkNew(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // Asked outside the change, as a change begun over no pages already counts the first that it would write.
        command.CommandText = "PRAGMA page_count";
        if (Convert.ToInt64(command.ExecuteScalar()) != 0)
            return;
        using var transaction = connection.BeginTransaction();
        command.Transaction = transaction;
        command.CommandText = MarkWith(NewName());
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// Makes the tables of <paramref name="schema"/> and marks a database that lacks a Vantor server's mark, in one
    /// change that goes through the log, in <paramref name="transaction"/> or the one begun on the connection; true when
    /// it marked a database that already held tables, one made before there were marks.
    /// </summary>
    public static bool Stamp(SqliteConnection connection, SqliteTransaction? transaction, string schema)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT count(*) FROM sqlite_schema";
        bool held = Convert.ToInt64(command.ExecuteScalar()) > 0;
        command.CommandText = schema;
        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA application_id";
        int program = Convert.ToInt32(command.ExecuteScalar());
        command.CommandText = "PRAGMA user_version";
        bool marks = !new DatabaseMark(program, Convert.ToInt32(command.ExecuteScalar())).IsServers;
        if (marks)
        {
            command.CommandText = MarkWith(NewName());
            command.ExecuteNonQuery();
        }
        return marks && held;
    }

    /// <summary>Whether the database file's own header, without its log, carries a Vantor server's mark.</summary>
    public static bool InFile(DatabaseHold files) => Of(files) is { IsServers: true };

    static int NewName() => RandomNumberGenerator.GetInt32(1, int.MaxValue);

    static string MarkWith(int name) => $"PRAGMA application_id = {Servers}; PRAGMA user_version = {name}";
}
