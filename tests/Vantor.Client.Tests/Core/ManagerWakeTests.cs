/*
 * Checks the tree that GlobalObject builds, where a node stands for a manager even while its
 * component is missing. The tests wake managers by asking for them or through WakeAll, then read
 * the nodes. Runtime is shared static state, so it is reset before and after each test.
 */
namespace Vantor.Client.Tests.Core;

/// <summary>Managers made to wake on need: the services at once, any other when first asked for, the rest together.</summary>
public sealed class ManagerWakeTests : IDisposable
{
    public ManagerWakeTests()
    {
        Runtime.Reset();
        Device.Locale = "zh-CN";
    }

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// Single throws when no node or two nodes bear the name, so null means a node whose manager
    /// still sleeps.
    /// </summary>
    static Component? Woken(Node root, string name) => root.Children.Single(node => node.Name == name).Get<Component>();

    [Fact]
    public void Only_the_services_wake_until_a_manager_is_asked_for()
    {
        var root = GlobalObject.Create(wakeOnNeed: true);
        Assert.NotNull(Woken(root, nameof(ObserverManager)));
        Assert.NotNull(Woken(root, nameof(SoundController)));
        Assert.Null(Woken(root, nameof(ClubManager)));

        Assert.True(TeamManager.Exists);
        // Arguments are evaluated from left to right, so Instance is asked for before the node is
        // read.
        Assert.Same(ClubManager.Instance, Woken(root, nameof(ClubManager)));
        Assert.Null(Woken(root, nameof(NetManager)));

        GlobalObject.WakeAll();
        Assert.All(root.Children, node => Assert.NotNull(node.Get<Component>()));
    }

    [Fact]
    public void Managers_woken_out_of_turn_keep_their_places_so_they_are_destroyed_in_order()
    {
        // The order of managers made the usual way is the measure for the second tree.
        var order = GlobalObject.Create().Children.Select(node => node.Name).ToArray();
        var root = GlobalObject.Create(wakeOnNeed: true);
        _ = UIEffectManager.Instance;
        GlobalObject.WakeAll();
        Assert.Equal(order, root.Children.Select(node => node.Name));
        Assert.All(root.Children, node => Assert.Equal(node.Name, node.Get<Component>()!.GetType().Name));
    }

    [Fact]
    public void A_sleeping_manager_wakes_neither_on_another_thread_nor_after_the_managers_are_gone()
    {
        var root = GlobalObject.Create(wakeOnNeed: true);
        // Starts as true, so false proves that the thread ran and got its answer.
        bool asked = true;
        var other = new Thread(() => asked = ClubManager.Exists);
        other.Start();
        other.Join();
        Assert.False(asked);
        Assert.Null(Woken(root, nameof(ClubManager)));

        GlobalObject.Destroy();
        Assert.False(ClubManager.Exists);
        Assert.Null(ClubManager.Instance);
    }
}
