using Vantor.Client.Drills;
using Vantor.LocalServer;
using Vantor.LocalServer.Club;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public class DrillsJourney
{
    const long Points = 5000;

    static MiniGameScene Drill => MiniGameScene.Instance;

    /// <summary>A club whose every drill kind is unlocked and booked, with training points to spend.</summary>
    static Journey Enter(string feature, string language = "en")
    {
        var j = new Journey(feature, language).EnterClub();
        var top = Tables
            .All.BusinessActivity.Where(row => row.Type == BusinessActivities.UnlocksDrills)
            .Max(row => row.Level);
        j.Arrange(call =>
        {
            call.State<BusinessProgress>().ByKind[BusinessActivities.UnlocksDrills] = (top, 0);
            call.State<Inventory>().Counts[ItemIds.TrainingPoints] = Points;
        });
        j.Quit().EnterClub();
        return j;
    }

    static Proto.GameDrills Booking(Journey j, MiniGameSelection kind)
    {
        Proto.DrillsInfoResponse? info = null;
        DrillManager.Instance.RequestDrillsInfo(reply => info = reply);
        j.WaitUntil(() => info is not null);
        return info!.List.First(offer =>
            DrillsTable.Instance.GetDrillsDefine(offer.ConfId)?.SmallGametype == (uint)kind
        );
    }

    static void StartDrill(Journey j, Proto.GameDrills offer)
    {
        DrillManager.Instance.CurTrainMiniGame = offer;
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.MiniScene);
        j.WaitUntil(() => MiniGameScene.Exists && Drill.uiController.ui_countdown.Active, atMost: 30);
    }

    /// <summary>Plays until the drill ends: a hit on every key, but a miss on each attempt that <paramref name="miss"/> names.</summary>
    static void PlayThrough(Journey j, Func<int, bool> miss, Action<int>? onAttempt = null)
    {
        var frame = Drill.miniGameLogic;
        int attempt = 0;
        for (int frames = 0; frames < 6000 && frame.times != MiniGameFrame.Ended; frames++)
        {
            var bar = frame.keyMover;
            int judged = frame.score + frame.missed;
            if (judged > attempt)
            {
                attempt = judged;
                onAttempt?.Invoke(attempt);
            }
            bool charging = bar.moveMode == MiniGameKeyMover.Charging;
            if (!miss(attempt))
            {
                if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
                    frame.Clicked();
                else if (charging && bar.IsOnCharge() == 0)
                    frame.Released();
                else if (bar.moveMode is MiniGameKeyMover.Scroll or MiniGameKeyMover.Swing && bar.IsOnKey())
                    j.TapAt(Center, settle: 0);
            }
            else if (bar.moveMode == MiniGameKeyMover.ChargeArmed)
                frame.Clicked();
            j.Wait(1 / 60f);
        }
    }

    static Vector2 Center => Vector2.Zero;

    [Fact]
    public void ShootingDrillIsPlayedToItsResult()
    {
        using var j = Enter("drills-scene");
        var offer = Booking(j, MiniGameSelection.SheMen);
        StartDrill(j, offer);
        j.Shoot("countdown");
        j.WaitUntil(() => Drill.uiController.ui_gaming.Active, atMost: 5);
        PlayThrough(
            j,
            attempt => attempt == 1,
            attempt =>
            {
                if (attempt == 2)
                    j.Shoot("mid-play");
            }
        );
        j.WaitUntil(() => Drill.uiController.ui_gameOver.CanLeave, atMost: 10);
        j.Shoot("result");
    }
}
