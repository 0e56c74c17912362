/*
 * Stages one scene of built meshes, a launched ball and an emitter, then takes a picture of it in
 * each shadow mode. The scene is set up once and not rebuilt between pictures, so only the shadow
 * setting and the time passed differ.
 */
namespace Vantor.Tour;

/// <summary>One small scene with the builder's solids, fog, particles and a trail, in each kind of shadow.</summary>
public class WorldSheet
{
    [Fact]
    public void Sampler()
    {
        using var journey = new Journey("world").Offline();
        var solids = new MeshBuilder()
            .Box(new(-3, 0, 6), new(4, 2.5f, 3), Theme.Text)
            .Roof(new(-3, 2.5f, 6), new(4.6f, 1.5f, 3.6f), Theme.Danger, gable: Theme.Text)
            .BevelBox(new(3, 0, 7), new(3, 5, 3), 0.3f, Theme.Info)
            .Cylinder(new(-3, 0, 0), 0.2f, 1, Theme.Reward)
            .Cone(new(-3, 1, 0), 1, 2.5f, Theme.Go)
            .Torus(new(2, 0.2f, -2), 0.8f, 0.4f, Theme.Special)
            .ToNode();
        var ground = new MeshBuilder()
            .Floor(default, new(400), Color.Hex("#6CC24A"))
            .Ribbon([new(0, -9), new(0, 3), new(9, 30)], 0.02f, 1.5f, Theme.Text)
            .ToNode(Surface.Ground);
        solids.CastsShadow = ground.ReceivesShadow = true;
        // The same 0.3 sizes the ball, lifts it above the ground at height 0 and sizes its body
        // below; change them together.
        var ball = Props.Football(0.3f).Placed(new(-3, 0.3f, -4)).Add(new Trail());
        var sparks = new Emitter
        {
            Rate = 150,
            Speed = (6, 8),
            Acceleration = Physics.Gravity,
            Colors = [Theme.Star, Theme.Danger],
            PlaysWhenShown = true,
        };
        // The solids stand about 23 units from the camera, inside the shadow distance of 40 and
        // before the fog starts at 30.
        var camera = new Camera
        {
            Position = new(0, 7, -16),
            Angles = new(14, 0, 0),
            ShadowDistance = 40,
            Sky = Sky.Day with { FogStart = 30, FogEnd = 150 },
        };
        Stage.Current.Add(camera, new Sun(), ground, solids, ball, sparks.Placed(new(3, 5, 7)));
        ball.Attach(new BallBody(0.3f)).Launch(new(4, 7, 0));
        foreach (var shadows in Enum.GetValues<ShadowMode>())
        {
            // The setting is static, so it reaches the sun already on stage.
            Sun.Shadows = shadows;
            journey.Wait(0.5f);
            journey.Shoot($"shadows-{shadows}");
        }
    }
}
