/*
 * Walks a club through the cup, the champions league and the changes it can make to its own
 * fixtures. Walk first arranges a season on the server and moves the clock between two cup legs;
 * the three parts then run in order, each closing its pages before the next begins. Fixtures reads
 * the server's state to choose a match and a taken hour, and drives the time wheel with Roll. The
 * champions part relies on the cup part having shown the player rankings before it.
 */
using Vantor.LocalServer.Club;
using Vantor.LocalServer.Competitions;

namespace Vantor.Tour;

/// <summary>A second-level club between the legs of the cup's round of 32: the cup, its bracket and the champions league.</summary>
public sealed class CupsJourney
{
    static PageManager Pages => PageManager.Instance;

    static LeagueManager League => LeagueManager.Instance;

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void Walk(string language)
    {
        using var j = new Journey("cups", language).EnterClub();
        long start = 0;
        j.Arrange(call =>
        {
            // Level and league rank are set before StartSeason runs, so that the season is made
            // for a club that already has them.
            call.State<Profile>().User.Level = 2;
            call.State<Qualification>().LeagueRank = 3;
            Leagues.StartSeason(call, call.Now);
            start = call.State<LeagueState>().Fixtures[0].Time;
        });
        // Arrange changed the server's profile, so the client's copy of the level is brought in
        // line by hand.
        GameDataManager.Instance.userData.Level = 2;
        // Round 32's first legs are played on the fourth day, six hours after the league's round.
        j.Skip(DateTimeOffset.FromUnixTimeSeconds(start + 3 * 86_400 + 12 * 3_600) - j.Calendar.GetUtcNow());
        j.Wait(1);
        Pages.CloseAllPage();
        // The list is opened from the answer's callback, so it is built once the season's
        // information has come.
        League.RequestSeasonInfo(_ => Pages.ShowPage(PageConfig.PageMatchEventList));
        j.Wait(1);
        j.Shoot("competitions");
        TheCup(j);
        TheChampionsLeague(j);
        Fixtures(j);
    }

    static void TheCup(Journey j)
    {
        j.Tap("item_cup", settle: 1);
        var page = j.Await<PageCupMatch>();
        j.Shoot("cup-progress");
        j.Tap("阶段一", page);
        j.Wait(0.5f);
        j.Shoot("cup-stage-one");
        j.Tap("btn_right", page);
        j.Wait(0.5f);
        j.Tap("btn_right", page);
        j.Wait(0.5f);
        j.Tap("btn_left", page);
        j.Wait(0.5f);
        j.Shoot("cup-stage-one-slid");
        j.Tap("阶段二", page);
        j.Wait(0.5f);
        j.Shoot("cup-stage-two");
        j.Tap("球员榜单", page);
        j.Wait(0.5f);
        j.Shoot("cup-ranking");
        j.Tap("阶段一", page);
        j.Wait(0.5f);
        // Picks a card that has a team on its left and lies within 300 units of the canvas's
        // middle. The slides before have moved cards sideways, and one further out might not be in
        // reach of the tap.
        var played = Journey
            .All<KnockoutTeamGroup1>()
            .First(card => card.LeftTeam is not null && Math.Abs(card.Widget.CanvasRect.Center.X) < 300);
        j.Tap("group_score", played, settle: 2);
        j.Shoot("cup-tie-report");
        // The tap on the score may have opened the report or the preview; whichever is there is
        // closed, and a missing one is passed over.
        Pages.GetPage(PageConfig.PageMatchReport, false)?.Close();
        Pages.GetPage(PageConfig.PageMatchPreview, false)?.Close();
        Pages.CloseAllPage();
    }

    static void TheChampionsLeague(Journey j)
    {
        // The cup part closed all pages, so the competitions list is requested and opened afresh.
        League.RequestSeasonInfo(_ => Pages.ShowPage(PageConfig.PageMatchEventList));
        j.Wait(1);
        j.Tap("洲际赛事");
        j.Tap("item_championship", settle: 1);
        var page = j.Await<PageSuperLeague>();
        j.Shoot("champions-groups");
        j.Tap("dropDown_group", page);
        j.Tap(GameText.GetMatchGroupText(3), page, settle: 1);
        var rows = Journey.All<LeagueScoreItem>().ToList();
        j.Tap("img_btn", rows[0]);
        j.Tap("img_btn", rows[1]);
        j.Shoot("champions-group-c");
        j.Tap("淘汰赛", page, settle: 1);
        j.Shoot("champions-knockout");
        j.Tap("球员榜单", page, settle: 1);
        j.Shoot("champions-ranking");
        // The cup's page showed the same tab before: it comes along to this page.
        Assert.True(j.Shows("射手榜"), "The champions' player rankings are shown");
        Pages.CloseAllPage();
    }

    static void Fixtures(Journey j)
    {
        // A home leg still to come, of the cup or a continental competition; the league's when neither has one.
        // Another of the club's kick-offs, a few hours earlier on the same day, is a taken time.
        var (id, type, hoursToTaken) = j.Server.Run(
            Journey.Uid,
            call =>
            {
                var league = call.State<LeagueState>();
                // The cups come first in the joined list, so First takes a league fixture when no
                // cup fixture fits. Requiring an away side other than 0 passes over ties whose
                // opponent is not set.
                var home = league
                    .Cups.Concat(league.Fixtures)
                    .First(fixture => fixture.Home == call.Uid && fixture.NextStep == null && fixture.Away != 0);
                // Finds the club's latest other kick-off less than twelve hours before this one
                // and whole hours away from it, since the wheel is turned by whole rows. With the
                // match at 20:00 and others at 14:00 and 17:00, it takes 17:00 and hoursToTaken is
                // 3. Max throws if there is no such kick-off.
                var taken = league
                    .All()
                    .Where(fixture => fixture != home && fixture.Involves(call.Uid))
                    .Select(fixture => fixture.Time)
                    .Where(time => time < home.Time && time > home.Time - 12 * 3_600)
                    .Where(time => (home.Time - time) % 3_600 == 0)
                    .Max();
                return (home.Id, home.Type, (int)((home.Time - taken) / 3_600));
            }
        );
        j.Step("open the fixtures", () => League.RequestMyFixtures(null));
        j.Wait(1);
        // Looks the match up by id at each use, so that a list replaced after a change is read and
        // not an old object.
        LeagueMatch Match() => League.myMatchs.First(match => match.Id == id);
        j.Step("open the time wheel", () => FixtureActions.ChangeTime(type, Match()));
        var wheel = j.Await<PageSelectTime>();
        j.Wait(0.5f);
        j.Shoot("fixture-time");
        var hours = Journey.All<VirtualList>().First(list => list.IsUnder(wheel.root));
        var centre = hours.CanvasRect.Center;
        j.Step("roll back to another kick-off", () => Roll(j, centre, -hoursToTaken));
        j.Wait(1);
        j.Shoot("fixture-time-taken");
        Assert.False(Journey.All<TextButton>().First(button => button.Name == "btn_ok").Interactable);
        // Integer division stops the wheel between the taken hour and the match's own time. With
        // hoursToTaken at 6, the wheel goes back six rows and on three, ending three hours before
        // the present kick-off.
        j.Step("roll on to a free hour", () => Roll(j, centre, hoursToTaken / 2));
        j.Wait(1);
        j.Step("confirm the new kick-off", () => j.Tap("btn_ok", wheel.root, settle: 1));
        j.Shoot("fixture-time-approved");
        j.Step("close the approval", () => j.Tap("取消", settle: 0.5f));
        // The count is read after the approval is closed, and must still be 0 at that point.
        Assert.Equal(0, Match().ChangeTimeCount);
        Pages.CloseAllPage();

        j.Step("open the weather choice", () => Pages.Show(new PageWeatherSelect.Args(type, Match())));
        j.Wait(0.5f);
        j.Shoot("fixture-weather-locked");
        Pages.CloseAllPage();
        // The card is added to the server's profile and pushed to the client, so both know of it
        // before the page is opened again. It runs for thirty days from the server's present time.
        j.Arrange(call =>
        {
            var cards = call.State<Profile>().User.MonthCards;
            cards.Add(
                new Proto.MonthCard { Type = Proto.MonthCard.Types.Type.Privilege, ExpireTime = call.Now + 86_400 * 30 }
            );
            call.Push(new Proto.RechargeNotify { MonthCards = { cards } });
        });
        var weather = j.Step(
            "open it with the privilege card",
            () => Pages.Show(new PageWeatherSelect.Args(type, Match()))!
        );
        j.Wait(0.5f);
        j.Shoot("fixture-weather");
        // The name and the description stand apart as each language writes a colon.
        Assert.All(
            Journey.All<WeatherItem>(),
            row => Assert.Contains(j.Language == "zh" ? "：" : ": ", row.Description)
        );
        // Neither the selected weather nor the match's present one, so that saving it is a change.
        var other = Journey.All<WeatherItem>().First(row => !row.isSelect && (uint)row.weatherType != Match().Weather);
        j.Step("choose another weather", () => j.Tap(other.Node, settle: 0.3f));
        j.Step("save it", () => j.Tap("btn_save", weather.root, settle: 1));
        j.Shoot("fixture-weather-changed");
        Pages.CloseAllPage();

        j.Step(
            "open the friendly popup for a league rival",
            () =>
            {
                // A fixture holds the club on either side, so the rival is the blue team when the
                // club is red, and the red team otherwise.
                var rival = League
                    .myMatchs.Where(match => match.Typ == Proto.MatchType.League)
                    .Select(match => match.RedTeam.Uid == Journey.Uid ? match.BlueTeam : match.RedTeam)
                    .First();
                // The unavailable times are asked for first and handed to the popup, which is
                // opened from the answer.
                League.RequestQueryUnavailableMatchTime(
                    Proto.MatchType.Friendly,
                    "",
                    rival.Uid,
                    times =>
                        Pages.Show(
                            new PageSelectTimeFriendlyMatch.Args(
                                rival.Uid,
                                Proto.MatchType.Friendly,
                                new Proto.ViewClubInfoResponse { Name = "Mara Quist", ClubName = rival.Name },
                                times
                            )
                        )
                );
            }
        );
        j.Wait(1);
        j.Shoot("fixture-friendly");
        Pages.CloseAllPage();
    }

    /// <summary>Turns a wheel by whole rows, slowly enough that it does not spin on.</summary>
    static void Roll(Journey j, Vector2 centre, int rows)
    {
        j.Press(centre);
        // One row is 64 canvas units, so -3 rows move the finger by -192 and positive counts move
        // it the other way. The move is spread over 20 frames and the finger then rests for half a
        // second before it is released, so that no speed is left to carry the wheel past the row.
        j.MoveTo(centre + new Vector2(0, 64 * rows), frames: 20);
        j.Wait(0.5f);
        j.Release();
    }
}
