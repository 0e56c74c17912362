/*
 * Buys what the shop sells through its own buttons and checks the outcome in the window, in the
 * client's managers and in the server's state. The long walk keeps one club through all the tabs,
 * so its helpers rely on where the step before left off: TapCard needs the offers tab open, and
 * the owned looks are checked after one was bought on discount. The first recharge has a walk of
 * its own, with a fresh club. The last test buys nothing: it raises one question after another,
 * reads its words and declines. Credit points and coins are granted on the server beforehand, as
 * the purchases are paid with them.
 */
using Vantor.Client.LiveOps;
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;

namespace Vantor.Tour;

/// <summary>The shop's four tabs: currencies, looks of the club and of its footballers, and the offers.</summary>
public class ShopJourney
{
    static PageManager Pages => PageManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void BuyCurrenciesLooksAndCards(string language)
    {
        using var j = new Journey("shop", language).EnterClub();
        j.Step(
            "give the club credit points and coins",
            () =>
                j.Arrange(call =>
                {
                    // Granted inside a call on the server, which is where the purchases are
                    // charged.
                    Holdings.Grant(call, (ItemIds.CreditPoints, 2_000), (ItemIds.Coins, 5_000));
                })
        );
        j.Step(
            "open the shop from the bottom bar",
            () => j.Tap(MainUIController.Instance.GetTarget(enGameSystem.shangcheng)!, settle: 1)
        );
        var shop = Pages.GetOpenPage<PageShop>()!;
        Assert.Equal((int)PageShop.CurrencyTab, shop.ShownTab);
        j.Shoot("currency");
        // Coins are counted to the coin here as on the grounds and every other counter.
        string exact = $"{GameItemManager.Instance.GetCoin()}";
        Assert.Contains(shop.Widget.GetBelow<Label>(), label => label.IsLive && label.Text == exact);

        long money = GameItemManager.Instance.GetMoney();
        j.Step(
            "buy a money pack",
            () =>
            {
                // The pack is chosen by what it holds and not by its place, so a new order of the
                // shelf does not matter.
                var pack = Autopilot.All<ShopItem>().First(cell => cell.Goods?.ItemId == GameItemManager.MoneyItemId);
                Reveal(j, pack.Widget);
                j.Tap(pack.Node);
                j.Tap("btn_buy", settle: 1);
            }
        );
        // Only a rise is asked for, since the size of the pack is set by the shop's table.
        Assert.True(GameItemManager.Instance.GetMoney() > money);

        long coins = GameItemManager.Instance.GetCoin();
        j.Step(
            "buy a coin pack with credit points",
            () =>
            {
                // A PaidId above zero marks goods paid for with credit points. A tap on them leads
                // straight to the question, without the btn_buy step that the money pack has.
                var pack = Autopilot.All<ShopItem>().First(cell => cell.PaidId > 0);
                Reveal(j, pack.Widget);
                j.Tap(pack.Node);
            }
        );
        j.Shoot("coin-pack-confirm");
        j.Step("the question shows the coins it buys", () => Assert.NotEmpty(Autopilot.All<ItemValueItem>()));
        j.Step("pay with credit points", () => j.Tap("btn_ok", settle: 1));
        Assert.True(GameItemManager.Instance.GetCoin() > coins);
        j.Shoot("coin-pack");

        j.Step("open the club's looks", () => j.Tap("俱乐部形象", settle: 1));
        j.Shoot("club-looks");
        var looks = (SubPageShopBase)Autopilot.All<SubPageShop_club>().Single();
        // A folded section's "More" points down, to what it unfolds; an unfolded one's up.
        Assert.All(looks.Groups.Where(group => group.ShowsMoreButton), group => AssertPoints(group, down: true));
        j.Step("unfold a section", () => j.Tap("btn_showMore", settle: 1));
        // Single also proves that just one section is unfolded, and returns it.
        AssertPoints(Assert.Single(looks.Groups, group => group.IsExpanded), down: false);
        j.Shoot("unfolded");
        j.Step(
            "buy a look on discount that the club lacks",
            () =>
            {
                // The cell must be on show, belong to this tab, not be owned yet and carry a
                // discount. Without the discount the later check on owned looks would have no case
                // to work on.
                var look = Autopilot
                    .All<shopItem2>()
                    .First(cell =>
                        cell.Node.IsLive
                        && cell.Node.IsUnder(looks.Node)
                        && !cell.ShowsOwnedMark
                        && cell.DiscountText.Length > 0
                    );
                Reveal(j, look.Widget);
                j.Tap(look.Node);
                j.Tap("btn_buy", settle: 1);
                // Looks at the same cell that was tapped: the mark has to appear on it without the
                // tab being opened again.
                Assert.True(look.ShowsOwnedMark);
            }
        );
        AssertOwnedShowsNoDiscount(looks);
        j.Shoot("bought-look");
        j.Step("open the footballers' looks", () => j.Tap("球员形象", settle: 1));
        j.Shoot("footballer-looks");

        j.Step("open the offers", () => j.Tap("礼包", settle: 1));
        j.Shoot("offers");
        j.Step(
            "ask to buy the month card from its card",
            () => j.Tap(Autopilot.All<shopItem3>().First(card => card.productType == shopItem3.NormalCard).Node)
        );
        Assert.Contains(
            Autopilot.All<ItemValueItem>(),
            tile => tile.Node.IsLive && tile.goodName == LanguageManager.GetLanguageString("月卡")
        );
        j.Shoot("month-card-confirm");
        j.Step("buy it", () => j.Tap("btn_ok", settle: 1));
        Assert.True(ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Normal));
        j.Shoot("month-card");
        // The alert may not have opened, hence the null check; if it has, it would lie over the
        // cards tapped next.
        j.Step("close the card's alert", () => Pages.GetOpenPage<PageGetGoodsAlert>()?.Close());
        BuyPrivilegeCard(j);
        BuySpecialOffer(j);
        PreviewStadiumPack(j);
        Pages.CloseAllPage();

        // At the end of all the purchases the client's count of each item must equal the server's.
        // This catches a charge or a grant that the server booked but the client never heard of.
        // ToDictionary copies the counts while still inside the call.
        var held = j.Server.Run(Journey.Uid, call => call.State<Inventory>().Counts.ToDictionary());
        foreach (var (item, count) in held)
            Assert.Equal(count, GameItemManager.Instance.GetItemNum(item));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void BuyAndCollectFirstRecharge(string language)
    {
        using var j = new Journey("first-recharge", language).EnterClub();
        j.KeepsDailyPopups = true;
        j.Step(
            "give the club credit points",
            () => j.Arrange(call => Holdings.Grant(call, (ItemIds.CreditPoints, 500)))
        );
        j.Step("open the first recharge", () => Pages.Show(new PageFirstCharge.Args()));
        j.Wait(1);
        var page = Pages.GetOpenPage<PageFirstCharge>()!;
        // The tabs are hidden until the first pack is bought, and the same property is expected to
        // be true after it.
        Assert.False(page.ShowsTabs);
        Journey.AssertOnScreen(j.Find("Btn_buy"), "the first pack's Buy button");
        j.Shoot("first-recharge");
        j.Step(
            "buy the first pack",
            () =>
            {
                // The first tap only raises the question; paying takes the second.
                j.Tap("Btn_buy");
                j.Tap("btn_ok", settle: 1.5f);
            }
        );
        j.Step("open it again", () => Pages.Show(new PageFirstCharge.Args()));
        j.Wait(1);
        // The page was fetched before the purchase, so this relies on the reopened page being that
        // same object with its contents renewed.
        Assert.True(page.ShowsTabs);
        Assert.True(page.CanCollect);
        j.Shoot("first-recharge-bought");
        j.Step("collect the footballer", () => j.Tap("Btn_Get", settle: 3));
        j.Shoot("first-recharge-footballer");
        j.Step("close the reveal", () => j.TapAt(default, settle: 5));
        Assert.Contains(TeamManager.Instance.teamPlayerDataSelf.allPlayer, player => player.number > 0);
        // The reward can be collected only once, so the button's condition must be false again.
        Assert.False(page.CanCollect);
        j.Shoot("first-recharge-collected");
        j.Step("look at the third pack", () => j.Tap("礼包三", settle: 1.5f));
        j.Shoot("third-pack");
        Pages.CloseAllPage();
    }

    // Every purchase asks by the name of what it buys, whatever it is paid in and whichever box asks: coin goods of
    // each tab of the shop, the lucky shots and the challenge's supply pack, each kind of paid offer, friendship goods,
    // challenge tickets and a pass level. A look is named with its kind, as a crest and a kit share their names.
    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EveryPurchaseAsksByTheNameOfWhatItBuys(string language)
    {
        using var j = new Journey("purchase-questions", language).EnterClub();
        j.Step(
            "give the club coins, credit points and friendship points",
            () =>
                j.Arrange(call =>
                    Holdings.Grant(
                        call,
                        (ItemIds.Coins, 50_000),
                        (ItemIds.CreditPoints, 5_000),
                        (ItemIds.FriendshipPoints, 500)
                    )
                )
        );
        // Gives a text in the language of the run, so the expected names follow the language as
        // the questions do.
        static string Name(string key) => LanguageManager.GetLanguageString(key);
        // Goes from the shop's row to one of its goods, from there to the item's table, and
        // translates the name found there. A row that does not exist throws, which points to a
        // changed table.
        string Item(uint row, int good = 0) =>
            Name(
                ItemTable
                    .Instance.GetItemData(ShopTables.Instance.GetShopItemByConfigId(row)!.ItemDetail[good].Id)!
                    .Name
            );
        // Sends the message for a shop item being clicked, so any row can be asked for without
        // opening its tab or finding its cell.
        void Goods(uint row) =>
            ObserverConfig.shopItemClick.Broadcast(ShopGoods.Of(ShopTables.Instance.GetShopItemByConfigId(row)!));
        void Paid(uint id) => PlatformPurchaseManager.Instance.Buy(id);
        // Shared between the two delegates of the last case: asking sets it and naming reads it.
        // At pass level 4 it becomes 5, and the question must contain 5. This is why the names are
        // functions, called only after the question is up.
        uint level = 0;
        (string Case, Action Ask, Func<string[]> Names)[] purchases =
        [
            ("crest", () => Goods(3105), () => [Item(3105)]),
            ("kit", () => Goods(3201), () => [Item(3201)]),
            ("poster", () => Goods(3601), () => [Item(3601)]),
            ("hairstyle", () => Goods(3502), () => [Item(3502)]),
            ("money", () => Goods(2021), () => [Item(2021)]),
            ("lucky-shots", () => Goods(9002), () => [Name("幸运射门券")]),
            ("supply-pack", () => Goods(9101), () => [Name("挑战补给包")]),
            ("coin-pack", () => Paid(1001), () => [Name("金币"), "60"]),
            ("month-card", () => Paid(1011), () => [Name("月卡")]),
            ("privilege-card", () => Paid(1012), () => [Name("特权月卡")]),
            ("battle-pass", () => Paid(1300), () => [Name("高级通行证")]),
            ("starter-offer", () => Paid(1101), () => [Name("新手礼包")]),
            ("first-recharge", () => Paid(1202), () => [Name("超值礼包")]),
            (
                "stadium-pack",
                () => Paid(1401),
                () => [Name(ShopTables.Instance.GetStadiumPackDefineByProductId(1401)!.Name)]
            ),
            (
                "friendship-goods",
                () =>
                    Pages.Show(
                        new Vantor.Client.Social.PageBuySomethingBox.Args(
                            new Proto.Shop.Types.Item
                            {
                                ItemId = ItemIds.MoralePack,
                                Count = 3,
                                Price = 20,
                            },
                            Vantor.Client.Social.PageBuySomethingBox.FriendPoints,
                            20
                        )
                    ),
                () => [Name(ItemTable.Instance.GetItemData(ItemIds.MoralePack)!.Name), "3"]
            ),
            (
                "tickets",
                () =>
                {
                    // Tickets are sold on a page of their own. The second pack on show is taken,
                    // whose question has to give its number, 5.
                    Pages.ShowPage(PageConfig.PageChallengeTimes);
                    j.Wait(0.5f);
                    j.Tap(Autopilot.All<ItemChallengeBuyTimes>().Where(pack => pack.Node.IsLive).ElementAt(1).Node);
                },
                () => [Name("挑战券"), "5"]
            ),
            (
                "pass-level",
                () =>
                {
                    // The level is known only once the answer has arrived, so the page opens from
                    // the callback and the level is read after the wait.
                    PassportManager.Instance.RequestBattlePassInfo(_ => Pages.Show<PagePassportBuyLevel>());
                    j.Wait(1);
                    level = PassportManager.Instance.PassportInfo.Level + 1;
                    j.Tap("Btn_buy");
                },
                () => [$"{level}"]
            ),
        ];
        // Keeps each question's words, so that two of them can be compared when the loop has
        // ended.
        Dictionary<string, string> asked = [];
        foreach (var (which, ask, names) in purchases)
        {
            j.Step(
                $"ask to buy the {which}",
                () =>
                {
                    ask();
                    j.Wait(0.6f);
                }
            );
            j.Shoot($"asks-for-the-{which}");
            j.Step(
                $"the question names the {which}",
                () =>
                {
                    // A question is recognised by its mark, full-width in Chinese and plain
                    // otherwise, with trailing blanks ignored. This finds it in any box, without
                    // knowing which one asks.
                    string[] questions =
                    [
                        .. Journey
                            .All<Label>()
                            .Where(label =>
                                label.IsLive && label.Text.TrimEnd().EndsWith(language == "zh" ? '？' : '?')
                            )
                            .Select(label => label.Text),
                    ];
                    string[] named = names();
                    // One label must hold all the names: for the coin pack both the word for coins
                    // and 60. Names spread over two labels do not count, and the empty string
                    // stands for none found.
                    asked[which] = questions.FirstOrDefault(question => named.All(question.Contains)) ?? "";
                    // On failure the message lists the questions that were on show, which tells a
                    // wrong name from a question that never came.
                    Assert.True(
                        asked[which].Length > 0,
                        $"No question names {string.Join(" and ", named)}: {string.Join(" | ", questions)}"
                    );
                }
            );
            j.Step(
                $"decline the {which}",
                () =>
                {
                    // Some questions come in the message box and others on a page. The box is
                    // declined with its own button, and closing all pages deals with the rest, so
                    // the next case starts from a clear screen.
                    if (MsgBoxManager.Instance.IsShowing)
                        j.Tap("取消");
                    Pages.CloseAllPage();
                    j.Wait(0.5f);
                }
            );
        }
        // The crest and the kit must really share a name, or the next check would prove nothing:
        // their questions would differ by the names alone.
        Assert.Equal(Item(3105), Item(3201));
        Assert.NotEqual(asked["crest"], asked["kit"]);
    }

    static void BuyPrivilegeCard(Journey j)
    {
        j.Step("open the privilege card", () => TapCard(j, card => card.productType == shopItem3.PrivilegeCard));
        Assert.NotNull(Pages.GetOpenPage<PageMonthCardVip>());
        j.Shoot("privilege-card");
        j.Step(
            "buy the privilege card",
            () =>
            {
                // The card's page has a button to buy, and the question it raises has another that
                // pays; the names differ only in their capital.
                j.Tap("Btn_ok");
                j.Tap("btn_ok", settle: 1.5f);
            }
        );
        Assert.True(ShopManager.Instance.IsHaveMonthCard(Proto.MonthCard.Types.Type.Privilege));
        Assert.NotNull(Pages.GetOpenPage<PageMonthCardBuySucc>());
        j.Shoot("privilege-bought");
        // The search is held to the notice because Btn_ok is also the name of the button on the
        // card's own page.
        j.Step("close the notice", () => j.Tap("Btn_ok", within: Pages.GetOpenPage<PageMonthCardBuySucc>()!.Node));
        j.Wait(5);
    }

    static void BuySpecialOffer(Journey j)
    {
        // Takes the first card in the range of special offers, which ends below the stadium pack's
        // type.
        j.Step("open a special offer", () => TapCard(j, card => card.productType is > 100 and < shopItem3.StadiumPack));
        var page = Pages.GetOpenPage<PageSpGiftPackageBuy>()!;
        var pack = ShopTables.Instance.SpecialOfferPackageList.Single(pack => pack.ProductId == page.paidId);
        // The steps that follow suit the starter pack, so this fails early if another offer has
        // come to stand first.
        Assert.Equal(Conf.SpecialOfferType.Newbie, pack.Type);
        j.Shoot("special-offer");

        // The question before paying names the starter pack beside its items.
        j.Step("ask to buy it", () => j.Tap("Btn_ok", within: page.Node, settle: 1));
        Assert.Contains(
            Autopilot.All<ItemValueItem>(),
            tile => tile.Node.IsLive && tile.goodName == LanguageManager.GetLanguageString(pack.GiftName)
        );
        // Its items read as one group, on one line under the pack's name, in every language.
        var contents = Autopilot.All<ItemValueItem>().Where(tile => tile.Node.IsLive && tile.goodName is null).ToList();
        Assert.True(contents.Count > 2);
        var name = Autopilot.All<ItemValueItem>().Single(tile => tile.Node.IsLive && tile.goodName is not null);
        // The centres are rounded to whole units, so 310.2 and 309.8 count as one line, while a
        // tile wrapped onto a second line gives a second value.
        Assert.Single(contents.Select(tile => MathF.Round(((Widget)tile.Node).CanvasRect.Center.Y)).Distinct());
        // Y grows upwards: the top edge of a tile must lie below the bottom edge of the tile with
        // the name.
        Assert.All(
            contents,
            tile => Assert.True(((Widget)tile.Node).CanvasRect.Max.Y < ((Widget)name.Node).CanvasRect.Min.Y)
        );
        j.Shoot("special-offer-confirm");
        j.Step("buy it", () => j.Tap("btn_ok", settle: 1.5f));
        Assert.NotNull(Pages.GetOpenPage<PageSignInGetGoods>());
        j.Shoot("special-offer-rewards");
        j.Step("close the presenter", () => j.Tap("Btn_close", settle: 1));
        j.Wait(5);

        // A card bought up to its limit says so on its price, and a tap only says why.
        var card = Autopilot.All<shopItem3>().First(card => card.Node.IsLive && card.specialOffer?.Count >= 1);
        Reveal(j, card.Widget);
        Assert.Equal("(1/1)", card.Count);
        Assert.True(card.ShowsSoldOut);
        Assert.True(j.Shows("已售罄"));
        j.Shoot("special-offer-sold-out");
        // Settles for only 0.3 seconds, so that the short message is still on screen when it is
        // looked for.
        j.Step("tap the sold-out card", () => j.Tap(card.Node, settle: 0.3f));
        Assert.True(j.Shows("购买次数已达上限"));
        // The tap must not open the offer's page, from which it could be bought again.
        Assert.Null(Pages.GetOpenPage<PageSpGiftPackageBuy>());
        j.Wait(3);
    }

    /// <summary>
    /// Opens the pack three times: to preview the stadium and leave, to ask and decline, and to
    /// buy. The purchase comes last, as it changes what the club holds.
    /// </summary>
    static void PreviewStadiumPack(Journey j)
    {
        j.Step("open the stadium pack", () => TapCard(j, card => card.productType == shopItem3.StadiumPack));
        var page = Pages.GetOpenPage<PageStadiumPackageBuy>()!;
        Assert.DoesNotContain(page.Rewards, tile => tile.Item.ItemId == 0);
        j.Shoot("stadium-pack");
        j.Step(
            "preview the stadium",
            () =>
            {
                j.Tap("Btn_preView");
                j.WaitUntil(() => page.IsPreviewing);
                j.Wait(1.5f);
            }
        );
        j.Shoot("stadium-preview");
        j.Step("close the pack", () => page.Close());
        j.Wait(2);
        // Closing the page during a preview must also lead back to the club's own grounds.
        Assert.Equal(EnGameSceneType.MainScene, SceneSwitchManager.CurrentGameScene);

        // The question before paying names the stadium beside the pack's items.
        j.Step("open the stadium pack again", () => TapCard(j, card => card.productType == shopItem3.StadiumPack));
        j.Step(
            "ask to buy it",
            () => j.Tap("Btn_ok", within: Pages.GetOpenPage<PageStadiumPackageBuy>()!.Node, settle: 1)
        );
        Assert.Contains(Autopilot.All<ItemValueItem>(), tile => tile.Node.IsLive && tile.goodName is not null);
        j.Shoot("stadium-pack-confirm");
        j.Step("decline", () => j.Tap("取消", settle: 1));
        Assert.False(MsgBoxManager.Instance.IsShowing);

        // Bought, the pack is charged and grants its stadium, coins and money once, and the rewards name the stadium
        // beside them.
        j.Step("open the stadium pack once more", () => TapCard(j, card => card.productType == shopItem3.StadiumPack));
        var offer = Pages.GetOpenPage<PageStadiumPackageBuy>()!;
        // Read now, while the offer is open, because the purchase puts another page in its place.
        uint stadium = offer.Stadium;
        // Taken from the server before paying, so that the differences afterwards come from this
        // purchase alone.
        var before = j.Server.Run(Journey.Uid, call => Held(call));
        j.Step("ask again", () => j.Tap("Btn_ok", within: offer.Node, settle: 1));
        // No settling time here: the tile's arrival begins with the rewards page, and a pause
        // would miss it.
        j.Step("buy it", () => j.Tap("btn_ok", settle: 0));
        j.Step("see the stadium arrive as the coins and money do", () => AssertTheStadiumArrives(j));
        var rewards = Pages.GetOpenPage<PageSignInGetGoods>()!;
        string name = LanguageManager.GetLanguageString(FieldTable.Instance.GetFiledDefine(stadium)!.Name);
        Assert.Equal([name], rewards.GoodNames);
        j.Shoot("stadium-pack-rewards");
        var after = j.Server.Run(Journey.Uid, call => Held(call));
        Assert.DoesNotContain(stadium, before.Stadiums);
        Assert.Contains(stadium, after.Stadiums);
        // The pack's row is found by the stadium it grants. Single fails if no paid row grants it,
        // or if several do.
        var pack = ShopTables.Instance.ShopPaidList.Single(row => row.ItemDetail.Any(good => good.Stadium == stadium));
        // Adds up all the goods of one item, since a pack may list it more than once; an item it
        // lacks gives 0.
        long Gain(uint item) => pack.ItemDetail.Where(good => good.Id == item).Sum(good => (long)good.Count);
        // Keeps the sums below from passing on nothing: with a gain of 0, equal balances would
        // prove no grant.
        Assert.True(Gain(ItemIds.Coins) > 0 && Gain(ItemIds.Cash) > 0);
        Assert.Equal(before.Coins + Gain(ItemIds.Coins), after.Coins);
        Assert.Equal(before.Money + Gain(ItemIds.Cash), after.Money);
        // A price with a fraction is charged rounded up: 29.9 would cost 30 credit points.
        Assert.Equal(before.CreditPoints - (long)Math.Ceiling(pack.Rmb), after.CreditPoints);
        // The server has the stadium by now; this checks that the client has learnt of it as well.
        Assert.Contains(stadium, GameDataManager.Instance.clubData.Stadiums);
        j.Step("close the rewards", () => j.Tap("Btn_close", settle: 1));
        j.Wait(3);
    }

    // The stadium's tile, which leads the rewards, comes in as each item's does: unseen as the page opens, then falling
    // into place from far larger as it fades in, and resting whole once all have come.
    static void AssertTheStadiumArrives(Journey j)
    {
        j.WaitUntil(() => Pages.GetOpenPage<PageSignInGetGoods>() is not null);
        var tile = Assert.Single(Pages.GetOpenPage<PageSignInGetGoods>()!.GoodTiles);
        var seen = new List<(float Alpha, float Scale)>();
        // The condition serves as a sampler, noting the tile's opacity and size each time it is
        // asked. It ends at the 46th sample, or fails after 3 seconds.
        j.WaitUntil(
            () =>
            {
                seen.Add((tile.Alpha, tile.LocalScale.X));
                return seen.Count > 45;
            },
            atMost: 3
        );
        // One sample must be half faded in and more than twice its size, so a tile that simply
        // appears fails. The last must be at rest, so the samples have to outlast the movement.
        Assert.Contains(seen, shown => shown.Alpha is > 0 and < 1 && shown.Scale > 2);
        Assert.Equal((1, 1), seen[^1]);
    }

    /// <summary>
    /// Runs inside a call on the server. The stadiums are copied into a new list: the live one
    /// would gain the bought stadium later, and the state from before would then seem to have had
    /// it.
    /// </summary>
    static (List<uint> Stadiums, long Coins, long Money, long CreditPoints) Held(Vantor.LocalServer.Call call) =>
        (
            [.. call.State<Vantor.LocalServer.Club.Profile>().Club.Stadiums],
            Holdings.Count(call, ItemIds.Coins),
            Holdings.Count(call, ItemIds.Cash),
            Holdings.Count(call, ItemIds.CreditPoints)
        );

    static void AssertPoints(ShopItemGroup group, bool down)
    {
        var arrow = group.MoreArrow;
        Assert.Same(Glyphs.Get(Glyph.ChevronDown), arrow.Sprite);
        // The sprite is the downward chevron in both states, so only its rotation tells them
        // apart. Unturned, UnitY stays (0, 1) and means down; a half turn makes it (0, -1) and
        // means up. The tolerance of 0.01 absorbs the rounding of the turn.
        var pointing = Vector2.Transform(Vector2.UnitY, arrow.Rotation);
        Assert.True(Vector2.Distance(pointing, down ? Vector2.UnitY : -Vector2.UnitY) < 0.01f, $"points {pointing}");
    }

    // What the club has is not for sale again: no cell that shows it owned shows a discount, while some such cell's
    // goods are on discount.
    static void AssertOwnedShowsNoDiscount(SubPageShopBase looks)
    {
        var owned = Autopilot
            .All<shopItem2>()
            .Where(cell => cell.Node.IsLive && cell.Node.IsUnder(looks.Node) && cell.ShowsOwnedMark)
            .ToList();
        // Asks first for an owned look whose goods are on discount; without one, the check on all
        // of them would pass and say nothing.
        Assert.Contains(owned, cell => ShopTables.Instance.GetShopItemByConfigId(cell.Goods.ConfigId)?.Tag == 2);
        Assert.All(owned, cell => Assert.Equal("", cell.DiscountText));
    }

    static void TapCard(Journey j, Func<shopItem3, bool> which)
    {
        // First throws if no such card is on show, so the offers tab must be open. Of several that
        // match, the first is taken.
        var card = Autopilot.All<shopItem3>().First(card => card.Node.IsLive && which(card));
        Reveal(j, card.Widget);
        j.Tap(card.Node, settle: 1);
    }

    static void Reveal(Journey j, Widget widget)
    {
        // A widget outside any scroll view is left where it is. The short wait lets the list come
        // to rest, so that the tap meets the widget in its final place.
        widget.GetAbove<ScrollView>()?.ScrollTo(widget);
        j.Wait(0.3f);
    }
}
