namespace Vantor.Client.Challenges;

/// <summary>A limited-time activity's introduction: its state and its starts left, and the start of a run.</summary>
[Layout(PageConfig.PageBrightvaleActivityDesc)]
public sealed class PageBrightvaleActivityDesc : PageBase<PageBrightvaleActivityDesc.Args>
{
    [Inject]
    ActivityManager activities = null!;

    Label Text_title = null!;
    Picture Image_bg = null!;
    Label Text_mainTip = null!;
    Widget Obj_lockTime = null!;
    Label Text_brightvaleLock = null!;
    Widget Obj_limitTime = null!;
    Label Text_brightvaleLimit = null!;
    Label text_btnTimes = null!;
    Label text_tip = null!;
    TextButton Btn_Join = null!;
    Proto.ActivityInstance? _info;
    Conf.ActivityDefine? _config;
    Proto.MatchType _matchType;
    float _curTime;

    public sealed record Args(Proto.MatchType Type) : PageArgs<PageBrightvaleActivityDesc>;

    protected override void Open(Args args)
    {
        _matchType = args.Type;
        _info = activities.GetActivityInfo(_matchType);
        _config = _info is null ? null : ActivityTable.Instance.GetActivityById(_info.ActivityId);
        // An activity that is not (or no longer) known cannot be introduced.
        if (_info is null || _config is null)
        {
            Feedback.Toast("活动不在进行中");
            CloseNow();
            return;
        }
        Image_bg.SetSprite(_config.IconDes);
        Text_title.Key = _config.Name;
        Text_mainTip.Key = _config.Desc.ElementAtOrDefault(2) ?? "";
        text_btnTimes.Active = false;
        _curTime = 0;
        WriteState();
        ActivityManager.HideRP();
    }

    protected override void OnStep()
    {
        if (IsClose || (_curTime += Clock.Delta) < 1)
            return;
        _curTime = 0;
        WriteState();
    }

    void WriteState()
    {
        if (_info is null)
            return;
        long now = GlobalData.ServerNow;
        if (now < _info.StartTime)
        {
            // Join waits to unlock, and looks shut, as it takes no tap.
            (Obj_lockTime.Active, Obj_limitTime.Active) = (true, false);
            (Btn_Join.Interactable, Btn_Join.Greyed) = (false, true);
            Text_brightvaleLock.Text = LanguageManager.Format("{0}后解锁", TimeUtils.TimeToDHM2(_info.StartTime - now));
            text_btnTimes.Active = false;
            text_tip.Key = "等待解锁";
        }
        else if (_info.EndTime < now)
            CloseNow();
        else
        {
            (Obj_lockTime.Active, Obj_limitTime.Active) = (false, true);
            Text_brightvaleLimit.Text = TimeUtils.TimeToDHM2(_info.EndTime - now);
            text_btnTimes.Active = true;
            text_btnTimes.Text = LanguageManager.Format("剩余次数：{0}", _info.RemainingCount);
            text_tip.Key = "剩余时间";
            if (!PageManager.Instance.IsLoading)
                Btn_Join.Interactable = _info.RemainingCount > 0;
            // A start that opens the run in progress stays open; one that spends a run waits for the challenges.
            Btn_Join.Greyed = StartsARun && ChallengeStartLook.AreClosed;
        }
    }

    /// <summary>Whether joining now spends one of the runs: none is in progress, or the last one has been won through.</summary>
    bool StartsARun =>
        _info is { } info
        && (info.Opponent is null || (info.Opponent.Completed && info.ConfigId >= info.Emblems.Count));

    void OnClick_join()
    {
        if (_info is null || _config is null)
            return;
        Feedback.Click();
        // A run begun now could play none of its matches, so it is not begun.
        if (StartsARun && ChallengeStartLook.SaysWhyClosed())
            return;
        // The mask takes any second tap until the answer: each start may spend one of the runs.
        Btn_Join.Interactable = false;
        var (config, type) = (_config, _matchType);
        activities.RequestChallengeActivityStart(
            _info.MatchType,
            _info.ActivityId,
            Feedback.Masked<Proto.ChallengeActivityStartResponse>(_ =>
            {
                if (config.PveBg.Length > 0)
                    PageManager.Instance.Show(new PageBrightvaleActivity2.Args(type));
                else
                    PageManager.Instance.Show(new PageBrightvaleActivity.Args(type));
                Close();
            }),
            () => Btn_Join.Interactable = true
        );
    }

    // The illustration takes the room that the texts leave, so that the page reads as one poster on any window.
    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Text_title = Kit.Title(), OnClickClose),
            Kit.Content(
                Image_bg = Kit.Poster().MinHeight(BannerHeight),
                Text_mainTip = Kit.Body().Centered(),
                Kit.Card(
                    text_tip = Kit.Caption().Centered(),
                    Obj_lockTime = Kit.Line(
                            Kit.Icon(Glyph.Lock, 28).Toned(Tone.Reward),
                            Text_brightvaleLock = Kit.Strong()
                        )
                        .Middle(),
                    Obj_limitTime = Kit.Line(
                            Kit.Icon(Glyph.TimerOutline, 28).Toned(Tone.Info),
                            Text_brightvaleLimit = Kit.Strong()
                        )
                        .Middle()
                ),
                text_btnTimes = Kit.Caption().Centered(),
                Btn_Join = Kit.Primary("参加", OnClick_join).Named("Btn_Join")
            )
        );

    const float BannerHeight = 240;
}
