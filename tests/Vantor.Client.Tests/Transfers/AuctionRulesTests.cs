/*
 * Checks the auction rules as plain functions over lists of bids and numbers: who leads, which
 * rows are shown, how the start share steps and is priced, and how a search counts up and reveals
 * its finds. Bid builds the records, and random draws are passed in as a delegate, so each result
 * is fixed.
 */
using Vantor.Client.Transfers;

namespace Vantor.Client.Tests.Transfers;

public class AuctionRulesTests
{
    /// <summary>
    /// The order within Offers matters: coins come first and money second.
    /// </summary>
    static Proto.AuctionRecord Bid(ulong uid, long coins, long money = 0) =>
        new() { Uid = uid, Offers = { coins, money } };

    [Fact]
    public void TheLeaderIsTheEarliestOfTheHighestCoinOffersAndNobodyWithoutCoins()
    {
        // Bids 2 and 3 tie at 30 coins, and 2 leads because it comes first in the list. Money
        // alone never makes a leader, and a record with no offers counts as having no coins.
        Assert.Equal(2ul, AuctionRules.Leader([Bid(1, 10), Bid(2, 30), Bid(3, 30)])!.Uid);
        Assert.Null(AuctionRules.Leader([Bid(1, 0, 500), Bid(2, 0, 900)]));
        Assert.Null(AuctionRules.Leader([new Proto.AuctionRecord { Uid = 4 }]));
        Assert.Equal([2ul, 3ul, 1ul], AuctionRules.Sorted([Bid(1, 10), Bid(2, 30), Bid(3, 30)]).Select(bid => bid.Uid));
    }

    [Fact]
    public void ANewBidReplacesTheBiddersEarlierOne()
    {
        // Take changes the list in place: bidder 1's 10 is removed and his 30 goes to the end,
        // after bidder 2.
        List<Proto.AuctionRecord> records = [Bid(1, 10), Bid(2, 20)];
        AuctionRules.Take(records, Bid(1, 30));
        Assert.Equal([(2ul, 20L), (1ul, 30L)], records.Select(bid => (bid.Uid, AuctionRules.Coins(bid))));
    }

    /// <summary>
    /// Shown keeps the order it is given: uid 9 bids only 91 coins, yet stays first when listed
    /// first. A 0 stands for an empty row, and a player with no bid leaves the third row as it was.
    /// </summary>
    [Theory]
    [InlineData(new ulong[] { 1, 2, 3, 4 }, 9ul, new ulong[] { 1, 2, 3 })]
    [InlineData(new ulong[] { 1, 2, 3, 9 }, 9ul, new ulong[] { 1, 2, 9 })]
    [InlineData(new ulong[] { 9, 2, 3, 4 }, 9ul, new ulong[] { 9, 2, 3 })]
    [InlineData(new ulong[] { 1, 9 }, 9ul, new ulong[] { 1, 9, 0 })]
    [InlineData(new ulong[] { }, 9ul, new ulong[] { 0, 0, 0 })]
    public void TheThirdRowShowsThePlayersOwnBidWhenHeIsFurtherDown(ulong[] sorted, ulong own, ulong[] shown) =>
        Assert.Equal(
            shown,
            AuctionRules.Shown([.. sorted.Select(uid => Bid(uid, 100 - (long)uid))], own).Select(bid => bid?.Uid ?? 0)
        );

    // The steps add up in single precision, so the press that reaches a limit lands past it and already says so.
    [Theory]
    [InlineData(0.55f, 0.05f, new[] { 60, 65, 70, 75, 80, 85, 90, 90 }, 6)]
    [InlineData(0.9f, -0.05f, new[] { 85, 80, 75, 70, 65, 60, 55, 55 }, 6)]
    public void StartSharesStepWithinTheLimitsAndSayWhenTheyReachOne(
        float share,
        float step,
        int[] percents,
        int firstLimit
    )
    {
        for (int press = 0; press < percents.Length; press++)
        {
            (share, bool atLimit) = AuctionRules.Step(share, step, 0.55f, 0.9f);
            // The share carries over from press to press. Going up, the seventh press (index 6) is
            // the first to report the limit, and the eighth stays at 90.
            Assert.Equal((percents[press], press >= firstLimit), (AuctionRules.Percent(share), atLimit));
        }
    }

    [Fact]
    public void StartPricesAreTheWholePercentShownAndDoNotOverflow()
    {
        Assert.Equal(550, AuctionRules.StartPrice(1000, 0.55f));
        // 0.9f is a little under 0.9 and 0.7f a little over 0.7: the price is still exactly the percent shown.
        Assert.Equal(111_111_110, AuctionRules.StartPrice(123_456_789, 0.9f));
        // Three steps up from 55% make 70%, and 86,419,752.3 is cut to a whole price. The next
        // check splits the worth into hundreds and a remainder, as multiplying it by 90 first
        // would overflow.
        Assert.Equal(86_419_752, AuctionRules.StartPrice(123_456_789, 0.55f + 3 * 0.05f));
        Assert.Equal(
            long.MaxValue / 100 * 90 + long.MaxValue % 100 * 90 / 100,
            AuctionRules.StartPrice(long.MaxValue, 0.9f)
        );
        Assert.Equal(0, AuctionRules.StartPrice(-5, 0.9f));
    }

    /// <summary>
    /// The delegate returns the highest draw, one below the exclusive bound. A best of 21 then
    /// climbs 7, 14, 21 and repeats 21 instead of passing it, while a best of 5 gives no levels.
    /// </summary>
    [Theory]
    [InlineData(5u, new uint[] { })]
    [InlineData(6u, new uint[] { 2, 4, 6, 6 })]
    [InlineData(21u, new uint[] { 7, 14, 21, 21 })]
    public void TheSearchCountsUpToTheBestFind(uint best, uint[] withHighestDraws) =>
        Assert.Equal(withHighestDraws, AuctionRules.SearchLevels(best, 4, (_, to) => to - 1));

    [Fact]
    public void FindsAreRevealedFewestStarsFirstAndOlderFirstAmongEquals()
    {
        static Proto.AuctionItem Find(string id, uint stars, int age) =>
            new()
            {
                Id = id,
                Footballer = new()
                {
                    Age = age,
                    StarInfo = new() { Star = stars },
                },
            };
        // The input is in the reverse of the expected order, so leaving it unsorted would fail.
        var order = AuctionRules.RevealOrder([Find("a", 12, 20), Find("b", 9, 22), Find("c", 9, 30)]);
        Assert.Equal(["c", "b", "a"], order.Select(item => item.Id));
    }
}
