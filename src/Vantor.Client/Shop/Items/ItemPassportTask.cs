/*
 * Shows one battle pass task and lets the player collect its experience or jump to where it is
 * done. SetData looks up the name, experience and needed count in the daily or season table and
 * combines them with the task's own progress and status. That leaves the row in one of three
 * states: collected, ready to collect, or unfinished with a jump button. OnClick_get and
 * OnClick_jump act on the task stored last.
 */
using TaskLine = Proto.Task.Types.Type;

namespace Vantor.Client.Shop;

/// <summary>One season or daily task of the battle pass: its experience, its progress, and a way to it or its collect.</summary>
public sealed class ItemPassportTask : ScrBaseItemScript<Proto.Task>
{
    const uint ExpTip = 8;
    const int Flights = 10;

    Label Text_exp = null!;
    Label Text_name = null!;
    ProgressBar PrgressBar_Exp = null!;
    Label Text_barExp = null!;
    TextButton Btn_get = null!;
    Widget Obj_RP = null!;
    Widget Btn_jump = null!;
    Proto.Task _curTask = new();

    public Proto.Task Task => _curTask;

    /// <summary>
    /// Active alone does not suffice: a collected task keeps the button visible, as a label that
    /// cannot be pressed.
    /// </summary>
    public bool CanCollect => Btn_get.Active && Btn_get.Interactable;

    public Widget CollectButton => Btn_get;

    public Widget JumpButton => Btn_jump;

    public override void SetData(Proto.Task task)
    {
        _curTask = task;
        (string Name, long Exp, long Needed)? row = task.Type switch
        {
            TaskLine.Daily when TaskTable.Instance.GetDailyTaskInfoByConfigId(task.ConfId) is { } daily => (
                daily.Name,
                daily.Exp,
                daily.Cond?.Count ?? 0
            ),
            TaskLine.Season when TaskTable.Instance.GetSeasonTaskInfoByConfigId(task.ConfId) is { } season => (
                season.Name,
                season.Exp,
                season.Cond?.Count ?? 0
            ),
            _ => null,
        };
        if (row is not var (name, exp, needed))
            return;
        Text_exp.Text = $"{exp}";
        Text_name.Text = LanguageManager.GetLanguageString(name);
        // Tested before the progress, so a collected task shows a full bar and the finished text
        // whatever its count says.
        if (task.Status == TaskManager.Collected)
        {
            (Btn_get.Active, Btn_get.Interactable, Btn_jump.Active, Obj_RP.Active) = (true, false, false, false);
            Btn_get.Label.Text = LanguageManager.GetLanguageString("已领取");
            Text_barExp.Text = LanguageManager.GetLanguageString("已完成");
            PrgressBar_Exp.Value = 1;
            return;
        }
        // A condition without a count gives needed = 0, which any progress from zero up meets. The
        // collect and jump buttons are opposites here, so one of them is shown.
        bool done = task.Progress >= needed;
        (Btn_get.Active, Btn_get.Interactable, Btn_jump.Active, Obj_RP.Active) = (done, done, !done, done);
        // Written each time because a row that showed a collected task earlier still carries that
        // label.
        Btn_get.Label.Text = LanguageManager.GetLanguageString("领取");
        Text_barExp.Text = $"{task.Progress}/{needed}";
        // Progress 3 of 4 gives 0.75; 6 of 4 is held at 1 although the text reads 6/4. With needed
        // at 0 the bar is full, which also avoids the division.
        PrgressBar_Exp.Value = needed > 0 ? Math.Min(1, task.Progress / (float)needed) : 1;
    }

    protected override Node Build() =>
        Kit.ListRow(
                new Button(
                    OnClick_iconTip,
                    Kit.Stack(Kit.Image("passprot13", 52), Text_exp = Kit.Strong().Toned(Tone.Go).Centered()).Gap(0)
                ).Width(72),
                Kit.Stack(Text_name = Kit.Strong(), PrgressBar_Exp = Kit.Bar(Tone.Go, Text_barExp = Kit.Small()))
                    .Gap(6)
                    .Grow(),
                new Widget(
                    Btn_get = Kit.Primary("领取", OnClick_get).Compact(),
                    Btn_jump = Kit.Button(Tone.Info, "前往", OnClick_jump).Compact(),
                    Obj_RP = Kit.Badge().At(Anchor.TopRight, -4, -4).Untouchable()
                ).Width(140)
            )
            .Gap(Theme.Gap);

    void OnClick_get()
    {
        Feedback.Click();
        (Btn_get.Interactable, Obj_RP.Active) = (false, false);
        // The callbacks work with this copy, since _curTask can change before the answer arrives.
        // The button and dot are already off by now, and the last callback refills the row from
        // the task to bring them back.
        var task = _curTask;
        TaskManager.Instance.RequestTaskCollect(
            task.Type,
            task.ConfId,
            Feedback.Masked<Proto.TaskCollectResponse>(_ =>
            {
                Feedback.Toast("领取成功");
                // The flying icons need the pass page's experience icon as their target, so they
                // are left out when that page is not found; the toast and the sound come either
                // way.
                if (PageManager.Instance.GetPage_name(PageConfig.PagePassport) is PagePassport page)
                    EffectManager.Instance.PlayFlyImage_more("passprot13", page.ExpIcon, new(Btn_get), num: Flights);
                SoundController.Instance.PlaySound(EnSound.task);
            }),
            () => SetData(task)
        );
    }

    void OnClick_jump()
    {
        Feedback.Click();
        // The pages are closed only once the jump has been made; if it fails, the player stays
        // where the row was tapped.
        if (!TaskManager.Instance.OnClickJumpTo(_curTask.ConfId))
            return;
        foreach (string name in (string[])[PageConfig.PageGiftPack, PageConfig.PagePassport])
            if (PageManager.Instance.GetPageIsActive(name))
                PageManager.Instance.GetPage_name(name)?.Close();
    }

    void OnClick_iconTip() =>
        PageManager.Instance.ShowPage(
            PageConfig.PageGoodItemTip,
            2,
            InfoPopupTipTable.Instance.getGoodItemTipById(ExpTip)
        );
}
