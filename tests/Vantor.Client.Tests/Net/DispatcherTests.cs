/*
 * Exercises the request and reply plumbing without a socket: what the managers send is read back
 * from Requests, and replies are handed in with Receive. The replies here name no request, so most
 * tests check that callbacks are taken in the order in which they were asked for, and once. The
 * managers are singletons that share the login state, so a test sets Authed, the user or the clock
 * before it acts.
 */
using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.Client.Tests.Net;

public sealed class DispatcherTests : ManagerTest
{
    int Pings => Requests.Count(request => request.Id == Proto.Types.Ping);

    [Fact]
    public void Only_the_requests_of_the_login_pass_without_a_user()
    {
        LoginManager.Instance.userInfo = null;
        // Both this call and the change of name below need a user, so neither may show up among
        // the requests.
        MiscModel.Instance.CToSServerTime();
        UserModel.Instance.CToSChangeUsername("Bea");
        MiscModel.Instance.CToSCheckName("Anna", "Vantor FC");

        // The whole list is compared, so a request that slipped out without a user would fail the
        // test as surely as a missing name check.
        Assert.Equal([Proto.Types.CheckNameReq], Requests.Select(request => request.Id));
    }

    [Fact]
    public void The_heartbeat_leaves_at_once_and_then_every_30_real_seconds()
    {
        Play(40);
        // Nobody is authenticated yet, so even 40 seconds bring no ping.
        Assert.Equal(0, Pings);

        (UserSocketData.Instance.Authed, Clock.Scale) = (true, 0);
        // With the scale at 0 the game's own time stands still, so the pings must be counted in
        // real time. The first falls within these 29 seconds, the second only once 31 have passed.
        Play(29);
        Assert.Equal(1, Pings);
        Play(2);
        Assert.Equal(2, Pings);
    }

    [Fact]
    public void A_pause_sends_one_ping_and_then_at_most_ten()
    {
        var timers = new HandTimer();
        (Clock.Calendar, UserSocketData.Instance.Authed) = (timers, true);
        // The timer provider has to be in place before the pause, because the pause is what
        // creates the timer.
        Runtime.SetPaused(true);
        for (int i = 0; i < 15; i++)
            timers.Fire?.Invoke(null);

        // One ping leaves with the pause and ten with the firings; the last five of the fifteen
        // add nothing.
        Assert.Equal(11, Pings);
    }

    [Fact]
    public void Only_an_accepted_time_sets_the_clock()
    {
        Receive(new Proto.ServerTimeResponse { Code = 3 });
        Assert.False(GlobalData.IsClockSet);
        // Code is left at 0 here, which counts as accepted; the refusal with code 3 above must
        // leave the clock unset.
        Receive(new Proto.ServerTimeResponse { Time = 1_800_000_000 });
        Assert.Equal(1_800_000_000, GlobalData.ServerNow);
    }

    [Fact]
    public void The_login_callbacks_run_once_and_a_restart_keeps_the_pair_it_stores()
    {
        List<string> ran = [];
        UserModel.Instance.CTosAuth(code => ran.Add($"auth {code}"));
        Receive(new Proto.AuthResponse { Code = 5 });
        // A callback still registered after the first reply would add "auth 0" here.
        Receive(new Proto.AuthResponse());

        UserSocketData.Instance.Authed = true;
        UserModel.Instance.CToSStartGame(0, "", 0, "", _ => ran.Add("started"), () => ran.Add("failed"));
        // Code 102 neither starts nor fails the game: "started" and "failed" both stay out of the
        // list.
        Receive(new Proto.StartGameResponse { Code = 102 });
        Receive(new Proto.StartGameResponse { UserInfo = new() { Name = "Again" } });
        Receive(new Proto.StartGameResponse { UserInfo = new() { Name = "Stray" } });

        // The reply "Again" still finds a pair to take it and its name is stored, while "Stray"
        // comes once that pair is used up and changes nothing.
        Assert.Equal(["auth 5"], ran);
        Assert.Equal("Again", GameDataManager.Instance.userData.Name);
    }

    [Fact]
    public void A_request_made_inside_a_callback_keeps_its_own()
    {
        List<string> names = [];
        // The request for B is made while the callback of A is still running. Clearing the
        // callback after the call instead of before it would wipe out B's, and "B" would never be
        // heard.
        GameDataManager.Instance.RequestChangeUsername(
            "A",
            _ => GameDataManager.Instance.RequestChangeUsername("B", reply => names.Add(reply.Name))
        );
        foreach (string name in new[] { "A", "B", "unasked" })
            Receive(new Proto.ChangeUsernameResponse { Name = name });

        Assert.Equal(["B"], names);
    }

    // A push that refreshes what a page has asked for must not take the page's callback: its mask would stay up.
    [Fact]
    public void A_refresh_that_asks_for_nothing_leaves_the_callback_of_a_request_in_flight()
    {
        int answered = 0;
        LeagueManager.Instance.RequestLeagueInfo(() => answered++);
        Receive(new Proto.MarqueeMessageNotify { Typ = Proto.MarqueeMessageNotify.Types.Type.LeagueGroup });
        Receive(new Proto.LeagueInfoResponse());
        Receive(new Proto.LeagueInfoResponse());
        // The push made the client ask a second time, hence two requests, but the page's callback
        // ran for one reply only.
        Assert.Equal((2, 1), (Requests.Count(sent => sent.Id == Proto.Types.LeagueInfoReq), answered));

        // A request without a callback must not hold a place in the queue: the single reply below
        // has to reach the callback asked for second.
        LeagueManager.Instance.RequestLeagueInfo(null);
        LeagueManager.Instance.RequestLeagueInfo(() => answered++);
        Receive(new Proto.LeagueInfoResponse());
        Assert.Equal(2, answered);
    }

    [Fact]
    public void Each_request_asked_gets_the_reply_in_its_turn_accepted_or_refused()
    {
        List<string> ran = [];
        foreach (int id in new[] { 1, 2, 3 })
            MiscModel
                .Instance.CToSCreatePayOrder(id)
                .Then(reply => ran.Add($"{id} {reply.OrderId}"), refused => ran.Add($"{id} refused {refused.Code}"));
        // A refusal uses up a turn like an acceptance does. Order 2 takes code 4, so "c" goes to
        // order 3, and the fourth reply finds nobody waiting.
        Receive(new Proto.CreatePayOrderResponse { OrderId = "a" });
        Receive(new Proto.CreatePayOrderResponse { Code = 4 });
        Receive(new Proto.CreatePayOrderResponse { OrderId = "c" });
        Receive(new Proto.CreatePayOrderResponse { OrderId = "unasked" });

        Assert.Equal(["1 a", "2 refused 4", "3 c"], ran);
    }

    [Fact]
    public void A_frame_under_the_id_of_a_bodiless_request_is_dropped_with_a_warning()
    {
        List<string> warnings = [];
        Log.Logged += entry => warnings.Add(entry.Text);
        NetManager.Instance.DispatchProto((int)Proto.Types.InventoryReq, [0x08, 0x01]);
        NetManager.Instance.handleEvents();

        Assert.Contains(warnings, warning => warning.Contains(nameof(InventoryReqNone)));
        Assert.Throws<NotSupportedException>(() => new InventoryReqNone().ToByteArray());
    }

    /// <summary>
    /// Hands the timer's callback to the test. The real timer gets an infinite due time, so it does
    /// not start by itself and the test decides when it fires.
    /// </summary>
    sealed class HandTimer : TimeProvider
    {
        /// <summary>
        /// Null until a timer has been created; a later timer replaces the callback of an earlier
        /// one.
        /// </summary>
        public TimerCallback? Fire { get; private set; }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Fire = callback;
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
        }
    }
}
