/*
 * Renders a stadium and a red sphere in the keeper's place off screen, then reads pixels to see
 * that the net is drawn over him. Each test starts from a reset runtime with a sized screen and an
 * open offscreen GPU, which Dispose releases.
 */
using SkiaSharp;
using Vantor.Art.Stadiums;

namespace Vantor.Client.Tests.Match;

public sealed class GoalNetTests : IDisposable
{
    static readonly Color Keeper = new(1, 0, 0);

    public GoalNetTests()
    {
        Runtime.Reset();
        Screen.Resize(540, 960);
        Gpu.OpenOffscreen();
    }

    public void Dispose() => Gpu.Release();

    [Fact]
    public void AKeeperSeenThroughTheRoofOfTheNetHasItsCordsOverHim()
    {
        // The match camera behind the near goal, as it is when the ball is at the keeper's feet.
        var camera = new Camera { Position = new(0, 16.5f, -46.1f), FieldOfView = 55 }.Under(Stage.Current);
        camera.LookAt(new(0, 0, -33));
        new StadiumModel(StadiumDesign.All[0], hasCrowd: false).Under(Stage.Current);
        var keeper = new Vector3(0, 1.2f, -37.3f);
        new MeshBuilder().Sphere(keeper, 0.9f, Keeper).ToNode().Under(Stage.Current);

        using var frame = Frame.Capture();
        using var bitmap = SKBitmap.FromImage(frame);
        var middle = Screen.ToPixels(camera.ToCanvas(keeper));
        var column = Enumerable
            .Range(-20, 41)
            .Select(offset => bitmap.GetPixel((int)middle.X, (int)middle.Y + offset))
            .ToList();
        // The 41 pixels down through the sphere's middle must hold both its bare red and a red
        // lightened by a cord, so the net neither hides him nor vanishes behind him.
        Assert.Contains(column, pixel => pixel is { Red: > 200, Green: < 40 });
        Assert.Contains(column, pixel => pixel is { Red: > 200, Green: > 120 });
    }
}
