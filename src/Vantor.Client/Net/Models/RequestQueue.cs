using System.Diagnostics.CodeAnalysis;

namespace Vantor.Client.Net;

/// <summary>
/// What each request of one kind in flight must remember for its reply, such as the id it is about. Replies come in
/// request order, so each, accepted or refused, takes the oldest.
/// </summary>
public sealed class RequestQueue<T>
{
    readonly Queue<T> values = new();
    int generation;

    public int Count => Live.Count;

    // Requests of an earlier connection are never answered, and must not pair with the replies of this one.
    Queue<T> Live
    {
        get
        {
            if (generation != SocketClient.Generation)
                values.Clear();
            generation = SocketClient.Generation;
            return values;
        }
    }

    /// <summary>Call it with each request. Nothing is kept for one that the login gate drops.</summary>
    public void Add(T value)
    {
        if (LoginManager.HasUser)
            Live.Enqueue(value);
    }

    /// <summary>False for a reply that nobody asked for.</summary>
    public bool TryTake([MaybeNullWhen(false)] out T value) => Live.TryDequeue(out value);

    /// <summary>Consumes the value of a refused request.</summary>
    public void Drop() => TryTake(out _);
}
