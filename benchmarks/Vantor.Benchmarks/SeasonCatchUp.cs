/*
 * Two servers run in turn on one folder: the first founds a club, the second moves its clock on by
 * 13.1 days and times the club's start request. The folder is all that carries the club from one
 * visit to the other.
 */
using Vantor.LocalServer;
using Vantor.LocalServer.Tests;

namespace Vantor.Benchmarks;

/// <summary>How long signing in takes after a whole season of 182 matches has passed with the server off.</summary>
static class SeasonCatchUp
{
    [Benchmark("season")]
    static void Measure(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-season-");
        var options = new ServerOptions(folder.FullName) { AutoTick = false };
        Visit(options, TimeSpan.Zero, client => client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub()));
        Visit(
            options,
            TimeSpan.FromDays(13.1),
            client =>
                report.Add(
                    "catch_up_ms",
                    Report.Time(() => client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest()))
                )
        );
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The clock moves before the client authenticates, so the time has passed while the player was
    /// away. Client and server are disposed of on return, before the next visit or the folder's
    /// deletion.
    /// </summary>
    static void Visit(ServerOptions options, TimeSpan later, Action<TestClient> act)
    {
        using var server = new GameServer(options);
        using var client = new TestClient(TestLogin.Handshake(server.LoginUrl, "benchmark")!);
        server.Rehearsed.Wait();
        server.Advance(later);
        client.Authenticate();
        act(client);
    }
}
