using Vantor.LocalServer.Net;

namespace Vantor.LocalServer;

/// <summary>The points in a club's life at which any feature may act.</summary>
public enum Moment
{
    /// <summary>The club, its squad, grounds and league have just been made.</summary>
    Founded,

    /// <summary>The client has loaded the grounds and now listens for pushes about them.</summary>
    EnteredGrounds,

    /// <summary>The first time the club is seen on a day, its founding day included.</summary>
    NewDay,

    /// <summary>The client is about to load its whole state, so pushes are dropped: the time to catch up.</summary>
    SignedIn,

    /// <summary>The next season has just begun, which may be long before the time of the call.</summary>
    NewSeason,
}

/// <summary>Marks a static method that takes a <see cref="Call"/> and runs at a moment, inside the call that raised it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnAttribute(Moment moment) : Attribute
{
    public Moment Moment => moment;
}

/// <summary>Runs the methods marked with <see cref="OnAttribute"/>.</summary>
public static class Moments
{
    static readonly ILookup<Moment, Action<Call>> Listeners = Endpoints
        .Marked<OnAttribute>()
        .ToLookup(found => found.Mark.Moment, found => found.Method.CreateDelegate<Action<Call>>());

    public static void Raise(this Call call, Moment moment)
    {
        foreach (var listener in Listeners[moment])
            listener(call);
    }
}
