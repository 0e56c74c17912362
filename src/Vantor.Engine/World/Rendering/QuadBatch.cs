using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>The quads of one surface, gathered afresh for each view and drawn in one call.</summary>
sealed class QuadBatch
{
    static readonly MeshBuffers buffers = new();
    static readonly List<int> indices = [];

    // How many quads the order of corners that the card holds is long enough for: it is the same for every quad, so it
    // is sent again only when a batch has more.
    static int quadsHeld;

    readonly List<Vertex> vertices = [];

    /// <summary>The surface whose quads it held last.</summary>
    public Surface? Surface;

    /// <summary>Four for each quad.</summary>
    public int Corners => vertices.Count;

    public void Clear() => vertices.Clear();

    /// <summary>Makes room for this many more quads.</summary>
    public void Reserve(int quads) => vertices.EnsureCapacity(vertices.Count + 4 * quads);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color, UvRect uv)
    {
        var corner = new Vertex(default, Vector3.UnitY, color);
        var quad = Grow();
        (quad[0], quad[1], quad[2], quad[3]) = (corner, corner, corner, corner);
        (quad[0].Position, quad[0].Uv) = (center - right - up, uv.At(0, 0));
        (quad[1].Position, quad[1].Uv) = (center - right + up, uv.At(0, 1));
        (quad[2].Position, quad[2].Uv) = (center + right + up, uv.At(1, 1));
        (quad[3].Position, quad[3].Uv) = (center + right - up, uv.At(1, 0));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var quad = Grow();
        (quad[0], quad[1], quad[2], quad[3]) = (a, b, c, d);
    }

    // Four more corners, written in place: the crowd and the rain add hundreds of quads a frame.
    Span<Vertex> Grow()
    {
        int count = vertices.Count;
        CollectionsMarshal.SetCount(vertices, count + 4);
        return CollectionsMarshal.AsSpan(vertices).Slice(count, 4);
    }

    public void Draw(GL gl)
    {
        // As many as the batch has room for, so that they grow with its room and not quad by quad.
        indices.EnsureCapacity(vertices.Capacity / 4 * 6);
        // Each quad's six corners one by one: a list of them would be an array for every quad that is new.
        for (int first = indices.Count / 6 * 4; first < vertices.Count; first += 4)
        {
            indices.Add(first);
            indices.Add(first + 1);
            indices.Add(first + 2);
            indices.Add(first);
            indices.Add(first + 2);
            indices.Add(first + 3);
        }
        int quads = vertices.Count / 4;
        if (quads > quadsHeld)
        {
            buffers.Fill(
                gl,
                CollectionsMarshal.AsSpan(vertices),
                CollectionsMarshal.AsSpan(indices),
                BufferUsageARB.StreamDraw
            );
            quadsHeld = indices.Count / 6;
        }
        else
            buffers.FillVertices(gl, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
        buffers.Draw(gl, quads * 6, bound: true);
    }
}
