using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

public class TrainingJourney
{
    const long Coins = 5000;

    static List<PlayerData> Players => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    static Journey Enter(string feature, string language)
    {
        var j = new Journey(feature, language).EnterClub();
        j.Arrange(call =>
            Holdings.Grant(
                call,
                (ItemIds.Coins, Coins),
                (ItemIds.EnergyPack, 20),
                (ItemIds.MoralePack, 10),
                (ItemIds.MedicalPack, 12)
            )
        );
        return j;
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheSquadTrainsAndReportsItsProgress(string language)
    {
        using var j = Enter("training", language);
        j.Arrange(call => call.State<Vantor.LocalServer.Club.Profile>().User.TrainingLevelInfo.Exp = 80);
        j.WaitUntil(() => BuildingController.Instance?.GetInTrainPlayerNumber() > 0, 60);

        j.Tap("btn_train");
        j.Await<PageTrain>();
        j.Wait(2.5f);
        j.Shoot("ground-talk");
        j.TapAt(default);
        j.Wait(1);
        j.Shoot("ground");
        j.Tap("去训练");
        j.Await<PageCoachQuickTraining>();
        j.Wait(3);
        j.Shoot("coach-talk");
        j.TapAt(default);
        j.Wait(1);
        j.Shoot("quick-training");
        j.Tap("快速训练");
        var report = j.Await<PageTrainReport>();
        j.Wait(1.2f);
        j.Shoot("report-level-up");
        j.Wait(3);
        j.Shoot("report");
        Assert.Equal(2u, GameDataManager.Instance.trainingLevelInfo.Level);

        j.WaitUntil(() => !TrainController.IsQuickTraining);
        if (j.Find("btn_quick").Active)
        {
            j.Tap("btn_quick", settle: 0);
            j.Await<PageTrainReport>();
            j.Wait(4);
            Assert.False(report.IsClose);
            j.Shoot("report-again");
        }
        j.Tap("closeBtn", report.Node);
        j.Wait(1);
    }
}
