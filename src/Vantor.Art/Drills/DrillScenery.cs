using Vantor.Art.Stadiums;
using static Vantor.Art.Palette;

namespace Vantor.Art.Drills;

/// <summary>
/// The training pitch of the drills and the props that they use, in the measures of the match: a figure stands
/// <see cref="FigureScale"/> times as tall as the plain model, and the goal that the shots aim at is at +z.
/// </summary>
public static class DrillScenery
{
    public const float FigureScale = 1.15f;
    public const float BallRadius = 0.3f;

    /// <summary>The line of the goal that the drills use.</summary>
    public const float GoalLine = Pitch.HalfLength;

    const float Fence = 8;

    /// <summary>The grass with its markings, both goals, and a fence with trees around.</summary>
    public static Node Ground()
    {
        var turf = new MeshBuilder();
        Pitch.Lay(turf, new(Pitch.HalfWidth + Fence, Pitch.HalfLength + Fence));
        var frames = new MeshBuilder();
        Goals.AddFrames(frames);
        Pitch.PlantCornerFlags(frames);
        AddFence(frames);
        var trees = new MeshBuilder();
        var random = new Random(7);
        for (int i = 0; i < 28; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            float along = -Pitch.HalfLength - 10 + (i / 2) * 7f;
            AddTree(trees, new(side * (Pitch.HalfWidth + Fence + 6 + random.NextSingle() * 8), 0, along), random);
        }
        for (int i = 0; i < 10; i++)
            AddTree(trees, new(-30 + i * 6.5f, 0, Pitch.HalfLength + Fence + 8 + random.NextSingle() * 6), random);
        var lawn = new MeshBuilder().Floor(new(0, -0.05f, 0), new(400, 400), Color.Hex("#7CC65C"));
        var ground = new Node("ground").Add(
            turf.ToNode(Surface.Ground),
            lawn.ToNode(new() { Order = 2 }),
            frames.ToNode(),
            Goals.Nets(),
            trees.ToNode()
        );
        foreach (var net in (ReadOnlySpan<float>)[0, 180])
            ground.Add(Goals.Solids().Placed(Vector3.UnitZ * (net == 0 ? Pitch.HalfLength : -Pitch.HalfLength), net));
        return ground;
    }

    /// <summary>A board whose picture rolls through eight rows of words-free adverts.</summary>
    public static MeshNode AdBoard(out Surface face)
    {
        face = Surface.Unlit(new Texture(64, 256, PaintAdverts) { Repeats = true });
        return new MeshBuilder()
            .Panel(new(0, 0.6f, 0), new(9, 1.2f), Color.White, uv: new(0, 0, 1, 1f / 8))
            .ToNode(face);
    }

    public static Mesh Cone { get; } =
        new(
            "drill cone",
            mesh =>
                mesh.Cylinder(default, 0.42f, 0.06f, Orange, 8)
                    .Cone(default, 0.3f, 0.9f, Orange, 8)
                    .Cylinder(new(0, 0.45f, 0), 0.2f, 0.12f, White, 8)
        );

    public static Mesh Pole { get; } =
        new("drill pole", mesh => mesh.Cone(default, 0.35f, 0.25f, White, 6).Cylinder(default, 0.08f, 2.4f, Gold, 6));

    public static Mesh Hurdle { get; } =
        new(
            "drill hurdle",
            mesh =>
                mesh.Box(new(0, 0.75f, 0), new(2.2f, 0.22f, 0.14f), Red)
                    .BothSides(side => side.Box(new(1.05f, 0, 0), new(0.12f, 0.8f, 0.12f), White))
                    .BothSides(side => side.Box(new(1.05f, 0, 0), new(0.14f, 0.06f, 0.7f), White))
        );

    /// <summary>A flat marker line across a lane, with a small flag on each side.</summary>
    public static Mesh LaneMark { get; } =
        new(
            "drill lane mark",
            mesh =>
                mesh.Box(default, new(3, 0.04f, 0.25f), White)
                    .BothSides(side =>
                        side.Cylinder(new(1.6f, 0, 0), 0.04f, 1.2f, White, 4)
                            .Prism(new(1.6f, 0.8f, 0), [new(0, 0), new(0.5f, 0.2f), new(0, 0.4f)], 0.03f, Gold)
                    )
        );

    /// <summary>A dummy of a defender, for a wall or a target.</summary>
    public static Mesh Dummy { get; } =
        new(
            "drill dummy",
            mesh =>
                mesh.Cylinder(default, 0.5f, 0.08f, Coal, 8)
                    .Capsule(new(0, 0.5f, 0), new(0, 1.6f, 0), 0.34f, Blue, 8)
                    .Sphere(new(0, 2.05f, 0), 0.26f, Cream, 8)
                    .Box(new(0, 1.3f, 0.3f), new(0.5f, 0.4f, 0.05f), White)
        );

    /// <summary>A hoop that hangs in a corner of the goal, to aim at.</summary>
    public static Mesh Target { get; } =
        new(
            "drill target",
            mesh =>
            {
                var ring = Outline.Circle(0.9f, 16);
                for (int i = 0; i < ring.Length; i++)
                {
                    var (a, b) = (ring[i], ring[(i + 1) % ring.Length]);
                    mesh.Rod(new(a.X, a.Y, 0), new(b.X, b.Y, 0), 0.08f, i % 2 == 0 ? Gold : Red, 4);
                }
                mesh.Sphere(default, 0.22f, Red, 6);
            }
        );

    /// <summary>A tyre on a rope, for a figure whose ball point is at the origin: the rope starts at his waist, and the tyre drags behind.</summary>
    public static Mesh Tyre { get; } =
        new(
            "drill tyre",
            mesh =>
                mesh.Torus(new(0, 0.3f, -3.9f), 0.62f, 0.26f, Coal, 12)
                    .Rod(new(0, 1.05f, -1.05f), new(0, 0.4f, -3.35f), 0.035f, Wood, 4)
        );

    /// <summary>A square ladder of agility rungs, along +z.</summary>
    public static Mesh Ladder { get; } =
        new(
            "drill ladder",
            mesh =>
            {
                for (int i = 0; i < 6; i++)
                {
                    using (mesh.At(new Vector3(0, 0, i * 1.2f)))
                        mesh.Ribbon(Outline.Rectangle(1.4f, 1.1f), 0.03f, 0.1f, Gold, loop: true);
                }
            }
        );

    static void AddFence(MeshBuilder mesh)
    {
        var (x, z) = (Pitch.HalfWidth + Fence, Pitch.HalfLength + Fence);
        Vector2[] corners = [new(-x, -z), new(x, -z), new(x, z), new(-x, z)];
        for (int i = 0; i < 4; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            var length = Vector2.Distance(from, to);
            for (float d = 0; d < length; d += 4)
            {
                var at = Vector2.Lerp(from, to, d / length);
                mesh.Cylinder(new(at.X, 0, at.Y), 0.07f, 2.2f, Slate, 4);
            }
            mesh.Rod(new(from.X, 2.1f, from.Y), new(to.X, 2.1f, to.Y), 0.05f, Slate, 4);
            mesh.Rod(new(from.X, 1.1f, from.Y), new(to.X, 1.1f, to.Y), 0.04f, Slate, 4);
        }
    }

    static void AddTree(MeshBuilder mesh, Vector3 at, Random random)
    {
        var leaves = Color.Hex("#2E9447").Lighter(random.NextSingle() * 0.15f);
        using var place = mesh.At(at, random.Next(360), 1 + random.NextSingle() * 0.5f);
        mesh.Cone(default, 0.8f, 5, Color.Hex("#7A5236"), 4)
            .Cone(new(0, 2, 0), 3.6f, 6, leaves, 6)
            .Cone(new(0, 5.5f, 0), 2.6f, 5, leaves.Lighter(0.08f), 6);
    }

    /// <summary>
    /// A board by the pitch that shows one of the numbers 1 to 100 from a 10 by 10 sheet, picked by the offset of
    /// <paramref name="face"/>: frame n at ((n − 1) mod 10 / 10, 1 − ⌊(n − 1) / 10⌋ / 10).
    /// </summary>
    public static MeshNode NumberBoard(out Surface face)
    {
        face = Surface.Unlit(new Texture(640, 640, PaintNumbers) { Repeats = true });
        return new MeshBuilder()
            .Panel(new(0, 1.5f, 0), new(1.4f, 1.4f), Color.White, uv: new(0, 0, 0.1f, 0.1f))
            .Box(new(0, 0, 0.05f), new(0.12f, 0.8f, 0.08f), White)
            .ToNode(face);
    }

    static void PaintNumbers(SkiaSharp.SKCanvas canvas)
    {
        const int Cell = 64;
        using var ground = new SkiaSharp.SKPaint { Color = Bright(2) };
        using var ink = new SkiaSharp.SKPaint { IsAntialias = true, Color = Light(0.95f) };
        canvas.DrawRect(0, 0, 10 * Cell, 10 * Cell, ground);
        for (int n = 1; n <= 100; n++)
        {
            // A row's offset of 1 − row / 10 wraps the first row round to the foot of the sheet.
            var (row, column) = Math.DivRem(n - 1, 10);
            int strip = row == 0 ? 9 : row - 1;
            string text = $"{n}";
            var font = Fonts.For(text, text.Length < 3 ? 40 : 30, FontWeight.Heavy);
            canvas.DrawText(
                text,
                (column + 0.5f) * Cell,
                (strip + 0.5f) * Cell + 14,
                SkiaSharp.SKTextAlign.Center,
                font,
                ink
            );
        }
    }

    static void PaintAdverts(SkiaSharp.SKCanvas canvas)
    {
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true };
        for (int row = 0; row < 8; row++)
        {
            paint.Color = Bright(row);
            canvas.DrawRect(0, row * 32, 64, 32, paint);
            paint.Color = Light(0.85f);
            canvas.DrawCircle(12, row * 32 + 16, 8, paint);
            canvas.DrawRect(26, row * 32 + 10, 30, 4, paint);
            canvas.DrawRect(26, row * 32 + 18, 22, 4, paint);
        }
    }
}
