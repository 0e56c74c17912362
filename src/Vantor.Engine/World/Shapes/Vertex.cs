using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;

    /// <summary>From (0, 0) at the texture's bottom left to (1, 1) at its top right.</summary>
    public Vector2 Uv = uv;
    internal uint Rgba = Pack(color);

    /// <summary>In a <see cref="Rig"/>, the bone that carries the corner.</summary>
    public ushort Bone;

    /// <summary>In a <see cref="RigPart"/>, which of its surfaces paints the corner.</summary>
    public ushort Slot;

    public Color Color
    {
        readonly get => Color.Bytes((byte)Rgba, (byte)(Rgba >> 8), (byte)(Rgba >> 16), (byte)(Rgba >> 24));
        set => Rgba = Pack(value);
    }

    static uint Pack(Color color)
    {
        var bytes = Vector4.ClampNative(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
