/*
 * Builds one crowded match scene and measures it, then changes one thing at a time and records the
 * median of 100 drawn frames for each. The order matters: the scene must be built first, the plain
 * figures come before any setting is touched, and each setting is put back before the next is
 * tried. The bushes go in last because nothing takes them out again.
 */
using Vantor.Client.Core;
using Vantor.Client.Ui;

namespace Vantor.Benchmarks;

/// <summary>22 animated figures and a crowd of 2,000, all in view, and what each choice of quality adds to them.</summary>
static class WorldBenchmarks
{
    const int Spectators = 2000;
    const int SeatsInARow = 80;

    [Benchmark("figures")]
    static void Figures(Report report)
    {
        BuildMatch();
        report.AddFrames();
        report.Add("triangles", WorldRenderer.Triangles);
        report.Add("draw_calls", WorldRenderer.DrawCalls);
        foreach (var smoothing in Enum.GetValues<EdgeSmoothing>())
        {
            WorldRenderer.Smoothing = smoothing;
            report.Add($"edges_{smoothing}_ms".ToLowerInvariant(), Report.Median(100, DrawFrame));
        }
        // Without this, the shadow figures would be taken under whichever smoothing the loop tried
        // last.
        WorldRenderer.Smoothing = null;
        foreach (int quality in new[] { 1, 2 })
        {
            GameSetup.ShadowQuality = quality;
            report.Add($"shadow_quality_{quality}_ms", Report.Median(100, DrawFrame));
        }
        // Scenery is timed at shadow quality 0, so its cost does not include the quality 2 left by
        // the loop.
        GameSetup.ShadowQuality = 0;
        Stage.Current.Add(Bushes());
        report.Add("with_scenery_ms", Report.Median(100, DrawFrame));
        report.Add("with_scenery_triangles", WorldRenderer.Triangles);
    }

    static Node Bushes()
    {
        var bush = new MeshBuilder().Sphere(default, 0.4f, Color.Hex("#2E8B4A")).ToMesh();
        // Integer division makes 22 rows of 20: bush 439 stands at x = 19 - 10 = 9 and z = 21 * 2
        // = 42.
        return new Node()
            .Add(Enumerable.Range(0, 440).Select(i => new MeshNode(bush).Placed(new(i % 20 - 10, 0.3f, i / 20 * 2))))
            .Merged();
    }

    static void DrawFrame()
    {
        Runtime.Step(1 / 60f, Frame.Draw);
        // Waits until the driver has carried out the drawing; otherwise the time would cover
        // little more than handing over the commands.
        Gpu.Gl.Finish();
    }

    static void BuildMatch()
    {
        GlobalObject.Create(type =>
            type.Namespace == typeof(GlobalObject).Namespace
            || type == typeof(AvatarManager)
            || type == typeof(NPCPrefabManager)
        );
        GameSetup.Load();
        var scene = Stage.Current;
        var camera = new Camera
        {
            Position = new(0, 24, -42),
            Angles = new(21, 0, 0),
            FieldOfView = 50,
            Near = 2,
        }.Under(scene);
        scene.Add(new Sun(), Ground());
        (NPCPrefabManager.Instance.NPCCamera, NPCPrefabManager.Instance.isValidNPCCamera) = (camera, true);
        for (int i = 0; i < Spectators; i++)
        {
            // Both divisions are whole, so a row shares one height and depth. Spectator 1999 sits
            // in row 24, at x = (79 - 40) * 0.6 = 23.4, y = 1 + 24 * 0.95 = 23.8 and z = 72.
            var seat = new Vector3(
                (i % SeatsInARow - SeatsInARow / 2) * 0.6f,
                1 + i / SeatsInARow * 0.95f,
                48 + i / SeatsInARow
            );
            NPCPrefabManager.Instance.GetNPCPrefabRandom()().Node.Placed(seat, 180).Under(scene);
        }
        string[] clips = ["run", "run", "walk", "idle", "backward", "win_normal", "run"];
        for (int i = 0; i < 22; i++)
        {
            var body = Layouts.Create<PlayerBody>();
            // Four columns that widen with the index, as 6f keeps the fraction: figure 0 stands at
            // x = -1.5 * 4.5 = -6.75, figure 21 at x = -0.5 * 8 = -4 and z = 32.
            var actor = new Node()
                .Placed(new((i % 4 - 1.5f) * (4.5f + i / 6f), 0, i * 2 - 10), i * 75)
                .Add(body)
                .Under(scene);
            ShadowController.ForFigure(actor, body.Rig);
            body.DrawCloth(i / 2 % 2);
            body.DrawFace(i);
            body.DrawHair(i % 12, i % 5);
            body.DrawSkin(i % 5);
            body.DrawNum((uint)i + 1);
            body.PlayBodyAnimation(clips[i % clips.Length]);
        }
    }

    static MeshNode Ground()
    {
        var ground = new MeshBuilder();
        for (int stripe = 0; stripe < 16; stripe++)
            ground.Floor(new(0, 0, stripe * 5 - 30), new(80, 5), Color.Hex(stripe % 2 == 0 ? "#46B455" : "#3CA84C"));
        ground.Ribbon(Outline.Circle(7, 32), 0.02f, 0.2f, Color.White, loop: true);
        ground.Sweep([new(40, 47.5f), new(-40, 47.5f)], [new(0, 0), new(0, 1), new(26, 25.5f)], Color.Hex("#22365F"));
        var node = ground.ToNode(Surface.Ground);
        node.ReceivesShadow = true;
        return node;
    }
}
