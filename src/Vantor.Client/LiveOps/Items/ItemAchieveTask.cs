/*
 * Shows one achievement in a list row and lets the player claim it. SetData resets the row and
 * ShowTask fills it, with Draw, also usable from outside, deciding on the button, dot and bar. A
 * click marks the row as claimed at once and sends the request; a refusal redraws the task, while
 * success either swaps in the next achievement or leaves the row completed. Because rows can be
 * given another task while a reply is under way, _curTask is compared before the answer touches
 * the widgets.
 */
using TaskLine = Proto.Task.Types.Type;

namespace Vantor.Client.LiveOps;

/// <summary>One achievement: its progress, its reward and its collect button.</summary>
public sealed class ItemAchieveTask : ScrBaseItemScript<Proto.Task>
{
    /// <summary>
    /// Time for each half of the swap, so shrinking and growing take 0.6 seconds together.
    /// </summary>
    const float SwapSeconds = 0.3f;

    Widget Obj_root = null!;
    Label Text_name = null!;
    Label Text_subName = null!;
    Label Text_barExp = null!;
    Label Text_addValue = null!;
    ProgressBar PrgressBar_Exp = null!;
    TextButton Btn_get = null!;
    Widget Obj_RP = null!;
    /// <summary>
    /// An empty task, so that Task is not null before the first SetData.
    /// </summary>
    Proto.Task _curTask = new();
    Conf.AchievementDefine? _taskConfig;

    public Proto.Task Task => _curTask;

    public string ButtonText => Btn_get.Label.Text;

    public bool CanCollect => Btn_get.Interactable;

    public Widget CollectButton => Btn_get;

    public override void SetData(Proto.Task task)
    {
        // A row given new data in the middle of a swap could be shrunk to nothing, and the running
        // tween would later draw the old successor over the new task.
        Obj_root.StopAllTweens();
        Obj_root.Scaled(1);
        ShowTask(task);
    }

    /// <summary>Draws an achievement's reward, progress and button, for the rows and the headline alike.</summary>
    public static void Draw(
        Proto.Task task,
        Conf.AchievementDefine row,
        Label reward,
        Label progress,
        ProgressBar bar,
        Button button,
        Label buttonText,
        Widget dot
    )
    {
        // Shows the first reward's count, or +0 when the row has none.
        reward.Text = $"+{row.Rewards.FirstOrDefault()?.Count ?? 0}";
        long needed = row.Cond?.Count ?? 0;
        // Comes before the progress test, because a collected task has usually reached its goal
        // too and would get an active button again.
        if (task.Status == TaskManager.Collected)
        {
            (button.Interactable, dot.Active) = (false, false);
            buttonText.Text = LanguageManager.GetLanguageString("已领取");
            progress.Text = LanguageManager.GetLanguageString("已完成");
            bar.Value = 1;
            return;
        }
        bool reached = task.Progress >= needed;
        (button.Interactable, dot.Active) = (reached, reached);
        buttonText.Text = LanguageManager.GetLanguageString(reached ? "领取" : "未达成");
        progress.Text = $"{task.Progress}/{needed}";
        // 3 of 4 gives 0.75 and 5 of 4 is capped at 1. A goal of 0 fills the bar and avoids the
        // division.
        bar.Value = needed > 0 ? Math.Min(1, task.Progress / (float)needed) : 1;
    }

    protected override Node Build() =>
        Obj_root = Kit.ListRow(
                Kit.IconTile(Tone.Reward, Glyph.TrophyVariant, 64),
                Kit.Stack(
                        Text_name = Kit.Strong().OneLine(),
                        Text_subName = Kit.Caption(),
                        PrgressBar_Exp = Kit.Bar(Tone.Go, Text_barExp = Kit.Small())
                    )
                    .Gap(4)
                    .Grow(),
                Claim("", OnClick_get, out Text_addValue, out Btn_get, out Obj_RP)
            )
            .Gap(Theme.Gap);

    /// <summary>The points that an achievement gives, over the button that claims them and its red dot.</summary>
    internal static Widget Claim(
        string label,
        Action onClick,
        out Label points,
        out TextButton claim,
        out Widget dot
    ) =>
        Kit.Stack(
                Kit.Line(Kit.Image(GameImage.img_public_65, 28), points = Kit.Strong().Toned(Tone.Reward))
                    .Gap(4)
                    .Middle(),
                new Widget(
                    claim = Kit.Primary(label, onClick).Compact(),
                    dot = Kit.Badge().At(Anchor.TopRight, -4, -4).Untouchable()
                )
            )
            .Gap(4)
            .Width(150);

    void ShowTask(Proto.Task task)
    {
        _curTask = task;
        _taskConfig = TaskTable.Instance.GetAchievementInfoByConfigId(task.ConfId);
        // Without a table row the old texts and button stay, although _curTask has already
        // changed.
        if (_taskConfig is null)
            return;
        Text_name.Text = LanguageManager.GetLanguageString(_taskConfig.Name) + _taskConfig.NameSub;
        string description = LanguageManager.GetLanguageString(_taskConfig.Des);
        // The description is a format string for the needed count when the name has a suffix;
        // otherwise it is shown as it is.
        Text_subName.Text =
            _taskConfig.NameSub.Length > 0 ? string.Format(description, _taskConfig.Cond?.Count) : description;
        Draw(task, _taskConfig, Text_addValue, Text_barExp, PrgressBar_Exp, Btn_get, ButtonLabel, Obj_RP);
    }

    Label ButtonLabel => Btn_get.Label;

    void OnClick_get()
    {
        // Switched off before the request leaves, so that a second tap cannot claim again while
        // the reply is pending.
        Feedback.Click();
        (Btn_get.Interactable, Obj_RP.Active) = (false, false);
        ButtonLabel.Text = LanguageManager.GetLanguageString("已领取");
        // Held in a local, since _curTask may be another achievement by the time the reply comes.
        var task = _curTask;
        TaskManager.Instance.RequestTaskCollect(
            TaskLine.Achievement,
            task.ConfId,
            Feedback.Masked<Proto.TaskCollectResponse>(reply => AfterCollect(reply, task)),
            // A refusal is not a claim: the row shows the achievement as it stands.
            () => ShowTask(task)
        );
    }

    void AfterCollect(Proto.TaskCollectResponse reply, Proto.Task task)
    {
        Feedback.Toast("领取成功");
        SoundController.Instance.PlaySound(EnSound.task);
        // The toast and sound still belong to the player, but the row now shows another task and
        // must be left alone.
        if (_curTask != task)
            return;
        if (reply.NextAchievement is { } next)
        {
            Obj_root.StopAllTweens();
            Obj_root
                .ScaleTo(0, SwapSeconds)
                .Eased(Ease.InBack)
                .InRealTime()
                .OnComplete(() =>
                {
                    // Done while the row is at scale 0, so the change of content is not seen.
                    // ShowTask is used because SetData would reset the scale to 1.
                    ShowTask(next);
                    Obj_root
                        .Scaled(0)
                        .ScaleTo(1, SwapSeconds)
                        .Eased(Ease.OutBack)
                        .InRealTime()
                        .OnComplete(ChallengeStoryManager.Instance.AfterLoadScene);
                });
            return;
        }
        // With no successor the row stays. The click already set the button and dot, so the
        // progress text and bar are what remains to be finished.
        Text_barExp.Text = LanguageManager.GetLanguageString("已完成");
        PrgressBar_Exp.Value = 1;
        ChallengeStoryManager.Instance.AfterLoadScene();
    }
}
