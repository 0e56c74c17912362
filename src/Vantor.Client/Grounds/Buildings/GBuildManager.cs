/*
 * Keeps the club's building records in BuildingList and works out kinds, levels, costs and
 * durations from them and the build table. A request first registers its callback and then sends
 * through BuildingModel. When an answer carries a record, its handler stores the record, lets
 * BuildingController redraw the building from the list, and only then runs the callback, which
 * therefore sees the new state. Inquiries, collections and visits may overlap, so they wait in
 * queues from which each answer or refusal takes one entry.
 */
namespace Vantor.Client.Grounds;

/// <summary>The club's buildings, and the requests that build, upgrade and collect from them.</summary>
[GlobalManager]
public sealed partial class GBuildManager : SingletonComponent<GBuildManager>
{
    /// <summary>
    /// Used only for a record whose row is missing from the table: ConfId 305 gives 305 / 100 - 1 =
    /// 2, the number of its kind.
    /// </summary>
    const uint RowsPerKind = 100;

    readonly PendingReply RequestAllBuildingsInfoCallback = new();
    readonly PendingReply<Proto.UpgradeBuildingResponse> RequestUpgradeBuildingCallback = new();
    readonly PendingReply<Proto.BuildBuildingsResponse> RequestBuildBuildingCallback = new();
    readonly PendingReply<Proto.BuildingConfirmCompletionResponse> RequestBuildingConfirmCompletionCallback = new();
    /// <summary>
    /// Each entry stands for one request on its way. Adding without sending, or answering without
    /// taking, would pair later replies with the wrong callers.
    /// </summary>
    readonly RequestQueue<Inquiry> inquiries = new();
    readonly RequestQueue<(string requestBuildingID, Action<Proto.BuildingTimingGetResponse>? Callback)> collections =
        new();
    readonly RequestQueue<Action<Proto.BuildingIncomeResponse>?> visits = new();

    /// <summary>
    /// The full reply refills the list. Between such replies Keep replaces the record of the same
    /// kind, so a building does not appear twice as it grows.
    /// </summary>
    public List<BuildingData> BuildingList { get; } = [];

    public static BuildingKind GetBuildingBaseID(Proto.Building building) =>
        RowOf(building)?.BaseId ?? (BuildingKind)(building.ConfId / RowsPerKind - 1);

    /// <summary>At its highest level and idle. A building without a row cannot grow either.</summary>
    public static bool IsTop(Proto.Building building) =>
        RowOf(building) is not { } row
        || building.State == BuildingState.NormalUse
            && row.Lv >= BuildTable.Instance.buildBastList.FirstOrDefault(kind => kind.BaseId == row.BaseId)?.MaxLv;

    /// <summary>The row that the next or running job reaches: from its start a job's record names the row it builds.</summary>
    public static uint RowToReach(Proto.Building building) =>
        building.State is BuildingState.Unlocked or BuildingState.UnderConstruction or BuildingState.Upgrading
            ? building.ConfId
            : building.ConfId + 1;

    /// <summary>The row of the level that stands while an upgrade runs or waits to be confirmed.</summary>
    public static uint RowBeforeWorks(Proto.Building building) =>
        building.State is BuildingState.Upgrading or BuildingState.UpgradingToBeConfirmed
            ? building.ConfId - 1
            : building.ConfId;

    /// <summary>
    /// An idle building at row 203 looks ahead to row 204. Once the upgrade runs, its record
    /// already says 204, and RowToReach stays there.
    /// </summary>
    public static BuildingDataStruct GetBuildingDataStruct(Proto.Building building)
    {
        var current = RowOf(building);
        var data = new BuildingDataStruct { curr_b_buff = current?.Buff ?? new() };
        // At the top there is no next row, so the current one stands in for it. When no row is
        // found, the result keeps only the current buff, with cost and duration at 0.
        if ((IsTop(building) ? current : BuildTable.Instance.getBuildItem(RowToReach(building))) is not { } next)
            return data;
        // Only the first entry of the cost is read, and a row without one costs 0.
        return data with
        {
            buildCdTimer = next.Cd,
            next_b_buff = next.Buff ?? new(),
            QuickCostPerHour = next.QuickCostPerHour,
            moneyCost = next.Cost.FirstOrDefault()?.Count ?? 0,
        };
    }

    /// <summary>
    /// Searches by table row, which changes as the building grows. The id or the kind is the
    /// lasting key.
    /// </summary>
    public BuildingData? GetBuilding(uint confId) =>
        Find(static (data, confId) => data.building.ConfId == confId, confId);

    public BuildingData? GetBuilding(string id) => Find(static (data, id) => data.building.Id == id, id);

    public BuildingData? GetBuilding(BuildingKind kind) => Find(static (data, kind) => data.Kind == kind, kind);

    // Looked up by a rule that holds no closure: every placing of the squad looks up each footballer's building.
    BuildingData? Find<TKey>(Func<BuildingData, TKey, bool> matches, TKey key)
    {
        foreach (var data in BuildingList)
        {
            if (matches(data, key))
                return data;
        }
        return null;
    }

    [LoadStep(6)]
    public IEnumerator<Wait> asyncRequestAllBuildingsInfo(Action? callback)
    {
        // Registered before sending. The load step then waits until OnHandleAllBuildingsInfo
        // completes the callback.
        RequestAllBuildingsInfoCallback.Expect(callback);
        RequestAllBuildingsInfo();
        yield return RequestAllBuildingsInfoCallback.Answered;
    }

    public void RequestAllBuildingsInfo() => BuildingModel.Instance.CToSAllBuildingsInfo();

    public void OnHandleAllBuildingsInfo(Proto.AllBuildingsInfoResponse reply)
    {
        // The list is replaced, not merged: a building that the reply leaves out loses its record,
        // and its item becomes unknown when it next reads its data.
        BuildingList.Clear();
        foreach (var building in reply.AllInfo)
        {
            BuildingList.Add(new(building));
            ApplyFansCap(building);
        }
        // The items are brought up to date before the waiting load step goes on. Without a
        // controller this is skipped, and its OnStart reads the list later.
        BuildingController.Instance?.InitAllBuilding();
        RequestAllBuildingsInfoCallback.Complete();
    }

    /// <summary>With <paramref name="callBackShowPlayerUI"/> the reply lists the occupants instead of redrawing the building.</summary>
    public void RequestOneBuildingInfo(
        string id,
        Action<Proto.OneBuildingInfoResponse>? callback,
        Action<IReadOnlyList<string>>? callBackShowPlayerUI = null,
        Action? refused = null
    )
    {
        inquiries.Add(new(callback, callBackShowPlayerUI, refused));
        BuildingModel.Instance.CToSGetOneBuildingInfo(id);
    }

    public void OnHandleOneBuildingInfo(Proto.OneBuildingInfoResponse reply)
    {
        // The entry is taken before the reply is examined, so that even an empty reply uses up its
        // own inquiry.
        inquiries.TryTake(out var inquiry);
        if (reply.Info is not { } info)
        {
            // A reply without a building counts as a refusal, so the asker is not left waiting.
            inquiry?.Refused?.Invoke();
            return;
        }
        // An inquiry refreshes a building that is already held and does not add one.
        Keep(info, mayBeNew: false);
        if (inquiry?.ShowOccupants is { } show)
            show(info.FootballerIdList);
        else
            Redraw(info, isUpdate: true);
        inquiry?.Callback?.Invoke(reply);
    }

    public void OnOneBuildingInfoRefused()
    {
        // A building whose countdown has ended learns here that it may ask again, after its pause
        // between polls.
        if (inquiries.TryTake(out var inquiry))
            inquiry.Refused?.Invoke();
    }

    public void RequestUpgradeBuilding(string id, bool fast, Action<Proto.UpgradeBuildingResponse>? callback)
    {
        RequestUpgradeBuildingCallback.Expect(callback);
        BuildingModel.Instance.CToSUpgradeBuilding(id, fast);
    }

    public void OnHandleUpgradeBuilding(Proto.UpgradeBuildingResponse reply)
    {
        // The loading cover goes first, so that it is also lifted when the reply carries no
        // building and the method ends early.
        PageManager.Instance.CloseLoading();
        if (!Accept(reply.BuildingInfo, mayBeNew: false))
            return;
        RequestUpgradeBuildingCallback.Complete(reply);
        // Broadcast after the callback, when the new record is already stored and drawn.
        if (GetBuildingBaseID(reply.BuildingInfo) == BuildingKind.Stadium)
            ObserverConfig.FieldUpgrade.Broadcast();
    }

    public void RequestBuildBuilding(BuildingKind kind, bool fast, Action<Proto.BuildBuildingsResponse>? callback)
    {
        RequestBuildBuildingCallback.Expect(callback);
        BuildingModel.Instance.CToSBuildBuildings((int)kind, fast);
    }

    public void OnHandleBuildBuilding(Proto.BuildBuildingsResponse reply)
    {
        PageManager.Instance.CloseLoading();
        // The first record of a newly built kind arrives here, so it may be added to the list.
        if (Accept(reply.BuildingInfo, mayBeNew: true))
            RequestBuildBuildingCallback.Complete(reply);
    }

    public void RequestBuildingConfirmCompletion(string id, Action<Proto.BuildingConfirmCompletionResponse>? callback)
    {
        RequestBuildingConfirmCompletionCallback.Expect(callback);
        BuildingModel.Instance.CToSGetBuildingConfirmCompletionInfo(id);
    }

    public void OnHandleBuildingConfirmCompletion(Proto.BuildingConfirmCompletionResponse reply)
    {
        // The result is not looked at: the caller gets his answer even when the reply carries no
        // building to store.
        Accept(reply.BuildingInfo, mayBeNew: true);
        RequestBuildingConfirmCompletionCallback.Complete(reply);
    }

    public void RequestBuildingTimingGet(string id, Action<Proto.BuildingTimingGetResponse>? callback)
    {
        // The id waits beside the callback because the handler learns from this entry which
        // building the reply's time belongs to.
        collections.Add((id, callback));
        BuildingModel.Instance.CToCBuildingTiming(id);
    }

    public void OnHandleBuildingTimingGet(Proto.BuildingTimingGetResponse reply)
    {
        if (!collections.TryTake(out var collection))
            return;
        // Restarts the countdown to the next takings: an EndTime of 600 makes them due 600 seconds
        // from now. If the building has left the list this is skipped, but the callback still
        // runs.
        GetBuilding(collection.requestBuildingID)?.SecondsToTakings = reply.EndTime;
        collection.Callback?.Invoke(reply);
    }

    public void OnBuildingTimingGetRefused() => collections.Drop();

    public void RequestFansLeaveBuilding(string id, int count, Action<Proto.BuildingIncomeResponse>? callback)
    {
        // A missing callback is queued as well, since each visit sent must have its entry for the
        // reply to take.
        visits.Add(callback);
        BuildingModel.Instance.CToSFansLeaveBuilding(id, count);
    }

    public void OnHandleMessage(Proto.BuildingIncomeResponse reply)
    {
        // The two belong together: isMax reads as true only while resetTime still lies ahead.
        if (BuildingController.Instance?.getBuildItemByBuildId(reply.BuildingId) is { } item)
            (item.isMax, item.resetTime) = (reply.IsMax, TimeUtils.TimeOrEarliest(reply.ResetTime));
        if (visits.TryTake(out var callback))
            callback?.Invoke(reply);
    }

    public void OnFansLeaveBuildingRefused() => visits.Drop();

    static Conf.BuildingDetailsDefine? RowOf(Proto.Building building) =>
        BuildTable.Instance.getBuildItem(building.ConfId);

    static void ApplyFansCap(Proto.Building building)
    {
        // The Gate alone sets how many fans may come. A Gate row without a buff gives 10.
        if (RowOf(building) is { BaseId: BuildingKind.Gate } row)
            FansController.FansMaxNumber = (int?)row.Buff?.Cap ?? 10;
    }

    static void Redraw(Proto.Building building, bool isUpdate) =>
        BuildingController.Instance?.UpdateBuilding(building, isUpdate);

    /// <summary>
    /// Returns false and changes nothing when the reply has no building. Otherwise it stores before
    /// it redraws, as the item reads the stored record.
    /// </summary>
    bool Accept(Proto.Building? building, bool mayBeNew)
    {
        if (building is null)
            return false;
        Keep(building, mayBeNew);
        Redraw(building, isUpdate: false);
        return true;
    }

    void Keep(Proto.Building building, bool mayBeNew)
    {
        // Matched by kind, so a record that moves from row 203 to 204 replaces its predecessor,
        // and setting it restarts both countdowns. The copy keeps later writes to the held record,
        // such as a new time for the takings, out of the reply that the callbacks receive.
        if (GetBuilding(GetBuildingBaseID(building)) is { } held)
            held.building = building.Clone();
        else if (mayBeNew)
            BuildingList.Add(new(building.Clone()));
        ApplyFansCap(building);
    }

    sealed record Inquiry(
        Action<Proto.OneBuildingInfoResponse>? Callback,
        Action<IReadOnlyList<string>>? ShowOccupants,
        Action? Refused
    );
}
