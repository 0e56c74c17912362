/*
 * Sends the request for the club's accounts and passes the reply to ClubManager, which holds the
 * waiting callback.
 */
namespace Vantor.Client.Club;

/// <summary>The message of the club's accounts.</summary>
public sealed class FinanceModel : BaseModel<FinanceModel>
{
    public void CToSFinanceInfo() => SendTos(Proto.Types.FinanceInfoReq);

    protected override void InitAddTocHandler() =>
        OnReply<Proto.FinanceInfoResponse>(reply => ClubManager.Instance.OnHandleMessage(reply));
}
