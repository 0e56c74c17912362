/*
 * Tests the auction market from listing and bidding to settlement, with clubs on a real server
 * that belongs to the test. Time moves only by Advance, which ticks once: an hour ends a cycle,
 * settles the lots that have bids and puts waiting listings up for sale. Pushes are read from a
 * client's Received, which the next Ask or Sync clears, so they are checked before another request
 * of that client. Game.Run reaches into the server for what requests do not offer here, such as a
 * rival's bid.
 */
using Google.Protobuf;

namespace Vantor.LocalServer.Tests.Transfers;

public class AuctionTests
{
    /// <summary>
    /// The starting balance in both coins and cash, so that a balance check is a plain subtraction
    /// from it.
    /// </summary>
    const long Plenty = 100_000_000;

    [Fact]
    public void TwoBiddersSeeEachOtherTheOutbidIsRefundedAndTheWinnerSignsOnce()
    {
        using var server = new TestServer();
        var (first, second) = (Rich(server, "first"), Rich(server, "second"));
        var lot = first.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq).List[0];
        // The second club looks at the lot before the first one bids, and then receives the notice
        // of that bid.
        second.Ask<Proto.AuctionInfoResponse>(new Proto.AuctionInfoRequest { Id = lot.Id });

        Assert.Equal(0, Bid(first, lot.Id).Code);
        // Sync does not record the pong that ends it, so this is the last message but one: the
        // bidder gets his own notice too.
        Assert.IsType<Proto.AuctionBidNotify>(first.Received[^2]);
        second.Sync();
        var seen = second.Pushed<Proto.AuctionBidNotify>().Single();
        // The bid is made at the next offer the lot showed beforehand; index 0 is the coins and
        // index 1 the cash.
        Assert.Equal((first.Uid, lot.NextOffer[0]), (seen.Record.Uid, seen.Record.Offers[0]));

        Assert.Equal(0, Bid(second, lot.Id).Code);
        first.Sync();
        Assert.Equal(second.Uid, first.Pushed<Proto.AuctionBidNotify>().Single().Record.Uid);
        // Being outbid gives back the whole offer in both currencies.
        Assert.Equal((Plenty, Plenty), (server.Held(first, ItemIds.Coins), server.Held(first, ItemIds.Cash)));
        // The second club pays the next offer from the notice, not the one the lot showed before
        // the first bid.
        Assert.Equal(Plenty - seen.NextOffer[0], server.Held(second, ItemIds.Coins));
        // The list gives the best bid first, which the client takes for the leader.
        Assert.Equal(
            [second.Uid, first.Uid],
            Lots(first).Single(item => item.Id == lot.Id).Records.Select(record => record.Uid)
        );

        // Ends the cycle and settles the lot.
        server.Advance(TimeSpan.FromHours(1));
        second.Sync();
        var (signed, ended) = (
            second.Pushed<Proto.NewPlayerNotify>().Single(),
            second.Pushed<Proto.AuctionEndNotify>().Single()
        );
        // The new footballer must arrive before the notice that the auction has ended.
        Assert.True(second.Received.IndexOf(signed) < second.Received.IndexOf(ended));
        Assert.Equal((second.Uid, lot.Footballer.Id), (ended.Winner.Uid, signed.Players.Single().Id));
        first.Sync();
        // The loser hears of the end and the winner, but gets no footballer.
        Assert.Empty(first.Pushed<Proto.NewPlayerNotify>());
        Assert.Equal(second.Uid, first.Pushed<Proto.AuctionEndNotify>().Single().Winner.Uid);

        server.Restart();
        var again = server.SignIn("second");
        var squad = again.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players;
        // Exactly one copy after the restart: the signing was stored and is not carried out again.
        Assert.Single(squad, player => player.Id == lot.Footballer.Id);
        var relisted = again.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq);
        // The list now ends more than an hour after the start, so the restarted server has not
        // gone back to the settled cycle.
        Assert.True(relisted.EndTime > TestServer.Start.ToUnixTimeSeconds() + 3600);
        Assert.Equal(
            Proto.AuctionItem.Types.Status.Success,
            relisted.List.Single(item => item.Footballer.Id == lot.Footballer.Id).Status
        );
    }

    [Fact]
    public void WhatOnlyTheClientChecksIsCheckedAgain()
    {
        using var server = new TestServer();
        var club = Rich(server, "player");
        var lots = club.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq).List;
        // Leads as many lots as are allowed, so that one more bid is over the limit.
        foreach (var lot in lots.Take(Auctions.MaxBids))
            Assert.Equal(0, Bid(club, lot.Id).Code);
        // His worth sets the bad prices: a tenth is below the allowed share, 91 percent plus one
        // is above it, and -1 is no price at all.
        var star = club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players[0];
        (IMessage Request, int Code)[] cases =
        [
            (new Proto.AuctionBidRequest { Id = lots[Auctions.MaxBids].Id }, TransferCodes.TooManyBids),
            (new Proto.AuctionBidRequest { Id = "nowhere" }, TransferCodes.NoSuchAuction),
            (new Proto.AuctionSellRequest { Id = star.Id, Price = star.Worth / 10 }, TransferCodes.PriceOutOfRange),
            (
                new Proto.AuctionSellRequest { Id = star.Id, Price = star.Worth * 91 / 100 + 1 },
                TransferCodes.PriceOutOfRange
            ),
            (new Proto.AuctionSellRequest { Id = star.Id, Price = -1 }, TransferCodes.PriceOutOfRange),
            (new Proto.AuctionSellRequest { Id = "stranger", Price = 1 }, SquadCodes.NoSuchFootballer),
        ];
        foreach (var (request, code) in cases)
        {
            // Asking for any message succeeds only if exactly one arrived, so a refused request
            // must not push anything either.
            var reply = club.Ask<IMessage>(request);
            // The reply types differ, so the code is read through the message descriptor. The
            // request stands on both sides only to show in a failure which case it was.
            Assert.Equal(
                (request, code),
                (request, (int)reply.Descriptor.FindFieldByName("code").Accessor.GetValue(reply))
            );
        }
        // The leader cannot raise his own bid; once outbid, his raise passes the limit.
        Assert.Equal(TransferCodes.AlreadyLeading, Bid(club, lots[0].Id).Code);
        // A rival takes the lead, which allows the club to bid on this lot again.
        server.Game.Run(club.Uid, call => Auctions.RivalBid(call, lots[0].Id));
        Assert.Equal(0, Bid(club, lots[0].Id).Code);
        // Coins are emptied before the rival bids, so at most the refund of the club's earlier
        // offer is there, and that does not cover the higher next one.
        server.SetHeld(club, ItemIds.Coins, 0);
        server.Game.Run(club.Uid, call => Auctions.RivalBid(call, lots[1].Id));
        Assert.Equal(ShopCodes.NotEnoughCoins, Bid(club, lots[1].Id).Code);
    }

    [Fact]
    public void AListedFootballerIsSoldInALaterCycleAndTheSellerIsPaidOnce()
    {
        using var server = new TestServer();
        var (seller, buyer) = (Rich(server, "seller"), Rich(server, "buyer"));
        var star = seller.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players[0];
        // The division rounds down, and the added 1 keeps the price from falling under the lowest
        // share: 55 percent of 1001 is 550.55, cut to 550, then 551.
        var price = star.Worth * Auctions.LowestStartPercent / 100 + 1;
        Assert.Equal(
            0,
            seller.Ask<Proto.AuctionSellResponse>(new Proto.AuctionSellRequest { Id = star.Id, Price = price }).Code
        );
        Assert.Equal(
            TransferCodes.AlreadyListed,
            seller.Ask<Proto.AuctionSellResponse>(new Proto.AuctionSellRequest { Id = star.Id, Price = price }).Code
        );
        // A new listing waits and is not part of the running cycle.
        Assert.DoesNotContain(Lots(buyer), item => item.Footballer.Id == star.Id);

        server.Advance(TimeSpan.FromHours(1));
        var lot = Lots(buyer).Single(item => item.Footballer.Id == star.Id);
        // The asked price becomes the first cash offer.
        Assert.Equal(price, lot.NextOffer[1]);
        // The seller's own list leaves his lot out, and a bid with its id is refused as well.
        Assert.DoesNotContain(Lots(seller), item => item.Footballer.Id == star.Id);
        Assert.Equal(TransferCodes.OwnListing, Bid(seller, lot.Id).Code);
        Assert.Equal(0, Bid(buyer, lot.Id).Code);

        // The second hour settles the lot: the footballer leaves and the price is paid.
        server.Advance(TimeSpan.FromHours(1));
        seller.Sync();
        Assert.Equal(star.Id, seller.Pushed<Proto.PlayerLeaveNotify>().Single().Id);
        Assert.Equal(1, Fees(seller, price));
        // One more hour must not pay again. Sync empties Received first, so the earlier payment is
        // not counted twice.
        server.Advance(TimeSpan.FromHours(1));
        seller.Sync();
        Assert.Equal(0, Fees(seller, price));
        // The ledger gives the total of all sales, which must be this one price.
        var books = seller.Ask<Proto.FinanceInfoResponse>(Proto.Types.FinanceInfoReq).Records;
        Assert.Equal(price, books[(int)Conf.FinanceRecordType.PlayerSale]);
    }

    [Fact]
    public void RaisingOnesOwnLeadingBidIsRefusedAndChargesNothing()
    {
        using var server = new TestServer();
        var club = Rich(server, "bidder");
        var lot = Lots(club)[0];
        Assert.Equal(0, Bid(club, lot.Id).Code);
        club.Sync();
        // Counts the notices of a round without a bid, as the measure for the refused one below.
        var notices = club.Pushed<Proto.AuctionBidNotify>().Count;

        Assert.Equal(TransferCodes.AlreadyLeading, Bid(club, lot.Id).Code);
        // Both balances are down by one offer only, the first.
        Assert.Equal(Plenty - lot.NextOffer[0], server.Held(club, ItemIds.Coins));
        Assert.Equal(Plenty - lot.NextOffer[1], server.Held(club, ItemIds.Cash));
        // Must come before the next request, which would clear what the refused bid received.
        Assert.Equal(notices, club.Pushed<Proto.AuctionBidNotify>().Count);
        var shown = Lots(club).Single(item => item.Id == lot.Id);
        Assert.Equal((1u, lot.NextOffer[0]), (shown.BidCount, shown.Records.Single().Offers[0]));
    }

    [Fact]
    public void ListingsLeaveElevenFootballersWhoAreNotForSale()
    {
        using var server = new TestServer();
        var club = Rich(server, "seller");
        var squad = Squad(club);
        // Lists footballers in squad order until the first refusal, so the count is also the index
        // of the one refused. With a floor of eleven, a squad of 18 could list 7.
        var listed = squad.TakeWhile(player => List(club, player).Code == 0).Count();
        Assert.Equal(squad.Count - Contracts.SmallestSquad, listed);
        Assert.Equal(SquadCodes.SquadTooSmall, List(club, squad[listed]).Code);

        // A veteran may leave for nothing only while eleven stay who are not listed.
        var veteran = squad[^1];
        // He is the last of the squad and so not listed; the age is set to make him a veteran.
        server.Game.Run(club.Uid, call => call.State<Roster>().Find(veteran.Id).Age = 35);
        var release = new Proto.ClubSellPlayerRequest { FootballerId = veteran.Id };
        // Exactly eleven are unlisted and he is one of them, so his leaving would make ten.
        Assert.Equal(SquadCodes.SquadTooSmall, club.Ask<Proto.ClubSellPlayerResponse>(release).Code);
        Assert.Equal(
            0,
            club.Ask<Proto.AuctionCancelResponse>(new Proto.AuctionCancelRequest { Id = squad[0].Id }).Code
        );
        // The cancelled listing makes twelve unlisted, which leaves eleven without him.
        Assert.Equal(0, club.Ask<Proto.ClubSellPlayerResponse>(release).Code);
    }

    [Fact]
    public void SettlementNeverTakesAClubBelowElevenFootballers()
    {
        using var server = new TestServer();
        var club = Rich(server, "seller");
        var squad = Squad(club);
        var listed = squad.TakeWhile(player => List(club, player).Code == 0).Count();
        // Listings kept from before the floor counted them: three more than the squad can spare.
        server.Game.Run(
            club.Uid,
            call =>
            {
                // An auction time of 0 marks a footballer who is not listed. Three of the last
                // eleven are taken, leaving eight.
                foreach (var player in call.State<Roster>().Players.Where(player => player.AuctionTime == 0).Take(3))
                {
                    // The footballer's mark and the waiting entry must agree, as they would for a
                    // real listing, so both get the same time.
                    player.AuctionTime = call.Now + Auctions.ListingSeconds;
                    call.Shared<AuctionMarket>()
                        .Waiting.Add(
                            new()
                            {
                                Seller = call.Uid,
                                FootballerId = player.Id,
                                Price = player.Worth * 60 / 100,
                                Since = player.AuctionTime,
                            }
                        );
                }
            }
        );

        // The first hour turns the waiting listings into lots, the three added ones included.
        server.Advance(TimeSpan.FromHours(1));
        var own = server.Game.Run(
            club.Uid,
            call =>
                call.Shared<AuctionMarket>().Lots.Where(lot => lot.Seller == call.Uid).Select(lot => lot.Id).ToList()
        );
        Assert.Equal(listed + 3, own.Count);
        // Each lot gets a bidder, so that only the floor can stop a sale.
        foreach (var id in own)
            server.Game.Run(club.Uid, call => Auctions.RivalBid(call, id));
        server.Advance(TimeSpan.FromHours(1));

        var kept = club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq);
        // With three lots more than can be spared, settlement must stop at eleven, not at eight.
        Assert.Equal(Contracts.SmallestSquad, kept.Players.Count);
        // Those who were not sold are no longer marked as listed.
        Assert.All(kept.Players, player => Assert.Equal(0, player.AuctionTime));
        // The first setup must still field a full eleven, with no place left at 0 by a sold
        // footballer.
        Assert.Equal(Contracts.SmallestSquad, kept.Setups[0].Formation.Players.Count(number => number != 0));
    }

    [Fact]
    public void AWithdrawnListingLeavesTheMarketAtOnce()
    {
        using var server = new TestServer();
        var (seller, buyer) = (Rich(server, "seller"), Rich(server, "buyer"));
        var star = Squad(seller)[0];
        // The clock stands still, so all fifty listings and withdrawals fall in the same second,
        // and none may leave an entry behind.
        for (var pair = 0; pair < 50; pair++)
        {
            Assert.Equal(0, List(seller, star).Code);
            Assert.Equal(
                0,
                seller.Ask<Proto.AuctionCancelResponse>(new Proto.AuctionCancelRequest { Id = star.Id }).Code
            );
        }
        Assert.Empty(server.Game.Run(seller.Uid, call => call.Shared<AuctionMarket>().Waiting));

        // Listed again in the second of his withdrawal: one lot, and it takes bids.
        Assert.Equal(0, List(seller, star).Code);
        server.Advance(TimeSpan.FromHours(1));
        // Fails on a second lot for the same footballer as well as on none.
        var lot = Lots(buyer).Single(item => item.Footballer.Id == star.Id);
        Assert.Equal(0, Bid(buyer, lot.Id).Code);
    }

    /// <summary>
    /// Both ends are allowed: for a worth of 1000, prices from 550 to 900. A worth of 0 permits no
    /// price, not even 0. The last case is about 60 percent of the largest long, where multiplying
    /// the worth by a percentage in 64 bits would overflow.
    /// </summary>
    [Theory]
    [InlineData(1000, 550, true)]
    [InlineData(1000, 549, false)]
    [InlineData(1000, 900, true)]
    [InlineData(1000, 901, false)]
    [InlineData(0, 0, false)]
    [InlineData(long.MaxValue, long.MaxValue / 10 * 6, true)]
    public void AStartPriceMustLieWithinTheAllowedShareOfTheWorth(long worth, long price, bool fair) =>
        Assert.Equal(fair, Auctions.IsFairStart(price, worth));

    /// <summary>
    /// Counts payments of exactly this price in cash among the pushes of the seller's last Ask or
    /// Sync, so it must be called before his next request.
    /// </summary>
    static int Fees(TestClient seller, long price) =>
        seller
            .Pushed<Proto.ItemChangeNotify>()
            .SelectMany(push => push.Items)
            .Count(item => item.ItemId == ItemIds.Cash && item.AddCount == price);

    static List<Proto.Player> Squad(TestClient club) =>
        [.. club.Ask<Proto.SquadInfoResponse>(Proto.Types.SquadInfoReq).Players];

    /// <summary>
    /// 60 percent of the worth lies inside the allowed 55 to 90, so a refusal has another cause
    /// than the price.
    /// </summary>
    static Proto.AuctionSellResponse List(TestClient club, Proto.Player player) =>
        club.Ask<Proto.AuctionSellResponse>(
            new Proto.AuctionSellRequest { Id = player.Id, Price = player.Worth * 60 / 100 }
        );

    static List<Proto.AuctionItem> Lots(TestClient club) =>
        [.. club.Ask<Proto.AuctionListResponse>(Proto.Types.AuctionListReq).List];

    /// <summary>
    /// A bid names only the lot; the server sets the amount from the lot's next offer.
    /// </summary>
    static Proto.AuctionBidResponse Bid(TestClient club, string id) =>
        club.Ask<Proto.AuctionBidResponse>(new Proto.AuctionBidRequest { Id = id });

    /// <summary>
    /// Founds a club and then overwrites both balances, so nothing it earned or spent at founding
    /// enters the sums.
    /// </summary>
    static TestClient Rich(TestServer server, string name)
    {
        var club = server.FoundClub(name);
        server.SetHeld(club, ItemIds.Coins, Plenty);
        server.SetHeld(club, ItemIds.Cash, Plenty);
        return club;
    }
}
