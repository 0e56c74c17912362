namespace Vantor.Engine.World;

/// <summary>
/// Builds a vertex-coloured mesh from solids and sheets. A solid stands on its <c>at</c> point, the middle of its
/// base; every call returns the builder.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    Matrix4x4 normalPlacement = Matrix4x4.Identity;
    bool mirrored;

    /// <summary>Round solids are shaded smoothly instead of in facets, which also takes fewer vertices.</summary>
    public bool Smooth { get; set; }

    /// <summary>How much darker the walls of boxes and extrusions are at their foot.</summary>
    public float FootShade { get; set; } = 0.1f;

    /// <summary>See <see cref="Vertex.Bone"/>.</summary>
    public int Bone { get; set; }

    /// <summary>See <see cref="Vertex.Slot"/>.</summary>
    public int Slot { get; set; }

    public int TriangleCount => indices.Count / 3;

    /// <summary>Moves, turns and scales all that is added until the result is disposed. Placements nest.</summary>
    public Placement At(Vector3 position, float yaw = 0, float scale = 1) =>
        At(position, new Vector3(0, yaw, 0), new Vector3(scale));

    /// <inheritdoc cref="At(Vector3, float, float)"/>
    public Placement At(Vector3 position, Vector3 angles, Vector3? scale = null) =>
        At(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Maths.Euler(angles))
                * Matrix4x4.CreateTranslation(position)
        );

    /// <inheritdoc cref="At(Vector3, float, float)"/>
    public Placement At(Matrix4x4 matrix)
    {
        var outer = new Placement(this, placement);
        Place(matrix * placement);
        return outer;
    }

    /// <summary>Adds a shape twice: as it is, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> add)
    {
        add(this);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            add(this);
        return this;
    }

    /// <summary>Copies a finished mesh in.</summary>
    public MeshBuilder Add(Mesh mesh, Color? tint = null)
    {
        int first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
            Corner(vertex.Position, vertex.Normal, vertex.Color * (tint ?? Color.White), vertex.Uv);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Join(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        return this;
    }

    /// <summary>Seen from the side where the corners run clockwise.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Face([a, b, c], color);

    /// <summary>Clockwise from the bottom left corner, which is also how a texture lies on it.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, UvRect? uv = null)
    {
        var (normal, area) = (NormalOf([a, b, c, d]), uv ?? UvRect.Whole);
        int first = Corner(a, normal, color, area.At(0, 0));
        Corner(b, normal, color, area.At(0, 1));
        Corner(c, normal, color, area.At(1, 1));
        Corner(d, normal, color, area.At(1, 0));
        return Fan(first, 4);
    }

    /// <summary>A flat convex face, seen from the side where the corners run clockwise.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color color)
    {
        var (first, normal) = (vertices.Count, NormalOf(corners));
        foreach (var corner in corners)
            Corner(corner, normal, color);
        return Fan(first, corners.Length);
    }

    /// <summary>
    /// A sheet through a grid of points, for shapes that the other calls lack. It is seen from the side where
    /// columns run to the right and rows upwards, and a texture lies on it the same way.
    /// </summary>
    public MeshBuilder Sheet(int columns, int rows, Func<int, int, Vector3> point, Color color, UvRect? uv = null)
    {
        var area = uv ?? UvRect.Whole;
        int stride = columns + 1;
        var points = new Vector3[stride * (rows + 1)];
        for (int i = 0; i < points.Length; i++)
            points[i] = point(i % stride, i / stride);
        var cells = Enumerable.Range(0, columns * rows).Select(cell => cell / columns * stride + cell % columns);
        int[][] faces = [.. cells.Select(i => new[] { i, i + stride, i + stride + 1, i + 1 })];
        AddFaces(points, faces, color, i => area.At(i % stride / (float)columns, i / stride / (float)rows));
        return this;
    }

    public Mesh ToMesh(string name = "") => new([.. vertices], [.. indices], name);

    /// <summary>A node that shows the mesh; lit and in its vertex colours unless a surface is given.</summary>
    public MeshNode ToNode(Surface? surface = null) => new(ToMesh(), surface);

    void AddFaces(Vector3[] points, int[][] faces, Color color, Func<int, Vector2> uv)
    {
        var normals = Array.ConvertAll(faces, face => NormalOf(Array.ConvertAll(face, i => points[i])));
        // Points that coincide, at a seam or a pole, share one normal.
        var sums = new Dictionary<Vector3, Vector3>();
        for (int f = 0; Smooth && f < faces.Length; f++)
        {
            foreach (var spot in faces[f].Select(Spot).Distinct())
                sums[spot] = sums.GetValueOrDefault(spot) + normals[f];
        }
        var shared = new Dictionary<int, int>();
        for (int f = 0; f < faces.Length; f++)
        {
            int[] corners = [.. faces[f].DistinctBy(Spot).Select(i => CornerOf(i, normals[f]))];
            for (int i = 2; i < corners.Length; i++)
                Join(corners[0], corners[i - 1], corners[i]);
        }

        Vector3 Spot(int i) => Vector3.Round(points[i] * 4096) + Vector3.Zero;

        int CornerOf(int i, Vector3 facet) =>
            !Smooth ? Corner(points[i], facet, color, uv(i))
            : shared.TryGetValue(i, out int known) ? known
            : shared[i] = Corner(points[i], sums[Spot(i)], color, uv(i));
    }

    static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum == default ? default : Vector3.Normalize(sum);
    }

    int Corner(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        var facing = Vector3.TransformNormal(normal, normalPlacement).Normalized();
        vertices.Add(
            new(Vector3.Transform(position, placement), facing, color, uv) { Bone = (ushort)Bone, Slot = (ushort)Slot }
        );
        return vertices.Count - 1;
    }

    void Join(int a, int b, int c) => indices.AddRange(mirrored ? [a, c, b] : [a, b, c]);

    MeshBuilder Fan(int first, int count)
    {
        for (int i = 2; i < count; i++)
            Join(first, first + i - 1, first + i);
        return this;
    }

    void Place(Matrix4x4 matrix)
    {
        placement = matrix;
        mirrored = matrix.GetDeterminant() < 0;
        normalPlacement = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
    }

    /// <summary>Ends a placement when it is disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}
