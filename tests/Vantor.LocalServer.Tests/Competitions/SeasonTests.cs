using LeagueMatch = Proto.League.Types.Match;

namespace Vantor.LocalServer.Tests.Competitions;

public sealed class SeasonTests : SeasonClub
{
    [Fact]
    public void ARoundKicksOffByTheClockAndEndsWithReports()
    {
        var own = Own()[0];
        var rivals = League().Matches.First(match => match.Round == 1 && match.Id != own.Id);
        AdvanceTo(own.Time - 10);
        Assert.Equal(own.Id, Assert.Single(client.Pushed<Proto.MatchStartNotify>()).Id);
        Assert.Equal(-1, Info(own).Match.Status);

        AdvanceTo(own.Time + 60);
        Assert.All([Info(own), Info(rivals)], info => Assert.True(info is { Match.Status: 1, Report: null }));

        var cash = server.Held(client, ItemIds.Cash);
        AdvanceTo(own.Time + 900);
        Assert.Single(client.Pushed<Proto.MatchEndNotify>());
        Assert.All([Info(own), Info(rivals)], info => Assert.True(info is { Match.Status: 2, Report: not null }));
        Assert.Equal(cash + Earned(Info(own).Report), server.Held(client, ItemIds.Cash));
        Assert.All(League().Standings, row => Assert.Equal((1u, 1), (row.MatchesPlayed, row.Form.Count)));

        Assert.Contains(Squad(), player => player.Condition < 100);
        AdvanceTo(Own()[1].Time - 60);
        Assert.All(Squad(), player => Assert.Equal(100u, player.Condition));
    }

    [Fact]
    public void AfterTwoSeasonsTablesAgreeWithReportsAndNothingWasPaidTwice()
    {
        var cash = server.Held(client, ItemIds.Cash);
        for (var season = 1; season <= 2; season++)
        {
            var end = client.Ask<Proto.SeasonInfoResponse>(new Proto.SeasonInfoRequest()).EndTime;
            AdvanceTo(end - 5 * Periods.Day);
            ComeBackAt(end - 60);

            var league = League();
            var sides = league
                .Matches.Select(match => Info(match).Report)
                .SelectMany(report => new[] { report.Red, report.Blue })
                .ToLookup(side => side.Uid);
            Assert.All(
                league.Standings,
                row =>
                    Assert.Equal(
                        (26, (int)row.Points, row.GoalsFor),
                        (
                            sides[row.Uid].Count(),
                            sides[row.Uid]
                                .Sum(side =>
                                    side.GoalsFor > side.GoalsAgainst ? 3
                                    : side.GoalsFor == side.GoalsAgainst ? 1
                                    : 0
                                ),
                            sides[row.Uid].Sum(side => (int)side.GoalsFor)
                        )
                    )
            );
            var best = client
                .Ask<Proto.LeaguePlayerRankingResponse>(new Proto.LeaguePlayerRankingRequest())
                .Goals.Ranking[0];
            Assert.Equal(
                sides
                    .SelectMany(club => club)
                    .SelectMany(side => side.Lineup)
                    .GroupBy(player => player.Id)
                    .Max(games => games.Sum(game => game.Goals)),
                best.Value
            );
            cash += Own().Sum(match => Earned(Info(match).Report));
            var own = Own().Select(match => Info(match).Report).Select(OwnSide).ToList();
            // A draw's pay goes with the match income: a second row of one kind would read as two incomes.
            Assert.Contains(own, side => side.GoalsFor == side.GoalsAgainst);
            Assert.All(
                own,
                side =>
                {
                    Assert.Equal(
                        side.GoalsFor > side.GoalsAgainst,
                        side.Incomes.Any(income => income.Typ == Proto.MatchReport.Types.Income.Types.Type.WinGame)
                    );
                    Assert.Distinct(side.Incomes.Select(income => income.Typ));
                }
            );

            var (before, lastMatch) = (Squad().ToDictionary(player => player.Id), Own()[^1]);
            AdvanceTo(end);
            var pushes = client.Received.Where(push => push is Proto.SeasonEndNotify or Proto.NewSeasonNotify).ToList();
            Assert.True(pushes is [Proto.SeasonEndNotify, Proto.NewSeasonNotify]);
            var ceremony = (Proto.SeasonEndNotify)pushes[0];
            Assert.Equal(league.Standings.Take(8).Select(row => row.Uid), ceremony.Teams.Select(row => row.Uid));
            Assert.Equal(ceremony.Rank <= 8, ceremony.LevelUp != 0);
            Assert.Single(ceremony.Players, player => player.Id != "");
            Assert.All(
                Squad().Where(player => before.ContainsKey(player.Id)),
                player => Assert.Equal(before[player.Id].Age + 1, player.Age)
            );
            Assert.True(Squad().Count >= 16);
            Assert.NotNull(Info(lastMatch).Report);
        }
        Assert.Equal(cash, server.Held(client, ItemIds.Cash));
        var mails = client.Ask<Proto.MailListResponse>(new Proto.MailListRequest()).Mails;
        Assert.Equal(2, mails.Count(mail => mail.ConfigId == (uint)Conf.MailID.LeagueRankAwards));
    }

    [Fact]
    public void ASeasonThatEndedUnseenHasItsCeremonyOnceOnTheGrounds()
    {
        ComeBackAt(TestServer.Start.AddDays(14).ToUnixTimeSeconds());
        Assert.Empty(client.Pushed<Proto.SeasonEndNotify>());
        foreach (var ceremonies in new[] { 1, 0 })
        {
            client.Send(Proto.Types.EnterSceneReq);
            client.Sync();
            Assert.Equal(ceremonies, client.Pushed<Proto.SeasonEndNotify>().Count);
            Assert.Empty(client.Pushed<Proto.NewSeasonNotify>());
        }
    }

    [Fact]
    public void AHomeMatchMovesOnceToAFreeTimeAndIsPlayedThen()
    {
        var home = Own().Skip(1).First(match => match.RedTeam.Uid == client.Uid);
        var away = Own().First(match => match.BlueTeam.Uid == client.Uid);
        var (coins, time) = (server.Held(client, ItemIds.Coins), home.Time - Periods.Hour);

        Assert.Equal(FixtureCodes.NotChangeable, Move(away, away.Time + Periods.Hour));
        Assert.Equal(FixtureCodes.TimeUnavailable, Move(home, home.Time + 12 * Periods.Hour + 60));
        Assert.Equal(0, Move(home, time));
        Assert.Equal(FixtureCodes.NoChangesLeft, Move(home, home.Time));
        Assert.Equal(coins - 10, server.Held(client, ItemIds.Coins));

        AdvanceTo(time + 10);
        Assert.Equal(1, Info(home).Match.Status);

        int Move(LeagueMatch match, long to) =>
            client
                .Ask<Proto.ModifyMatchTimeResponse>(new Proto.ModifyMatchTimeRequest { MatchId = match.Id, Time = to })
                .Code;
    }

    [Fact]
    public void AFriendlyIsPlayedButLeavesTheTableAlone()
    {
        var rival = League().Standings.First(row => row.Uid != client.Uid).Uid;
        var time = Own()[0].Time + 2 * Periods.Hour;
        var request = new Proto.FriendlyMatchRequest { TargetUid = rival, Time = time };
        Assert.Equal(0, client.Ask<Proto.FriendlyMatchResponse>(request).Code);
        Assert.Equal(FixtureCodes.TimeUnavailable, client.Ask<Proto.FriendlyMatchResponse>(request).Code);

        AdvanceTo(time + Periods.Hour);
        Assert.NotNull(Info(Own().Single(match => match.Typ == Proto.MatchType.Friendly)).Report);
        Assert.All(League().Standings, row => Assert.Equal(1u, row.MatchesPlayed));
    }

    [Fact]
    public void AFameRewardIsPaidOnceWhenItsLevelIsReached()
    {
        Assert.Equal(RewardCodes.NotEarned, Collect());
        server.SetHeld(client, ItemIds.Fame, 40);
        Assert.Equal([0, RewardCodes.AlreadyCollected], new[] { Collect(), Collect() });

        int Collect() =>
            client
                .Ask<Proto.CollectFameLevelRewardResponse>(new Proto.CollectFameLevelRewardRequest { Level = 2 })
                .Code;
    }

    Proto.LeagueInfoResponse League() => client.Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq);

    IList<Proto.Player> Squad() => client.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players;
}
