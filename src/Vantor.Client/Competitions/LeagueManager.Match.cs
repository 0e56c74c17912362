/*
 * Follows the current match from its start notice to its end and moves the player into and out of
 * its scene. A start notice replaces CurMatchData and may enter the battle at once; an end notice
 * asks to leave the scene and resets that data, unless a MatchManager exists. Requests for battle
 * info, resuming and leaving park their callbacks in a PendingReply before BattleModel sends them,
 * and the handlers complete or fail it. Watching a friend's match also writes CurMatchData and
 * battleInfoResponse.
 */
namespace Vantor.Client.Competitions;

// The current match: its start, the way into and out of its scene, and its end.
partial class LeagueManager
{
    // A scheduled match does not pull in a player who has only just arrived on the grounds.
    const float SettlingInSeconds = 30;

    /// <summary>
    /// The last type whose result tip points to the challenges. It is cast from a number, so it
    /// does not move along when the enum changes.
    /// </summary>
    const Proto.MatchType LastActivityType = (Proto.MatchType)16;

    /// <summary>
    /// Do not hold on to this object: a start notice or a watched match puts a new one in its
    /// place, while an end notice resets it where it is.
    /// </summary>
    public MatchData CurMatchData = new();

    readonly PendingReply<Proto.BattleInfoResponse> BattleInfoCallback = new();
    readonly PendingReply<Proto.BattleResumeResponse> BattleResumeCallback = new();
    readonly PendingReply<Proto.MatchReport> LeaveMatchSceneCallback = new();

    public Proto.BattleInfoResponse? battleInfoResponse { get; set; }

    /// <summary>
    /// Lets the end notice see that leaving this match has already been asked for.
    /// </summary>
    public string requestedLeaveMatchId { get; private set; } = "";

    public void OnHandleMessage(Proto.MatchStartNotify push)
    {
        // A new object, so that flags of the last match, such as IsWatchMatch or IsUnderstaffed,
        // do not carry over.
        CurMatchData = new()
        {
            Match_Type = push.Typ,
            MatchID = push.Id,
            MatchStartTime = TimeUtils.TimeStamp2DateTime(push.StartTime),
        };
        if (MainScene.Instance is { } club)
        {
            if (EntersAtOnce(push.Typ, club.IsActiveEnterMatch, (float)club.enterMainSceneTime))
                HandleEnterBattle();
            // The player's own wish to enter counts for one start notice, whether or not it
            // decided the matter.
            club.IsActiveEnterMatch = false;
        }
        ObserverConfig.match_begin_notify.Broadcast();
    }

    public void OnHandleMessage(Proto.MatchEndNotify push)
    {
        // Stands before the early return, so the cup is refreshed even while a match scene is
        // running.
        if (push.Typ == Proto.MatchType.WinnerCup)
            ChallengeManager.Instance.RequestWinnerCupInfo(null);
        // Also set before the return, so it reaches CurMatchData when a MatchManager exists and
        // the rest is skipped.
        CurMatchData.IsUnderstaffed = push.Understaffed;
        if (MatchManager.Exists)
            return;
        if (requestedLeaveMatchId != push.Id)
            RequestLeaveMatchScene(push.Typ, push.Id, null);
        CurMatchData.Reset();
        ObserverConfig.match_end_notify.Broadcast();
        if (push.Understaffed)
            Feedback.Toast("因参赛队伍人数不足，比赛直接判负");
    }

    public void RequestBattleInfo(
        Proto.MatchType type,
        string id,
        Action<Proto.BattleInfoResponse>? callback,
        Action? failCallback
    )
    {
        BattleInfoCallback.Expect(callback, failCallback);
        BattleModel.Instance.CToSBattleInfo(type, id);
    }

    public void OnHandleMessage(Proto.BattleInfoResponse reply)
    {
        // Stored before the callback runs, which may therefore read the property.
        battleInfoResponse = reply;
        BattleInfoCallback.Complete(reply);
    }

    public void OnHandleMessage_fail() => BattleInfoCallback.Fail();

    public void RequestBattleResume(
        Proto.MatchType type,
        string id,
        Action<Proto.BattleResumeResponse>? callback,
        Action? failCallback
    )
    {
        BattleResumeCallback.Expect(callback, failCallback);
        BattleModel.Instance.CToSBattleResume(type, id);
    }

    /// <summary>
    /// One handler takes both outcomes; on failure the reply itself is not passed on.
    /// </summary>
    public void OnHandleMessage(Proto.BattleResumeResponse reply, bool isFail)
    {
        if (isFail)
            BattleResumeCallback.Fail();
        else
            BattleResumeCallback.Complete(reply);
    }

    public void RequestLeaveMatchScene(
        Proto.MatchType type,
        string id,
        Action<Proto.MatchReport>? callback,
        Action? failCallback = null
    )
    {
        // With no id nothing is sent, and neither callback will run, so a caller must not wait for
        // one.
        if (string.IsNullOrEmpty(id))
            return;
        // Noted before sending: an end notice that arrives ahead of the answer then does not ask a
        // second time.
        requestedLeaveMatchId = id;
        LeaveMatchSceneCallback.Expect(callback, failCallback);
        PageManager.Instance.ShowLoading();
        BattleModel.Instance.CToSLeaveMatchScene(type, id);
    }

    public void OnHandleMessage(Proto.LeaveMatchSceneResponse reply)
    {
        LeaveMatchSceneCallback.Complete(reply.Report);
        PageManager.Instance.CloseLoading();
    }

    public void OnLeaveMatchSceneRefused() => LeaveMatchSceneCallback.Fail();

    public void HandleEnterBattle()
    {
        // A league match ends the tutorial, wherever it stands: the player is in the game proper from now on.
        var guide = GuideManager.Instance;
        if (guide.GuideIsNoOver())
        {
            guide.ForceOverGuide();
            guide.BreakTriggerGuide();
        }
        EnterBattle();
    }

    /// <summary>
    /// Closes the club scene if there is one; the page is shown either way.
    /// </summary>
    public void EnterBattle()
    {
        MainScene.Instance?.ForceCloseForEnterBattle();
        PageManager.Instance.ShowPage(
            PageConfig.PageEnterBattle,
            LanguageManager.GetLanguageString("比赛开始！全体集合，出发！")
        );
    }

    /// <summary>
    /// Unlike EnterBattle, this goes wholly through the club scene, so without one nothing happens.
    /// </summary>
    public void EnterBattle_watch()
    {
        MainScene.Instance?.ForceCloseForEnterBattle();
        MainScene.Instance?.EnterBattle_watchMatch();
    }

    /// <summary>
    /// The text tells the player where to find the result, by the type that CurMatchData holds at
    /// the time of the call. Both ends of the challenge range are included, and a type not listed
    /// gets the general text.
    /// </summary>
    public void ShowMatchOverTip() =>
        showMatchOverTip(
            LanguageManager.GetLanguageString(
                CurMatchData.Match_Type switch
                {
                    Proto.MatchType.WarmUp => "比赛已经结束了，快去热身赛查看比赛结果",
                    Proto.MatchType.GrandPrix => "比赛已经结束了，快去大奖赛查看比赛结果",
                    Proto.MatchType.MainInstance => "比赛已经结束了，快去主线查看比赛结果",
                    >= Proto.MatchType.LoanPlayerInstance and <= LastActivityType =>
                        "比赛已经结束了，快去挑战查看比赛结果",
                    _ =>
                        "比赛已经结束了，快去<color=#ff8800>待办</color>或<color=#ff8800>赛程赛果</color>中查看<color=#ff8800>比赛结果</color>吧。",
                }
            )
        );

    public void ShowMatchErrorTip() =>
        showMatchOverTip(LanguageManager.GetLanguageString("因发生故障比赛信号中断，请稍后再试"));

    /// <summary>Whether the club's next match kicks off within so many minutes, which a toast then says.</summary>
    public bool BattleIsStartNow(double minutes)
    {
        // With 5 minutes asked, a match 4.5 minutes away counts and one exactly 5 away does not.
        // One that began 2 minutes ago gives -2, which counts too.
        bool soon = KicksOffWithin(minutes);
        if (soon)
            Feedback.Toast("你即将有比赛开场，请稍后再进行挑战吧");
        return soon;
    }

    /// <summary>Whether the club's next match kicks off in less than so many minutes, or has; asks without a word.</summary>
    public static bool KicksOffWithin(double minutes) =>
        (MatchForecast.nextMatchTime - GlobalData.RealTime).TotalMinutes < minutes;

    /// <summary>
    /// Matches that are not PVP enter at once. A PVP match needs the player's own start or enough
    /// time on the grounds: at 29 seconds the player stays, at 30 the match pulls him in.
    /// </summary>
    internal static bool EntersAtOnce(Proto.MatchType type, bool startedByPlayer, float secondsOnGrounds) =>
        !GeneralUtils.IsPVP(type) || startedByPlayer || secondsOnGrounds >= SettlingInSeconds;

    static void showMatchOverTip(string text) => PageManager.Instance.ShowPage(PageConfig.PageBuildSuccessTalk, text);
}
