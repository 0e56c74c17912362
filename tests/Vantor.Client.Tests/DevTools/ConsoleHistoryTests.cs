/*
 * Exercises TestOrderData, a list of typed entries plus the last one used, which is saved and
 * loaded as text under a key. Calling Restart twice on one temporary folder shows that the data
 * comes back from storage and not from memory. The other tests load what is missing, damaged or
 * empty, and expect an empty history instead of null or an exception.
 */
using Vantor.Client.DevTools;
using Vantor.Client.Tests.Core;

namespace Vantor.Client.Tests.DevTools;

public class ConsoleHistoryTests : CoreTest
{
    [Fact]
    public void A_history_keeps_unique_entries_in_first_added_order_and_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory();
        Restart(folder.FullName);
        var commands = new TestOrderData();
        // The second "give 1" is dropped, while "Give 1" stays because entries are compared with
        // case.
        foreach (string order in (string[])["give 1", "reset", "give 1", "Give 1"])
            commands.AddUser(order);
        // Text that is not in the list does not become the last entry, so the load below falls
        // back to the first.
        commands.SetLastUser("nothing typed");
        commands.Save(CanvasTestTool.OrderKey);
        new TestOrderData { orders = ["http://a/1"], lastOrder = "http://a/1" }.Save(CanvasTestTool.OrderUrlKey);

        Restart(folder.FullName);
        var loaded = TestOrderData.Load(CanvasTestTool.OrderKey);
        Assert.Equal(["give 1", "reset", "Give 1"], loaded.orders);
        // With no entry used yet, the first stands in.
        Assert.Equal("give 1", loaded.lastOrder);

        loaded.RemoveOrder("reset");
        // Removing an absent entry must change nothing and not throw.
        loaded.RemoveOrder("never there");
        loaded.Save(CanvasTestTool.OrderKey);
        Assert.Equal(["give 1", "Give 1"], TestOrderData.Load(CanvasTestTool.OrderKey).orders);
        // A delete in one list leaves the other alone.
        Assert.Equal(["http://a/1"], TestOrderData.Load(CanvasTestTool.OrderUrlKey).orders);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_history_never_stored_or_damaged_loads_empty()
    {
        Assert.Empty(TestOrderData.Load("VANTOR_orderData_missing").orders);
        // The JSON breaks off inside the array, as after an interrupted write.
        LocalSave.SaveData_string(CanvasTestTool.OrderKey, "{\"orders\": [");
        var damaged = TestOrderData.Load(CanvasTestTool.OrderKey);
        Assert.Equal(("", 0), (damaged.lastOrder, damaged.orders.Count));
        // Loading damaged text is expected to report an error, so the record is emptied before the
        // test ends.
        Errors.Clear();
    }

    [Fact]
    public void An_empty_history_is_stored_unchanged()
    {
        // With no entries there is no first one to stand in, so the last entry stays an empty
        // string.
        new TestOrderData().Save(CanvasTestTool.OrderKey);
        var loaded = TestOrderData.Load(CanvasTestTool.OrderKey);
        Assert.Equal(("", 0), (loaded.lastOrder, loaded.orders.Count));
    }
}
