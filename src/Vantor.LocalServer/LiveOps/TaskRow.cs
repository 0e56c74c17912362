/*
 * Brings the rows of four task tables into one shape, so that the task code need not know which
 * table a task came from. Openers gives the tasks that fill a new list, Find follows Next to a
 * successor, and Start makes the message that is stored for the club.
 */
using Kind = Proto.Task.Types.Type;

namespace Vantor.LocalServer.LiveOps;

/// <summary>What the four task tables have in common.</summary>
/// <param name="Next">The task that takes its place once it is collected; 0 for none.</param>
/// <param name="Exp">Battle-pass experience.</param>
public sealed record TaskRow(
    Kind Kind,
    uint Id,
    Conf.TaskType Goal,
    Conf.TaskCond Cond,
    uint Next,
    long Exp,
    IReadOnlyList<Conf.Item> Rewards
)
{
    /// <summary>
    /// Must stay above ById, because static fields are initialised in the order they are written.
    /// </summary>
    static readonly TaskRow[] Rows =
    [
        .. Tables.All.MainTask.Select(row => new TaskRow(
            Kind.Main,
            row.Id,
            row.Type,
            row.Cond,
            row.Id + 1,
            0,
            row.Rewards
        )),
        .. Tables.All.DailyTask.Select(row => new TaskRow(Kind.Daily, row.Id, row.Type, row.Cond, 0, row.Exp, [])),
        .. Tables.All.SeasonTask.Select(row => new TaskRow(Kind.Season, row.Id, row.Type, row.Cond, 0, row.Exp, [])),
        .. Tables.All.Achievement.Select(row => new TaskRow(
            Kind.Achievement,
            row.Id,
            row.Type,
            row.Cond,
            row.Next,
            0,
            row.Rewards
        )),
    ];

    /// <summary>
    /// The kind is part of the key, so two tables may use the same id; a repeat within one table
    /// would throw.
    /// </summary>
    static readonly Dictionary<(Kind, uint), TaskRow> ById = Rows.ToDictionary(row => (row.Kind, row.Id));

    /// <summary>The tasks of a kind that follow no other.</summary>
    public static IEnumerable<TaskRow> Openers(Kind kind)
    {
        // A row whose id is another's Next is left out: main tasks 1, 2 and 3 yield only 1. Daily
        // and season rows have Next 0, so they open together.
        var rows = Rows.Where(row => row.Kind == kind).ToList();
        return rows.ExceptBy(rows.Select(row => row.Next), row => row.Id);
    }

    public static TaskRow? Find(Kind kind, uint id) => ById.GetValueOrDefault((kind, id));

    public Proto.Task Start(uint progress = 0) =>
        new()
        {
            Type = Kind,
            ConfId = Id,
            Progress = progress,
        };
}
