using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>
/// The answer to one request made with <c>Ask</c>: say what to do with it by <see cref="Then(Action{TReply}?, Action?)"/>.
/// A refusal has been reported to the player before <c>onRefused</c> runs. A request that the login gate drops, or one
/// whose connection is lost, is never answered.
/// </summary>
public sealed class Reply<TReply>
    where TReply : IMessage
{
    Action<TReply>? accepted;
    Action<TReply>? refused;
    (TReply Reply, bool Accepted)? answer;

    /// <summary>Lets a routine wait for the answer.</summary>
    public Wait Answered => Wait.Until(() => answer is not null);

    /// <summary>What runs when the answer comes; at once if it has come already.</summary>
    public Reply<TReply> Then(Action<TReply>? onReply, Action<TReply>? onRefused = null)
    {
        (accepted, refused) = (onReply, onRefused);
        if (answer is var (reply, ok))
            Run(reply, ok);
        return this;
    }

    /// <inheritdoc cref="Then(Action{TReply}?, Action{TReply}?)"/>
    public Reply<TReply> Then(Action<TReply>? onReply, Action? onRefused) => Then(onReply, _ => onRefused?.Invoke());

    internal void Answer(TReply reply, bool ok)
    {
        answer = (reply, ok);
        Run(reply, ok);
    }

    void Run(TReply reply, bool ok)
    {
        var callback = ok ? accepted : refused;
        (accepted, refused) = (null, null);
        callback?.Invoke(reply);
    }
}
