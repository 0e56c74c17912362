using System.Buffers.Binary;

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
}
