namespace Vantor.Client.Squad;

/// <summary>The messages of the small stories around the club.</summary>
public sealed class PlayerEventModel : BaseModel<PlayerEventModel>
{
    static PlayerEventManager Manager => PlayerEventManager.Instance;

    public void CToSEventList() => SendTos(Proto.Types.EventListReq);

    public void CToSCompleteEvent(uint confId, bool isGood) =>
        SendTos(new Proto.CompleteEventRequest { ConfId = confId, Good = isGood });

    /// <summary>The next opponent, for the coach's report; a refusal is answered too.</summary>
    public Reply<Proto.ViewClubInfoResponse> CToSViewOpponent(ulong uid) =>
        Ask<Proto.ViewClubInfoResponse>(new Proto.ViewClubInfoRequest { TargetUid = uid });

    /// <summary>One of the next opponent's footballers, for the coach's report.</summary>
    public Reply<Proto.ViewPlayerInfoResponse> CToSViewOpponentPlayer(string id) =>
        Ask<Proto.ViewPlayerInfoResponse>(new Proto.ViewPlayerInfoRequest { Id = id });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.EventListResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.CompleteEventResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => PageManager.Instance.GetPage_name(PageConfig.PagePlayerEvent)?.CloseNow()
        );
        OnPush<Proto.EventNotify>(push => Manager.OnHandleMessage(push));
    }
}
