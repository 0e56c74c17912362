using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vantor.Benchmarks;

/// <summary>
/// What this process holds in memory now, by owner: read from its mappings, the collector and the C library. The run's
/// peak comes at its end, so at the end this accounts for the peak.
/// </summary>
static partial class MemoryAccount
{
    const double Megabyte = 1 << 20;
    const string Mappings = "/proc/self/smaps";

    public static void AddTo(Report report)
    {
        if (!File.Exists(Mappings))
            return;
        var (compiler, code, files, anonymous) = ReadMappings();
        var heap = mallinfo2();
        report.Add("compiler_library_mb", compiler / Megabyte);
        report.Add("compiled_code_mb", code / Megabyte);
        report.Add("files_mb", files / Megabyte);
        report.Add("anonymous_mb", anonymous / Megabyte);
        report.Add("managed_heap_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte);
        report.Add("c_heap_mb", (double)(heap.Arena + heap.Mapped) / Megabyte);
        report.Add("c_heap_free_mb", (double)heap.Free / Megabyte);
    }

    /// <summary>Resident bytes: the software renderer's compiler, compiled methods, other files, and the rest.</summary>
    static (long Compiler, long Code, long Files, long Anonymous) ReadMappings()
    {
        var (compiler, code, files, anonymous) = (0L, 0L, 0L, 0L);
        string mapped = "";
        foreach (string line in File.ReadLines(Mappings))
        {
            if (Mapping().Match(line) is { Success: true } mapping)
                mapped = mapping.Groups["name"].Value;
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long bytes = 1024 * long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim());
                if (mapped.Contains("libLLVM", StringComparison.Ordinal))
                    compiler += bytes;
                // The runtime maps the memory of compiled code twice, once to write it and once to run it.
                else if (mapped.Contains("doublemapper", StringComparison.Ordinal))
                    code += bytes;
                else if (mapped.StartsWith('/'))
                    files += bytes;
                else
                    anonymous += bytes;
            }
        }
        return (compiler, code, files, anonymous);
    }

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(?<name>.*)$")]
    private static partial Regex Mapping();

    /// <summary>The C library's figures, ten sizes in bytes.</summary>
    [InlineArray(10)]
    struct HeapInfo
    {
        nuint first;

        public readonly ulong Arena => this[0];

        public readonly ulong Mapped => this[4];

        public readonly ulong Free => this[8];
    }

    [LibraryImport("libc")]
    private static partial HeapInfo mallinfo2();
}
