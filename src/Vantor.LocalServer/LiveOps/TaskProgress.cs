using static Conf.TaskType;
using Kind = Proto.Task.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>Moves tasks on. Handlers report deeds here; goals that are a state of the club are measured by themselves.</summary>
public static class TaskProgress
{
    /// <summary>The deeds that only the client sees, and so the only ones whose report is believed.</summary>
    static readonly Conf.TaskType[] SeenByClient =
    [
        ViewPlayer,
        ConvertFans,
        UseFullRecovery,
        ViewLeague,
        ChangeFormation,
        CheckTeamStatus,
    ];

    /// <summary>Counts a deed towards every open task that asks for it.</summary>
    /// <param name="subject">What it was done with, such as an item id, for the tasks that name one.</param>
    public static void Add(Call call, Conf.TaskType deed, long times = 1, long? subject = null)
    {
        foreach (var (task, row) in Open(call))
        {
            var isAsked = row.Goal == deed && (subject == null || row.Cond.Value == 0 || row.Cond.Value == subject);
            if (isAsked && TaskMeasures.Progress(call, row) == null)
                Raise(call, task, row, task.Progress + times);
        }
    }

    [Ticks]
    [On(Moment.NewDay)]
    static void Measure(Call call)
    {
        foreach (var (task, row) in Open(call))
        {
            if (task.Progress < row.Cond.Count && TaskMeasures.Progress(call, row) is { } progress)
                Raise(call, task, row, progress);
        }
    }

    [On(Moment.NewDay)]
    static void CountLogin(Call call) => Add(call, AccumulateLogin);

    /// <summary>One report is one deed, whatever progress it claims: for a main task the client always claims 1.</summary>
    [Handles(Proto.Types.TaskUpdateProgressReq)]
    static void Report(Call call, Proto.TaskUpdateProgressRequest request)
    {
        var (task, row) = TaskLists.Named(call, request.Type, request.ConfId);
        call.Require(SeenByClient.Contains(row.Goal), Codes.BadRequest);
        Raise(call, task, row, task.Progress + 1);
    }

    static void Raise(Call call, Proto.Task task, TaskRow row, long progress)
    {
        // An achievement counts on beyond its goal, for the sake of its successor.
        var ceiling = row.Next != 0 && row.Kind == Kind.Achievement ? uint.MaxValue : row.Cond.Count;
        var reached = (uint)Math.Min(progress, ceiling);
        if (reached <= task.Progress)
            return;
        task.Progress = reached;
        call.Push(new Proto.TaskProgressNotify { Task = task });
    }

    static IEnumerable<(Proto.Task Task, TaskRow Row)> Open(Call call) =>
        from kind in Enum.GetValues<Kind>()
        from task in TaskLists.Of(call, kind)
        let row = TaskRow.Find(kind, task.ConfId)
        where row != null && task.Status != TaskLists.Collected
        select (task, row);
}
