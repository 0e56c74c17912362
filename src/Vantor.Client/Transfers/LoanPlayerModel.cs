/*
 * Carries loan requests to the server and routes the replies to LoanPlayerManager. The CToS
 * methods only wrap an id in a message; the manager registers its callbacks before calling them.
 */
namespace Vantor.Client.Transfers;

/// <summary>The messages of the loan challenges and of footballers on loan.</summary>
public sealed class LoanPlayerModel : BaseModel<LoanPlayerModel>
{
    /// <summary>
    /// Looked up on each use, so a handler reaches the manager that is current when its reply
    /// arrives.
    /// </summary>
    static LoanPlayerManager Manager => LoanPlayerManager.Instance;

    public void CToSLoanPlayerInstanceChallenge(uint configId) =>
        SendTos(new Proto.LoanPlayerInstanceChallengeRequest { ConfigId = configId });

    public void CToSLoanPlayerInstanceCollect(uint configId) =>
        SendTos(new Proto.LoanPlayerInstanceCollectRequest { ConfigId = configId });

    public void CToSLoanPlayerTerminate(string id) => SendTos(new Proto.LoanPlayerTerminateRequest { Id = id });

    public void CToSLoanPlayerSign(string id) => SendTos(new Proto.LoanPlayerSignRequest { Id = id });

    /// <summary>
    /// The reply's type selects the OnHandleMessage overload. Challenge and collect also register a
    /// refusal handler, which lets the manager fail the waiting request; terminate and sign
    /// register success only.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.LoanPlayerInstanceChallengeResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnHandleMessageFail_InstanceChallenge()
        );
        OnReply<Proto.LoanPlayerInstanceCollectResponse>(
            reply => Manager.OnHandleMessage(reply),
            _ => Manager.OnHandleMessageFail_InstanceCollect()
        );
        OnReply<Proto.LoanPlayerTerminateResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.LoanPlayerSignResponse>(reply => Manager.OnHandleMessage(reply));
    }
}
