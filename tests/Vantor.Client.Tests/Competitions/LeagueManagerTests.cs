/*
 * Server messages are pushed in through Receive, and the tests read back what LeagueManager and
 * RankManager made of them: league rounds, fixtures by week, cup brackets, favourite replays and
 * level boards. The cup tests hand their reply straight to handleCupData, and the rule for
 * entering a match is a static call that needs no manager state. Two tests send replies that name
 * no request, so they rest on requests being answered in the order they were made. Fixture and Leg
 * build the matches, with the red team at home.
 */
using BoardType = Proto.Leaderboard.Types.Type;
using MatchType = Proto.MatchType;

namespace Vantor.Client.Tests.Competitions;

public sealed class LeagueManagerTests : ManagerTest
{
    static LeagueManager League => LeagueManager.Instance;

    /// <summary>
    /// The fixtures arrive as c, b, a, but by time they run a, c, b. So round 3 comes before round
    /// 1, and a stands before c within it.
    /// </summary>
    [Fact]
    public void RoundsKeepTheirOrderAndShareTheirMatches()
    {
        long now = GlobalData.ServerNow;
        Receive(
            new Proto.LeagueInfoResponse
            {
                NextTime = 77,
                Matches = { Fixture("c", now - 5, 3), Fixture("b", now + 9, 1), Fixture("a", now - 9, 3) },
            }
        );
        Assert.Equal(77, League.initTime);
        Assert.Equal([3, 1], League.leagueMatchs_round.Keys);
        Assert.Equal(["a", "c"], League.GetLeagueMatchRoundByIndex(0).Matches!.Select(match => match.Id));
        // There are two rounds, so index 2 is past the end and gives -1 with no matches instead of
        // throwing.
        Assert.Equal((-1, null), League.GetLeagueMatchRoundByIndex(2));
        // Two of the three fixtures have passed, which gives 1. Once b is moved into the past all
        // three have, which gives 2.
        Assert.Equal(1, League.GetMyLeagueMatchLastIndex());

        Receive(new Proto.MatchTimeChangeNotify { Match = Fixture("b", now - 1, 1) });
        Assert.Equal(2, League.GetMyLeagueMatchLastIndex());
    }

    [Fact]
    public void WeeksCountOnAcrossNewYear()
    {
        // 25 December 2026 is a Friday and weeks run from Monday to Sunday. Day 2 is Sunday the
        // 27th, days 3, 6 and 9 fall from 28 December to 3 January, and day 10 is Monday the 4th:
        // one, three and one match, in weeks numbered from the first fixture and not from the
        // calendar year.
        int[] daysAfterChristmas = [10, 2, 6, 9, 3];
        var christmas = new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);
        Receive(
            new Proto.MyFixturesResponse
            {
                Matches =
                {
                    daysAfterChristmas.Select(days => Fixture($"{days}", christmas.AddDays(days).ToUnixTimeSeconds())),
                },
            }
        );
        Assert.Equal([(1, 1), (2, 3), (3, 1)], League.myMatchDic.Select(week => (week.Key, week.Value.Count)));
    }

    [Fact]
    public void EachMatchInfoReplyReachesItsOwnAsker()
    {
        var heard = new List<string>();
        foreach (string id in new[] { "a", "b", "c" })
            League.RequestMatchInfo(
                MatchType.League,
                id,
                reply => heard.Add(id + reply.MatchId),
                () => heard.Add(id + "!")
            );
        // Replies find their callback by match id. A code other than 0 runs the failure callback,
        // and a reply nobody asked for is dropped without disturbing the rest.
        foreach (var (id, code) in new[] { ("a", 0), ("b", 60), ("c", 0), ("unasked", 0) })
            Receive(new Proto.MatchInfoResponse { MatchId = id, Code = code });
        Assert.Equal(["aa", "b!", "cc"], heard);
    }

    /// <summary>
    /// Goals are added up by club over both legs, and the hosts swap between them. In the first row
    /// club 7 has 2 + 1 and club 8 has 1 + 2, so the tie is level.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 2, 1, 0, 1)] // level totals: the first leg's hosts
    [InlineData(4, 0, 1, 0, 0, 0, 2)]
    [InlineData(4, 5, 0, 0, 0, 8, 2)] // already drawn in the next round, whatever the score
    [InlineData(2, 0, 1, 3, 0, 0, 2)] // the final does not find its own clubs
    public void TheWinnerOfATie(
        uint round,
        int firstHome,
        int firstAway,
        int secondHome,
        int secondAway,
        ulong inFinal,
        int side
    )
    {
        var tie = new Proto.HomeAwayFixture
        {
            Index = 1,
            One = Leg(7, 8, firstHome, firstAway),
            Two = Leg(8, 7, secondHome, secondAway),
        };
        var reply = new Proto.CupMatchInfoResponse
        {
            Matches =
            {
                new Proto.RoundMatch { Round = round, Matches = { tie } },
            },
        };
        // A round is numbered by the clubs left in it, so round 4 leads to round 2. Club 8
        // standing there settles the tie against a 5-0 score.
        if (inFinal != 0)
            reply.Matches.Add(
                new Proto.RoundMatch
                {
                    Round = 2,
                    Matches =
                    {
                        new Proto.HomeAwayFixture { Index = 1, One = Leg(9, inFinal, 0, 0) },
                    },
                }
            );
        League.handleCupData(reply);
        Assert.Equal(side, League.GetUpTeamSide(MatchType.Cup, tie, round));
        // With the second leg still being played there is no winner yet, even where the next round
        // already names one.
        tie.Two.Status = FixtureStatus.Live;
        Assert.Null(League.GetUpTeam(MatchType.Cup, tie, round));
    }

    [Fact]
    public void BracketsAreFilledUpAndLinked()
    {
        var drawn = new Proto.RoundMatch
        {
            Round = 8,
            Matches =
            {
                new Proto.HomeAwayFixture { Index = 1 },
                new Proto.HomeAwayFixture { Index = 4 },
            },
        };
        League.handleCupData(new() { Matches = { drawn } });
        // A round of n clubs must hold n / 2 ties numbered from 1, so ties 2 and 3 of round 8 have
        // to be made up.
        Assert.All(
            League.CupHomeAwayData,
            round => Assert.Equal(Enumerable.Range(1, (int)round.Key / 2), round.Value.Select(tie => (int)tie.Index))
        );
        // Position 2 holds tie 3, which is fed by ties 2 * 3 - 1 = 5 and 2 * 3 = 6 of the round
        // before it.
        var (first, second) = League.GetParentHomeAwayFixture(MatchType.Cup, League.CupHomeAwayData[8][2], 8);
        Assert.Equal((5u, 6u), (first!.Index, second!.Index));
    }

    [Theory]
    [InlineData(MatchType.Cup, false, 10, false)]
    [InlineData(MatchType.Cup, false, 30, true)]
    [InlineData(MatchType.WinnerCup, true, 0, true)]
    [InlineData(MatchType.WarmUp, false, 0, true)]
    public void WhichMatchesPullThePlayerIn(MatchType type, bool startedByPlayer, float seconds, bool enters) =>
        Assert.Equal(enters, LeagueManager.EntersAtOnce(type, startedByPlayer, seconds));

    [Fact]
    public void AMatchIsLeftOnce()
    {
        Receive(new Proto.MatchStartNotify { Id = "m" });
        Assert.True(League.CurMatchData.IsCurrent);
        // The end notice comes twice, but only the first may send a leave request, because by the
        // second the match is no longer current.
        Receive(new Proto.MatchEndNotify { Id = "m" });
        Receive(new Proto.MatchEndNotify { Id = "m" });
        Assert.False(League.CurMatchData.IsCurrent);
        Assert.Single(Sent<Proto.LeaveMatchSceneRequest>());
    }

    [Fact]
    public void FavouritesKeepTheNewOneAndDeleteInRequestOrder()
    {
        Receive(new Proto.ReplayListResponse { List = { Enumerable.Range(1, 10).Reverse().Select(Goal) } });
        // Ten replays are held already. The new one has the earliest match time, yet it stays and
        // "1", the oldest of the ten, makes way.
        Receive(new Proto.FavoriteReplayResponse { Item = Goal(0) });
        League.RequestDeleteFavoriteReplay("2", null);
        League.RequestDeleteFavoriteReplay("3", null);
        // The replies carry no id, so the first, a failure, belongs to "2", which stays, and the
        // second removes "3".
        Receive(new Proto.DeleteFavoriteReplayResponse { Code = 66 });
        Receive(new Proto.DeleteFavoriteReplayResponse());
        Assert.Equal(["0", "2", "4"], League.ReplayItems.Take(3).Select(item => item.Id));

        static Proto.ReplayItem Goal(int number) =>
            new()
            {
                Id = $"{number}",
                MatchId = $"m{number}",
                MatchTime = number,
            };
    }

    [Fact]
    public void EachLevelBoardIsKeptUnderTheLevelAskedFor()
    {
        uint[] levels = [3, 4, 5];
        foreach (uint level in levels)
            RankManager.Instance.RequestLeaderboard(BoardType.LevelFame, level, null);
        // The reply does not repeat the level, so UpdateTime marks which reply is which. The
        // failed one for level 4 stores nothing but still uses up its request; otherwise level 5
        // would be filed under 4.
        foreach (uint level in levels)
            Receive(
                new Proto.LeaderboardResponse
                {
                    Code = level == 4 ? 4 : 0,
                    Leaderboard = new() { Type = BoardType.LevelFame, UpdateTime = level },
                }
            );
        Assert.Equal(
            [(3u, 3L), (5u, 5L)],
            RankManager.Instance.FameLevelInfo.Select(board => (board.Key, board.Value.UpdateTime))
        );
    }

    static LeagueMatch Fixture(string id, long time, uint round = 1) =>
        new()
        {
            Id = id,
            Time = time,
            Round = round,
            RedTeam = new() { Uid = Uid },
            BlueTeam = new() { Uid = 7 },
        };

    static LeagueMatch Leg(ulong home, ulong away, int homeGoals, int awayGoals) =>
        new()
        {
            RedTeam = new() { Uid = home },
            BlueTeam = new() { Uid = away },
            RedGoals = homeGoals,
            BlueGoals = awayGoals,
            Status = FixtureStatus.Finished,
        };
}
