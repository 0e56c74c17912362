namespace Vantor.Client.Net;

/// <summary>
/// The callbacks of the latest request of one kind. They run at most once, and are cleared before they run, so that a
/// callback may make the same request again.
/// </summary>
public class PendingReply<TReply>
{
    Action<TReply>? done;
    Action? failed;

    public bool IsPending { get; private set; }

    /// <summary>Lets a routine wait for the reply.</summary>
    public Wait Answered => Wait.Until(() => !IsPending);

    /// <summary>
    /// Replaces the callbacks of an earlier request. A request that asks for none, as a refresh that a push or the clock
    /// makes, leaves those of one still unanswered in place: the first reply of the kind answers its caller.
    /// </summary>
    public void Expect(Action<TReply>? onDone, Action? onFailed = null)
    {
        if (onDone is null && onFailed is null && IsPending)
            return;
        (done, failed, IsPending) = (onDone, onFailed, true);
    }

    public void Complete(TReply reply)
    {
        var callback = done;
        Clear();
        callback?.Invoke(reply);
    }

    public void Fail()
    {
        var callback = failed;
        Clear();
        callback?.Invoke();
    }

    public void Clear() => (done, failed, IsPending) = (null, null, false);
}

/// <summary>A <see cref="PendingReply{TReply}"/> whose callback does not take the reply.</summary>
public sealed class PendingReply : PendingReply<ValueTuple>
{
    public void Expect(Action? onDone, Action? onFailed = null) =>
        base.Expect(onDone is null ? null : _ => onDone(), onFailed);

    public void Complete() => Complete(default);
}
