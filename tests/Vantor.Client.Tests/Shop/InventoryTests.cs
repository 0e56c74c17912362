/*
 * Exercises the inventory manager through the messages that feed it. The constructor loads an item
 * table with two rows and a first list holding 100 coins, so each test starts from that one held
 * item. Tests then push changes or replies and read back totals, groups by type, raised events and
 * the revision. The manager is reached through its singleton, so the state a test sees is whatever
 * the messages before it left there.
 */
namespace Vantor.Client.Tests.Shop;

public sealed class InventoryTests : ManagerTest
{
    const uint Coins = GameItemManager.CoinItemId;
    const uint Shirt = 500;
    /// <summary>
    /// Has no row in the item table: such an item is still held and counted, but its change raises
    /// none of the events the tests listen for.
    /// </summary>
    const uint Unlisted = 999;

    public InventoryTests()
    {
        Conf.ItemDefine[] rows =
        [
            new() { Id = Coins, Type = Conf.ItemType.Gold },
            new() { Id = Shirt, Type = Conf.ItemType.Jersey },
        ];
        ItemTable.Instance.Initialize(new() { Item = { rows } });
        Receive(new Proto.InventoryResponse { Items = { Item(Coins, 100) } });
    }

    static GameItemManager Inventory => GameItemManager.Instance;

    static Proto.Item Item(uint id, long count, long gain = 0) =>
        new()
        {
            ItemId = id,
            Count = count,
            AddCount = gain,
        };

    static void Push(params Proto.Item[] items) => Receive(new Proto.ItemChangeNotify { Items = { items } });

    /// <summary>
    /// Additive mode adds the gain to what is held: 100 coins and a gain of 5 make 105, and the
    /// total of 130 is ignored. A shirt that is not held yet takes its total of 2 even then.
    /// </summary>
    [Theory]
    [InlineData(Coins, 130, 5, false, 130)]
    [InlineData(Coins, 130, 5, true, 105)]
    [InlineData(Coins, 0, 0, false, 0)]
    [InlineData(Shirt, 2, 1, true, 2)]
    [InlineData(Shirt, 0, 0, false, 0)]
    [InlineData(Unlisted, 3, 3, false, 3)]
    public void An_item_takes_its_total_or_adds_its_gain(uint id, long count, long gain, bool additive, long held)
    {
        Inventory.AddOrRemoveItem_set(Item(id, count, gain), isChange: true, additive);
        // A total of zero must remove the entry, not leave one that counts zero.
        Assert.Equal((held, held > 0), (Inventory.GetItemNum(id), Inventory.GetItem(id) != null));
    }

    [Fact]
    public void Each_change_raises_the_event_of_its_type()
    {
        List<string> events = [];
        ObserverConfig.change_coin.AddListener(() => events.Add($"coins {Inventory.GetCoin()}"));
        ObserverConfig.change_item.AddListener(item => events.Add($"item {item.ItemId}"));
        ObserverConfig.change_redDot.AddListener(
            (key, on, _) => events.AddRange(on && key.EndsWith("clothSetup") ? [key] : [])
        );

        Push(Item(Coins, 40), Item(Shirt, 1), Item(Unlisted, 1));

        // Distinct keeps first appearances in order, so an event may repeat without failing the
        // test.
        Assert.Equal(["coins 40", "clubSetup.clothSetup", "item 500"], events.Distinct());
        Assert.True(Inventory.GetItems_type(Conf.ItemType.Jersey)!.Single().IsNew);
    }

    [Fact]
    public void A_refused_list_changes_nothing_and_an_empty_one_empties()
    {
        // A non-zero code refuses the list, so the 100 coins stay; the accepted list below has no
        // items and replaces everything with nothing.
        Receive(new Proto.InventoryResponse { Code = 3 });
        Assert.True(Inventory.CompareCoin(100));
        Receive(new Proto.InventoryResponse());
        Assert.False(Inventory.CompareCoin(1));
    }

    [Fact]
    public void Replies_act_on_their_own_requests_and_a_refusal_consumes_its_own()
    {
        Push(Item(Shirt, 1), Item(Unlisted, 1));
        Array.ForEach([Coins, Shirt], Inventory.RequestItemDel);
        // Without user info the third request leaves nothing waiting. The refusal answers the
        // coins, the next reply removes the shirt, and the last finds no request, so the unlisted
        // item stays.
        LoginManager.Instance.userInfo = null;
        Inventory.RequestItemDel(Unlisted);

        Receive(new Proto.ItemDelResponse { Code = 4 });
        Receive(new Proto.ItemDelResponse());
        Receive(new Proto.ItemDelResponse());

        Assert.Equal([Coins, Unlisted], Inventory.Items.Keys);
    }

    [Fact]
    public void A_held_back_reward_can_tell_that_its_total_has_arrived()
    {
        long heldBackAt = Inventory.Revision;
        Push(Item(Coins, 150));
        Assert.Equal(
            (true, false),
            (Inventory.HasTotalSince(Coins, heldBackAt), Inventory.HasTotalSince(Shirt, heldBackAt))
        );

        // A full list settles the total of an item it does not even name.
        Receive(new Proto.InventoryResponse());
        Assert.True(Inventory.HasTotalSince(Shirt, heldBackAt));
    }

    // Coins and money change many times a session; only an item that comes or goes regroups what is held by type.
    [Fact]
    public void A_count_that_changes_in_place_allocates_nothing_and_the_groups_follow_what_comes_and_goes()
    {
        Push(Item(Shirt, 1));
        var coins = Item(Coins, 0);
        long spent = 0;
        // The first pass only warms up and is not measured. The count never reaches zero, so the
        // coins stay held throughout.
        for (int pass = 0; pass < 2; pass++)
        {
            for (long count = 1; count <= 20; count++)
            {
                coins.Count = count;
                long before = GC.GetAllocatedBytesForCurrentThread();
                Inventory.AddOrRemoveItem_set(coins, isChange: true);
                spent += pass == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        Assert.Equal((0, 20), (spent, Inventory.GetCoin()));
        Assert.Equal(20, Inventory.GetItems_type(Conf.ItemType.Gold)!.Single().Count);

        Push(Item(Shirt, 0));
        // A group that loses its last item is null, not empty.
        Assert.Null(Inventory.GetItems_type(Conf.ItemType.Jersey));
        Push(Item(Shirt, 2));
        Assert.Equal(2, Inventory.GetItems_type(Conf.ItemType.Jersey)!.Single().Count);
    }
}
