namespace Vantor.Client.Match;

/// <summary>The match screen: its bars, panels, intro and mask, and the way to the in-match pages.</summary>
public sealed partial class MatchUIController : MatchScreen
{
    static MatchUIController? instance;

    bool countdownIsPlaying;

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
        // TODO(Canvas_event): canvas_event.InitMinMap();
        ShowMatchMainUI();
        ShowBallOwner(true);
    }

    public void ShowMatchMainUI()
    {
        // TODO(Canvas_top): canvas_top.Show();
        // TODO(Canvas_bottom): ShowBottom();
    }

    public void HideMatchMainUI()
    {
        // TODO(Canvas_top): canvas_top.Hide();
        HideBottom();
    }

    // TODO(Canvas_bottom): ShowBottom(): ShowForWatchMatch() when watching; else ShowForLocal() for the LocalPVEHandle and PVEHandler feeds or ShowReturnMainSceneButton() for PVPHandler, then Show() if the own side plays and it is not the tutorial

    public override void HideBottom()
    {
        // TODO(Canvas_bottom): canvas_bottom.Hide();
    }

    public void ShowHalftime()
    {
        // TODO(Canvas_halftime): canvas_halftime.Show();
    }

    public void CloseHalftime()
    {
        // TODO(Canvas_halftime): canvas_halftime.Close();
    }

    public void BeginIntro(int step)
    {
        // TODO(Canvas_before): canvas_before.Begin(step);
        CloseIntro(); // TODO(Canvas_before): drop this line
        MatchController.Instance.Enter(); // TODO(Canvas_before): drop this line
        MatchManager.Instance.curMatchHandler!.Enter(); // TODO(Canvas_before): drop this line
    }

    public void CloseIntro()
    {
        // TODO(Canvas_before): canvas_before.Close();
        MatchCameraController.Instance.ViewFinish(); // TODO(Canvas_before): drop this line
    }

    public void StopIntroSounds()
    {
        // TODO(Canvas_before): canvas_before.StopLoopSound();
    }

    public void ShowBallOwner(bool shown)
    {
        // TODO(Canvas_event): canvas_event.e_dribble.Active = shown;
    }

    public override void CloseMinMap()
    {
        // TODO(Canvas_event): canvas_event.e_dribble.CloseMinMap();
    }

    public void ShowWait(bool isShowReferee)
    {
        // TODO(Canvas_event): canvas_event.ShowWait(isShowReferee);
    }

    public void CloseWait()
    {
        // TODO(Canvas_event): canvas_event.CloseWait();
    }

    public void ShowTempWait()
    {
        // TODO(Canvas_event): canvas_event.ShowTempWait();
    }

    public void ShowMatchBreak()
    {
        // TODO(Canvas_event): canvas_event.ShowMatchBreak();
    }

    /// <summary>Closes every panel that says that frames are awaited.</summary>
    public void CloseWaitingPanels()
    {
        CloseWait();
        // TODO(Canvas_event): canvas_event.CloseTempWait();
        // TODO(Canvas_event): canvas_event.CloseMatchBreak();
    }

    public void ShowMatchError()
    {
        // TODO(Canvas_event): canvas_event.ShowMatchError();
    }

    public void ShowOffline(bool shown)
    {
        // TODO(Canvas_event): if (shown) canvas_event.ShowOffline(); else canvas_event.CloseOffline();
    }

    public void ShowMVP(PlayerPVPBase mvp, Action closed)
    {
        // TODO(Canvas_event): canvas_event.ShowMVP(mvp, closed); canvas_bottom.btn_jump.Active = false;
        closed(); // TODO(Canvas_event): drop this line
    }

    public override void ShowPenaltyShootoutInfo(Action callback)
    {
        // TODO(Canvas_event): canvas_event.ShowPenaltyShootoutInfo(callback);
        callback(); // TODO(Canvas_event): drop this line
    }

    public override void ShowPenaltyShootout()
    {
        // TODO(Canvas_event): canvas_event.ShowPenaltyShootout();
    }

    public override void RefreshPenaltyShootout()
    {
        // TODO(Canvas_event): canvas_event.RefreshPenaltyShootout();
    }

    public void RefreshMatchFormationPage()
    {
        // TODO(PageMatchFormation): PageManager.Instance.GetOpenPage<PageMatchFormation>()?.RefreshItems();
    }

    public void UpdateMatchFormationPage()
    {
        // TODO(PageMatchFormation): PageManager.Instance.GetOpenPage<PageMatchFormation>()?.UpdatePanel();
    }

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
        new Sequence(img_countdown)
            .Then(img_countdown.ScaleTo(1, 0.5f).Eased(Ease.OutBounce))
            .Hold(0.2f)
            .Then(img_countdown.FadeTo(0, 0.5f))
            .With(img_countdown.ScaleTo(20, 0.3f).Eased(Ease.InCubic))
            .OnComplete(() => (img_countdown.LocalScale, countdownIsPlaying) = (Vector3.Zero, false));
    }

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        StopIntroSounds();
        if (instance == this)
            instance = null;
    }
}
