using Vantor.Client.Grounds;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>What the main screen adds to a frame: compare the two, which both leave the grounds out.</summary>
static class HudBenchmarks
{
    [Benchmark("hud")]
    static void Shown(Report report) => Measure(report, shown: true);

    [Benchmark("hud-hidden")]
    static void Hidden(Report report) => Measure(report, shown: false);

    static void Measure(Report report, bool shown)
    {
        using var j = BenchmarkClub.Enter();
        MainScene.Instance.World.Active = false;
        MainScene.Instance.mainSceneUIRootObj.Active = shown;
        report.AddFrames();
    }
}
