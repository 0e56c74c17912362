namespace Vantor.Engine.World;

/// <summary>A piece of a <see cref="Rig"/> that can be swapped, repainted or hidden. The rig draws it.</summary>
public sealed class RigPart : MeshNode
{
    readonly Material[] materials;

    internal RigPart(Mesh? mesh, Material[] materials)
        : base(mesh, materials[0]) => this.materials = materials;

    /// <summary>The material of a <see cref="Vertex.Slot"/>; the first is <see cref="MeshNode.Material"/>.</summary>
    public Material MaterialAt(int slot) => slot > 0 && slot < materials.Length ? materials[slot] : Material;

    internal int Slots => materials.Length;

    protected override void OnShown() { }
}
