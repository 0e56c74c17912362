namespace Vantor.Client.Tips;

/// <summary>Measures models and gives them boxes to be picked by.</summary>
public static class MeshTool
{
    /// <summary>The box around everything that is drawn under a node; a point at the origin if nothing is.</summary>
    public static Bounds ClacBounds(Node obj) =>
        obj.GetBelow<Visual>().Aggregate(Bounds.Empty, (all, visual) => all.Including(visual.Bounds))
            is { IsEmpty: false } bounds
            ? bounds
            : default;

    /// <summary>Fits the node's box volume, added if need be, to its model.</summary>
    public static Bounds SpownCollider(Node target)
    {
        var (position, rotation) = (target.Position, target.Rotation);
        (target.Position, target.Rotation) = (default, Quaternion.Identity);
        var bounds = ClacBounds(target);
        (target.Position, target.Rotation) = (position, rotation);
        Fit(target, bounds.Center, bounds.Size);
        return bounds;
    }

    public static Bounds CopyBoxCollider(Node target, BoxVolume collider) =>
        Fit(target, collider.Center, collider.Size).Bounds;

    static BoxVolume Fit(Node target, Vector3 center, Vector3 size)
    {
        var box = target.Get<BoxVolume>() ?? target.Attach(new BoxVolume(size));
        (box.Center, box.Size) = (center, size);
        return box;
    }
}
