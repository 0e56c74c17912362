/*
 * Lists the achievements of one tab. Opening or enabling the page refills it: the tab is derived
 * from the page's index, the tasks are fetched into _achieveTaskList, and the list is bound to
 * their count. Fill draws a row by looking up its position in that same field.
 */
namespace Vantor.Client.LiveOps;

/// <summary>One list of achievements; the three tabs share it, each with its own index.</summary>
[Layout(PageConfig.SubAchieve)]
public sealed class SubAchieve : SubPageBase
{
    VirtualList LLV_scrollView = null!;
    Widget empty = null!;
    List<Proto.Task> _achieveTaskList = [];
    int _tab;
    bool _isInitloopListView;

    public int Tab => _tab;

    public int Count => _achieveTaskList.Count;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Refill();
    }

    /// <summary>New data without rebuilding the rows shown: a claimed row draws itself.</summary>
    public override void UpdateViewInfo()
    {
        _achieveTaskList = TaskManager.Instance.GetAchievementTaskListByTab(_tab);
        empty.Active = _achieveTaskList.Count == 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A page that counts as closed is left alone when enabled.
        if (!isClose)
            Refill();
    }

    protected override Node Build() =>
        new Widget(
            LLV_scrollView = Kit.List().Gap(Theme.Tight),
            empty = Kit.Empty(Glyph.TrophyOutline, "暂无成就").Hidden()
        );

    void Refill()
    {
        // Tabs count from 1: index 0 gives tab 1 and index 2 gives tab 3. Any other index keeps
        // the tab as it was.
        if (index is >= 0 and <= 2)
            _tab = index + 1;
        UpdateViewInfo();
        if (!_isInitloopListView)
        {
            _isInitloopListView = true;
            LLV_scrollView.Bind<ItemAchieveTask>(_achieveTaskList.Count, Fill);
        }
        else
        {
            LLV_scrollView.Bind<ItemAchieveTask>(_achieveTaskList.Count, Fill);
            LLV_scrollView.ScrollToStart();
            LLV_scrollView.Refresh();
        }
    }

    void Fill(ItemAchieveTask row, int index)
    {
        // UpdateViewInfo can put in a shorter list without binding again, so a position may lie
        // past its end; such a row is left as it is.
        if (_achieveTaskList.ElementAtOrDefault(index) is { } task)
            row.SetData(task);
    }
}
