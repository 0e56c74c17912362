/*
 * Opens four pages one after another inside a benchmark club, in two passes, so that the second
 * pass finds what the first left cached. Each pass reports its median and its slowest page.
 */
using Vantor.Client.Core;
using Vantor.Client.Ui;
using Vantor.Tour;

namespace Vantor.Benchmarks;

static class PageBenchmarks
{
    static readonly string[] pages =
    [
        PageConfig.PageNormalAlert,
        PageConfig.PageResourceAlert,
        PageConfig.PageSpInfoTip1,
        PageConfig.PagePlayer,
    ];

    /// <summary>Opening a page and laying it out: the median and the slowest of several, first and from the cache.</summary>
    [Benchmark("page-open")]
    static void Opening(Report report)
    {
        using var journey = BenchmarkClub.Enter();
        foreach (string pass in (string[])["first", "cached"])
        {
            double[] times = [.. pages.Select(page => Open(journey, page))];
            // With four samples the percentile takes index 3 * 50 / 100 = 1, the second fastest,
            // not a mean of the middle two.
            report.Add($"{pass}_ms", Report.Percentile(times, 50));
            report.Add($"{pass}_slowest_ms", times.Max());
        }
    }

    static double Open(Journey journey, string page)
    {
        // Only showing the page and its layout are timed; the waits and the closing fall outside.
        double time = Report.Time(() => PageManager.Instance.ShowPage(page, 1)!.root.canvasGroup.LayoutNow());
        journey.Wait(1);
        PageManager.Instance.CloseAllPage();
        journey.Wait(1);
        return time;
    }
}
