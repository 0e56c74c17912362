using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>Plays seeded cup ties to the end without drawing, every other one joined late, and compares each with its report.</summary>
static class MatchPlaybackBenchmarks
{
    const int Matches = 200;

    [Benchmark("playback", order: 51)]
    static void Run(Report report)
    {
        var times = new double[Matches];
        int wrong = 0;
        for (int seed = 0; seed < Matches; seed++)
        {
            using var match = new ScriptedMatch(seed);
            List<string> differences = [];
            times[seed] = Report.Time(() => differences = match.Join(seed % 2 == 0 ? -1 : seed).PlayOut());
            if (differences.Count == 0)
                continue;
            wrong++;
            Console.Error.WriteLine($"Seed {seed}: {string.Join(", ", differences)}");
        }
        report.Add("matches", Matches);
        report.Add("differing_from_report", wrong);
        report.Add("match_ms", Report.Percentile(times, 50));
    }
}
