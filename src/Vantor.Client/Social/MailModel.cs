/*
 * Sends the mailbox's requests and routes every reply registered here to MailManager. The CToS
 * methods return nothing, so a caller sees a result only through the handlers set up in
 * InitAddTocHandler.
 */
namespace Vantor.Client.Social;

/// <summary>The messages of the mailbox.</summary>
public sealed class MailModel : BaseModel<MailModel>
{
    static MailManager Manager => MailManager.Instance;

    public void CToSMailList() => SendTos(Proto.Types.MailListReq);

    public void CToSMailRead(IEnumerable<string> ids) => SendTos(new Proto.MailReadRequest { Ids = { ids } });

    public void CToSMailCollect(IEnumerable<string> ids) => SendTos(new Proto.MailCollectRequest { Ids = { ids } });

    public void CToSMailDelete(IEnumerable<string> ids) => SendTos(new Proto.MailDeleteRequest { Ids = { ids } });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.MailListResponse>(reply => Manager.OnHandleMessage(reply));
        // Read, collect and delete also register a refusal callback, which tells the manager that
        // one was refused but not which; the list request registers none.
        OnReply<Proto.MailReadResponse>(reply => Manager.OnHandleMessage(reply), refused: _ => Manager.OnRefused());
        OnReply<Proto.MailCollectResponse>(reply => Manager.OnHandleMessage(reply), refused: _ => Manager.OnRefused());
        OnReply<Proto.MailDeleteResponse>(reply => Manager.OnHandleMessage(reply), refused: _ => Manager.OnRefused());
        OnPush<Proto.MailNewNotify>(push => Manager.OnHandleMessage(push));
    }
}
