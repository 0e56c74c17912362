using Vantor.LocalServer.Social;
using BoardType = Proto.Leaderboard.Types.Type;

namespace Vantor.LocalServer.Tests.Social;

public class LeaderboardTests
{
    static Proto.Leaderboard Board(TestClient club, BoardType type, uint level = 0) =>
        club.Ask<Proto.LeaderboardResponse>(
            new Proto.LeaderboardRequest { Type = type, FameLevel = level }
        ).Leaderboard;

    [Fact]
    public void BoardsRankEveryKnownClubByFameAndAlwaysNameTheOwnPlace()
    {
        using var server = new TestServer();
        var other = server.FoundClub("other");
        var club = server.FoundClub();
        server.SetHeld(other, ItemIds.Fame, 5_000);
        var global = Board(club, BoardType.GlobalFame);
        Assert.Equal(
            Enumerable.Range(1, global.Entries.Count).Select(i => (uint)i),
            global.Entries.Select(e => e.Rank)
        );
        Assert.True(global.Entries.Zip(global.Entries.Skip(1)).All(pair => pair.First.Fame >= pair.Second.Fame));
        Assert.Contains(global.Entries, entry => entry.Fame == 5_000);
        Assert.Equal(global.Entries.Single(entry => entry.Uid == global.MyEntry.Uid).Rank, global.MyEntry.Rank);

        var own = Board(club, BoardType.LevelFame);
        Assert.NotNull(own.MyEntry);
        Assert.DoesNotContain(own.Entries, entry => entry.Fame == 5_000);
        Assert.All(Board(club, BoardType.LocalFame).Entries, entry => Assert.Equal(own.MyEntry.Country, entry.Country));
        Assert.Equal(
            LeaderboardCodes.NoSuchLevel,
            club.Ask<Proto.LeaderboardResponse>(
                new Proto.LeaderboardRequest { Type = BoardType.LevelFame, FameLevel = 99 }
            ).Code
        );
    }
}
