/*
 * Runs the bar at the foot of a live match. The Show methods choose what stands there for the kind
 * of match, and OnStep counts jumpCountdown down until the skip button appears. Page buttons go
 * through Press, which ignores one whose page is already open. Leaving asks first, and
 * ReturnToClub checks the match's state again once the question is answered.
 */
namespace Vantor.Client.Match;

/// <summary>The bottom bar: the in-match pages, the way back to the club, the skip and the spectator's support.</summary>
public sealed partial class Canvas_bottom : Overlay
{
    const float ParkedY = -200;
    const float SlideSeconds = 2;
    const int SecondsBeforeSkip = 10;

    readonly Ticker time = new();
    /// <summary>
    /// Kept in a field so that each Show hands over the same delegate.
    /// </summary>
    readonly Action slidIn;
    int jumpCountdown;

    /// <summary>
    /// Adds the waiting mark if a line-up is still pending when the bar has slid in; the |= leaves
    /// a mark that is already set.
    /// </summary>
    public Canvas_bottom() => slidIn = () => button_formation.isWaitValid |= Controller.IsWaitSetupValid;

    static MatchController Controller => MatchController.Instance;

    static MatchUIController Ui => MatchUIController.Instance;

    public void Show()
    {
        ParkBar();
        panel.SlideYTo(0, SlideSeconds).OnComplete(slidIn);
    }

    public void Hide()
    {
        // The earlier slide is stopped first, or two would move the panel at once.
        panel.StopTweens();
        panel.SlideYTo(ParkedY, SlideSeconds);
    }

    /// <summary>Takes away what stands beside the bar: after the final whistle there is nothing to skip or leave.</summary>
    public void HideExits()
    {
        // Zero hides the countdown and also stops OnStep from bringing the skip button back later.
        SetJumpCountdown(0);
        btn_jump.Active = btn_returnMainScene.Active = panel_watchMatch.Active = false;
    }

    /// <summary>For the tutorial and challenges, which can be skipped after a while but not left.</summary>
    public void ShowForLocal()
    {
        ParkBar();
        HideExits();
        // This must follow HideExits, which sets the countdown to 0.
        SetJumpCountdown(SecondsBeforeSkip);
    }

    public void ShowReturnMainSceneButton()
    {
        // The countdown stands in the same slot as the return button, so it has to go first.
        SetJumpCountdown(0);
        btn_returnMainScene.Active = true;
    }

    public void ShowForWatchMatch()
    {
        ShowReturnMainSceneButton();
        panel_watchMatch.Active = true;
        RefreshSupportInfo();
    }

    public void RefreshSupportInfo()
    {
        img_support.Active = CurMatch.SupportedTeam != 0;
        if (!img_support.Active)
        {
            text_supportTip.Key = "你没有支持任何球队";
            return;
        }
        // Red is the home side here: 1 picks red, and any other value that is not 0 picks blue.
        var team = (CurMatch.SupportedTeam == 1 ? Playback.team_red : Playback.team_blue).team;
        ShowCrest(img_support, team);
        // The name goes into a rich-text string, so it is escaped lest its characters be read as
        // tags.
        text_supportTip.Text = LanguageManager.Format("你支持了<color=#ff0000>{0}</color>", RichText.Escape(team.Name));
    }

    protected override void OnStep()
    {
        // The ticker is asked only while a countdown runs.
        if (jumpCountdown <= 0 || !time.IsDue())
            return;
        SetJumpCountdown(jumpCountdown - 1);
        // From 10, the tenth due tick reaches 0: SetJumpCountdown hides the countdown and the skip
        // button takes its slot.
        btn_jump.Active = jumpCountdown == 0;
    }

    static void Press(MainButton button, Action open)
    {
        if (button.isPressing)
            return;
        Feedback.Click();
        open();
    }

    static void PressForOwnTeam(MainButton button) =>
        Press(
            button,
            () =>
            {
                // Null means that the user has no side in this match, so tactics and formation
                // give a toast instead of a page.
                if (Controller.teamPlayerDataPlayingSelf is null)
                    Feedback.Toast("非本队参加的比赛");
                else
                    Ui.ShowPVEMainPage(button.PageName);
            }
        );

    static void OnClick_returnMainScene()
    {
        PageManager.Instance.CloseAllPage_match();
        MsgBoxManager.Instance.ShowMsgBox(
            LanguageManager.GetLanguageString("返回俱乐部"),
            LanguageManager.GetLanguageString(CurMatch.IsWatchMatch ? "确定要停止观赛吗？" : "确定要离开赛场吗？"),
            isHaveCancel: true,
            isHaveClose: false,
            ReturnToClub
        );
    }

    static void ReturnToClub()
    {
        // The match may have ended and been left while the question was up.
        if (!TeamManager.IsInViewMatching())
            return;
        if (CurMatch.IsWatchMatch)
        {
            // A spectator's match is forgotten before the scene is left. A player's is not reset
            // here, and he leaves only while it is not over.
            CurMatch.Reset();
            PVEScene.Leave();
        }
        else if (!Controller.IsOver)
        {
            Ui.StopIntroSounds();
            SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.PVEScene, EnGameSceneType.MainScene, null);
        }
    }

    void OnClick_event() => Press(button_event, () => Ui.ShowPVEMainPage(button_event.PageName));

    void OnClick_tactics() => PressForOwnTeam(button_tactics);

    void OnClick_formation() => PressForOwnTeam(button_formation);

    void OnClick_reward() =>
        Press(
            button_reward,
            () =>
                LeagueManager.Instance.RequestViewTeamBuff(
                    CurMatch.Match_Type,
                    CurMatch.MatchID,
                    Feedback.Masked<Proto.ViewTeamBuffResponse>(ShowBuffs)
                )
        );

    void ShowBuffs(Proto.ViewTeamBuffResponse buffs)
    {
        // The buffs are requested when the button is pressed, and by the time they come the bar
        // may be destroyed or the match over.
        if (!IsDestroyed && !Playback.IsOver)
            Ui.ShowPVEMainPage(button_reward.PageName, buffs);
    }

    void OnClick_jump()
    {
        ClosingShield.Hide(btn_jump);
        Ui.CloseHalftime();
        Ui.ShowBallOwner(false);
        // A local match passes null, with nothing to broadcast; any other passes the broadcast of
        // match_end_notify.
        Controller.SkipToEnd(
            MatchManager.Instance.curMatchHandler is LocalPVEHandle ? null : ObserverConfig.match_end_notify.Broadcast
        );
    }

    void SetJumpCountdown(int seconds)
    {
        // The number, the panel and its text change together here, so callers need not keep them
        // in step.
        jumpCountdown = seconds;
        panel_jumpCountdown.Active = seconds > 0;
        text_jumpCountdown.Show(seconds);
    }

    void ParkBar()
    {
        panel.StopTweens();
        panel.Offset = panel.Offset with { Y = ParkedY };
    }
}
