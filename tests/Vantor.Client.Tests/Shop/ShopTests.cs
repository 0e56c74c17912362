/*
 * Covers the shop catalogue, its icons and month cards, and the first recharge packs with their
 * rewards. Shop state arrives as received messages, while GivePacks builds pack state from a short
 * text and hands it straight to the first charge manager. Expiry is tested against server time,
 * which has to be received before the card so that the clock and the card agree.
 */
namespace Vantor.Client.Tests.Shop;

public sealed class ShopTests : ManagerTest
{
    static ShopManager Shop => ShopManager.Instance;

    static FirstChargeManager FirstCharge => FirstChargeManager.Instance;

    /// <summary>Packs from 1201 on, each as the statuses of its rewards, or "-" when it is not bought.</summary>
    static void GivePacks(string packs) =>
        FirstCharge.InitByToc(
            packs
                .Split(' ')
                .Select(
                    (statuses, tab) =>
                        new Proto.FirstRechargePack
                        {
                            ConfigId = FirstChargeManager.FirstPackId + (uint)tab,
                            RechargeTime = statuses == "-" ? 0 : 1,
                            Rewards =
                            {
                                statuses.Select(status => new Proto.FirstRechargePack.Types.Reward
                                {
                                    Status = status - '0',
                                }),
                            },
                        }
                )
        );

    [Fact]
    public void A_list_replaces_the_catalogue_and_files_goods_by_tab()
    {
        // Only goods 1 have a row, under tab 4; goods 77 have none and therefore land under NoTab.
        ShopTables.Instance.Initialize(
            new()
            {
                ShopItemList =
                {
                    new Conf.ShopItemListDefine { Id = 1, Tab = 4 },
                },
            }
        );
        Proto.Shop.Types.Items Goods(params uint[] ids) =>
            new() { Items_ = { ids.Select(id => new Proto.Shop.Types.Item { ConfigId = id }) } };

        // The tab comes from the table row, not from the category key of the message: goods 1 come
        // under keys 2 and 3 and give tab 4 two entries.
        Receive(new Proto.ShopListResponse { CategorizedItems = { [2] = Goods(1, 77), [3] = Goods(1) } });
        Assert.Equal((2, 1), (Shop.GetShopDatasByTab(4)!.Count, Shop.GetShopDatasByTab(ShopTables.NoTab)!.Count));

        Receive(new Proto.ShopListResponse { CategorizedItems = { [2] = Goods(77) } });
        // Nothing of the earlier list survives, and a tab without goods is null, not an empty
        // list.
        Assert.Null(Shop.GetShopDatasByTab(4));
    }

    [Theory]
    [InlineData(1, 0, "coin_7")]
    [InlineData(1, 9, "coin_1")]
    [InlineData(3, 8, "shiqi_4")]
    [InlineData(11, 2, "transfer14")]
    public void Goods_have_a_pile_for_their_place(int id, int index, string sprite) =>
        Assert.Equal(sprite, ShopManager.GetShopIcon(id, index));

    [Fact]
    public void A_month_card_ends_at_its_expiry()
    {
        const Proto.MonthCard.Types.Type Normal = Proto.MonthCard.Types.Type.Normal;
        // The clock starts one second before the expiry. Playing one second reaches it exactly,
        // and at that moment the card has already ended.
        Receive(new Proto.ServerTimeResponse { Time = 1_800_000_000 });
        Receive(new Proto.RechargeNotify { MonthCards = { new Proto.MonthCard { ExpireTime = 1_800_000_001 } } });
        Assert.True(Shop.IsHaveMonthCard(Normal));

        Play(1);
        Assert.False(Shop.IsHaveMonthCard(Normal));
        // A type for which no card was received reports -1.
        Assert.Equal(-1, Shop.GetMonthCardLimitTime(Proto.MonthCard.Types.Type.Privilege));
    }

    /// <summary>
    /// Each digit is a reward's status, where 1 can be claimed and 2 is already collected. With 101
    /// the index is 3, the later of the two claimable rewards. A finished first pack opens the next
    /// tab, and when all three are finished the page goes back to tab 0.
    /// </summary>
    [Theory]
    [InlineData("- - -", 0, false, 1)]
    [InlineData("221 - -", 0, true, 3)]
    [InlineData("101 - -", 0, true, 3)]
    [InlineData("222 - -", 1, false, 1)]
    [InlineData("222 222 222", 0, false, 1)]
    public void The_first_recharge_page_opens_where_something_is_left(string packs, int tab, bool claimable, int index)
    {
        GivePacks(packs);
        Assert.Equal(
            (tab, (claimable, index)),
            (FirstCharge.GetPageIndex(), FirstCharge.CheckIsCanGet(FirstChargeManager.FirstPackId))
        );
    }

    [Fact]
    public void Every_accepted_collection_in_flight_calls_back()
    {
        GivePacks("111");
        int calls = 0;
        for (int idx = 1; idx <= 3; idx++)
            FirstCharge.RequestFirstRechargePackCollect(FirstChargeManager.FirstPackId, idx, _ => calls++);
        // Three requests meet four replies. The refusal uses up the second request without a
        // callback, and the last reply finds nobody waiting, so two calls remain.
        foreach (int code in new[] { 0, 4, 0, 0 })
            Receive(
                new Proto.FirstRechargePackCollectResponse { Code = code, ConfigId = FirstChargeManager.FirstPackId }
            );

        Assert.Equal((2, 1), (calls, FirstCharge.GetPageIndex()));
    }
}
