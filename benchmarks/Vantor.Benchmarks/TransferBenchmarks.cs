using Vantor.Client.Transfers;
using Vantor.Engine.Hosting;
using Vantor.Engine.Ui;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The transfer market's auction grid, with a footballer in person on each row, while it scrolls.</summary>
static class TransferBenchmarks
{
    const float UnitsPerFrame = 12;

    [Benchmark("market")]
    static void Scrolling(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.Tap("转会", settle: 1);
        j.Tap("竞标", settle: 2);
        var list = Autopilot.All<TransferBuyPlayerItem>().First().Node.GetAbove<VirtualList>()!;
        report.AddScrollingFrames(list, UnitsPerFrame);
    }
}
