using System.Diagnostics;
using System.Globalization;

namespace Vantor.LocalServer.Tests;

/// <summary>
/// A disk of its own, a memory file system seen by one process tree only, that a data folder and a given room beside
/// it fill: a server process runs on a copy of the folder there, its output written to that disk too, as an operator's
/// redirection into the folder's disk writes it. A user's own mount namespace needs no rights of its own.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
sealed class SmallDisk : IDisposable
{
    const long Page = 4096;

    readonly string outside = Directory.CreateTempSubdirectory("vantor-disk-").FullName;

    /// <summary>The folder as the server left it, copied back off the disk.</summary>
    public string After => Path.Combine(outside, "after");

    /// <summary>The data folder's path on the disk, which the server's messages name.</summary>
    public string Folder => Path.Combine(outside, "disk", "server");

    /// <summary>The exit code of the server.</summary>
    public int ExitCode { get; private set; }

    /// <summary>What the server wrote to its error output.</summary>
    public string Said { get; private set; } = "";

    /// <summary>The bytes free on the disk before the server started, and once it ended with its output taken away.</summary>
    public (long Before, long After) Free { get; private set; }

    /// <summary>Runs the server until it ends by itself on a copy of <paramref name="folder"/>, with <paramref name="room"/> bytes to spare.</summary>
    public void Start(string folder, long room)
    {
        long size = Directory.GetFiles(folder).Sum(file => (new FileInfo(file).Length + Page - 1) / Page * Page);
        // The output's files are made before the free space is read, and taken away before it is read again.
        const string Script = """
            set -e
            mount -t tmpfs -o "size=$SIZE" vantor "$OUTSIDE/disk"
            cp -a "$FOLDER" "$OUTSIDE/disk/server"
            touch "$OUTSIDE/disk/out" "$OUTSIDE/disk/err"
            df -B1 --output=avail "$OUTSIDE/disk" | tail -n 1 > "$OUTSIDE/free"
            set +e
            timeout 120 dotnet "$SERVER" --data-dir "$OUTSIDE/disk/server" > "$OUTSIDE/disk/out" 2> "$OUTSIDE/disk/err"
            echo $? > "$OUTSIDE/code"
            set -e
            cp "$OUTSIDE/disk/err" "$OUTSIDE/said"
            rm "$OUTSIDE/disk/out" "$OUTSIDE/disk/err"
            df -B1 --output=avail "$OUTSIDE/disk" | tail -n 1 >> "$OUTSIDE/free"
            cp -a "$OUTSIDE/disk/server" "$OUTSIDE/after"
            """;
        Directory.CreateDirectory(Path.Combine(outside, "disk"));
        var start = new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "bash", "-c", Script])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["SIZE"] = (size + 2 * Page + room).ToString(CultureInfo.InvariantCulture),
                ["OUTSIDE"] = outside,
                ["FOLDER"] = folder,
                ["SERVER"] = typeof(GameServer).Assembly.Location,
            },
        };
        using var disk = Process.Start(start)!;
        string errors = disk.StandardError.ReadToEnd();
        disk.WaitForExit();
        Assert.True(disk.ExitCode == 0, $"The small disk could not be rigged: {errors}");
        ExitCode = int.Parse(File.ReadAllText(Path.Combine(outside, "code")), CultureInfo.InvariantCulture);
        Said = File.ReadAllText(Path.Combine(outside, "said")).Trim();
        var free = File.ReadAllLines(Path.Combine(outside, "free")).Select(long.Parse).ToArray();
        Free = (free[0], free[1]);
    }

    public void Dispose() => Directory.Delete(outside, recursive: true);
}
