/*
 * Carries a finished match from the pitch to the club. For a match in view, handleBattleOver
 * requests the report, and each page's closing opens the next: the result, the best player at the
 * centre spot, then the full report. If the request fails, or the match is out of view,
 * handleMatchEnd resets the match and leaves the scene at once. After the user's own match it then
 * opens the page that follows, whose closing may lead on to the story or the challenges.
 */
namespace Vantor.Client.Match;

// From the final whistle through the result, the best player and the report back to the club.
partial class MatchHandlerBase
{
    const float OffPitch = 400;

    /// <summary>Asks for the report and shows it; out of view, the match is just left.</summary>
    public virtual void handleBattleOver()
    {
        ClearPitchUi();
        var league = LeagueManager.Instance;
        if (TeamManager.IsInViewMatching() && CurMatch.IsCurrent)
        {
            league.RequestLeaveMatchScene(
                CurMatch.Match_Type,
                CurMatch.MatchID,
                ShowReport,
                () => handleMatchEnd(false, 0)
            );
            return;
        }
        // Out of view the server is told only for a PVE match or one with the user's own player in
        // it, and no reply is awaited.
        if (this is PVEHandler || Controller.teamPlayerDataPlayingSelf != null)
            league.RequestLeaveMatchScene(CurMatch.Match_Type, CurMatch.MatchID, null);
        handleMatchEnd(false, 0);
    }

    /// <summary>Takes the score bar, the exits, the map and the match's pages away before the full-time card.</summary>
    protected void ClearPitchUi()
    {
        Ui.HideMatchMainUI();
        Ui.CloseMinMap();
        PageManager.Instance.CloseAllPage_match();
    }

    /// <summary>Returns to the club, and for the user's own match opens what follows it.</summary>
    public void handleMatchEnd(bool isMyMatch, int matchResult)
    {
        // Read first, because the tip is shown only after the match has been reset and the scene
        // left.
        var (sentOff, tired) = (Controller.isHavePlayerSendOff, Controller.isStrengthLess);
        CurMatch.Reset();
        PVEScene.Leave(() =>
        {
            if (isMyMatch)
                showMatchOverTip(matchResult, sentOff, tired);
        });
    }

    /// <summary>The best player of a match; his number is 0 if nobody was rated.</summary>
    public static (uint Number, bool IsRed) GetMVP(Proto.MatchReport report)
    {
        // A flagged player on just one side wins whatever the score. Only if neither side has one
        // do the highest ratings stand in.
        var (red, blue) = (getTeamMVPScore(report.Red), getTeamMVPScore(report.Blue));
        if (red is null && blue is null)
            (red, blue) = (getTeamMaxScorePlayerNumber(report.Red), getTeamMaxScorePlayerNumber(report.Blue));
        else if (red is null || blue is null)
            return ((red ?? blue)!.Number, red != null);
        // Tuples compare goals first and ratings only on a tie: 2 goals and 7.1 beat 1 goal and
        // 9.4, but at 2 goals each the 9.4 wins. A full tie goes to red.
        bool isRed =
            (report.Red.AllGoals(), red?.Rating ?? 0).CompareTo((report.Blue.AllGoals(), blue?.Rating ?? 0)) >= 0;
        return ((isRed ? red : blue)?.Number ?? 0, isRed);

        static Proto.MatchReport.Types.Player? getTeamMVPScore(Proto.MatchReport.Types.Team team) =>
            team.Lineup.FirstOrDefault(player => player.Mvp);

        // Ratings of 0 are left out, so a side with nobody rated gives null, as MaxBy does for an
        // empty sequence of objects.
        static Proto.MatchReport.Types.Player? getTeamMaxScorePlayerNumber(Proto.MatchReport.Types.Team team) =>
            team.Lineup.Where(player => player.Rating > 0).MaxBy(player => player.Rating);
    }

    protected PageBase? ShowResult(int red, int blue, bool understaffed) =>
        PageManager.Instance.ShowPage_match(
            PageConfig.PageMatchOver_result,
            Controller.team_red.team,
            Controller.team_blue.team,
            red,
            blue,
            understaffed
        );

    void ShowReport(Proto.MatchReport report) =>
        ShowResult(report.Red.AllGoals(), report.Blue.AllGoals(), CurMatch.IsUnderstaffed)?.Callback_close = () =>
            ShowMVP(
                report,
                () =>
                {
                    // Runs also when there was nobody to show, since ShowMVP then calls back at
                    // once.
                    MatchCameraController.Instance.StopMVPView();
                    manager.colorPaperEffect.Active = false;
                    PageManager.Instance.ShowPage_match(PageConfig.PageMatchOver_report, report);
                }
            );

    void ShowMVP(Proto.MatchReport report, Action callback)
    {
        // Has to come before the best player is placed, or he would be sent off the pitch with the
        // others.
        AllPlayerResetPos();
        var (number, isRed) = GetMVP(report);
        if (number == 0 || ActorFor(isRed ? Controller.team_red : Controller.team_blue, number) is not { } mvp)
        {
            callback();
            return;
        }
        var cameras = MatchCameraController.Instance;
        // Must precede the turn below, which faces him towards curCamera; before this call that is
        // still another camera.
        cameras.ChangeMVPView();
        // The best player may have been sent off during the match.
        mvp.IsSendOff = false;
        mvp.Put(Vector3.Zero, false);
        mvp.playerBody.ShowBody();
        mvp.NowRotateTarget(cameras.curCamera.Position);
        mvp.PlayAnimation("win_stand3");
        manager.colorPaperEffect.Active = true;
        Ui.ShowMVP(mvp, callback);
    }

    // A footballer who is not on the pitch any more borrows an actor.
    static PlayerPVPBase? ActorFor(TeamBase side, uint number)
    {
        if (side.GetBPlayerWithNumber(number) is { } actor)
            return actor;
        if (side.GetPlayerWithNumber(number) is not { } record)
            return null;
        // The side's first actor is rebuilt as this footballer and no longer stands for his own,
        // which is bearable only because play is over.
        side.players[0].Build(record, false);
        return side.players[0];
    }

    void AllPlayerResetPos()
    {
        // Without an owner the ball stays where it is put, beside the centre spot where the best
        // player will stand.
        Controller.ball.owner = null;
        Controller.ball.Stop();
        Controller.ball.Put(new(-0.5f, 0.3f, -0.5f));
        // Red goes 400 behind one goal and blue 400 behind the other, which leaves the centre free
        // for one figure.
        foreach (var actor in Controller.allPlayers)
            actor.Put(new(0, 0, actor.myTeam == Controller.team_red ? -OffPitch : OffPitch), false);
    }

    void showMatchOverTip(int matchResult, bool isHavePlayerSendOff, bool isStrengthLess)
    {
        if (GuideManager.Instance.GuideIsNoOver())
            return;
        bool isStory = CurMatchType == Proto.MatchType.MainInstance;
        // The chapter is checked only for a story match; for others the last argument is false.
        var page = PageManager.Instance.ShowPage(
            PageConfig.PageOutBattle,
            matchResult,
            isHavePlayerSendOff,
            isStrengthLess,
            isStory && ChallengeStoryManager.Instance.IsMaxChapter()
        );
        // Closing the page leads on only after a PVE match: to the story for MainInstance,
        // otherwise to the challenges.
        if (this is PVEHandler)
            page?.Callback_close = isStory ? ChallengeStoryManager.Instance.AfterChallengeStory : openChallengeView;
    }

    void openChallengeView()
    {
        // Limited-time activities are tested first, so they take precedence over the types named
        // below. A type that fits no branch opens nothing.
        if (ActivityManager.IsLimitTimeActivityMatch(CurMatchType))
            ActivityManager.JumpToActivityView(CurMatchType);
        else if (CurMatchType == Proto.MatchType.GrandPrix)
            PageChallengeList.Show()?.OnClick_money();
        else if (CurMatchType == Proto.MatchType.WarmUp)
            PageChallengeList.Show()?.OnClick_warmup();
        else if (
            CurMatchType == Proto.MatchType.LoanPlayerInstance
            && PageChallengeList.Show(PageChallengeList.LimitedTab) is { } hub
        )
            ActivityManager.Instance.RequestChallengeActivityInfo(
                Feedback.Masked<Proto.ChallengeActivityInfoResponse>(_ => hub.OnLoanAutoItemClick())
            );
    }
}
