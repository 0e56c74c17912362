namespace Vantor.Engine.World;

public sealed partial class MeshBuilder
{
    /// <summary>It has no underside unless <paramref name="closed"/>.</summary>
    public MeshBuilder Box(Vector3 at, Vector3 size, Color color, Color? top = null, bool closed = false)
    {
        using (At(at))
            return Extrude(Outline.Rectangle(size.X, size.Z), 0, size.Y, color, top, closed);
    }

    /// <summary>A box with its upright and top edges cut off.</summary>
    public MeshBuilder BevelBox(Vector3 at, Vector3 size, float bevel, Color color, Color? top = null)
    {
        var wall = Outline.Rounded(size.X, size.Z, bevel, 1);
        var lid = Outline.Rounded(size.X - 2 * bevel, size.Z - 2 * bevel, bevel / 100, 1);
        using (At(at))
        {
            Walls(wall, 0, size.Y - bevel, color);
            Sheet(
                wall.Length,
                1,
                (i, up) => Lift((up == 0 ? wall : lid)[i % wall.Length], size.Y - bevel * (1 - up)),
                top ?? color
            );
            return Floor(new(0, size.Y, 0), new(size.X - 2 * bevel, size.Z - 2 * bevel), top ?? color);
        }
    }

    /// <summary>Raises an outline on the ground (x, z), which may be concave and run either way round.</summary>
    public MeshBuilder Extrude(
        IReadOnlyList<Vector2> outline,
        float y,
        float height,
        Color color,
        Color? top = null,
        bool closed = false
    )
    {
        Walls(Outline.Anticlockwise(outline), y, height, color);
        Patch(outline, y + height, top ?? color);
        if (closed)
        {
            using (At(Matrix4x4.CreateScale(1, -1, 1)))
                Patch(outline, -y, color);
        }
        return this;
    }

    /// <summary>An upright shape (x, y) given depth along z on both sides of <paramref name="at"/>: a gable, a ramp, a sign.</summary>
    public MeshBuilder Prism(Vector3 at, IReadOnlyList<Vector2> shape, float depth, Color color)
    {
        (float shade, FootShade) = (FootShade, 0);
        using (At(at, new Vector3(-90, 0, 0)))
            Extrude(shape, -depth / 2, depth, color, closed: true);
        FootShade = shade;
        return this;
    }

    /// <summary>A roof whose ridge runs along x; <paramref name="hip"/> shortens the ridge at each end, down to a pyramid.</summary>
    public MeshBuilder Roof(Vector3 at, Vector3 size, Color color, float hip = 0, Color? gable = null)
    {
        var (x, z, ridge) = (size.X / 2, size.Z / 2, MathF.Max(size.X / 2 - hip, 0));
        foreach (float yaw in (ReadOnlySpan<float>)[0, 180])
        {
            using var side = At(at, yaw);
            Quad(new(-x, 0, -z), new(-ridge, size.Y, 0), new(ridge, size.Y, 0), new(x, 0, -z), color);
            Triangle(new(x, 0, -z), new(ridge, size.Y, 0), new(x, 0, z), gable ?? color);
        }
        return this;
    }

    public MeshBuilder Cylinder(
        Vector3 at,
        float radius,
        float height,
        Color color,
        int sides = 10,
        float? topRadius = null,
        Color? top = null
    ) =>
        Lathe(at, [new(radius, 0), new(topRadius ?? radius, height)], color, sides)
            .Disc(at + new Vector3(0, height, 0), topRadius ?? radius, top ?? color, sides);

    public MeshBuilder Cone(Vector3 at, float radius, float height, Color color, int sides = 8) =>
        Lathe(at, [new(radius, 0), new(0, height)], color, sides);

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 8) =>
        Sphere(center, new Vector3(radius), color, sides);

    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int sides = 8)
    {
        using (At(center, default, radii))
            return Lathe(default, Outline.Arc(1, -90, 90, Math.Max(sides * 2 / 3, 2)), color, sides);
    }

    /// <summary>The upper half of a sphere.</summary>
    public MeshBuilder Dome(Vector3 at, Vector3 radii, Color color, int sides = 10)
    {
        using (At(at, default, radii))
            return Lathe(default, Outline.Arc(1, 0, 90, Math.Max(sides / 3, 2)), color, sides);
    }

    /// <summary>A rod with round ends between two points.</summary>
    public MeshBuilder Capsule(
        Vector3 from,
        Vector3 to,
        float radius,
        Color color,
        int sides = 8,
        float? endRadius = null
    )
    {
        int steps = Math.Max(sides / 4, 1);
        var far = Outline.Arc(endRadius ?? radius, 0, 90, steps, new(0, Vector3.Distance(from, to)));
        using (Along(from, to))
            return Lathe(default, [.. Outline.Arc(radius, -90, 0, steps), .. far], color, sides);
    }

    /// <summary>A post, rail, axle or wheel between two points; with 4 sides, a square beam.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6, float? endRadius = null)
    {
        using (Along(from, to))
        {
            Cylinder(default, radius, Vector3.Distance(from, to), color, sides, endRadius);
            using (At(Matrix4x4.CreateScale(1, -1, 1)))
                return Disc(default, radius, color, sides);
        }
    }

    /// <summary>A lying ring: a tyre, a hoop.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float thickness, Color color, int sides = 12) =>
        Lathe(center, Outline.Arc(thickness / 2, -180, 180, Math.Max(sides / 2, 3), new(radius, 0)), color, sides);

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the upright axis.</summary>
    public MeshBuilder Lathe(Vector3 at, IReadOnlyList<Vector2> profile, Color color, int sides = 10, UvRect? uv = null)
    {
        var ring = Outline.Circle(1, sides);
        return Sheet(
            sides,
            profile.Count - 1,
            (i, row) => at + Lift(ring[i % sides] * profile[row].X, profile[row].Y),
            color,
            uv
        );
    }

    /// <summary>
    /// Draws a profile of (distance to the right, height) points along a path on the ground: a kerb, a hedge, the
    /// tiers of a stand. List the profile from left to right over its top. To the right of an
    /// <see cref="Outline"/> is its outside.
    /// </summary>
    public MeshBuilder Sweep(
        IReadOnlyList<Vector2> path,
        IReadOnlyList<Vector2> profile,
        Color color,
        bool loop = false,
        UvRect? uv = null
    )
    {
        var right = Outline.Mitres(path, loop);
        int count = path.Count;
        return Sheet(loop ? count : count - 1, profile.Count - 1, Point, color, uv);

        Vector3 Point(int step, int row)
        {
            var section = profile[^(row + 1)];
            return Lift(path[step % count] + right[step % count] * section.X, section.Y);
        }
    }

    /// <summary>A flat strip along a path on the ground: a road, a pitch marking.</summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector2> path, float y, float width, Color color, bool loop = false) =>
        Sweep(path, [new(-width / 2, y), new(width / 2, y)], color, loop);

    /// <summary>A level rectangle, seen from above; the top of its texture is towards +z.</summary>
    public MeshBuilder Floor(Vector3 center, Vector2 size, Color color, UvRect? uv = null)
    {
        var (x, z) = (new Vector3(size.X / 2, 0, 0), new Vector3(0, 0, size.Y / 2));
        return Quad(center - x - z, center - x + z, center + x + z, center + x - z, color, uv);
    }

    /// <summary>Fills an outline on the ground (x, z).</summary>
    public MeshBuilder Patch(IReadOnlyList<Vector2> outline, float y, Color color)
    {
        var (corners, first) = (Outline.Anticlockwise(outline), vertices.Count);
        foreach (var corner in corners)
            Corner(Lift(corner, y), Vector3.UnitY, color);
        foreach (var (a, b, c) in Outline.Triangulate(corners))
            Join(first + a, first + c, first + b);
        return this;
    }

    public MeshBuilder Disc(Vector3 center, float radius, Color color, int sides = 16)
    {
        using (At(center))
            return radius > 0 ? Patch(Outline.Circle(radius, sides), 0, color) : this;
    }

    /// <summary>An upright rectangle seen from -z until it is turned: a window, a door, a sign.</summary>
    public MeshBuilder Panel(Vector3 center, Vector2 size, Color color, float yaw = 0, UvRect? uv = null)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        using (At(center, yaw))
            return Quad(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0), color, uv);
    }

    void Walls(IReadOnlyList<Vector2> outline, float y, float height, Color color)
    {
        var foot = color.Darker(FootShade);
        for (int i = 0; i < outline.Count; i++)
        {
            var (left, right) = (outline[i], outline[(i + 1) % outline.Count]);
            var normal = new Vector3(right.Y - left.Y, 0, left.X - right.X);
            int first = Corner(Lift(left, y), normal, foot);
            Corner(Lift(left, y + height), normal, color);
            Corner(Lift(right, y + height), normal, color);
            Corner(Lift(right, y), normal, foot);
            Fan(first, 4);
        }
    }

    // Puts the origin at one point with y running to the other.
    Placement Along(Vector3 from, Vector3 to) =>
        At(
            Matrix4x4.CreateFromQuaternion(Maths.Facing(to - from) * Maths.Euler(90, 0, 0))
                * Matrix4x4.CreateTranslation(from)
        );

    static Vector3 Lift(Vector2 ground, float y) => new(ground.X, y, ground.Y);
}
