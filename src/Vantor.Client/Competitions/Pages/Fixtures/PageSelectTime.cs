namespace Vantor.Client.Competitions;

/// <summary>Moves one of the club's home fixtures to another time of the same day, for coins.</summary>
[Layout(PageConfig.PageSelectTime)]
public sealed partial class PageSelectTime : PageBase<PageSelectTime.Args>
{
    [Inject]
    LeagueManager league = null!;

    readonly TimeWindows windows = new();
    DateTime oldTime;
    LeagueMatch matchData = null!;
    Proto.MatchType matchType;

    /// <summary>The fixture as the lists hold it, its competition, and the taken times.</summary>
    public sealed record Args(LeagueMatch Match, Proto.MatchType Type, Proto.QueryUnavailableMatchTimeResponse Res)
        : PageArgs<PageSelectTime>;

    protected override void Open(Args args)
    {
        (matchData, matchType) = (args.Match, args.Type);
        text_needCoin.Text = $"{WeatherTable.timeChangeItemCost}";
        oldTime = TimeUtils.TimeStamp2DateTime(matchData.Time);
        scrollTimeCController.timeSelectChangeCallback = onHandleSelectChange;
        scrollTimeCController.ScrollToDateTime(oldTime);
        windows.Build(args.Res);
        onHandleSelectChange(oldTime);
        text_no_tip.Alpha = 0;
        text_count.Text = LanguageManager.Format("次数：{0}", matchData.ChangeTimeCount);
    }

    void onHandleSelectChange(DateTime time) => windows.Mark(time, text_no_tip, btn_ok);

    void OnClick_ok()
    {
        Feedback.Click();
        if (matchData.ChangeTimeCount < 1)
        {
            Feedback.Toast("次数已用完");
            return;
        }
        if (!GameItemManager.Instance.CompareCoin(WeatherTable.timeChangeItemCost))
            return;
        var chosen = scrollTimeCController.GetDateTime();
        if (windows.IsTaken(chosen))
        {
            Feedback.Toast("时间不在可用范围");
            return;
        }
        // The mask takes every further tap until the answer, and the network layer lowers it on a refusal.
        PageManager.Instance.ShowLoading();
        league.RequestModifyMatchTime(matchType, matchData.Id, TimeUtils.DateTime2TimeStamp(chosen), OnMoved);
    }

    void OnMoved(Proto.MatchType type, string id, long time)
    {
        PageManager.Instance.CloseLoading();
        Close();
        // The lists keep copies of their own: each must show the new time and offer one change less.
        foreach (var copy in league.GetMatch_All(id).Append(matchData).Distinct())
        {
            copy.Time = time;
            copy.ChangeTimeCount = Math.Max(0, copy.ChangeTimeCount - 1);
        }
        ObserverConfig.change_match_time.Broadcast((int)type, id, time);
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("提示"),
            LanguageManager.GetLanguageString("更改比赛时间的申请获得了足协的批准"),
            isHaveCancel: true,
            isHaveClose: false,
            okCallback: null
        );
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }
}
