/*
 * Runs a game server in this process over a temporary folder, founds one club through a test
 * client, then times each load once and again as a median over repeated runs, with a server tick
 * measured last.
 */
using Vantor.LocalServer;
using Vantor.LocalServer.Tests;

namespace Vantor.Benchmarks;

/// <summary>How long the local server takes over a club's founding and loads, as a client sees it on loopback.</summary>
static class ServerLoads
{
    const int Runs = 51;

    [Benchmark("loads")]
    static void Measure(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-loads-");
        // Both are disposed when this block ends, before the folder that holds the server's data
        // is deleted.
        using (var server = new GameServer(new ServerOptions(folder.FullName) { AutoTick = false }))
        using (var client = new TestClient(TestLogin.Handshake(server.LoginUrl, "benchmark")!))
        {
            server.Rehearsed.Wait();
            client.Authenticate();
            var club = ClubRequests.NewClub();
            report.Add("founding_ms", Report.Time(() => client.Ask<Proto.CreateUserResponse>(club)));
            // The list is made at once: a lazy query would run the loads again for the sum and for
            // the maximum, and no longer measure their first use.
            var first = ClubRequests.Loads.Select(load => Report.Time(() => client.Load(load))).ToList();
            var warm = ClubRequests.Loads.Select(load => Report.Median(Runs, () => client.Load(load))).ToList();
            report.Add("first_all_ms", first.Sum());
            report.Add("first_slowest_ms", first.Max());
            report.Add("all_ms", warm.Sum());
            report.Add("slowest_ms", warm.Max());
            report.Add("tick_ms", Report.Median(Runs, server.Tick));
        }
        folder.Delete(recursive: true);
    }
}
