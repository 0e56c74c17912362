namespace Vantor.Engine.World;

/// <summary>Shows a mesh, at one draw call.</summary>
public class MeshNode(Mesh? mesh = null, Surface? surface = null) : Visual
{
    public Mesh? Mesh
    {
        get;
        set => SetLooks(ref field, value);
    } = mesh;

    public Surface Surface
    {
        get;
        set => SetLooks(ref field, value);
    } = surface ?? Surface.Plain;

    /// <summary>Multiplies the surface's colour for this node alone.</summary>
    public Color Tint
    {
        get;
        set => SetLooks(ref field, value);
    } = Color.White;

    /// <summary>Drawn as if turned like the camera, so that a <see cref="MeshBuilder.Panel"/> always faces it.</summary>
    public bool FacesCamera { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var box = Mesh?.Bounds ?? Bounds.Empty;
            if (FacesCamera && !box.IsEmpty)
                box = default(Bounds).Grown(MathF.Max(box.Min.Length(), box.Max.Length()));
            return box.Transformed(WorldMatrix);
        }
    }

    /// <summary>An unlit picture of this height that faces the camera: a bubble, a marker.</summary>
    public static MeshNode Billboard(Texture picture, float height)
    {
        var panel = new MeshBuilder().Panel(default, new(height * picture.Width / picture.Height, height), Color.White);
        return new(panel.ToMesh(), Surface.Unlit(picture, Cover.Transparent)) { FacesCamera = true };
    }

    internal override void ReadyWithoutGpu() => Surface.Texture?.PaintNow();

    internal override void Submit(DrawList list) =>
        list.Add(this, Mesh!, Surface, FacesCamera ? list.FacingCamera(WorldMatrix) : WorldMatrix, Tint);
}
