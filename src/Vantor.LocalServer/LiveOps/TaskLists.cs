/*
 * Keeps the club's tasks in one stored list per kind and pays for those that are done. Of hands
 * out the stored list itself, so what Collect, Succeed and TaskProgress change in it or its tasks
 * stays changed. Collect checks the task, marks it, pays battle-pass experience and items, and
 * lets Succeed put the next task in the same slot. A task with no successor stays in its list as
 * collected.
 */
using Kind = Proto.Task.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>The club's current tasks of each kind, and collecting their rewards.</summary>
public static class TaskLists
{
    /// <summary>
    /// TaskProgress.Open passes over tasks with this status, and Collect refuses them.
    /// </summary>
    public const uint Collected = 2;

    /// <summary>The stored list, which is filled when it is first asked for in its day or season.</summary>
    public static List<Proto.Task> Of(Call call, Kind kind)
    {
        var tasks = kind switch
        {
            Kind.Main => call.State<LastingTasks>().Main,
            Kind.Achievement => call.State<LastingTasks>().Achievements,
            Kind.Daily => call.Daily<DailyTasks>().Tasks,
            Kind.Season => call.Seasonal<SeasonTasks>().Tasks,
            _ => throw new Refusal(Codes.BadRequest),
        };
        // Collected tasks are never removed here, so an empty list means one not yet filled, not
        // one that is finished.
        if (tasks.Count == 0)
            tasks.AddRange(TaskRow.Openers(kind).Select(row => row.Start()));
        return tasks;
    }

    /// <summary>The current task that a request names, and its row.</summary>
    public static (Proto.Task Task, TaskRow Row) Named(Call call, Kind kind, uint id) =>
        (
            Of(call, kind).Named(task => task.ConfId == id),
            TaskRow.Find(kind, id) ?? throw new Refusal(Codes.BadRequest)
        );

    [Handles(Proto.Types.TaskInfoReq)]
    static Proto.TaskInfoResponse Describe(Call call) =>
        new()
        {
            MainTask = Of(call, Kind.Main).Find(task => task.Status != Collected),
            Achievements = { Of(call, Kind.Achievement) },
        };

    [Handles(Proto.Types.TaskCollectReq)]
    static Proto.TaskCollectResponse Collect(Call call, Proto.TaskCollectRequest request)
    {
        var (task, row) = Named(call, request.Type, request.ConfId);
        call.Require(task.Status != Collected, RewardCodes.AlreadyCollected);
        // Progress may stand above the goal, since an achievement with a successor counts on past
        // it.
        call.Require(task.Progress >= row.Cond.Count, RewardCodes.NotEarned);
        // Marked before Succeed runs, so that a task without a successor is closed too and cannot
        // be paid twice.
        task.Status = Collected;

        var pass = call.Seasonal<PassState>();
        BattlePasses.AddExp(pass, row.Exp);
        var items = Rewards.Grant(call, row.Rewards);
        var next = Succeed(call, task, row);
        // Each item is copied and its Count set to AddCount, so the reply shows what was gained
        // without altering the items that Grant returned.
        return new()
        {
            Type = row.Kind,
            ConfId = row.Id,
            Items = { items.Select(item => new Proto.Item(item) { Count = item.AddCount }) },
            BattlePassLevel = pass.Level,
            BattlePassExp = pass.Exp,
            NextMainTask = row.Kind == Kind.Main ? next : null,
            NextAchievement = row.Kind == Kind.Achievement ? next : null,
        };
    }

    /// <summary>Puts a task's successor in its place. An achievement carries its count on; a main task starts anew.</summary>
    static Proto.Task? Succeed(Call call, Proto.Task task, TaskRow row)
    {
        // The last main task names an id that has no row, and other chains end with 0; both find
        // nothing and end here.
        if (TaskRow.Find(row.Kind, row.Next) is not { } nextRow)
            return null;
        var next = nextRow.Start(row.Kind == Kind.Achievement ? task.Progress : 0);
        // A goal measured from the club's state may be met already, so the higher figure wins. An
        // achievement that carries 25 into a goal of 20 can be collected at once.
        next.Progress = Math.Max(next.Progress, TaskMeasures.Progress(call, nextRow) ?? 0);
        var tasks = Of(call, row.Kind);
        return tasks[tasks.IndexOf(task)] = next;
    }

    sealed class LastingTasks
    {
        public List<Proto.Task> Main { get; } = [];
        public List<Proto.Task> Achievements { get; } = [];
    }

    sealed class DailyTasks : PeriodState
    {
        public List<Proto.Task> Tasks { get; } = [];
    }

    sealed class SeasonTasks : PeriodState
    {
        public List<Proto.Task> Tasks { get; } = [];
    }
}
