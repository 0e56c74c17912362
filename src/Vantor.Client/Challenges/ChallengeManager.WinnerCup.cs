/*
 * Tracks the winner cup's wins and which rewards have been collected. Info and collect replies
 * both end in updateCollectWinnerList, which replaces the collected record and refreshes the red
 * dot before the waiting callback runs. Wins come from WinnerCupData, which only an info reply
 * fills here.
 */
namespace Vantor.Client.Challenges;

// The winner cup. A reward's id is the number of wins that earns it.
partial class ChallengeManager
{
    const int RewardsShown = 5;

    readonly PendingReply<Proto.WinnerCupInfoResponse> WinnerCupInfoCallback = new();
    readonly PendingReply<Proto.WinnerCupChallengeResponse> WinnerCupChallengeCallback = new();
    readonly PendingReply<Proto.WinnerCupCollectResponse> WinnerCupCollectCallback = new();
    List<int> CollectWinnerList = [];
    /// <summary>
    /// Each reward up to this id counts as collected; CollectWinnerList adds single ids above it.
    /// </summary>
    int CollectCurWinnerId = 1;

    /// <summary>Null from the daily reset until it is asked for again.</summary>
    public Proto.WinnerCup? WinnerCupData { get; set; }

    [LoadStep(24)]
    public IEnumerator<Wait> asyncRequestWinnerCupInfoo(Action<Proto.WinnerCupInfoResponse>? callback)
    {
        RequestWinnerCupInfo(callback);
        yield return WinnerCupInfoCallback.Answered;
    }

    public void RequestWinnerCupInfo(Action<Proto.WinnerCupInfoResponse>? callback)
    {
        WinnerCupInfoCallback.Expect(callback);
        ChallengeModel.Instance.CToSWinnerCupInfo();
    }

    public void OnHandleMessage(Proto.WinnerCupInfoResponse reply)
    {
        if (reply.WinnerCup is { } cup)
        {
            // Must be set before the list is updated, because the red dot is worked out from its
            // Wins.
            WinnerCupData = cup;
            updateCollectWinnerList(cup.RewardId, cup.RewardIds);
        }
        // Completes even without a cup, so that a coroutine waiting on Answered can go on.
        WinnerCupInfoCallback.Complete(reply);
    }

    public void RequestWinnerCupChallenge(Action<Proto.WinnerCupChallengeResponse>? callback, Action? failCallback)
    {
        WinnerCupChallengeCallback.Expect(callback, failCallback);
        ChallengeModel.Instance.CToSWinnerCupChallenge();
    }

    public void OnHandleMessage(Proto.WinnerCupChallengeResponse reply) => WinnerCupChallengeCallback.Complete(reply);

    public void OnHandleWinnerCupChallengeFail() => WinnerCupChallengeCallback.Fail();

    public void RequestWinnerCupCollect(
        int id,
        Action<Proto.WinnerCupCollectResponse>? callback,
        Action? failCallback = null
    )
    {
        WinnerCupCollectCallback.Expect(callback, failCallback);
        ChallengeModel.Instance.CToSWinnerCupCollect(id);
    }

    public void OnHandleMessage(Proto.WinnerCupCollectResponse reply)
    {
        // WinnerCupData keeps the reward ids it arrived with, so ask IsCollectWinnerCupAward for
        // the current answer.
        updateCollectWinnerList(reply.RewardId, reply.RewardIds);
        WinnerCupCollectCallback.Complete(reply);
    }

    public void OnHandleWinnerCupCollectFail() => WinnerCupCollectCallback.Fail();

    /// <summary>
    /// The dot shows while wins exceed the collected id: on for 5 wins and id 3, off for 3 wins.
    /// Without data wins are 0, so it is off.
    /// </summary>
    public void UpdateWinnerCupRP()
    {
        int wins = GetWinnerTimes();
        ObserverConfig.change_redDot.Broadcast(
            "activity.pageNormal.winnerCup",
            wins >= 1 && CollectCurWinnerId < wins,
            null
        );
    }

    public int GetWinnerTimes() => WinnerCupData?.Wins ?? 0;

    /// <summary>
    /// Gives the collected id itself, not a position among the five on show.
    /// </summary>
    public int GetCurWinnerCupAwardIndex() => CollectCurWinnerId;

    /// <summary>The first of the five rewards on show.</summary>
    public int GetCurWinnerCupAwardFromIndex() => CollectCurWinnerId / RewardsShown * RewardsShown + 1;

    /// <summary>
    /// With a collected id of 3 and 5 in the list, rewards 1 to 3 and 5 are collected, but 4 is
    /// not.
    /// </summary>
    public bool IsCollectWinnerCupAward(int id) => id <= CollectCurWinnerId || CollectWinnerList.Contains(id);

    void updateCollectWinnerList(int newId, IEnumerable<int> ids)
    {
        (CollectCurWinnerId, CollectWinnerList) = (newId, [.. ids]);
        UpdateWinnerCupRP();
    }
}
