/*
 * Requests and stores the club's own fixtures and handles the replies about single matches. A
 * Request method registers its callback and then sends; the matching OnHandleMessage completes it,
 * and a refusal, where one is handled, fails it. Fixtures are kept twice, sorted in myMatchs and
 * grouped in myMatchDic, with the same objects in both. A pushed change of time is written into
 * every stored copy before the forecast is told to refresh.
 */
namespace Vantor.Client.Competitions;

// The club's own fixtures, and the time, weather and state of single matches.
partial class LeagueManager
{
    const int DaysPerWeek = 7;

    readonly PendingReply<Proto.QueryRecentMatchResponse> QueryRecentMatchCallback = new();
    readonly PendingReply<Proto.ViewTeamBuffResponse> RequestViewTeamBuffCallback = new();
    readonly PendingReply<Proto.QueryUnavailableMatchTimeResponse> RequestQueryUnavailableMatchTimeeCallback = new();
    readonly PendingReply<Proto.SetWeatherResponse> SetWeathereCallback = new();
    readonly PendingReply<Proto.QueryNextMatchTimeResponse> QueryNextMatchTimeCallback = new();
    readonly PendingReply<Proto.ModifyMatchTimeResponse> ModifyMatchTimeCallback = new();

    // Several rows poll at once, beside the player's taps.
    readonly RequestQueue<(Action<Proto.MatchInfoResponse>? Done, Action? Failed)> MatchInfoCallback = new();

    public PendingReply<Proto.MatchPreviewResponse> MatchPreviewCallback { get; } = new();

    public PendingReply<Proto.MyFixturesResponse> MyFixturesCallback { get; } = new();

    public PendingReply<Proto.MatchReportResponse> MatchReportCallback { get; } = new();

    /// <summary>The club's fixtures in all competitions, by kick-off.</summary>
    public List<LeagueMatch> myMatchs { get; } = [];

    /// <summary>The same objects by week, counted from the first fixture's, and by weekday.</summary>
    public OrderedDictionary<int, OrderedDictionary<DayOfWeek, List<LeagueMatch>>> myMatchDic { get; } = [];

    public void RequestMyFixtures(Action<Proto.MyFixturesResponse>? callback, Action? failCallback = null)
    {
        MyFixturesCallback.Expect(callback, failCallback);
        LeagueModel.Instance.CToSMyFixtures();
    }

    public void OnHandleMessage(Proto.MyFixturesResponse reply)
    {
        // Has to come first: the weeks below are counted from myMatchs[0], which must be the
        // earliest fixture.
        CopyByKickOff(reply.Matches, myMatchs);
        myMatchDic.Clear();
        // Counts calendar weeks from Monday. If the first fixture is on Wednesday the 5th, its
        // Monday is the 3rd; a match on Sunday the 16th belongs to Monday the 10th, so 7 / 7 + 1
        // makes it week 2. Weeks without a match get no entry, so the numbers may skip. With no
        // fixtures the selector never runs, and myMatchs[0] is not touched.
        foreach (
            var week in myMatchs.GroupBy(match => (MondayOf(match) - MondayOf(myMatchs[0])).Days / DaysPerWeek + 1)
        )
            myMatchDic[week.Key] = new(
                week.GroupBy(match => KickOff(match).DayOfWeek)
                    .Select(day => KeyValuePair.Create(day.Key, day.ToList()))
            );
        // Completed last, so that the callback finds the new list and weeks in place.
        MyFixturesCallback.Complete(reply);
    }

    public void RequestModifyMatchTime(
        Proto.MatchType type,
        string id,
        long time,
        Action<Proto.MatchType, string, long>? callback
    )
    {
        // Unpacks the reply, so the caller gets the type, id and time that the reply confirms and
        // not the ones it asked for.
        ModifyMatchTimeCallback.Expect(reply => callback?.Invoke(reply.Typ, reply.MatchId, reply.Time));
        LeagueModel.Instance.CToSModifyMatchTime(type, id, time);
    }

    public void OnHandleMessage(Proto.ModifyMatchTimeResponse reply)
    {
        // Leaves the stored matches alone; their times are changed by the MatchTimeChangeNotify
        // handler.
        ModifyMatchTimeCallback.Complete(reply);
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }

    public void RequestQueryUnavailableMatchTime(
        Proto.MatchType type,
        string id,
        ulong targetUid,
        Action<Proto.QueryUnavailableMatchTimeResponse>? callback
    )
    {
        RequestQueryUnavailableMatchTimeeCallback.Expect(callback);
        LeagueModel.Instance.CToSQueryUnavailableMatchTime(type, id, targetUid);
    }

    public void OnHandleMessage(Proto.QueryUnavailableMatchTimeResponse reply) =>
        RequestQueryUnavailableMatchTimeeCallback.Complete(reply);

    public void RequestSetWeather(
        Proto.MatchType type,
        string id,
        uint weather,
        Action<Proto.SetWeatherResponse>? callback
    )
    {
        SetWeathereCallback.Expect(callback);
        LeagueModel.Instance.CToSSetWeather(type, id, weather);
    }

    public void OnHandleMessage(Proto.SetWeatherResponse reply) => SetWeathereCallback.Complete(reply);

    public void RequestQueryNextMatchTime(Action<Proto.QueryNextMatchTimeResponse>? callback, Action? failCallback)
    {
        QueryNextMatchTimeCallback.Expect(callback, failCallback);
        LeagueModel.Instance.CToSQueryNextMatchTime();
    }

    public void OnHandleMessage(Proto.QueryNextMatchTimeResponse reply) => QueryNextMatchTimeCallback.Complete(reply);

    public void OnHandleMessageFail_QueryNextMatchTime() => QueryNextMatchTimeCallback.Fail();

    public void RequestQueryRecentMatch(Action<Proto.QueryRecentMatchResponse>? callback, Action? failCallback = null)
    {
        QueryRecentMatchCallback.Expect(callback, failCallback);
        LeagueModel.Instance.CToSQueryRecentMatch();
    }

    public void OnHandleMessage(Proto.QueryRecentMatchResponse reply) => QueryRecentMatchCallback.Complete(reply);

    public void OnHandleMessageFail_QueryRecentMatch() => QueryRecentMatchCallback.Fail();

    /// <summary>Each reply reaches its own asker, however many requests are in flight.</summary>
    public void RequestMatchInfo(
        Proto.MatchType type,
        string id,
        Action<Proto.MatchInfoResponse>? callback,
        Action? failCallback = null
    )
    {
        // Queued even when both callbacks are null, because every answer takes one entry off.
        MatchInfoCallback.Add((callback, failCallback));
        LeagueModel.Instance.CToSMatchInfo(type, id);
    }

    public void OnHandleMessage(Proto.MatchInfoResponse reply)
    {
        // The reply's id is not compared with the request, so the pairing depends on each request
        // using up exactly one answer.
        if (MatchInfoCallback.TryTake(out var asker))
            asker.Done?.Invoke(reply);
    }

    public void OnMatchInfoRefused()
    {
        // A refusal must take its asker off as well, or the next reply would go to the wrong one.
        if (MatchInfoCallback.TryTake(out var asker))
            asker.Failed?.Invoke();
    }

    public void RequestViewTeamBuff(Proto.MatchType type, string id, Action<Proto.ViewTeamBuffResponse>? callback)
    {
        RequestViewTeamBuffCallback.Expect(callback);
        LeagueModel.Instance.CToSViewTeamBuff(type, id);
    }

    public void OnHandleMessage(Proto.ViewTeamBuffResponse reply) => RequestViewTeamBuffCallback.Complete(reply);

    public void OnHandleMessage(Proto.MatchPreviewResponse reply)
    {
        // The waiting callback is completed before the loading cover is taken away.
        MatchPreviewCallback.Complete(reply);
        PageManager.Instance.CloseLoading();
    }

    public void OnHandleMessage(Proto.MatchReportResponse reply)
    {
        MatchReportCallback.Complete(reply);
        PageManager.Instance.CloseLoading();
    }

    public void OnHandleMessage(Proto.MatchTimeChangeNotify push)
    {
        // A push without a match is dropped, and no observer hears of it.
        if (push.Match is not { } moved)
            return;
        // Sent before the stored copies change, so listeners must take the new time from the match
        // passed to them.
        ObserverConfig.MatchTimeChange.Broadcast(moved);
        // Holds at most one match from each of the three lists, and is empty when none of them
        // knows the id.
        var copies = GetMatch_All(moved.Id);
        // The weeks in myMatchDic share their objects with myMatchs, so they need no write of
        // their own.
        foreach (var copy in copies)
            copy.Time = moved.Time;
        // The message to the player appears only for a stored match; the forecast refresh below
        // goes out in either case.
        if (copies.Count > 0)
            ObserverConfig.play_move_msg.Broadcast(
                LanguageManager.Format(
                    "你和{0}的比赛时间变更到了{1}",
                    OpponentIn(moved)?.Name ?? "",
                    DateText.WithTime(KickOff(moved))
                )
            );
        ObserverConfig.RefreshMatchForecast.Broadcast();
    }

    /// <summary>Every stored copy of a match: the league's, the club's and the friends'.</summary>
    public List<LeagueMatch> GetMatch_All(string id) =>
        [
            .. new[] { leagueMatchs, myMatchs, friendMatchs }
                .Select(list => list.Find(match => match.Id == id))
                .OfType<LeagueMatch>(),
        ];

    /// <summary>
    /// The index is a position, as GetMyMatchsTodayIndex returns it, and not a week number. If only
    /// weeks 1 and 3 have matches, position 1 is week 3.
    /// </summary>
    public (int Week, OrderedDictionary<DayOfWeek, List<LeagueMatch>>? Days) GetMyMatchsByIndex(int index) =>
        EntryAt(myMatchDic, index);

    /// <summary>The position of the week with a match today; the number of weeks when there is none.</summary>
    public int GetMyMatchsTodayIndex() =>
        myMatchDic.Values.TakeWhile(week => !week.Values.Any(day => TimeUtils.DayIsToday(KickOff(day[0])))).Count();

    static DateTime KickOff(LeagueMatch match) => TimeUtils.TimeStamp2DateTime(match.Time);

    static DateTime MondayOf(LeagueMatch match)
    {
        // Drops the time of day, so that two Mondays lie a whole number of days apart and the
        // division into weeks comes out even.
        var day = KickOff(match).Date;
        // Steps back to Monday: Sunday is 0, so (0 - 1 + 7) % 7 goes back 6 days, and Monday goes
        // back 0. Without the added 7, Sunday would move forward into the next week.
        return day.AddDays(-((day.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));
    }

    static void CopyByKickOff(IEnumerable<LeagueMatch> matches, List<LeagueMatch> into)
    {
        into.Clear();
        // Stores clones, so a later change of time does not reach the reply's objects or another
        // list's copy. Matches with the same kick-off keep the order of the reply.
        into.AddRange(matches.Select(match => match.Clone()).OrderBy(match => match.Time));
    }

    /// <summary>
    /// The home club is red, so at home the opponent is blue and away it is red. A match without
    /// the club has no opponent and gives null.
    /// </summary>
    LeagueTeam? OpponentIn(LeagueMatch match) =>
        IsMatchHome(match) ? match.BlueTeam
        : MatchIsHaveMe(match) ? match.RedTeam
        : null;
}
