using Vantor.Client.Shop;
using Vantor.Client.Ui;
using Vantor.Engine.Ui;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The shop of a real club, while the list of the club's looks scrolls with a section unfolded.</summary>
static class ShopBenchmarks
{
    const float UnitsPerFrame = 12;

    [Benchmark("shop")]
    static void Scrolling(Report report)
    {
        using var j = BenchmarkClub.Enter();
        PageManager.Instance.Show(new PageShop.Args(PageShop.ClubLooksTab));
        j.Wait(1);
        j.Tap("btn_showMore", settle: 1);
        var list = j.Find("Scr_items") as ScrollView ?? throw new InvalidOperationException("The shop has no list");
        report.AddScrollingFrames(list, UnitsPerFrame);
    }
}
