/*
 * Plays the battle pass through the client's own pages against a local server, and checks the
 * outcome in the client's managers. ClaimBuyAndFollowTasks is one long run whose stages build on
 * each other: a grant on the server, a free claim, the premium purchase and a premium claim, then
 * the helpers that buy a level and follow tasks. The other test drops the link right after a
 * payment and after a claim, then compares client and server. Results are read once a step's
 * settle time has passed.
 */
using Vantor.Client.LiveOps;
using Vantor.LocalServer;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.LiveOps;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>The battle pass: its rewards, the premium pass, the footballer choice, a bought level and its tasks.</summary>
public class PassJourney
{
    /// <summary>
    /// Looked up on each use, so that no manager is held here between tests.
    /// </summary>
    static PageManager Pages => PageManager.Instance;

    static PassportManager Passport => PassportManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void ClaimBuyAndFollowTasks(string language)
    {
        using var j = new Journey("pass", language).EnterClub();
        j.Step(
            "give the club credit points, coins and pass experience",
            () =>
            {
                j.Arrange(call =>
                {
                    Holdings.Grant(call, (ItemIds.CreditPoints, 2_000), (ItemIds.Coins, 5_000));
                    BattlePasses.AddExp(call.Seasonal<PassState>(), 250);
                });
                // The grant changed the server's state, so the client has to ask for the pass
                // again. The level read further down rests on this answer, hence the wait.
                Passport.RequestBattlePassInfo(null);
                j.Wait(0.5f);
            }
        );
        j.Step("open the shop's offers", () => Pages.Show(new PageShop.Args(PageShop.OffersTab)));
        j.Wait(1);
        j.Step(
            "tap the battle-pass card",
            () =>
                j.Tap(
                    Autopilot.All<shopItem3>().First(card => card.productType == shopItem3.BattlePass).Node,
                    settle: 1
                )
        );
        var page = Pages.GetOpenPage<PagePassport>()!;
        Assert.Equal(0, page.ShownTab);
        j.Shoot("rewards");

        uint reached = Passport.PassportInfo.Level;
        var tab = Autopilot.All<SubPassportAward>().Single();
        // With level 3 reached, this asks about 3 premium, 3 free and 5 premium, so a reward
        // beyond the level reached is covered too.
        foreach (
            var (level, premium) in new[] { ((int)reached, true), ((int)reached, false), ((int)reached + 2, true) }
        )
        {
            var row = Row(level);
            string what = $"level {level}'s {(premium ? "premium" : "free")} reward";
            j.Step($"ask about {what}", () => j.Tap(premium ? row.PremiumTipButton : row.FreeTipButton, settle: 0.5f));
            // The button that opens the tip is not what the tip must point at: that is the premium
            // tile or the free reward's button.
            Journey.AssertTipPointsAt(tab.Tip, premium ? row.PremiumTile : row.FreeButton, what);
        }
        j.Shoot("reward-tip");
        tab.Tip.Hide();
        j.Step("claim the free reward of the level reached", () => j.Tap(Row((int)reached).FreeButton, settle: 1));
        Assert.NotNull(Pages.GetOpenPage<PageSignInGetGoods>());
        j.Step("close the presenter", () => j.Tap("Btn_close", settle: 1));
        Assert.True(Passport.NormalAwardDic[reached].Collected);

        // The pass is not yet bought, so this tap leads to the purchase page. After the purchase,
        // the same kind of button claims the reward of level 2.
        j.Step("tap a locked premium reward", () => j.Tap(Row((int)reached).PremiumButton, settle: 1));
        Assert.NotNull(Pages.GetOpenPage<PageBuyVipPassport>());
        j.Shoot("premium");
        PremiumTilesLineUp(Pages.GetOpenPage<PageBuyVipPassport>()!);
        j.Step(
            "buy the premium pass",
            () =>
            {
                j.Tap("Btn_buyPassport");
                j.Tap("btn_ok", settle: 1.5f);
            }
        );
        Assert.True(Passport.PassportInfo.Unlock);
        Assert.NotNull(Pages.GetOpenPage<PagePassportAfterPay>());
        // The tab is looked up again instead of reusing `tab`, so the check reads what stands
        // there after the purchase. Single also fails if a second tab is left over.
        Assert.False(Autopilot.All<SubPassportAward>().Single().OffersPremium);
        j.Shoot("premium-bought");
        // The search is kept within the notice, because Btn_close is a name that other pages use
        // as well.
        j.Step("close the notice", () => j.Tap("Btn_close", within: Pages.GetOpenPage<PagePassportAfterPay>()!.Node));
        j.Wait(5);

        j.Step(
            "scroll to level 2",
            () =>
            {
                // Row finds live rows only, so level 2 has to be scrolled into view before it can
                // be tapped. The row of the level reached serves as the way up to the list.
                Row((int)reached).Widget.GetAbove<VirtualList>()!.ScrollToIndex(0);
                j.Wait(0.5f);
            }
        );
        j.Step("claim the attribute of level 2", () => j.Tap(Row(2).PremiumButton, settle: 1));
        var choice = Pages.GetOpenPage<PageSPPlayerAward>()!;
        Assert.NotEmpty(choice.Candidates);
        j.Shoot("footballer-choice");
        j.Step(
            "choose the first footballer and confirm",
            () =>
            {
                j.Tap(Autopilot.All<PlayerAddAttrItem>().First(row => row.Node.IsLive).Node);
                j.Tap("Btn_Add", settle: 1.5f);
            }
        );
        Assert.True(Passport.PayAwardDic[2].Collected);
        j.Shoot("star-up");
        // The star-up page may not be open at this point, in which case there is nothing to close.
        Pages.GetOpenPage<PagePlayerStarUp>()?.Close();
        j.Wait(1);

        // The order matters: the first two helpers go on from the open pass page, and
        // FollowSeasonTask ends by closing all pages.
        BuyLevel(j);
        CollectDailyTask(j);
        FollowSeasonTask(j);
    }

    [Fact]
    public void ALinkLostInThePaymentOrTheCollectLosesNothing()
    {
        using var j = new Journey("pass-link").EnterClub();
        j.Step(
            "pay for a coin pack and lose the link at once",
            () =>
            {
                Pages.Show(new PageShop.Args());
                j.Wait(1);
                j.Tap(Autopilot.All<ShopItem>().First(cell => cell.PaidId > 0 && cell.Node.IsLive).Node);
                // With no settle time the link drops before the client is given time to take in
                // the answer.
                j.Tap("btn_ok", settle: 0);
                j.Server.DropLink(Journey.Uid);
                // The client must first notice the loss, since Online can still be true right
                // after the drop; only then is the return to the club awaited.
                j.WaitUntil(() => !LoginManager.Online, atMost: 300);
                j.AwaitClub();
            }
        );
        // No amount is expected here, only that both sides hold the same. Whether the payment went
        // through before the drop is left open.
        AssertHoldingsMatch(j);
        j.Step(
            "buy again",
            () =>
            {
                Pages.Show(new PageShop.Args());
                j.Wait(1);
                j.Tap(Autopilot.All<ShopItem>().First(cell => cell.PaidId > 0 && cell.Node.IsLive).Node);
                j.Tap("btn_ok", settle: 1.5f);
            }
        );
        AssertHoldingsMatch(j);
        Pages.CloseAllPage();

        j.Step(
            "claim the first free reward and lose the link at once",
            () =>
            {
                Pages.Show(new PagePassport.Args());
                j.Wait(1);
                j.Tap(Row(1).FreeButton, settle: 0);
                j.Server.DropLink(Journey.Uid);
                j.WaitUntil(() => !LoginManager.Online, atMost: 300);
                j.AwaitClub();
            }
        );
        // The claim may or may not have reached the server before the drop, so the server's record
        // decides what to expect. If level 1 is recorded there, the client must show it collected
        // and no longer claimable; if not, it must still be claimable.
        bool collected = j.Server.Run(Journey.Uid, call => call.Seasonal<PassState>().FreeCollected.Contains(1));
        Assert.Equal(collected, Passport.NormalAwardDic[1].Collected);
        j.Step("open the pass again", () => Pages.Show(new PagePassport.Args()));
        j.Wait(1);
        Assert.Equal(!collected, Row(1).FreeClaimable);
        AssertHoldingsMatch(j);
        Pages.CloseAllPage();
    }

    static void AssertHoldingsMatch(Journey j)
    {
        // Copied inside the server call, so the loop compares a snapshot and not the live
        // inventory.
        var held = j.Server.Run(Journey.Uid, call => call.State<Inventory>().Counts.ToDictionary());
        foreach (var (item, count) in held)
            Assert.Equal(count, GameItemManager.Instance.GetItemNum(item));
    }

    // Tiles with one line of words and with two stand level, and no words reach beyond their tile.
    static void PremiumTilesLineUp(PageBuyVipPassport page)
    {
        var tiles = page.Tiles.Where(tile => tile.Node.IsLive).ToList();
        // Without this check the loops below would pass on a page that shows no tiles.
        Assert.NotEmpty(tiles);
        // Rounding the centres gathers the tiles of one line: 119.8 and 120.2 both fall under 120.
        // Within a line, the tops of the tiles may then differ by less than 1.
        foreach (var line in tiles.GroupBy(tile => MathF.Round(tile.Widget.CanvasRect.Center.Y)))
        {
            var tops = line.Select(tile => tile.Tile.CanvasRect.Max.Y).ToList();
            Assert.True(tops.Max() - tops.Min() < 1, $"the premium tiles of a line stand at {string.Join(", ", tops)}");
        }
        foreach (var tile in tiles)
        {
            // Half a unit is allowed on each side: for a tile from 10 to 110, words from 9.6 to
            // 110.4 pass and words starting at 9.4 fail.
            var (words, box) = (tile.Words.CanvasRect, tile.Tile.CanvasRect);
            Assert.False(tile.Words.Overflows, $"\"{tile.Words.Text}\" is cut");
            Assert.True(
                words.Min.X >= box.Min.X - 0.5f && words.Max.X <= box.Max.X + 0.5f,
                $"\"{tile.Words.Text}\" at {words} is wider than its tile {box}"
            );
        }
    }

    /// <summary>
    /// First throws when no live row has the level, so the pass page must be open and the row
    /// scrolled into view.
    /// </summary>
    static ItemPassportAward Row(int level) =>
        Autopilot.All<ItemPassportAward>().First(row => row.Node.IsLive && row.Level == level);

    static void BuyLevel(Journey j)
    {
        // Read before the purchase, as the base for the checks after it.
        uint level = Passport.PassportInfo.Level;
        j.Step("open the level purchase", () => j.Tap("Btn_buyLevel", settle: 1));
        var buy = Pages.GetOpenPage<PagePassportBuyLevel>()!;
        j.Step(
            "buy a level",
            () =>
            {
                j.Tap("Btn_buy");
                j.Tap("Btn_ok2", settle: 0.2f);
            }
        );
        // The settle time before this is kept to 0.2 so that the effect is still running here; a
        // longer one could miss it.
        Assert.True(buy.InEffect);
        j.ShootStrip("buy-level", 4, 0.4f);
        j.WaitUntil(() => !buy.InEffect);
        Assert.Equal(level + 1, Passport.PassportInfo.Level);
        // From level 3 the purchase leads to 4, and the page must then offer "4 5 6".
        Assert.Equal($"{level + 1} {level + 2} {level + 3}", buy.Levels);
        j.Step("close it", () => buy.Close());
        j.Wait(2);
    }

    static void CollectDailyTask(Journey j)
    {
        // The whole count the task asks for is added on the server in one go, so no footballer's
        // page needs to be opened.
        var row = Tables.All.DailyTask.First(row => row.Type == Conf.TaskType.ViewPlayer);
        j.Step(
            "see a footballer for today's task",
            () => j.Arrange(call => TaskProgress.Add(call, row.Type, row.Cond.Count))
        );
        j.Step("open the daily tasks", () => j.Tap("每日任务", settle: 1));
        j.Step(
            "collect it",
            () =>
                j.Tap(
                    Autopilot.All<ItemPassportTask>().First(task => task.Node.IsLive && task.CanCollect).CollectButton,
                    settle: 0.5f
                )
        );
        j.ShootStrip("exp-bar", 3, 0.5f);
        j.Wait(2);
    }

    static void FollowSeasonTask(Journey j)
    {
        j.Step("open the season tasks", () => j.Tap("赛季任务", settle: 1));
        j.Shoot("season-tasks");
        j.Step(
            "go to a season task",
            () =>
                j.Tap(
                    Autopilot
                        .All<ItemPassportTask>()
                        .First(task => task.Node.IsLive && task.JumpButton.Active)
                        .JumpButton,
                    settle: 1
                )
        );
        // The jump leads wherever the chosen task points, so all pages are closed instead of one
        // known by its type.
        Pages.CloseAllPage();
        j.Wait(1);
    }
}
