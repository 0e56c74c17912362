using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>A damaged database stops the start with a message that names it, and is left as it was found.</summary>
[Trait(Trial.Kind, Trial.Faults)]
public sealed class DamagedDatabaseTests(ITestOutputHelper output)
{
    [Fact]
    public void ItIsRefusedUntouchedOrStillKnowsTheClub()
    {
        var random = new Random(Trial.Seed);
        using var server = new TestServer(options => options with { OnFault = _ => { } });
        server.FoundClub();
        server.Game.Dispose();
        string path = Path.Combine(server.Game.Options.DataFolder, "server.db");
        byte[] sound = File.ReadAllBytes(path);
        var files = Directory.GetFiles(server.Game.Options.DataFolder).Order().ToList();
        var (rounds, refused) = (Trial.Size(25, 500), 0);
        for (int round = 0; round < rounds; round++)
        {
            byte[] damaged = random.Spoil(sound);
            File.WriteAllBytes(path, damaged);
            try
            {
                server.Restart();
            }
            catch (ServerStartException failure)
            {
                Assert.Contains(path, failure.Message);
                Assert.True(damaged.SequenceEqual(File.ReadAllBytes(path)));
                Assert.Equal(files, Directory.GetFiles(server.Game.Options.DataFolder).Order());
                refused++;
                continue;
            }
            AssertTheClubIsNotForgotten(server);
            server.Game.Dispose();
        }
        output.WriteLine($"{rounds} damaged files, {refused} refused");

        File.Delete(path);
        server.Restart();
        server.FoundClub();
    }

    // Damage within a value passes the start, and may then cost the login or a request, with a message.
    static void AssertTheClubIsNotForgotten(TestServer server)
    {
        if (TestLogin.Handshake(server.Game.LoginUrl, "player") is not { } login)
            return;
        using var client = new TestClient(login);
        client.Authenticate();
        var start = client.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
        Assert.True(start.UserInfo != null || start.Code != 0);
    }
}
