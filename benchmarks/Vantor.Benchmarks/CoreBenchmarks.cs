/*
 * Times the event bus and the sound bank in two separate benchmarks. The first sends a million
 * broadcasts to five listeners; the second times the first lookup of a sound, then how long
 * effects and tracks take to prepare.
 */
using Vantor.Art.Sounds;
using Vantor.Client.Core;

namespace Vantor.Benchmarks;

/// <summary>The cost of the event bus and of making sound.</summary>
static class CoreBenchmarks
{
    const int Broadcasts = 1_000_000;

    [Benchmark("bus")]
    static void Bus(Report report)
    {
        GlobalObject.Create(type => type == typeof(ObserverManager));
        long heard = 0;
        for (int i = 0; i < 5; i++)
            ObserverConfig.change_skill.AddListener((_, slot) => heard += slot);
        Action broadcast = () =>
        {
            for (uint i = 0; i < Broadcasts; i++)
                ObserverConfig.change_skill.Broadcast("footballer", i);
        };
        // Milliseconds a run become nanoseconds a broadcast, all five listeners together: 8 ms
        // would give 8 * 1e6 / 1,000,000 = 8 ns.
        report.Add("five_listeners_ns", Report.Median(9, broadcast) * 1e6 / Broadcasts);
        report.Add("alloc_bytes", Report.Allocation(broadcast));
    }

    [Benchmark("sound")]
    static void Sound(Report report)
    {
        // Comes before the other lookups, which would otherwise bear the cost of the first.
        report.Add("first_lookup_ms", Report.Time(() => SoundBank.Get(EnMusic.login)));
        double[] effects =
        [
            .. Enum.GetValues<EnSound>()
                .Skip(1)
                .Select(effect => Report.Time(() => SoundBank.Get(effect)!.Prepare().Wait())),
        ];
        report.Add("effect_ms", Report.Percentile(effects, 50));
        report.Add("slowest_effect_ms", effects.Max());
        report.Add(
            "slowest_track_ms",
            Enum.GetValues<EnMusic>().Skip(1).Max(track => Report.Time(() => SoundBank.Get(track)!.Prepare().Wait()))
        );
    }
}
