/*
 * Drives the training ground, the medical centre and a footballer's special training through the
 * real pages, in each journey language. Each test starts from Enter, which opens the club and
 * grants the same stock of coins and packs. Server state is set through Arrange, the pages are
 * then tapped as a player would, and the results are read from the client's managers and the
 * widgets on screen. Players is the client's own list, so a change made on the server has to reach
 * it before a check can see it.
 */
using Vantor.Client.Transfers;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Squad;
using Vantor.LocalServer.Training;

namespace Vantor.Tour;

public class TrainingJourney
{
    const long Coins = 5000;

    static List<PlayerData> Players => TeamManager.Instance.teamPlayerDataSelf.allPlayer;

    /// <summary>
    /// The grant comes after EnterClub, as it runs against the entered club's state on the server.
    /// The caller owns the journey returned and disposes of it with using.
    /// </summary>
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
        // Starting at 80 experience lets a single quick training reach level 2, which is asserted
        // once the report has been shown.
        j.Arrange(call => call.State<Vantor.LocalServer.Club.Profile>().User.TrainingLevelInfo.Exp = 80);
        // Names with two surnames, which fill the report's column of names.
        foreach (var player in Players)
            player.nickName += " Cabrera";
        // While there is no controller yet the comparison with null is false, so the wait simply
        // goes on until somebody is in training.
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
        // A tap anywhere sends the coach away: this one over the training level's row, which a hasty second tap
        // must not open.
        var levelRow = Autopilot.All<Label>().First(label => label.Key == "训练等级" && label.IsLive);
        j.TapAt(levelRow.CanvasRect.Center);
        j.Wait(1);
        j.Shoot("quick-training");
        // An auction is won meanwhile: its popup waits while the training that the player asked for and its report
        // are on their way, and comes once the report has gone.
        PageManager.Instance.ShowPage_popup(PageConfig.PageTransferSuccess, "Nico Valente");
        // No settling time here: the polling below has to begin at once, or a popup that came
        // early could be missed.
        j.Tap("快速训练", settle: 0);
        bool cameFirst = false;
        j.WaitUntil(() =>
        {
            // The flag latches, so a popup seen in one poll still counts if it is gone by the
            // next. It is read before the report is looked for, so a popup that arrives together
            // with the report counts as too early as well.
            cameFirst |= PageManager.Instance.GetOpenPage<PageTransferSuccess>() is not null;
            return PageManager.Instance.GetOpenPage<PageTrainReport>() is not null;
        });
        Assert.False(cameFirst, "The auction's popup came while the training was on its way");
        var report = j.Await<PageTrainReport>();
        j.Wait(1.2f);
        j.Shoot("report-level-up");
        // The experience reads "100/100", as each row's does.
        Assert.Equal(report.text_cur.CanvasRect.Max.X, report.text_max.CanvasRect.Min.X, tolerance: 0.5);
        j.Wait(3);
        j.Shoot("report");
        Assert.Equal(2u, GameDataManager.Instance.trainingLevelInfo.Level);

        j.WaitUntil(() => !TrainController.IsQuickTraining);
        // The second training is played only if its button is offered; otherwise the test goes
        // straight on to closing the first report.
        if (j.Find("btn_quick").Active)
        {
            j.Tap("btn_quick", settle: 0);
            j.Await<PageTrainReport>();
            j.Wait(4);
            // The report opened by the first training must survive the second, since its own close
            // button is tapped below.
            Assert.False(report.IsClose);
            j.Shoot("report-again");
        }
        // Closing the report is what lets the waiting popup through, so it must come within five
        // seconds of this tap.
        j.Tap("close", report.Node);
        j.Await<PageTransferSuccess>(atMost: 5);
        j.Wait(1);
        j.Shoot("auction-won-after-the-report");
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void TheMedicalCentreUsesBoxesOnTheSquad(string language)
    {
        using var j = Enter("medical", language);
        // Sets one footballer injured for two days and two others at 40 and 70 condition, then
        // pushes all three so that the client's pages show them.
        j.Arrange(call =>
        {
            var roster = call.State<Roster>().Players;
            (roster[2].Injury, roster[2].InjuryDays) = (Tables.All.InjuryTable[0].Id, 2);
            (roster[3].Condition, roster[4].Condition) = (40, 70);
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { roster[2], roster[3], roster[4] } });
        });
        // Pairs the client's footballers with the server's by position, so both lists must keep
        // the same order.
        var (injured, tired) = (Players[2], Players[3]);

        j.Step("open the squad's formation tab", () => PageManager.Instance.ShowPage(PageConfig.PagePlayer));
        j.Tap("阵型");
        j.Await<TeamFormationPanel>();
        j.Tap("btn_cocahReport");
        var report = j.Await<PageCoachReport>();
        j.Wait(0.5f);
        j.Shoot("coach-report");
        // Either grade of injury will do, because the test takes the injury table's first entry
        // without looking at how serious it is.
        Assert.Contains(
            report.Items,
            row => row.State == PlayerFitness.LightInjury || row.State == PlayerFitness.SeriousInjury
        );
        j.Step(
            "close the report and the squad",
            () =>
            {
                report.Close();
                j.Wait(0.5f);
                PageManager.Instance.GetPage_name(PageConfig.PagePlayer)?.Close();
                j.Wait(0.8f);
            }
        );

        j.Tap("btn_duiyi");
        var page = j.Await<PageHospitalCenter>();
        j.Wait(0.8f);
        j.Tap("一键补充");
        j.Shoot("stamina-one-key");
        j.Tap("使用", settle: 1.5f);
        j.Shoot("stamina-used");
        // He stood at 40 before, so one round of filling and using has to bring him all the way to
        // 100.
        Assert.Equal(100u, tired.strength);
        // With the panel folded away the list reaches down to the footer.
        Assert.False(page.ShowsPanel);
        // Heights grow upwards: the list's Min.Y is its lower edge and the button's Max.Y its
        // upper one, so the difference is the empty space between them.
        float gap = page.List.CanvasRect.Min.Y - j.Find("一键补充").CanvasRect.Max.Y;
        Assert.True(gap <= 3 * Theme.Margin, $"the list ends {gap} above the footer");
        var captain = Autopilot.All<PlayerHospitalCenterItem>().First(row => row.Node.IsLive && row.Player.isCaptain);
        Journey.AssertApart(captain.CaptainMark, captain.NameLabel, "the captain's mark and his name", Theme.Tight / 2);

        j.Tap("伤病");
        var row = Autopilot.All<PlayerHospitalCenterItem>().First(row => row.Player == injured);
        j.Tap("btn_add", row.Node);
        // One tap puts in 5 at once, and cancelling must bring the row back to 0.
        Assert.Equal(5u, row.AddItemNumber);
        j.Shoot("injury-added");
        j.Tap("取消");
        Assert.Equal(0u, row.AddItemNumber);

        j.Tap("士气");
        // Morale is set on the server and, just below, on the client by hand, because nothing is
        // pushed here. With everybody at 4 the one-key button finds nobody to fill and answers
        // with a toast.
        j.Arrange(call => call.State<Roster>().Players.ForEach(player => player.Morale = 4));
        foreach (var player in Players)
            player.morale = 4;
        j.Tap("一键补充", settle: 0.3f);
        Assert.True(j.Shows("目前没有需要补充士气的队员"));
        j.Shoot("morale-toast");
        page.Close();
        j.Wait(1);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ACardsSpecialTrainingIsBoughtAndRenewed(string language)
    {
        using var j = Enter("special-training", language);
        var player = Players.First(one => one.age <= 28);
        PagePlayerInfo.IsGuided_frisr =
            PagePlayerInfo.IsGuided_frist_train =
            GlobalData.IsShowPage_playerInfo_stateTip =
                true;
        PageManager.Instance.ShowPage(PageConfig.Page_playerInfo, player, true, (int)CardTab.Train);
        var tab = j.Await<SubPageTrain>();
        j.Wait(1.5f);
        j.Shoot("plan");
        long coins = GameItemManager.Instance.GetCoin();
        // The point is taken before the first tap, so that the second lands on the same spot even
        // if the button has changed or gone by then.
        var buy = j.Find("btn_train", tab.Node).CanvasRect.Center;
        j.TapAt(buy, settle: 0);
        j.TapAt(buy, settle: 1.5f);
        // At least one coin must go, which proves the purchase, and at most 60 may go for the two
        // quick taps together.
        Assert.InRange(coins - GameItemManager.Instance.GetCoin(), 1, 60);
        j.Shoot("bought");
        var gains = Autopilot
            .All<PlayerAttribItem>()
            .Where(row => row.Node.IsUnder(tab.Node) && row.ShownGain != "")
            .Select(row => row.ShownGain)
            .ToList();
        // Checked first because the check on every gain below would pass on an empty list.
        Assert.NotEmpty(gains);
        Assert.All(gains, gain => Assert.StartsWith("+", gain));
        Assert.True(j.Find("text_goon").Active);
        j.Tap("继续");
        Assert.False(j.Shows("继续"));
        j.Wait(1.5f);
        j.Tap("刷新", tab.Node, settle: 1.5f);
        j.Shoot("renewed");

        j.Arrange(call =>
        {
            var plans = call.State<SpecialPlans>();
            // The plan now ends 3 seconds ahead. The page is closed and opened again to pick this
            // up, and the 5 seconds of waiting carry it past the end while the page is open.
            plans.Expiry[player.ID] = call.Now + 3;
        });
        PageManager.Instance.GetOpenPage<PagePlayerInfo>()!.Close();
        j.Wait(0.5f);
        PageManager.Instance.ShowPage(PageConfig.Page_playerInfo, player, true, (int)CardTab.Train);
        j.Wait(5);
        j.Shoot("ran-out");
        Assert.True(j.Find("text_countdown").Active);
        PageManager.Instance.GetOpenPage<PagePlayerInfo>()!.Close();
        j.Wait(0.5f);

        j.Quit().EnterClub();
        // The old object still holds the score from before the restart, so it serves as the lower
        // bound for the footballer loaded afresh.
        Assert.True(TeamManager.Instance.GetPlayerData(player.ID)!.score >= player.score);
    }
}
