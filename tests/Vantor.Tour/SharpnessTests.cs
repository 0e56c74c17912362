/*
 * Draws large text in two window sizes and reads a row of pixels across it, to show that it is not
 * a smaller picture scaled up.
 */
using SkiaSharp;
using Vantor.Engine.Ui;

namespace Vantor.Tour;

public class SharpnessTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TextIsDrawnAtTheScreensOwnResolution(int width, int height)
    {
        using var journey = new Journey($"sharpness-{width}");
        Screen.Resize(width, height);
        new Canvas(0, new Label("HIT 日出") { FontSize = 96 }.Centered()).Under(Stage.Persistent);
        journey.Shoot("text");

        using var picture = Frame.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        var line = Enumerable.Range(0, width).Select(x => pixels.GetPixel(x, height / 2 + 8).Green).ToList();
        var blurred = line.Select(green => green is > 30 and < 210).ToList();
        Assert.Contains(line, green => green >= 210);
        // A sharp edge leaves a lone mid-tone, as in 0, 120, 255; a stretched one leaves
        // neighbours, as in 0, 80, 160, 255, which make a pair. Two pairs are allowed.
        Assert.InRange(blurred.Zip(blurred.Skip(1)).Count(pair => pair.First && pair.Second), 0, 2);
    }
}
