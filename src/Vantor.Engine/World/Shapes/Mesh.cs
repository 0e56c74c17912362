using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Triangles, clockwise as seen from outside. Make one with a <see cref="MeshBuilder"/> and share it freely.</summary>
public sealed class Mesh : GpuResource
{
    readonly MeshBuffers buffers = new();
    readonly Lazy<(Vertex[] Vertices, int[] Indices)> data;
    Bounds? bounds;

    public Mesh(Vertex[] vertices, int[] indices, string name = "") => (data, Name) = (new((vertices, indices)), name);

    /// <summary>A mesh that is built when it is first needed.</summary>
    public Mesh(string name, Action<MeshBuilder> build)
    {
        Name = name;
        data = new(() =>
        {
            var builder = new MeshBuilder();
            build(builder);
            var built = builder.ToMesh();
            return (built.Vertices, built.Indices);
        });
    }

    public string Name { get; }

    /// <summary>Whether its triangles are there, made or given; asking for them makes them otherwise.</summary>
    public bool IsMade => data.IsValueCreated;

    /// <summary>Call <see cref="MarkChanged"/> after editing them.</summary>
    public Vertex[] Vertices => data.Value.Vertices;

    public int[] Indices => data.Value.Indices;

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => bounds ??= Measure();

    public override void MarkChanged()
    {
        bounds = null;
        base.MarkChanged();
    }

    internal void Draw(GL gl)
    {
        Prepare(gl);
        buffers.Draw(gl, Indices.Length);
    }

    private protected override void Upload(GL gl) => buffers.Fill(gl, Vertices, Indices, BufferUsageARB.StaticDraw);

    private protected override void Delete(GL gl) => buffers.Delete(gl);

    Bounds Measure()
    {
        var box = Bounds.Empty;
        foreach (ref var vertex in Vertices.AsSpan())
            box = box.Including(vertex.Position);
        return box;
    }
}
