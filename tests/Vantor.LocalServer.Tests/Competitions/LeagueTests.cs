namespace Vantor.LocalServer.Tests;

public sealed class LeagueTests
{
    [Fact]
    public void NoRivalInTheNewLeagueBearsThePlayersClubNameHoweverItIsWritten()
    {
        string rival;
        using (var first = new TestServer())
        {
            var client = first.FoundClub();
            rival = client
                .Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq)
                .Standings.First(team => team.Uid != client.Uid)
                .Name;
        }

        // The same seed offers the same rivals, so only the name can keep that one out.
        using var second = new TestServer();
        var player = second.SignIn();
        var ownName = rival.ToUpperInvariant();
        Assert.Equal(0, player.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub(ownName)).Code);
        player.Ask<Proto.StartGameResponse>(new Proto.StartGameRequest());
        var names = player.Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq).Standings.Select(team => team.Name);

        Assert.Single(names, name => Names.Comparable(name) == Names.Comparable(ownName));
    }

    [Fact]
    public void ANewClubMeetsThirteenRivalsAtHomeAndAwayAndMayViewThem()
    {
        using var server = new TestServer();
        var client = server.FoundClub();
        var league = client.Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq);

        Assert.Equal(14, league.Standings.DistinctBy(team => team.Name).Count());
        Assert.Equal(182, league.Matches.DistinctBy(match => (match.RedTeam.Uid, match.BlueTeam.Uid)).Count());
        Assert.All(
            league.Matches.GroupBy(match => match.Round),
            round =>
                Assert.Equal(
                    14,
                    round.SelectMany(match => new[] { match.RedTeam.Uid, match.BlueTeam.Uid }).Distinct().Count()
                )
        );
        var next = client.Ask<Proto.QueryNextMatchTimeResponse>(Proto.Types.QueryNextMatchTimeReq);
        Assert.InRange(next.Time - TestServer.Start.ToUnixTimeSeconds(), 10 * Periods.Minute, 13 * Periods.Minute);

        foreach (var team in league.Standings)
        {
            var club = client.Ask<Proto.ViewClubInfoResponse>(new Proto.ViewClubInfoRequest { TargetUid = team.Uid });
            Assert.Equal(11, club.Players.Count(player => club.LineupNumbers.Contains(player.Number)));
            var footballer = client.Ask<Proto.ViewPlayerInfoResponse>(
                new Proto.ViewPlayerInfoRequest { Id = club.Players[5].Id }
            );
            Assert.Equal(club.Players[5].LastName, footballer.Player.LastName);
        }
        Assert.Equal(
            ClubCodes.NoSuchClub,
            client.Ask<Proto.ViewClubInfoResponse>(new Proto.ViewClubInfoRequest { TargetUid = ulong.MaxValue }).Code
        );
        Assert.Equal(
            SquadCodes.NoSuchFootballer,
            client.Ask<Proto.ViewPlayerInfoResponse>(new Proto.ViewPlayerInfoRequest { Id = "nobody" }).Code
        );
    }

    [Fact]
    public void TheTableRanksByPointsThenGoalDifferenceAndRemembersTheRoundBefore()
    {
        Fixture[] fixtures =
        [
            Played(1, 1, 2, 1, 0),
            Played(1, 3, 4, 2, 2),
            Played(2, 2, 3, 4, 0),
            Played(2, 4, 1, 1, 0),
            new()
            {
                Round = 3,
                Home = 1,
                Away = 3,
            },
        ];
        Assert.Equal(
            [(4ul, 4u, 3u), (2ul, 3u, 4u), (1ul, 3u, 1u), (3ul, 1u, 2u)],
            LeagueRules.Table([1, 2, 3, 4], fixtures).Select(row => (row.Uid, row.Points, row.LastRank))
        );

        static Fixture Played(uint round, ulong home, ulong away, int homeGoals, int awayGoals) =>
            new()
            {
                Round = round,
                Home = home,
                Away = away,
                HomeGoals = homeGoals,
                AwayGoals = awayGoals,
                Status = FixtureStatus.Finished,
            };
    }

    [Fact]
    public void ATeamLeavesOutItsBannedStarterWithoutChangingTheStoredSetup()
    {
        using var server = new TestServer();
        server.Game.Run(
            server.FoundClub().Uid,
            call =>
            {
                var roster = call.State<Roster>();
                var banned = roster.Players.First(player => player.Number == roster.Current.Formation.Players[9]);
                banned.RedCards = 1;

                var setup = Teams.Of(call, call.Uid).SquadSetup;
                Assert.DoesNotContain(
                    banned.Number,
                    setup.Formation.Players.Concat(setup.BenchPlayers).Concat(setup.SetPieceTakers)
                );
                Assert.Equal(11, setup.Formation.Players.Except([0u]).Count());
                Assert.Contains(banned.Number, roster.Current.Formation.Players);
            }
        );
    }

    [Fact]
    public void EveryChallengeOpponentAlwaysFieldsTheSameTeamOfAboutItsStrength()
    {
        using var server = new TestServer();
        var client = server.FoundClub();
        var opponents = server.Game.Run(
            client.Uid,
            call => Tables.All.Npc.Select(npc => Opponents.Of(call, npc.Id, level: 1, percent: 90)).ToList()
        );
        Assert.All(
            opponents,
            opponent =>
            {
                var team = Teams.Of(opponent);
                Assert.Equal(team, Teams.Of(opponent));
                Assert.Equal(opponent.Name, team.ClubName);
                Assert.InRange((double)team.Score / opponent.Score, 0.9, 1.1);
            }
        );
    }
}
