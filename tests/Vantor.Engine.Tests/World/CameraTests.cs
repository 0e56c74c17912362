namespace Vantor.Engine.Tests.World;

public sealed class CameraTests : WorldTest
{
    // Points ahead, behind, at the edges and far outside, through a turned camera, with and without a margin.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.12f)]
    [InlineData(true, 0.12f)]
    public void ManyPointsAtOnceAreSeenAsEachAlone(bool orthographic, float margin)
    {
        var camera = Show(new Camera { Orthographic = orthographic, HalfHeight = 8 }.Placed(new(3, 5, -20), yaw: 30));
        camera.LookAt(new(0, 0, 10));
        List<Vector3> points = [];
        for (float x = -40; x <= 40; x += 2.5f)
        for (float y = -30; y <= 30; y += 5)
        for (float z = -30; z <= 60; z += 7.5f)
            points.Add(new(x, y, z));
        var seen = new bool[points.Count];

        camera.Shows(points.ToArray(), seen, margin);

        for (int i = 0; i < points.Count; i++)
            Assert.True(camera.Shows(points[i], margin) == seen[i], $"{points[i]}");
        Assert.Contains(true, seen);
        Assert.Contains(false, seen);
    }
}
