using System.Diagnostics;

namespace Vantor.LocalServer.Tests;

/// <summary>The sqlite3 command-line program, as an operator runs it on the database of a server that serves.</summary>
static class Sqlite3
{
    /// <summary>
    /// What the statements printed, its rows joined by " / "; or, where sqlite3 failed, its exit code and what it said.
    /// </summary>
    /// <remarks>It waits for the server's write as a careful operator's would, rather than fail at once.</remarks>
    public static string Run(string database, string statements)
    {
        using var sqlite3 = Start(database, statements);
        var errors = sqlite3.StandardError.ReadToEndAsync();
        string printed = string.Join(
            " / ",
            sqlite3.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        sqlite3.WaitForExit();
        return sqlite3.ExitCode == 0
            ? printed
            : $"{printed} (sqlite3 ended with {sqlite3.ExitCode}: {errors.Result.Trim()})";
    }

    /// <summary>
    /// sqlite3 with a read transaction open on the database, as a database browser left open, a long query or a backup
    /// tool holds one, once it has counted the documents, until it is ended.
    /// </summary>
    public static Held Hold(string database) => Hold(database, "BEGIN");

    /// <summary>
    /// sqlite3 with a write transaction begun on the database, holding its write lock as a database tool with a change
    /// left open does, once it has counted the documents, until it is ended.
    /// </summary>
    public static Held HoldWriteLock(string database) => Hold(database, "BEGIN IMMEDIATE");

    static Held Hold(string database, string begin)
    {
        var sqlite3 = Start(database);
        try
        {
            return new Held(sqlite3, begin);
        }
        catch
        {
            sqlite3.Kill();
            sqlite3.Dispose();
            throw;
        }
    }

    // The program on the database, running the statements, or the ones that its input gives where there are none.
    static Process Start(string database, string? statements = null)
    {
        var start = new ProcessStartInfo("sqlite3", ["-bail", "-cmd", ".timeout 10000", database])
        {
            RedirectStandardInput = statements == null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (statements != null)
            start.ArgumentList.Add(statements);
        return Process.Start(start) ?? throw new InvalidOperationException("sqlite3 could not be started.");
    }

    /// <summary>A transaction that sqlite3 holds open.</summary>
    public sealed class Held : IDisposable
    {
        readonly Process sqlite3;

        internal Held(Process sqlite3, string begin)
        {
            this.sqlite3 = sqlite3;
            sqlite3.StandardInput.WriteLine($"{begin}; SELECT count(*) FROM documents;");
            sqlite3.StandardInput.Flush();
            Assert.Matches(@"^[1-9]\d*$", sqlite3.StandardOutput.ReadLine());
        }

        /// <summary>Ends the transaction, and the program with it.</summary>
        public void End()
        {
            if (sqlite3.HasExited)
                return;
            sqlite3.StandardInput.WriteLine("COMMIT;");
            sqlite3.StandardInput.Close();
            sqlite3.WaitForExit();
        }

        public void Dispose()
        {
            End();
            sqlite3.Dispose();
        }
    }
}
