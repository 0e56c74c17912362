/*
 * Leads the player from the club into a match and back out. EnterBattle requests the battle info
 * of the match in League.CurMatchData, and OnBattleInfo turns the reply into a forfeit, a stay at
 * home, the transition to the match scene or a toast. Arriving there, the match is checked once
 * more. StayHome and ShowForfeit give the match up and reset CurMatchData.
 */
namespace Vantor.Client.Grounds;

// The way from the club into a match, and back.
partial class MainScene
{
    static LeagueManager League => LeagueManager.Instance;

    static PageManager Pages => PageManager.Instance;

    /// <summary>
    /// The star info is cloned, so that a change to the new team does not reach the report; a team
    /// without any gets an empty one.
    /// </summary>
    public static Proto.Battle.Types.Team getTeam_battle(Proto.MatchReport.Types.Team team) =>
        new()
        {
            Uid = team.Uid,
            Emblem = team.Emblem,
            Name = team.Name,
            StarInfo = team.StarInfo?.Clone() ?? new(),
        };

    public void EnterBattle()
    {
        if (League.CurMatchData is { IsCurrent: true } match)
        {
            // Closed again by both callbacks: OnBattleInfo on a reply, StayHome on a failure.
            Pages.ShowLoading();
            League.RequestBattleInfo(
                match.Match_Type,
                match.MatchID,
                OnBattleInfo,
                () => StayHome(League.ShowMatchErrorTip)
            );
        }
        else if (GuideManager.Instance.GuideIsNoOver())
            GoToMatch(Pages.CloseAllPage_main);
        else
            SayMatchIsOver();
    }

    /// <summary>
    /// Enters on the battle info that League already holds, with no new request; without it the
    /// current match is reset and the player stays.
    /// </summary>
    public void EnterBattle_watchMatch()
    {
        if (League.battleInfoResponse is null)
            League.CurMatchData.Reset();
        else
            GoToMatch(Pages.CloseAllPage_main);
    }

    /// <summary>Closes everything that can stand in front of the club.</summary>
    public void ForceCloseForEnterBattle()
    {
        MainUIController.Instance.ForceCloseBuyPlayerView();
        ForceCloseFieldViewScene();
        ForceCloseMiniGameScene();
        ForceCloseWinStand();
        ForceCloseGetSkill();
        ForceOutMatchScene();
        ForceCloseReplay();
        Pages.CloseAllPage();
        Pages.CloseLoading();
        // EndPresentation leaves the interface hidden while the scene's camera is inactive, so it
        // is shown here whatever was closed above.
        showUI();
        Pages.ShowAllGlobalUI();
        ShowGrounds(true);
    }

    public void ForceOutMatchScene()
    {
        Pages.CloseAllPage_match();
        MatchUIController.Instance?.StopIntroSounds();
        var scenes = SceneSwitchManager.Instance;
        // Seen from the match, the scene is unloaded through the transition's callback; otherwise
        // there is nothing to travel from and it is unloaded directly.
        if (TeamManager.IsInViewMatching())
            scenes.TransitionToScene(EnGameSceneType.PVEScene, EnGameSceneType.MainScene, scenes.UnLoadPVEScene);
        else
            scenes.UnLoadPVEScene();
    }

    public void ForceCloseFieldViewScene() => FieldViewScene.Instance?.ForceClose();

    public void ForceCloseMiniGameScene() => MiniGameScene.Instance?.ForceClose();

    static void SayMatchIsOver() => Feedback.Toast("比赛已经结束");

    static void GoToMatch(Action arrived) =>
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MainScene, EnGameSceneType.PVEScene, arrived);

    static void StayHome(Action explain)
    {
        Pages.CloseAllPage_main();
        Pages.CloseLoading();
        // Runs before the reset, while CurMatchData still holds the match to be explained.
        explain();
        League.CurMatchData.Reset();
    }

    static void ShowForfeit(Proto.MatchReport? report)
    {
        Pages.CloseLoading();
        // A report that is null or lacks a side shows no result page, but the match is still reset
        // below.
        if (report is { Red: { } red, Blue: { } blue })
            Pages.ShowPage(
                PageConfig.PageMatchOver_result,
                getTeam_battle(red),
                getTeam_battle(blue),
                red.AllGoals(),
                blue.AllGoals(),
                true
            );
        League.CurMatchData.Reset();
    }

    void OnBattleInfo(Proto.BattleInfoResponse reply)
    {
        Pages.CloseLoading();
        var match = League.CurMatchData;
        // Tested first: a reply that is both understaffed and ended goes the way of the forfeit.
        // IsCurrent comes last, as the match may have ceased to be current while the request was
        // out.
        if (reply.Understaffed)
        {
            Pages.CloseAllPage_main();
            League.RequestLeaveMatchScene(match.Match_Type, match.MatchID, ShowForfeit);
        }
        else if (reply.End)
            StayHome(League.ShowMatchOverTip);
        else if (match.IsCurrent)
            GoToMatch(OnArrivedAtMatch);
        else
            SayMatchIsOver();
    }

    void OnArrivedAtMatch()
    {
        Pages.CloseAllPage_main();
        // The match may also have ended during the transition; then the player is told and taken
        // back out.
        if (League.CurMatchData.IsCurrent)
            return;
        SayMatchIsOver();
        ForceOutMatchScene();
    }
}
