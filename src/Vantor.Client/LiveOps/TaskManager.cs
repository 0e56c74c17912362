/*
 * Keeps the current main task and the achievement list as the server last sent them, and hands
 * daily and season tasks to `PassportManager`. A request first registers its callback in a
 * `PendingReply`, then goes out through `TaskModel`, which later calls the matching
 * `OnHandleMessage`. Replies that carry state store it before completing the callback, so the
 * callback reads the new state. Pushes change the same state without a request. Achievement
 * changes go through `SetAchievements`, which also refreshes the red dots and the open page.
 */
using TaskLine = Proto.Task.Types.Type;

namespace Vantor.Client.LiveOps;

/// <summary>Where a step of the main task line stands.</summary>
public enum MainTaskState
{
    Ahead,
    InProgress,
    RewardWaiting,
    Done,
}

/// <summary>The main task and the achievements; daily and season tasks it passes on to the battle pass.</summary>
[GlobalManager]
public sealed partial class TaskManager : SingletonComponent<TaskManager>
{
    /// <summary>The status of a task whose reward has been taken.</summary>
    public const uint Collected = 2;
    /// <summary>
    /// Stands in for a missing main task's id, and for the count of a task without a condition. As
    /// an id it exceeds those of the table, so `GetTaskTypeByConfigId` calls them done rather than
    /// ahead.
    /// </summary>
    const uint NoTask = 99999;
    const int AchievementPages = 4;

    readonly PendingReply<Proto.TaskInfoResponse> RequestTaskInfoCallback = new();
    readonly PendingReply<Proto.TaskUpdateProgressResponse> RequestTaskUpdateProgressCallback = new();
    readonly PendingReply<Proto.TaskCollectResponse> RequestTaskCollectCallback = new();
    List<Proto.Task> _achievementList = [];

    public Proto.Task? MainTask
    {
        get;
        private set
        {
            // Stored before the broadcast, so listeners read the new task. Every assignment
            // broadcasts, even of null or the same task.
            field = value;
            ObserverConfig.TaskUpdateInfo.Broadcast();
        }
    }

    static TaskTable Table => TaskTable.Instance;

    /// <summary>
    /// The row count serves as the highest id, which holds only while main task ids run from 1
    /// without gaps.
    /// </summary>
    public static int GetMaxTaskId() => Table.GetMainTaskList().Count;

    /// <summary>Whether a task is finished and its reward waits.</summary>
    public static bool CheckIsHaveRP(Proto.Task task) =>
        task.Status != Collected && task.Progress >= (ConditionOf(task)?.Count ?? NoTask);

    /// <summary>
    /// With no table row or condition the comparison is against null and so false, whatever the
    /// progress. With a count of 5, progress 5 passes until the status becomes `Collected`.
    /// </summary>
    public static bool CheckAchievementIsOk(Proto.Task task) =>
        task.Status != Collected && task.Progress >= ConditionOf(task)?.Count;

    [LoadStep(14)]
    public IEnumerator<Wait> asyncRequestTaskInfo(Action<Proto.TaskInfoResponse>? callback)
    {
        // Runs only once the iterator is first advanced, not when the method is called.
        RequestTaskInfo(callback);
        yield return RequestTaskInfoCallback.Answered;
    }

    public void RequestTaskInfo(Action<Proto.TaskInfoResponse>? callback)
    {
        // Registered before sending, so that the reply finds its callback waiting.
        RequestTaskInfoCallback.Expect(callback);
        TaskModel.Instance.CToSTaskInfo();
    }

    public void OnHandleMessage(Proto.TaskInfoResponse reply)
    {
        SetAchievements(reply.Achievements);
        MainTask = reply.MainTask;
        RequestTaskInfoCallback.Complete(reply);
    }

    public void RequestTaskUpdateProgress(
        TaskLine type,
        uint confId,
        uint progress,
        Action<Proto.TaskUpdateProgressResponse>? callback
    )
    {
        RequestTaskUpdateProgressCallback.Expect(callback);
        TaskModel.Instance.CToSTaskUpdateProgress(type, confId, progress);
    }

    /// <summary>
    /// Leaves the held tasks alone; new progress reaches them through `TaskProgressNotify`.
    /// </summary>
    public void OnHandleMessage(Proto.TaskUpdateProgressResponse reply) =>
        RequestTaskUpdateProgressCallback.Complete(reply);

    public void OnHandleMessage(Proto.TaskProgressNotify push)
    {
        // Drops a push that has no task or whose id is 0.
        if (push.Task is not { ConfId: > 0 } task)
            return;
        if (task.Type == TaskLine.Main)
            MainTask = task;
        else if (task.Type == TaskLine.Daily)
            PassportManager.Instance.UpdateDailyTaskProgress(task);
        else if (task.Type == TaskLine.Season)
            PassportManager.Instance.UpdateSeasonTaskProgress(task);
        else if (task.Type == TaskLine.Achievement)
            SetAchievements(_achievementList.Select(held => held.ConfId == task.ConfId ? task : held));
    }

    public void RequestTaskCollect(
        TaskLine type,
        uint confId,
        Action<Proto.TaskCollectResponse>? callback,
        Action? refused = null
    )
    {
        RequestTaskCollectCallback.Expect(callback, refused);
        TaskModel.Instance.CToSTaskCollect(type, confId);
    }

    public void OnHandleMessage(Proto.TaskCollectResponse reply)
    {
        // A reply without a next task makes `MainTask` null, which `IsMainTaskFinish` reads as the
        // whole line being finished.
        if (reply.Type == TaskLine.Main)
            MainTask = reply.NextMainTask;
        else if (reply.Type is TaskLine.Daily or TaskLine.Season)
            PassportManager.Instance.FinishTask(reply.Type, reply.ConfId, reply.BattlePassLevel, reply.BattlePassExp);
        else if (reply.Type == TaskLine.Achievement)
        {
            // Marked before the list is rebuilt, because an achievement with no successor stays in
            // the list and must count as collected in `GetAllFinishAchievementNum`. One with a
            // successor is replaced by it.
            _achievementList.Find(held => held.ConfId == reply.ConfId)?.Status = Collected;
            SetAchievements(
                _achievementList.Select(held => held.ConfId == reply.ConfId ? reply.NextAchievement ?? held : held)
            );
        }
        RequestTaskCollectCallback.Complete(reply);
    }

    public void OnTaskCollectRefused() => RequestTaskCollectCallback.Fail();

    /// <summary>Reports a deed that only the client sees, to every task that counts it.</summary>
    public void UpdateProgressRequest(Conf.TaskType curTaskType)
    {
        if (GuideManager.Instance.GuideIsNoOver())
            return;
        uint id = GetCurTaskId();
        // The main task advances only for the kinds in `IsSeenByClient`, and only while its reward
        // is not yet waiting. It reports a plain 1, while season and daily tasks report their held
        // progress plus one.
        if (
            IsSeenByClient(curTaskType)
            && Table.GetMainTaskInfoByConfigId(id)?.Type == curTaskType
            && GetTaskTypeByConfigId(id) == MainTaskState.InProgress
        )
            RequestTaskUpdateProgress(TaskLine.Main, id, 1, null);
        Report(
            TaskLine.Season,
            PassportManager.Instance.SeasonTaskList,
            task => Table.GetSeasonTaskInfoByConfigId(task)?.Type
        );
        Report(
            TaskLine.Daily,
            PassportManager.Instance.DailyTaskList,
            task => Table.GetDailyTaskInfoByConfigId(task)?.Type
        );

        // `kindOf` looks in the line's own table; a task without a row yields null, matches no
        // type and is skipped. A task held at progress 2 is reported as 3, and the held value
        // itself is not changed here.
        void Report(TaskLine line, List<Proto.Task> tasks, Func<uint, Conf.TaskType?> kindOf)
        {
            foreach (var task in tasks.Where(task => task.Status != Collected && kindOf(task.ConfId) == curTaskType))
                RequestTaskUpdateProgress(line, task.ConfId, task.Progress + 1, null);
        }
    }

    public uint GetCurTaskId() => MainTask?.ConfId ?? NoTask;

    public uint GetCurTaskProgress() => MainTask?.Progress ?? 0;

    /// <summary>
    /// Also true before the first task info arrives, since `MainTask` is null until then.
    /// </summary>
    public bool IsMainTaskFinish() =>
        MainTask is null || (MainTask.ConfId >= GetMaxTaskId() && MainTask.Status == Collected);

    /// <summary>
    /// With task 12 current, 13 is ahead and 11 is done; only 12 itself depends on status and
    /// progress. The null test must precede `CheckIsHaveRP`, which reads the task.
    /// </summary>
    public MainTaskState GetTaskTypeByConfigId(uint id) =>
        id > GetCurTaskId() ? MainTaskState.Ahead
        : MainTask is null || id < MainTask.ConfId || MainTask.Status == Collected ? MainTaskState.Done
        : CheckIsHaveRP(MainTask) ? MainTaskState.RewardWaiting
        : MainTaskState.InProgress;

    public int GetAllAchievementNum() => _achievementList.Count;

    public int GetAllFinishAchievementNum() => _achievementList.Count(task => task.Status == Collected);

    public List<Proto.Task> GetAchievementTaskListByTab(int tab) =>
        _achievementList.FindAll(task => Table.GetAchievementInfoByConfigId(task.ConfId)?.Tab == tab);

    public bool HaveFinishAchieve() => _achievementList.Exists(CheckAchievementIsOk);

    static bool IsSeenByClient(Conf.TaskType kind) =>
        kind
            is Conf.TaskType.ViewPlayer
                or Conf.TaskType.ConvertFans
                or Conf.TaskType.UseFullRecovery
                or Conf.TaskType.ViewLeague
                or Conf.TaskType.ChangeFormation
                or Conf.TaskType.CheckTeamStatus;

    /// <summary>
    /// Any type other than main, daily or season is looked up as an achievement. Null means that
    /// the row or its condition is missing.
    /// </summary>
    static Conf.TaskCond? ConditionOf(Proto.Task task) =>
        task.Type switch
        {
            TaskLine.Main => Table.GetMainTaskInfoByConfigId(task.ConfId)?.Cond,
            TaskLine.Daily => Table.GetDailyTaskInfoByConfigId(task.ConfId)?.Cond,
            TaskLine.Season => Table.GetSeasonTaskInfoByConfigId(task.ConfId)?.Cond,
            _ => Table.GetAchievementInfoByConfigId(task.ConfId)?.Cond,
        };

    void SetAchievements(IEnumerable<Proto.Task> tasks)
    {
        // The query is read to its end before the field is replaced, so callers may pass one that
        // runs over `_achievementList` itself.
        _achievementList = [.. tasks.OrderBy(task => task.ConfId)];
        bool anyLit = false;
        for (int page = 1; page <= AchievementPages; page++)
        {
            bool lit = GetAchievementTaskListByTab(page).Exists(CheckAchievementIsOk);
            // Sent for unlit pages too, so that a dot goes out once its last reward is taken.
            ObserverConfig.change_redDot.Broadcast($"achievement.page{page}", lit, null);
            anyLit |= lit;
        }
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.Set27(anyLit);

        (PageManager.Instance.GetPage_name(PageConfig.PageAchieve) as PageAchieve)?.UpdateView();
    }
}
