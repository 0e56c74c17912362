/*
 * Keeps the loan challenge instances and answers what state a level or its award is in.
 * InitLoanPlayerInfo fills two dictionaries, by instance id and by level, that share the same
 * instance objects. Each request stores its callbacks in a PendingReply and sends through
 * LoanPlayerModel, which passes the reply back to an OnHandleMessage overload here. Level times
 * and states are worked out on each call from the instances and the server time, so nothing has to
 * be updated as time passes.
 */
namespace Vantor.Client.Transfers;

/// <summary>
/// Worked out by GetLevelType from the server time; it is not stored.
/// </summary>
public enum LoanLevelState
{
    Waiting,
    Running,
    Over,
}

/// <summary>
/// Worked out by GetAwardTypeByConfigId from an instance's Opponent and Completed.
/// </summary>
public enum LoanAwardState
{
    NotWon,
    Waiting,
    Collected,
}

/// <summary>The loan challenges, by level, and the ending or making permanent of a loan.</summary>
[GlobalManager]
public sealed class LoanPlayerManager : SingletonComponent<LoanPlayerManager>
{
    const int IdsPerLevel = 10;
    const int InstancesPerLevel = 3;

    readonly PendingReply<Proto.LoanPlayerInstanceChallengeResponse> RequestLoanPlayerInstanceChallengeCallback = new();
    readonly PendingReply<Proto.LoanPlayerInstanceCollectResponse> RequestLoanPlayerInstanceCollectCallback = new();
    readonly PendingReply<Proto.LoanPlayerTerminateResponse> RequestLoanPlayerTerminateCallback = new();
    readonly PendingReply<Proto.LoanPlayerSignResponse> RequestLoanPlayerSignCallback = new();

    /// <summary>The instance last challenged.</summary>
    public uint CurLevelConfigId { get; private set; }

    public Dictionary<int, List<Proto.LoanPlayerInstance>> LoanLevelToListDic { get; private set; } = [];

    public Dictionary<uint, Proto.LoanPlayerInstance> LoanConfigIdToListDic { get; private set; } = [];

    public void InitLoanPlayerInfo(IEnumerable<Proto.LoanPlayerInstance> instances)
    {
        // Repeated ids are dropped, the first one winning, because ToDictionary throws on a
        // duplicate key.
        LoanConfigIdToListDic = instances.DistinctBy(each => each.ConfigId).ToDictionary(each => each.ConfigId);
        // Integer division turns an id into its level: 21, 22 and 23 all give 2. Sorting by id
        // beforehand fixes the order inside each list, on which IsCloseLevel and the end time
        // rely.
        LoanLevelToListDic = LoanConfigIdToListDic
            .Values.OrderBy(each => each.ConfigId)
            .GroupBy(each => (int)each.ConfigId / IdsPerLevel)
            .ToDictionary(level => level.Key, level => level.ToList());
    }

    public void RequestLoanPlayerInstanceChallenge(
        uint configId,
        Action<Proto.LoanPlayerInstanceChallengeResponse>? callback,
        Action? failCallback
    )
    {
        // The callbacks are registered before the message goes out, so they are in place whenever
        // the answer arrives. CurLevelConfigId changes on sending and keeps its value if the
        // challenge is refused.
        RequestLoanPlayerInstanceChallengeCallback.Expect(callback, failCallback);
        LoanPlayerModel.Instance.CToSLoanPlayerInstanceChallenge(CurLevelConfigId = configId);
    }

    public void OnHandleMessage(Proto.LoanPlayerInstanceChallengeResponse reply) =>
        RequestLoanPlayerInstanceChallengeCallback.Complete(reply);

    public void OnHandleMessageFail_InstanceChallenge() => RequestLoanPlayerInstanceChallengeCallback.Fail();

    public void RequestLoanPlayerInstanceCollect(
        uint configId,
        Action<Proto.LoanPlayerInstanceCollectResponse>? callback,
        Action? failCallback = null
    )
    {
        RequestLoanPlayerInstanceCollectCallback.Expect(callback, failCallback);
        LoanPlayerModel.Instance.CToSLoanPlayerInstanceCollect(configId);
    }

    public void OnHandleMessage(Proto.LoanPlayerInstanceCollectResponse reply)
    {
        // Marked before the callback and the page refresh, so both see the award as collected. The
        // level lists show it too, as they hold the same object; an unknown id marks nothing.
        LoanConfigIdToListDic.GetValueOrDefault(reply.ConfigId)?.Completed = true;
        RequestLoanPlayerInstanceCollectCallback.Complete(reply);
        PageManager.Instance.GetOpenPage<PageLoanPlayerMain>()?.ShowAwardInfo();
    }

    public void OnHandleMessageFail_InstanceCollect() => RequestLoanPlayerInstanceCollectCallback.Fail();

    public void RequestLoanPlayerTerminate(string footballerId, Action<Proto.LoanPlayerTerminateResponse>? callback)
    {
        RequestLoanPlayerTerminateCallback.Expect(callback);
        LoanPlayerModel.Instance.CToSLoanPlayerTerminate(footballerId);
    }

    public void OnHandleMessage(Proto.LoanPlayerTerminateResponse reply) =>
        RequestLoanPlayerTerminateCallback.Complete(reply);

    public void RequestLoanPlayerSign(string footballerId, Action<Proto.LoanPlayerSignResponse>? callback)
    {
        RequestLoanPlayerSignCallback.Expect(callback);
        LoanPlayerModel.Instance.CToSLoanPlayerSign(footballerId);
    }

    public void OnHandleMessage(Proto.LoanPlayerSignResponse reply)
    {
        // The loan end is cleared before the broadcast, so listeners read the footballer as
        // permanent. If he is not in the team these steps are skipped, but the waiting callback
        // still runs.
        if (TeamManager.Instance.GetPlayerData(reply.Id) is { } signed)
        {
            signed.LoanExpire = 0;
            ObserverConfig.PlayerDataChange.Broadcast();
            PageManager.Instance.GetPage_name(PageConfig.Page_playerInfo)?.CloseNow();
            MainUIController.Instance?.ShowBuyPlayerView(signed);
        }
        RequestLoanPlayerSignCallback.Complete(reply);
    }

    /// <summary>
    /// An instance counts as won once its Opponent is null. An unknown id or a remaining opponent
    /// gives NotWon; after that, Completed separates Collected from Waiting.
    /// </summary>
    public LoanAwardState GetAwardTypeByConfigId(uint configId) =>
        LoanConfigIdToListDic.GetValueOrDefault(configId) switch
        {
            null or { Opponent: not null } => LoanAwardState.NotWon,
            { Completed: true } => LoanAwardState.Collected,
            _ => LoanAwardState.Waiting,
        };

    /// <summary>
    /// An unknown level counts as closed. Otherwise its first three instances must all be won and
    /// collected; two of three give a count of 2, and the level stays open.
    /// </summary>
    public bool IsCloseLevel(int level) =>
        !LoanLevelToListDic.TryGetValue(level, out var instances)
        || instances.Take(InstancesPerLevel).Count(each => each is { Completed: true, Opponent: null })
            == InstancesPerLevel;

    /// <summary>
    /// Both limits belong to the running time. With an end of 1000 and a duration of 300, the level
    /// waits at 699, runs from 700 to 1000 and is over at 1001.
    /// </summary>
    public LoanLevelState GetLevelType(int level) =>
        !LoanLevelToListDic.ContainsKey(level) || GlobalData.ServerNow > GetLoanPlayerEndTimeByLevel(level)
            ? LoanLevelState.Over
        : GlobalData.ServerNow < GetLoanPlayerStartTimeByLevel(level) ? LoanLevelState.Waiting
        : LoanLevelState.Running;

    /// <summary>Unix seconds; 0 for an unknown level. All levels stay open as long as the first.</summary>
    public long GetLoanPlayerStartTimeByLevel(int level) =>
        LoanLevelToListDic.ContainsKey(level)
            ? GetLoanPlayerEndTimeByLevel(level) - (LoanPlayerTable.Instance.GetLoanDefine(IdsPerLevel)?.Duration ?? 0)
            : 0;

    /// <summary>
    /// Reads the instance with the lowest id. Index 0 exists for any known level, since grouping
    /// never yields an empty list.
    /// </summary>
    public long GetLoanPlayerEndTimeByLevel(int level) => LoanLevelToListDic.GetValueOrDefault(level)?[0].EndTime ?? 0;

    /// <summary>True while the level's introduction was never shown and the level never played.</summary>
    public bool GetIsShowDesByLevel(int level) =>
        LocalSave.LoadData_int(IntroductionKey(level), -1) < 0
        && (LoanLevelToListDic.GetValueOrDefault(level) ?? []).All(each =>
            each is { Opponent: not null, Completed: false }
        );

    public void SetIsShowDesByLevel(int level) => LocalSave.SaveData_int(IntroductionKey(level), 1);

    /// <summary>
    /// Reading and saving share this key; changing its form would lose the marks already saved and
    /// show introductions again.
    /// </summary>
    static string IntroductionKey(int level) => $"LoanPlayerManager{level}{GameDataManager.Instance.userData.ID}";
}
