namespace Vantor.Engine.World;

/// <summary>A piece of a <see cref="Rig"/> that can be swapped, repainted or hidden. The rig draws it.</summary>
public sealed class RigPart : MeshNode
{
    readonly Surface[] surfaces;
    readonly uint[] seenPaint;
    uint? seenChanges;

    internal RigPart(Mesh? mesh, Surface[] surfaces)
        : base(mesh, surfaces[0]) => (this.surfaces, seenPaint) = (surfaces, new uint[surfaces.Length]);

    /// <summary>The surface of a <see cref="Vertex.Slot"/>; the first is <see cref="MeshNode.Surface"/>.</summary>
    public Surface SurfaceAt(int slot) => slot > 0 && slot < surfaces.Length ? surfaces[slot] : Surface;

    internal int Slots => surfaces.Length;

    /// <summary>
    /// Goes up whenever the part is set to look otherwise: shown or hidden, or given another mesh, surface or tint.
    /// What its surfaces are painted with keeps a count of its own.
    /// </summary>
    internal uint Changes { get; private set; }

    /// <summary>Goes up whenever any part's <see cref="Changes"/> does.</summary>
    internal static uint AnyChanges { get; private set; }

    /// <summary>Whether it looks otherwise than when this was last asked, its surfaces' paint included.</summary>
    internal bool LooksChanged()
    {
        bool changed = seenChanges != Changes;
        seenChanges = Changes;
        for (int slot = 0; slot < surfaces.Length; slot++)
        {
            // A surface put in place of another raises the part's own count.
            uint painted = SurfaceAt(slot).Changes;
            changed |= seenPaint[slot] != painted;
            seenPaint[slot] = painted;
        }
        return changed;
    }

    private protected override void OnLooksChanged() => Changed();

    protected override void OnShown() => Changed();

    protected override void OnHidden()
    {
        base.OnHidden();
        Changed();
    }

    void Changed() => (Changes, AnyChanges) = (Changes + 1, AnyChanges + 1);
}
