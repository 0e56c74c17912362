using Vantor.Art.Sets;
using Vantor.Engine.Packages;

namespace Vantor.Client.Startup;

/// <summary>The title screen: consent, server information, asset update and game data, and then the start button.</summary>
[Layout(nameof(EnGameSceneType.start))]
public sealed partial class StartScene : SceneBase<StartScene>
{
    const string PackageName = "DefaultPackage";
    const string GameDataAsset = "gamedata";
    const float ServerKnownProgress = 0.2f;

    /// <summary>The address of the first login server; empty until the server information has arrived.</summary>
    public static string loginServerAddr => GlobalData.serverData.servers.FirstOrDefault()?.addr ?? "";

    /// <summary>True while the start button is shown.</summary>
    public bool OffersStart => startButton.IsLive;

    /// <summary>Sets the stage on which a new club's kits are shown.</summary>
    public void ShowKitStage()
    {
        if (kitStage.Children.Count == 0)
            TitleSets.KitStage().SetParent(kitStage);
        simpleTestCamera.SwitchToS2();
        obj_logo.Active = false;
    }

    /// <summary>Two of the figures wear the suit's home kit and the third its away kit.</summary>
    public void DressIn(Conf.EmblemSuitDefine suit)
    {
        const string PlainKit = "QF001";
        string home = LookOf(suit.HomeJersey.FirstOrDefault()) ?? PlainKit;
        string away = LookOf(suit.AwayJersey.FirstOrDefault()) ?? PlainKit;
        foreach (var (body, kit) in new[] { (player_1, home), (player_2, home), (player_3, away) })
        {
            body.DrawCloth(kit);
            body.DrawTeamIcon(LookOf(suit.ItemId) ?? "");
        }

        static string? LookOf(uint itemId) => ItemTable.Instance.GetItemData(itemId)?.Additional.FirstOrDefault();
    }

    protected override void OnWake()
    {
        base.OnWake();
        SceneSwitchManager.CurrentGameScene = EnGameSceneType.start;
        if (StartFailure.Current is { } failure)
        {
            ShowFailure(failure);
            return;
        }
        if (GlobalData.IsInit)
            return;
        GlobalData.Init();
        GlobalData.IsInit = true;
        panel_privacy.Open(enter);
    }

    protected override void OnStart()
    {
        Pose(player_1, "FS001", "FX005", 0, "SC_idle0");
        Pose(player_2, "FS003", "FX004", 3, "win_stand1");
        Pose(player_3, "FS002", "FX014", 6, "win_stand2");
        changeLanguage();
    }

    static void Pose(PlayerBody body, string skin, string hairColor, int look, string clip)
    {
        body.DrawFace(look);
        body.DrawHair(look, 0);
        body.DrawSkin(skin);
        body.DrawHairColor(hairColor);
        body.DrawCloth("QF001");
        body.DrawTeamIcon(0);
        body.PlayBodyAnimation(clip);
    }

    static void initSDK()
    {
        PlatformLoginManager.Instance.Init();
        PlatformReportManager.Instance.Init();
    }

    void enter()
    {
        ShowCheckUpdateAndDownload();
        panel_update.OnHandlePatchStatesChange("正在连接服务器...", 0);
        // The answer's reading and the cache's check are the first of their kinds in the process: while the answer
        // comes, their code is readied on another thread, and the texts that ship are read for what shows before the
        // game data.
        _ = Task.Run(static () =>
            (ServerData.Parse("""{"notice":{"en_us":"\u00e9"},"servers":[{"addr":""}]}"""), PackageFile.HashOf([]))
        );
        LanguageTable.ReadShippedAhead();
        HttpClient.RequestServerData(() =>
        {
            SetCheckUpdateAndDownloadProgress(ServerKnownProgress);
            if (GlobalData.serverData.cdn_url.Length > 0)
            {
                UpdateAssets();
                return;
            }
            TableManager.Instance.InitBuiltIn();
            BecomeReady();
        });
    }

    void UpdateAssets()
    {
        ReadyAhead();
        AssetPackage.Find(PackageName)?.Destroy();
        new PatchManager(PackageName, panel_update, FillTables).OnStart();
    }

    // The update's last step calls it before the frame is drawn, so that the button shows in that frame. The game data
    // is one cached file, read at once.
    void FillTables(AssetPackage package)
    {
        panel_update.CloseTimeOutTip();
        byte[]? gameData = null;
        try
        {
            gameData = package.ReadBytes(GameDataAsset);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The built-in game data is used: {error.Message}");
        }
        if (gameData is not null)
            TableManager.Instance.Init(gameData);
        else
            TableManager.Instance.InitBuiltIn();
        BecomeReady();
        PageManager.Instance.ShowNotice();
    }

    // The update's pauses leave the main thread idle; meanwhile the one-time work of what follows them is done on
    // other threads, where it changes nothing that the game reads.
    static void ReadyAhead()
    {
        _ = TableManager.Rehearse();
        _ = Task.Run(static () => SoundBank.Get(EnMusic.login));
        // In the next frame, which falls in the first pause.
        MainThread.Post(static () => PageManager.Instance.BuildNotice());
    }

    void BecomeReady()
    {
        GlobalObject.WakeAll();
        MainManager.Instance.Init();
        initSDK();
        CloseCheckUpdateAndDownload();
        OnHandleCancelLogin();
        RefereeManager.Instance.handleRedDot();
        SoundController.Instance.SwitchBgNusic(EnMusic.login);
        PageVersionUpPopup.OfferIfOutdated();
    }
}
