namespace Vantor.Engine.World;

/// <summary>What a camera sees behind everything, and the haze and all-round light that come with it.</summary>
public sealed record Sky(Color Zenith, Color Horizon)
{
    public static readonly Sky Day = new(Color.Hex("#4FA8F5"), Color.Hex("#CDEBFF"));

    public static readonly Sky Night = new(Color.Hex("#0B1426"), Color.Hex("#2E4777"));

    /// <summary>Nothing behind: for a camera that draws into a texture.</summary>
    public static readonly Sky Clear = Flat(Color.Clear);

    /// <summary>The light on faces that look up, the sun apart.</summary>
    public Color UpperLight { get; init; } = new(0.64f, 0.65f, 0.68f);

    /// <summary>The light on faces that look down.</summary>
    public Color LowerLight { get; init; } = new(0.60f, 0.59f, 0.62f);

    /// <summary>Added where a lit surface turns away from the camera, to lift a dark figure off a dark page.</summary>
    public Color RimLight { get; init; } = Color.Black;

    /// <summary>From this distance to <see cref="FogEnd"/> things fade into the horizon's colour.</summary>
    public float FogStart { get; init; } = 1e6f;

    public float FogEnd { get; init; } = 2e6f;

    public static Sky Flat(Color color) => new(color, color);

    /// <summary>The upper half of a unit sphere, seen from inside.</summary>
    internal Mesh Dome()
    {
        const float Rise = 0.4f;
        var mesh = new MeshBuilder().Lathe(default, [new(0, 1), new(1, Rise), new(1, 0)], Zenith, 16).ToMesh();
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.Color = vertex.Position.Y < Rise / 2 ? Horizon : Zenith;
        return mesh;
    }
}
