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
        var start = new ProcessStartInfo("sqlite3", ["-bail", "-cmd", ".timeout 10000", database, statements])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var sqlite3 =
            Process.Start(start) ?? throw new InvalidOperationException("sqlite3 could not be started.");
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
}
