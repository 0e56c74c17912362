namespace Vantor.Client.Ui;

partial class PageManager
{
    public void ShowMainScenePagePanel() => ShowLayer(UI_page, inPlaceOf: UI_page_match);

    public void ShowMatchScenePagePanel() => ShowLayer(UI_page_match, inPlaceOf: UI_page);

    /// <summary>Leaves the screen to a scene; the pages stay as they are.</summary>
    public void HideAllGlobalUI() => SetShown(root, false);

    public void ShowAllGlobalUI() => SetShown(root, true);

    /// <summary>Whether the global interface has been left to a scene by <see cref="HideAllGlobalUI"/>.</summary>
    public bool IsGlobalUIHidden => root.Alpha == 0;

    /// <summary>A plain switch, not a count: one <see cref="CloseLoading"/> ends any number of these.</summary>
    public void ShowLoading() => UI_loading.Active = true;

    public void ShowLoading_login() => ShowLoading();

    public void CloseLoading() => UI_loading.Active = false;

    public bool IsLoading => UI_loading.Active;

    /// <summary>The cover behind which scenes are swapped is up, or on its way up or down.</summary>
    public bool IsInTransition => canvas_mask.Active;

    /// <summary>Also stops game time, until <see cref="CloseOffline"/>.</summary>
    public void ShowOffline()
    {
        Clock.Scale = 0;
        WebSocketClient.Instance.Abandon();
        canvas_offline.Active = true;
    }

    public void CloseOffline()
    {
        Clock.Scale = 1;
        ClosingShield.Hide(canvas_offline);
    }

    public void ShowNetFail() => canvas_netFail.Active = true;

    public void CloseNetFail() => ClosingShield.Hide(canvas_netFail);

    public void ShowLoginFail() => canvas_loginFail.Active = true;

    public void CloseLoginFail() => ClosingShield.Hide(canvas_loginFail);

    public void ShowVersionUp(Action? closeCallback, params object?[] args)
    {
        canvas_versionUp.Active = true;
        versionUp.CloseCallback = closeCallback;
        versionUp.Open(args);
    }

    public void CloseVersionUp()
    {
        versionUp.Close();
        ClosingShield.Hide(canvas_versionUp);
    }

    public void ShowServerClose() => ServerCloseUI.Active = true;

    public void ShowNotice()
    {
        if (HasNotice)
            ShowPage(PageConfig.PageNotice);
    }

    /// <summary>Builds the notice's page, hidden, if there is a notice, so that <see cref="ShowNotice"/> opens it at once.</summary>
    public void BuildNotice()
    {
        if (HasNotice)
            buildPageNoOpen(PageConfig.PageNotice, false);
    }

    static bool HasNotice => GlobalData.serverData.notice.In(GlobalData.GameSelectLanguage).Length > 0;

    public void ShowGlobalSlider_loading(float progress)
    {
        Slider_loading_global.Active = true;
        Slider_loading_global.ProgressTo(progress);
    }

    public void CloseGlobalSlider_loading() => Slider_loading_global.Active = false;

    public void ShowWatermark() => panel_watermark.Active = true;

    public void HideWatermark() => panel_watermark.Active = false;

    /// <inheritdoc cref="Canvas_mask.PlayTransition"/>
    public void ShowMask(float time, Action? callback, Action? completeCallback = null) =>
        canvas_mask.PlayTransition(time, callback, completeCallback);

    /// <inheritdoc cref="Canvas_mask.PlayTransitionDelay"/>
    public void ShowMaskDelay(
        float time,
        float delay_start,
        float delay_end,
        Action? callback,
        Action? completeCallback,
        Action? lightCallback
    ) => canvas_mask.PlayTransitionDelay(time, delay_start, delay_end, callback, completeCallback, lightCallback);

    public void ShowMaskOnly(Action? callback) => canvas_mask.OnlyShow(callback);

    public void HideMaskOnly(Action? callback) => canvas_mask.OnlyClose(callback);

    public void CloseMask() => canvas_mask.CloseNow();

    public void ShowMaskGlobal(float time, Action? callback, Action? completeCallback = null) =>
        canvas_mask_global.Show(time, callback, completeCallback);

    static void ShowLayer(Widget layer, Widget inPlaceOf)
    {
        SetShown(layer, true);
        SetShown(inPlaceOf, false);
    }

    static void SetShown(Widget group, bool shown) => (group.Alpha, group.BlocksTouches) = (shown ? 1 : 0, shown);
}
