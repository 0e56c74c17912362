/*
 * Measures frames of another club's squad tab while its list scrolls. The benchmark enters the
 * club, visits the first club in the league that is not the player's own, switches to the team tab
 * and hands that tab's list to the report.
 */
using Vantor.Client.Club;
using Vantor.Client.Core;
using Vantor.Client.Ui;
using Vantor.Engine.Ui;
using Vantor.LocalServer.Competitions;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>A rival's squad tab: its formation on the pitch and its footballers, scrolling.</summary>
static class ClubInfoBenchmarks
{
    const float UnitsPerFrame = 23;

    [Benchmark("club-page")]
    static void ARivalsSquad(Report report)
    {
        using var j = BenchmarkClub.Enter();
        ulong rival = 0;
        j.Arrange(call => rival = call.State<LeagueState>().Clubs.First(uid => uid != call.Uid));
        ClubManager.Instance.VisitClub(rival);
        j.Wait(1.5f);
        var page = PageManager.Instance.GetOpenPage<PageClubInfo>()!;
        page.onHandleButtonGroupClick(PageClubInfo.TeamTab);
        j.Wait(1.5f);
        // Looked up only after the wait, as First throws while the tab holds no list.
        var list = page.subPage_team!.Node.GetBelow<VirtualList>().First();
        report.AddScrollingFrames(list, UnitsPerFrame);
    }
}
