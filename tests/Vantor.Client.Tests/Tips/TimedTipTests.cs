/*
 * Tests the tips that NewInfoPopupTipManager shows over time and the banner, NewInfoPopupTip, that
 * displays them and opens the matching page. The constructor sets the shared managers to a state
 * in which tips may run and records the key of each tip announced in shown. The timing tests first
 * feed in what gives rise to a tip, then call InitInfo, move time on with Play and compare shown
 * or the manager's lists. Other tests call the manager's static helpers directly, such as Draw,
 * AverageStrength and HasPassRewardToCollect.
 */
using Vantor.Art;
using Vantor.Client.Tutorial;

namespace Vantor.Client.Tests.Tips;

public class TimedTipTests : ManagerTest
{
    /// <summary>
    /// Both the sender of the friend request and the red side of each Fixture.
    /// </summary>
    const ulong Applicant = 7;

    /// <summary>
    /// Keys in the order they were announced. xUnit makes a new instance of the class for each test
    /// case, so the list starts empty.
    /// </summary>
    readonly List<int> shown = [];

    public TimedTipTests()
    {
        // Server time follows the test clock, so that kick-off times and day changes are counted
        // from the same moment.
        GlobalData.SetServerTime(Calendar.GetUtcNow().ToUnixTimeSeconds(), 0);
        SceneSwitchManager.CurrentGameScene = EnGameSceneType.MainScene;
        // Stage 303 lets the tips run; with 302 nothing is shown, as a test below checks.
        ChallengeStoryManager.Instance.InitStoryInfo(new Proto.MainInstance { ConfigId = 303 });
        // Tips are announced through two events, one with the key alone and one with a second
        // value; listening to both puts them all in one list.
        ObserverConfig.NewInfoPopupTip2.AddListener(shown.Add);
        ObserverConfig.NewInfoPopupTip.AddListener((key, _) => shown.Add(key));
    }

    static NewInfoPopupTipManager Tips => NewInfoPopupTipManager.Instance;

    [Fact]
    public void The_first_tip_comes_after_5_s_the_first_batch_after_60_s_and_the_next_600_s_later()
    {
        ApplyForFriendship();
        Tips.InitInfo();
        // The times are multiples of an eighth of a second, which a float holds exactly, so the
        // checks fall just before a limit and right on it.
        Play(4.875f);
        Assert.Empty(shown);
        Play(0.125f);
        Assert.Equal([12], shown);

        // 59.875 s since InitInfo: the batch is not drawn yet.
        Play(54.875f);
        Assert.Single(shown);
        Assert.Empty(Tips.WaitForShowList);
        Play(0.125f);
        Assert.Equal(2, shown.Count);

        // Long enough for the batch to be shown to its end, so that what comes later can only
        // belong to the next one.
        Play(100);
        int firstBatch = shown.Count;
        Assert.Empty(Tips.WaitForShowList);
        // 659.875 s in all; the next batch is due at 660, which is 600 after the first.
        Play(499.875f);
        Assert.Equal(firstBatch, shown.Count);
        Play(0.125f);
        Assert.Equal(firstBatch + 1, shown.Count);
    }

    [Fact]
    public void With_a_page_open_nothing_is_shown_but_the_batch_is_still_drawn()
    {
        ApplyForFriendship();
        Tips.InitInfo();
        var page = PageManager.Instance.Show<TipsProbePage>()!;
        // Passes both the 5 s of the first tip and the 60 s of the batch: the open page stops the
        // showing, not the drawing.
        Play(61);
        Assert.Empty(shown);
        Assert.NotEmpty(Tips.WaitForShowList);

        page.Close();
        Play(5.5f);
        Assert.Equal([12], shown);
    }

    [Fact]
    public void A_match_holds_the_tips_even_when_pages_open_and_the_banner_slides_out_meanwhile()
    {
        var banner = Shown<NewInfoPopupTip>();
        banner.ToStart();
        ApplyForFriendship();
        Tips.InitInfo();
        ObserverConfig.match_begin_notify.Broadcast();
        // Closing a page and the banner's sliding out each let tips go on at other times. Neither
        // may end the hold that the match has set.
        var page = PageManager.Instance.Show<TipsProbePage>()!;
        Play(1);
        page.Close();
        ObserverConfig.HideInfoPopupTip.Broadcast(false);
        Play(30);
        Assert.Empty(shown);

        ObserverConfig.match_end_notify.Broadcast();
        // The wait of 5 s runs from the end of the match; the 30 s spent in it do not count.
        Play(5);
        Assert.Equal([12], shown);
        Assert.True(banner.IsShowing);
        Assert.True(Tips.IsWait);
    }

    [Fact]
    public void The_banner_holds_the_next_tip_until_it_has_slid_out_and_a_show_step_has_passed()
    {
        var banner = Shown<NewInfoPopupTip>();
        banner.ToStart();
        ApplyForFriendship();
        // The mail arrives after the friend request, yet its tip, 11, stands before 12 in P0List:
        // the order is not that of arrival.
        Receive(
            new Proto.MailListResponse
            {
                Mails =
                {
                    new Proto.Mail
                    {
                        Id = "m",
                        Status = 0,
                        ConfigId = 1,
                    },
                },
            }
        );
        Tips.InitInfo();
        Assert.Equal([11, 12], Tips.P0List.Select(entry => entry.Key));

        Play(5);
        Assert.Equal([11], shown);
        // Tip 11 came at 5 s. At 10.5 s its banner is still up and at 11 s it is gone, which also
        // clears IsWait.
        Play(5.5f);
        Assert.True(banner.IsShowing);
        Play(0.5f);
        Assert.False(banner.IsShowing);
        Assert.False(Tips.IsWait);
        // 15.5 s in all. The step of 5 s counts from the banner's leaving at 11 s, so tip 12 is
        // due at 16 s.
        Play(4.5f);
        Assert.Single(shown);
        Play(0.5f);
        Assert.Equal([11, 12], shown);
    }

    [Fact]
    public void Entering_the_grounds_again_adds_no_listener()
    {
        Tips.InitInfo();
        // Counted after the first call, which may add listeners; only the repeated calls must add
        // none.
        int listeners = ObserverManager.Instance.ListenerCount;
        Tips.InitInfo();
        Tips.InitInfo();
        Assert.Equal(listeners, ObserverManager.Instance.ListenerCount);
    }

    [Fact]
    public void Its_question_of_every_frame_allocates_nothing()
    {
        Tips.InitInfo();
        Play(1);
        // Read once before measuring, so that one-time allocations of a first call stay out of the
        // count.
        bool held = Tips.IsHeld;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            held ^= Tips.IsHeld;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Nothing_runs_away_from_the_grounds_during_the_tutorial_or_before_the_story_reaches_its_stage()
    {
        ApplyForFriendship();
        Tips.InitInfo();
        // Each condition lasts 10 s, twice the wait for the first tip, and is lifted before the
        // next is set, so each has to hold the tips by itself.
        SceneSwitchManager.CurrentGameScene = EnGameSceneType.FieldViewScene;
        Play(10);
        SceneSwitchManager.CurrentGameScene = EnGameSceneType.MainScene;
        GuideManager.Instance.IsGuideTrigging = true;
        Play(10);
        GuideManager.Instance.IsGuideTrigging = false;
        ChallengeStoryManager.Instance.InitStoryInfo(new Proto.MainInstance { ConfigId = 302 });
        Play(10);
        Assert.Empty(shown);
    }

    /// <summary>
    /// The rest ends with the day, not after 24 hours. The case of 31 days is there because the day
    /// of the month can then be the same again, so the whole date has to be compared. The case of 3
    /// hours needs a test clock that starts at least that long before the day changes.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(24, false)]
    [InlineData(24 * 31, false)]
    public void A_tip_put_to_rest_comes_back_the_next_day_and_not_a_month_later(int hoursLater, bool resting)
    {
        Tips.Save8();
        Calendar.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(resting, NewInfoPopupTipManager.SavedToday(NewInfoPopupTipManager.SAVE_KEY8));
        Tips.InitInfo();
        Assert.Equal(!resting, Tips.P1List.Any(entry => entry.Key == 8));
    }

    [Fact]
    public void A_tip_resting_overnight_returns_with_the_next_batch()
    {
        Tips.Save8();
        Tips.InitInfo();
        // Takes the clock into the next day. That alone does not bring the tip back; the lists are
        // checked again when the batch is drawn at 60 s.
        Calendar.Advance(TimeSpan.FromHours(16));
        Assert.DoesNotContain(Tips.P1List, entry => entry.Key == 8);
        // An open page keeps tips from being shown, so tip 8 is still in the list when it is
        // looked for.
        PageManager.Instance.Show<TipsProbePage>();
        Play(60);
        Assert.Contains(Tips.P1List, entry => entry.Key == 8);
    }

    [Fact]
    public void A_friends_kick_off_is_announced_once_within_5_minutes_and_the_lock_lasts_10_minutes()
    {
        long now = GlobalData.ServerNow;
        Tips.InitInfo();
        // Sent out of order: the manager sorts by time and drops "gone", whose kick-off is not in
        // the future.
        Receive(
            new Proto.FriendFixturesResponse
            {
                Matches =
                {
                    Fixture("late", now + 700),
                    Fixture("first", now + 10),
                    Fixture("second", now + 100),
                    Fixture("gone", now),
                },
            }
        );
        Assert.Equal(["first", "second", "late"], Tips.FriendMatches.Select(match => match.Id));
        // "first" kicks off at 10 s and is announced by the show step at 15 s, which starts the
        // lock of 600 s.
        Play(15);
        Assert.Equal([6], shown);
        Assert.InRange(Tips.FriendMatchLock, 590, 600);

        // 705 s in all. The lock ends at about 615 s, when the kick-off of "second" at 100 s is
        // more than 300 s past, so it is dropped unannounced. "late" kicks off at 700 s and makes
        // the second announcement.
        Play(690);
        Assert.Equal(2, shown.Count(key => key == 6));
        Assert.Empty(Tips.FriendMatches);
    }

    [Fact]
    public void A_friends_match_that_kicked_off_more_than_5_minutes_before_a_show_step_goes_silently()
    {
        Tips.InitInfo();
        Receive(new Proto.FriendFixturesResponse { Matches = { Fixture("m", GlobalData.ServerNow + 10) } });
        var page = PageManager.Instance.Show<TipsProbePage>()!;
        // The kick-off at 10 s is 310 s past when the page closes, beyond the 300 s allowed.
        Play(320);
        page.Close();
        Play(5);
        Assert.DoesNotContain(6, shown);
        Assert.Empty(Tips.FriendMatches);
    }

    [Fact]
    public void A_won_competition_is_shown_at_the_next_running_frame()
    {
        Tips.InitInfo();
        Play(1);
        // Only the first of the two ids makes a tip; the other is passed over.
        Tips.Check24(new Conf.NoticeDefine { Id = Conf.MsgId.Cup2Win });
        Tips.Check24(new Conf.NoticeDefine { Id = Conf.MsgId.CreatRole });
        Assert.Single(Tips.WaitForShowList);
        // 1.125 s after InitInfo: this tip waits neither for the first 5 s nor for a batch.
        Play(0.125f);
        Assert.Equal([24], shown);
    }

    [Fact]
    public void Several_data_show_one_at_a_time_and_a_recheck_keeps_the_rest()
    {
        var goods = ShopTables.Instance.ShopItemList.Take(3).ToList();
        (goods[0].Tab, goods[1].Tab, goods[2].Tab) = (2, 3, 2);
        Tips.InitInfo();
        var entry = Tips.P2List.Single(entry => entry.Key == 4);
        // Filled by hand, so that the test knows which data the tip holds.
        entry.Data.Clear();
        entry.Data.AddRange(goods.Select(row => new NewInfoPopupData(row)));
        // Takes out the data of tab 2, the first and third goods; the tip stays for the one of tab
        // 3.
        Tips.UpdateTip4(2);
        Assert.Equal([goods[1]], entry.Data.Select(datum => datum.ChangeTo4()));
        // A new check while the tip stands keeps the same entry, so goods already taken out do not
        // return.
        Tips.Check4();
        Assert.Same(entry, Tips.P2List.Single(tip => tip.Key == 4));
        // With its last datum gone, the tip itself leaves the list.
        Tips.UpdateTip4(3);
        Assert.DoesNotContain(Tips.P2List, tip => tip.Key == 4);
    }

    /// <summary>
    /// Where tips not yet shown remain, only those are drawn, even if they are fewer than asked
    /// for: with 1, 2 and 3 shown out of four, a draw of 2 gives just 4. Where all have been shown,
    /// the marks are cleared and a new cycle starts. A draw of 3 from two tips gives both, none
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(2, "", 3, 2, "1 2", true)]
    [InlineData(2, "1 2", 1, 1, "", true)]
    [InlineData(5, "1 2 3 4 5", 2, 2, "", true)]
    [InlineData(4, "1 2 3", 2, 1, "4", false)]
    [InlineData(4, "1", 2, 2, "", false)]
    public void A_draw_prefers_tips_not_shown_in_this_cycle(
        int entries,
        string shownBefore,
        int count,
        int drawn,
        string taken,
        bool newCycle
    )
    {
        var list = Enumerable.Range(1, entries).Select(key => new NewInfoPopupEntry(key, [])).ToList();
        // Draw changes this dictionary: it holds the keys already shown in the cycle.
        var marks = Keys(shownBefore).ToDictionary(key => key, _ => true);
        var picks = NewInfoPopupTipManager.Draw(list, marks, count, _ => 10).Select(pick => pick.Key).ToList();
        Assert.Equal(drawn, picks.Distinct().Count());
        if (taken.Length > 0)
            Assert.Equal(Keys(taken), picks);
        if (!newCycle)
            Assert.DoesNotContain(picks, Keys(shownBefore).Contains);
        // A new cycle keeps the marks of the new picks alone; otherwise they are added to the
        // earlier ones.
        var expected = newCycle ? picks : Keys(shownBefore).Concat(picks);
        Assert.Equal(expected.Order(), marks.Keys.Order());
    }

    [Fact]
    public void Weights_that_are_not_positive_are_never_drawn()
    {
        Rng.Seed(5);
        var (rare, common, never) = (
            new NewInfoPopupEntry(1, []),
            new NewInfoPopupEntry(2, []),
            new NewInfoPopupEntry(3, [])
        );
        var counts = new Dictionary<NewInfoPopupEntry, int>
        {
            [rare] = 0,
            [common] = 0,
            [never] = 0,
        };
        // Weights 1 and 3 give the rare tip a quarter of 4000 draws, about 1000. The range allows
        // 150 either way, and the fixed seed makes the result repeatable.
        for (int i = 0; i < 4000; i++)
            counts[
                WeightedRandomSelector.SelectWeight<NewInfoPopupEntry>([new(never, -2), new(rare, 1), new(common, 3)])!
            ]++;
        Assert.Equal(0, counts[never]);
        Assert.InRange(counts[rare], 850, 1150);
        // With no positive weight at all there is nothing to pick, and the answer is null.
        Assert.Null(WeightedRandomSelector.SelectWeight([new KeyValuePair<NewInfoPopupEntry, int>(never, 0)]));

        var picks = NewInfoPopupTipManager.Draw([rare, common, never], [], 2, key => key == 3 ? 0 : 5);
        Assert.Equal([1, 2], picks.Select(pick => pick.Key).Order());
    }

    [Fact]
    public void The_footballer_checks_skip_who_does_not_qualify()
    {
        // Uses a real row of the task table, and gives the slot exactly the row's Value as Exp:
        // reaching the threshold is enough.
        var slotRow = SkillTable.Instance.GetSkillUnlockTasksDefine(
            Protocol.GameDataFiles.BuiltIn.SkillUnlockTasks[0].Id
        )!;
        PlayerData noSlots = new(),
            ready = Footballer(new Proto.Player.Types.SkillSlot { Id = slotRow.Id, Exp = slotRow.Value });
        Assert.Same(ready, NewInfoPopupTipManager.FirstReadyForSkill([noSlots, ready]));

        // An empty squad gives 0 instead of a division by zero.
        Assert.Equal(0u, NewInfoPopupTipManager.AverageStrength([]));
        // The two strengths add up to 8,589,934,590, more than a uint holds, so the sum needs a
        // wider type for the average to come out right.
        Assert.Equal(
            uint.MaxValue,
            NewInfoPopupTipManager.AverageStrength([
                new() { strength = uint.MaxValue },
                new() { strength = uint.MaxValue },
            ])
        );
    }

    /// <summary>
    /// Only levels up to the one reached count, so at level 0 nothing waits although two rewards
    /// are uncollected. The last two cases differ only in the premium track: its open reward at
    /// level 2 counts once the track is unlocked.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", "", false)]
    [InlineData(2, false, "1 2", "", false)]
    [InlineData(3, false, "1 2", "", false)]
    [InlineData(3, false, "1", "", true)]
    [InlineData(2, true, "1 2", "1", true)]
    [InlineData(2, false, "1 2", "1", false)]
    public void A_pass_reward_waits_while_a_level_reached_is_not_collected(
        uint level,
        bool premium,
        string freeCollected,
        string premiumCollected,
        bool waiting
    )
    {
        // Level 3 has no entry in either track: a missing reward counts as collected.
        Proto.BattlePass pass = new() { Level = level, Unlock = premium };
        foreach (uint reached in new uint[] { 1, 2 })
        {
            pass.RegularRewards[reached] = new() { Collected = Keys(freeCollected).Contains((int)reached) };
            pass.PremiumRewards[reached] = new() { Collected = Keys(premiumCollected).Contains((int)reached) };
        }
        Assert.Equal(waiting, NewInfoPopupTipManager.HasPassRewardToCollect(pass));
    }

    [Fact]
    public void The_fans_activity_tip_stands_only_while_an_activity_can_be_staged()
    {
        Tips.InitInfo();
        Tips.Check15(true);
        Assert.Contains(Tips.P1List, entry => entry.Key == 15);
        Tips.Check15(false);
        Assert.DoesNotContain(Tips.P1List, entry => entry.Key == 15);
    }

    /// <summary>
    /// Key 99 stands for a key without a place of its own: it leads to PageAchieve, as 27 does, and
    /// the banner need not show for it.
    /// </summary>
    [Theory]
    [InlineData(5, PageConfig.PageLuckyShoot)]
    [InlineData(7, PageConfig.PageNotive)]
    [InlineData(9, PageConfig.PageTransfer)]
    [InlineData(11, PageConfig.PageMails)]
    [InlineData(21, PageConfig.PageHospitalCenter)]
    [InlineData(27, PageConfig.PageAchieve)]
    [InlineData(99, PageConfig.PageAchieve)]
    public void A_tap_on_the_banner_opens_the_tips_place(int key, string page)
    {
        var banner = Shown<NewInfoPopupTip>();
        banner.ToStart();
        banner.OnTip(key, key == 5 ? new(1) : null);
        Assert.True(banner.IsShowing || key == 99);
        banner.onClickJump();
        Play(0.5f);
        Assert.True(PageManager.Instance.GetPageIsActive(page));
        Assert.False(banner.IsShowing);
    }

    /// <summary>
    /// 7 is the red side's Uid, and its name comes back with the markup still in it. 5 is on
    /// neither side, so the blue one is taken.
    /// </summary>
    [Theory]
    [InlineData(Applicant, "<size=200>Rival")]
    [InlineData(5, "Other")]
    public void A_friends_match_shows_the_friends_side_and_the_away_side_otherwise(ulong friend, string side)
    {
        Receive(new Proto.FriendInfoResponse { List = { new Proto.Friend { Uid = friend } } });
        Assert.Equal(side, NewInfoPopupTip.FriendSide(Fixture("m", 0))?.Name);
    }

    [Theory]
    [InlineData("p1", true)]
    [InlineData("sold", false)]
    public void A_footballers_tip_opens_his_card_while_he_is_in_the_squad(string id, bool opens)
    {
        TeamManager.Instance.OnHandleMessage(
            new Proto.SquadInfoResponse
            {
                Players =
                {
                    new Proto.Player { Id = "p1", Nationality = Protocol.GameDataFiles.BuiltIn.Country[0].Id },
                },
            }
        );
        // Stands in for a footballer who is no longer in the squad: GetPlayerData finds no "sold"
        // and gives null.
        var player = new PlayerData();
        player.UpdateForMessage(new Proto.Player());
        var footballer = TeamManager.Instance.GetPlayerData(id) ?? player;
        NewInfoPopupTip.JumpTo(20, new(footballer));
        Play(0.5f);
        Assert.Equal(opens, PageManager.Instance.GetPageIsActive(PageConfig.Page_playerInfo));
    }

    [Fact]
    public void A_tap_while_a_page_is_open_keeps_the_banner_and_says_why()
    {
        var banner = Shown<NewInfoPopupTip>();
        banner.ToStart();
        banner.OnTip(11, null);
        banner.ShowTip(true);
        PageManager.Instance.Show<TipsProbePage>();
        banner.ShowTip(true);
        // Tip 11 leads to PageMails when no page is open. Here the tap must change nothing: the
        // banner stays and the mails stay closed.
        banner.onClickJump();
        Assert.True(banner.IsShowing);
        Assert.False(PageManager.Instance.GetPageIsActive(PageConfig.PageMails));
    }

    /// <summary>
    /// An empty list gives no keys: without RemoveEmptyEntries the split would leave one empty
    /// piece, on which int.Parse throws.
    /// </summary>
    static IEnumerable<int> Keys(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    static LeagueMatch Fixture(string id, long time) =>
        new()
        {
            Id = id,
            Time = time,
            RedTeam = new() { Uid = Applicant, Name = "<size=200>Rival" },
            BlueTeam = new() { Uid = 99, Name = "Other" },
        };

    /// <summary>
    /// Filled through a message, the way server data reaches a PlayerData, so the slots pass
    /// through the same conversion.
    /// </summary>
    static PlayerData Footballer(params Proto.Player.Types.SkillSlot[] slots)
    {
        var player = new PlayerData();
        player.UpdateForMessage(new Proto.Player { SkillSlots = { slots } });
        return player;
    }

    /// <summary>
    /// Gives rise to tip 12. The tests call it before InitInfo, so the request is already there
    /// when the lists are first filled.
    /// </summary>
    static void ApplyForFriendship() =>
        Receive(
            new Proto.FriendApplyNotify
            {
                Info = new Proto.Friend { Uid = Applicant, Name = "Rival" },
            }
        );

    /// <summary>
    /// Puts the view on a canvas of its own, not through PageManager, so it does not count as an
    /// open page and hold the tips back.
    /// </summary>
    static T Shown<T>()
        where T : View, new()
    {
        var view = Layouts.Create<T>();
        new Canvas(0, view).Under(Stage.Current);
        return view;
    }

    /// <summary>
    /// An empty page: that it is open is all the tests need, since any tip has to wait for it.
    /// </summary>
    [Layout(nameof(TipsProbePage))]
    sealed class TipsProbePage : PageBase<NoArgs>
    {
        protected override void Open(NoArgs args) { }

        protected override Node Build() => Kit.Popup("", OnClickClose);
    }
}
