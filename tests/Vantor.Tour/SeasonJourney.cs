/*
 * Walks one club through a season on the local server, with the calendar moved on so that some
 * rounds are played and others still to come. Walk enters the club once and hands the same journey
 * to the parts in turn. Their order matters: the saved goals and the live round read the fixtures
 * held by the LeagueManager, and the live round comes last because it quits the game and enters
 * again. The parts leave no page open for the next one. Where the window alone cannot prove a
 * figure, it is compared with the server's own state.
 */
using Vantor.Client.Social;
using Vantor.LocalServer.Match;
using Vantor.LocalServer.Social;
using LeagueState = Vantor.LocalServer.Competitions.LeagueState;

namespace Vantor.Tour;

/// <summary>A season under way: the competitions, the league, the fixtures, a match day and the saved goals.</summary>
public sealed class SeasonJourney
{
    /// <summary>
    /// Pages and League are looked up at each use, so after the quit in ARoundGoesLive they give
    /// the managers then in place.
    /// </summary>
    static PageManager Pages => PageManager.Instance;

    static LeagueManager League => LeagueManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("season", language).EnterClub();
        // Three days less an hour: enough for rounds to have been played, which the reports, the
        // draw and the saved goals need.
        j.Skip(TimeSpan.FromDays(3) - TimeSpan.FromHours(1));
        j.Wait(1);
        // Clears whatever opened by itself on entering or while the days went by, so that the
        // first picture shows only the page asked for.
        Pages.CloseAllPage();
        TheLeague(j);
        TheFixtures(j);
        TheSavedGoals(j);
        AMatchDay(j);
        ARoundGoesLive(j);
    }

    static void TheLeague(Journey j)
    {
        // The page is opened from the callback, once the answer is in, so it never shows before
        // its data.
        League.RequestSeasonInfo(_ => Pages.ShowPage(PageConfig.PageMatchEventList));
        j.Wait(1);
        j.Shoot("competitions");
        j.Tap("洲际赛事");
        j.Shoot("competitions-continental");
        j.Tap("国内赛事");
        j.Tap("item_league", settle: 1);
        j.Tap("img_btn", Journey.All<LeagueScoreItem>().ElementAt(1));
        j.Shoot("table");
        j.Tap("赛果");
        j.Shoot("rounds");
        j.Tap("球员榜单");
        j.Shoot("scorers");
        j.Tap("评分榜");
        j.Shoot("ratings");
        j.Tap("助攻榜");
        Pages.CloseAllPage();

        // The notice of the season's end is made here from the teams already loaded, so the page
        // can be seen without playing the season out.
        Show(j, nameof(PageLeagueZige), "qualified", new Proto.SeasonEndNotify { Teams = { League.teams } });
        Show(j, PageConfig.PageQualifierDesc, "qualifiers");
    }

    static void TheFixtures(Journey j)
    {
        League.RequestMyFixtures(_ => Pages.ShowPage(PageConfig.PageMyMatch));
        j.Wait(2);
        j.Shoot("fixtures");
        // English and Portuguese put the weekday before the date, and today's mark after both; Chinese brackets it
        // full-width.
        string todayMark = j.Language == "zh" ? "（今天）" : $" ({LanguageManager.GetLanguageString("今天")})";
        // Single is a check too: it throws if no fixture on show is marked as today's, or if more
        // than one label is.
        var today = Journey.All<Label>().Single(label => label.IsLive && label.Text.Contains(todayMark));
        Assert.EndsWith(todayMark, today.Text);
        // The weekday's name is followed by a comma and a space. Any of the seven will do, as the
        // day depends on the calendar.
        if (j.Language != "zh")
            Assert.Contains(
                Enum.GetValues<DayOfWeek>(),
                day => today.Text.StartsWith($"{GameText.GetDayOfWeekName(day)}, ", StringComparison.Ordinal)
            );
        TheReportAndPreview(j);
        j.Tap("好友赛程");
        j.Shoot("no-friends");
        j.Tap("我的比赛");

        // The friends are written into the server's state, so the client knows nothing of them
        // until RequestFriendInfo fetches the list. The empty tab is photographed before that.
        j.Arrange(call => call.State<FriendList>().Friends.AddRange(call.State<LeagueState>().Clubs.Skip(2).Take(3)));
        FriendManager.Instance.RequestFriendInfo(null);
        j.Wait(0.5f);
        j.Tap("好友赛程");
        j.Tap("btn_list", Journey.All<FriendMatchItem>().First());
        j.Shoot("friends");
        Pages.CloseAllPage();
    }

    static void TheReportAndPreview(Journey j)
    {
        // The list is put in order of time and kept, so that positions in it mean earlier and
        // later for the whole method.
        var rows = Journey.All<MyMatchItem>().OrderBy(row => row.matchData!.Time).ToList();
        // The first match not yet begun splits the list: at index 6, row 5 is the latest one begun
        // or played and row 6 the next to come. At least one must lie on either side, or the index
        // falls outside the list.
        int next = rows.FindIndex(row => row.matchData!.Status == FixtureStatus.NotStarted);
        j.Tap(rows[next - 1], settle: 2);
        var report = j.Await<PageMatchReport>();
        j.Shoot("report");
        foreach (
            var (tab, shot) in new[]
            {
                ("事件", "events"),
                ("加成", "bonuses"),
                ("球员", "players"),
                ("收入", "income"),
            }
        )
        {
            j.Tap(tab, report);
            j.Shoot($"report-{shot}");
        }
        j.Tap("back", report);

        // A draw's pay stands in the match income's one row.
        var drawn = rows.Take(next).First(row => row.matchData!.RedGoals == row.matchData.BlueGoals);
        // The draw may lie far up the list, and a row has to be in view before it can be tapped.
        drawn.Widget.GetAbove<ScrollView>()?.ScrollTo(drawn.Widget);
        j.Wait(0.3f);
        j.Tap(drawn, settle: 2);
        report = j.Await<PageMatchReport>();
        j.Tap("收入", report);
        j.Shoot("report-draw-income");
        var paid = j.Server.Run(Journey.Uid, call => Matches.Get(call, drawn.matchData!.Id).Report());
        // The club may be on either side of the report, so its side is found by its user id.
        var own = paid.Red.Uid == Journey.Uid ? paid.Red : paid.Blue;
        // Incomes of one type share a row: types 1, 2 and 1 again make two rows, not three. Only
        // active items count, as unused ones may remain in the list.
        Assert.Equal(
            own.Incomes.Select(income => income.Typ).Distinct().Count(),
            Autopilot.All<MatchIncomeItem>().Count(item => item.Active)
        );
        j.Tap("back", report);

        j.Tap(rows[next], settle: 2);
        j.Shoot("preview");
        j.Tap("back", j.Await<PageMatchPreview>());
    }

    static void TheSavedGoals(Journey j)
    {
        // Has to come before any goal is saved, to show the empty page.
        Show(j, PageConfig.PageFavoriteReplay, "no-replays");
        foreach (var match in League.myMatchs.Where(match => match.Status == FixtureStatus.Finished))
            League.RequestMatchInfo(
                match.Typ,
                match.Id,
                info =>
                {
                    // Saves the first goal of each finished match. A match without goals yields
                    // null here and is passed over.
                    if (
                        info.Report.Summary.Entries.FirstOrDefault(entry =>
                            entry.Type == Proto.Battle.Types.Summary.Types.Type.Goal
                        ) is
                        { } goal
                    )
                        League.RequestFavoriteReplay(match.Id, goal.RawTime, null);
                }
            );
        j.Wait(1);
        // Counted after the wait, when the answers are in, as the deletion is measured against it.
        int saved = League.ReplayItems.Count;
        Pages.ShowPage(PageConfig.PageFavoriteReplay);
        j.Wait(0.5f);
        j.Shoot("replays");
        j.Tap("btn_delete", Journey.All<FavoriteReplayItem>().First());
        j.Tap("btn_ok", settle: 3);
        Assert.Equal(saved - 1, League.ReplayItems.Count);
        // This First is another replay than the one just deleted, so at least two goals must have
        // been saved.
        j.Tap("btn_play", Journey.All<FavoriteReplayItem>().First(), settle: 3);
        j.Shoot("replay");
        Client.Grounds.MainScene.Instance.ForceCloseReplay();
        j.Wait(2);
        Pages.CloseAllPage();
    }

    static void AMatchDay(Journey j)
    {
        Show(j, PageConfig.PageMatchPrepare, "prepare");
        League.EnterBattle();
        j.Wait(2.8f);
        j.Shoot("countdown");
        Pages.CloseAllPage();

        var talk = Pages.ShowPage(PageConfig.PageOutBattle, -1, true, true)!;
        j.Wait(2);
        j.Shoot("assistant");
        // The first tap passes from the assistant to the coach and the second closes the page,
        // which the last check confirms.
        j.TapAt(Vector2.Zero, settle: 2);
        j.Shoot("coach");
        j.TapAt(Vector2.Zero);
        Assert.True(talk.IsClose);
    }

    // Someone who has only just arrived is called to the match, but not pulled into it.
    static void ARoundGoesLive(Journey j)
    {
        var next = League.myMatchs.First(match => match.Status == FixtureStatus.NotStarted);
        // Stops 20 seconds short of kick-off: a match 3,600 seconds away moves the calendar by
        // 3,580.
        var wait = TimeSpan.FromSeconds(TimeUtils.SecondsUntil(next.Time) - 20);
        // The calendar is moved while the player is out, so he arrives shortly before the match
        // instead of waiting through the time before it.
        j.Quit();
        j.Calendar.Advance(wait);
        j.EnterClub();
        League.RequestMyFixtures(_ => Pages.ShowPage(PageConfig.PageMyMatch));
        j.Wait(3);
        var row = Journey.All<MyMatchItem>().Single(row => row.matchData?.Id == next.Id);
        Assert.Equal(FixtureStatus.Live, row.matchData!.Status);
        j.Shoot("live");

        j.Skip(TimeSpan.FromMinutes(10));
        // The row is not fetched again and the page is not reopened: the match's end has to reach
        // the row that is already on show.
        j.WaitUntil(() => row.matchData.Status == FixtureStatus.Finished);
    }

    /// <summary>
    /// Closes every page and not just its own, so call it only when nothing beneath has to stay
    /// open.
    /// </summary>
    static void Show(Journey j, string page, string shot, params object?[] args)
    {
        Pages.ShowPage(page, args);
        j.Wait(0.5f);
        j.Shoot(shot);
        Pages.CloseAllPage();
    }
}
