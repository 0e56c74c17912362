/*
 * Pins the small rules behind the shop pages: price icons, month card days, discounts, the reward
 * wobble, section order, merged awards and who may receive a player award. Most cases call a
 * static rule with plain numbers and sit on both sides of a boundary, so an off-by-one shows at
 * once. The naming test reads the shop tables instead, and the lucky shot test reads the built-in
 * award rows.
 */
using Vantor.Client.LiveOps;
using static Vantor.Protocol.GameDataFiles;

namespace Vantor.Client.Tests.Shop;

public sealed class ShopRuleTests : ManagerTest
{
    /// <summary>
    /// The answer flips between 1000 and 1001 and again between 2000 and 2001, so both edges are
    /// held from either side.
    /// </summary>
    [Theory]
    [InlineData(2001u, true)]
    [InlineData(2000u, false)]
    [InlineData(1001u, false)]
    [InlineData(1000u, true)]
    public void ThePriceIconHasAStateForEveryGoodsId(uint configId, bool shown) =>
        Assert.Equal(shown, ShopItem.HasPriceIcon(configId));

    /// <summary>
    /// A day that has begun counts whole: 86,401 seconds are one day and a second and give 2, while
    /// exactly 86,400 still give 1.
    /// </summary>
    [Theory]
    [InlineData(86_401, 2)]
    [InlineData(86_400, 1)]
    [InlineData(1, 1)]
    [InlineData(3 * 86_400 + 5, 4)]
    public void AMonthCardCountsTheDaysBegun(long secondsLeft, long days) =>
        Assert.Equal(days, shopItem3.DaysLeft(secondsLeft));

    /// <summary>
    /// A coefficient of 0.333 takes off 66.7 percent, shown as 67. Discounts that are already
    /// whole, such as 20 for 0.8, must not be pushed up by float error.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 25)]
    [InlineData(0.333f, 67)]
    [InlineData(0.8f, 20)]
    public void ADiscountShowsThePartTakenOffRoundedUp(float coefficient, int percent) =>
        Assert.Equal(percent, shopItem2.DiscountPercent(coefficient));

    /// <summary>
    /// The swing peaks at 9 degrees at 0.15, crosses zero at 0.3, reaches -9 at 0.45 and is back at
    /// rest by 0.6. The points halfway to a peak give 4.5, so the movement is linear there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.075f, 4.5f)]
    [InlineData(0.15f, 9)]
    [InlineData(0.3f, 0)]
    [InlineData(0.45f, -9)]
    [InlineData(0.525f, -4.5f)]
    [InlineData(0.6f, 0)]
    [InlineData(1.5f, 0)]
    public void AClaimableRewardWobblesInTheFirstPartOfItsCycle(float t, float degrees) =>
        Assert.Equal(degrees, ItemPassportAward.WobbleAt(t), 3);

    // Whatever the shop sells, for coins or for credit points, its purchase question has a name to ask by, in the
    // game's language: a row of the data that nothing names would be asked for blind.
    [Theory, InEveryLanguage]
    public void EveryGoodForSaleHasANameToAskBy(SystemLanguage language)
    {
        // Set before the names are read, because they come out in the selected language.
        GlobalData.GameSelectLanguage = language;
        var names = ShopTables
            .Instance.ShopItemList.Select(row => (row.Id, Name: ShopGoods.NameOf(ShopGoods.Of(row))))
            .Concat(ShopTables.Instance.ShopPaidList.Select(row => (row.Id, Name: PurchaseQuestion.NameOf(row))))
            .ToList();
        // A blank name fails in every language, and Chinese characters fail in a language that is
        // not Chinese, where they would mean a missing translation.
        Assert.All(
            names,
            good =>
                Assert.True(
                    good.Name.Trim().Length > 0 && (language.IsChinese() || !LanguageTable.HasChinese(good.Name)),
                    $"Goods {good.Id} are named \"{good.Name}\"."
                )
        );
    }

    [Fact]
    public void LookSectionsComeInTheOrderOfTheirKind()
    {
        // Key 40 belongs between 1 and 2, which plain numeric order would get wrong. The key
        // itself breaks ties between equal ranks.
        uint[] keys = [50, 2, 40, 4, 3, 1];
        Assert.Equal(
            new uint[] { 1, 40, 2, 3, 4, 50 },
            keys.OrderBy(SubPageShopBase.Rank).ThenBy(key => key).ToArray()
        );
        Assert.Equal(795, ShopItemGroup.ExpandedHeight(7));
    }

    [Fact]
    public void TheLuckyShotOverviewCountsEqualRewardsAndPutsTheSpecialCardsLast()
    {
        var entries = ItemShootAwardData.Of(BuiltIn.LuckyShot.Where(row => row.Level == 1).OrderBy(row => row.Id));
        // Merging equal rewards must not lose any: the counts still add up to 12.
        Assert.Equal(12, entries.Sum(entry => entry.allNum));
        Assert.True(entries[^2].isDoubel);
        Assert.True(entries[^1].isFootball);
        // Two equal rewards of 10,000 money become a single entry with a count of 2.
        var money = Assert.Single(
            entries,
            entry => entry is { itemID: GameItemManager.MoneyItemId, itemCount: 10_000 }
        );
        Assert.Equal(2, money.allNum);
    }

    /// <summary>
    /// What follows the percentage is cut off, and the argument is filled in with its sign inside
    /// the colour tag. A line without a percentage passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("Passes +{0}% better and more", "5", "Passes <color=#00ff00>+5%</color>")]
    [InlineData("Never tires", "5", "Never tires")]
    public void ASkillLineEndsAtItsPercentageInGreen(string description, string argument, string shown) =>
        Assert.Equal(shown, PageSPPlayerAward.SkillLine(description, argument));

    /// <summary>
    /// Save is offered to the goalkeeper but not to the outfield player, and Speed to a player of
    /// 29 but not of 30. Morale stops at 5, and a position the player already has is no gain.
    /// </summary>
    [Theory]
    [InlineData(PageSPPlayerAward.Attribute, (uint)Conf.AttrType.Save, 24, false, 3, true)]
    [InlineData(PageSPPlayerAward.Attribute, (uint)Conf.AttrType.Save, 24, true, 3, false)]
    [InlineData(PageSPPlayerAward.Attribute, (uint)Conf.AttrType.Speed, 30, true, 3, false)]
    [InlineData(PageSPPlayerAward.Attribute, (uint)Conf.AttrType.Speed, 29, true, 3, true)]
    [InlineData(PageSPPlayerAward.Morale, 0u, 24, true, 5, false)]
    [InlineData(PageSPPlayerAward.Morale, 0u, 24, true, 4, true)]
    [InlineData(PageSPPlayerAward.Position, (uint)Conf.EnPlayerPlaceType.Gk, 24, false, 3, false)]
    public void OnlyFootballersWhoCanProfitAreOffered(
        int kind,
        uint value,
        int age,
        bool outfield,
        uint morale,
        bool offered
    )
    {
        // Both attributes are equal and low, so the outcome turns on age, role and morale alone.
        var player = new PlayerData(
            new Proto.Player
            {
                Id = "p1",
                Age = age,
                Morale = morale,
                Roles = { (uint)(outfield ? Conf.EnPlayerPlaceType.St : Conf.EnPlayerPlaceType.Gk) },
                Attrs = { { (uint)Conf.AttrType.Save, 10 }, { (uint)Conf.AttrType.Speed, 10 } },
            }
        );
        Assert.Equal(offered, PageSPPlayerAward.IsCandidate(player, new(kind, value, 2)));
    }
}
