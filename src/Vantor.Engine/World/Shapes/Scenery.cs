namespace Vantor.Engine.World;

/// <summary>Turns many things that never move into few draw calls.</summary>
public static class Scenery
{
    /// <summary>
    /// Replaces the active plain meshes under <paramref name="root"/> by one for each surface and each square of
    /// ground, so that what is out of view is still skipped. The nodes stay, with their components and volumes.
    /// </summary>
    public static T Merged<T>(this T root, float squareSize = 60)
        where T : Node
    {
        Matrix4x4.Invert(root.WorldMatrix, out var toRoot);
        var groups = ActiveMeshes(root)
            .GroupBy(node => (node.Surface, node.Layer, node.CastsShadow, node.ReceivesShadow, Square(node)))
            .ToList();
        foreach (var group in groups)
        {
            var builder = new MeshBuilder();
            foreach (var node in group)
            {
                using (builder.At(node.WorldMatrix * toRoot))
                    builder.Add(node.Mesh!, node.Tint);
                node.Mesh = null;
            }
            var merged = builder.ToNode().Named("merged").Under(root);
            (merged.Surface, merged.Layer, merged.CastsShadow, merged.ReceivesShadow, _) = group.Key;
        }
        return root;

        Vector3 Square(MeshNode node) => Vector3.Round(node.Bounds.Center.Flat() / squareSize) + Vector3.Zero;
    }

    /// <summary>The box, in the world, around all that the subtree can show.</summary>
    public static Bounds VisualBounds(this Node root) =>
        root.GetBelow<Visual>().Aggregate(Bounds.Empty, (box, visual) => box.Including(visual.Bounds));

    static IEnumerable<MeshNode> ActiveMeshes(Node node)
    {
        var below = node.Children.Where(child => child.Active).SelectMany(ActiveMeshes);
        return node is MeshNode { Mesh: not null, Visible: true, FacesCamera: false } mesh and not RigPart
            ? below.Prepend(mesh)
            : below;
    }
}
