namespace Vantor.LocalServer.Tests.Squad;

/// <summary>The names that the server makes up: no two footballers of a club, and no rival and a player's club, alike.</summary>
public class GeneratedNameTests
{
    const int Searches = 45;
    const int MarketCycles = 6;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    /// <summary>
    /// A find, a squad, a rival's squad and a market's cycle are each drawn at once, and each bears last names of its
    /// own; a find, which may join the squad, bears none of the squad's either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void FootballersDrawnTogetherNeverShareALastName(int seed)
    {
        using var server = new TestServer(options => options with { Seed = seed });
        var club = server.FoundClub();
        foreach (var item in new[] { ItemIds.ScoutPoints, ItemIds.GuestScoutPoints, ItemIds.Coins })
            server.SetHeld(club, item, 1_000_000);
        var (squad, rivals) = server.Game.Run(
            club.Uid,
            call =>
                (
                    call.State<Roster>().Players.ToList(),
                    call.State<LeagueState>()
                        .Clubs.Where(uid => uid != call.Uid)
                        .Select(uid => call.ReadOf<Roster>(uid).Players.ToList())
                        .ToList()
                )
        );
        AssertApart("the squad", squad, []);
        Assert.NotEmpty(rivals);
        rivals.ForEach(rival => AssertApart("a rival's squad", rival, []));

        var scouts = club.Ask<Proto.BallScoutListResponse>(Proto.Types.BallScoutListReq).List;
        for (var search = 0; search < Searches; search++)
        {
            var scout = scouts[search % scouts.Count].ConfigId;
            var found = club.Ask<Proto.BallScoutSearchResponse>(new Proto.BallScoutSearchRequest { ConfigId = scout });
            Assert.Equal(0, found.Code);
            AssertApart($"a find of scout {scout}", found.AuctionList.Select(item => item.Footballer), squad);
        }

        for (var cycle = 0; cycle < MarketCycles; cycle++)
        {
            var lots = club.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq).List;
            var drawn = lots.Select(lot => lot.Footballer)
                .Where(player => Footballers.OwnerOf(player.Id) == Call.NoClub);
            AssertApart("the market's finds", drawn, []);
            server.Advance(TimeSpan.FromHours(1));
        }
    }

    static void AssertApart(string group, IEnumerable<Proto.Player> drawn, IEnumerable<Proto.Player> beside)
    {
        var worn = beside.Select(player => Names.Comparable(player.LastName)).ToHashSet();
        var names = drawn.Select(player => player.LastName).ToList();
        Assert.True(
            names.Select(Names.Comparable).Distinct().Count() == names.Count
                && !names.Select(Names.Comparable).Any(worn.Contains),
            $"{group}: {string.Join(", ", drawn.Select(player => $"{player.Name} {player.LastName}"))}"
        );
    }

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
                    Conf.EnPlayerPlaceType.Gk,
                    []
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
