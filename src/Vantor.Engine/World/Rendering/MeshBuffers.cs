using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Vertices and indices on the graphics card.</summary>
sealed unsafe class MeshBuffers
{
    uint array;
    uint vertexBuffer;
    uint indexBuffer;

    public void Fill(GL gl, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        FillVertices(gl, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Gives it other vertices, keeping its indices, and leaves it bound for <see cref="Draw"/>.</summary>
    public void FillVertices(GL gl, ReadOnlySpan<Vertex> vertices, BufferUsageARB usage)
    {
        if (array == 0)
            Create(gl);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    /// <param name="bound">Whether it is bound already, as a fill leaves it.</param>
    public void Draw(GL gl, int indexCount, bool bound = false)
    {
        if (!bound)
            gl.BindVertexArray(array);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);
        WorldRenderer.CountDraw(indexCount / 3);
    }

    public void Delete(GL gl)
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        array = 0;
    }

    // Where each attribute lies in a vertex, by its location, read once: the reading goes through reflection, which
    // allocated in the frame of each mesh that came back to the card from a shelf.
    static readonly nint[] Offsets =
    [
        .. (
            (string[])
                [
                    nameof(Vertex.Position),
                    nameof(Vertex.Normal),
                    nameof(Vertex.Uv),
                    nameof(Vertex.Rgba),
                    nameof(Vertex.Bone),
                ]
        ).Select(Marshal.OffsetOf<Vertex>),
    ];

    void Create(GL gl)
    {
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, 3, GLEnum.Float);
        Describe(1, 3, GLEnum.Float);
        Describe(2, 2, GLEnum.Float);
        Describe(3, 4, GLEnum.UnsignedByte);
        Describe(4, 1, GLEnum.UnsignedShort);

        void Describe(uint location, int count, GLEnum type)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location,
                count,
                type,
                type == GLEnum.UnsignedByte,
                (uint)sizeof(Vertex),
                (void*)Offsets[location]
            );
        }
    }
}
