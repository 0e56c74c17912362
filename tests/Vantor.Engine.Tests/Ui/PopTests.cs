namespace Vantor.Engine.Tests.Ui;

public sealed class PopTests : UiTest
{
    // On a card 584 wide whose content stands 24 in from its edges, as a dialog's.
    [Theory]
    [InlineData(536, 1.045f)] // a button that spans it grows into half that room and no further
    [InlineData(100, 1.373f)] // a small one keeps the whole spring
    public void APopOvershootsNoFurtherThanHalfTheRoomThatItsPanelLeavesRoundIt(float width, float peak)
    {
        var button = new Widget().Sized(width, 60);
        var card = Show(new Column(new Widget().Height(200), button).Pad(24).Width(584).Skin(new(Color.White)));
        button.LocalScale = Vector3.Zero;
        button.PopIn(0.5f);
        float largest = 0;
        for (float time = 0; time < 0.6f; time += Pilot.FrameTime)
        {
            Pilot.Step();
            Assert.True(card.CanvasRect.Contains(button.CanvasRect), $"{button.CanvasRect} outside {card.CanvasRect}");
            largest = MathF.Max(largest, button.LocalScale.X);
        }
        Assert.Equal(peak, largest, 0.01f);
        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
