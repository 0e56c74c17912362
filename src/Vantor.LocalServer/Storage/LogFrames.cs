using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Vantor.LocalServer.Storage;

/// <summary>
/// How many frames the log holds after each commit of one connection, as SQLite tells the connection's WAL hook: the
/// way that the server learns that a commit of its own began the log anew, after another program moved the whole log
/// into the database file without writing, which no count of commits shows.
/// </summary>
/// <remarks>
/// The hook is the one that SQLite's own checkpoint at a size uses: setting <c>PRAGMA wal_autocheckpoint</c> on the
/// connection after this takes its place. Disposed only once the connection has closed, as SQLite writes the count
/// into memory of this object's until then.
/// </remarks>
sealed unsafe partial class LogFrames : IDisposable
{
    int* frames = (int*)NativeMemory.AllocZeroed(sizeof(int));

    public LogFrames(SqliteConnection connection) =>
        sqlite3_wal_hook(connection.Handle!.DangerousGetHandle(), &Committed, (nint)frames);

    /// <summary>The frames in the log after the connection's last commit that wrote any.</summary>
    public int AfterLastCommit => *frames;

    public void Dispose()
    {
        NativeMemory.Free(frames);
        frames = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Committed(nint into, nint connection, nint database, int count)
    {
        *(int*)into = count;
        return 0;
    }

    [LibraryImport("e_sqlite3")]
    private static partial nint sqlite3_wal_hook(
        nint connection,
        delegate* unmanaged[Cdecl]<nint, nint, nint, int, int> hook,
        nint argument
    );
}
