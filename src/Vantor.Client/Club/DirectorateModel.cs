/*
 * Sends the board's three requests and hands each reply type to the DirectorateManager overload
 * that accepts it, keeping no state of its own.
 */
namespace Vantor.Client.Club;

/// <summary>The messages of the board of directors.</summary>
public sealed class DirectorateModel : BaseModel<DirectorateModel>
{
    static DirectorateManager Manager => DirectorateManager.Instance;

    public void CToSDirectorateInfo() => SendTos(Proto.Types.DirectorateInfoReq);

    public void CToSDirectorateStartRecruit() => SendTos(Proto.Types.DirectorateStartReq);

    /// <summary>
    /// The value is the slot that the manager was given, a key of its reward dictionary, so it
    /// counts from 1.
    /// </summary>
    public void CToSDirectorateMeeting(uint configId) =>
        SendTos(new Proto.DirectorateMeetingRequest { ConfigId = configId });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.DirectorateInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.DirectorateMeetingResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.DirectorateStartResponse>(reply => Manager.OnHandleMessage(reply));
    }
}
