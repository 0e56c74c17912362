using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantor.Engine.Hosting;

/// <summary>
/// The pages of code and read-only data that the process maps from its libraries and assemblies. The start and a scene's
/// building run much of that code once (the shader compiler, the server's set-up, the loading of game data), and the
/// pages stay counted in the process until it ends.
/// </summary>
static partial class MappedFiles
{
    const int DontNeed = 4;

    /// <summary>
    /// Drops this process's hold on every page that it maps unchanged from a file, so that only what runs after it is
    /// faulted in again, from the kernel's cache of the file. A page that the process wrote to is its own copy, and a
    /// mapping that holds one is left as it is, as are writable mappings, files that are gone, and the runtime's compiled
    /// code, which lives in memory of its own.
    /// </summary>
    public static void GiveBackUnchanged()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/smaps");
        }
        catch (IOException)
        {
            return;
        }
        foreach (var mapping in Unchanged(lines))
            _ = Advise(mapping.Start, mapping.Length, DontNeed);
    }

    /// <summary>The mappings of the listing that hold a file's pages, unchanged, and nothing that could be written.</summary>
    internal static IEnumerable<(nint Start, nuint Length)> Unchanged(IReadOnlyList<string> smaps)
    {
        for (int i = 0; i < smaps.Count; i++)
        {
            if (!IsHeader(smaps[i]))
                continue;
            // The file's name is padded on the left, and may hold spaces itself.
            string[] fields = smaps[i].Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            string file = fields.Length == 6 ? fields[5].Trim() : "";
            bool fromFile =
                file.StartsWith('/')
                && !file.StartsWith("/dev/", StringComparison.Ordinal)
                && !file.StartsWith("/memfd:", StringComparison.Ordinal)
                && !file.EndsWith(" (deleted)", StringComparison.Ordinal);
            // Shared or private: the runtime maps an assembly's metadata shared, and the libraries' code private.
            bool readOnly = fields.Length > 1 && fields[1].Length == 4 && fields[1][1] == '-';
            long resident = 0;
            long copied = -1;
            for (int j = i + 1; j < smaps.Count && !IsHeader(smaps[j]); j++)
            {
                if (smaps[j].StartsWith("Rss:", StringComparison.Ordinal))
                    resident = Kilobytes(smaps[j]);
                else if (smaps[j].StartsWith("Anonymous:", StringComparison.Ordinal))
                    copied = Kilobytes(smaps[j]);
            }
            if (!fromFile || !readOnly || copied != 0 || resident == 0)
                continue;
            string[] range = fields[0].Split('-');
            long start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            long end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            yield return ((nint)start, (nuint)(end - start));
        }
    }

    // A mapping's first line starts with its range, "start-end", in hexadecimal; its other lines with a field's name.
    static bool IsHeader(string line)
    {
        int dash = line.IndexOf('-');
        return dash > 0 && dash < line.IndexOf(' ') && Uri.IsHexDigit(line[0]);
    }

    static long Kilobytes(string line) =>
        long.Parse(
            line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(),
            NumberStyles.None,
            CultureInfo.InvariantCulture
        );

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint start, nuint length, int advice);
}
