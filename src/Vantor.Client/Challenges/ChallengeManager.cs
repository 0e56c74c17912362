namespace Vantor.Client.Challenges;

/// <summary>The pool of tickets that every challenge mode spends, the warm-up cup and the winner cup.</summary>
[GlobalManager]
public sealed partial class ChallengeManager : SingletonComponent<ChallengeManager>
{
    readonly PendingReply<Proto.ChallengeInfoResponse> RequestChallengeInfoCallback = new();
    readonly Ticker _curDelTime = new();

    /// <summary>The tickets held; below 0 if more were spent.</summary>
    public int ChallengeTimes { get; private set; }

    public int MaxChallengeTimes { get; private set; }

    /// <summary>Seconds until the next ticket comes back.</summary>
    public long ChallengeCdCur { get; private set; }

    /// <summary>Seconds that one ticket takes to come back.</summary>
    public long ChallengeCdOnce { get; private set; }

    bool _isNeedUdpate => ChallengeTimes < MaxChallengeTimes;

    [LoadStep(21)]
    public IEnumerator<Wait> asyncRequestChallengeInfo(Action<Proto.ChallengeInfoResponse>? callback)
    {
        RequestChallengeInfo(callback);
        yield return RequestChallengeInfoCallback.Answered;
    }

    public void RequestChallengeInfo(Action<Proto.ChallengeInfoResponse>? callback)
    {
        RequestChallengeInfoCallback.Expect(callback);
        ChallengeModel.Instance.CToSChallengeInfo();
    }

    public void OnHandleMessage(Proto.ChallengeInfoResponse reply)
    {
        (ChallengeTimes, ChallengeCdCur, ChallengeCdOnce) = (
            reply.RemainingChallenges,
            reply.RecoveryCd,
            reply.Interval
        );
        MaxChallengeTimes =
            reply.MaxChallenges >= 1 ? reply.MaxChallenges : PVETable.Instance.GetIntValueByKey("maxChallenges");
        ChallengeStoryManager.Instance.InitStoryInfo(reply.MainInstance);
        ChallangeMoneyManager.Instance.SetGrandPrixInfo(reply.GrandPrix);
        InitInfo(reply.WarmUp);
        WakeSteps();
        RequestChallengeInfoCallback.Complete(reply);
    }

    public void UpdateTimesByBuyToc(Proto.ChallengeTimesPurchaseResponse reply)
    {
        (ChallengeTimes, ChallengeCdCur) = (reply.RemainingChallenges, reply.RecoveryCd);
        WakeSteps();
    }

    /// <summary>Spends tickets, once the server has accepted a challenge.</summary>
    public void CutDownChallenge(int num)
    {
        if (!_isNeedUdpate)
            ChallengeCdCur = ChallengeCdOnce;
        ChallengeTimes -= num;
        WakeSteps();
    }

    protected override void OnStep()
    {
        // With every ticket held it has nothing to count until one is spent or the server tells otherwise.
        if (!_isNeedUdpate)
        {
            SleepSteps();
            return;
        }
        if (!_curDelTime.IsDue())
            return;
        if (--ChallengeCdCur > 0)
            return;
        ChallengeCdCur = ChallengeCdOnce;
        ChallengeTimes++;
    }
}
