/*
 * Extension methods that give a test a signed-in club with its game started, and that read or
 * overwrite its item counts inside the server by Game.Run, while the ledger is read over the
 * socket.
 */
namespace Vantor.LocalServer.Tests;

/// <summary>Founds and arranges clubs on a test server.</summary>
public static class TestClubs
{
    public static TestClient FoundClub(this TestServer server, string keyId = "player")
    {
        var client = server.SignIn(keyId);
        // The key id also names the club, "FC player" by default.
        Assert.Equal(0, client.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub($"FC {keyId}")).Code);
        client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
        return client;
    }

    public static long Held(this TestServer server, TestClient client, uint item) =>
        server.Game.Run(client.Uid, call => Holdings.Count(call, item));

    /// <summary>The club's books: what it has earned and spent, by kind.</summary>
    public static long Booked(this TestClient client, Conf.FinanceRecordType kind) =>
        client.Ask<Proto.FinanceInfoResponse>(Proto.Types.FinanceInfoReq).Records.GetValueOrDefault((int)kind);

    /// <summary>
    /// Replaces the count and does not add to it.
    /// </summary>
    public static void SetHeld(this TestServer server, TestClient client, uint item, long count) =>
        server.Game.Run(client.Uid, call => call.State<Inventory>().Counts[item] = count);
}
