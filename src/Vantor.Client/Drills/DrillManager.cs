/*
 * Keeps the drill offers and the list of drill kinds, and carries drill requests and replies
 * between callers and MiscModel. A request registers its callback and then sends; the matching
 * OnHandleMessage updates DrillList or its counts before completing the callback, while
 * OnHandleMessageFail fails a completion. The kinds are rebuilt from the drill table and the
 * course activity, or changed one at a time by an unlock event, and both ways end in Arrange,
 * which sorts them and broadcasts the red dot.
 */
namespace Vantor.Client.Drills;

/// <summary>The day's drill offers, the drill being played, and which kinds of drill are unlocked.</summary>
[GlobalManager]
public sealed class DrillManager : SingletonComponent<DrillManager>
{
    readonly PendingReply<Proto.DrillsInfoResponse> DrillsInfoCallback = new();
    readonly PendingReply<Proto.CompleteGameDrillsResponse> CompleteGameDrillsCallback = new();
    /// <summary>
    /// The id sent with each completion request waits here, because OnHandleMessage takes it from
    /// this queue to find the offer to count; keep Add, TryTake and Drop paired with request, reply
    /// and failure.
    /// </summary>
    readonly RequestQueue<int> completedDrills = new();

    public IReadOnlyList<Proto.GameDrills> DrillList { get; private set; } = [];

    public Proto.GameDrills? CurTrainMiniGame { get; set; }

    /// <summary>Unlocked ones first.</summary>
    public List<DrillProjectData> DrillProjectList { get; private set; } = [];

    /// <summary>
    /// The request goes out when the iterator is first advanced, not when this method is called.
    /// </summary>
    public IEnumerator<Wait> asyncReauestDrillsInfo(Action<Proto.DrillsInfoResponse>? callback)
    {
        RequestDrillsInfo(callback);
        yield return DrillsInfoCallback.Answered;
    }

    public void RequestDrillsInfo(Action<Proto.DrillsInfoResponse>? callback)
    {
        DrillsInfoCallback.Expect(callback);
        MiscModel.Instance.CToSDrillsInfo();
    }

    public void OnHandleMessage(Proto.DrillsInfoResponse reply)
    {
        // Replaced before Complete, so that the callback already sees the new offers in DrillList.
        DrillList = reply.List;
        DrillsInfoCallback.Complete(reply);
    }

    public void RequestCompleteGameDrills(
        int id,
        uint confId,
        int score,
        bool success,
        bool perfect,
        string footballerId,
        Action<Proto.CompleteGameDrillsResponse>? callback,
        Action? failCallback
    )
    {
        CompleteGameDrillsCallback.Expect(callback, failCallback);
        completedDrills.Add(id);
        MiscModel.Instance.CToSCompleteGameDrills(id, confId, score, success, perfect, footballerId);
    }

    public void OnHandleMessage(Proto.CompleteGameDrillsResponse reply)
    {
        // Only the drill that was played counts a try, though the footballer may have others on offer.
        var known = completedDrills.TryTake(out var id);
        if (reply.Footballer is { } change)
        {
            // Listeners here run before the offer's count rises; the completion callback runs
            // after it.
            ObserverConfig.change_FootballerChange.Broadcast(change);
            foreach (var offer in DrillList.Where(offer => known && offer.Id == id && offer.FootballerId == change.Id))
                offer.Count++;
        }
        CompleteGameDrillsCallback.Complete(reply);
    }

    public void OnHandleMessageFail()
    {
        completedDrills.Drop();
        CompleteGameDrillsCallback.Fail();
    }

    public void HandleSmallGameProjectList()
    {
        // With no course activity the comparison below is false, so kinds stay locked; at level 3,
        // a kind that needs 3 is unlocked.
        var course = BusinessActivityManager.Instance.GetActivityWithTyp(BusinessActivityTable.UnlockDrillSctivityTyp);
        Arrange(
            DrillsTable.Instance.drillDic.Select(kind => new DrillProjectData
            {
                typ = kind.Key,
                projectName = kind.Value[0].Name,
                projectIcon = kind.Value[0].Icon,
                isUnlock = course?.Level >= kind.Value[0].UnlockedLevel,
            })
        );
    }

    public void handleDrillReddot() => ObserverConfig.change_redDot.Broadcast("drills", IsReddot(), null);

    /// <summary>On while any drill kind is new: a kind unlocked later is never the first of the list.</summary>
    public bool IsReddot() => DrillProjectList.Exists(project => project.isNew);

    public bool IsCanPlay() => DrillList.Any(offer => offer.Count < DrillsTable.DayMaxTrainMaxCount);

    protected override void OnStart() => ObserverConfig.UnLockSmallGame.ListenUntilDestroyed(this, onHandleUnlock);

    void onHandleUnlock(uint typ)
    {
        // Both flags are set before Arrange reads them: isUnlock for the order, isNew for the red
        // dot.
        if (DrillProjectList.Find(project => project.typ == typ) is { } unlocked)
            (unlocked.isUnlock, unlocked.isNew) = (true, true);
        Arrange(DrillProjectList);
        if (PageManager.Instance.GetOpenPage<PageSmallGameList>()?.Projects is { isOpened: true } projects)
            projects.Refresh();
    }

    void Arrange(IEnumerable<DrillProjectData> projects)
    {
        // The sort is stable: locked A, unlocked B, unlocked C becomes B, C, A.
        DrillProjectList = [.. projects.OrderByDescending(project => project.isUnlock)];
        handleDrillReddot();
    }
}
