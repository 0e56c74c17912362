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

    /// <summary>The mark in the header of a database file, or null for a file that has no database's header.</summary>
    public static DatabaseMark? Of(string path)
    {
        var header = new byte[HeaderSize];
        using (var file = File.OpenRead(path))
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
        return Of(header);
    }

    /// <summary>
    /// Why a log cannot be the database's, judged by the marks alone, or null when it may be. Only a log that writes the
    /// first page can replace the database's header, and with it every table: one of another server's database, of
    /// another program's, or of a database never marked beside one that is, is not the database's. A mark goes through
    /// the log like any change, so it is in the log before it reaches the file: a marked log beside an unmarked file
    /// may be the file's own, and so may an unmarked log beside an unmarked file, both made before databases were
    /// marked. Where the file's header is lost, the log's must be a Vantor server's.
    /// </summary>
    public static string? Disowns(DatabaseMark? database, WriteAheadLog log) =>
        (database, log.FirstPageMark) switch
        {
            _ when !log.HoldsFirstPage => null,
            ({ IsServers: true } own, { IsServers: true } logs) when own != logs =>
                "it is the log of another Vantor server's database",
            (_, { IsServers: true }) => null,
            ({ IsServers: true }, _) => "it is the log of a database that is not a Vantor server's",
            (null, _) =>
                "the database's header is lost, and the log's first page, which would stand in for it, is not a Vantor "
                    + "server's",
            _ => null,
        };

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

    /// <summary>Marks a database that lacks a Vantor server's mark, in a change of its own that goes through the log.</summary>
    public static void Stamp(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "PRAGMA application_id";
        int program = Convert.ToInt32(read.ExecuteScalar());
        read.CommandText = "PRAGMA user_version";
        if (new DatabaseMark(program, Convert.ToInt32(read.ExecuteScalar())).IsServers)
            return;
        using var transaction = connection.BeginTransaction();
        using var write = connection.CreateCommand();
        write.Transaction = transaction;
        write.CommandText =
            $"PRAGMA application_id = {Servers}; PRAGMA user_version = {RandomNumberGenerator.GetInt32(1, int.MaxValue)}";
        write.ExecuteNonQuery();
        transaction.Commit();
    }
}
