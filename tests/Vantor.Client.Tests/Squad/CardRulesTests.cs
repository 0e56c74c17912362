/*
 * Pins two rules: which sale a footballer's age and season allow, and how many items fill a level.
 */
namespace Vantor.Client.Tests.Squad;

public class CardRulesTests
{
    [Theory]
    [InlineData(30, 11, SaleOffer.Auction, false)]
    [InlineData(31, 11, SaleOffer.Immediate, false)]
    [InlineData(33, 10, SaleOffer.Auction, true)]
    [InlineData(34, 10, SaleOffer.BeforeRetirement, false)]
    [InlineData(35, 11, SaleOffer.Immediate, false)]
    [InlineData(36, 0, SaleOffer.Immediate, false)]
    public void OffersFollowAgeAndSeason(int age, int played, SaleOffer sale, bool renews) =>
        Assert.Equal((sale, renews), (ContractRules.SaleOf(age, played), ContractRules.WouldRenew(age, played)));

    /// <summary>
    /// 750 missing at 100 each needs 7.5, so 8 items, limited to those available. A negative stock
    /// or an item worth nothing adds 0.
    /// </summary>
    [Theory]
    [InlineData(750, 100, 3, 3u)]
    [InlineData(750, 100, 20, 8u)]
    [InlineData(750, 100, -2, 0u)]
    [InlineData(750, 0, 20, 0u)]
    public void APileFillsTheLevelAsFarAsItemsAreAtHand(long missing, long each, long available, uint added) =>
        Assert.Equal(added, GrowUpItem.ItemsToAdd(missing, each, available));
}
