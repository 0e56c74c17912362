using System.Diagnostics;
using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>Rounds of ticks keep their pace while links ask back to back, and never pile up behind one another.</summary>
[Trait(Trial.Kind, Trial.Faults)]
[Collection(nameof(LoadBoundTests))]
public sealed class TickLoadTests(ITestOutputHelper output)
{
    // Each club's every tick once waited in line behind every busy link: 40 clubs took 1.1 to 2.4 s a round beside
    // 8 links, against some 20 ms quiet. A round now waits in line a few times, whatever the number of clubs.
    [Fact]
    public async Task ARoundOfTicksKeepsItsPaceBesideLinksAskingBackToBack()
    {
        using var server = new TestServer();
        var clubs = Enumerable.Range(0, 40).Select(index => server.FoundClub($"club{index}")).ToList();
        var quiet = Middle(Rounds(server, 5));
        var askers = clubs.Take(8).ToList();
        var done = false;
        var answered = 0;
        var asking = askers
            .Select(asker =>
                Task.Run(() =>
                {
                    for (; !Volatile.Read(ref done); Interlocked.Increment(ref answered))
                        asker.Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq);
                })
            )
            .ToList();
        while (Volatile.Read(ref answered) < 4 * askers.Count)
            Thread.Sleep(1);
        var (clock, before) = (Stopwatch.StartNew(), Volatile.Read(ref answered));
        var loaded = Rounds(server, 3);
        var during = Volatile.Read(ref answered) - before;
        Volatile.Write(ref done, true);
        await Task.WhenAll(asking);
        // The time in which every link is answered once: what a round waits each time it stands in line.
        var lap = clock.Elapsed * askers.Count / Math.Max(1, during);
        output.WriteLine(
            $"40 clubs: a round {quiet.TotalMilliseconds:F1} ms quiet, "
                + $"{string.Join(", ", loaded.Select(round => $"{round.TotalMilliseconds:F1}"))} ms beside "
                + $"{askers.Count} links asking back to back, each answered every {lap.TotalMilliseconds:F2} ms"
        );
        Assert.True(Middle(loaded) < 3 * quiet + 30 * lap);
    }

    // A slow round stands in for ticks that take longer than their second: while it runs, the ticker's next second is
    // skipped at once rather than waiting on a thread to run the same round again.
    [Fact]
    public async Task TheTickerSkipsASecondThatComesWhileARoundRuns()
    {
        var ticker = new HandTicker();
        var rounds = 0;
        using var server = new TestServer(options =>
            options with
            {
                Time = ticker,
                AutoTick = true,
                OnTicked = _ => Interlocked.Increment(ref rounds),
            }
        );
        server.FoundClub();
        Task first,
            second;
        using (server.Game.Hold())
        {
            (first, second) = (Task.Run(ticker.Fire), Task.Run(ticker.Fire));
            // One of the two is the round, held up by the turn; the other found it running and left.
            var either = Task.WhenAny(first, second);
            Assert.True(SpinWait.SpinUntil(() => either.IsCompleted, TimeSpan.FromSeconds(30)));
            Assert.Equal(0, Volatile.Read(ref rounds));
        }
        await Task.WhenAll(first, second);
        Assert.Equal(1, rounds);
        ticker.Fire();
        Assert.Equal(2, rounds);
    }

    static List<TimeSpan> Rounds(TestServer server, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    var started = Stopwatch.GetTimestamp();
                    server.Game.Tick();
                    return Stopwatch.GetElapsedTime(started);
                }),
        ];

    static TimeSpan Middle(List<TimeSpan> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The test server's standing clock, whose timers fire only when the test says so.</summary>
    sealed class HandTicker : TimeProvider
    {
        TimerCallback? tick;
        object? state;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => TestServer.Start;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            (tick, this.state) = (callback, state);
            return new Idle();
        }

        public void Fire() => tick!(state);

        sealed class Idle : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() { }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
