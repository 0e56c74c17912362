/*
 * Breaks one step of the startup at a time, checks what the player is told, then mends the step
 * and checks that the game can still be entered. The constructor publishes a server document, a
 * package version, a manifest and the game data from an in-memory web host, while logins go to the
 * journey's local server. Tests alter the files dictionary or the client settings, mostly before
 * Launch, since that is when the client reads them. A retry then has to succeed in the same run,
 * without a fresh journey.
 */
using System.Text;
using System.Text.Json;
using Vantor.Engine.Packages;
using Vantor.LocalServer;
using Vantor.LocalServer.Storage;
using Vantor.Tests;

namespace Vantor.Tour;

/// <summary>Everything that can go wrong on the way to the club says so, and its retry gets there.</summary>
public sealed class StartupFailureTests : IDisposable
{
    const string Unstable = "The network connection is unstable, please check the network.";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files or requests of
    /// another.
    /// </summary>
    readonly Journey j = new("startup-failures");
    readonly LoopbackHost host;

    // The files of a web server that stands in for the operator's; the login stays with the real local server.
    readonly Dictionary<string, byte[]> files = [];

    /// <summary>
    /// The host comes first because the published document has to carry its address. It looks files
    /// up at the time of each request, so a test can swap one while the client runs. Consent is set
    /// as given here, and only the consent test takes it back.
    /// </summary>
    public StartupFailureTests()
    {
        // Only the last part of a path is looked up, so the folders in front of it do not matter;
        // an unknown name gives null.
        host = new(path => files.GetValueOrDefault(path.Split('/')[^1]));
        Publish(j.Server.LoginUrl, cdn: host.Url, ClientSettings.Current.Version);
        ClientSettings.Current = new() { ServerInfoUrl = host.Url + "/info" };
        PanelPrivacy.IsShowedPrivacy = true;

        byte[] data = Encoding.UTF8.GetBytes(TableManager.GetJson());
        string hash = PackageFile.HashOf(data);
        // The version's content picks the manifest: 7 leads to DefaultPackage_7.json, which names
        // the data by its hash, under which the bytes are stored below.
        files["DefaultPackage.version"] = "7"u8.ToArray();
        files["DefaultPackage_7.json"] = Json(
            new
            {
                files = new[]
                {
                    new
                    {
                        name = "gamedata",
                        size = data.Length,
                        sha256 = hash,
                    },
                },
            }
        );
        files[hash] = data;
    }

    /// <summary>
    /// Worked out again at each use; it matches the key stored by the constructor because both hash
    /// the same JSON text.
    /// </summary>
    static string GameDataFile => PackageFile.HashOf(Encoding.UTF8.GetBytes(TableManager.GetJson()));

    /// <summary>
    /// The journey goes first, so the client is gone before the host it talks to.
    /// </summary>
    public void Dispose()
    {
        j.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The ten seconds before the exit tap give a premature request or report time to show up.
    /// </summary>
    [Fact]
    public void Nothing_is_contacted_or_recorded_before_consent()
    {
        PanelPrivacy.IsShowedPrivacy = false;
        j.Launch().Wait(10);
        j.Tap("btn_exit");

        Assert.True(Runtime.QuitRequested);
        Assert.False(PanelPrivacy.IsShowedPrivacy);
        Assert.Empty(host.Requests);
        Assert.False(File.Exists(Path.Combine(Runtime.DataFolder, PlatformReportAgent_store.FileName)));
    }

    /// <summary>
    /// The first document is not JSON at all, the second is valid but lists no server; both must
    /// end in the same popup. The sound bytes are saved in the same assignment that replaces them,
    /// as the right side is read first.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"servers": []}""")]
    public void An_unusable_server_document_is_a_network_failure(string document)
    {
        (byte[] sound, files["info"]) = (files["info"], Encoding.UTF8.GetBytes(document));
        j.Launch().Await<PageNetFaileTipsPopup>();
        Assert.True(j.Shows("Connection failed"));

        files["info"] = sound;
        j.Tap("btn_action");
        j.PressStart();
    }

    /// <summary>
    /// A null file means the game data, whose name is a hash and so cannot be written in an
    /// attribute. A cut takes nine bytes, too many for the one-byte version file, which is
    /// therefore only tried as missing. The corrupted case swaps the last byte for a question mark:
    /// the size still agrees with the manifest, and only the hash tells.
    /// </summary>
    [Theory]
    [InlineData("DefaultPackage.version", "missing")]
    [InlineData("DefaultPackage_7.json", "cut off")]
    [InlineData(null, "cut off")]
    [InlineData(null, "corrupted")]
    public void A_failed_update_step_can_be_taken_again(string? file, string fault)
    {
        file ??= GameDataFile;
        byte[] sound = files[file];
        if (fault == "missing")
            files.Remove(file);
        else
            files[file] = fault == "cut off" ? sound[..^9] : [.. sound[..^1], (byte)'?'];
        // The first tap retries while the file is still bad, so finding the button afterwards
        // shows that a second failure offers a retry too.
        j.Launch().Tap("retryBtn", settle: 0);
        j.Find("retryBtn");
        Assert.True(j.Shows(Unstable));
        Assert.False(TableManager.IsInit);

        files[file] = sound;
        // Tapped twice on purpose: the second tap must not upset the update that the first one
        // started.
        j.TapTwice("retryBtn");
        j.PressStart();
    }

    [Fact]
    public void A_second_start_downloads_nothing()
    {
        j.Launch().Find("startButton");
        j.Quit().Launch().Find("startButton");

        // The host outlives the restart and its request list covers both launches, so a single hit
        // means that the second one used the stored data.
        Assert.Single(
            host.Requests,
            request => request.Path == $"CDN/PC/v{ClientSettings.Current.Version}/{GameDataFile}"
        );
    }

    [Theory]
    [InlineData(false, PlayMode.Host)]
    [InlineData(true, PlayMode.Offline)]
    public void Without_an_asset_server_the_built_in_data_is_used(bool isNamed, PlayMode mode)
    {
        Publish(j.Server.LoginUrl, isNamed ? host.Url : "", ClientSettings.Current.Version);
        ClientSettings.Current = ClientSettings.Current with { PlayMode = mode };
        j.Launch().PressStart();

        // The one request is for the server document. It is needed in both cases, whether the
        // document names no asset server or the play mode ignores the one it names.
        Assert.Single(host.Requests);
    }

    /// <summary>
    /// Against client version 1.2.0, 1.3.0 keeps the major number and the popup can be closed,
    /// while 2.0.0 raises it: there is no close button, and the popup stays even after the tap on
    /// the update button.
    /// </summary>
    [Theory]
    [InlineData("1.3.0", false)]
    [InlineData("2.0.0", true)]
    public void A_new_major_version_cannot_be_declined(string newest, bool isForced)
    {
        ClientSettings.Current = ClientSettings.Current with { Version = "1.2.0" };
        Publish(j.Server.LoginUrl, host.Url, newest);
        j.Launch().Await<PageVersionUpPopup>();
        Assert.Equal(isForced, !Journey.All<Button>().Any(button => button.Name == "close"));

        j.Tap("前往更新");
        Assert.Equal(isForced, Journey.All<PageVersionUpPopup>().Any());
    }

    /// <summary>
    /// A null button means that the title screen itself is the way on, so start is simply tapped
    /// again. After an age refusal the popup's button only leads back to the title, whereas the
    /// retry of a failed check goes straight on to the login, hence the exception below.
    /// </summary>
    [Theory]
    [InlineData(1000, null)]
    [InlineData(4242, null)]
    [InlineData(PlatformLoginAgent_store.AgeRestricted, "切换账号")]
    [InlineData(PlatformLoginAgent_store.CheckFailed, "重试")]
    public void A_compliance_check_that_does_not_pass_leaves_a_way_on(int code, string? button)
    {
        var store = new LocalStore { ComplianceCode = code };
        PlatformLoginAgent_store.Store = store;
        j.Launch().Tap("startButton");
        Assert.Equal("", GlobalData.LoginAccount);

        // The agent holds this same store object, so changing its code is enough for the next
        // check to pass.
        store.ComplianceCode = PlatformLoginAgent_store.Allowed;
        if (button is not null)
            j.Tap(button);
        if (code != PlatformLoginAgent_store.CheckFailed)
            j.Tap("startButton");
        j.Await<PageCreateClubPopup>();
    }

    /// <summary>
    /// A cancelled login leaves the player on the title screen, where start is the retry; a missing
    /// account or an exception brings up a popup with its own button.
    /// </summary>
    [Theory]
    [InlineData("cancelled", "startButton")]
    [InlineData("nobody", "btn_action")]
    [InlineData("broken", "btn_action")]
    public void A_store_login_that_fails_can_be_tried_again(string outcome, string retry)
    {
        PlatformLoginAgent_store.Store = new FailingOnce(
            outcome switch
            {
                "cancelled" => Task.FromCanceled<StoreAccount?>(new(canceled: true)),
                "nobody" => Task.FromResult<StoreAccount?>(null),
                _ => Task.FromException<StoreAccount?>(new IOException("down")),
            }
        );
        j.Launch().Tap("startButton");
        j.Tap(retry);
        j.Await<PageCreateClubPopup>();
    }

    [Fact]
    public void An_absent_login_server_is_given_up_on()
    {
        // The title must be reached before the server stops, so that the login is the step that
        // fails.
        j.Launch().Find("startButton");
        j.StopServer();
        j.Tap("startButton", settle: 6);
        Assert.True(j.Shows("please wait"));
        j.Await<PageLoginFaileTipsPopup>();

        // Reading the property is what brings the server back; the value is not needed. The server
        // document is not published again, so the old login address has to work.
        _ = j.Server;
        j.Tap("btn_action");
        j.Await<PageCreateClubPopup>();
    }

    [Fact]
    public void A_wrong_key_is_turned_away_and_a_damaged_account_is_restored_or_kept()
    {
        List<string> logged = [];
        Log.Logged += entry => logged.Add(entry.Text);
        j.Launch().PressStart();
        (string key, string path) = (GlobalData.LoginToken, Path.Combine(Runtime.DataFolder, LocalStore.FileName));
        Assert.DoesNotContain(logged, line => line.Contains(key) || line.Contains(GlobalData.LoginAccount));

        // The account stays and only its key is changed, so the server knows the player but must
        // turn him away.
        File.WriteAllText(path, File.ReadAllText(path).Replace(key, "guessed"));
        j.Quit().Launch().Tap("startButton");
        Assert.True(j.Shows("Unauthorized"));
        j.Find("startButton");

        // A damaged file comes back from its copy, with the key that was made here, and so with the club.
        File.WriteAllText(path, "{");
        j.Tap("startButton");
        j.WaitUntil(() => LoginManager.HasUser);
        Assert.Equal(("Harbour Town", key), (LoginManager.Instance.userInfo!.ClubName, GlobalData.LoginToken));
        // The damaged file is set aside under a new name and not overwritten.
        Assert.Single(Directory.GetFiles(Runtime.DataFolder, LocalStore.FileName + ".bad*"));

        // Without a good copy, the player is told where the old key is, and no new one is made unasked.
        j.Quit();
        File.WriteAllText(path, "{");
        File.WriteAllText(Path.Combine(Runtime.DataFolder, LocalStore.CopyName), "{");
        j.Launch().Tap("startButton");
        var kept = LocalStore.KeptFile!;
        Assert.True(j.Shows(kept));
        j.Shoot("damaged-account");
        // Declining must leave things as they were: the next start asks again and still no account
        // file exists. Only the other button makes a new key, and even then the old file is kept.
        j.Tap("取消");
        j.Tap("startButton");
        Assert.True(j.Shows(kept));
        Assert.False(File.Exists(path));
        j.Tap("Btn_ok2");
        j.Await<PageCreateClubPopup>();
        Assert.NotEqual(key, GlobalData.LoginToken);
        Assert.True(File.Exists(kept));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_link_lost_while_founding_or_loading_ends_in_the_offline_popup(bool whileLoading, bool isKick)
    {
        j.Launch().Tap("startButton");
        if (whileLoading)
        {
            // The first tap only leads on to the emblem page; the second one, below, founds the
            // club.
            j.Tap("btn_create");
            // A tap would wait for every reply, and so for the whole load.
            j.Find("btn_create").Click();
            Assert.True(SpinWait.SpinUntil(HasBegunLoading, TimeSpan.FromSeconds(20)));
        }
        if (isKick)
            j.Server.PushCode(Journey.Uid, Codes.Kicked);
        else
            j.Server.DropLink(Journey.Uid);
        j.Await<PageOffLineTipsPopup>(atMost: 300);
        Assert.False(LoginManager.Online);

        j.Tap("btn_action");
        j.PressStart();
    }

    [Fact]
    public void A_sign_in_on_a_full_disk_says_why_and_the_next_try_gets_in()
    {
        j.Launch().Find("startButton");
        // Filled up to the last account that fits: the game's own one, of the same length, does not.
        var database = j.Server.Database;
        // The loop has no end of its own: accounts numbered from zero, padded to 32 digits, are
        // added until the database reports a storage failure, the only exception caught here.
        j.Server.Exclusively(() =>
        {
            database.FillDisk();
            try
            {
                for (int n = 0; ; n++)
                    database.AddAccount($"{n:D32}", Database.NewSalt(), Database.NewSalt());
            }
            catch (Exception full) when (Database.IsStorageFailure(full)) { }
        });
        j.Tap("startButton");
        j.WaitUntil(() => j.Shows("The server's disk is full"));
        j.Find("startButton");

        j.Server.Exclusively(() => database.FillDisk(isFull: false));
        j.Tap("startButton");
        j.Await<PageCreateClubPopup>();
    }

    [Fact]
    public void A_full_disk_refuses_the_founding_with_its_reason_and_the_next_try_founds()
    {
        j.Launch().Tap("startButton");
        j.Await<PageCreateClubPopup>();
        j.Server.Exclusively(() => j.Server.Database.FillDisk());
        // The first tap turns the page and the second sends the founding, which is where the full
        // disk is met.
        j.Tap("btn_create");
        j.Tap("btn_create");
        Assert.True(j.Shows("The server's disk is full"));
        Assert.False(LoginManager.HasUser);

        // The founding starts again from its first page.
        j.Server.Exclusively(() => j.Server.Database.FillDisk(isFull: false));
        j.Tap("btn_create");
        j.Tap("btn_create");
        j.WaitUntil(() => LoginManager.HasUser);
    }

    /// <summary>
    /// Each tap on the button meets the next obstacle: no account name, then a server that is not
    /// on the list, then Home, the name that Publish gives its only server.
    /// </summary>
    [Fact]
    public void Without_a_store_the_account_page_logs_in_and_remembers()
    {
        ClientSettings.Current = ClientSettings.Current with { UsesStoreLogin = false };
        j.Launch().Tap("startButton");
        j.Tap("btn_ok");
        Assert.True(j.Shows("帐号不能为空"));
        j.Type("input_account", "anna");
        j.Type("AdressinputField", "Elsewhere");
        j.Tap("btn_ok");
        Assert.True(j.Shows("请从列表中选择服务器"));
        j.Type("AdressinputField", "Home");
        j.Tap("btn_ok");
        j.Await<PageCreateClubPopup>();

        j.Quit().Launch().Tap("startButton");
        j.Tap("btn_img", within: j.Find("accounts"));
        Assert.Equal("anna", Assert.Single(Journey.All<LoginUserItem>()).userData_user);
        j.Tap("btn_delete");
        Assert.Empty(GlobalData.loginData.loginUsers);
    }

    /// <summary>
    /// Serves as the condition of a spin wait: each call runs the client for one step of zero
    /// seconds, so replies are handled without game time passing, and the wait ends as soon as the
    /// user exists.
    /// </summary>
    static bool HasBegunLoading()
    {
        Runtime.Step(0);
        return LoginManager.HasUser;
    }

    static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value);

    /// <summary>
    /// Replaces the whole server document, so a later call, made before Launch, overrides what the
    /// constructor published.
    /// </summary>
    void Publish(string login, string cdn, string version) =>
        files["info"] = Json(
            new ServerData
            {
                servers = [new("Home", login)],
                cdn_url = cdn,
                version = version,
            }
        );

    /// <summary>
    /// The counter is compared before it is raised: the first login gives the prepared outcome, and
    /// later ones go to the ordinary local store.
    /// </summary>
    sealed class FailingOnce(Task<StoreAccount?> outcome) : LocalStore
    {
        int logins;

        public override Task<StoreAccount?> Login(string scope) => logins++ == 0 ? outcome : base.Login(scope);
    }
}
