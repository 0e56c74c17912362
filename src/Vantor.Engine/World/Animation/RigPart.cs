namespace Vantor.Engine.World;

/// <summary>A piece of a <see cref="Rig"/> that can be swapped, repainted or hidden. The rig draws it.</summary>
public sealed class RigPart : MeshNode
{
    readonly Surface[] surfaces;

    internal RigPart(Mesh? mesh, Surface[] surfaces)
        : base(mesh, surfaces[0]) => this.surfaces = surfaces;

    /// <summary>The surface of a <see cref="Vertex.Slot"/>; the first is <see cref="MeshNode.Surface"/>.</summary>
    public Surface SurfaceAt(int slot) => slot > 0 && slot < surfaces.Length ? surfaces[slot] : Surface;

    internal int Slots => surfaces.Length;

    protected override void OnShown() { }
}
