/*
 * Shows a list of battle-pass tasks; the two concrete tabs differ only in the list that Tasks
 * returns. Opening the tab and UpdateViewInfo both hand that list to the row script.
 */
namespace Vantor.Client.Shop;

/// <summary>A battle-pass tab of tasks.</summary>
public abstract class SubPassportTasks : SubPageBase
{
    readonly ScrItemPrefabScript<ItemPassportTask, Proto.Task> _taskScr = new(Kit.Stack().Gap(Theme.Tight));

    public IReadOnlyList<ItemPassportTask> Rows => _taskScr.GetItemList();

    protected abstract List<Proto.Task> Tasks { get; }

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
    }

    /// <summary>
    /// Tasks is read anew on each call, so a list that the manager has replaced is picked up here.
    /// </summary>
    public override void UpdateViewInfo() => _taskScr.SetData(Tasks);

    protected override Node Build() => new ScrollView(_taskScr);
}

/// <summary>The season's tasks.</summary>
[Layout(PageConfig.SubPassportTask1)]
public sealed class SubPassportTask1 : SubPassportTasks
{
    protected override List<Proto.Task> Tasks => PassportManager.Instance.SeasonTaskList;
}

/// <summary>Today's tasks, least experience first.</summary>
[Layout(PageConfig.SubPassportTask2)]
public sealed class SubPassportTask2 : SubPassportTasks
{
    /// <summary>
    /// The rows follow the order of DailyTaskList; nothing is sorted here.
    /// </summary>
    protected override List<Proto.Task> Tasks => PassportManager.Instance.DailyTaskList;
}
