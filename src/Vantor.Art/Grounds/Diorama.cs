using static Vantor.Art.Grounds.Paints;

namespace Vantor.Art.Grounds;

/// <summary>
/// A piece of the grounds being modelled. As neither the camera nor the sun ever turns, shadows are painted on the
/// floor and the faces that look away are left out.
/// </summary>
sealed partial class Diorama(Color floor, float shadeHeight)
{
    public const float Storey = 3;

    // How far a shadow reaches for each metre of height.
    static readonly Vector2 SunSlant = new(-0.38f, 0.46f);
    static readonly Vector3 ViewDirection = Maths.Euler(SitePlan.ViewAngles).Rotate(Vector3.UnitZ);

    readonly MeshBuilder signs = new();
    Vector2 reach = new(float.MaxValue);

    public MeshBuilder Mesh { get; } = new();

    /// <summary>A building's own floor, with a kerb; shadows end at its edge.</summary>
    public static Diorama Yard(Vector2 size, Color floor)
    {
        var yard = new Diorama(floor, Layer.YardShade) { reach = size / 2 - new Vector2(0.3f) };
        yard.Mesh.Patch(Outline.Rounded(size.X, size.Y, 1, 2), Layer.Yard, floor)
            .Ribbon(Outline.Rounded(size.X, size.Y, 1, 2), Layer.Marking, 0.4f, floor.Lighter(0.45f), loop: true);
        return yard;
    }

    public Node ToNode(Surface? surface = null) =>
        new MeshNode(SeenSide(Mesh.ToMesh()), surface).Add(
            signs.TriangleCount > 0 ? signs.ToNode(Emblems.Surface) : null
        );

    /// <summary>The shadow of an upright box.</summary>
    public Diorama Shade(float x, float z, float width, float depth, float height)
    {
        var (corners, cast) = (Outline.Rectangle(width, depth), SunSlant * height);
        Vector2[] shape = [corners[0], corners[1], corners[2], corners[2] + cast, corners[3] + cast, corners[0] + cast];
        return Darken(shape.Select(corner => corner + new Vector2(x, z)));
    }

    /// <summary>The shadow of something round that hangs at a height.</summary>
    public Diorama Shade(float x, float z, float radius, float height) =>
        Darken(Outline.Circle(radius, 6, new Vector2(x, z) + SunSlant * height));

    /// <summary>Walls with a row of windows on each storey, standing on <paramref name="at"/>.</summary>
    public Diorama Walls(Vector3 at, float width, float depth, int storeys, Color wall, Color? glass = null)
    {
        Shade(at.X, at.Z, width, depth, at.Y + storeys * Storey);
        Mesh.Box(at, new(width, storeys * Storey, depth), wall);
        for (int storey = 0; storey < storeys; storey++)
        {
            var sill = at + new Vector3(0, storey * Storey + 1.7f, 0);
            Windows(sill - new Vector3(0, 0, depth / 2), width, 0, glass ?? Glass);
            Windows(sill - new Vector3(width / 2, 0, 0), depth, 90, glass ?? Glass);
        }
        return this;
    }

    /// <summary>A block with a flat roof inside a parapet.</summary>
    public Diorama Block(Vector3 at, float width, float depth, int storeys, Color wall, Color roof)
    {
        var top = at + new Vector3(0, storeys * Storey, 0);
        Walls(at, width, depth, storeys, wall);
        Mesh.Box(top, new(width + 0.6f, 0.6f, depth + 0.6f), roof, roof.Lighter(0.3f))
            .Floor(top + new Vector3(0, 0.62f, 0), new(width - 0.6f, depth - 0.6f), roof);
        return this;
    }

    /// <summary>A house under a pitched roof, hipped unless it has a gable.</summary>
    public Diorama House(Vector3 at, float width, float depth, int storeys, Color wall, Color roof, bool gabled = false)
    {
        var top = at + new Vector3(0, storeys * Storey, 0);
        Walls(at, width, depth, storeys, wall);
        Mesh.Box(top, new(width + 1.1f, 0.3f, depth + 1.1f), roof.Darker(0.15f))
            .Roof(
                top + new Vector3(0, 0.3f, 0),
                new(width + 1.1f, depth * 0.36f, depth + 1.1f),
                roof,
                gabled ? 0 : depth * 0.45f,
                gabled ? wall : roof.Lighter(0.1f)
            );
        return this;
    }

    /// <summary>A double door under a canopy, in a wall that faces -z.</summary>
    public Diorama Door(float x, float z, Color canopy)
    {
        Mesh.Box(new(x, 0, z - 0.1f), new(3.2f, 2.8f, 0.3f), Plaster)
            .Panel(new(x - 0.65f, 1.25f, z - 0.28f), new(1.15f, 2.4f), Palette.Navy)
            .Panel(new(x + 0.65f, 1.25f, z - 0.28f), new(1.15f, 2.4f), Palette.Navy)
            .Box(new(x, 2.8f, z - 0.7f), new(4, 0.35f, 1.6f), canopy, canopy.Lighter(0.15f));
        return this;
    }

    /// <summary>A striped awning that slopes from a wall towards -z.</summary>
    public Diorama Awning(Vector3 at, float width, Color color, float depth = 1.8f)
    {
        int stripes = (int)(width / 0.9f) | 1;
        float step = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var (back, paint) = (at + new Vector3(i * step - width / 2, 0, 0), i % 2 == 0 ? color : Plaster);
            var (front, across) = (back + new Vector3(0, -0.7f, -depth), new Vector3(step, 0, 0));
            Mesh.Quad(front, back, back + across, front + across, paint)
                .Panel(front + new Vector3(step / 2, -0.2f, 0), new(step, 0.4f), paint);
        }
        return this;
    }

    /// <summary>The building's emblem on a post, turned to the camera.</summary>
    public Diorama Sign(Facility facility, Vector3 foot, float size = 4, float post = 0.6f)
    {
        Post(foot, 0.14f, post + 0.3f, Palette.Slate);
        using (signs.At(foot + new Vector3(-0.15f, post, -0.15f), SitePlan.ViewAngles with { X = 25 }))
            signs.Panel(new(0, size / 2, 0), new(size), Color.White, uv: Emblems.Of(facility));
        return this;
    }

    public Diorama Post(Vector3 foot, float radius, float height, Color color)
    {
        Mesh.Box(foot, new(2 * radius, height, 2 * radius), color);
        return this;
    }

    public Diorama Flat(float x, float z, float width, float depth, Color color, float y = Layer.Marking)
    {
        Mesh.Floor(new(x, y, z), new(width, depth), color);
        return this;
    }

    static Mesh SeenSide(Mesh mesh)
    {
        // The view fans out by 18 degrees at its corners.
        const float Hidden = 0.34f;
        var vertices = mesh.Vertices;
        return new(vertices, [.. mesh.Indices.Chunk(3).Where(IsSeen).SelectMany(corners => corners)]);

        bool IsSeen(int[] corners)
        {
            var first = vertices[corners[0]].Position;
            var normal = Vector3.Cross(vertices[corners[1]].Position - first, vertices[corners[2]].Position - first);
            return Vector3.Dot(normal, ViewDirection) < Hidden * normal.Length();
        }
    }

    void Windows(Vector3 middle, float length, float yaw, Color glass)
    {
        int count = Math.Max(1, (int)(length / 2.3f));
        using var wall = Mesh.At(middle, yaw);
        for (int i = 0; i < count; i++)
        {
            float x = (i + 0.5f - count / 2f) * (length - 0.6f) / count;
            Mesh.Panel(new(x, -0.08f, -0.03f), new(1.6f, 1.75f), Paving.Darker(0.08f))
                .Panel(new(x, 0, -0.06f), new(1.35f, 1.4f), glass)
                .Triangle(
                    new(x - 0.67f, -0.3f, -0.08f),
                    new(x - 0.67f, 0.7f, -0.08f),
                    new(x + 0.3f, 0.7f, -0.08f),
                    glass.Lighter(0.35f)
                );
        }
    }

    Diorama Darken(IEnumerable<Vector2> shape)
    {
        var corners = shape.Select(corner => Vector2.Clamp(corner, -reach, reach)).Reverse();
        Mesh.Face([.. corners.Select(corner => new Vector3(corner.X, shadeHeight, corner.Y))], floor.Shaded());
        return this;
    }
}
