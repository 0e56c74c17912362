/*
 * Shows an activity's picture, title and up to two lines of description above a countdown. Open
 * takes the phase from its arguments and writes the first countdown at once; OnStep then gathers
 * frame time and has WriteCountdown refresh the text about once a second. WriteCountdown also
 * moves the page from phase 1 to phase 2 when the start has passed, and closes it when no time is
 * left. Both phases measure against GlobalData.ServerNow, so the text is worked out anew each time
 * and does not drift.
 */
namespace Vantor.Client.Challenges;

/// <summary>Announces a limited-time activity: the time to its start, or, once it runs, the time it has left.</summary>
[Layout(PageConfig.PageBrightvaleTip)]
public sealed class PageBrightvaleTip : PageBase<PageBrightvaleTip.Args>
{
    const int Coming = 1;
    const int Running = 2;

    Picture Image_bg = null!;
    Label Text_title = null!;
    Label Text_tip1 = null!;
    Label Text_tip2 = null!;
    Widget Obj_type1 = null!;
    Label Text_lockTime = null!;
    Widget Obj_type2 = null!;
    Label Text_limitTime = null!;
    Proto.ActivityInstance _activityInfo = null!;
    int _index;
    float _curTime;

    /// <summary>The activity, and its phase: 1 not started yet, 2 running.</summary>
    public sealed record Args(Proto.ActivityInstance Activity, int Phase) : PageArgs<PageBrightvaleTip>;

    protected override void Open(Args args)
    {
        (_activityInfo, _index) = (args.Activity, args.Phase);
        // An activity with no row in the table has nothing to show: the page closes before a label
        // is filled or a phase is saved.
        if (ActivityTable.Instance.GetActivityById(_activityInfo.ActivityId) is not { } row)
        {
            CloseNow();
            return;
        }
        Image_bg.SetSprite(row.IconTip);
        Text_title.Key = row.Name;
        // A row with fewer than two descriptions gives an empty key instead of an index error.
        Text_tip1.Key = row.Desc.ElementAtOrDefault(0) ?? "";
        Text_tip2.Key = row.Desc.ElementAtOrDefault(1) ?? "";
        if (_index == Running)
            EnterRunning();
        else
        {
            (Obj_type1.Active, Obj_type2.Active) = (true, false);
            ActivityManager.SaveLimitActivityLocal(_activityInfo, startOrEnd: true);
        }
        _curTime = 0;
        WriteCountdown();
    }

    // Running, whether at the opening or once the start has passed: announced once, and lit on the challenge button.
    void EnterRunning()
    {
        (Obj_type1.Active, Obj_type2.Active, _index) = (false, true, Running);
        ActivityManager.SaveLimitActivityLocal(_activityInfo, startOrEnd: false);
        ActivityManager.ShowRP();
    }

    protected override void OnStep()
    {
        // The close test comes first, so a closed page gathers no time and writes nothing.
        if (IsClose || (_curTime += Clock.Delta) < 1)
            return;
        _curTime = 0;
        WriteCountdown();
    }

    void WriteCountdown()
    {
        long now = GlobalData.ServerNow;
        // At the start second itself the difference is 0 and the page still waits; one second
        // later it is -1 and the phase changes. EnterRunning sets _index, so the test below
        // already takes the running branch in the same call.
        if (_index == Coming && _activityInfo.StartTime - now < 0)
            EnterRunning();
        if (_index == Running)
        {
            long left = _activityInfo.EndTime - now;
            // With the end at 100, a now of 99 still shows one second; at 100 the page closes.
            if (left < 1)
                CloseNow();
            else
                Text_limitTime.Text = LanguageManager.Format("剩余时间：{0}", TimeUtils.TimeToDHM3(left));
        }
        else
            Text_lockTime.Text = LanguageManager.Format(
                "{0}后开启",
                TimeUtils.TimeToDHM3(_activityInfo.StartTime - now)
            );
    }

    void OnClick_go()
    {
        Feedback.Click();
        // This page closes only if the list did open; otherwise it stays, and the button can be
        // tapped again.
        if (PageManager.Instance.ShowPage(PageConfig.PageChallengeList, 0) is PageChallengeList hub)
        {
            hub.OnClick_LimitTimeActivity2(_activityInfo.MatchType);
            Close();
        }
    }

    protected override Node Build() =>
        Kit.Popup(
            Text_title = Kit.Heading(),
            () =>
            {
                Feedback.Click();
                Close();
            },
            Kit.Banner("", Image_bg = new Picture { KeepsAspect = false }.Fill()).Height(240),
            Text_tip1 = Kit.Strong().Centered().Lines(2),
            Text_tip2 = Kit.Muted().Centered(),
            Obj_type1 = Kit.Pill(Text_lockTime = Kit.Strong()).AlignSelf(Align.Center),
            Obj_type2 = Kit.Pill(Text_limitTime = Kit.Strong()).AlignSelf(Align.Center),
            Kit.Primary("前往", OnClick_go).Named("Btn_go")
        );
}
