/*
 * Carries task messages between the server connection and `TaskManager`: the `CToS` methods build
 * and send requests, and the handlers pass each reply or push to the `OnHandleMessage` overload
 * for its type.
 */
namespace Vantor.Client.LiveOps;

/// <summary>The messages of tasks and achievements.</summary>
public sealed class TaskModel : BaseModel<TaskModel>
{
    static TaskManager Manager => TaskManager.Instance;

    public void CToSTaskInfo() => SendTos(Proto.Types.TaskInfoReq);

    public void CToSTaskUpdateProgress(Proto.Task.Types.Type type, uint confId, uint progress) =>
        SendTos(
            new Proto.TaskUpdateProgressRequest
            {
                Type = type,
                ConfId = confId,
                Progress = progress,
            }
        );

    public void CToSTaskCollect(Proto.Task.Types.Type type, uint confId) =>
        SendTos(new Proto.TaskCollectRequest { Type = type, ConfId = confId });

    protected override void InitAddTocHandler()
    {
        // `Manager` is looked up when a message arrives, not when the handlers are registered.
        OnReply<Proto.TaskInfoResponse>(reply => Manager.OnHandleMessage(reply));
        OnReply<Proto.TaskUpdateProgressResponse>(reply => Manager.OnHandleMessage(reply));
        // Collecting also handles refusal, so that the pending request is failed instead of left
        // waiting.
        OnReply<Proto.TaskCollectResponse>(
            reply => Manager.OnHandleMessage(reply),
            refused: _ => Manager.OnTaskCollectRefused()
        );
        OnPush<Proto.TaskProgressNotify>(push => Manager.OnHandleMessage(push));
    }
}
