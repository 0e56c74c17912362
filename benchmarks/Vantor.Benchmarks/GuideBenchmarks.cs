/*
 * Measures frames of the built-up grounds with the tutorial's layers over them. It raises the
 * buildings, lets a minute pass, sets the mask and the hand on the lounge, opens the talking
 * layer, and measures three seconds later.
 */
using Vantor.Client.Grounds;
using Vantor.Client.Tutorial;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The busy grounds under the tutorial at its heaviest: a spotlight, the hand and the assistant talking.</summary>
static class GuideBenchmarks
{
    const float ArrivalSeconds = 60;

    [Benchmark("guide")]
    static void Spotlit(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.RaiseBuildings(uint.MaxValue);
        j.Wait(ArrivalSeconds);
        var guide = GuideManager.Instance;
        var lounge = BuildingController.Instance.getBuildItemById(Conf.BuildingBaseId.Lounge)!.Node;
        guide.showMask_cricle(lounge, 1);
        guide.layer_hand.ShowHand(lounge, Vector2.Zero, 0);
        guide.layer_xiaomei.Open(
            "足协为新俱乐部送上一笔启动资金，用它建设你的球场吧！",
            click: true,
            isBlockRaycast: false
        );
        j.Wait(3);
        report.AddFrames();
        // Runs while the journey still stands, as it is disposed only when the method ends.
        guide.Recovery();
    }
}
