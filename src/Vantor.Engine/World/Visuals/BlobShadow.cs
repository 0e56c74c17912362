namespace Vantor.Engine.World;

/// <summary>A soft dark spot on the ground under the node. All of them together take one draw call.</summary>
public sealed class BlobShadow(float radius = 0.6f) : Visual
{
    static readonly Surface Ink = new()
    {
        Texture = Texture.RoundDot,
        Cover = Cover.Transparent,
        IsLit = false,
        IsDecal = true,
        Order = -1,
    };

    public float Radius { get; set; } = radius;

    public float Opacity { get; set; } = 0.3f;

    /// <summary>The spot lies under this node, at the shadow's own height.</summary>
    public Node? Follows { get; set; }

    public override Bounds Bounds => new Bounds(Center, Center).Grown(Reach);

    Vector3 Center =>
        Follows is null ? WorldMatrix.Translation : Follows.WorldMatrix.Translation with { Y = WorldMatrix.M42 };

    float Reach => Radius * Vector3.TransformNormal(Vector3.UnitX, WorldMatrix).Length();

    internal override void Submit(DrawList list) =>
        list.Quads(this, Ink)
            .Add(Center, Vector3.UnitX * Reach, Vector3.UnitZ * Reach, Color.Black.WithAlpha(Opacity), UvRect.Whole);
}
