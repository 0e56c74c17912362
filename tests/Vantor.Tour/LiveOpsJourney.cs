/*
 * Tours the daily rewards side of the client against a local server: sign-in, gift codes, gift
 * packs, tasks and achievements in one test, and the activity list, season recharge and lucky shot
 * in another. Each test opens one Journey and passes it to static helpers, which therefore share
 * one club and its progress. A helper first arranges what it needs on the server, then opens the
 * page, taps through it and checks the page objects. Each helper closes all pages at its end, so
 * the next one starts from the club screen.
 */
using Vantor.Client.LiveOps;
using Vantor.Client.Social;
using Vantor.LocalServer;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.LiveOps;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>The sign-in, gift codes, tasks and achievements.</summary>
public class LiveOpsJourney
{
    static PageManager Pages => PageManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void SignInRedeemAndCollect(string language)
    {
        using var j = new Journey("liveops", language).EnterClub();
        j.KeepsDailyPopups = true;
        // Has to see a club that has not signed in before: SignIn expects exactly one row to be
        // taken after its tap.
        SignIn(j);
        RedeemGiftCode(j);
        VisitGiftPacks(j);
        CollectMainTask(j);
        CollectAchievement(j);
    }

    static void CollectMainTask(Journey j)
    {
        // The server's table supplies the type and the count needed, so the task is exactly
        // finished whatever the table holds. It also gives the ids that the page is checked
        // against.
        var first = Vantor.LocalServer.GameData.Tables.All.MainTask[0];
        j.Step(
            "finish the first main task",
            () => j.Arrange(call => TaskProgress.Add(call, first.Type, first.Cond.Count))
        );
        j.Step("open the task from the top bar", () => j.Tap("Obj_task", settle: 1));
        var page = Pages.GetOpenPage<PageTask>()!;
        Assert.Equal(first.Id, page.ShownTask);
        j.Shoot("task");
        // A double tap must collect one task and no more: the page has to move from first.Id to
        // first.Id + 1. If the second tap were also accepted, the page could end up elsewhere.
        j.Step("collect it with a double tap", () => j.TapTwice("Btn_ok", settle: 1.5f));
        Assert.Equal(first.Id + 1, page.ShownTask);
        j.Shoot("next-task");
        // The next task is not finished, so it offers a jump in place of a reward. Following it
        // must close the task page by itself, which is checked before CloseAllPage would hide the
        // difference.
        j.Step("go to the next task", () => j.Tap("Btn_jumpTo", settle: 1));
        Assert.True(page.IsClose);
        Pages.CloseAllPage();
        j.Wait(2.5f);
    }

    static void CollectAchievement(Journey j)
    {
        // Progress is added on the server before the page opens, so that at least one row is ready
        // to collect. Without such a row, First below would throw.
        j.Step(
            "win league matches towards an achievement",
            () => j.Arrange(call => TaskProgress.Add(call, Conf.TaskType.WinLeagueMatches, 50))
        );
        j.Step("open the achievements", () => Pages.Show(new PageAchieve.Args()));
        j.Wait(0.5f);
        j.Shoot("achievements");
        j.Step("switch to the honours", () => j.Tap("荣誉成就", settle: 0.5f));
        Assert.Equal(1, Pages.GetOpenPage<PageAchieve>()!.ShownTab);
        j.Shoot("honours");
        j.Step("back to the matches", () => j.Tap("比赛成就", settle: 0.5f));
        var reached = Autopilot.All<ItemAchieveTask>().First(row => row.CanCollect);
        // The id is copied now because the row object is reused: after collecting, reached.Task
        // stands for the chain's next achievement, and comparing it with itself would prove
        // nothing.
        uint before = reached.Task.ConfId;
        j.Step("collect a reached achievement", () => j.Tap(reached.CollectButton, settle: 1.5f));
        // The chain's next achievement takes the row.
        Assert.NotEqual(before, reached.Task.ConfId);
        j.Shoot("achievement-collected");
        Pages.CloseAllPage();
    }

    /// <summary>
    /// Sends an empty, a wrong and a valid code from the same page. The first two must leave the
    /// page open with its button usable for another try, and the valid one closes it.
    /// </summary>
    static void RedeemGiftCode(Journey j)
    {
        j.Step("open the settings", () => j.Tap("crest", settle: 1));
        j.Step("open the gift code", () => j.Tap("礼包码", settle: 1));
        var page = Pages.GetOpenPage<PageGiftCode>()!;
        j.Step("send an empty code", () => j.Tap("Btn_ok"));
        // Nothing is sent, and the player is told what is missing.
        Assert.True(j.Shows("请先输入礼包码"));
        Assert.True(j.Find("Btn_ok", page.Node).Interactable);
        j.Step("type a wrong code", () => j.Type("Input_Search", "NOTACODE"));
        j.Shoot("gift-code");
        j.Step("send the wrong code", () => j.Tap("Btn_ok", settle: 1));
        Assert.False(page.IsClose);
        Assert.True(j.Find("Btn_ok", page.Node).Interactable);
        // Counted after the two failed tries, so the one extra mail can be put down to the valid
        // code alone.
        int mails = MailManager.Instance.mailList.Count;
        j.Step("type a sample code", () => j.Type("Input_Search", "kickoff2026"));
        j.Step("redeem it", () => j.Tap("Btn_ok", settle: 1));
        Assert.True(page.IsClose);
        // The count shows that exactly one mail has come; the title check that follows shows that
        // it is the gift's.
        Assert.Equal(mails + 1, MailManager.Instance.mailList.Count);
        // The gift arrives in a mail that says it comes from the code.
        Assert.Single(
            MailManager.Instance.mailList,
            mail => MailText.Title(mail) == LanguageManager.GetLanguageString("礼包码奖励")
        );
        Pages.CloseAllPage();
        j.Wait(2.5f);
    }

    static void VisitGiftPacks(Journey j)
    {
        j.Step("open the gift packs", () => Pages.Show(new PageGiftPack.Args()));
        j.Wait(0.5f);
        Assert.Equal(0, Pages.GetOpenPage<PageGiftPack>()!.ShownTab);
        j.Shoot("gift-packs");
        Pages.CloseAllPage();
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ActivitiesAndSeasonRecharge(string language)
    {
        using var j = new Journey("activities", language).EnterClub();
        j.Step(
            "buy coins for the season's first tier",
            () =>
            {
                // Sets the season's total on the server directly, with no purchase made. 60 is
                // enough for the first tier and no further, which ReachedText confirms below with
                // "1".
                j.Arrange(call => call.Seasonal<SeasonPurchases>().Recharged = 60);
                // The client has not heard of the new total, so its activity info is marked as out
                // of date before the list is opened.
                ActivityManager.Instance.NeedNewActivityInfo = true;
            }
        );
        j.Step("open the activities", () => Pages.Show(new PageActivityList.Args()));
        j.Wait(0.5f);
        // Opened without an argument, the list lands on tab 1. PlayLuckyShot passes 0 instead.
        Assert.Equal(1, Pages.GetOpenPage<PageActivityList>()!.ShownTab);
        j.Shoot("regular");
        j.Step("open the limited tab", () => j.Tap("限时活动", settle: 0.5f));
        j.Shoot("limited");
        j.Step("open the season recharge", () => j.Tap("赛季累充", settle: 1));
        var page = Pages.GetOpenPage<PageSeasonPay>()!;
        Assert.Equal("1", page.ReachedText);
        j.Shoot("season-recharge");
        // Tiles that are not live are dropped, so the first and last of the list are ones that the
        // player can see.
        var tiles = Autopilot.All<ItemSeasonPaySub>().Where(tile => tile.Node.IsLive).ToList();
        // The two ends of the row are where a tip has the least room beside its tile. With five
        // tiles these are indices 0 and 4; the index only names the step and the failure message.
        foreach (var (asked, index) in new[] { (tiles[0], 0), (tiles[^1], tiles.Count - 1) })
        {
            j.Step($"ask about tile {index}", () => j.Tap(asked.TipButton, settle: 0.5f));
            Journey.AssertTipPointsAt(page.Tip, asked.ClaimButton, $"tile {index}");
        }
        j.Shoot("season-recharge-tip");
        page.Tip.Hide();
        // The tile is kept so that the same object can be asked again once the presenter is
        // closed: it must have turned from claimable to claimed.
        var tile = Autopilot.All<ItemSeasonPaySub>().First(tile => tile.Node.IsLive && tile.IsClaimable);
        j.Step("claim a reward of the tier reached", () => j.Tap(tile.ClaimButton, settle: 1));
        Assert.NotNull(Pages.GetOpenPage<PageSignInGetGoods>());
        j.Step("close the presenter", () => j.Tap("Btn_close", settle: 1));
        Assert.True(tile.IsClaimed);
        j.Shoot("season-recharge-claimed");
        Pages.CloseAllPage();
        PlayLuckyShot(j);
    }

    /// <summary>
    /// Plays the first level to its goal card and moves on to the next. The board is held
    /// throughout, while the overview, the purchase and the reward open and close over it.
    /// </summary>
    static void PlayLuckyShot(Journey j)
    {
        j.Step(
            "give the club shots and coins",
            () => j.Arrange(call => Holdings.Grant(call, (ItemIds.LuckyShotBalls, 12), (ItemIds.Coins, 500)))
        );
        j.Step("open the activities", () => Pages.Show(new PageActivityList.Args(0)));
        j.Wait(0.5f);
        j.Step("open the lucky shot", () => j.Tap("幸运射门", settle: 1));
        var board = Pages.GetOpenPage<PageLuckyShoot>()!;
        Assert.True(board.IsWaitingForStart);
        j.Shoot("lucky-shot");
        // The board is still waiting for its start, so this tap must be met with a hint and no
        // shot.
        j.Step("tap a card before the start", () => j.Tap(board.Board[0].Node, settle: 0.2f));
        Assert.True(j.Shows("请点击开始按钮"));
        j.Step("start level 1", () => j.Tap("Btn_start", settle: 0.3f));
        j.ShootStrip("shuffle", 4, 0.4f);
        // Waits for the board to report that it is free again instead of guessing how long the
        // shuffle takes. A card tapped while it is blocked might not count.
        j.WaitUntil(() => !board.IsBlocked);
        j.Step("shoot a card", () => j.Tap(board.Board[5].Node, settle: 2));
        Assert.True(board.Board[5].IsOpen());
        j.Shoot("card-shot");
        j.Step("open the reward overview", () => j.Tap("Btn_award", settle: 1));
        Assert.Equal(1, Pages.GetOpenPage<PageShootAward>()!.BottomTiles);
        j.Shoot("lucky-overview");
        j.Step("close it", () => Pages.GetOpenPage<PageShootAward>()!.Close());
        j.Wait(0.5f);
        j.Step("open the shot purchase", () => j.Tap("Btn_addBall", settle: 1));
        Assert.Equal(3, Pages.GetOpenPage<PageShootBuyTimes1>()!.Tiles.Count);
        j.Shoot("lucky-buy");
        j.Step("close the purchase", () => Pages.GetOpenPage<PageShootBuyTimes1>()!.Close());
        j.Wait(0.5f);
        j.Step(
            "shoot until the goal card",
            () =>
            {
                // Which card hides the goal is not known here, so the closed ones are tapped in
                // turn. The list is fixed beforehand because cards open as the loop runs, and it
                // leaves out card 5 if that is already open.
                foreach (var card in board.Board.Where(card => !card.IsOpen()).ToList())
                {
                    // Asked before each tap, so the loop stops once the reward is up. If the goal
                    // is the last card the loop simply runs out, and the assertion after the step
                    // covers both endings.
                    if (Pages.GetOpenPage<PageShootGetAward>() is not null)
                        break;
                    j.Tap(card.Node, settle: 0.2f);
                    j.WaitUntil(() => !board.IsBlocked);
                }
            }
        );
        Assert.NotNull(Pages.GetOpenPage<PageShootGetAward>());
        j.Wait(1.3f);
        j.Shoot("level-reward");
        j.Step(
            "go to the next level",
            () => j.Tap("Btn_ok", within: Pages.GetOpenPage<PageShootGetAward>()!.Node, settle: 1)
        );
        // ShownLevel counts from 0: the level started above as level 1 is 0 here, and 1 is the one
        // after it.
        Assert.Equal(1, board.ShownLevel);
        j.Shoot("next-level");
        Pages.CloseAllPage();
    }

    static void SignIn(Journey j)
    {
        j.Step("open the sign-in", () => Pages.Show<PageSignIn>());
        j.Wait(0.5f);
        j.Shoot("sign-in");
        var page = Pages.GetOpenPage<PageSignIn>()!;
        // Single fails both when no row is marked as today and when several are.
        Assert.Single(page.Rows, row => row.IsToday);
        j.Step("collect today's reward", () => j.Tap("Btn_ok", settle: 1));
        Assert.NotNull(Pages.GetOpenPage<PageSignInGetGoods>());
        j.Shoot("sign-in-reward");
        j.Step("close the presenter", () => j.Tap("Btn_close", settle: 1));
        Assert.True(ActivityManager.Instance.GetCollectedType());
        // The page object from before the presenter is asked again, so its rows must have been
        // brought up to date while it lay underneath.
        Assert.Equal(1, page.Rows.Count(row => row.IsTaken));
        j.Shoot("signed-in");
        Pages.CloseAllPage();
    }
}
