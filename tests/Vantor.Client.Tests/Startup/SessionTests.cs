/*
 * Plays whole sessions against a local server that the base class starts, with the client's own
 * login, load and reconnect code. A test usually enters the club, disturbs the link or pushes a
 * code, and waits with Until or Settle, which run frames without moving time; only Play moves the
 * clock towards a deadline. Results are read from the login state and from the list of requests,
 * which keeps growing across reconnects and new managers.
 */
using Microsoft.Data.Sqlite;
using Vantor.LocalServer;
using Vantor.LocalServer.Storage;

namespace Vantor.Client.Tests.Startup;

/// <summary>The life of a session against the real server: entering, losing the link, and being sent away.</summary>
public sealed class SessionTests : LiveTest
{
    static NetManager Net => NetManager.Instance;

    int Count(Proto.Types id) => Requests.Count(request => request.Id == id);

    [Fact]
    public void A_dropped_link_returns_with_the_old_token_and_reloads_the_same_club()
    {
        EnterClub();
        var (token, coins) = (UserSocketData.Instance.AuthToken, GameItemManager.Instance.GetCoin());
        Play(3);
        Server.DropLink(Uid);
        Until(() => !LoginManager.Online);
        Until(() => LoginManager.Online);

        Assert.Equal((token, coins), (UserSocketData.Instance.AuthToken, GameItemManager.Instance.GetCoin()));
        // The inventory is loaded once for each entry, but the club is founded only the first
        // time.
        Assert.Equal((2, 1), (Count(Proto.Types.InventoryReq), Count(Proto.Types.CreateUserReq)));
        // Without this, an inventory that was never loaded could pass as the same coins.
        Assert.NotEqual(0, coins);
    }

    [Fact]
    public void A_session_that_the_server_has_forgotten_is_made_anew()
    {
        EnterClub();
        Play(3);
        // Opening another session for the same user on the server displaces the one whose token
        // the client holds.
        Server.Gate.OpenSession(Uid, new byte[32]);
        Server.DropLink(Uid);
        Until(() => !LoginManager.Online);
        Until(() => LoginManager.Online);

        // One for the first entry and two after the drop, as the old session is tried before a new
        // one is made.
        Assert.Equal(3, Count(Proto.Types.AuthReq));
    }

    [Fact]
    public void After_a_kick_nothing_reconnects_and_a_second_login_handles_each_reply_once()
    {
        EnterClub();
        Play(3);
        // The code goes ahead of the drop, so that the client knows it was sent away when the link
        // fails.
        Server.PushCode(Uid, Codes.Kicked);
        Server.DropLink(Uid);
        Until(() => !LoginManager.Online);
        Assert.False(Net.reconnecting || LoginManager.HasUser);

        // The new server has the same data, so the second login finds the club and sends no second
        // founding request.
        RestartServer();
        Clock.Scale = 1;
        CreateManagers();
        EnterClub();
        int renames = 0;
        ObserverConfig.ManagerNameChange.AddListener(() => renames++);
        // An empty reply has code 0 and counts as success. A listener left over from the first
        // managers would raise the event twice.
        Receive(new Proto.ChangeUsernameResponse());

        Assert.Equal(
            (1, 1, "Vantor FC"),
            (renames, Count(Proto.Types.CreateUserReq), GameDataManager.Instance.userData.ClubName)
        );
    }

    // A database tool with a change left open on the server's database: a new player's account cannot be made, and he
    // is told why in his language rather than left waiting; once it lets go, signing in again makes it.
    [Theory]
    [InlineData(SystemLanguage.English, "Another program is holding the server's database, so nothing was saved.")]
    [InlineData(
        SystemLanguage.Portuguese,
        "Outro programa está ocupando o banco de dados do servidor, então nada foi salvo."
    )]
    [InlineData(SystemLanguage.Chinese, "服务器的数据库正被另一个程序占用，本次操作没有保存。")]
    public void A_sign_in_that_another_programs_write_lock_refuses_says_so_and_the_next_one_goes_in(
        SystemLanguage language,
        string told
    )
    {
        GlobalData.GameSelectLanguage = language;
        string database = Path.Combine(Server.Options.DataFolder, Database.FileName);
        using (var tool = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            tool.Open();
            using var begin = tool.CreateCommand();
            // Takes the write lock at once; a plain BEGIN would wait for the first write.
            // Disposing the connection at the end of the block rolls back and releases it.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
            // Connects directly, because EnterClub would wait for a login that cannot succeed yet.
            WebSocketClient.Instance.Connect(Server.LoginUrl);
            Until(() => Toasts().Any(toast => toast.StartsWith(told, StringComparison.Ordinal)));
            Assert.False(LoginManager.HasUser);
        }

        EnterClub();
        Assert.True(LoginManager.Online);
    }

    static IEnumerable<string> Toasts() =>
        FlyMsgManager.Instance.Toasts.SelectMany(toast => toast.Widget.GetBelow<Label>()).Select(label => label.Text);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closing_server_ends_the_game_after_ten_seconds_unless_it_restarts(bool restarts)
    {
        EnterClub();
        Server.PushCode(Uid, Codes.Closing);
        Server.PushCode(Uid, Codes.Closing);
        if (restarts)
            Server.PushCode(Uid, Codes.Restarted);
        Settle();
        Play(11);

        Assert.Equal((restarts, !restarts), (LoginManager.Online, Net.IsLinkLost));
        // A restart notice only calls off the countdown; the club is not loaded again.
        Assert.Equal(1, Count(Proto.Types.InventoryReq));
    }

    [Fact]
    public void A_second_closing_notice_keeps_the_first_deadline()
    {
        EnterClub();
        Server.PushCode(Uid, Codes.Closing);
        Settle();
        Play(4);
        Server.PushCode(Uid, Codes.Closing);
        Settle();
        // Nine seconds after the first notice. The next 1.5 pass its ten-second deadline, whereas
        // one counted from the second notice would fall at fourteen.
        Play(5);
        Assert.False(Net.IsLinkLost);
        Play(1.5f);
        Assert.True(Net.IsLinkLost);
    }

    [Fact]
    public void The_loading_bar_moves_only_when_shown_and_slows_to_a_stop_at_99()
    {
        var login = LoginManager.Instance;
        login.addLoading(false);
        Assert.Equal(0, login.LoadingIndex);
        List<int> seen = [];
        // Enough steps for the slowest climb: at 3 a step, 90 is reached within 30, leaving 10 for
        // the slow end.
        for (int step = 0; step < 40; step++)
        {
            login.addLoading(true);
            seen.Add(login.LoadingIndex);
        }
        Assert.All(
            seen.Zip(seen.Skip(1)),
            pair => Assert.InRange(pair.Second - pair.First, pair.First >= 90 ? 0 : 3, 5)
        );
        Assert.Equal(99, seen[^1]);
        login.addLoading(false);
        Assert.Equal(99, login.LoadingIndex);
    }

    [Fact]
    public void A_refused_load_step_ends_the_login()
    {
        // Takes the club away on the server just as the client asks for its inventory, so that
        // this load step is refused.
        Net.Sending += (id, _) =>
        {
            if (id == (int)Proto.Types.InventoryReq)
                Server.Run(Uid, call => call.HasClub = false);
        };
        WebSocketClient.Instance.Connect(Server.LoginUrl);
        Settle();
        FoundClub();
        Until(() => Count(Proto.Types.InventoryReq) == 1 && Net.IsIdle);
        Play(4);

        Assert.True(Net.IsLinkLost);
        Assert.False(LoginManager.Online || LoginManager.HasUser);
        // The shop list is never asked for, so loading stopped at the refusal.
        Assert.Equal(0, Count(Proto.Types.ShopItemListReq));
    }

    [Fact]
    public void A_request_lost_with_the_link_does_not_take_the_next_ones_reply()
    {
        EnterClub();
        List<string> sold = [];
        Play(3);
        // Closed before the sale is requested, so that its reply can never come.
        Net.socketClient.Close();
        GameItemManager.Instance.RequestItemSell(1, 1, _ => sold.Add("lost"));
        Until(() => !LoginManager.Online);
        Until(() => LoginManager.Online);

        GameItemManager.Instance.RequestItemSell(2, 1, _ => sold.Add("new"));
        // Hands over one reply directly. Had the lost request's callback stayed in line, it would
        // run here in place of the new one.
        GameItemManager.Instance.OnHandleMessage(new Proto.ItemSellResponse());
        Assert.Equal(["new"], sold);
    }
}
