/*
 * Opens the client's dialogs one after another in a single club session per language,
 * photographing them on the way. The three helpers called first also press buttons and check the
 * outcome, while Look merely opens a page, takes its picture and closes it. As all share one page
 * manager, a step has to leave its dialog closed before the next begins.
 */
using Vantor.Client.Shop;

namespace Vantor.Tour;

/// <summary>The dialogs that every feature opens.</summary>
public class DialogsJourney
{
    static PageManager Pages => PageManager.Instance;

    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void AlertsRewardsAndShortages(string language)
    {
        using var journey = new Journey("dialogs", language).EnterClub();
        AnswerQuestions(journey);
        ReceiveRewards(journey);
        BuyWhatIsLacking(journey);
        Look(journey, "where-to-get", PageConfig.PageResourceAlert, Conf.DeletionTipType.DeleBusinessPoint);
        Look(journey, "stars-explained", PageConfig.PageSpInfoTip1, 1);
        Look(journey, "granted", PageConfig.PageGetGoodsAlert, Gain(GameItemManager.StrengthItemId, 5));
        Look(
            journey,
            "help",
            PageConfig.PageGeneralHelp,
            Text("说明"),
            Text(Client.Transfers.TransferManager.AgainTip)
        );
        Look(
            journey,
            "success",
            PageConfig.PageGeneralSuccess,
            Text("成功"),
            Text("购买成功"),
            "imgae_other_12",
            Text("确定")
        );
        Look(journey, "talk", PageConfig.PageNormalTalk, Text("请按指引操作哦"), true);
        Look(
            journey,
            "items",
            PageConfig.PageGetItems,
            new List<Proto.Item> { Gain(1, 50), Gain(2, 5_000_000_000), Gain(3, 2) }
        );
        Look(journey, "offers", nameof(PageLackOfItem), GameItemManager.MoraleItemId, true);
        Look(journey, "timing", PageConfig.PageLackOfCoin);
    }

    static void AnswerQuestions(Journey journey)
    {
        // Both dialogs add to this one counter, so the final check for 2 covers the answers to the
        // alert and to the item box together.
        int confirmed = 0;
        var alert = (PageNormalAlert)
            Pages.ShowPage(PageConfig.PageNormalAlert, Text("提醒"), Text(Client.Transfers.TransferManager.AgainTip))!;
        alert.SetDoubleType(() => confirmed++);
        journey.Wait(0.5f);
        journey.Shoot("alert");
        journey.Tap("Btn_ok2");

        PageUseItemMessageBox.Show()!.SetData(GameItemManager.StrengthItemId, 2, () => confirmed++);
        journey.Wait(0.5f);
        journey.Shoot("use-item");
        journey.Tap("确定");
        Assert.Equal(2, confirmed);
    }

    static void ReceiveRewards(Journey journey)
    {
        // Amounts are ten times the id, so item 3 brings 30; item 2 alone brings 1,500,000, which
        // puts a long number on a tile.
        List<Proto.Item> eight =
        [
            .. Enumerable.Range(1, 8).Select(id => Gain((uint)id, id == 2 ? 1_500_000 : 10 * id)),
        ];
        Pages.ShowPage(PageConfig.PageSignInGetGoods, 0, eight);
        // The tiles must have reached full opacity by the end of this wait, as the check below
        // demands an alpha of exactly 1.
        journey.Wait(2);
        var tiles = Autopilot.All<SignInAwardItem>().ToList();
        Assert.All(tiles, tile => Assert.Equal(1, ((Widget)tile.Node.Children[0]).Alpha));
        journey.Tap(tiles[3]);
        journey.Shoot("reward");
        journey.Tap("Btn_close");
        journey.Shoot("flying");
        // No page may count as active straight after the close, even though the wait that follows
        // still gives the picture time to settle.
        Assert.False(Pages.IsHavePageActive());
        journey.Wait(2);
    }

    static void BuyWhatIsLacking(Journey journey)
    {
        var inventory = GameItemManager.Instance;
        long packs = inventory.GetStrengthBoxNum();
        // Asking for one pack more than the club holds has to fail, and the call itself brings up
        // the shortage dialog that the next steps photograph and tap.
        Assert.False(inventory.CompareStrengthBox(packs + 1));
        journey.Wait(0.5f);
        journey.Shoot("not-enough");
        journey.Tap(Autopilot.All<ShopItem>().First());
        journey.Shoot("buy");
        journey.Tap("btn_buy");
        Assert.True(inventory.GetStrengthBoxNum() > packs);
        journey.Tap("close");
        journey.Wait(3);
        Look(journey, "coin-packs", PageConfig.PagePropNotEnoughMsgBox, GameItemManager.CoinItemId, false);
    }

    /// <summary>
    /// The extra arguments go to the page unchanged; with none given, it receives an empty array.
    /// </summary>
    static void Look(Journey journey, string name, string page, params object[] args)
    {
        var opened = Pages.ShowPage(page, args)!;
        journey.Wait(1.8f);
        journey.Shoot(name);
        opened.Close();
    }

    /// <summary>
    /// The count is a long, so that 5,000,000,000, beyond 32 bits, can be shown.
    /// </summary>
    static Proto.Item Gain(uint itemId, long count) => new() { ItemId = itemId, AddCount = count };

    static string Text(string key) => LanguageManager.GetLanguageString(key);
}
