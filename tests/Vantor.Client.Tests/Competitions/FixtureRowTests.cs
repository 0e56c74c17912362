/*
 * Tests how fixtures and their results are shown. The first tests take a row from the pool, give
 * it a match and play time, answering its requests by hand to see when it polls and which replies
 * it accepts. The others call static functions with made-up season and report data, for the text
 * on a cup's state and the side that shows the player of the match.
 */
using MatchType = Proto.MatchType;

namespace Vantor.Client.Tests.Competitions;

public sealed class FixtureRowTests : ManagerTest
{
    [Fact]
    public void ALiveRowPollsOneAtATimeUntilItsMatchIsOver()
    {
        var row = RowOf(Fixture("a", FixtureStatus.Live));
        // Ten seconds bring only one request, because the row does not ask again while the first
        // is unanswered. After a reply that the match is still live it waits more than five
        // seconds before the next, and after a finished one it stops.
        Play(10);
        Assert.Single(Sent<Proto.MatchInfoRequest>());

        Answer(Fixture("a", FixtureStatus.Live));
        Play(5);
        Assert.Single(Sent<Proto.MatchInfoRequest>());
        Play(1);
        Answer(Fixture("a", FixtureStatus.Finished));
        Play(20);
        Assert.Equal((2, FixtureStatus.Finished), (Sent<Proto.MatchInfoRequest>().Count, row.matchData!.Status));
    }

    [Fact]
    public void ARowGivenAnotherFixtureIgnoresTheReplyAboutItsLast()
    {
        var row = RowOf(Fixture("a", FixtureStatus.Live));
        Play(2);
        // The request about "a" is still open when the row is given "b". The late reply must be
        // told apart by its match id, or "b" would be shown as finished.
        row.SetData(Fixture("b", FixtureStatus.NotStarted));
        Answer(Fixture("a", FixtureStatus.Finished));
        Assert.Equal(("b", FixtureStatus.NotStarted), (row.matchData!.Id, row.matchData.Status));
    }

    /// <summary>
    /// The club's level is looked at first, then its status: -1 is knocked out, with the round it
    /// reached, and 2 is a season that is over. With status 1, round 0 means the group stage if
    /// that flag is set, and otherwise not started.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 16, false, "联赛2级开启")]
    [InlineData(2, -1, 16, false, "<color=#ff8800>已淘汰</color>\n<size=20>(16强)</size>")]
    [InlineData(2, 1, 0, true, "<color=#ff8800>参赛中</color>\n<size=20>(小组赛)</size>")]
    [InlineData(2, 2, 99, false, "本赛季已结束")]
    [InlineData(2, 1, 0, false, "未开赛")]
    public void HowTheClubStandsInACup(uint level, int status, uint round, bool inGroups, string text)
    {
        GameDataManager.Instance.userData.Level = level;
        var season = new Proto.SeasonInfoResponse
        {
            ChampionLeagueStatus = status,
            KnockoutRound = round,
            GroupStage = inGroups,
        };
        Assert.Equal(text, MatchEventItem.StateText(MatchType.Championship, season));
    }

    /// <summary>
    /// Goals decide first, so a 1:0 winner rated 7 comes before a loser rated 9. Level sides are
    /// split by the better rating, and equal ratings go to the home side, so one side alone shows
    /// the mark although both have a player flagged Mvp.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7f, 9f, true, false)]
    [InlineData(0, 0, 7.5f, 8.1f, false, true)]
    [InlineData(0, 0, 8f, 8f, true, false)]
    public void WhichSideHasThePlayerOfTheMatch(
        uint homeGoals,
        uint awayGoals,
        float homeBest,
        float awayBest,
        bool home,
        bool away
    )
    {
        var report = new Proto.MatchReport { Red = Side(homeGoals, homeBest), Blue = Side(awayGoals, awayBest) };
        Assert.Equal(
            (home, away),
            (PlayerReportPanel.ShowsMvp(report, true), PlayerReportPanel.ShowsMvp(report, false))
        );

        static Proto.MatchReport.Types.Team Side(uint goals, float best) =>
            new()
            {
                PenaltyGoalsFor = goals,
                Lineup =
                {
                    new Proto.MatchReport.Types.Player { Mvp = true, Rating = best },
                },
            };
    }

    static MyMatchItem RowOf(LeagueMatch match)
    {
        var row = Pool.Take<MyMatchItem>(Stage.Persistent);
        row.SetData(match);
        return row;
    }

    static LeagueMatch Fixture(string id, int status) =>
        new()
        {
            Id = id,
            Status = status,
            RedTeam = new() { Uid = Uid, Emblem = 1001 },
        };

    static void Answer(LeagueMatch match) => Receive(new Proto.MatchInfoResponse { MatchId = match.Id, Match = match });
}
