/*
 * Exercises the event bus through one string event: direct broadcasts, listeners tied to an
 * owner's life, and broadcasts put off until the next frame step. Each listener adds to the heard
 * list, so its content shows both who was called and in what order.
 */
namespace Vantor.Client.Tests.Core;

public class EventBusTests : CoreTest
{
    static readonly EventName<string> Tired = ObserverConfig.change_strength;

    readonly List<string> heard = [];

    [Fact]
    public void A_broadcast_calls_the_listeners_it_started_with_in_order()
    {
        // Each broadcast removes one Hear, the last one added, but still calls everyone it started
        // with. So "a" is heard twice, "b" once, before "middle", and "c" only by the middle
        // listener.
        Tired.AddListener(_ => Tired.RemoveListener(Hear));
        Tired.AddListener(Hear);
        Tired.AddListener(id => heard.Add("middle"));
        Tired.AddListener(Hear);
        Tired.Broadcast("a");
        Tired.Broadcast("b");
        Tired.Broadcast("c");
        Assert.Equal(["a", "middle", "a", "b", "middle", "middle"], heard);
    }

    [Fact]
    public void A_name_has_one_argument_list_for_as_long_as_it_has_listeners()
    {
        var sameName = new EventName<int>(Tired.Key);
        Tired.AddListener(Hear);
        // While string listeners hold the name, an int broadcast reaches nobody and an int
        // listener is refused. Removing the last listener frees the name for another type.
        sameName.Broadcast(1);
        Assert.Throws<InvalidCastException>(() => sameName.AddListener(_ => { }));
        Tired.RemoveListener(Hear);
        sameName.AddListener(number => Hear($"{number}"));
        sameName.Broadcast(2);
        Assert.Equal(["2"], heard);
    }

    [Fact]
    public void Owned_listeners_follow_their_owner()
    {
        var owner = new Node().Under(Stage.Persistent).Attach<Speaker>();
        // Adding the same listener twice for one owner counts once. Hiding the owner silences it,
        // but the other listener goes on until the owner is destroyed.
        Tired.ListenWhileShown(owner, Hear);
        Tired.ListenWhileShown(owner, Hear);
        Tired.ListenUntilDestroyed(owner, id => Hear(id.ToUpperInvariant()));
        Tired.Broadcast("a");
        owner.Active = false;
        Tired.Broadcast("b");
        owner.Node.DestroyNow();
        Tired.Broadcast("c");
        Assert.Equal(["a", "A", "B"], heard);
    }

    [Fact]
    public void Later_broadcasts_merge_within_a_frame_and_survive_a_failing_listener()
    {
        Tired.AddListener(Hear);
        Tired.AddListener(_ => throw new InvalidOperationException());
        foreach (string id in (string[])["a", "b"])
        {
            ObserverManager.Instance.LaterBroadcast(Tired, id);
            // The first argument given within a frame wins.
            ObserverManager.Instance.LaterBroadcast(Tired, "ignored");
            Runtime.Step(0);
        }
        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void Destroying_a_replaced_singleton_leaves_its_successor()
    {
        var first = ObserverManager.Instance;
        var second = Stage.Persistent.Attach<ObserverManager>();
        // The older instance must not clear Instance when it goes, since that now points to the
        // second.
        first.DestroyNow();
        Assert.Same(second, ObserverManager.Instance);
        second.DestroyNow();
        Assert.False(ObserverManager.Exists);
        Tired.Broadcast("nobody listens, nothing fails");
    }

    void Hear(string id) => heard.Add(id);
}
