/*
 * Holds the match tips at the bottom of the screen and the banner on one canvas, and decides which
 * tip is up. OnStep does so about once a second: during a PVE scene it shows the way back, under
 * certain pages it only hides the forecast, and otherwise it shows the current match or, failing
 * that, the forecast. The two Show methods at the end also switch the page panel and the canvas
 * order, so the choice affects more than the tips.
 */
using static Vantor.Client.Hud.HudRules;

namespace Vantor.Client.Hud;

/// <summary>Chooses once a second between the countdown, the tip of a match that is set and the way back to one.</summary>
public sealed class GameTip : View
{
    const int InFrontOrder = 50;
    const int BehindOrder = -50;
    const float SlideSeconds = 0.3f;

    Canvas parent_canvas = null!;
    Widget panel_iten = null!;
    /// <summary>
    /// Starts at the threshold, so the first step that gets past the guide check chooses at once
    /// instead of a second later.
    /// </summary>
    float time = 1;
    int steppedIn = -1;

    public TipItem matchBegin_item { get; } = Layouts.Create<TipItem>();

    public ReturnTipItem button_returnMatch { get; } = Layouts.Create<ReturnTipItem>();

    public MatchForecast matchForecast { get; } = Layouts.Create<MatchForecast>();

    /// <summary>The banner of the timed tips.</summary>
    public NewInfoPopupTip newInfoPopupTip { get; } = Layouts.Create<NewInfoPopupTip>();

    /// <summary>The tip that leads to the club's match, if one is up.</summary>
    public MatchTip? ShownTip =>
        matchBegin_item.Active ? matchBegin_item
        : button_returnMatch.Active ? button_returnMatch
        : null;

    public void ShowMatchForecast() => matchForecast.ShowMatchForecast();

    /// <summary>
    /// With isContract the forecast only folds its label away; without it the whole plate is hidden
    /// and its match forgotten.
    /// </summary>
    public void HideMatchForecast(bool isContract)
    {
        if (isContract)
            matchForecast.HideMatchForecast();
        else
            matchForecast.Hide();
    }

    public void OnClick_returnMatch() => button_returnMatch.OnClick();

    public void playShowEffect() => panel_iten.SlideXTo(0, SlideSeconds);

    public void playCloseEffect() => panel_iten.SlideXTo(Screen.Size.X, SlideSeconds);

    protected override Node Build() =>
        parent_canvas = new Canvas(
            InFrontOrder,
            panel_iten = new Widget(matchForecast, matchBegin_item, button_returnMatch)
                .Sized(440, 96)
                .At(Anchor.Bottom, 0, TabBarHeight + Theme.Margin),
            newInfoPopupTip
        ).Fill();

    protected override void OnStart() => newInfoPopupTip.ToStart();

    // Put away behind a match, it waits, and chooses again in its first frame back, as the screen shows.
    protected override void OnStep()
    {
        // A gap in the frame numbers means the steps were paused. Last stepped in frame 100, frame
        // 101 counts on; frame 160 sets the time to 1, and adding any positive delta passes the
        // limit below.
        if (Clock.Frame != steppedIn + 1)
            time = 1;
        steppedIn = Clock.Frame;
        // Before the friend match stage, and in a guide that has not opened the forecast, nothing
        // is chosen and no time adds up, but the frame is already noted.
        if (GuideStage < EnGuideStage.stage_friendMatch || (IsGuided && !GuideManager.Instance.isOpenMatchForecast))
            return;
        if ((time += Clock.Delta) <= 1)
            return;
        time = 0;
        if (SceneSwitchManager.SceneIsAlive(EnGameSceneType.PVEScene))
            ShowWayBack();
        else if (PageManager.Instance.IsHaveHideMatchForecastPageActive())
            matchForecast.Hide();
        else
            ShowNextMatch();
    }

    void ShowWayBack()
    {
        if (TeamManager.IsInViewMatching())
            PageManager.Instance.ShowMatchScenePagePanel();
        else
            PageManager.Instance.ShowMainScenePagePanel();
        // Goes behind at -50 here and back to 50 in ShowNextMatch; the order belongs to the whole
        // canvas, so the banner moves with the tips.
        parent_canvas.Order = BehindOrder;
        button_returnMatch.Show();
        matchBegin_item.Active = false;
        matchForecast.Hide();
    }

    void ShowNextMatch()
    {
        PageManager.Instance.ShowMainScenePagePanel();
        parent_canvas.Order = InFrontOrder;
        button_returnMatch.Close();
        // No current match data fails the pattern too, and so leads to the forecast, as does a
        // watched or ended match.
        matchBegin_item.Active =
            LeagueManager.Instance.CurMatchData
                is { IsCurrent: true, IsWatchMatch: false, MatchState: not EnMatchState.end };
        if (matchBegin_item.Active)
            matchForecast.Hide();
        else
            matchForecast.Show(noEffect: PageManager.Instance.IsHavePageActive());
    }
}
