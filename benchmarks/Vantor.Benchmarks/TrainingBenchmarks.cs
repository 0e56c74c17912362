/*
 * Each benchmark here enters a club, brings one page on screen, lets it settle and only then
 * records frames, so the opening stays out of the figures.
 */
using Vantor.Client.Squad;
using Vantor.Client.Training;
using Vantor.Client.Ui;
using Vantor.LocalServer.Club;
using Vantor.Tour;

namespace Vantor.Benchmarks;

/// <summary>The heaviest training screens: an event with its speaker's figure, and the medical centre's list.</summary>
static class TrainingBenchmarks
{
    [Benchmark("event-page")]
    static void AnEvent(Report report)
    {
        using var j = BenchmarkClub.Enter();
        j.Arrange(call =>
        {
            call.State<ClubEvents>().LastRaised.Clear();
            PlayerEvents.Raise(call, Conf.EventID.PostMatchInterview, call.Now + 3600, "Harbour Rovers", "2", "1");
        });
        PlayerEventManager.Instance.RequestEventList(null);
        // The event was raised inside the arranged call, so the list has to be asked for again and
        // waited on; otherwise the page could open before that interview is the top event.
        j.WaitUntil(() => PlayerEventManager.Instance.GetTopEvent()?.ConfId == (uint)Conf.EventID.PostMatchInterview);
        PageManager.Instance.Show<PagePlayerEvent>();
        j.Wait(3);
        report.AddFrames();
    }

    [Benchmark("medical-page")]
    static void TheMedicalCentre(Report report)
    {
        using var j = BenchmarkClub.Enter();
        PageManager.Instance.Show<PageHospitalCenter>();
        j.Wait(1.5f);
        report.AddFrames();
    }
}
