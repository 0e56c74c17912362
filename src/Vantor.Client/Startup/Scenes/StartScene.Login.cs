namespace Vantor.Client.Startup;

// From the start button until the login manager takes over.
partial class StartScene
{
    const float SlowLoginSeconds = 4;

    // Long enough for the handshake, which starts over after 10 s, to have its second try.
    const float LoginGiveUpSeconds = 15;

    Routine? loginWatch;

    /// <summary>What the start button does.</summary>
    public void BeginLogin()
    {
        ShowControls(false);
        CloseLanguageLayer();
        PlatformLoginManager.Instance.Login();
    }

    public void ShowCheckUpdateAndDownload() => panel_update.Active = true;

    public void CloseCheckUpdateAndDownload()
    {
        StopLoginWatch();
        panel_update.Active = false;
    }

    /// <summary>From 0 to 1; at 1 the gate has been reached.</summary>
    public void SetCheckUpdateAndDownloadProgress(float t)
    {
        panel_update.Progress = t;
        if (t >= 1)
            StopLoginWatch();
    }

    public void onHandleBeginWebSocket()
    {
        PageManager.Instance.CloseLoading();
        ShowCheckUpdateAndDownload();
        startImg.Active = false;
        SetCheckUpdateAndDownloadProgress(0);
        panel_update.BeginWebSocket();
        loginWatch ??= Run(WatchLogin());
    }

    /// <summary>Gives the start button back.</summary>
    public void OnHandleCancelLogin()
    {
        simpleTestCamera.SwitchToS1();
        ShowControls(true);
    }

    /// <param name="type">One of <see cref="PlatformLoginManager"/>'s event types; any other hides both panels.</param>
    public void HandleAntiAddictionError(int type)
    {
        panel_AgeRangeRestrictTip.Active = type == PlatformLoginManager.EVENT_TYPE_AGE_RESTRICT;
        panel_NetworkOrClientError.Active = type == PlatformLoginManager.EVENT_TYPE_NETWORK_ERROR;
    }

    // The handshake itself would start over for ever.
    IEnumerator<Wait> WatchLogin()
    {
        yield return Wait.RealSeconds(SlowLoginSeconds);
        panel_update.ShowTimeOutTip(0);
        yield return Wait.RealSeconds(LoginGiveUpSeconds - SlowLoginSeconds);
        WebSocketClient.Instance.Abandon();
        LoginManager.Instance.HangUp();
        LoginManager.ReturnToStartButton();
        PlatformLoginManager.Instance.OnLoginFailed();
    }

    void StopLoginWatch()
    {
        loginWatch?.Stop();
        loginWatch = null;
        panel_update.CloseTimeOutTip();
    }

    void ShowControls(bool shown) => startImg.Active = btn_setup.Active = obj_logo.Active = shown;

    void closeButton_Click()
    {
        Feedback.Click();
        BeginLogin();
    }

    void OnClick_SwitchAccountForRestrict()
    {
        PlatformLoginAgent_store.Store.Logout();
        PlatformLoginAgent_store.Store.ExitCompliance();
        ClosingShield.Hide(panel_AgeRangeRestrictTip);
        OnHandleCancelLogin();
    }

    void OnClick_RetryAntiaddiction()
    {
        ClosingShield.Hide(panel_NetworkOrClientError);
        PlatformLoginManager.Instance.StartCheckCompliance();
    }
}
