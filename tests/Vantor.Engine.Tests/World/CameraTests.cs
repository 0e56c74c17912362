namespace Vantor.Engine.Tests.World;

public sealed class CameraTests : WorldTest
{
    // Points ahead, behind, at the edges and far outside, through a turned camera, with and without a margin; every
    // one of them, or every third, whose neighbours are left as they were.
    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.12f, 1)]
    [InlineData(true, 0.12f, 1)]
    [InlineData(false, 0.12f, 3)]
    [InlineData(true, 0.12f, 3)]
    public void ManyPointsAtOnceAreSeenAsEachAlone(bool orthographic, float margin, int step)
    {
        var camera = Show(new Camera { Orthographic = orthographic, HalfHeight = 8 }.Placed(new(3, 5, -20), yaw: 30));
        camera.LookAt(new(0, 0, 10));
        List<Vector3> points = [];
        for (float x = -40; x <= 40; x += 2.5f)
        for (float y = -30; y <= 30; y += 5)
        for (float z = -30; z <= 60; z += 7.5f)
            points.Add(new(x, y, z));
        var alone = points.Select(point => camera.Shows(point, margin)).ToArray();
        var seen = alone.Select(answer => !answer).ToArray();

        camera.Shows(points.ToArray(), seen, margin, step);

        for (int i = 0; i < points.Count; i++)
            Assert.True(seen[i] == (i % step == 0 ? alone[i] : !alone[i]), $"{points[i]}");
        Assert.Contains(true, alone);
        Assert.Contains(false, alone);
    }

    // The kept view follows every change of the lens, as a camera made afresh with it sees.
    [Theory]
    [InlineData(false, 30f, 8f)]
    [InlineData(true, 60f, 3f)]
    [InlineData(true, 60f, 60f)]
    public void TheViewFollowsTheLens(bool orthographic, float fieldOfView, float halfHeight)
    {
        var camera = Show(new Camera().Placed(new(3, 5, -20), yaw: 30));
        _ = camera.ViewProjection;
        (camera.Orthographic, camera.FieldOfView, camera.HalfHeight) = (orthographic, fieldOfView, halfHeight);
        var fresh = Show(
            new Camera
            {
                Orthographic = orthographic,
                FieldOfView = fieldOfView,
                HalfHeight = halfHeight,
            }.Placed(new(3, 5, -20), yaw: 30)
        );

        Assert.Equal(fresh.ViewProjection, camera.ViewProjection);
    }

    // A label that hangs in a world the main camera does not look into is not projected as that camera moves, and is
    // placed once it looks in.
    [Fact]
    public void A_label_in_another_world_than_the_main_cameras_is_placed_only_once_that_camera_looks_into_it()
    {
        var camera = Show(new Camera { Sky = Sky.Flat(Color.White) }.Placed(new(0, 2, -10)));
        var studio = Show(new Studio());
        var sign = new FloatingCanvas(children: new Label("Gym")).Under(new Node().Placed(new(0, 0, 5)).Under(studio));
        Run(0.01f);
        int projections = Camera.Projections;

        for (int i = 0; i < 10; i++)
        {
            camera.Position += new Vector3(0.1f, 0, 0);
            Run(0.01f);
        }
        Assert.Equal(projections, Camera.Projections);
        Assert.DoesNotContain(sign, UiSystem.DrawnFloatingCanvases());

        camera.SetParent(studio);
        Run(0.01f);
        Assert.Contains(sign, UiSystem.DrawnFloatingCanvases());
    }
}
