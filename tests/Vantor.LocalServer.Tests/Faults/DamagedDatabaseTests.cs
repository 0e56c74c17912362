using Vantor.Tests;
using Xunit.Abstractions;

namespace Vantor.LocalServer.Tests;

/// <summary>A damaged database stops the start with a message that names it, and is left as it was found.</summary>
[Trait(Trial.Kind, Trial.Faults)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DamagedDatabaseTests(ITestOutputHelper output)
{
    [Fact]
    public void ItIsRefusedUntouchedOrStillKnowsTheClub()
    {
        var random = new Random(Trial.Seed);
        using var server = new TestServer(options => options with { OnFault = _ => { } });
        server.FoundClub();
        server.Game.Dispose();
        string folder = server.Game.Options.DataFolder;
        string path = Path.Combine(folder, "server.db");
        byte[] sound = File.ReadAllBytes(path);
        var (rounds, refused) = (Trial.Size(25, 500), 0);
        for (int round = 0; round < rounds; round++)
        {
            byte[] damaged = random.Spoil(sound);
            File.WriteAllBytes(path, damaged);
            // As a copy put back by a tool that keeps neither the lock nor the modes leaves it.
            File.Delete(Path.Combine(folder, "server.lock"));
            File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
            var files = Listing(folder);
            try
            {
                server.Restart();
            }
            catch (ServerStartException failure)
            {
                Assert.Contains(path, failure.Message);
                Assert.True(damaged.SequenceEqual(File.ReadAllBytes(path)));
                Assert.Equal(files, Listing(folder));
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

    static List<string> Listing(string folder) =>
        [
            .. Directory
                .GetFiles(folder)
                .Order()
                .Select(file => $"{Path.GetFileName(file)} {File.GetUnixFileMode(file)}"),
        ];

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
