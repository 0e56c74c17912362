/*
 * Keeps, for each event key, an array of listeners and calls them when the event is broadcast.
 * Adding and removing read the array through CheckedListeners, which rejects a foreign delegate
 * type, and write a new one through Store, which also drops listeners whose owner is destroyed.
 * Each Broadcast overload passes its arguments to Call; each LaterBroadcast overload queues such a
 * call for the end of the frame, one per key.
 */
namespace Vantor.Client.Core;

/// <summary>
/// The event bus. Listeners are called at once, in the order added; one that throws ends the broadcast.
/// Main thread only.
/// </summary>
[GlobalManager(GlobalManagerAttribute.Service - 1)]
public sealed class ObserverManager : SingletonComponent<ObserverManager>
{
    /// <summary>
    /// The delegate type is also what tells listeners apart at run time:
    /// ObserverCallback&lt;int&gt; and ObserverCallback&lt;string&gt; cannot share a key.
    /// </summary>
    public delegate void ObserverCallback();
    public delegate void ObserverCallback<A>(A a);
    public delegate void ObserverCallback<A, B>(A a, B b);
    public delegate void ObserverCallback<A, B, C>(A a, B b, C c);

    // The arrays are replaced, never changed, so a running broadcast keeps the listeners it started with.
    readonly Dictionary<string, Listener[]> eventTable = [];
    /// <summary>
    /// Keys whose broadcast is waiting for the frame's end or running just then.
    /// </summary>
    readonly HashSet<string> remainLaterBroadcastEventList = [];

    /// <summary>Of all events together, less those whose owner is gone.</summary>
    internal int ListenerCount =>
        eventTable.Values.Sum(listeners => listeners.Count(listener => listener.Owner?.IsDestroyed != true));

    /// <summary>
    /// Does not look for duplicates: a handler added twice is called twice and has to be removed
    /// twice.
    /// </summary>
    public void AddListener<TCallback>(BusEvent<TCallback> eventType, TCallback handler)
        where TCallback : Delegate => Store(eventType.Key, [.. CheckedListeners(eventType), new(handler)]);

    /// <summary>Removes the latest registration of the handler, if there is one.</summary>
    public void RemoveListener<TCallback>(BusEvent<TCallback> eventType, TCallback handler)
        where TCallback : Delegate
    {
        var listeners = CheckedListeners(eventType);
        // Compares the handler alone, whatever its owner. With h, x, h stored, index 2 is found
        // and h, x remains.
        int index = Array.FindLastIndex(listeners, listener => listener.Handler.Equals(handler));
        if (index >= 0)
            Store(eventType.Key, [.. listeners[..index], .. listeners[(index + 1)..]]);
    }

    public void Broadcast(EventName eventType) => Call(eventType, 0, static (handler, _) => handler());

    public void Broadcast<A>(EventName<A> eventType, A a) => Call(eventType, a, static (handler, a) => handler(a));

    public void Broadcast<A, B>(EventName<A, B> eventType, A a, B b) =>
        Call(eventType, (a, b), static (handler, with) => handler(with.a, with.b));

    public void Broadcast<A, B, C>(EventName<A, B, C> eventType, A a, B b, C c) =>
        Call(eventType, (a, b, c), static (handler, with) => handler(with.a, with.b, with.c));

    /// <summary>Broadcasts once at the end of this frame; of several calls in a frame the first wins.</summary>
    public void LaterBroadcast(EventName eventType) => Later(eventType.Key, () => Broadcast(eventType));

    public void LaterBroadcast<A>(EventName<A> eventType, A a) => Later(eventType.Key, () => Broadcast(eventType, a));

    public void LaterBroadcast<A, B>(EventName<A, B> eventType, A a, B b) =>
        Later(eventType.Key, () => Broadcast(eventType, a, b));

    public void LaterBroadcast<A, B, C>(EventName<A, B, C> eventType, A a, B b, C c) =>
        Later(eventType.Key, () => Broadcast(eventType, a, b, c));

    /// <summary>
    /// Leaves waiting broadcasts queued; they look up their listeners only when they run.
    /// </summary>
    public void Cleanup() => eventTable.Clear();

    internal void AddOwnedListener<TCallback>(
        BusEvent<TCallback> eventType,
        TCallback handler,
        Component owner,
        bool onlyWhileShown
    )
        where TCallback : Delegate
    {
        var listeners = CheckedListeners(eventType);
        var added = new Listener(handler, owner, onlyWhileShown);
        // Equality covers handler, owner and flag, so the same handler added both while shown and
        // until destroyed makes two entries.
        if (!listeners.Contains(added))
            Store(eventType.Key, [.. listeners, added]);
    }

    void Call<TCallback, TArguments>(
        BusEvent<TCallback> eventType,
        TArguments arguments,
        Action<TCallback, TArguments> call
    )
        where TCallback : Delegate
    {
        if (!eventTable.TryGetValue(eventType.Key, out var listeners))
            return;
        foreach (var listener in listeners)
        {
            // Asked anew before each call, so an owner destroyed by an earlier listener is
            // skipped. A listener removed during the broadcast is still called, as this array
            // keeps it.
            if (listener.IsListening && listener.Handler is TCallback handler)
                call(handler, arguments);
        }
    }

    Listener[] CheckedListeners<TCallback>(BusEvent<TCallback> eventType)
        where TCallback : Delegate
    {
        var listeners = eventTable.GetValueOrDefault(eventType.Key, []);
        // Checking the first entry is enough: every addition passes through here, so an array
        // never mixes delegate types.
        return listeners is [{ Handler: not TCallback }, ..]
            ? throw new InvalidCastException($"The listeners of \"{eventType}\" take other arguments.")
            : listeners;
    }

    void Store(string key, Listener[] listeners)
    {
        listeners = Array.FindAll(listeners, static listener => listener.Owner?.IsDestroyed != true);
        if (listeners.Length > 0)
            eventTable[key] = listeners;
        else
            eventTable.Remove(key);
    }

    void Later(string key, Action broadcast)
    {
        // While the key is in the set, further calls are dropped together with their arguments.
        if (remainLaterBroadcastEventList.Add(key))
            Run(DoLaterBroadcast(key, broadcast));
    }

    IEnumerator<Wait> DoLaterBroadcast(string key, Action broadcast)
    {
        yield return Wait.FrameEnd;
        Log.Guard(broadcast);
        // Released only after the listeners have run, so a LaterBroadcast of the same event from
        // inside one of them is not queued.
        remainLaterBroadcastEventList.Remove(key);
    }

    readonly record struct Listener(Delegate Handler, Component? Owner = null, bool OnlyWhileShown = false)
    {
        /// <summary>
        /// Without an owner it listens until removed.
        /// </summary>
        public bool IsListening => Owner is null || (OnlyWhileShown ? Owner.IsRunning : !Owner.IsDestroyed);
    }
}
