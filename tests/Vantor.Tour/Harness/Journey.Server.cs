using Vantor.LocalServer;

namespace Vantor.Tour;

partial class Journey
{
    GameServer? server;
    int port;
    long lastTick;

    /// <summary>The real local server, on the journey's clock; it starts when first asked for.</summary>
    public GameServer Server => server ??= StartServer();

    public static ulong Uid => UserSocketData.Instance.Uid;

    protected override bool IsWaitingOutside =>
        base.IsWaitingOutside
        || (
            server is not null
            && NetManager.Exists
            && NetManager.Instance.socketClient.IsConnected()
            && (
                !NetManager.Instance.IsIdle
                || server.FramesSentTo(Uid) > NetManager.Instance.socketClient.FramesReceived
            )
        );

    /// <summary>Starts the game as the launcher does.</summary>
    public Journey Launch()
    {
        Step(
            "launch the game",
            () =>
            {
                _ = Server;
                Stage.Load(nameof(EnGameSceneType.start));
                Step();
            }
        );
        return this;
    }

    /// <summary>Boots, logs in, founds Harbour Town if there is no club, and waits for the club scene.</summary>
    public Journey EnterClub() =>
        Step(
            "enter the club",
            () =>
            {
                PanelPrivacy.IsShowedPrivacy = true;
                Server.Notice = ("", "", "");
                return Launch().PressStart();
            }
        );

    /// <summary>Goes from the title screen to the club scene, founding Harbour Town if there is no club.</summary>
    public Journey PressStart()
    {
        Step("press start", PressStartNow);
        return this;
    }

    void PressStartNow()
    {
        WaitUntil(() => StartScene.Exists);
        Tap("startButton", settle: 0);
        WaitUntil(() => LoginManager.HasUser || PageManager.Instance.GetOpenPage<PageCreateClubPopup>() is not null);
        if (!LoginManager.HasUser)
        {
            // Past the pages, whose offers are random: every journey gets the same club.
            var page = PageManager.Instance.GetOpenPage<PageCreateClubPopup>()!;
            WaitUntil(() => page.CanClose);
            page.Close();
            uint emblem =
                Suit != 0 ? Suit : ItemTable.Instance.emblemSuitList.First(suit => suit.Selectable == 1).ItemId;
            uint country = Protocol.GameDataFiles.BuiltIn.Country[0].Id;
            // In the journey's language, as a player's own start sends it, so that the rivals are named in it too.
            UserModel.Instance.CToSCreateUser(
                "Anna Berg",
                "Harbour Town",
                country,
                "",
                emblem,
                0,
                "",
                0,
                LoginManager.LanguageTag
            );
        }
        AwaitClub();
    }

    public void AwaitClub() =>
        Step(
            "wait for the club scene",
            () =>
            {
                WaitUntil(() => LoginManager.Online);
                WaitUntil(() => SceneSwitchManager.SceneIsAlive(EnGameSceneType.MainScene));
                Wait(2);
            }
        );

    /// <summary>Ends the client as closing its window would; its data and the server stay. Launch it or enter the club next.</summary>
    public Journey Quit()
    {
        Step(
            "quit the game",
            () =>
            {
                var (settings, locale) = (ClientSettings.Current, Device.Locale);
                Runtime.Quit();
                ResetEngine();
                (Runtime.DataFolder, Device.Locale, ClientSettings.Current) = (dataFolder.FullName, locale, settings);
            }
        );
        return this;
    }

    /// <summary>Takes the server down; the next use of <see cref="Server"/> starts it again at the same address.</summary>
    public void StopServer()
    {
        port = new Uri(Server.BaseUrl).Port;
        Server.Dispose();
        server = null;
    }

    /// <summary>Changes the club on the server, as a handler would; its pushes have arrived on return.</summary>
    public void Arrange(Action<Call> change) =>
        Step(
            "arrange the club on the server",
            () =>
            {
                Server.Run(Uid, change);
                Step();
            }
        );

    /// <summary>Moves the calendar of both ends at once, without playing the frames in between.</summary>
    public void Skip(TimeSpan span)
    {
        Calendar.Advance(span);
        Step();
    }

    /// <summary>The crest, with its kits, that a new club is founded with; the first on offer when 0.</summary>
    public uint Suit { get; init; }

    /// <summary>Whether a new club is led through the tutorial; other journeys found theirs past it. Set before the server starts.</summary>
    public bool PlaysTutorial { get; set; }

    /// <summary>Whether the one-off guides start when their features are first met; other journeys play without them.</summary>
    public bool PlaysGuides { get; set; }

    /// <summary>Whether the day's sign-in, first-recharge offer and activity notice may stay; other journeys have them closed as they come.</summary>
    public bool KeepsDailyPopups { get; set; }

    /// <summary>Whether the grounds' timed tips run; other journeys keep them still, so that no banner comes between.</summary>
    public bool ShowsTimedTips { get; set; }

    // The server's clock work runs between frames, never while a request of the client is on its way to it.
    protected override void BeforeFrame()
    {
        long now = Calendar.GetUtcNow().ToUnixTimeSeconds();
        if (now != lastTick)
            server?.Tick();
        lastTick = now;
    }

    /// <summary>
    /// Whether the server may answer while a frame runs, for a trial that cuts the link between a request and its
    /// reply. Other journeys have it answer between frames, so that a reply is never handled in the frame that asked
    /// for it on a quick machine and in the next one on a busy machine.
    /// </summary>
    public bool AnswersDuringFrames { get; init; }

    protected override IDisposable? HoldOutside() => AnswersDuringFrames ? null : server?.Hold();

    protected override void AfterFrame()
    {
        // What the frame drew, before the popups that the journey sends away are gone from it.
        JudgeToasts();
        CheckLineBreaksNow();
        if (!KeepsDailyPopups)
            CloseDailyPopups();
        if (Client.Tips.NewInfoPopupTipManager.Exists)
            Client.Tips.NewInfoPopupTipManager.Instance.Enabled = ShowsTimedTips;
        JudgeWhatGoes();
        NoteTappedCloses();
    }

    GameServer StartServer()
    {
        var started = new GameServer(
            new(Path.Combine(dataFolder.FullName, "server"))
            {
                Port = port,
                Time = Calendar,
                Seed = 1,
                AutoTick = false,
                SkipsTutorial = !PlaysTutorial,
                OnFault = Log.Exception,
            }
        );
        ClientSettings.Current = ClientSettings.Current with
        {
            ServerInfoUrl = started.ServerInfoUrl,
            OneOffGuides = PlaysGuides,
        };
        return started;
    }

    // In the frame that they open, without waiting for them to grow into view: a queued popup may open in the frame
    // that a tap presses a control, and one that stayed for its opening would take the release and so the tap.
    static void CloseDailyPopups()
    {
        if (!PageManager.Exists)
            return;
        PageManager.Instance.GetOpenPage<Client.LiveOps.PageSignIn>()?.CloseNow();
        PageManager.Instance.GetOpenPage<PageFirstCharge>()?.CloseNow();
        PageManager.Instance.GetOpenPage<PageBrightvaleTip>()?.CloseNow();
    }
}
