/*
 * Carries the notice board's traffic with the server: requests leave through SendTos, while
 * replies and pushes go to NotiveManager, which holds the messages.
 */
namespace Vantor.Client.Tips;

/// <summary>The messages of the notice board.</summary>
public sealed class MessageSystemModel : BaseModel<MessageSystemModel>
{
    static NotiveManager Manager => NotiveManager.Instance;

    public void CToSMessageSystemGetAll() => SendTos(Proto.Types.MessageSystemGetAllReq);

    public void CToSMessageSystemRead(string id) => SendTos(new Proto.MessageSystemReadRequest { Id = id });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.MessageSystemGetAllResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnGetAllRefused()
        );
        // The answer to a read request changes nothing; the local read mark is set by
        // NotiveManager.readMesaage.
        OnReply<Proto.MessageSystemReadResponse>(_ => { });
        OnPush<Proto.MessageSystemListUpdateNotify>(push => Manager.OnHandleMessage(push));
        OnPush<Proto.MessageSystemDeleteNotify>(push => Manager.OnHandleMessage(push));
    }
}
