/*
 * Runs the club's activities from request to reward. A start request records the chosen id, the
 * server's reply stores the rewards and sets the countdown, and OnStep lowers it; at zero
 * handleActivityEnd updates the list, credits the rewards, announces the end and clears the state.
 * curBusinessActivityId and countDown are read together: an id of 0 is idle, an id with countDown
 * 0 is a start awaiting its reply, and both above 0 is a run. The red dot is worked out again
 * after a new list and after a finished run.
 */
namespace Vantor.Client.Club;

/// <summary>The activities that the club can hold, and the ten seconds of the one that is running.</summary>
[GlobalManager]
public sealed class BusinessActivityManager : SingletonComponent<BusinessActivityManager>
{
    public const int RunSeconds = 10;

    /// <summary>The type whose reward line has a wording of its own.</summary>
    public const uint DropFaceItemSponsorActivityTyp = 5;

    readonly PendingReply<Proto.BusinessActivityInfoResponse?> BusinessActivityInfoCallback = new();
    readonly PendingReply<Proto.BusinessActivityStartResponse> BusinessActivityStartCallback = new();
    readonly Ticker second = new();
    Proto.BusinessActivity? newBusinessActivity;
    List<Proto.Item> activityReward = [];
    /// <summary>
    /// The item revision at the moment the start reply came. Credit compares later totals with it,
    /// so that a reward is not counted twice.
    /// </summary>
    long rewardedAtRevision;

    public List<Proto.BusinessActivity> ActivityList { get; private set; } = [];

    /// <summary>The activity that is pending or running, or 0.</summary>
    public uint curBusinessActivityId { get; private set; }

    /// <summary>
    /// Ticks left of the current run. It is 0 when idle and also while a start awaits its reply, so
    /// it cannot tell those two apart without curBusinessActivityId.
    /// </summary>
    public int countDown { get; private set; }

    /// <summary>What the last run gave, as the server sent it.</summary>
    public IReadOnlyList<Proto.Item> RewardItems => activityReward;

    [LoadStep(18)]
    public IEnumerator<Wait> asyncReauestBusinessActivityInfo(Action<Proto.BusinessActivityInfoResponse?>? callback)
    {
        // A start that was lost with the connection is never answered.
        if (countDown == 0)
            curBusinessActivityId = 0;
        // Asks even during a run, unlike RequestBusinessActivityInfo, because loading needs the
        // list either way.
        AskForList(callback);
        yield return BusinessActivityInfoCallback.Answered;
    }

    /// <summary>While an activity runs nothing is asked, and the callback gets null at once.</summary>
    public void RequestBusinessActivityInfo(Action<Proto.BusinessActivityInfoResponse?>? callback)
    {
        if (curBusinessActivityId == 0)
        {
            AskForList(callback);
            return;
        }
        // No request goes out on this path, so no reply would come to end a loading display that
        // the caller had opened.
        PageManager.Instance.CloseLoading();
        callback?.Invoke(null);
    }

    public void OnHandleMessage(Proto.BusinessActivityInfoResponse reply)
    {
        // The list is replaced before the callback and the red dot, since both may read
        // ActivityList.
        SortActivityList(reply.ActivityList);
        DrillManager.Instance.HandleSmallGameProjectList();
        BusinessActivityInfoCallback.Complete(reply);
        HandleRedDot();
    }

    public void RequestBusinessActivityStart(uint configId, Action<Proto.BusinessActivityStartResponse>? callback)
    {
        BusinessActivityStartCallback.Expect(callback);
        // The id is set inside the call, so the manager counts as busy from the request on, and
        // list requests get null until the run ends or the start is refused.
        Business_activityModel.Instance.CToSBusinessActivityStart(curBusinessActivityId = configId);
    }

    public void OnHandleMessage(Proto.BusinessActivityStartResponse reply)
    {
        // A reply is ignored when no start is pending or when a run is already counting; a
        // repeated reply would otherwise restart the countdown and replace the rewards.
        if (curBusinessActivityId == 0 || countDown > 0)
            return;
        var held = GetActivity(curBusinessActivityId);
        // Falls back to the held entry and then to a bare one with just the id, so that
        // handleActivityEnd gets a non-null activity.
        newBusinessActivity = reply.Activity ?? held ?? new() { ConfigId = curBusinessActivityId };
        // With equal ids the held entry takes the reply's level, exp and count. With another id it
        // only counts one more run: if 7 was started and 8 came back, entry 7 goes from Count 2 to
        // 3 and stays listed until the run ends.
        if (newBusinessActivity.ConfigId == held?.ConfigId)
            (held.Level, held.Exp, held.Count) = (
                newBusinessActivity.Level,
                newBusinessActivity.Exp,
                newBusinessActivity.Count
            );
        else
            held?.Count += 1;
        (activityReward, rewardedAtRevision, countDown) = (
            [.. reply.Items],
            GameItemManager.Instance.Revision,
            RunSeconds
        );
        // OnStep puts itself to sleep when idle, so without this the countdown would not move.
        WakeSteps();
        BusinessActivityStartCallback.Complete(reply);
    }

    /// <summary>
    /// Clears the pending id after a refused start, so that the list can be requested again.
    /// </summary>
    public void OnHandleMessageFail() => (newBusinessActivity, curBusinessActivityId, countDown) = (null, 0, 0);

    public Proto.BusinessActivity? GetActivity(uint configId) =>
        ActivityList.Find(activity => activity.ConfigId == configId);

    /// <summary>
    /// An activity without a table row compares null with typ and is passed over. If several have
    /// the type, the first in sorted order is returned.
    /// </summary>
    public Proto.BusinessActivity? GetActivityWithTyp(uint typ) =>
        ActivityList.Find(activity => RowOf(activity)?.Type == typ);

    /// <summary>
    /// True when at least one activity has a table row, runs left and a cost that the heart points
    /// cover. A Count equal to the row's Count is used up, while points equal to the cost are
    /// enough.
    /// </summary>
    public bool IsCanPlay() =>
        ActivityList.Exists(activity =>
            RowOf(activity) is { } row
            && activity.Count < row.Count
            && GameItemManager.Instance.GetHeartPoints() >= row.Cost
        );

    public void HandleRedDot()
    {
        ObserverConfig.change_redDot.Broadcast("fansActivity", IsCanPlay(), null);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Check15(IsCanPlay());
    }

    /// <summary>
    /// Starting from 10, the tenth due tick brings countDown to 0 and ends the run in that same
    /// step. newBusinessActivity cannot be null there, because the start reply sets it together
    /// with the countdown and a refusal clears both.
    /// </summary>
    protected override void OnStep()
    {
        // With no activity running it has nothing to count until the next starts.
        if (countDown <= 0)
            SleepSteps();
        else if (second.IsDue() && --countDown == 0)
            handleActivityEnd(newBusinessActivity!);
    }

    static Conf.BusinessActivityDefine? RowOf(Proto.BusinessActivity activity) =>
        BusinessActivityTable.Instance.GetBusinessActivity(activity.ConfigId);

    /// <summary>
    /// The level looked up is that of the table row, not the activity's own. A missing row, another
    /// type or no matching contract or drill broadcasts nothing.
    /// </summary>
    static void AnnounceUnlock(Conf.BusinessActivityDefine? row)
    {
        if (
            row?.Type == BusinessActivityTable.UnlockSponsorActivityTyp
            && SponsorTable.Instance.GetContractDetailForActivityUnlock(row.Level) is { } contract
        )
            ObserverConfig.UnlockSponsor.Broadcast(contract.Id);
        if (
            row?.Type == BusinessActivityTable.UnlockDrillSctivityTyp
            && DrillsTable.Instance.GetDrillsForActivityUnlock(row.Level) is { } drill
        )
            ObserverConfig.UnLockSmallGame.Broadcast(drill.Type);
    }

    // A total that the server has sent since the start already includes the reward.
    static void Credit(Proto.Item reward, long revision, bool onlyAddCount)
    {
        if (!GameItemManager.Instance.HasTotalSince(reward.ItemId, revision))
            GameItemManager.Instance.AddOrRemoveItem_set(reward, isChange: true, onlyAddCount);
    }

    void AskForList(Action<Proto.BusinessActivityInfoResponse?>? callback)
    {
        BusinessActivityInfoCallback.Expect(callback);
        Business_activityModel.Instance.CToSBusinessActivityInfo();
    }

    /// <summary>
    /// A missing row gives a null sort key, which puts that activity first; equal keys are ordered
    /// by id.
    /// </summary>
    void SortActivityList(IEnumerable<Proto.BusinessActivity> activities) =>
        ActivityList = [.. activities.OrderBy(activity => RowOf(activity)?.Sort).ThenBy(activity => activity.ConfigId)];

    void handleActivityEnd(Proto.BusinessActivity ended)
    {
        // The field is cleared at the very end, so listeners to FansActivityEndNotify still see
        // the ended activity as the current one.
        uint startedId = curBusinessActivityId;
        // Both ids are taken out before the ended activity is added, so one that went from 7 to 8
        // is listed once, as 8.
        SortActivityList(
            ActivityList.Where(held => held.ConfigId != startedId && held.ConfigId != ended.ConfigId).Append(ended)
        );
        HandleRedDot();
        // Fans are left out here, because ShowSuccess credits them later.
        foreach (var reward in activityReward.Where(reward => reward.ItemId != GameItemManager.FansItemId))
            Credit(reward, rewardedAtRevision, onlyAddCount: true);
        GameItemManager.Instance.handleRedDot();
        ObserverConfig.FansActivityEndNotify.Broadcast(startedId, ended);
        ShowSuccess(
            ended,
            activityReward.FindLast(reward => reward.ItemId == GameItemManager.FansItemId),
            rewardedAtRevision
        );
        AnnounceUnlock(RowOf(ended));
        (curBusinessActivityId, newBusinessActivity) = (0, null);
    }

    // The new fans arrive when the page closes.
    static void ShowSuccess(Proto.BusinessActivity ended, Proto.Item? fans, long revision)
    {
        // If no page opens there is no close to wait for, so the fans are credited at once.
        if (PageManager.Instance.ShowPage(PageConfig.PageClubFansActivitySuccess, ended) is { } page)
            page.Callback_close = WelcomeFans;
        else
            WelcomeFans();

        // Works on the captured fans and revision, so a new run that replaces the fields before
        // the page closes does not change what is credited.
        void WelcomeFans()
        {
            if (fans is null)
                return;
            // Only the flying icons need the main UI; the credit below is made without it too.
            if (MainUIController.Exists)
                EffectManager.Instance.PlayFlyImage_more(
                    "build_pup_fans_icon",
                    MainUIController.Instance.mainUI_top.fansFlyTarget
                );
            Credit(fans, revision, onlyAddCount: false);
        }
    }
}
