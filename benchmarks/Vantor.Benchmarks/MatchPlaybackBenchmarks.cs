using Vantor.Client.Match;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>What a frame of a match costs, and whether matches play out as their reports say.</summary>
static class MatchPlaybackBenchmarks
{
    const int Matches = 200;

    /// <summary>The cup tie that <c>match-whole</c> plays.</summary>
    public static int WholeMatchSeed { get; set; } = 3;

    [Benchmark("match", order: 40)]
    static void OpenPlay(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.EnterMatch(Proto.MatchType.WarmUp, weather: Conf.WeatherType.Rainy);
        j.WaitUntil(() => MatchController.Instance.MatchTime > 1, atMost: 60);
        report.AddFrames(
            PlayersMouse.Wandering(() =>
                j.WaitUntil(() => MatchController.Instance is { IsMatchStatePause: false, IsEventShown: false })
            )
        );
        report.Remark("triangles", WorldRenderer.Triangles);
        report.Remark("draw_calls", WorldRenderer.DrawCalls);
    }

    /// <summary>
    /// The match of <c>match</c> drawn to its final whistle, breaks and panels too, with what each frame allocated:
    /// where the scene's frames allocate beyond the stretch of open play that <c>match</c> measures.
    /// </summary>
    [Benchmark("match-drawn", order: 42)]
    static void DrawnMatch(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.EnterMatch(Proto.MatchType.WarmUp, weather: Conf.WeatherType.Rainy);
        j.WaitUntil(() => MatchController.Instance.MatchTime > 1, atMost: 60);
        List<(long Bytes, long Clock)> frames = [];
        while (MatchController.Instance is { IsOver: false } match && frames.Count < MostDrawnFrames)
        {
            long clock = match.FrameTime;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Step(1 / 60f, DrawFrame);
            frames.Add((GC.GetAllocatedBytesForCurrentThread() - before, clock));
        }
        report.Add("frames", frames.Count);
        report.Add("allocating_frames", frames.Count(frame => frame.Bytes > 0));
        report.Add("alloc_max_bytes", frames.Max(frame => frame.Bytes));
        foreach (var (bytes, clock) in frames.OrderByDescending(frame => frame.Bytes).Take(8))
            report.Remark($"alloc_at_{clock / 1000:0}_s", bytes);
    }

    // Some three times a match's frames, for one whose breaks run long.
    const int MostDrawnFrames = 40_000;

    static readonly Action DrawFrame = () =>
    {
        Frame.Draw();
        Gpu.Gl.Finish();
    };

    /// <summary>A whole seeded cup tie, kick-off to final whistle, and the most that any of its frames allocates.</summary>
    [Benchmark("match-whole", order: 41)]
    static void WholeMatch(Report report)
    {
        using var match = new ScriptedMatch(WholeMatchSeed).Join();
        var frames = match.AllocationsToTheEnd();
        var bytes = frames.Select(frame => (double)frame.Bytes).ToArray();
        report.Remark("seed", WholeMatchSeed);
        report.Add("frames", frames.Count);
        report.Add("alloc_bytes", Report.Percentile(bytes, 50));
        report.Add("alloc_max_bytes", bytes.Max());
        report.Add("allocating_frames", bytes.Count(b => b > 0));
        foreach (var (b, at) in frames.Where(frame => frame.Bytes > 0).OrderByDescending(frame => frame.Bytes).Take(8))
            report.Remark($"alloc_at_{at / 1000:0}_s", b);
    }

    // Seeded cup ties, not drawn, every other one joined late.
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
