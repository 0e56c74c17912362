using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.Tour;

/// <summary>Matches and log-outs, again and again in one process, leave nothing behind.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class EnduranceTests(ITestOutputHelper output) : IDisposable
{
    // The first rounds build pages and fill caches.
    const int WarmUpRounds = 2;

    readonly Journey j = new("endurance") { FrameTime = 0.1f };

    public void Dispose() => j.Dispose();

    [Fact]
    public void Matches_leave_nothing_behind() =>
        Repeat(() =>
        {
            j.EnterMatch(Proto.MatchType.WarmUp);
            j.WaitUntil(() => MatchController.Instance?.IsInPlay == true, atMost: 60);
            Frame.Capture().Dispose();
            j.WaitUntil(() => PageManager.Instance.GetOpenPage<PageMatchOver_result>() != null, atMost: 900);
            Assert.True(new RandomPlayer(j, new(Trial.Seed)).GoHome());
        });

    [Fact]
    public void Log_outs_leave_nothing_behind() =>
        Repeat(() =>
        {
            SceneBase.LogOut();
            j.PressStart();
        });

    // Visitors come and go all day, and the squad's figures are drawn as they first come into view. Once the first
    // minute has shown them, what is on the card follows who is about, and does not pile up.
    [Fact]
    public void The_idle_grounds_keep_what_is_on_the_card_flat()
    {
        j.EnterClub().PostponeLeague();
        Watch(minutes: 1);
        int warm = GpuResource.Count;
        List<int> counts = [];
        for (int minute = 2; minute <= 5; minute++)
        {
            Watch(minutes: 1);
            counts.Add(GpuResource.Count);
        }
        output.WriteLine($"GPU objects after the first minute: {warm}; then {string.Join(", ", counts)}");
        Assert.InRange(counts.Max(), 0, warm * 1.1);
    }

    // Drawn as the window draws, so that whoever comes into view is put on the card, and whoever leaves is let go.
    void Watch(int minutes)
    {
        for (int frames = (int)(minutes * 60 / j.FrameTime); frames > 0; frames--)
            j.Step(Frame.Draw);
    }

    void Repeat(Action round)
    {
        j.EnterClub().PostponeLeague();
        List<Footprint> footprints = [];
        for (int rounds = WarmUpRounds + Trial.Size(2, 20); rounds > 0; rounds--)
        {
            round();
            footprints.Add(Footprint.Take());
            output.WriteLine(footprints[^1].ToString());
        }

        // The grounds live, so the counts waver; what a round leaked would be well above these margins.
        var (first, last) = (footprints[WarmUpRounds - 1], footprints[^1]);
        Assert.InRange(last.Kilobytes, 0, first.Kilobytes + 12_000);
        Assert.InRange(last.Listeners, 0, first.Listeners * 1.15);
        Assert.InRange(last.Nodes, 0, first.Nodes * 1.15);
        Assert.InRange(last.GpuObjects, 0, first.GpuObjects * 1.25);
    }

    sealed record Footprint(long Kilobytes, int Listeners, int Nodes, int GpuObjects)
    {
        public static Footprint Take()
        {
            Frame.Capture().Dispose();
            return new(
                GC.GetTotalMemory(forceFullCollection: true) >> 10,
                ObserverManager.Instance.ListenerCount,
                Stage.AllNodes().Count(),
                GpuResource.Count
            );
        }
    }
}
