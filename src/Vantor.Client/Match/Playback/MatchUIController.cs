namespace Vantor.Client.Match;

/// <summary>The match screen: its bars, panels, intro and mask, and the way to the in-match pages.</summary>
public sealed partial class MatchUIController : MatchScreen
{
    static MatchUIController? instance;

    bool countdownIsPlaying;

    // The countdown's steps and timed calls, kept: it plays before every kick-off.
    Routine? countdownTurn;
    Routine? countdownEnd;
    Action shrinkCountdown = null!;
    Action endCountdown = null!;

    /// <summary>Null unless <see cref="Exists"/>.</summary>
    public static MatchUIController Instance => instance!;

    public static bool Exists => instance is not null;

    /// <summary>An event panel is open and the clock stands.</summary>
    public bool isPopup_event { get; set; }

    /// <summary>While false the screen is neither seen nor touched, but goes on working.</summary>
    public bool IsShown
    {
        set => (Widget.Alpha, Widget.BlocksTouches) = (value ? 1 : 0, value);
    }

    /// <summary>Shows all that belongs to running play: both bars, the ball's owner and the mini-map.</summary>
    public void ShowPlay()
    {
        canvas_event.InitMinMap();
        ShowMatchMainUI();
        ShowBallOwner(true);
    }

    public void ShowTop() => canvas_top.Show();

    public void HideTop() => canvas_top.Hide();

    public bool IsScoreBarOut => canvas_top.IsOut;

    public void ShowMatchMainUI()
    {
        ShowTop();
        ShowBottom();
    }

    public void HideMatchMainUI()
    {
        HideTop();
        HideBottom();
        canvas_bottom.HideExits();
    }

    /// <summary>The bar with the pages comes only for a side that the user manages; the tutorial's match runs by itself.</summary>
    public void ShowBottom()
    {
        var feed = MatchManager.Instance.curMatchHandler;
        if (MatchController.Instance.IsWatching)
            canvas_bottom.ShowForWatchMatch();
        else if (feed is PVPHandler)
            canvas_bottom.ShowReturnMainSceneButton();
        else
            canvas_bottom.ShowForLocal();
        if (feed is not LocalPVEHandle && MatchController.Instance.teamPlayerDataPlayingSelf is not null)
            canvas_bottom.Show();
    }

    public void RefreshSupportInfo() => canvas_bottom.RefreshSupportInfo();

    public override void HideBottom() => canvas_bottom.Hide();

    public void ShowHalftime() => canvas_halftime.Show();

    public void CloseHalftime() => canvas_halftime.Close();

    public void BeginIntro(int step) => canvas_before.Begin(step);

    public void CloseIntro() => canvas_before.Close();

    public void StopIntroSounds() => canvas_before.StopLoopSound();

    public void SkipIntro() => canvas_before.OnClick_jump();

    public void ShowBallOwner(bool shown) => canvas_event.e_dribble.Active = shown;

    /// <summary>
    /// Takes away what any stage of the match shows, for a match ended before its time: the intro with its panels and
    /// its skip, the countdown, the panels that await frames, the break and the ball's owner.
    /// </summary>
    public void ClearStages()
    {
        CloseIntro();
        countdownTurn?.Stop();
        countdownEnd?.Stop();
        img_countdown.StopTweens();
        img_countdown.StopFade();
        EndCountdown();
        CloseWaitingPanels();
        CloseHalftime();
        ShowBallOwner(false);
    }

    public void ShowWait(bool isShowReferee) => canvas_event.ShowWait(isShowReferee);

    public void CloseWait() => canvas_event.CloseWait();

    public void ShowTempWait() => canvas_event.ShowTempWait();

    public void ShowMatchBreak() => canvas_event.ShowMatchBreak();

    /// <summary>Closes every panel that says that frames are awaited.</summary>
    public void CloseWaitingPanels()
    {
        CloseWait();
        canvas_event.CloseTempWait();
        canvas_event.CloseMatchBreak();
    }

    public void ShowMatchError() => canvas_event.ShowMatchError();

    public void ShowOffline(bool shown)
    {
        if (shown)
            canvas_event.ShowOffline();
        else
            canvas_event.CloseOffline();
    }

    public void ShowMVP(PlayerPVPBase mvp, Action closed)
    {
        canvas_event.ShowMVP(mvp, closed);
    }

    public void RefreshMatchFormationPage() => PageManager.Instance.GetOpenPage<PageMatchFormation>()?.RefreshItems();

    public void UpdateMatchFormationPage() => PageManager.Instance.GetOpenPage<PageMatchFormation>()?.UpdatePanel();

    /// <summary>Opens an in-match page. The score bar stays in front of the page of events and behind the others.</summary>
    public void ShowPVEMainPage(string pageName, object? arg = null)
    {
        var page = PageManager.Instance.ShowPage_match(pageName, arg is null ? [] : [arg]);
        page?.Callback_close = () => topLayer.Order = BarsOrder;
        topLayer.Order = page != null && pageName == PageConfig.PageMatchEvent ? AbovePagesOrder : BarsOrder;
    }

    /// <summary>Pops up a figure of the countdown, unless one is still showing.</summary>
    public void playerCountEffect(int n)
    {
        if (countdownIsPlaying)
            return;
        countdownIsPlaying = true;
        if (n >= 0 && n < countdownSprites.Length)
            img_countdown.SetSprite(countdownSprites[n]);
        (img_countdown.LocalScale, img_countdown.Alpha) = (Vector3.Zero, 1);
        // It grows, holds a moment, then flies at the eye as it fades.
        img_countdown.ScaleTo(1, 0.5f).Eased(Ease.OutBounce);
        After(ref countdownTurn, 0.7f, shrinkCountdown);
    }

    void ShrinkCountdown()
    {
        img_countdown.FadeTo(0, 0.5f);
        img_countdown.ScaleTo(20, 0.3f).Eased(Ease.InCubic);
        After(ref countdownEnd, 0.5f, endCountdown);
    }

    void EndCountdown() => (img_countdown.LocalScale, countdownIsPlaying) = (Vector3.Zero, false);

    protected override void OnWake()
    {
        instance = this;
        (shrinkCountdown, endCountdown) = (ShrinkCountdown, EndCountdown);
        KeepRoutine(ref countdownTurn);
        KeepRoutine(ref countdownEnd);
        // Its kept growth and fade are made now, and left where they are.
        img_countdown.ScaleTo(0, 1).Stop();
        img_countdown.FadeTo(1, 1).Stop();
    }

    protected override void OnDestroy()
    {
        StopIntroSounds();
        if (instance == this)
            instance = null;
    }
}
