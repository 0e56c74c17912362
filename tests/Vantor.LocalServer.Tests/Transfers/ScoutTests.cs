/*
 * Plays scout searches against a test server through a signed-in client and checks the replies,
 * the club's holdings and the squad. Search and Sign send the requests, and the tests steer the
 * outcome with the scout points granted, the clock and the seed. A search comes before any
 * signing, since only its candidates can be signed, and it stays open until a signing, a give-up
 * or the time limit ends it. The last two tests cover the guided start, whose first search is made
 * stronger than later ones.
 */
namespace Vantor.LocalServer.Tests.Transfers;

public class ScoutTests
{
    [Fact]
    public void ASearchChargesOnceAndOnlyItsOwnCandidatesCanBeSignedInTime()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        // Two points pay for exactly two searches: the first leaves 1, the late one takes that,
        // and the third is refused.
        server.SetHeld(club, ItemIds.ScoutPoints, 2);
        server.SetHeld(club, ItemIds.Coins, 10_000);
        server.SetHeld(club, ItemIds.Cash, 1_000_000_000);
        var found = Search(club, Scouts.Regional);
        Assert.Equal((0, 3), (found.Code, found.AuctionList.Count));
        Assert.Equal(1, server.Held(club, ItemIds.ScoutPoints));
        var listed = club.Ask<Proto.BallScoutListResponse>(Proto.Types.BallScoutListReq);
        Assert.Equal(found.AuctionList, listed.List.Single(scout => scout.ConfigId == Scouts.Regional).AuctionList);

        // An id that was not among the finds is refused without ending the search, as the next
        // signing still succeeds.
        Assert.Equal(TransferCodes.NotACandidate, Sign(club, "0-1").Code);
        var chosen = found.AuctionList[1];
        var signed = Sign(club, chosen.Footballer.Id);
        Assert.Equal(chosen.Footballer.Id, signed.Footballer.Id);
        Assert.Single(club.Pushed<Proto.NewPlayerNotify>());
        // The exact balance shows that the price was taken once and that the refused signing
        // before it cost nothing.
        Assert.Equal(10_000 - (long)chosen.Price, server.Held(club, ItemIds.Coins));
        // One signing ends the whole search, so a candidate who was on offer a moment ago now gets
        // SigningOver, not NotACandidate.
        Assert.Equal(TransferCodes.SigningOver, Sign(club, found.AuctionList[0].Footballer.Id).Code);

        var late = Search(club, Scouts.Regional);
        // One second past the limit is enough to lose candidates who were never signed or given
        // up.
        server.Advance(TimeSpan.FromSeconds(Scouts.SigningSeconds + 1));
        Assert.Equal(TransferCodes.SigningOver, Sign(club, late.AuctionList[0].Footballer.Id).Code);
        Assert.Equal(ShopCodes.NotEnoughItems, Search(club, Scouts.Regional).Code);
        // No points are left here either, so the unknown scout is reported ahead of the empty
        // purse.
        Assert.Equal(TransferCodes.NoSuchScout, Search(club, 42).Code);
    }

    [Fact]
    public void GivingUpLetsTheCandidatesGo()
    {
        using var server = new TestServer();
        var club = server.FoundClub();
        server.SetHeld(club, ItemIds.ScoutPoints, 1);
        var found = Search(club, Scouts.Regional);
        club.Ask<Proto.BallScoutGiveUpResponse>(Proto.Types.BallScoutGiveUpReq);
        Assert.Equal(TransferCodes.SigningOver, Sign(club, found.AuctionList[0].Footballer.Id).Code);
        // Giving up must leave no candidates under any listed scout, not only under the one
        // searched.
        Assert.All(
            club.Ask<Proto.BallScoutListResponse>(Proto.Types.BallScoutListReq).List,
            scout => Assert.Empty(scout.AuctionList)
        );
    }

    [Theory]
    [InlineData(1, Scouts.Regional)]
    [InlineData(2, Scouts.Regional)]
    [InlineData(3, Scouts.Elite)]
    [InlineData(4, Scouts.Regional)]
    public void EveryFindOfANewManagersFirstSearchOutratesHisSquadForAPlaceOfHisLineUp(int seed, uint scout)
    {
        // With the tutorial kept, the club starts guided, which is what makes its first search
        // special.
        using var server = new TestServer(options => options with { SkipsTutorial = false, Seed = seed });
        var club = server.FoundClub();
        server.SetHeld(club, ItemIds.ScoutPoints, 1);
        server.SetHeld(club, ItemIds.Coins, 10_000);
        var finds = Search(club, scout).AuctionList.Select(item => item.Footballer).ToList();
        // Nobody has been signed yet, so the best score read after the search is still that of the
        // starting squad.
        var (best, places) = server.Game.Run(
            club.Uid,
            call =>
                (
                    call.State<Roster>().Players.Max(player => player.Score),
                    LineUps.Places(call.State<Roster>().Setups[0].Formation.Type)
                )
        );
        // The market lists the finds by place, so the one that the guide points at may be any of them.
        Assert.All(
            finds,
            find =>
            {
                // The comparison is strict: a find that only equals the squad's best player fails.
                Assert.True(find.Score > best, $"a find rates {find.Score}, the squad's best {best}");
                Assert.Contains((Conf.EnPlayerPlaceType)find.Roles[0], places);
            }
        );
    }

    [Fact]
    public void OnlyTheFirstSearchOfTheGuidedStartIsMadeToOutrateTheSquad()
    {
        using var server = new TestServer(options => options with { SkipsTutorial = false });
        var club = server.FoundClub();
        // Seven points cover the guided search and two rounds of three more: 1 + 2 × 3.
        server.SetHeld(club, ItemIds.ScoutPoints, 7);
        var best = server.Game.Run(club.Uid, call => call.State<Roster>().Players.Max(player => player.Score));
        Assert.All(Search(club, Scouts.Regional).AuctionList, find => Assert.True(find.Footballer.Score > best));

        // A club that stays short of the line-up stage searches again, and again after a restart.
        for (var round = 0; round < 2; round++)
        {
            List<Proto.Player> later = [];
            for (var search = 0; search < 3; search++)
            {
                // Each pass first drops the candidates still on offer, which in the very first
                // pass are the guided ones.
                club.Ask<Proto.BallScoutGiveUpResponse>(Proto.Types.BallScoutGiveUpReq);
                later.AddRange(Search(club, Scouts.Regional).AuctionList.Select(item => item.Footballer));
            }
            // Three searches with three finds each.
            Assert.Equal(9, later.Count);
            // One find at or below the squad's best proves that the guarantee is off; ordinary
            // finds may still be better by luck.
            Assert.Contains(later, find => find.Score <= best);
            // The second round shows that the used-up first search is remembered across a restart.
            // The old client is replaced by the one that signs in again.
            server.Restart();
            club = server.SignIn();
        }
    }

    static Proto.BallScoutSearchResponse Search(TestClient club, uint scout) =>
        club.Ask<Proto.BallScoutSearchResponse>(new Proto.BallScoutSearchRequest { ConfigId = scout });

    static Proto.BallScoutSigningResponse Sign(TestClient club, string id) =>
        club.Ask<Proto.BallScoutSigningResponse>(new Proto.BallScoutSigningRequest { FootballerId = id });
}
