/*
 * Holds the state of the grand prix run and matches each request with its reply. A request stores
 * its callbacks in a PendingReply and sends through ChallangeMoneyModel, which hands the answer
 * back to an OnHandleMessage overload. Replies that carry a record go through SetGrandPrixInfo
 * before the callback runs, so the callback reads the new state. ChallengeManager feeds the same
 * method from its own overview reply.
 */
namespace Vantor.Client.Challenges;

/// <summary>The grand prix: a run of six matches, each of which pays cash.</summary>
[GlobalManager]
public sealed class ChallangeMoneyManager : SingletonComponent<ChallangeMoneyManager>
{
    public const int MaxLevel = 6;

    readonly PendingReply<Proto.GrandPrixInfoResponse> RequestGrandPrixInfoCallback = new();
    readonly PendingReply<Proto.GrandPrixEntryResponse> RequestGrandPrixEntryCallback = new();
    readonly PendingReply<Proto.GrandPrixCollectResponse> RequestGrandPrixCollectCallback = new();
    readonly PendingReply<Proto.GrandPrixChallengeResponse> RequestGrandPrixChallengeCallback = new();
    /// <summary>
    /// Levels won in this run. As a set it counts a repeated id once, which matters because its
    /// size is the number of successes.
    /// </summary>
    HashSet<uint> _succIdDic = [];

    /// <summary>Entries left.</summary>
    public int RemainTimes { get; set; }

    /// <summary>Seconds until an entry comes back.</summary>
    public long RecoveryTime { get; set; }

    /// <summary>Null while no run is in progress.</summary>
    public Proto.Opponent? OpponentInfo { get; private set; }

    public int CurLevel { get; private set; }

    /// <summary>Tickets per match.</summary>
    public int OnceCost { get; private set; } = 1;

    /// <summary>
    /// As an iterator it sends nothing until it is first advanced; it then waits for the reply.
    /// </summary>
    public IEnumerator<Wait> asyncRequestGrandPrixInfo(Action<Proto.GrandPrixInfoResponse>? callback)
    {
        RequestGrandPrixInfo(callback);
        yield return RequestGrandPrixInfoCallback.Answered;
    }

    public void RequestGrandPrixInfo(Action<Proto.GrandPrixInfoResponse>? callback)
    {
        // Expect comes before the send, so that the callback is in place when the answer arrives.
        RequestGrandPrixInfoCallback.Expect(callback);
        ChallangeMoneyModel.Instance.CToSGrandPrixInfo();
    }

    public void OnHandleMessage(Proto.GrandPrixInfoResponse reply)
    {
        SetGrandPrixInfo(reply.GrandPrix);
        RequestGrandPrixInfoCallback.Complete(reply);
    }

    public void RequestGrandPrixEntry(Action<Proto.GrandPrixEntryResponse>? callback)
    {
        RequestGrandPrixEntryCallback.Expect(callback);
        ChallangeMoneyModel.Instance.CToSGrandPrixEntry();
    }

    public void OnHandleMessage(Proto.GrandPrixEntryResponse reply)
    {
        SetGrandPrixInfo(reply.GrandPrix);
        RequestGrandPrixEntryCallback.Complete(reply);
    }

    public void RequestGrandPrixChallenge(
        string id,
        Action<Proto.GrandPrixChallengeResponse>? callback,
        Action? failCallback
    )
    {
        RequestGrandPrixChallengeCallback.Expect(callback, failCallback);
        ChallangeMoneyModel.Instance.CToSGrandPrixChallenge(id);
    }

    /// <summary>
    /// Changes no state here: the run's record stays as it was until a reply brings a new one.
    /// </summary>
    public void OnHandleMessage(Proto.GrandPrixChallengeResponse reply) =>
        RequestGrandPrixChallengeCallback.Complete(reply);

    public void OnHandleMessageFail_GrandPrixChallenge() => RequestGrandPrixChallengeCallback.Fail();

    public void RequestGrandPrixCollect(Action<Proto.GrandPrixCollectResponse>? callback, Action? failCallback = null)
    {
        RequestGrandPrixCollectCallback.Expect(callback, failCallback);
        ChallangeMoneyModel.Instance.CToSGrandPrixCollect();
    }

    public void OnHandleMessage(Proto.GrandPrixCollectResponse reply)
    {
        SetGrandPrixInfo(reply.GrandPrix);
        RequestGrandPrixCollectCallback.Complete(reply);
    }

    public void OnHandleMessageFail_GrandPrixCollect() => RequestGrandPrixCollectCallback.Fail();

    /// <summary>
    /// Replaces the whole state from one record, with ConfigId as the current level. A null record
    /// leaves everything as it was, whereas a record without an opponent clears OpponentInfo and so
    /// ends the run.
    /// </summary>
    public void SetGrandPrixInfo(Proto.GrandPrix? record)
    {
        if (record is null)
            return;
        (RemainTimes, RecoveryTime) = (record.RemainingChallenges, record.RecoveryCd);
        (OpponentInfo, CurLevel, OnceCost) = (record.Opponent, (int)record.ConfigId, record.ChallengeCost);
        _succIdDic = [.. record.SucceededIds];
        CheckRp();
    }

    public void CheckRp()
    {
        if (RemainTimes >= 1)
            ObserverConfig.change_redDot.Broadcast("challenge.money", false, null);
    }

    /// <summary>The current level counts as a failure only once it has been drawn or lost.</summary>
    public (int Successes, int Failures) GetSuccFailNum()
    {
        if (OpponentInfo is not { } opponent)
            return (0, 0);
        // Levels up to CurLevel that aren't won count as failures, except the current one while it
        // is unplayed, or won but not yet among the succeeded ids. At level 4 with levels 1 and 2
        // won, an unplayed match gives 4 - 2 - 1 = 1 failure; once it is drawn 1-1, it gives 4 - 2
        // = 2.
        bool uncounted =
            !IsSuccByLevel((uint)CurLevel) && (!opponent.Completed || opponent.GoalsFor > opponent.GoalsAgainst);
        return (_succIdDic.Count, CurLevel - _succIdDic.Count - (uncounted ? 1 : 0));
    }

    public bool IsSuccByLevel(uint level) => _succIdDic.Contains(level);
}
