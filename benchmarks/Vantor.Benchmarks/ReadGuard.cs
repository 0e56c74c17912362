using static Proto.Types;

namespace Vantor.Benchmarks;

/// <summary>
/// What guarding the documents handed out only to read costs the calls that read them: the same requests of one club,
/// against the server with the guard off, as a release build runs, and on, as the debug builds and the test suites run
/// it. Each kind of request is asked back to back, of the two servers in turn; the figures are the median wait for its
/// reply and the processor time that the server took a request, on all its threads.
/// </summary>
static class ReadGuard
{
    const string Switch = "Vantor.LocalServer.GuardReads";
    const int WarmUp = 500;
    const int Blocks = 20;
    const int BlockRequests = 100;

    /// <summary>The requests that read documents without changing them, and what they read.</summary>
    static readonly (string Name, Proto.Types Request)[] Reads =
    [
        // The league, and the profile, squad and stars of each of its sixteen clubs.
        ("league", LeagueInfoReq),
        ("squad", SquadInfoReq),
        ("inventory", InventoryReq),
    ];

    [Benchmark("read-guard")]
    static void Measure(Report report)
    {
        // Both servers run at once, and are asked in turn in short blocks, so that the machine's other work falls on
        // both alike.
        using var plainServer = new ServerProcess([], new Dictionary<string, bool> { [Switch] = false });
        using var guardedServer = new ServerProcess([], new Dictionary<string, bool> { [Switch] = true });
        using var plainPlayer = plainServer.Found("guard", "Guarded Town");
        using var guardedPlayer = guardedServer.Found("guard", "Guarded Town");
        (ServerProcess Server, Player Player)[] sides = [(plainServer, plainPlayer), (guardedServer, guardedPlayer)];
        foreach (var (name, request) in Reads)
        {
            foreach (var (_, player) in sides)
            {
                for (int i = 0; i < WarmUp; i++)
                    player.Answer(request);
            }
            var waits = sides.Select(_ => new List<double>()).ToArray();
            var work = new double[sides.Length];
            for (int block = 0; block < Blocks; block++)
            {
                for (int side = 0; side < sides.Length; side++)
                {
                    var (server, player) = sides[side];
                    double before = server.ProcessorMs;
                    for (int i = 0; i < BlockRequests; i++)
                        waits[side].Add(Report.Time(() => player.Answer(request)));
                    work[side] += server.ProcessorMs - before;
                }
            }
            var (plain, guarded) = (Report.Percentile([.. waits[0]], 50), Report.Percentile([.. waits[1]], 50));
            var (plainWork, guardedWork) = (work[0] / waits[0].Count, work[1] / waits[1].Count);
            report.Add($"{name}_ms", plain);
            report.Add($"{name}_guarded_ms", guarded);
            report.Add($"{name}_guard_ms", guarded - plain);
            report.Add($"{name}_cpu_ms", plainWork);
            report.Add($"{name}_guarded_cpu_ms", guardedWork);
            report.Add($"{name}_guard_cpu_ms", guardedWork - plainWork);
        }
    }
}
