/*
 * Checks the match countdown and its plate, the menu tabs, the page shown after an absence and the
 * safe area at the top of the screen. Views are made by Shown, which puts them under a canvas on
 * the stage; a test then feeds server replies through Receive and lets time pass with Play. The
 * countdown must be shown before its reply arrives, or the reply is dropped. Tests of allocation
 * first play past the opening work and only then begin to measure.
 */
using Vantor.Client.Transfers;

namespace Vantor.Client.Tests.Hud;

public class MainScreenTests : ManagerTest
{
    /// <summary>
    /// Units are cut, not rounded: 26 hours read as 1 day, 23 hours 59 minutes as 23 hours, and
    /// 3570 seconds, which is 59.5 minutes, as 59. From one minute down, and after the kick-off,
    /// the text says that the match is about to begin.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, ">1</size></color>天")]
    [InlineData(24 * 3600 - 60, ">23</size></color>小时")]
    [InlineData(3570, ">59</size></color>分钟")]
    [InlineData(60, "比赛即将开始")]
    [InlineData(-5, "比赛即将开始")]
    public void The_countdown_uses_its_largest_whole_unit(int seconds, string ending) =>
        Assert.EndsWith(ending, MatchForecast.Describe(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_countdown_drops_a_reply_that_comes_after_it_was_hidden_and_asks_again()
    {
        var forecast = Shown<MatchForecast>();
        var reply = new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 120 };
        forecast.Show(noEffect: true);
        forecast.Hide();
        Receive(reply);
        // The match in the reply is two minutes off, near enough for this question to be answered
        // with true below. False here shows that the late reply left no match time behind.
        Assert.False(LeagueManager.Instance.BattleIsStartNow(3));

        forecast.Show(noEffect: true);
        Receive(reply);
        Assert.Equal(2, Requests.Count(request => request.Id == Proto.Types.QueryNextMatchTimeReq));
        Assert.True(LeagueManager.Instance.BattleIsStartNow(3));
    }

    [Fact]
    public void The_countdown_writes_its_label_again_only_when_what_it_reads_changes()
    {
        var forecast = Shown<MatchForecast>();
        forecast.Show(noEffect: true);
        // The spare 90 seconds place the change of hour: 3:01:20 remain after the first 10 seconds
        // and 3:00:50 after the measured 30, both reading 3. The last 60 seconds lead to 2:59:50,
        // which reads the same as 2.5 hours, since only the whole hours are written.
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 3 * 3600 + 90 });
        Play(10);
        string label = forecast.Shown.Label;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Same compares the string object, so a label written again with equal text would fail
        // too.
        Assert.Same(label, forecast.Shown.Label);
        // The hours go from three to two a minute and a half on.
        Play(60);
        Assert.Equal(MatchForecast.Describe(TimeSpan.FromHours(2.5)), forecast.Shown.Label);
    }

    // Turning the server's time into the player's zone is dear, and the countdown did it in every frame to see whether
    // its second had moved: it does it once for each second of the server's, and still writes the minute as it comes.
    [Fact]
    public void The_countdown_reads_the_time_in_the_players_zone_once_a_second()
    {
        var zoneReads = new ZoneReads(Calendar);
        Clock.Calendar = zoneReads;
        GlobalData.SetServerTime(Calendar.GetUtcNow().ToUnixTimeSeconds(), 0);
        var forecast = Shown<MatchForecast>();
        forecast.Show(noEffect: true);
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 3600 + 4 });
        Play(1);
        var read = new List<int>();
        // The pass with the countdown inactive counts the zone reads of everything else, and
        // subtracting it leaves the countdown's own. Eight seconds at 60 frames are 480 frames, so
        // a read in each frame would stand far above the 7 to 9 allowed; the spare one either way
        // covers where the seconds happen to fall.
        foreach (bool counting in (bool[])[false, true])
        {
            forecast.Active = counting;
            Play(1);
            int before = zoneReads.Count;
            Play(8, frame: 1 / 60f);
            read.Add(zoneReads.Count - before);
        }
        Assert.True(read[1] - read[0] is >= 7 and <= 9, $"{read[0]} and {read[1]} reads");
        // Nineteen of the 3604 seconds have passed by now, so 59 minutes and 45 seconds remain and
        // the label has gone from hours to minutes.
        Assert.Equal(MatchForecast.Describe(TimeSpan.FromMinutes(59.9)), forecast.Shown.Label);
    }

    /// <summary>
    /// Counts reads of the time zone and hands the rest on to the inner provider. The timestamp and
    /// its frequency must both be handed on, as the base class would otherwise take them from the
    /// system's own stopwatch and leave the test's clock.
    /// </summary>
    sealed class ZoneReads(TimeProvider inner) : TimeProvider
    {
        public int Count { get; private set; }

        public override TimeZoneInfo LocalTimeZone
        {
            get
            {
                Count++;
                return inner.LocalTimeZone;
            }
        }

        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow();

        public override long TimestampFrequency => inner.TimestampFrequency;

        public override long GetTimestamp() => inner.GetTimestamp();
    }

    // The minutes are written into the label's own letters, in every language, as the hour before a match ticks by.
    [Theory, InEveryLanguage]
    public void The_countdowns_minutes_tick_by_allocating_nothing(SystemLanguage language)
    {
        GlobalData.GameSelectLanguage = language;
        var forecast = Shown<MatchForecast>();
        forecast.Show(noEffect: true);
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 30 * 60 + 30 });
        // These 70 seconds take the countdown from 30:30 to 29:20, so one change of minute is made
        // before measuring. The measured 130 end at 27:10 and cross two more.
        Play(70);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(130);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(MatchForecast.Describe(MatchForecast.nextMatchTime - GlobalData.RealTime), forecast.Shown.Label);
        Assert.Matches(">2[78]<", forecast.Shown.Label);
    }

    [Fact]
    public void The_plate_folds_away_of_itself_and_out_and_in_again_without_allocating()
    {
        var forecast = Shown<MatchForecast>();
        forecast.Show(noEffect: true);
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = GlobalData.ServerNow + 3 * 3600 });
        forecast.ShowMatchForecast();
        Play(1);
        Assert.True(forecast.isShow);
        // It folds away of itself once it has shown for a while, and then as pages open and close.
        var shown = new List<bool>(7);
        // The list already has room for its seven entries, one for the plate folding by itself and
        // two for each of three rounds, so adding to it costs nothing inside the measured stretch.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(5);
        shown.Add(forecast.isShow);
        for (int round = 0; round < 3; round++)
        {
            forecast.ShowMatchForecast();
            Play(0.5f);
            shown.Add(forecast.isShow);
            forecast.HideMatchForecast();
            Play(0.5f);
            shown.Add(forecast.isShow);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([false, true, false, true, false, true, false], shown);
    }

    [Theory]
    [InlineData(12 * 60 + 30, true)]
    [InlineData(2 * 86_400 + 3_600, false)]
    public void The_plate_names_the_rival_and_leaves_the_time_to_the_label(int secondsAway, bool atHome)
    {
        var forecast = Shown<MatchForecast>();
        forecast.Show(noEffect: true);
        long kickOff = GlobalData.ServerNow + secondsAway;
        Receive(new Proto.QueryNextMatchTimeResponse { MatchId = "m", Time = kickOff });
        // The player's own side is known by its Uid alone. Red is the home side, so swapping the
        // two teams must change home to away and still name the same rival.
        var own = new Proto.League.Types.Team { Uid = GameDataManager.Instance.userData.ID, Name = "Harbour Town" };
        var rival = new Proto.League.Types.Team { Uid = 77, Name = "Whitsand City" };
        Receive(
            new Proto.MatchInfoResponse
            {
                MatchId = "m",
                Match = new()
                {
                    Id = "m",
                    Time = kickOff,
                    RedTeam = atHome ? own : rival,
                    BlueTeam = atHome ? rival : own,
                },
            }
        );

        var (competition, opponent, label) = forecast.Shown;
        var local = TimeUtils.TimeStamp2DateTime(kickOff);
        Assert.Equal("Whitsand City", opponent);
        Assert.EndsWith(atHome ? "主场" : "客场", competition);
        Assert.Equal(MatchForecast.Describe(local - GlobalData.RealTime), label);
        // Only the label says when: the plate writes neither the kick-off nor its day.
        Assert.DoesNotContain($"{local:HH:mm}", competition + opponent);
        Assert.DoesNotContain($"{local:MM/dd}", competition + opponent);
    }

    [Fact]
    public void A_tab_is_released_when_its_request_is_refused_or_lost()
    {
        var bar = Shown<MainMenuView>();
        bar.OnClick_3();
        // A second press while the first request is still open must not send another.
        bar.OnClick_3();
        Assert.Single(Requests, request => request.Id == Proto.Types.MyFixturesReq);
        Receive(new Proto.MyFixturesResponse { Code = 3 });
        Assert.Null(bar.curSelectBtn);
        Assert.False(PageManager.Instance.IsLoading);

        TransferManager.Instance.IsNeedUpdateByTos = true;
        bar.OnClick_5();
        Receive(new Proto.BallScoutListResponse { Code = 3 });
        Assert.False(bar.mainBtn_5.IsSelect);

        bar.OnClick_5();
        // No reply comes this time, so waiting alone has to release the tab within these 11
        // seconds.
        Play(11);
        Assert.Null(bar.curSelectBtn);
    }

    [Fact]
    public void An_older_tabs_page_closing_leaves_the_new_selection()
    {
        var bar = Shown<MainMenuView>();
        bar.OnClick_3();
        Receive(new Proto.MyFixturesResponse());
        Play(1);
        TransferManager.Instance.IsNeedUpdateByTos = true;
        bar.OnClick_5();
        // This page belongs to the tab chosen first. Its closing may clear the selection only
        // while that tab still holds it.
        PageManager.Instance.GetOpenPage<PageMyMatch>()!.Close();
        Assert.Same(bar.mainBtn_5, bar.curSelectBtn);
    }

    /// <summary>
    /// With the present at 100,000, a recovery that ended 29 minutes ago is mentioned and one that
    /// ended 31 minutes ago is not; ahead, ten minutes is near enough and two hours is too far.
    /// </summary>
    [Theory]
    [InlineData(-29 * 60, true)]
    [InlineData(10 * 60, true)]
    [InlineData(-31 * 60, false)]
    [InlineData(2 * 3600, false)]
    public void Only_a_recovery_that_ends_about_now_is_mentioned(int endsIn, bool mentioned) =>
        Assert.Equal(
            mentioned,
            PageOffLine.Comment(new() { LastYogaEndTime = 100_000 + endsIn }, 100_000, _ => null).Contains("恢复体力")
        );

    /// <summary>
    /// Eight hours is the most that is counted. Exactly eight is still given as it is, while a
    /// minute more and twelve days both read as more than eight.
    /// </summary>
    [Theory]
    [InlineData(3_720, "You were away for 1h 2 min")]
    [InlineData(8 * 3600, "You were away for 8h")]
    [InlineData(8 * 3600 + 60, "You were away for more than 8h")]
    [InlineData(12 * 86_400, "You were away for more than 8h")]
    public void An_absence_longer_than_the_grounds_count_says_so(long seconds, string expected)
    {
        GlobalData.GameSelectLanguage = SystemLanguage.English;
        Assert.Equal(expected, PageOffLine.AbsenceText(seconds));
    }

    [Fact]
    public void The_two_who_gained_most_are_praised_unless_they_have_left()
    {
        // The notice lists B, C, A with gains of 2, 1 and 3, yet the text names A before B, so it
        // ranks by gain. When A has left, only B is named: the two are picked first and the
        // missing one dropped, without C moving up. With nobody found, a general remark takes
        // their place.
        var notice = new Proto.BuildingIncomeNotify { ChangeList = { Gains("B", 2), Gains("C", 1), Gains("A", 3) } };
        Assert.Contains(">A、B<", PageOffLine.Comment(notice, 0, id => id));
        Assert.Contains(">B<", PageOffLine.Comment(notice, 0, id => id == "A" ? null : id));
        Assert.Contains("大汗淋漓", PageOffLine.Comment(notice, 0, _ => null));

        static Proto.FootballerChange Gains(string id, int count) =>
            new() { Id = id, Attrs = { Enumerable.Range(1, count).ToDictionary(code => (uint)code, _ => 1) } };
    }

    /// <summary>
    /// At this width 100 hidden rows come to 59.3 units, so 150 would come to about 89; the area
    /// gives up only 75, which is the limit.
    /// </summary>
    [Theory]
    [InlineData(100, 59.3f)]
    [InlineData(150, 75)]
    public void The_safe_area_gives_up_a_limited_part_of_the_top(int hiddenRows, float units)
    {
        var area = new Widget().With(new UiAdaptScreenSafeArea());
        new Canvas(0, area).Under(Stage.Current);
        Screen.Resize(1080, 2340, (hiddenRows, 0));
        Play(0.1f);
        float given = Screen.Size.Y - area.CanvasRect.Size.Y;
        // Screen is shared by other tests, so its size is set again before the assertion, which
        // would skip this step if it failed.
        Screen.Resize(540, 960);
        Assert.Equal(units, given, 0.1f);
    }

    static T Shown<T>()
        where T : View, new()
    {
        var view = Layouts.Create<T>();
        new Canvas(0, view).Under(Stage.Current);
        return view;
    }
}
