/*
 * Keeps the counters and the task strip in step with the player's data. OnStart subscribes each
 * redraw to its change event until the view is destroyed and also runs each one once, and the
 * redraws read the managers afresh rather than take a value from the event. Two figures are gated
 * by the tutorial: the funds stay as they are until they are handed over, and the fans read 0
 * before stage_fans. Redrawing the funds or the fans also makes the buildings check their state
 * again.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

/// <summary>The resource counters and the main-task strip.</summary>
public sealed partial class CanvasTopMain : View
{
    // The count waits for the icons that fly to it.
    const float FansDelay = 1;
    const uint ScoreTipId = 19;
    const int TextTip = 2;

    /// <summary>
    /// The roll now writing to the fans label, kept so that the next update can stop it before
    /// touching the same label.
    /// </summary>
    Tween? fansRoll;

    static GameItemManager Items => GameItemManager.Instance;

    public void HideTask() => Obj_task.Active = false;

    /// <summary>The coins and the money as the bar writes them.</summary>
    public (string Coins, string Money) ShownFunds => (text_coin.Text, text_money.Text);

    /// <summary>
    /// Undoes HideTask as well: the strip comes back on the next TaskUpdateInfo if there is a
    /// current task.
    /// </summary>
    public void CheckTaskShow()
    {
        var tasks = TaskManager.Instance;
        var row = CurrentTask();
        Obj_task.Active = row is not null;
        if (row is null)
            return;
        Text_taskName.Text = TaskManager.GetMainTaskName(row);
        // A task without a condition counts as a single step. Progress is capped at the need, so 7
        // done out of 5 reads "5/5".
        long needed = row.Cond?.Count ?? 1;
        text_taskProgress.Text = $"{Math.Min(tasks.GetCurTaskProgress(), needed)}/{needed}";
        var state = tasks.GetTaskTypeByConfigId(row.Id);
        // The sprite's name is made from the enum's number, so the numbers of MainTaskState have
        // to match the sprites. In other states the icon keeps its last sprite.
        if (state is MainTaskState.InProgress or MainTaskState.RewardWaiting)
            Image_taskType.SetSprite($"Img_task{(int)state}");
        taskDone.Active = state == MainTaskState.RewardWaiting;
    }

    /// <summary>
    /// Static and internal because the club header uses it as the tap action of its name and stars.
    /// </summary>
    internal static void OnClick_starAndScore() =>
        Open(PageConfig.PageGoodItemTip, TextTip, InfoPopupTipTable.Instance.getGoodItemTipById(ScoreTipId));

    protected override void OnStart()
    {
        updateFunds();
        // Only the change event waits; the first draw below runs at once. The count is read when
        // the delay ends, so it includes changes made in the meantime.
        ObserverConfig.change_fans.ListenUntilDestroyed(this, () => Tween.After(this, FansDelay, updateFansNum));
        ObserverConfig.change_money.ListenUntilDestroyed(this, updateFunds);
        ObserverConfig.change_coin.ListenUntilDestroyed(this, updateFunds);
        ObserverConfig.change_heartPoints.ListenUntilDestroyed(this, updatePoints);
        ObserverConfig.change_trainPoints.ListenUntilDestroyed(this, updatePoints);
        ObserverConfig.TaskUpdateInfo.ListenUntilDestroyed(this, CheckTaskShow);
        updateFansNum();
        CheckTaskShow();
        updatePoints();
    }

    static void updateBuildingTips()
    {
        BuildingController.Instance?.updateBuildIsGetOk();
    }

    /// <summary>
    /// MainMenuView answers this broadcast with its own shop tap, so the shop opens as a tab and
    /// its button is selected too.
    /// </summary>
    static void OnClick_plusFunds()
    {
        if (Feedback.ClickUnlessGuided())
            ObserverConfig.openShopPage.Broadcast();
    }

    static void ShowWhereToGet(Conf.DeletionTipType resource) => Open(PageConfig.PageResourceAlert, (int)resource, 1);

    static void OnClickTaskBtn()
    {
        if (!Feedback.ClickUnlessGuided())
            return;
        Open(PageConfig.PageTask);
    }

    /// <summary>
    /// Null once the main tasks are finished, or when the table gives no row for the current id;
    /// CheckTaskShow hides the strip in both cases.
    /// </summary>
    static Conf.MainTaskDefine? CurrentTask() =>
        TaskManager.Instance.IsMainTaskFinish()
            ? null
            : TaskTable.Instance.GetMainTaskInfoByConfigId(TaskManager.Instance.GetCurTaskId());

    void updateFunds()
    {
        // Until the association hands over the starting funds, paying for the tutorial's lounge shows nothing.
        if (!GuideManager.Instance.FundsHandedOver)
            return;
        // Written into the labels' own letters: every fan's payment changes the money.
        GeneralUtils.ShowKMB(text_coin, Items.GetCoin(), false);
        GeneralUtils.ShowKMB(text_money, Items.GetMoney(), true);
        updateBuildingTips();
    }

    void updatePoints() =>
        (text_heartPoint.Text, text_trainPoint.Text) = ($"{Items.GetHeartPoints()}", $"{Items.GetTrainPoints()}");

    void updateFansNum()
    {
        // Stopped before either branch, since a roll still running would write over the "0" or
        // over the new roll.
        fansRoll?.Stop();
        if (GuideStage < EnGuideStage.stage_fans)
        {
            text_fans.Text = "0";
            return;
        }
        // The label's own text is where the roll starts: with "120" shown and 150 fans owned it
        // rolls from 120 to 150. Text that is no number, as before the first draw, gives no start,
        // so the count is written outright.
        if (long.TryParse(text_fans.Text, out long shown))
            fansRoll = EffectManager.PlayNumberEffect(text_fans, shown, Items.GetFans());
        else
            text_fans.Text = $"{Items.GetFans()}";
        updateBuildingTips();
    }
}
