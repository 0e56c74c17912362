/*
 * Sends the three special-training requests, which name the footballer by id, and passes the
 * replies on to TeamManager.
 */
namespace Vantor.Client.Training;

/// <summary>The messages of one footballer's special training.</summary>
public sealed class SpecialTrainingModel : BaseModel<SpecialTrainingModel>
{
    static TeamManager Manager => TeamManager.Instance;

    public void CToSSpecialTrainingGetInfo(string pid) =>
        SendTos(new Proto.SpecialTrainingGetInfoRequest { FootballerId = pid });

    public void CToSSpecialTrainingDoIt(string pid) =>
        SendTos(new Proto.SpecialTrainingDoItRequest { FootballerId = pid });

    public void CToSSpecialTrainingUpdate(string pid) =>
        SendTos(new Proto.SpecialTrainingUpdateRequest { FootballerId = pid });

    /// <summary>
    /// Each response type is registered with a pair of handlers, the first for an answer and the
    /// second for a refusal. The refusals share one method name, while OnHandleMessage is chosen by
    /// the reply's type, so a new request needs its own registration here.
    /// </summary>
    protected override void InitAddTocHandler()
    {
        OnReply<Proto.SpecialTrainingGetInfoResponse>(
            reply => Manager.OnHandleMessage(reply),
            reply => Manager.OnSpecialTrainingRefused(reply)
        );
        OnReply<Proto.SpecialTrainingDoItResponse>(
            reply => Manager.OnHandleMessage(reply),
            reply => Manager.OnSpecialTrainingRefused(reply)
        );
        OnReply<Proto.SpecialTrainingUpdateResponse>(
            reply => Manager.OnHandleMessage(reply),
            reply => Manager.OnSpecialTrainingRefused(reply)
        );
    }
}
