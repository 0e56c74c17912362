/*
 * Checks that a tip's X is held within -240 to 110 and that its arrow takes the rest, itself held
 * within -45 to 110.
 */
namespace Vantor.Client.Tests.Ui;

public class ItemTipPlacementTests
{
    [Theory]
    [InlineData(-300f, -240f, -45f)]
    [InlineData(-260f, -240f, -20f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-240f, -240f, 0f)]
    [InlineData(150f, 110f, 40f)]
    [InlineData(300f, 110f, 110f)]
    public void ThePointerIsClampedAndTheArrowTakesTheOvershoot(float pointer, float x, float arrow)
    {
        // At 300 the rest is 190, cut to 110; Y passes through unchanged.
        var (point, shift) = PageGoodItemTip.Placement(new(pointer, 120));
        Assert.Equal((new Vector2(x, 120), arrow), (point, shift));
    }
}
