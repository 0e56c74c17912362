namespace Vantor.LocalServer.Tests.Squad;

/// <summary>The names that the server makes up: no two footballers of a club, and no rival and a player's club, alike.</summary>
public class GeneratedNameTests
{
    [Fact]
    public void EveryFootballerThatJoinsAClubBearsALastNameThatNoneOfItsSquadHas()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        // A squad of thirty, mostly of one country, is more than that country's own surnames can tell apart.
        server.Game.Run(
            club.Uid,
            call =>
            {
                var country = call.State<Profile>().User.Country;
                while (call.State<Roster>().Players.Count < Squads.Limit - 1)
                    Squads.Sign(call, Footballers.Generate(call, 90, country: country));
            }
        );
        // A lot of the market was generated for nobody, so its name may be one that the buyer's squad has.
        var twin = server.Game.Run(
            club.Uid,
            call =>
            {
                var lot = Footballers.Generate(
                    new Breed(call.Random, Call.NoClub, 1, 90),
                    serial: 1,
                    Conf.EnPlayerPlaceType.Gk
                );
                lot.LastName = call.State<Roster>().Players[0].LastName;
                Squads.Sign(call, lot);
                return lot.Id;
            }
        );

        var squad = server.Game.Run(club.Uid, call => call.State<Roster>().Players.ToList());
        Assert.Equal(Squads.Limit, squad.Count);
        Assert.Equal(squad.Count, squad.Select(player => Names.Comparable(player.LastName)).Distinct().Count());
        Assert.Contains(squad, player => player.Id == twin);
    }

    [Fact]
    public void NoRivalTakesTheNameOfAPlayersClubAndRivalsOfOneClubDiffer()
    {
        using var server = new TestServer();
        // A third of the proposed names are already clubs of players, in one language or the other.
        var taken = Tables.All.ClubName.Take(Tables.All.ClubName.Count / 3).ToList();
        foreach (var (index, row) in taken.Index())
        {
            var player = server.SignIn($"taker{index}");
            var name = index % 2 == 0 ? row.EnUs : row.ZhCn;
            Assert.Equal(0, player.Ask<Proto.CreateUserResponse>(ClubRequests.NewClub(name.Trim())).Code);
        }

        var client = server.FoundClub();
        var league = client.Ask<Proto.LeagueInfoResponse>(Proto.Types.LeagueInfoReq).Standings;
        var rivals = league.Where(team => team.Uid != client.Uid).Select(team => Names.Comparable(team.Name)).ToList();
        var forbidden = taken.SelectMany(row => new[] { row.EnUs, row.ZhCn }).Select(Names.Comparable).ToHashSet();
        Assert.DoesNotContain(rivals, forbidden.Contains);
        Assert.Equal(rivals.Count, rivals.Distinct().Count());
    }
}
