namespace Vantor.Client.Hud;

/// <summary>The main screen over the club grounds: its bars, its tips, and the reveal of a new footballer.</summary>
public sealed partial class MainUIController : SingletonComponent<MainUIController>
{
    /// <summary>The control of a system, for the tutorial's hand and for things that fly to it.</summary>
    public Widget? GetTarget(enGameSystem sys) =>
        sys switch
        {
            <= enGameSystem.zhuanhui => mainUI_bottom.GetTarget(sys),
            <= enGameSystem.duiyi or enGameSystem.task or enGameSystem.smallGame => mainUI_middle.GetTarget(sys),
            _ => null,
        };

    public void ShowTarget(enGameSystem sys)
    {
        if (sys <= enGameSystem.zhuanhui)
            mainUI_bottom.ShowTarget(sys);
        else if (sys <= enGameSystem.duiyi)
            mainUI_middle.ShowTarget(sys);
    }

    /// <summary>Every tab and feature button, with the two bars that hold them, which a tutorial stage may have hidden.</summary>
    public void ShowAllButton()
    {
        mainUI_bottom.ShowSelf();
        mainUI_bottom.ShowAll();
        mainUI_middle.ShowSelf();
        mainUI_middle.ShowAll();
    }

    /// <summary>Leaves only the controls that a resumed tutorial has introduced so far.</summary>
    public void HandleForGuideStage()
    {
        if (!GuideManager.Instance.GuideIsNoOver())
            return;
        mainUI_bottom.HideSelf();
        mainUI_bottom.HideAll();
        mainUI_middle.HideSelf();
        mainUI_middle.HideAll();
        if (HudRules.GuideStage < EnGuideStage.stage_formation)
            return;
        mainUI_bottom.ShowSelf();
        mainUI_bottom.ShowTransButtonForGuide();
        mainUI_bottom.ShowPlayerButtonForGuide();
        if (HudRules.GuideStage < EnGuideStage.stage_battle)
            return;
        mainUI_middle.ShowSelf();
        mainUI_middle.ShowTiaozhan();
    }

    /// <summary>
    /// The part of the screen where the grounds are seen between the plates at its top and the tab bar at its bottom,
    /// less a narrow margin, in canvas units: what floats over the grounds is kept within it to be read whole.
    /// </summary>
    public Rect GroundsInView
    {
        get
        {
            var room = Rect.Around(default, Screen.Size).Inflated(-Theme.Tight);
            var (top, bottom) = (room.Max.Y, room.Min.Y);
            if (cg_top is { IsLive: true, Alpha: > 0 })
                top = MathF.Min(top, MathF.Min(topMenu.PlatesBottom, mainUI_top.PlatesBottom) - Theme.Tight);
            if (cg_bottom is { IsLive: true, Alpha: > 0 })
                bottom = MathF.Max(bottom, cg_bottom.CanvasRect.Max.Y + Theme.Tight);
            return new(new(room.Min.X, bottom), new(room.Max.X, top));
        }
    }

    /// <summary>
    /// Stays as it was while the plates that the main screen shows over the grounds, and the room between its bars,
    /// keep their places: it moves with anything drawn on the main screen, its place, its showing and the screen's size.
    /// </summary>
    public (long Changed, bool Live, Vector2 At, Vector2 Screen) CoversKey =>
        (Widget.ChangedAt, Widget.IsLive, Widget.CanvasPosition, Screen.Size);

    /// <summary>
    /// Adds the boxes of the buttons, strips, cards, pills and badges that the main screen shows over the grounds,
    /// between its bars.
    /// </summary>
    public void AddCoversOverTheGrounds(List<Rect> covers)
    {
        foreach (var group in (ReadOnlySpan<Widget>)[cg_middle, cg_tip])
            AddKeptPlates(group, covers, Nowhere);
    }

    static readonly Rect Nowhere = new(new(float.MaxValue), new(float.MinValue));

    /// <summary>
    /// Adds the boxes of the plates that a widget shows, moved on the screen by <paramref name="by"/>. A plate covers
    /// what lies within it, but a badge or a pill may stand out past its edge, and counts on its own; a plate as large
    /// as half the screen is a backdrop, which covers nothing, and a skin that shows nothing is no plate.
    /// </summary>
    internal static void AddPlates(Widget widget, List<Rect> covers, Vector2 by) =>
        AddPlates(widget, covers, by, Nowhere);

    static void AddPlates(Widget widget, List<Rect> covers, Vector2 by, Rect within)
    {
        if (!widget.IsLive || widget.Alpha <= 0)
            return;
        if (PlateOf(widget, by) is { } plate && !within.Contains(plate))
            covers.Add(within = plate);
        var children = widget.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child)
                AddPlates(child, covers, by, within);
        }
    }

    // The widget's box moved by the offset, if it is a plate: a skin that shows, smaller than half the screen.
    static Rect? PlateOf(Widget widget, Vector2 by) =>
        widget.Skin is { } skin
        && MathF.Max(skin.Top.A, skin.Bottom.A) > 0
        && widget.CanvasRect is var seen
        && seen.Width * seen.Height is > 0 and var area
        && area < Screen.Size.X * Screen.Size.Y / 2
            ? new Rect(seen.Min + by, seen.Max + by)
            : null;

    public void ShowMainUI() => SetShown(true);

    public void HideMainUI() => SetShown(false);

    /// <summary>Shows or hides the tips over the grounds alone.</summary>
    public void SetTipShown(bool shown) => cg_tip.Active = shown;

    public void ShowBuyPlayerView(PlayerData player)
    {
        HideMainUI();
        PageManager.Instance.HideAllGlobalUI();
        getPlayerView.Show(player);
        SoundController.Instance.PlaySound(EnSound.pose);
    }

    public void ForceCloseBuyPlayerView() => getPlayerView.ForceClose();

    public void HideMatchForecast(bool isContract) => gameTip.HideMatchForecast(isContract);

    public void ShowMatchForecast() => gameTip.ShowMatchForecast();

    protected override void OnWake()
    {
        base.OnWake();
        ObserverConfig.page_open.ListenUntilDestroyed(this, OnPageOpened);
        ObserverConfig.page_hidden.ListenUntilDestroyed(this, OnPageHidden);
    }

    // Each page says what its opening does to the next-match countdown.
    static MATCH_FORECAST_TYPE ForecastOf(string page) =>
        PageManager.Instance.GetPage_name(page)?.ForecastType ?? MATCH_FORECAST_TYPE.None;

    void OnPageOpened(string page)
    {
        if (ForecastOf(page) is not MATCH_FORECAST_TYPE.None and var forecast)
            HideMatchForecast(forecast == MATCH_FORECAST_TYPE.Contract);
    }

    void OnPageHidden(string page)
    {
        if (ForecastOf(page) != MATCH_FORECAST_TYPE.None && !PageManager.Instance.IsHavePageActive())
            ShowMatchForecast();
    }

    void OnRevealClosed()
    {
        ShowMainUI();
        PageManager.Instance.ShowAllGlobalUI();
    }

    void SetShown(bool shown)
    {
        foreach (var group in (ReadOnlySpan<Widget>)[cg_top, cg_bottom, cg_middle, cg_tip])
            (group.Alpha, group.BlocksTouches) = (shown ? 1 : 0, shown);
    }
}
