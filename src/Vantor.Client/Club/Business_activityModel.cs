/*
 * Sends the list and start requests for the club's activities and routes the replies to
 * BusinessActivityManager, which holds the state.
 */
namespace Vantor.Client.Club;

/// <summary>The messages of the activities that the club holds for its fans.</summary>
public sealed class Business_activityModel : BaseModel<Business_activityModel>
{
    static BusinessActivityManager Manager => BusinessActivityManager.Instance;

    public void CToSBusinessActivityInfo() => SendTos(new Proto.BusinessActivityInfoRequest());

    public void CToSBusinessActivityStart(uint configId) =>
        SendTos(new Proto.BusinessActivityStartRequest { ConfigId = configId });

    protected override void InitAddTocHandler()
    {
        OnReply<Proto.BusinessActivityInfoResponse>(reply => Manager.OnHandleMessage(reply));
        // A refusal must reach the manager too, or the pending id would stay set and block further
        // list requests.
        OnReply<Proto.BusinessActivityStartResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnHandleMessageFail()
        );
    }
}
