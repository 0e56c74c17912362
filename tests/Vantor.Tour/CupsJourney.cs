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
            call.State<Profile>().User.Level = 2;
            call.State<Qualification>().LeagueRank = 3;
            Leagues.StartSeason(call, call.Now);
            start = call.State<LeagueState>().Fixtures[0].Time;
        });
        GameDataManager.Instance.userData.Level = 2;
        // Round 32's first legs are played on the fourth day, six hours after the league's round.
        j.Skip(DateTimeOffset.FromUnixTimeSeconds(start + 3 * 86_400 + 12 * 3_600) - j.Calendar.GetUtcNow());
        j.Wait(1);
        Pages.CloseAllPage();
        League.RequestSeasonInfo(_ => Pages.ShowPage(PageConfig.PageMatchEventList));
        j.Wait(1);
        j.Shoot("competitions");
        TheCup(j);
        TheChampionsLeague(j);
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
        var played = Journey
            .All<KnockoutTeamGroup1>()
            .First(card => card.LeftTeam is not null && Math.Abs(card.Widget.CanvasRect.Center.X) < 300);
        j.Tap("group_score", played, settle: 2);
        j.Shoot("cup-tie-report");
        Pages.GetPage(PageConfig.PageMatchReport, false)?.Close();
        Pages.GetPage(PageConfig.PageMatchPreview, false)?.Close();
        Pages.CloseAllPage();
    }

    static void TheChampionsLeague(Journey j)
    {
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
        Pages.CloseAllPage();
    }
}
