using System.Text;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// Checks the database file as if its log were not beside it, changing nothing in the folder: it tells a database that
/// is damaged from a sound one that a log of another database, or of a later copy of this one, spoils.
/// </summary>
static class DatabaseWithoutLog
{
    /// <summary>Whether the file alone passes the integrity check; false for one that SQLite cannot read at all.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var alone = Open(path);
            using var check = alone.CreateCommand();
            check.CommandText = "PRAGMA integrity_check(1)";
            return check.ExecuteScalar() as string == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>The file opened to read alone; throws <see cref="SqliteException"/> for one that SQLite cannot open.</summary>
    public static SqliteConnection Open(string path)
    {
        // Opened as immutable, SQLite reads the file and nothing beside it: it takes no lock, and neither reads the log
        // nor makes an index for it, so that no file of the folder is made or changed, not even in its mode.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = $"file:{Encode(Path.GetFullPath(path))}?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        var alone = new SqliteConnection(connectionString);
        try
        {
            alone.Open();
            return alone;
        }
        catch
        {
            alone.Dispose();
            throw;
        }
    }

    // A path as a file URI's: every byte but the plain ones escaped, so that a '?', '#' or '%' in a folder's name is
    // part of the path.
    static string Encode(string path)
    {
        if (OperatingSystem.IsWindows())
            path = "/" + path.Replace('\\', '/');
        var uri = new StringBuilder();
        foreach (byte at in Encoding.UTF8.GetBytes(path))
        {
            if (
                char.IsAsciiLetterOrDigit((char)at)
                || at is (byte)'/' or (byte)':' or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~'
            )
                uri.Append((char)at);
            else
                uri.Append($"%{at:X2}");
        }
        return uri.ToString();
    }
}
