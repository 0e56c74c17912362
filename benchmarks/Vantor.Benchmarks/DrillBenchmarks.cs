using Vantor.Client.Drills;
using Vantor.Client.GameData;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>What a frame of a drill costs: the save drill, with both figures, the goal and the ball, played on the beat.</summary>
static class DrillBenchmarks
{
    /// <summary>A club whose drills are all open, with the points to play them, and no league match to come between.</summary>
    internal static Journey ClubWithEveryDrill(int trainingPoints)
    {
        var j = BenchmarkClub.Enter();
        var top = Tables
            .All.BusinessActivity.Where(row => row.Type == BusinessActivities.UnlocksDrills)
            .Max(row => row.Level);
        j.Arrange(call =>
        {
            call.State<BusinessProgress>().ByKind[BusinessActivities.UnlocksDrills] = (top, 0);
            call.State<Inventory>().Counts[ItemIds.TrainingPoints] = trainingPoints;
        });
        j.PostponeLeague();
        return j;
    }

    [Benchmark("drill", order: 41)]
    static void SaveDrill(Report report)
    {
        using var j = ClubWithEveryDrill(trainingPoints: 1000);
        Proto.DrillsInfoResponse? info = null;
        DrillManager.Instance.RequestDrillsInfo(reply => info = reply);
        j.WaitUntil(() => info is not null);
        DrillManager.Instance.CurTrainMiniGame = info!.List.First(offer =>
            DrillsTable.Instance.GetDrillsDefine(offer.ConfId)?.SmallGametype == (uint)MiniGameSelection.PuJiu
        );
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.MiniScene);
        j.WaitUntil(() => MiniGameScene.Exists && MiniGameScene.Instance.uiController.ui_gaming.Active, atMost: 60);

        // Cycles without end, so that every measured frame is one of play.
        var game = MiniGameScene.Instance.miniGameLogic;
        game.times = 999;
        report.AddFrames(() =>
        {
            if (game.keyMover.IsOnKey())
                game.Clicked();
        });
        report.Remark("triangles", WorldRenderer.Triangles);
        report.Remark("draw_calls", WorldRenderer.DrawCalls);
    }
}
