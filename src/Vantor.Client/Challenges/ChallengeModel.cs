/*
 * Sends the requests of the challenge overview, the warm-up and the winner cup, and routes their
 * replies to ChallengeManager. It keeps no state: the manager registers its callback first, then
 * calls a send method here, and the handlers set up in InitAddTocHandler bring the answer back.
 */
namespace Vantor.Client.Challenges;

/// <summary>The messages of the challenge overview, the warm-up and the winner cup.</summary>
public sealed class ChallengeModel : BaseModel<ChallengeModel>
{
    static ChallengeManager Manager => ChallengeManager.Instance;

    public void CToSWarmUpInfo() => SendTos(new Proto.WarmUpInfoRequest());

    public void CToSWarmUpJoin() => SendTos(new Proto.WarmUpJoinRequest());

    /// <summary>
    /// The id is passed on unchecked, as RequestWarmUpChallenge received it.
    /// </summary>
    public void CToSWarmUpChallenge(string id) => SendTos(new Proto.WarmUpChallengeRequest { Id = id });

    public void CToSWarmUpCollect() => SendTos(new Proto.WarmUpCollectRequest());

    public void CToSChallengeInfo() => SendTos(Proto.Types.ChallengeInfoReq);

    public void CToSWinnerCupInfo() => SendTos(Proto.Types.WinnerCupInfoReq);

    public void CToSWinnerCupChallenge() => SendTos(Proto.Types.WinnerCupChallengeReq);

    public void CToSWinnerCupCollect(int id) => SendTos(new Proto.WinnerCupCollectRequest { Id = id });

    /// <summary>
    /// A new message needs its handler registered here, or its reply won't reach the manager and
    /// the pending callback won't be completed.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.WarmUpInfoResponse>(reply => Manager.OnHandleMessage(reply));
        // The second lambda drops the error's details and only tells the manager to run the
        // failure callback.
        OnReply<Proto.WarmUpChallengeResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleMessageFail_WarmUpChallenge()
        );
        OnReply<Proto.WarmUpCollectResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.WarmUpJoinResponse>(reply => Manager.OnHandleMessage(reply));
        // This one reply also refreshes the story, grand prix and warm-up state, through the
        // manager.
        OnReply<Proto.ChallengeInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.WinnerCupInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.WinnerCupChallengeResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleWinnerCupChallengeFail()
        );
        OnReply<Proto.WinnerCupCollectResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleWinnerCupCollectFail()
        );
    }
}
