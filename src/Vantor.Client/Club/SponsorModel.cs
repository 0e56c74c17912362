/*
 * Sends the two sponsor requests and passes each reply to the SponsorManager overload for its
 * type; it keeps no contract data itself.
 */
namespace Vantor.Client.Club;

/// <summary>The messages of the sponsor contracts.</summary>
public sealed class SponsorModel : BaseModel<SponsorModel>
{
    static SponsorManager Manager => SponsorManager.Instance;

    public void CToSSponsorInfoGet() => SendTos(Proto.Types.SponsorInfoGetReq);

    public void CToSSponsorSigning(uint configId) => SendTos(new Proto.SponsorSigningRequest { ConfigId = configId });

    protected override void InitAddTocHandler()
    {
        // The lambdas look the manager up when a reply arrives, not when they are registered.
        OnReply<Proto.SponsorInfoGetResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.SponsorSigningResponse>(reply => Manager.OnHandleMessage(reply));
    }
}
