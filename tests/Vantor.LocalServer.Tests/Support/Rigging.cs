namespace Vantor.LocalServer.Tests;

/// <summary>Decides the challenge match that the last request started.</summary>
static class Rigging
{
    /// <summary>Gives the match just announced a seed that wins or loses, and lets it be played to its end.</summary>
    public static void PlayStarted(this TestServer server, TestClient client, bool won)
    {
        var id = Assert.Single(client.Pushed<Proto.MatchStartNotify>()).Id;
        server.Game.Run(
            client.Uid,
            call =>
            {
                var match = Matches.Get(call, id);
                while (match.Report().Red is var own && own.GoalsFor.CompareTo(own.GoalsAgainst) != (won ? 1 : -1))
                    match.Plan = match.Plan with { Seed = match.Plan.Seed + 1 };
            }
        );
        server.Advance(TimeSpan.FromHours(1));
        client.Sync();
    }
}
