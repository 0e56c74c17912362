/*
 * Runs the achievement page: Open selects a tab and draws the count and the headline, while the
 * three lists share a single sub-page that is reopened with another index on each switch. The
 * headline is the first task of a separate tab in TaskManager and is claimed from here.
 */
using TaskLine = Proto.Task.Types.Type;

namespace Vantor.Client.LiveOps;

/// <summary>The achievements: three lists and the headline achievement above them.</summary>
[Layout(PageConfig.PageAchieve)]
public sealed partial class PageAchieve : PageBase<PageAchieve.Args>
{
    /// <summary>
    /// Tab number of the headline in the task manager; it has no button and lies outside ListTabs.
    /// </summary>
    const int HeadlineTab = 4;
    const int ListTabs = 3;

    [Inject]
    TaskManager tasks = null!;

    /// <summary>
    /// Starts at -1, so that choosing tab 0 first is not taken for a repeat.
    /// </summary>
    int _curTabIndex = -1;
    Proto.Task? _curTask;

    public sealed record Args(int Tab = 0) : PageArgs<PageAchieve>;

    public override bool IsPopup => false;

    public int ShownTab => _curTabIndex;

    public Proto.Task? Headline => _curTask;

    protected override void Open(Args args)
    {
        // Any other tab number selects no list here, but the count and headline are still drawn.
        if (args.Tab is >= 0 and < ListTabs)
            ButtonGroup.SetDefult(args.Tab);
        ShowCount();
        ShowHeadline();
    }

    /// <summary>The count, and the shown list's data; the manager calls it after every collect.</summary>
    public void UpdateView()
    {
        ShowCount();
        if (_curTabIndex >= 0)
            PageManager.Instance.GetSubPageByName(PageConfig.SubAchieve)?.UpdateViewInfo();
    }

    void onHandleButtonGroupClick(int index)
    {
        if (index == _curTabIndex)
            return;
        // The sub-page is closed before it is reused, and it gets its new index before Open.
        PageManager.Instance.GetSubPage(PageConfig.SubAchieve, Obj_SubParents)?.Close();
        _curTabIndex = index;
        if (PageManager.Instance.GetSubPage(PageConfig.SubAchieve, Obj_SubParents) is { } tab)
        {
            tab.index = index;
            tab.Open();
        }
        SoundController.Instance.PlaySound(EnSound.switchh);
    }

    void ShowCount() => Text_achieveNum.Text = $"{tasks.GetAllFinishAchievementNum()}/{tasks.GetAllAchievementNum()}";

    void ShowHeadline()
    {
        _curTask = tasks.GetAchievementTaskListByTab(HeadlineTab).FirstOrDefault();
        // Without a task or its config row, the card keeps what it showed.
        if (_curTask is null || TaskTable.Instance.GetAchievementInfoByConfigId(_curTask.ConfId) is not { } row)
            return;
        Text_headline.Text = LanguageManager.GetLanguageString(row.Name);
        ItemAchieveTask.Draw(
            _curTask,
            row,
            Text_addValue,
            Text_exp,
            PrgressBar_Exp,
            Btn_getAward,
            Btn_getAward.Label,
            Obj_RP
        );
    }

    void OnClick_getAward()
    {
        // The button is switched off before the request is sent, so that a second tap cannot claim
        // again meanwhile.
        Feedback.Click();
        (Btn_getAward.Interactable, Obj_RP.Active) = (false, false);
        Btn_getAward.Label.Text = LanguageManager.GetLanguageString("已领取");
        if (_curTask is null)
        {
            Feedback.Toast("本账号太老了，含有配置里不存在的成就");
            return;
        }
        // ShowHeadline goes along as a further callback; it redraws the card from the task list,
        // replacing the claimed look set above.
        tasks.RequestTaskCollect(
            TaskLine.Achievement,
            _curTask.ConfId,
            Feedback.Masked<Proto.TaskCollectResponse>(_ =>
            {
                Feedback.Toast("领取成功");
                SoundController.Instance.PlaySound(EnSound.task);
            }),
            ShowHeadline
        );
    }
}
