namespace Vantor.Benchmarks;

/// <summary>The speed that the game must reach, mostly as multiples of the floor of the same run.</summary>
static class Limits
{
    /// <summary>What runs when no benchmark is named; the process comes last, as it reports the peak of the others.</summary>
    public static readonly string[] Benchmarks = ["floor", "page", "grounds", "match", "process"];

    /// <summary>
    /// A frame's logic, without its drawing, as a share of the floor's frame: 0.3 ms where the floor takes 23 ms, as on
    /// the machine that the limit was first set on in milliseconds.
    /// </summary>
    const double LogicFloors = 0.013;

    /// <summary>
    /// The server's bystander at the median in bare round trips of the same load, beside him on the same machine: 40
    /// of their median. In runs at one-minute loads of 9 to 190 the server reached at most three quarters of it.
    /// </summary>
    const double BystanderTrips = 40;

    /// <summary>
    /// The bystander at the 99th percentile: 600 of the bare work's median, for the server's own work, which keeps pace
    /// with the machine (15 ms where the sum takes 25 µs, under the 20 ms that it held before), and two of the bare
    /// round trip's 99th percentile, for the hand-offs that meet the machine's slowest moments. A round trip's median
    /// is no pace of the server's work: it is slowest on a machine nearly idle, whose processors wake slowly.
    /// </summary>
    const double BystanderP99Works = 600;

    const double BystanderP99SlowTrips = 2;

    /// <summary>The limit on the bystander's 99th percentile in one load of a server's run, from its figures.</summary>
    public static double? BystanderP99(IReadOnlyDictionary<string, double>? serverLoad, string load) =>
        serverLoad is not null
        && serverLoad.TryGetValue($"{load}_bare_work_ms", out double work)
        && serverLoad.TryGetValue($"{load}_bare_p99_ms", out double slowest)
            ? BystanderP99Works * work + BystanderP99SlowTrips * slowest
            : null;

    /// <summary>Prints every limit that the results can be held against, and whether it is met.</summary>
    public static void Print(Dictionary<string, Dictionary<string, double>> results)
    {
        Console.WriteLine();
        foreach (
            var (name, floors) in new[]
            {
                ("page", 0.35),
                ("friends-page", 0.35),
                ("club-page", 0.35),
                ("grounds", 1.5),
                ("guide", 1.5),
                ("match", 1.5),
                ("drill", 1.5),
            }
        )
        {
            Hold(name, "frame_ms", floors * Figure("floor", "frame_ms"));
            Hold(name, "frame_p99_ms", 2 * Figure(name, "frame_ms"));
            Hold(name, "logic_ms", LogicFloors * Figure("floor", "frame_ms"));
            // A median frame that allocates at all allocates in most frames, which the collector then has to follow.
            Hold(name, "alloc_bytes", 0);
        }
        foreach (string name in (string[])["page", "grounds", "match"])
        {
            Hold(name, "engine_raw_ratio", 1.1);
            Hold(name, "raw_differing_pixels", 0);
        }
        Hold("match-whole", "alloc_max_bytes", 0);
        Hold("process", "first_start_ms", 6 * Figure("floor", "start_ms"));
        Hold("process", "start_ms", 3 * Figure("floor", "start_ms"));
        Hold("process", "peak_mb", 300);
        // The bystander's waits as multiples of the bare round trip and work of the same load, beside him on the same
        // machine.
        foreach (string load in (string[])["mix", "rankings"])
        {
            Hold("server-load", $"{load}_bystander_ms", BystanderTrips * Figure("server-load", $"{load}_bare_ms"));
            Hold(
                "server-load",
                $"{load}_bystander_p99_ms",
                BystanderP99(results.GetValueOrDefault("server-load"), load)
            );
        }
        // A round of ticks well within its second, however the links ask: a tenth of it at the median, half at the most.
        foreach (string load in (string[])["mix", "rankings", "flat_out"])
        {
            Hold("server-load", $"{load}_tick_ms", 100);
            Hold("server-load", $"{load}_tick_max_ms", 500);
        }
        Hold("server-load", "flat_out_per_second", 2000, atLeast: true);
        // From the soak's first minute on the grounds after the drills to its last, the figures follow who is about
        // and what the collector has yet to give back, but do not grow.
        Hold("soak", "gpu_objects_growth", 0.1 * Figure("soak", "gpu_objects_settled"));
        Hold("soak", "heap_mb_growth", 4);
        Hold("soak", "resident_mb_growth", 20);

        double? Figure(string name, string figure) => results.GetValueOrDefault(name)?[figure];

        void Hold(string name, string figure, double? limit, bool atLeast = false)
        {
            if (Figure(name, figure) is { } value && limit is not null)
                Console.WriteLine(
                    $"{name, -14}{figure, -16}{value, 10:#,0.00} {(atLeast ? "at least" : "of")} {limit, 9:#,0.00}  {((atLeast ? value >= limit : value <= limit) ? "met" : "MISSED")}"
                );
        }
    }
}
