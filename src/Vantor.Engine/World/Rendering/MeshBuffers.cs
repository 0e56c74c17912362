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
        if (array == 0)
            Create(gl);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Draw(GL gl, int indexCount)
    {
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

    void Create(GL gl)
    {
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, nameof(Vertex.Position), 3, GLEnum.Float);
        Describe(1, nameof(Vertex.Normal), 3, GLEnum.Float);
        Describe(2, nameof(Vertex.Uv), 2, GLEnum.Float);
        Describe(3, nameof(Vertex.Rgba), 4, GLEnum.UnsignedByte);
        Describe(4, nameof(Vertex.Bone), 1, GLEnum.UnsignedShort);

        void Describe(uint location, string member, int count, GLEnum type)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location,
                count,
                type,
                type == GLEnum.UnsignedByte,
                (uint)sizeof(Vertex),
                (void*)Marshal.OffsetOf<Vertex>(member)
            );
        }
    }
}
