/*
 * Sends the invite and gift code requests and routes their answers and the server's pushes to
 * InviteManager, keeping no state of its own. Requests sent with Ask return a Reply on which the
 * caller sets its callbacks, while those sent with SendTos rely on the manager to hold them.
 */
namespace Vantor.Client.Social;

/// <summary>The messages of invitations and gift codes.</summary>
public sealed class InviteModel : BaseModel<InviteModel>
{
    static InviteManager Manager => InviteManager.Instance;

    public void CToSInviteInfo() => SendTos(Proto.Types.InviteInfoReq);

    public Reply<Proto.InviteBindResponse> CToSInviteBind(string inviteCode) =>
        Ask<Proto.InviteBindResponse>(new Proto.InviteBindRequest { InviteCode = inviteCode });

    public Reply<Proto.InviteTaskCollectResponse> CToSInviteTaskCollect(uint configId) =>
        Ask<Proto.InviteTaskCollectResponse>(new Proto.InviteTaskCollectRequest { ConfigId = configId });

    public void CToSUseCDKey(string code) => SendTos(new Proto.UseCDKeyRequest { Code = code });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.InviteInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.InviteBindResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.InviteTaskCollectResponse>(reply => Manager.OnHandleMessage(reply));
        // SendTos gives the caller no Reply, so a refusal has to be passed on here for the manager
        // to fail its pending gift code request.
        OnReply<Proto.UseCDKeyResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnUseCDKeyRefused()
        );
        OnPush<Proto.InviteTaskNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.InviteCountNotify>(push => Manager.OnHandleMessage(push));
    }
}
