using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using static Proto.Types;

namespace Vantor.Benchmarks;

/// <summary>
/// The local server under many players: 200 clubs, 50 links asking a light mix at 1,000 requests a second, and then as
/// well 4 links asking for rankings back to back, while one more player asks the time and measures how long he waits,
/// beside a bare round trip that shows the machine's own pace, and the server tells how long each round of ticks took. The server runs alone, in a process of its own, as players
/// would reach it: its peak memory is its own.
/// </summary>
static class ServerLoad
{
    const int Clubs = 200;
    const int MixLinks = 50;
    const int RankingLinks = 4;
    const double MixPerSecond = 1000;
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(10);
    static readonly TimeSpan BystanderPause = TimeSpan.FromMilliseconds(10);

    /// <summary>What a club asks for over and over as its player moves about the grounds.</summary>
    static readonly Proto.Types[] LightMix = [ServerTimeReq, InventoryReq, SquadInfoReq, LeagueInfoReq];

    [Benchmark("server-load")]
    static void Measure(Report report)
    {
        // "Ticked 55 clubs in 12.3 ms": when each round of ticks ended, as the server tells it, and how long it took.
        var rounds = new ConcurrentQueue<(long Ended, double Ms)>();
        using var server = new ServerProcess(
            ["--tick-times"],
            heard: line =>
            {
                if (line.StartsWith("Ticked ", StringComparison.Ordinal))
                    rounds.Enqueue(
                        (Stopwatch.GetTimestamp(), double.Parse(line.Split(' ')[^2], CultureInfo.InvariantCulture))
                    );
            }
        );
        var clients = Found(server);
        var (bystander, mix, rankers) = (
            clients[0],
            clients[1..(1 + MixLinks)],
            clients[(1 + MixLinks)..(1 + MixLinks + RankingLinks)]
        );
        // The other clubs' players are away: they are kept, not ticked.
        foreach (var away in clients[(1 + MixLinks + RankingLinks)..])
            away.Dispose();
        // The first board reads every club founded since the start, with its league.
        report.Remark("first_board_ms", Report.Time(() => rankers[0].Answer(LeaderboardReq)));
        // Every request has been answered once, so that what follows measures serving, not compiling.
        foreach (var client in mix.Concat(rankers).Prepend(bystander))
        {
            foreach (var request in LightMix.Append(LeaderboardReq))
                client.Answer(request);
        }

        Run(
            report,
            "mix",
            bystander,
            server,
            rounds,
            [.. mix.Select(client => Loop(client, LightMix, MixPerSecond / MixLinks))]
        );
        Run(
            report,
            "rankings",
            bystander,
            server,
            rounds,
            [
                .. mix.Select(client => Loop(client, LightMix, MixPerSecond / MixLinks)),
                .. rankers.Select(client => Loop(client, [LeaderboardReq], null)),
            ]
        );
        Run(report, "flat_out", bystander, server, rounds, [.. mix.Select(client => Loop(client, LightMix, null))]);

        report.Add("server_peak_mb", server.PeakMb);
        foreach (var client in clients[..(1 + MixLinks + RankingLinks)])
            client.Dispose();
    }

    /// <summary>Founds the clubs, a few at a time, as players would who arrive together.</summary>
    static Player[] Found(ServerProcess server)
    {
        var clients = new Player[Clubs];
        var watch = Stopwatch.StartNew();
        Parallel.For(
            0,
            Clubs,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index => clients[index] = server.Found($"load{index}", $"Load {index}")
        );
        Console.WriteLine($"{Clubs} clubs founded in {watch.Elapsed.TotalSeconds:F1} s");
        return clients;
    }

    /// <summary>One link's work: its requests in turn, each after the last reply, at a pace or back to back.</summary>
    static Func<Func<bool>, long> Loop(Player client, Proto.Types[] requests, double? perSecond) =>
        going =>
        {
            var interval = perSecond is { } pace ? TimeSpan.FromSeconds(1 / pace) : TimeSpan.Zero;
            // Links start spread over one interval, as players do not all tap at once.
            var due = TimeSpan.FromTicks((long)(Random.Shared.NextDouble() * interval.Ticks));
            var clock = Stopwatch.StartNew();
            long answered = 0;
            while (going())
            {
                if (due > clock.Elapsed)
                    Thread.Sleep(due - clock.Elapsed);
                client.Answer(requests[answered % requests.Length]);
                answered++;
                due += interval;
            }
            return answered;
        };

    /// <summary>
    /// Runs the links for one phase while the bystander asks the time, and adds what he waited and how long the rounds
    /// of ticks that ended meanwhile took.
    /// </summary>
    static void Run(
        Report report,
        string name,
        Player bystander,
        ServerProcess server,
        ConcurrentQueue<(long Ended, double Ms)> rounds,
        Func<Func<bool>, long>[] links
    )
    {
        var stop = false;
        Func<bool> going = () => !Volatile.Read(ref stop);
        var counts = new long[links.Length];
        var workers = links
            .Select((link, index) => new Thread(() => counts[index] = link(going)) { IsBackground = true, Name = name })
            .ToList();
        var (clock, began) = (Stopwatch.StartNew(), Stopwatch.GetTimestamp());
        foreach (var worker in workers)
            worker.Start();
        var (waits, bare, work) = (new List<RequestWaits>(), new List<double>(), new List<double>());
        using (var pace = new BareRoundTrip())
        using (var threads = ServerWaits.Start(server.Id))
        {
            while (clock.Elapsed < Phase)
            {
                if (threads is null)
                    waits.Add(new(Report.Time(() => bystander.Answer(ServerTimeReq)), 0, 0, 0, []));
                else
                {
                    threads.Begin();
                    bystander.Answer(ServerTimeReq);
                    waits.Add(threads.End());
                }
                bare.Add(pace.Time());
                work.Add(BareWork.Time());
                Thread.Sleep(BystanderPause);
            }
        }
        var ended = Stopwatch.GetTimestamp();
        Volatile.Write(ref stop, true);
        foreach (var worker in workers)
            worker.Join();
        var seconds = clock.Elapsed.TotalSeconds;
        // The rate is the light mix's: ranking links, when there are any, come after its links.
        report.Add($"{name}_per_second", counts.Take(MixLinks).Sum() / seconds);
        if (links.Length > MixLinks)
            report.Remark($"{name}_boards_per_second", counts.Skip(MixLinks).Sum() / seconds);
        double[] all = [.. waits.Select(request => request.Whole)];
        var slow = new bool[all.Length];
        WaitedRequests.LeaveOut(slow, [.. waits]);
        double[] steady = [.. all.Where((_, i) => !slow[i])];
        // A machine that is slow for half the phase is too unsteady to tell the server's hitches from its own.
        if (steady.Length < all.Length / 2)
            steady = all;
        report.Add($"{name}_bystander_ms", Report.Percentile(all, 50));
        report.Remark($"{name}_bystander_p99_all_ms", Report.Percentile(all, 99));
        report.Remark($"{name}_slow_machine_requests", all.Length - steady.Length);
        report.Add($"{name}_bystander_p99_ms", Report.Percentile(steady, 99));
        report.Add($"{name}_bare_ms", Report.Percentile([.. bare], 50));
        report.Add($"{name}_bare_p99_ms", Report.Percentile([.. bare], 99));
        report.Add($"{name}_bare_work_ms", Report.Percentile([.. work], 50));
        double[] ticks =
        [
            .. rounds.Where(round => round.Ended >= began && round.Ended <= ended).Select(round => round.Ms),
        ];
        report.Remark($"{name}_rounds", ticks.Length);
        if (ticks.Length > 0)
        {
            report.Add($"{name}_tick_ms", Report.Percentile(ticks, 50));
            report.Add($"{name}_tick_max_ms", ticks.Max());
        }
    }
}
