/*
 * Keeps the warm-up cup's entries, opponents and ticket cost, and pairs its requests with their
 * replies. Requests register a callback and send through ChallengeModel; the reply comes back to
 * an OnHandleMessage overload. Info and join replies refresh the state through Take before the
 * callback runs, while challenge and collect replies are only passed on. The overview reply of
 * ChallengeManager fills the same state through InitInfo.
 */
namespace Vantor.Client.Challenges;

// The warm-up cup.
partial class ChallengeManager
{
    readonly PendingReply<Proto.WarmUpInfoResponse> WarmUpInfoCallback = new();
    readonly PendingReply<Proto.WarmUpChallengeResponse> WarmUpChallengeCallback = new();
    readonly PendingReply<Proto.WarmUpCollectResponse> WarmUpCollectCallback = new();
    readonly PendingReply<Proto.WarmUpJoinResponse> WarmUpJoinCallback = new();

    /// <summary>Warm-up cups that may still be joined.</summary>
    public int ChallengeCanCount { get; set; }

    public long RecoveryCd { get; set; }

    public List<Proto.Opponent> opponents { get; private set; } = [];

    /// <summary>Tickets per warm-up match.</summary>
    public int WramOnceCost { get; private set; } = 1;

    /// <summary>
    /// The only place that sets the ticket cost; Take leaves it alone. With a null record the cost
    /// already held stays, which is 1 at first.
    /// </summary>
    public void InitInfo(Proto.WarmUp? warmUp)
    {
        Take(warmUp);
        WramOnceCost = warmUp?.ChallengeCost ?? WramOnceCost;
    }

    /// <summary>
    /// Nothing is sent until the iterator is first advanced.
    /// </summary>
    public IEnumerator<Wait> asyncRequestWarmUpInfo(Action<Proto.WarmUpInfoResponse>? callback)
    {
        RequestWarmUpInfo(callback);
        yield return WarmUpInfoCallback.Answered;
    }

    public void RequestWarmUpInfo(Action<Proto.WarmUpInfoResponse>? callback)
    {
        WarmUpInfoCallback.Expect(callback);
        ChallengeModel.Instance.CToSWarmUpInfo();
    }

    public void OnHandleMessage(Proto.WarmUpInfoResponse reply)
    {
        Take(reply.WarmUp);
        WarmUpInfoCallback.Complete(reply);
        // Runs after the callback, so these broadcasts come after any that the callback makes for
        // the same dots.
        handleChallengeRRedDot();
    }

    public void RequestWarmUpJoin(Action<Proto.WarmUpJoinResponse>? callback)
    {
        WarmUpJoinCallback.Expect(callback);
        ChallengeModel.Instance.CToSWarmUpJoin();
    }

    public void OnHandleMessage(Proto.WarmUpJoinResponse reply)
    {
        Take(reply.WarmUp);
        WarmUpJoinCallback.Complete(reply);
        handleChallengeRRedDot();
    }

    public void RequestWarmUpChallenge(string id, Action<Proto.WarmUpChallengeResponse>? callback, Action? failCallback)
    {
        WarmUpChallengeCallback.Expect(callback, failCallback);
        ChallengeModel.Instance.CToSWarmUpChallenge(id);
    }

    public void OnHandleMessage(Proto.WarmUpChallengeResponse reply) => WarmUpChallengeCallback.Complete(reply);

    public void OnHandleMessageFail_WarmUpChallenge() => WarmUpChallengeCallback.Fail();

    public void RequestWarmUpCollect(Action<Proto.WarmUpCollectResponse>? callback)
    {
        WarmUpCollectCallback.Expect(callback);
        ChallengeModel.Instance.CToSWarmUpCollect();
    }

    /// <summary>
    /// Doesn't call Take: the entries and opponents stay as they were until the next info, join or
    /// overview reply.
    /// </summary>
    public void OnHandleMessage(Proto.WarmUpCollectResponse reply) => WarmUpCollectCallback.Complete(reply);

    public void handleChallengeRRedDot()
    {
        ObserverConfig.change_redDot.Broadcast("challenge.item.join", false, null);
        ObserverConfig.change_redDot.Broadcast("challenge.item.receive", false, null);
    }

    /// <summary>
    /// A null record keeps the present state, so a reply without one erases nothing.
    /// </summary>
    void Take(Proto.WarmUp? warmUp)
    {
        if (warmUp is null)
            return;
        (ChallengeCanCount, RecoveryCd) = (warmUp.RemainingChallenges, warmUp.RecoveryCd);
        // Makes a new list each time, so a reference to the earlier one doesn't follow the change.
        opponents = [.. warmUp.Opponents.Clone()];
    }
}
