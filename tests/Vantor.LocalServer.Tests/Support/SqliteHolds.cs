using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// What SQLite holds of the files of a server that runs in this process, as the kernel lists this process's open files:
/// its lock on the database and on the log's index, and the log, open under its own name.
/// </summary>
/// <remarks>
/// A test that opens and closes one of them by name, as <see cref="File.Copy(string, string)"/> or
/// <see cref="File.ReadAllBytes"/> do, drops SQLite's lock on it for the rest of the server's run, and one that deletes
/// one leaves the server writing into a file that no start will read. <see cref="TestServer"/> looks before each stop,
/// so that such a test fails wherever it is.
/// </remarks>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
static class SqliteHolds
{
    /// <summary>What of them SQLite no longer holds for the server that runs on <paramref name="folder"/>.</summary>
    public static List<string> Lost(string folder)
    {
        string database = Path.Combine(folder, Database.FileName);
        var open = OpenFiles();
        var lost = new List<string>();
        foreach (
            var (file, locked) in (ValueTuple<string, bool>[])
                [(database, true), (database + "-shm", true), (Path.Combine(folder, Database.LogName), false)]
        )
        {
            var descriptors = open.Where(descriptor => descriptor.Path == file).ToList();
            if (descriptors.Count == 0)
                lost.Add($"{file} is not open under its name");
            else if (locked && !descriptors.Any(descriptor => descriptor.IsLocked))
                lost.Add($"{file} has lost SQLite's lock");
        }
        return lost;
    }

    // Each descriptor of this process by what it is open on, as it reads now ("… (deleted)" for a file deleted under
    // it), and whether a POSIX lock was taken through it. Descriptors that other threads close meanwhile are left out.
    static List<(string Path, bool IsLocked)> OpenFiles()
    {
        var files = new List<(string, bool)>();
        foreach (var descriptor in new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos())
        {
            try
            {
                if (descriptor.LinkTarget is not { } target)
                    continue;
                bool isLocked = File.ReadLines($"/proc/self/fdinfo/{descriptor.Name}")
                    .Any(line => line.StartsWith("lock:", StringComparison.Ordinal) && line.Contains(" POSIX "));
                files.Add((target, isLocked));
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
        }
        return files;
    }
}
