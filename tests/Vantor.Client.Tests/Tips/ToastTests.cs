namespace Vantor.Client.Tests.Tips;

public class ToastTests : ManagerTest
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.25f)]
    public void ToastsStackNewestLowestWhateverTheFrameLength(float frame)
    {
        FlyMsgManager.Instance.PlayFlyMsg("first", 2);
        Play(0.5f, frame);
        FlyMsgManager.Instance.PlayFlyMsg("second", 2);
        FlyMsgManager.Instance.PlayFlyMsg("third", 2);
        Play(0.5f, frame);

        var toasts = FlyMsgManager.Instance.Toasts;
        float[] heights = [.. toasts.Select(toast => toast.GetHeight())];
        Assert.All(heights, height => Assert.True(height > 0));
        Assert.Equal([heights[1] + heights[2], heights[2], 0], toasts.Select(toast => toast.Widget.Offset.Y));
    }
}
