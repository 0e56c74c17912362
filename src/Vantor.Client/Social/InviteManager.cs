/*
 * Keeps the player's invite state in memory and updates it from server messages. Requests go out
 * through InviteModel, which hands replies and pushes back to the OnHandleMessage overloads. A
 * full info reply replaces the state, while a collect reply or a task push touches a single task,
 * and CheckRP then decides the red dot again. Info and gift code requests hold their callbacks in
 * a PendingReply here; bind and collect attach theirs to the Reply that the model returns.
 */
namespace Vantor.Client.Social;

/// <summary>The player's invite code, who was invited, the rewards for that, and gift codes.</summary>
[GlobalManager]
public sealed class InviteManager : SingletonComponent<InviteManager>
{
    readonly PendingReply<Proto.InviteInfoResponse> RequestInviteInfoCallback = new();
    readonly PendingReply<Proto.UseCDKeyResponse> RequestUseCDKeyCallback = new();
    readonly Dictionary<uint, Proto.InviteTask> _inviteTaskDic = [];

    // The tasks whose collect is on its way, whose rows stay off until it is answered.
    readonly HashSet<uint> collecting = [];

    public string MyInviteCode { get; private set; } = "";

    public int MyInviteCount { get; private set; }

    /// <summary>0 while the player has entered nobody's code.</summary>
    public ulong InviterUid { get; private set; }

    static string IntroducedKey => $"Invite_show_xiaomei{GameDataManager.Instance.userData.ID}";

    /// <summary>True the first time only: the assistant then introduces the rewards.</summary>
    public static bool IsShowXiaoMei()
    {
        // The key holds the user's ID, so each account has its own first time. The flag is saved
        // before returning, so the next call gives false.
        bool first = LocalSave.LoadData_int(IntroducedKey, 0) == 0;
        if (first)
            SetShowXiaoMei(1);
        return first;
    }

    public static void SetShowXiaoMei(int value) => LocalSave.SaveData_int(IntroducedKey, value);

    public Proto.InviteTask? GetInviteTaskByConfigId(uint configId) => _inviteTaskDic.GetValueOrDefault(configId);

    public bool IsCollecting(uint configId) => collecting.Contains(configId);

    [LoadStep(23)]
    public IEnumerator<Wait> asyncRequestInviteInfo(Action<Proto.InviteInfoResponse>? callback)
    {
        RequestInviteInfo(callback);
        yield return RequestInviteInfoCallback.Answered;
    }

    public void RequestInviteInfo(Action<Proto.InviteInfoResponse>? callback)
    {
        // The callback is registered before the request is sent, so that it is in place when the
        // reply comes.
        RequestInviteInfoCallback.Expect(callback);
        InviteModel.Instance.CToSInviteInfo();
    }

    public void OnHandleMessage(Proto.InviteInfoResponse reply)
    {
        (MyInviteCode, MyInviteCount, InviterUid) = (reply.InviteCode, reply.InviteCount, reply.InviterUid);
        // The reply is a full snapshot: a task that it does not list is gone afterwards, and of
        // two with the same ConfigId the later one stays.
        _inviteTaskDic.Clear();
        collecting.Clear();
        foreach (var task in reply.Tasks)
            _inviteTaskDic[task.ConfigId] = task;
        CheckRP();
        // Completed last, so that the callback finds the new state already in place.
        RequestInviteInfoCallback.Complete(reply);
    }

    public void RequestInviteBind(
        string inviteCode,
        Action<Proto.InviteBindResponse>? callback,
        Action? refused = null
    ) => InviteModel.Instance.CToSInviteBind(inviteCode).Then(callback, refused);

    public void OnHandleMessage(Proto.InviteBindResponse reply)
    {
        InviterUid = reply.InviterUid;
        ShowRewards(reply.Items);
    }

    /// <summary>Collects what a task has earned; each collect is answered on its own, refused or not.</summary>
    public void RequestInviteTaskCollect(uint configId, Action<Proto.InviteTaskCollectResponse?>? answered)
    {
        collecting.Add(configId);
        InviteModel
            .Instance.CToSInviteTaskCollect(configId)
            .Then(
                reply =>
                {
                    // The mark goes before the callback runs, so a row redrawn from it sees
                    // IsCollecting as false. A refusal does the same but passes null.
                    collecting.Remove(configId);
                    answered?.Invoke(reply);
                },
                () =>
                {
                    collecting.Remove(configId);
                    answered?.Invoke(null);
                }
            );
    }

    public void OnHandleMessage(Proto.InviteTaskCollectResponse reply)
    {
        // The task is settled locally: with Count 3 and CollectedCount 1 it becomes 3 of 3 and no
        // longer lights the dot. An unknown task is skipped, but its rewards are still shown.
        if (GetInviteTaskByConfigId(reply.ConfigId) is { } task)
            task.CollectedCount = task.Count;
        ShowRewards(reply.Items);
        CheckRP();
    }

    public void RequestUseCDKey(string code, Action<Proto.UseCDKeyResponse>? callback, Action? refused = null)
    {
        RequestUseCDKeyCallback.Expect(callback, refused);
        InviteModel.Instance.CToSUseCDKey(code);
    }

    public void OnHandleMessage(Proto.UseCDKeyResponse reply) => RequestUseCDKeyCallback.Complete(reply);

    public void OnUseCDKeyRefused() => RequestUseCDKeyCallback.Fail();

    public void OnHandleMessage(Proto.InviteTaskNotify push)
    {
        // Adds the task or replaces the one with its ConfigId; a push without a task changes
        // nothing.
        if (push.Task is { } task)
            _inviteTaskDic[task.ConfigId] = task;
        CheckRP();
    }

    public void OnHandleMessage(Proto.InviteCountNotify push) => MyInviteCount = push.Count;

    static void ShowRewards(IEnumerable<Proto.Item> items) =>
        PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, items.ToList(), false);

    /// <summary>
    /// The dot is lit while at least one task has been collected fewer times than earned, and an
    /// empty dictionary turns it off.
    /// </summary>
    void CheckRP() =>
        ObserverConfig.change_redDot.Broadcast(
            "rightMenu.invite",
            _inviteTaskDic.Values.Any(task => task.CollectedCount < task.Count),
            null
        );
}
