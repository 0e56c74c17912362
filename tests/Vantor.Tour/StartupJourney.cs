/*
 * Walks the way from the first window to the club, mainly once per language, taking shots of the
 * screens and checking what client and server hold at the end. Obstacles are made through the
 * journey's server, by stopping it, dropping a link or pushing a code, and through a LocalStore
 * whose compliance code is changed between taps. Settings such as consent, notice and store are
 * put in place before the launch that reads them. Reading j.Server after StopServer brings a
 * server back, which several steps rely on.
 */
using Vantor.LocalServer;

namespace Vantor.Tour;

public class StartupJourney
{
    [Fact]
    public void The_client_follows_a_server_whose_clock_was_advanced()
    {
        using var j = new Journey("startup-advanced").EnterClub();
        var left = GlobalData.RealTime;
        j.Quit().Server.Advance(TimeSpan.FromDays(2));
        j.EnterClub();
        // Two decimals of a day leave about seven minutes of slack for the time the restart itself
        // takes.
        Assert.Equal(2, (GlobalData.RealTime - left).TotalDays, precision: 2);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void From_the_first_window_to_a_club(string language)
    {
        using var j = new Journey("startup", language).Launch();
        j.Wait(1.2f);
        j.Shoot("consent");
        // Consent takes two taps: after this one it is still not recorded, and the second, below,
        // lets the startup go on.
        j.Tap("btn_ok");
        Assert.False(PanelPrivacy.IsShowedPrivacy);
        j.Wait(2);
        j.Tap("btn_ok");
        j.Shoot("update");
        j.WaitUntil(() => TableManager.IsInit);
        j.Wait(1);
        j.Shoot("notice");
        j.Tap("close");
        j.Wait(2);
        j.Shoot("title");

        // The second tap of a hasty double tap on the language button lands on the picker's backdrop, which stays.
        var setup = j.Find("btn_setup").CanvasRect.Center;
        j.TapAt(setup, settle: 0.1f);
        j.TapAt(setup);
        Assert.True(j.Shows("选择语言"), "A double tap on the language button closed the picker it opened");
        j.Tap("inputField");
        j.Shoot("language");
        j.Tap("Português");
        j.TapAt(new(0, -500));
        // The tap outside closed the picker without confirming, so Portuguese may be in force only
        // if the run began in it.
        Assert.Equal(language == "pt", GlobalData.GameSelectLanguage == SystemLanguage.Portuguese);

        j.Tap("startButton");
        j.Type("input_club", "Ab");
        j.Tap("btn_create");
        Assert.True(j.Shows("名字长度需在4-16个字符之间"));
        j.Shoot("short-name");
        // Gives the message about the short name time to go before the next shots.
        j.Wait(2.5f);
        j.Tap("btn_randomManager");
        j.Type("input_club", "Harbour Town");
        j.Tap("text_country");
        j.Shoot("country");
        var country = Journey.All<CountryItem>().ElementAt(1);
        j.Tap(country);
        j.Tap("btn_create");
        j.Shoot("emblem");
        j.Tap("btn_left");
        j.Shoot("other-emblem");
        var suit = Journey.All<TeamSelectEmblemItem>().Last().emblemSuitDefine;
        j.Tap("btn_create");
        j.AwaitClub();

        // Asks the server and not the client, so the chosen emblem and jersey are known to have
        // arrived with the founding.
        var club = j.Server.Run(Journey.Uid, call => call.State<LocalServer.Club.Profile>().Club);
        Assert.Equal((suit.ItemId, suit.HomeJersey[0]), (club.Emblem, club.HomeKit.Jersey));
        ulong uid = Journey.Uid;
        j.Quit().Launch().Tap("close");
        j.PressStart();
        Assert.Equal((uid, "Harbour Town"), (Journey.Uid, GameDataManager.Instance.userData!.ClubName));
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Losing_the_server_and_finding_it_again(string language)
    {
        using var j = new Journey("connection", language);
        PanelPrivacy.IsShowedPrivacy = true;
        j.StopServer();
        Stage.Load(nameof(EnGameSceneType.start));
        j.Await<PageNetFaileTipsPopup>();
        j.Shoot("server-absent");
        // An empty notice keeps the notice window from opening over the title once the retry
        // succeeds; reading the property also starts the server that was stopped above.
        j.Server.Notice = ("", "", "");
        j.Tap("btn_action");
        j.PressStart();
        ulong uid = Journey.Uid;

        j.Server.PushCode(uid, Codes.BadRequest);
        j.Wait(0.5f);
        j.Shoot("refusal");
        // Texts for server codes lie at 10,000 plus the code.
        Assert.True(j.Shows(LanguageManager.GetLanguageString(10_000 + Codes.BadRequest)));

        j.Wait(Feedback.ToastSeconds);
        // A dropped link has to mend itself and leave no popup behind. Being kicked, further down,
        // must not: it stops the clock and waits for the player.
        j.Server.DropLink(uid);
        j.WaitUntil(() => !LoginManager.Online, atMost: 300);
        j.AwaitClub();
        Assert.Empty(Journey.All<ConnectionPopup>());

        j.Server.PushCode(uid, Codes.Kicked);
        j.Await<PageOffLineTipsPopup>();
        j.Shoot("kicked");
        Assert.Equal(0, Clock.Scale);
        j.Tap("btn_action");
        j.Await<LoadingScene>();
        j.Wait(2);
        j.Shoot("loading-scene");
        j.PressStart();
        // The kick set the clock's scale to 0, and a return that left it there would freeze the
        // game.
        Assert.Equal((uid, 1f), (Journey.Uid, Clock.Scale));

        PageManager.Instance.ShowServerClose();
        j.Shoot("server-closed");
        j.Tap("btn_action");
        Assert.True(Runtime.QuitRequested);
    }

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Obstacles_on_the_title_screen(string language)
    {
        using var j = new Journey("title-obstacles", language);
        var store = new LocalStore { ComplianceCode = PlatformLoginAgent_store.AgeRestricted };
        (PanelPrivacy.IsShowedPrivacy, PlatformLoginAgent_store.Store) = (true, store);
        // Stopped straight after the launch, so that the update check is the step that finds no
        // server.
        j.Launch().StopServer();
        j.Find("retryBtn");
        j.Shoot("update-failed");
        _ = j.Server;
        j.Tap("retryBtn");
        j.Tap("close");

        GlobalData.serverData = GlobalData.serverData with { version = "99.0.0" };
        PageVersionUpPopup.OfferIfOutdated();
        j.Shoot("new-version");
        PageManager.Instance.CloseVersionUp();

        j.Tap("startButton");
        j.Shoot("age");
        // Changed while the popup is still open, so the next start meets the next obstacle: first
        // the age, then a failed check, then a login without a server.
        store.ComplianceCode = PlatformLoginAgent_store.CheckFailed;
        j.Tap("切换账号");
        j.Tap("startButton");
        j.Shoot("check-failed");
        store.ComplianceCode = PlatformLoginAgent_store.Allowed;
        j.StopServer();
        j.Tap("重试", settle: 6);
        j.Shoot("slow-login");
        j.Await<PageLoginFaileTipsPopup>();
        j.Shoot("login-failed");

        PageManager.Instance.CloseLoginFail();
        PageManager.Instance.ShowPage(PageConfig.PageCreateLoginPup);
        j.Tap("btn_img", within: j.Find("servers"));
        j.Shoot("account-page");
    }

    [Fact]
    public void A_language_chosen_on_the_title_screen_is_kept()
    {
        using var j = new Journey("language");
        (PanelPrivacy.IsShowedPrivacy, j.Server.Notice) = (true, ("", "", ""));
        j.Launch().Tap("btn_setup");
        // The title is no page, yet Esc closes its picker as it closes a popup.
        Input.PressKey(Key.Escape);
        j.Wait(0.5f);
        Assert.False(j.Shows("选择语言"), "Esc left the language picker open");
        j.Tap("btn_setup");
        j.Tap("inputField");
        j.Tap("Português");
        // Confirming is what makes the choice last; the restart below shows it.
        j.Tap("确定");
        j.Shoot("portuguese");
        Assert.True(j.Shows("Jogar"));

        // The wait is short because the update text is on show only briefly, and it must be in the
        // chosen language already.
        j.Quit().Launch().Wait(0.2f);
        Assert.True(j.Shows("Verificando atualizações..."));
    }
}
