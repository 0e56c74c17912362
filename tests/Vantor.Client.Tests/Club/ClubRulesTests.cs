/*
 * Checks rules of the club pages that are plain static functions, called directly with no page
 * opened and no message received: picture order, finance bars and totals, the board's mood and the
 * digits on the time wheels.
 */
namespace Vantor.Client.Tests.Club;

public class ClubRulesTests
{
    [Fact]
    public void PicturesAreOwnedFirstTheOneInUseFirstAmongThemThenById()
    {
        Conf.ItemDefine[] pictures = [.. new uint[] { 5, 3, 9, 1, 7 }.Select(id => new Conf.ItemDefine { Id = id })];
        var order = PageProfilePicture.Ordered(pictures, id => id is 3 or 7 or 9, inUse: 7);
        Assert.Equal([7u, 3u, 9u, 1u, 5u], order.Select(row => row.Id));
    }

    /// <summary>
    /// The larger sum gets the full 300 and the other its share: 250,000 of 1,000,000 gives 75. A
    /// share of 100 in 1,000,000 would be 0.03 and is raised to 30, as are both bars when nothing
    /// was earned or spent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, 30)]
    [InlineData(1_000_000, 250_000, 300, 75)]
    [InlineData(100, 1_000_000, 30, 300)]
    public void TheLongerBarIsFullAndNeitherIsShorterThanATenth(
        long income,
        long spending,
        float inWidth,
        float outWidth
    ) => Assert.Equal((inWidth, outWidth), PageFinanceInfo.Bars(income, spending));

    [Fact]
    public void TheBooksCountKindsZeroToFourAsIncomeFiveToSevenAsSpendingAndNothingElse() =>
        Assert.Equal(
            (300L, 40L),
            PageFinanceInfo.Totals(
                new Dictionary<int, long>
                {
                    [0] = 100,
                    [4] = 200,
                    [5] = 10,
                    [7] = 30,
                    [9] = 5000,
                }
            )
        );

    /// <summary>
    /// The place comes back as a template with {0} still to be filled in; rank 0 has a fixed text
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, "期待", "暂无")]
    [InlineData(1, "满意", "第{0}名")]
    [InlineData(4, "欣喜", "第{0}名")]
    [InlineData(5, "认可", "第{0}名")]
    [InlineData(8, "认可", "第{0}名")]
    [InlineData(9, "担忧", "第{0}名")]
    public void TheBoardsMoodFollowsTheLeaguePosition(int rank, string word, string shown)
    {
        var mood = PageDirectorateInfo.Mood(rank);
        Assert.Equal((shown, word), (mood.Rank, mood.Word));
    }

    [Theory]
    [InlineData(24, true, "00")]
    [InlineData(7, true, "07")]
    [InlineData(60, false, "00")]
    [InlineData(45, false, "45")]
    public void TheTimeWheelsShowTwoDigitsAndTheFullHourAsNought(int time, bool isHour, string shown) =>
        Assert.Equal(shown, ScrollTimeItem.TextOf(time, isHour));
}
