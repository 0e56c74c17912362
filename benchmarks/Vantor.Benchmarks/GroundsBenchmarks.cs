using Vantor.Art.Grounds;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>What a frame of the fully built, busy grounds costs from the farthest view.</summary>
static class GroundsBenchmarks
{
    const float ArrivalSeconds = 60;

    [Benchmark("grounds", order: 35)]
    static void Busy(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.RaiseBuildings(uint.MaxValue);
        j.Wait(ArrivalSeconds);
        report.AddFrames(PlayersMouse.Wandering());
        report.Remark("triangles", WorldRenderer.Triangles);
        report.Remark("draw_calls", WorldRenderer.DrawCalls);
        report.Remark("landscape_build_ms", Report.Median(3, () => Landscape.Build()));
    }
}
