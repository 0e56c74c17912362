/*
 * Checks which memory mappings of a process may be dropped because their file can supply them
 * again, and that dropping them works. The choice is tested on a made-up smaps listing, the
 * dropping on the test process itself, whose resident size is measured before and after. The
 * second test needs Linux, as it reads /proc/self/smaps.
 */
namespace Vantor.Engine.Tests.Hosting;

public sealed class MappedFilesTests
{
    /// <summary>
    /// Size stays at 64 kB whatever the header says, so the expected lengths must come from the
    /// address range. AnonHugePages follows Anonymous with 0; a match on a looser prefix would lose
    /// the 4 kB of a copied page.
    /// </summary>
    static string[] Mapping(string header, int residentKb, int anonymousKb) =>
        [
            header,
            "Size:                 64 kB",
            $"Rss:                {residentKb} kB",
            "Pss:                  12 kB",
            $"Anonymous:          {anonymousKb} kB",
            "AnonHugePages:         0 kB",
            "VmFlags: rd ex mr mw me sd",
        ];

    /// <summary>
    /// Dropped from the result are mappings that are writable, hold anonymous pages, have nothing
    /// resident, or whose path is missing, deleted, a device or [vdso]. Both private and shared
    /// file mappings stay, and a path may contain spaces.
    /// </summary>
    [Fact]
    public void Only_pages_mapped_read_only_from_a_file_and_never_copied_are_given_back()
    {
        string[] smaps =
        [
            .. Mapping("7f0000001000-7f0000011000 r-xp 00001000 08:01 11        /usr/lib/libcode.so", 40, 0),
            .. Mapping("7f0000011000-7f0000012000 r--p 00011000 08:01 11        /usr/lib/libcode.so", 4, 0),
            // Relocated and then made read-only: the process's own copy, which the file cannot give again.
            .. Mapping("7f0000012000-7f0000013000 r--p 00012000 08:01 11        /usr/lib/libcode.so", 4, 4),
            .. Mapping("7f0000013000-7f0000014000 rw-p 00013000 08:01 11        /usr/lib/libcode.so", 4, 0),
            .. Mapping("7f0000020000-7f0000030000 r-xp 00000000 08:01 12 /usr/lib/libcold.so", 0, 0),
            .. Mapping("7f0000030000-7f0000040000 r-xs 00000000 00:01 13 /memfd:code (deleted)", 64, 0),
            .. Mapping("7f0000040000-7f0000050000 r--p 00000000 08:01 14 /tmp/replaced.dll (deleted)", 64, 0),
            .. Mapping("7f0000050000-7f0000060000 r--s 00000000 00:05 15 /dev/dri/card0", 64, 0),
            .. Mapping("7f0000060000-7f0000070000 r--p 00000000 00:00 0 ", 64, 0),
            .. Mapping("7ffc00000000-7ffc00002000 r-xp 00000000 00:00 0        [vdso]", 8, 0),
            .. Mapping("7f0000070000-7f0000080000 r--p 00000000 08:01 16 /opt/a path with spaces/lib.so", 8, 0),
            .. Mapping("7f0000080000-7f00000a0000 r--s 00000000 08:01 17        /opt/game/Game.dll", 8, 0),
            .. Mapping("7f00000a0000-7f00000b0000 rw-s 00000000 08:01 18        /opt/game/save.db", 8, 0),
        ];

        Assert.Equal(
            [
                (0x7f0000001000L, 0x10000L),
                (0x7f0000011000L, 0x1000L),
                (0x7f0000070000L, 0x10000L),
                (0x7f0000080000L, 0x20000L),
            ],
            MappedFiles.Unchanged(smaps).Select(mapping => ((long)mapping.Start, (long)mapping.Length))
        );
    }

    [Fact]
    public void The_process_runs_on_after_its_code_pages_are_given_back()
    {
        long before = ResidentUnchangedKb();
        MappedFiles.GiveBackUnchanged();
        long after = ResidentUnchangedKb();

        // Not zero but less: code that runs for the call and the second measurement is loaded
        // again meanwhile.
        Assert.True(after < before, $"{before} kB before, {after} kB after");
        // The code that the call dropped, the runtime's and the core library's among it, comes back at its next use.
        Assert.Equal("1-2-3", string.Join('-', Enumerable.Range(1, 3).Select(n => n.ToString())));
    }

    /// <summary>
    /// Sums the Rss of the mappings that Unchanged picks. Addresses and sizes come from one reading
    /// of the listing, so they belong together.
    /// </summary>
    static long ResidentUnchangedKb()
    {
        string[] smaps = File.ReadAllLines("/proc/self/smaps");
        // The dash ends the address, so a start cannot match a longer one that begins with the
        // same digits.
        var starts = MappedFiles.Unchanged(smaps).Select(mapping => $"{mapping.Start:x}-").ToHashSet();
        long total = 0;
        bool counted = false;
        foreach (string line in smaps)
        {
            // A chosen header raises the flag, and the next Rss line is added and lowers it, so
            // the mappings after it are not counted.
            if (starts.Any(line.StartsWith))
                counted = true;
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && counted)
            {
                // "Rss:   40 kB" loses its label, then the B and the k, which leaves 40.
                total += long.Parse(line[4..].Trim().TrimEnd('B', 'k').Trim());
                counted = false;
            }
        }
        return total;
    }
}
