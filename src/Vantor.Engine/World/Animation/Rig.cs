using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>A bone at rest: the index of its parent, which comes before it (-1 for none), and its place in the figure.</summary>
public readonly record struct Bone(string Name, int Parent, Vector3 Position);

/// <summary>A jointed figure. Its bones are nodes, and its parts are drawn together in one call.</summary>
public sealed class Rig : Visual
{
    public const int MostBones = 24;

    readonly IReadOnlyList<Bone> skeleton;
    readonly Node[] bones;
    readonly Matrix4x4[] palette;
    readonly Matrix4x4[] placed;
    readonly List<RigPart> parts = [];
    readonly RigSkin skin = new();

    public Rig(IReadOnlyList<Bone> skeleton, IReadOnlyDictionary<string, Clip> clips)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(skeleton.Count, MostBones);
        this.skeleton = skeleton;
        bones = new Node[skeleton.Count];
        palette = new Matrix4x4[skeleton.Count];
        placed = new Matrix4x4[skeleton.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var (name, parent, position) = skeleton[i];
            bones[i] =
                parent < 0
                    ? new Node(name).Placed(position).Under(this)
                    : new Node(name).Placed(position - skeleton[parent].Position).Under(bones[parent]);
        }
        Player = Attach(new ClipPlayer(bones, clips));
        CastsShadow = true;
    }

    public ClipPlayer Player { get; }

    /// <summary>Where the figure's joins are shared with others that wear the same parts; none, as at first.</summary>
    public JoinShelf? Joins
    {
        get => skin.Shelf;
        init => skin.Shelf = value;
    }

    /// <summary>A node put under a bone follows it.</summary>
    public IReadOnlyList<Node> Bones => bones;

    public IReadOnlyList<RigPart> Parts => parts;

    /// <summary>
    /// The bones that others read while the figure is not <see cref="Visual.Visible"/>, as a shadow or a held ball
    /// does: while it is hidden its clips pose only these, and the others catch up as it shows again. Null, as at
    /// first, keeps every bone posed.
    /// </summary>
    public int[]? BonesReadWhileHidden
    {
        get;
        set
        {
            field = value;
            OnLooksChanged();
        }
    }

    /// <summary>How far from the first bone the figure can reach, in any pose.</summary>
    public float Reach { get; init; } = 1.6f;

    // Worked out as the first bone's world matrix would be, without keeping it there: a bone whose matrix was kept must
    // be marked again whenever the figure moves, and a figure that walks is measured for drawing in every frame.
    public override Bounds Bounds =>
        default(Bounds)
            .Grown(Reach)
            .Transformed(bones[0].Parent == this ? bones[0].LocalMatrix * WorldMatrix : bones[0].WorldMatrix);

    /// <summary>Adds a mesh modelled on the figure at rest, with a surface for each <see cref="Vertex.Slot"/>.</summary>
    public RigPart AddPart(string name, Mesh? mesh, params Surface[] surfaces)
    {
        var part = new RigPart(mesh, surfaces.Length > 0 ? surfaces : [Surface.Plain]).Named(name).Under(this);
        parts.Add(part);
        return part;
    }

    /// <summary>
    /// Joins the parts as they are set now, and has the joined mesh and picture put on the graphics card before the
    /// next frame is drawn, rather than at the figure's first drawing; in or out of a scene. A part changed after this
    /// has it joined again when it is next drawn. Where nothing is drawn, it does nothing.
    /// </summary>
    public void Ready()
    {
        if (!Gpu.IsAvailable)
            return;
        skin.Refresh(parts, IsLive);
        if (skin.IsEmpty)
            return;
        // Held as a drawing holds them, so that they leave the card with the figure, or when it is joined again.
        Hold(skin.Mesh, skin.Surface.Texture);
        skin.Mesh.UploadSoon();
        skin.Surface.Texture?.UploadSoon();
    }

    private protected override void OnLooksChanged() => Player.PoseOnly(Visible ? null : BonesReadWhileHidden);

    internal override void ReadyWithoutGpu()
    {
        // Only what the cameras are about to draw is readied so: what is in the scene.
        skin.Refresh(parts, inScene: true);
        if (!skin.IsEmpty)
            skin.Surface.Texture?.PaintNow();
    }

    // A part switched on or off out of a scene does not say so itself.
    protected override void OnChildrenChanged() => skin.LookAgain();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Submit(DrawList list)
    {
        skin.Refresh(parts, inScene: true);
        if (skin.IsEmpty)
            return;
        // The bones are placed here along the skeleton rather than asked for their places: a bone that nobody asks
        // stays marked as moved, so that a figure that walks or plays a clip need not mark its bones again.
        var world = WorldMatrix;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            int parent = skeleton[i].Parent;
            var above = parent < 0 ? this : bones[parent];
            placed[i] =
                bone.Parent != above ? bone.WorldMatrix
                : parent < 0 ? bone.LocalMatrix * world
                : bone.LocalMatrix * placed[parent];
            palette[i] = placed[i];
            palette[i].Translation = Vector3.Transform(-skeleton[i].Position, placed[i]);
        }
        list.Add(this, skin.Mesh, skin.Surface, WorldMatrix, Color.White, palette);
    }
}
