using System.Diagnostics;
using System.Globalization;

namespace Vantor.Tests;

/// <summary>
/// The files of a database that a server of this process may have open, copied, read or hashed by other programs.
/// </summary>
/// <remarks>
/// SQLite's locks are POSIX locks, which belong to the process: an open and close of the database, its log or the log's
/// index by any other means in this process drops every lock that the server's connection holds on that file, as the
/// server itself never may. A program of its own holds no lock of ours, so the files are copied as a killed server
/// leaves them, byte for byte, while it runs; what a copy is to hold is the caller's to keep still, under the server's
/// turn.
/// </remarks>
static class HeldFiles
{
    /// <summary>Copies <paramref name="files"/> to <paramref name="to"/>: into it, where it is a folder, else as it.</summary>
    public static void Copy(string to, params string[] files) => Run("cp", [.. files, to]);

    /// <summary>Copies the files of <paramref name="folder"/> that are <paramref name="names"/> into another folder.</summary>
    public static void CopyFrom(string folder, string to, params string[] names) =>
        Copy(to, [.. names.Select(name => Path.Combine(folder, name))]);

    /// <summary>What the file holds.</summary>
    public static byte[] Read(string file)
    {
        using var cat = Start("cat", [file]);
        using var read = new MemoryStream();
        var errors = cat.StandardError.ReadToEndAsync();
        cat.StandardOutput.BaseStream.CopyTo(read);
        cat.WaitForExit();
        Assert.True(cat.ExitCode == 0, $"cat {file}: {errors.Result}");
        return read.ToArray();
    }

    /// <summary>
    /// Every file of a folder by name, with its mode and a hash of what it holds, and the folder's own mode: what a
    /// start that is refused must leave as it found it.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static SortedDictionary<string, string> Fingerprints(string folder)
    {
        var files = Directory.GetFiles(folder);
        var hashes = files.Length == 0 ? [] : Run("sha256sum", files).Split('\n');
        var fingerprints = new SortedDictionary<string, string> { ["."] = File.GetUnixFileMode(folder).ToString() };
        foreach (var (file, hash) in files.Zip(hashes))
            fingerprints[Path.GetFileName(file)] = $"{File.GetUnixFileMode(file)} {hash.TrimStart('\\').Split(' ')[0]}";
        return fingerprints;
    }

    /// <summary>The file's inode, from a look at its entry.</summary>
    public static string Inode(string file) => Run("stat", "--format=%i", file);

    /// <summary>The file's length in bytes, from a look at its entry.</summary>
    public static long Length(string file) =>
        long.Parse(Run("stat", "--format=%s", file), CultureInfo.InvariantCulture);

    // What the program printed, trimmed; it must end well.
    static string Run(string program, params string[] arguments)
    {
        using var running = Start(program, arguments);
        var errors = running.StandardError.ReadToEndAsync();
        string output = running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        Assert.True(running.ExitCode == 0, $"{program}: {errors.Result}");
        return output.Trim();
    }

    static Process Start(string program, string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        ) ?? throw new InvalidOperationException($"{program} could not be started.");
}
