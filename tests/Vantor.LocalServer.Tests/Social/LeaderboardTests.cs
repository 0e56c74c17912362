/*
 * Checks the leaderboards in two ways: by fixed expectations on single replies, and by comparison
 * with a full recount. Board asks through a client, while Counted builds the expected board inside
 * Game.Run from the clubs' states, and AssertAsCounted compares the two for several board types.
 * The second test changes fame, a name and the set of clubs in steps and compares after them, so a
 * board that missed a change would differ from the recount.
 */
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
        // Ranks have to run 1, 2, 3 and on without gaps, so clubs with equal fame still get
        // different ranks.
        Assert.Equal(
            Enumerable.Range(1, global.Entries.Count).Select(i => (uint)i),
            global.Entries.Select(e => e.Rank)
        );
        // Zipping the list with itself shifted by one pairs each entry with the next; equal fame
        // is allowed.
        Assert.True(global.Entries.Zip(global.Entries.Skip(1)).All(pair => pair.First.Fame >= pair.Second.Fame));
        Assert.Contains(global.Entries, entry => entry.Fame == 5_000);
        // Single also fails when the own club is missing from the listed entries or listed twice.
        Assert.Equal(global.Entries.Single(entry => entry.Uid == global.MyEntry.Uid).Rank, global.MyEntry.Rank);

        // Level 0 asks for the club's own level, which the 5,000 fame of the other club must lie
        // outside.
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

    [Fact]
    public void BoardsStayAsACountOfEveryClubRanksThemAsFameNamesAndFoundingsChangeAndAfterARestart()
    {
        using var server = new TestServer();
        var first = server.FoundClub("first");
        var second = server.FoundClub("second");
        AssertAsCounted(server, first, second);

        // The rivals are the other clubs of the first club's league; the steps below index four of
        // them.
        var rivals = server.Game.Run(
            first.Uid,
            call => call.State<LeagueState>().Clubs.Where(uid => uid != first.Uid).ToList()
        );
        server.SetHeld(second, ItemIds.Fame, 5_000);
        server.Game.Run(rivals[0], call => call.State<Inventory>().Counts[ItemIds.Fame] = 800);
        // The same fame as the second club's, so this tie has to be broken by uid.
        server.Game.Run(rivals[1], call => call.State<Inventory>().Counts[ItemIds.Fame] = 5_000);
        server.Game.Run(rivals[2], call => call.State<Profile>().User.ClubName = "Renamed Rovers");
        // A refused change is no change.
        Assert.Throws<Refusal>(() =>
            server.Game.Run(
                rivals[3],
                call =>
                {
                    // The fame is written before the throw, so state and board have to drop it
                    // together: if one kept the 90,000 and the other did not, the next comparison
                    // would fail.
                    call.State<Inventory>().Counts[ItemIds.Fame] = 90_000;
                    throw new Refusal(1);
                }
            )
        );
        AssertAsCounted(server, first, second);

        var third = server.FoundClub("third");
        // Ties with the first rival at 800, this time for a club founded after boards were already
        // asked for.
        server.SetHeld(third, ItemIds.Fame, 800);
        AssertAsCounted(server, first, second, third);

        server.Restart();
        // Fame changes here before the test asks for a board again, so the board made after the
        // restart has to include it.
        server.SetHeld(first, ItemIds.Fame, 20_000);
        AssertAsCounted(server, server.SignIn("first"), server.SignIn("third"));
        server.Game.Run(rivals[0], call => call.State<Inventory>().Counts[ItemIds.Fame] = 30_000);
        AssertAsCounted(server, server.SignIn("second"), server.SignIn("third"));
    }

    static void AssertAsCounted(TestServer server, params TestClient[] clubs)
    {
        // Asking for the highest level covers a board on which the asking club itself may not
        // stand, in which case MyEntry is null.
        var level = Tables.All.FameLevel.Max(row => row.FameLevel);
        foreach (var club in clubs)
        foreach (
            var (type, fameLevel) in new[]
            {
                (BoardType.GlobalFame, 0u),
                (BoardType.LocalFame, 0u),
                (BoardType.LevelFame, 0u),
                (BoardType.LevelFame, level),
            }
        )
        {
            var counted = server.Game.Run(club.Uid, call => Counted(call, type, fameLevel));
            // Protobuf messages compare by value, so order, ranks, names and UpdateTime must all
            // match, the last because both sides read the same server clock.
            Assert.Equal(counted, Board(club, type, fameLevel));
        }
    }

    // Every known club read afresh and sorted, as the boards were once made for each request.
    static Proto.Leaderboard Counted(Call call, BoardType type, uint fameLevel)
    {
        var levels = Tables.All.FameLevel.OrderBy(row => row.FameLevel).ToList();
        // Takes the last level whose threshold is reached, which needs thresholds that rise with
        // the level. With thresholds 0, 100 and 300, a fame of 150 gives the second level. Fame
        // below the first threshold falls back to the lowest level, and an empty table to 1.
        uint LevelOf(long fame) =>
            levels.LastOrDefault(row => row.Fame <= fame)?.FameLevel ?? levels.FirstOrDefault()?.FameLevel ?? 1;
        // Starts from the known clubs and the caller and adds the clubs of each one's league.
        // Prepend keeps a club whose league list does not hold it, and Distinct removes the
        // repeats that league mates bring in.
        var all = call
            .Clubs.Append(call.Uid)
            .SelectMany(uid => call.StateOf<LeagueState>(uid).Clubs.Prepend(uid))
            .Distinct()
            .Where(uid => Rivals.IsClub(call, uid))
            .Select(uid => new Proto.Leaderboard.Types.Entry
            {
                Uid = uid,
                ClubName = call.StateOf<Profile>(uid).User.ClubName,
                Country = call.StateOf<Profile>(uid).User.Country,
                Emblem = call.StateOf<Profile>(uid).Club.Emblem,
                Fame = (uint)Holdings.CountOf(call, uid, ItemIds.Fame),
                UpdateTime = call.Now,
            });
        var own = fameLevel == 0 ? LevelOf(Holdings.Count(call, ItemIds.Fame)) : fameLevel;
        // ToList fixes the entries before ranks are written: the query is lazy, and running it
        // again would make new entries without ranks.
        var ranked = all.Where(entry =>
                type switch
                {
                    BoardType.LocalFame => entry.Country == call.State<Profile>().User.Country,
                    BoardType.LevelFame => LevelOf(entry.Fame) == own,
                    _ => true,
                }
            )
            .OrderByDescending(entry => entry.Fame)
            .ThenBy(entry => entry.Uid)
            .ToList();
        for (int i = 0; i < ranked.Count; i++)
            ranked[i].Rank = (uint)i + 1;
        // MyEntry is looked up in the full ranking, so a club placed just past Shown is missing
        // from Entries but still learns its rank.
        return new()
        {
            Type = type,
            Entries = { ranked.Take(Leaderboards.Shown) },
            MyEntry = ranked.Find(entry => entry.Uid == call.Uid),
            UpdateTime = call.Now,
        };
    }
}
