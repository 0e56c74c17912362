using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Triangles, clockwise as seen from outside. Make one with a <see cref="MeshBuilder"/> and share it freely.</summary>
public sealed class Mesh : GpuResource
{
    readonly MeshBuffers buffers = new();
    Bounds? bounds;

    public Mesh(Vertex[] vertices, int[] indices, string name = "") =>
        (Vertices, Indices, Name) = (vertices, indices, name);

    public string Name { get; }

    /// <summary>Call <see cref="MarkChanged"/> after editing them.</summary>
    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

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
