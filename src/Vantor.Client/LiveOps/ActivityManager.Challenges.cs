/*
 * Keeps the running state of the limited-time challenges in MatchToActivityDic, one activity for
 * each match type. Requests register their callbacks and go out through ActivityModel, which
 * passes the answers back to the OnHandleMessage overloads; these update the dictionary first and
 * complete the pending reply last. A full info reply rebuilds the dictionary, while a start reply
 * or a won match replaces a single entry. The pages read the entries through the getters, and
 * local save marks record which announcements and gift tips were already shown.
 */
namespace Vantor.Client.LiveOps;

// The limited-time challenge series, one for each of their match types.
partial class ActivityManager
{
    const uint FameItemId = 13;
    const int AnnounceComing = 1;
    const int AnnounceRunning = 2;

    readonly PendingReply<Proto.ChallengeActivityInfoResponse> RequestChallengeActivityInfoCallback = new();
    readonly PendingReply<Proto.ChallengeActivityStartResponse> RequestChallengeActivityStartCallback = new();
    readonly PendingReply<Proto.ChallengeResponse> RequestChallengeCallback = new();
    /// <summary>
    /// Written through Keep, so a later activity with the same match type replaces the earlier one.
    /// </summary>
    readonly Dictionary<Proto.MatchType, Proto.ActivityInstance> MatchToActivityDic = [];

    /// <summary>The rewards of the last match won, for the result screen.</summary>
    public List<Proto.Item> SaveAward { get; private set; } = [];

    /// <summary>The challenges must be asked for again before their list opens.</summary>
    public bool IsNeedUpdateByTos { get; set; }

    public static bool IsLimitTimeActivityMatch(Proto.MatchType matchType) =>
        matchType is Proto.MatchType.Brightvale or Proto.MatchType.LegendaryStar or Proto.MatchType.MovieLover;

    /// <summary>
    /// The saved mark is the StartTime of the run whose tip was shown, so the same activity
    /// qualifies again once it returns with another start time.
    /// </summary>
    public static bool CheckIsShowGiftTip(Proto.ActivityInstance activityInfo) =>
        activityInfo is { SpecialOffer: not null, RemainingCount: >= 1 }
        && activityInfo.Emblems.Count == activityInfo.ConfigId
        && LoadLimitActivityLocal(activityInfo) != activityInfo.StartTime;

    public static void SaveGiftActivityLocal(Proto.ActivityInstance activityInfo) =>
        LocalSave.SaveData_long(GiftKey(activityInfo), activityInfo.StartTime);

    /// <summary>The start time for which the gift tip was shown, or 0.</summary>
    public static long LoadLimitActivityLocal(Proto.ActivityInstance activityInfo) =>
        LocalSave.LoadData_long(GiftKey(activityInfo), 0);

    /// <summary>Notes that the activity was announced as coming (true) or as running.</summary>
    public static void SaveLimitActivityLocal(Proto.ActivityInstance activityInfo, bool startOrEnd) =>
        LocalSave.SaveData_long(AnnouncedKey(activityInfo), startOrEnd ? activityInfo.StartTime : activityInfo.EndTime);

    /// <summary>
    /// Nothing is selected when Show returns no page.
    /// </summary>
    public static void JumpToActivityView(Proto.MatchType matchType) =>
        PageChallengeList.Show(PageChallengeList.LimitedTab)?.OnClick_LimitTimeActivity2(matchType);

    /// <summary>
    /// Without a main UI the panel call is skipped, but the red dot is still broadcast; HideRP
    /// behaves the same way.
    /// </summary>
    public static void ShowRP()
    {
        MainUIController.Instance?.mainUI_middle.ShowNewTiaozhanPanel();
        ObserverConfig.change_redDot.Broadcast("challenge.limitTime", true, null);
    }

    public static void HideRP()
    {
        MainUIController.Instance?.mainUI_middle.HideNewTiaozhanOanel();
        ObserverConfig.change_redDot.Broadcast("challenge.limitTime", false, null);
    }

    /// <summary>
    /// Being an iterator, it sends nothing until it is first stepped; it then holds the load step
    /// until the reply is answered.
    /// </summary>
    [LoadStep(12)]
    public IEnumerator<Wait> asyncRequestChallengeActivityInfo(Action<Proto.ChallengeActivityInfoResponse>? callback)
    {
        RequestChallengeActivityInfo(callback);
        yield return RequestChallengeActivityInfoCallback.Answered;
    }

    public void RequestChallengeActivityInfo(Action<Proto.ChallengeActivityInfoResponse>? callback)
    {
        // The callback is registered before the message leaves, so that the reply finds it
        // waiting.
        RequestChallengeActivityInfoCallback.Expect(callback);
        ActivityModel.Instance.CToSChallengeActivityInfo();
    }

    public void OnHandleMessage(Proto.ChallengeActivityInfoResponse reply)
    {
        LoanPlayerManager.Instance.InitLoanPlayerInfo(reply.LoanPlayerInstances);
        IsNeedUpdateByTos = false;
        // Activities missing from the reply disappear, and those without a row in the activity
        // table are not taken over.
        MatchToActivityDic.Clear();
        foreach (
            var activity in reply.Instances.Where(each =>
                Known.Row(ActivityTable.Instance.GetActivityById(each.ActivityId), "activity", each.ActivityId)
            )
        )
            Keep(activity);
        // Needs the refilled dictionary, as do the readers that the completed reply wakes.
        CheckLimitActivityTip();
        RequestChallengeActivityInfoCallback.Complete(reply);
    }

    public void RequestChallengeActivityStart(
        Proto.MatchType matchType,
        uint activityId,
        Action<Proto.ChallengeActivityStartResponse>? callback,
        Action? failCallback = null
    )
    {
        RequestChallengeActivityStartCallback.Expect(callback, failCallback);
        ActivityModel.Instance.CToSChallengeActivityStart(matchType, activityId);
    }

    public void OnHandleMessage(Proto.ChallengeActivityStartResponse reply)
    {
        Keep(reply.Instance);
        RequestChallengeActivityStartCallback.Complete(reply);
    }

    public void OnHandleMessageFail_ChallengeActivityStart() => RequestChallengeActivityStartCallback.Fail();

    public void RequestChallenge(
        Proto.MatchType matchType,
        uint configId,
        Action<Proto.ChallengeResponse>? callback,
        Action? failCallback
    )
    {
        RequestChallengeCallback.Expect(callback, failCallback);
        ActivityModel.Instance.CToSChallenge(matchType, configId);
    }

    public void OnHandleMessage(Proto.ChallengeResponse reply) => RequestChallengeCallback.Complete(reply);

    public void OnHandleMessageFail_RequestChallenge() => RequestChallengeCallback.Fail();

    public void OnHandleMessage(Proto.ChallengeResultNotify push)
    {
        // A lost match changes nothing here: SaveAward keeps the rewards of the last win.
        if (!push.Win)
            return;
        // Replaces the earlier rewards and leaves out item 13.
        SaveAward = [.. push.Items.Where(item => item.ItemId != FameItemId)];
        Keep(push.Instance);
        // Without a fresh instance in the push, the stored opponent is marked as beaten, so that
        // IsShowPageDes turns true.
        if (push.Instance is null)
            GetActivityInfo(push.MatchType)?.Opponent?.Completed = true;
    }

    public Proto.ActivityInstance? GetActivityInfo(Proto.MatchType curMatchType) =>
        MatchToActivityDic.GetValueOrDefault(curMatchType);

    /// <summary>
    /// Sorted, because a dictionary promises no order of its own.
    /// </summary>
    public List<Proto.ActivityInstance> GetOpenActivityList() =>
        [.. MatchToActivityDic.Values.OrderBy(activity => activity.ActivityId)];

    /// <summary>
    /// An unknown activity gives false, since comparing with null does. The start is not tested, so
    /// an activity that is still coming counts as well.
    /// </summary>
    public bool IsShowItemByMatchType(Proto.MatchType curMatchType) =>
        GlobalData.ServerNow < GetActivityInfo(curMatchType)?.EndTime;

    /// <summary>True when no match is waiting, so that the description opens in place of the levels.</summary>
    public bool IsShowPageDes(Proto.MatchType matchType) => GetActivityInfo(matchType)?.Opponent?.Completed ?? true;

    /// <summary>
    /// Raises the count in the stored record, which holds until a newer instance replaces it; a
    /// missing activity or offer is passed over.
    /// </summary>
    public void AddBuyTimesByMatchType(Proto.MatchType matchType) =>
        GetActivityInfo(matchType)?.SpecialOffer?.Count += 1;

    /// <summary>
    /// One mark for each user and match type. It holds the start time once the coming run was
    /// announced, and the end time once the running one was.
    /// </summary>
    static string AnnouncedKey(Proto.ActivityInstance activity) =>
        $"LIMIT_TIME_ACTIVITY{GameDataManager.Instance.userData.ID}{activity.MatchType}";

    static string GiftKey(Proto.ActivityInstance activity) =>
        $"LIMIT_TIME_ACTIVITY_GIFT{GameDataManager.Instance.userData.ID}{activity.ActivityId}";

    /// <summary>Queues the announcement of every activity that is coming or running and not yet announced so.</summary>
    public void CheckLimitActivityTip()
    {
        // Nothing is queued while the guide is unfinished; the next info reply runs the check
        // again.
        if (GuideManager.Instance.GuideIsNoOver())
            return;
        foreach (var activity in MatchToActivityDic.Values)
            Announce(activity);
    }

    static void Announce(Proto.ActivityInstance activity)
    {
        long now = GlobalData.ServerNow;
        // With a start of 1000 and an end of 2000, a mark of 1000 silences the coming notice but
        // not the running one, which stops once the mark is 2000. A new run has other times and is
        // announced afresh. The mark is only read here; SaveLimitActivityLocal writes it.
        long announced = LocalSave.LoadData_long(AnnouncedKey(activity), 0);
        if (now < activity.StartTime && announced != activity.StartTime)
            PageManager.Instance.ShowPage_popup(PageConfig.PageBrightvaleTip, activity, AnnounceComing);
        // From its first second to the one before its end, as the server counts it.
        else if (now >= activity.StartTime && now < activity.EndTime && announced != activity.EndTime)
            PageManager.Instance.ShowPage_popup(PageConfig.PageBrightvaleTip, activity, AnnounceRunning);
    }

    void Keep(Proto.ActivityInstance? activity)
    {
        if (activity is not null)
            MatchToActivityDic[activity.MatchType] = activity;
    }
}
