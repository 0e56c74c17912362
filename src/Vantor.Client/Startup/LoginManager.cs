namespace Vantor.Client.Startup;

/// <summary>Takes the player from an open gate connection to a running game, and out of it when the server says so.</summary>
[GlobalManager]
public sealed partial class LoginManager : SingletonComponent<LoginManager>
{
    /// <summary>The preference that holds the last account name.</summary>
    public const string locallogin = "login1";

    const float ServerClosedSeconds = 10;
    const float FailedStartSeconds = 3;
    const float SilenceSeconds = 15;

    Routine? restartWaitTimer;
    Routine? failedStart;
    bool signingIn;
    float silence;

    /// <summary>The player's state is loaded and the game runs.</summary>
    public static bool Online { get; set; }

    /// <summary>Whether requests that need a loaded user are sent.</summary>
    public static bool HasUser => Exists && Instance.userInfo != null;

    /// <summary>The device's offset from UTC in whole hours, as the server wants it.</summary>
    public static int TimezoneOffset => (int)Clock.Zone.GetUtcOffset(Clock.UtcNow).TotalHours;

    public static string LanguageTag =>
        GlobalData.GameSelectLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh-CN",
            SystemLanguage.Portuguese => "pt-BR",
            _ => "en-US",
        };

    public Proto.UserInfo? userInfo { get; set; }

    static NetManager Net => NetManager.Instance;

    static UserSocketData Session => UserSocketData.Instance;

    /// <summary>Authenticates the connection if need be, then asks for the game.</summary>
    public void StartGame(bool reconnect)
    {
        failedStart?.Stop();
        (signingIn, silence) = (true, 0);
        WakeSteps();
        if (Session.Authed)
            startGame(reconnect);
        else
            UserModel.Instance.CTosAuth(code => OnAuthenticated(code, reconnect));
    }

    public void OnDisconnect()
    {
        StopLoading();
        (Online, userInfo, Session.Authed, signingIn) = (false, null, false, false);
    }

    public void OnKick() => GoOffline();

    public void OnServerClosed()
    {
        StopLoading();
        Net.reconnecting = signingIn = false;
        PageManager.Instance.ShowLoading();
        // A second notice keeps the first deadline.
        if (restartWaitTimer is not { IsDone: false })
            restartWaitTimer = After(ServerClosedSeconds, GoOffline);
    }

    public void OnServerRestarted()
    {
        StopLoading();
        Net.reconnecting = false;
        restartWaitTimer?.Stop();
        StartGame(reconnect: true);
    }

    /// <summary>Opens the account page, for a build without a store login.</summary>
    public void ShowLoginPage()
    {
        if (GlobalData.serverData.servers.Count == 0)
        {
            HttpClient.RequestServerData(ShowLoginPage);
            return;
        }
        PageManager.Instance.ShowPage(PageConfig.PageCreateLoginPup, LocalSave.LoadData_string(locallogin));
        PageManager.Instance.ShowNotice();
    }

    /// <summary>Ends the session and whatever was waiting on it, and clears the screen.</summary>
    internal void HangUp()
    {
        restartWaitTimer?.Stop();
        OnDisconnect();
        ClearScreen();
        Net.OnRemove();
        Net.agAinSocketResigter();
    }

    internal static void ShowClubCreation()
    {
        PageManager.Instance.CloseLoading();
        PageManager.Instance.CloseAllPage();
        PageManager.Instance.ShowPage(PageConfig.PageCreateClubPopup);
        HideStartProgress();
    }

    internal static void HideStartProgress() => StartScene.Instance?.CloseCheckUpdateAndDownload();

    /// <summary>False when the boot scene is not there.</summary>
    internal static bool ReturnToStartButton()
    {
        HideStartProgress();
        StartScene.Instance?.OnHandleCancelLogin();
        return StartScene.Exists;
    }

    protected override void OnDestroy()
    {
        (Online, Session.Authed) = (false, false);
        base.OnDestroy();
    }

    // The dispatcher watches the link only once the game runs, and while it reconnects; this covers the way there.
    protected override void OnLateStep()
    {
        // Until it signs in again it has nothing to watch.
        if (!signingIn)
        {
            SleepSteps();
            return;
        }
        if (Net.reconnecting)
            return;
        silence = Net.IsIdle ? 0 : silence + Clock.RealDelta;
        if ((Net.IsLinkLost && !Online) || silence > SilenceSeconds)
            GoOffline();
        else
            WatchLoading();
    }

    static void ClearScreen()
    {
        PageManager.Instance.ShowAllGlobalUI();
        PageManager.Instance.ClearPopup();
        PageManager.Instance.CloseAllPage();

        LeagueManager.Instance.CurMatchData.Reset();
    }

    void OnAuthenticated(int code, bool reconnect)
    {
        if (code < 1)
        {
            Session.Authed = true;
            PageManager.Instance.CloseAllPage();
            startGame(reconnect);
        }
        else if (reconnect && Net.reconnecting)
            Net.StartNextReconnect();
        else
            GoOffline();
    }

    void startGame(bool reconnect)
    {
        MiscModel.Instance.CToSPing();
        UserModel.Instance.CToSStartGame(
            TimezoneOffset,
            PlatformPushManager.Instance.PushToken,
            PlatformPushManager.Instance.LastTokenTime,
            LanguageTag,
            reply => OnStarted(reply, reconnect),
            FailStart
        );
    }

    void OnStarted(Proto.StartGameResponse reply, bool reconnect)
    {
        if (reconnect)
            Net.OnReconnectSuccess();
        if (reply.UserInfo == null)
            OfferClubCreation();
        else if (reconnect)
            Reload(reply.UserInfo);
        else
            Load(reply.UserInfo);
        // Last, because the token may come at once, and is sent only for a loaded user.
        if (reply.FcmTokenRequiresRefresh)
            PlatformPushManager.Instance.GetToken(PlatformPushManager.Instance.ReportToken);
    }

    // A club that this folder saw the account play and that the server no longer holds may be in a server's data
    // that was lost or moved: a new one is founded only once the player, told where its trace is, has said so.
    void OfferClubCreation()
    {
        if (FoundedClubs.Of(GlobalData.LoginAccount) is not { } club)
        {
            ShowClubCreation();
            return;
        }
        Log.Warning(
            $"The server holds no club for this account, though {Runtime.DataFolder} shows that it played {club}."
        );
        PageManager.Instance.CloseLoading();
        HideStartProgress();
        var alert =
            PageManager.Instance.ShowPage(
                PageConfig.PageNormalAlert,
                LanguageManager.GetLanguageString("服务器上没有这个账号的俱乐部"),
                LanguageManager.Format(
                    "这个数据文件夹记得本账号的俱乐部“{0}”：\n{1}\n但服务器上已没有它，服务器的数据可能已丢失或被移走。把它们放回原处即可找回原来的俱乐部。要创建一个新的俱乐部吗？",
                    club,
                    Runtime.DataFolder
                )
            ) as PageNormalAlert;
        alert?.SetDoubleType(ShowClubCreation, cancelled: GiveUpStart);
    }

    void FailStart()
    {
        Net.reconnecting = signingIn = false;
        failedStart = Run(asyncHandleNoStart());
    }

    /// <summary>Leaves the refusal's toast time to be read, then hangs up.</summary>
    IEnumerator<Wait> asyncHandleNoStart()
    {
        yield return Wait.Seconds(FailedStartSeconds);
        GiveUpStart();
    }

    void GiveUpStart()
    {
        signingIn = false;
        WebSocketClient.Instance.Abandon();
        HangUp();
        if (!ReturnToStartButton())
            NetManager.ShowOffline();
    }

    void GoOffline()
    {
        restartWaitTimer?.Stop();
        failedStart?.Stop();
        OnDisconnect();
        Net.CloseConnection();
        NetManager.ShowOffline();
    }
}
