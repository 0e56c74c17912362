using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>
/// The joined meshes and pictures of figures that wear the same parts, a crowd's, shared by every <see cref="Rig"/>
/// given it: a figure that puts on a look that another has worn finds it joined, where each join allocated the mesh's
/// arrays in the frame that drew him. Any thread.
/// </summary>
public sealed class JoinShelf
{
    readonly List<(RigSkin.Piece[] Pieces, Mesh Mesh, Surface Surface)> kept = [];

    /// <summary>How many joins it keeps.</summary>
    public int Count
    {
        get
        {
            lock (kept)
                return kept.Count;
        }
    }

    /// <summary>
    /// Joins a figure that wears this mesh alone, as a part added with no surface of its own, and keeps it: for the
    /// looks of a crowd, ahead of the figures that will put them on. Any thread.
    /// </summary>
    public void JoinAhead(Mesh look)
    {
        List<RigSkin.Piece> pieces =
        [
            new(look, 0, Surface.Plain.Color * Color.White, null, Surface.Plain.TextureOffset),
        ];
        if (Find(pieces) is not null)
            return;
        var (mesh, surface) = RigSkin.Join(pieces);
        Keep(pieces, mesh, surface);
    }

    internal (Mesh Mesh, Surface Surface)? Find(List<RigSkin.Piece> pieces)
    {
        var wanted = CollectionsMarshal.AsSpan(pieces);
        lock (kept)
        {
            foreach (var (shelved, mesh, surface) in kept)
            {
                if (Alike(shelved, wanted))
                    return (mesh, surface);
            }
        }
        return null;
    }

    internal void Keep(List<RigSkin.Piece> pieces, Mesh mesh, Surface surface)
    {
        lock (kept)
        {
            if (Find(pieces) is null)
                kept.Add(([.. pieces], mesh, surface));
        }
    }

    static bool Alike(RigSkin.Piece[] shelved, ReadOnlySpan<RigSkin.Piece> wanted)
    {
        if (shelved.Length != wanted.Length)
            return false;
        for (int i = 0; i < shelved.Length; i++)
        {
            if (!shelved[i].IsLike(wanted[i]))
                return false;
        }
        return true;
    }
}
