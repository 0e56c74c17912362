/*
 * Shows the current main task, leads the player to where it is done and collects its reward.
 * ShowTask reads the state from TaskManager and fills the popup; _curTaskId keeps the id shown,
 * for the buttons to use. Collecting does not redraw the page: that comes with a TaskUpdateInfo
 * notice, which shrinks the popup, refills it and grows it back, or closes the page when all main
 * tasks are finished.
 */
using TaskLine = Proto.Task.Types.Type;

namespace Vantor.Client.LiveOps;

/// <summary>The current main task: its progress and rewards, the way to it, and its collection.</summary>
[Layout(PageConfig.PageTask)]
public sealed partial class PageTask : PageBase<NoArgs>
{
    const uint RatingPromptTask = 44;
    const float SwapSeconds = 0.3f;

    [Inject]
    TaskManager tasks = null!;

    uint _curTaskId;

    public uint ShownTask => _curTaskId;

    public bool ShowsFinished => Obj_finished.Active;

    /// <summary>The progress shown, as done and needed; the two sponsor and coaching tasks count as done once begun.</summary>
    public static (long Done, long Needed) ShownProgress(Conf.MainTaskDefine row, long progress) =>
        TaskManager.IsSpTask(row) == 1 ? (progress > 0 ? 1 : 0, 1) : (progress, row.Cond?.Count ?? 0);

    protected override void Open(NoArgs args) => ShowTask();

    protected override void AddListener() => ObserverConfig.TaskUpdateInfo.ListenWhileShown(this, OnTaskUpdate);

    /// <summary>
    /// Ends a swap still under way, whose completion would otherwise refill and grow a closed page.
    /// </summary>
    protected override void OnClose() => Obj_root.StopAllTweens();

    void ShowTask()
    {
        _curTaskId = tasks.GetCurTaskId();
        // The row is null when all tasks are finished and also when the table lacks the id; both
        // show the finished message and no button.
        var row = tasks.IsMainTaskFinish() ? null : TaskTable.Instance.GetMainTaskInfoByConfigId(_curTaskId);
        Obj_finished.Active = row is null;
        Obj_task.Active = row is not null;
        if (row is null)
        {
            (Btn_ok.Active, Btn_jumpTo.Active) = (false, false);
            _awardScr.Clear();
            return;
        }
        Text_title.Text = TaskManager.GetMainTaskName(row);
        Text_tip.Text = TaskManager.GetMainTaskInfo(row);
        Text_tip2.Text = TaskManager.GetSubTaskInfo(row);
        Image_taskIcon.SetSprite(row.Icon);
        long progress = tasks.GetCurTaskProgress();
        // A task without a condition needs 0, so it can be collected at progress 0.
        bool done = progress >= (row.Cond?.Count ?? 0);
        (Btn_ok.Active, Btn_jumpTo.Active) = (done, !done);
        var (shown, needed) = ShownProgress(row, progress);
        Text_fameValue.Text = $"{shown}/{needed}";
        // The cast avoids integer division: 2 of 5 gives 0.4. Going past the goal, as with 7 of 5,
        // is held at 1, and a need of 0 shows a full bar instead of dividing by zero.
        Image_fameBar.Value = needed > 0 ? Math.Min(1, shown / (float)needed) : 1;
        _awardScr.SetData(row.Rewards.Select(entry => new Proto.Item { ItemId = entry.Id, Count = entry.Count }));
    }

    void OnClick_jumpTo()
    {
        Feedback.Click();
        tasks.OnClickJumpTo(_curTaskId);
        Close();
    }

    void OnClick_ok()
    {
        Feedback.Click();
        // "Go" comes in its place with the next task.
        ClosingShield.Hide(Btn_ok);
        // Kept in a local, because an update may change _curTaskId before the reply, and the
        // rating prompt depends on the task that was collected.
        uint collected = _curTaskId;
        // The last argument brings back the button hidden above; the reply handler does not.
        tasks.RequestTaskCollect(
            TaskLine.Main,
            collected,
            Feedback.Masked<Proto.TaskCollectResponse>(reply => AfterCollect(reply, collected)),
            () => Btn_ok.Active = true
        );
    }

    void AfterCollect(Proto.TaskCollectResponse reply, uint collected)
    {
        Feedback.Toast("领取成功");
        if (reply.Items.FirstOrDefault() is { } first)
            GameItemManager.FlyItem(first.ItemId, null, 10);
        SoundController.Instance.PlaySound(EnSound.task);
        if (collected == RatingPromptTask)
            PageManager.Instance.ShowPage(PageConfig.PageToScoring);
    }

    void OnTaskUpdate()
    {
        if (tasks.IsMainTaskFinish())
        {
            PageManager.Instance.ShowPage(
                PageConfig.PageBuildSuccessTalk,
                LanguageManager.GetLanguageString("不错哦！你已经能很好的管理俱乐部了，为下场比赛做好准备吧！")
            );
            CloseNow();
            return;
        }
        // A notice during a running swap starts it over, so two swaps never work on the root
        // together. The refill waits for the shrinking to end, so the texts change while the popup
        // is at scale 0.
        Obj_root.StopAllTweens();
        Obj_root
            .ScaleTo(0, SwapSeconds)
            .Eased(Ease.InBack)
            .InRealTime()
            .OnComplete(() =>
            {
                ShowTask();
                Obj_root.Scaled(0).ScaleTo(1, SwapSeconds).Eased(Ease.OutBack).InRealTime();
            });
    }
}
