/*
 * Pins the icon scale on both sides of the item id limits: 100 gives 1 but 101 gives 0.7, and
 * 27000 gives 0.7 but 27001 gives 1.3.
 */
namespace Vantor.Client.Tests.Ui;

public class RewardTileTests
{
    [Theory]
    [InlineData(1u, 1f)]
    [InlineData(11u, 0.7f)]
    [InlineData(17u, 0.7f)]
    [InlineData(100u, 1f)]
    [InlineData(101u, 0.7f)]
    [InlineData(27000u, 0.7f)]
    [InlineData(27001u, 1.3f)]
    [InlineData(27999u, 1.3f)]
    [InlineData(50000u, 0.33f)]
    [InlineData(59999u, 0.33f)]
    [InlineData(60000u, 0.7f)]
    public void TheIconIsScaledByTheItem(uint itemId, float scale) =>
        Assert.Equal(scale, SignInAwardItem.IconScale(itemId));
}
