using static Vantor.Client.Core.ObserverManager;

namespace Vantor.Client.Core;

/// <summary>
/// An event's name together with the shape of its listeners, so that a wrong argument list does not compile.
/// Its methods go to the bus, and do nothing while there is none.
/// </summary>
public abstract class BusEvent<TCallback>(string key)
    where TCallback : Delegate
{
    public string Key => key;

    private protected static ObserverManager? Bus => ObserverManager.Instance;

    public void AddListener(TCallback handler) => Bus?.AddListener(this, handler);

    public void RemoveListener(TCallback handler) => Bus?.RemoveListener(this, handler);

    /// <summary>Listens whenever the owner is shown, with nothing to remove. Asking twice adds it once.</summary>
    public void ListenWhileShown(Component owner, TCallback handler) =>
        Bus?.AddOwnedListener(this, handler, owner, onlyWhileShown: true);

    /// <summary>Listens for the owner's whole life, with nothing to remove. Asking twice adds it once.</summary>
    public void ListenUntilDestroyed(Component owner, TCallback handler) =>
        Bus?.AddOwnedListener(this, handler, owner, onlyWhileShown: false);

    public override string ToString() => key;
}

/// <summary>An event without arguments.</summary>
public sealed class EventName(string key) : BusEvent<ObserverCallback>(key)
{
    public void Broadcast() => Bus?.Broadcast(this);
}

/// <summary>An event with one argument.</summary>
public sealed class EventName<A>(string key) : BusEvent<ObserverCallback<A>>(key)
{
    public void Broadcast(A a) => Bus?.Broadcast(this, a);
}

/// <summary>An event with two arguments.</summary>
public sealed class EventName<A, B>(string key) : BusEvent<ObserverCallback<A, B>>(key)
{
    public void Broadcast(A a, B b) => Bus?.Broadcast(this, a, b);
}

/// <summary>An event with three arguments.</summary>
public sealed class EventName<A, B, C>(string key) : BusEvent<ObserverCallback<A, B, C>>(key)
{
    public void Broadcast(A a, B b, C c) => Bus?.Broadcast(this, a, b, c);
}
