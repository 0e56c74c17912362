using SkiaSharp;

namespace Vantor.Engine.Tests.Ui;

public class PaintingTests : UiTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Sprite Square = new(100, 100, canvas => canvas.DrawColor(SKColors.White));

    [Fact]
    public void AlphaMultipliesDownwardsAndClipsCutChildren()
    {
        Show(new Widget(new Box(Red).Sized(300).Faded(0.5f)).Sized(100).Faded(0.5f).Clipped());
        Assert.InRange(PixelAt(0, 0).Red, 62, 66);
        Assert.Equal(SKColors.Black, PixelAt(60, 0));
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -40, 40)]
    [InlineData(FillMode.FromBottom, 40, -40)]
    [InlineData(FillMode.Clockwise, 30, 30)]
    [InlineData(FillMode.Anticlockwise, -30, 30)]
    public void AFilledPictureShowsOnlyItsShare(FillMode mode, float x, float y)
    {
        Show(
            new Picture(Square) { FillMode = mode, FillAmount = 0.25f }
                .Tint(Red)
                .At(0, 0)
        );
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black],
            new[] { PixelAt(x, y), PixelAt(-x, -y), PixelAt(-x / 4, -y / 4) }
        );
    }

    [Fact]
    public void WhatAnOpaquePageCoversIsNotDrawn()
    {
        int drawings = 0;
        Show(new Drawing(_ => drawings++));
        var page = Show(new Box(Red, 0, new Picture(Square).At(0, 0)));
        Assert.Equal(
            (SKColors.White, SKColors.Red, 0, true),
            (PixelAt(0, 0), PixelAt(200, 0), drawings, UiSystem.CoversScreen)
        );
        page.Offset = new(1, 0);
        Assert.False(UiSystem.CoversScreen);
        (page.Offset, Root.Alpha) = (default, 0.9f);
        Assert.False(UiSystem.CoversScreen);
    }

    [Fact]
    public void AThrowingPainterIsReportedAndTheRestIsDrawn()
    {
        Pilot.ExpectError("broken");
        Show(new Drawing(_ => throw new InvalidOperationException("broken")));
        Show(new Box(Red).Sized(50));
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
    }

    static SKColor PixelAt(float x, float y)
    {
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        UiSystem.Draw(canvas);
        var pixel = Screen.ToPixels(new(x, y));
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
