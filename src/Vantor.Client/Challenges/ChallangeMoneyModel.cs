/*
 * Sends the grand prix requests and routes their replies to ChallangeMoneyManager, which keeps the
 * state and the callbacks. Requests without data go out by message type alone.
 */
namespace Vantor.Client.Challenges;

/// <summary>The messages of the grand prix.</summary>
public sealed class ChallangeMoneyModel : BaseModel<ChallangeMoneyModel>
{
    static ChallangeMoneyManager Manager => ChallangeMoneyManager.Instance;

    public void CToSGrandPrixInfo() => SendTos(Proto.Types.GrandPrixInfoReq);

    public void CToSGrandPrixEntry() => SendTos(Proto.Types.GrandPrixEntryReq);

    public void CToSGrandPrixCollect() => SendTos(Proto.Types.GrandPrixCollectReq);

    public void CToSGrandPrixChallenge(string id) => SendTos(new Proto.GrandPrixChallengeRequest { Id = id });

    protected override void InitAddTocHandler()
    {
        // Manager is looked up inside each lambda, so the instance is fetched when a reply comes,
        // not at registration. The reply's type picks the OnHandleMessage overload.
        OnReply<Proto.GrandPrixInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.GrandPrixEntryResponse>(reply => Manager.OnHandleMessage(reply));
        // Collect and challenge also route failures, because their requests can take a
        // failCallback.
        OnReply<Proto.GrandPrixCollectResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleMessageFail_GrandPrixCollect()
        );
        OnReply<Proto.GrandPrixChallengeResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleMessageFail_GrandPrixChallenge()
        );
    }
}
