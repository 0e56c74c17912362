/*
 * Holds the battle pass and keeps its red dots and open page in step with it. A request registers
 * its callback in a pending reply, then sends through PassportModel, which brings the answer back
 * to an OnHandleMessage overload here. The handlers change PassportInfo and the task lists, and
 * complete the pending reply. Changes to level, rewards or tasks end in AfterChange, which works
 * the dots out afresh from the state, so a new way to change them must end there too.
 */
namespace Vantor.Client.Shop;

/// <summary>The battle pass: its level, its two reward tracks and the tasks that raise it.</summary>
[GlobalManager]
public sealed partial class PassportManager : SingletonComponent<PassportManager>
{
    public const uint PassportShopId = 1300;
    public const uint FreeTrack = 1;
    public const uint PremiumTrack = 2;

    readonly PendingReply<Proto.BattlePassInfoResponse> RequestBattlePassInfoCallback = new();
    readonly PendingReply<Proto.BattlePassBuyLevelResponse> RequestBattlePassBuyLevelCallback = new();
    readonly PendingReply<Proto.BattlePassCollectResponse> RequestBattlePassCollectCallback = new();

    /// <summary>Empty until it has been loaded.</summary>
    public Proto.BattlePass PassportInfo { get; private set; } = new();

    /// <summary>
    /// Reads through to the present PassportInfo, so a new pass is seen at once; a kept copy of the
    /// dictionary would go stale.
    /// </summary>
    public IReadOnlyDictionary<uint, Proto.RewardItem> NormalAwardDic => PassportInfo.RegularRewards;

    public IReadOnlyDictionary<uint, Proto.RewardItem> PayAwardDic => PassportInfo.PremiumRewards;

    /// <summary>
    /// Counts the premium rewards, so it relies on their keys running from 1 without gaps. It is 0
    /// before loading, when IsMaxLevel is therefore true (0 &gt;= 0).
    /// </summary>
    public int MaxLevel => PayAwardDic.Count;

    /// <summary>
    /// In the order of the reply, which Replace preserves.
    /// </summary>
    public List<Proto.Task> SeasonTaskList { get; private set; } = [];

    /// <summary>By the experience they give, least first.</summary>
    public List<Proto.Task> DailyTaskList { get; private set; } = [];

    /// <summary>The end of the season, in local time.</summary>
    public DateTime SaveEndTime { get; set; }

    /// <summary>A new season has begun, and the pass must be asked for again.</summary>
    public bool NeedNewInfo { get; set; }

    /// <summary>A footballer on loan is being collected, and is to be shown when he arrives.</summary>
    public bool NeedShowLoad { get; set; }

    [LoadStep(22)]
    public IEnumerator<Wait> asyncBattlePassInfo(Action<Proto.BattlePassInfoResponse>? callback)
    {
        // Drops a flag left from an earlier collection, lest an unrelated new footballer open the
        // loan page.
        NeedShowLoad = false;
        RequestBattlePassInfo(callback);
        yield return RequestBattlePassInfoCallback.Answered;
    }

    public void RequestBattlePassInfo(Action<Proto.BattlePassInfoResponse>? callback)
    {
        // Registered before sending, so that the answer finds its callback.
        RequestBattlePassInfoCallback.Expect(callback);
        PassportModel.Instance.CToSBattlePassInfo();
    }

    public void OnHandleMessage(Proto.BattlePassInfoResponse reply)
    {
        // A reply without a pass leaves the old one in place, but still completes the callback
        // below, so the load step does not wait forever.
        if (reply.BattlePass is { } pass)
        {
            (NeedNewInfo, PassportInfo, SaveEndTime) = (false, pass, TimeUtils.TimeStamp2DateTime(pass.SeasonEndTime));
            // Copied into lists of their own, so that Replace can swap entries without touching
            // the pass message.
            SeasonTaskList = [.. pass.SeasonTaskList];
            // A task without a row in the table has no experience and sorts first: 50, none, 20
            // becomes none, 20, 50.
            DailyTaskList =
            [
                .. pass.DailyTaskList.OrderBy(task => TaskTable.Instance.GetDailyTaskInfoByConfigId(task.ConfId)?.Exp),
            ];
            AfterChange();
        }
        RequestBattlePassInfoCallback.Complete(reply);
    }

    public void RequestBattlePassBuyLevel(Action<Proto.BattlePassBuyLevelResponse>? callback)
    {
        RequestBattlePassBuyLevelCallback.Expect(callback);
        PassportModel.Instance.CToSBattlePassBuyLevel();
    }

    public void OnHandleMessage(Proto.BattlePassBuyLevelResponse reply)
    {
        // The new level is counted here, not read from the reply: level 7 with 40 experience
        // becomes level 8 with 0. Without a request waiting, the level stays.
        if (RequestBattlePassBuyLevelCallback.IsPending)
            MoveTo(PassportInfo.Level + 1, 0);
        RequestBattlePassBuyLevelCallback.Complete(reply);
    }

    /// <summary><paramref name="playerId"/> is empty unless the reward goes to one footballer.</summary>
    public void RequestBattlePassCollect(
        uint track,
        uint level,
        string playerId,
        Action<Proto.BattlePassCollectResponse>? callback
    )
    {
        RequestBattlePassCollectCallback.Expect(callback);
        PassportModel.Instance.CToSBattlePassCollect(track, level, playerId);
    }

    public void OnHandleMessage(Proto.BattlePassCollectResponse reply)
    {
        // Type 2 with level 5 marks the premium reward 5. Another type, or a level that the track
        // lacks, marks nothing.
        if (reply.Type is FreeTrack or PremiumTrack)
            (reply.Type == FreeTrack ? NormalAwardDic : PayAwardDic).GetValueOrDefault(reply.Level)?.Collected = true;
        // The row's own callback marks it first; the refresh comes after.
        RequestBattlePassCollectCallback.Complete(reply);
        AfterChange();
    }

    /// <summary>
    /// A refused collection brings no footballer, so the flag must not outlive it.
    /// </summary>
    public void OnCollectRefused() => NeedShowLoad = false;

    public void UpdateDailyTaskProgress(Proto.Task newTask) => Replace(DailyTaskList, newTask);

    public void UpdateSeasonTaskProgress(Proto.Task newTask) => Replace(SeasonTaskList, newTask);

    public void FinishTask(Proto.Task.Types.Type taskType, uint configId, uint newLevel, long newExp)
    {
        // Any type but Daily is looked up among the season's tasks. An unknown id marks no task,
        // yet the level still moves. The mark comes before MoveTo, whose refresh reads it.
        var tasks = taskType == Proto.Task.Types.Type.Daily ? DailyTaskList : SeasonTaskList;
        tasks.Find(task => task.ConfId == configId)?.Status = TaskManager.Collected;
        MoveTo(newLevel, newExp);
    }

    public void AfterBuyPayAward()
    {
        // Unlocking first lets AfterChange count the premium rewards already reached: at level 3,
        // those of levels 1 to 3.
        PassportInfo.Unlock = true;
        AfterChange();
    }

    public bool IsMaxLevel() => PassportInfo.Level >= MaxLevel;

    public List<Proto.RewardItem> GetCurPayAwardList() => UpTo(PassportInfo.Level, PayAwardDic);

    /// <summary>
    /// Includes the rewards above the present level, unlike GetCurPayAwardList.
    /// </summary>
    public List<Proto.RewardItem> GetAllPayAwardList() => UpTo(MaxLevel, PayAwardDic);

    /// <summary>
    /// Opens the loan page for the first footballer of the notice, and only while the pass page is
    /// active; an empty list fails the pattern and shows nothing.
    /// </summary>
    public void CheckNeedShowLoad(Proto.NewPlayerNotify notify)
    {
        if (
            NeedShowLoad
            && PageManager.Instance.GetPageIsActive(PageConfig.PagePassport)
            && notify.Players is [var lent, ..]
        )
            PageManager.Instance.ShowPage(PageConfig.PageGetLoanPlayer, new PlayerData(lent));
    }

    /// <summary>
    /// Takes keys from 1 to the level inclusive, so level 0 gives an empty list. Sorted, as a
    /// dictionary promises no order.
    /// </summary>
    static List<Proto.RewardItem> UpTo(long level, IReadOnlyDictionary<uint, Proto.RewardItem> track) =>
        [.. from reward in track where reward.Key >= 1 && reward.Key <= level orderby reward.Key select reward.Value];

    void Replace(List<Proto.Task> tasks, Proto.Task newTask)
    {
        // Swapped in place to keep the list's order; a task that the list lacks is not added.
        if (tasks.FindIndex(task => task.ConfId == newTask.ConfId) is >= 0 and var index)
            tasks[index] = newTask;
        AfterChange();
    }

    void MoveTo(uint level, long exp)
    {
        (PassportInfo.Level, PassportInfo.Exp) = (level, exp);
        // The dots and the page are refreshed before listeners hear of the change, and both see
        // the new level and experience.
        AfterChange();
        ObserverConfig.PassprotExpChange.Broadcast();
    }

    void AfterChange()
    {
        // Premium rewards count only once unlocked: with free rewards 1 and 2 collected and
        // premium 1 not, the first dot lights only after the unlock.
        var reached = UpTo(PassportInfo.Level, NormalAwardDic).Concat(PassportInfo.Unlock ? GetCurPayAwardList() : []);
        ObserverConfig.change_redDot.Broadcast(
            "giftPack.passprot.page1",
            reached.Any(reward => !reward.Collected),
            null
        );
        // At the top level this dot and the daily one stay off, whatever state the tasks are in.
        ObserverConfig.change_redDot.Broadcast(
            "giftPack.passprot.page2",
            !IsMaxLevel() && SeasonTaskList.Exists(TaskManager.CheckIsHaveRP),
            null
        );
        ObserverConfig.change_redDot.Broadcast(
            "giftPack.passprot.page3",
            !IsMaxLevel() && DailyTaskList.Exists(TaskManager.CheckIsHaveRP),
            null
        );
        PageManager.Instance.GetOpenPage<PagePassport>()?.UpdateView();
    }
}
