using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>One draw call: a mesh, or else a batch of quads.</summary>
sealed class DrawItem
{
    public Mesh? Mesh;
    public Surface Surface = Surface.Plain;
    public Matrix4x4 Pose;
    public Matrix4x4[]? Bones;
    public Color Tint;
    public bool Shadowed;
    public float Distance;

    /// <summary>Only for an item without a mesh.</summary>
    public QuadBatch Quads = null!;
}

/// <summary>What one view shows, in the order that paints the fewest pixels.</summary>
sealed class DrawList
{
    // How many visuals ahead of the one that is read the next is asked for.
    const int FetchedAhead = 4;

    readonly List<DrawItem> items = [];
    readonly List<DrawItem> batches = [];

    // Kept apart from the items, which sorting shuffles: otherwise each of them would grow to the size of the crowd.
    readonly List<QuadBatch> quadStore = [];
    readonly Vector4[] planes = new Vector4[6];
    readonly Vector4[] reaches = new Vector4[6];
    int count;
    float distance;
    Surface? lastSurface;
    QuadBatch? lastBatch;

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>Halfway between the world's up and the view's, of unit length.</summary>
    public Vector3 HalfwayUp { get; private set; }

    public Span<DrawItem> Items => CollectionsMarshal.AsSpan(items)[..count];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Gather(
        VisualList visuals,
        in Matrix4x4 viewProjection,
        Quaternion rotation,
        Layers layers,
        bool castersOnly = false
    )
    {
        (Right, Up, Forward) = (
            rotation.Rotate(Vector3.UnitX),
            rotation.Rotate(Vector3.UnitY),
            rotation.Rotate(Vector3.UnitZ)
        );
        HalfwayUp = Vector3.Normalize(Vector3.UnitY + Up);
        FindPlanes(Matrix4x4.Transpose(viewProjection));
        count = 0;
        batches.Clear();
        (lastSurface, lastBatch) = (null, null);
        // Submitting adds no visual, so the list is read as it stands; hundreds of its members are the crowd's, each of
        // which the drawing has pushed out of the cache since the last frame, so each is asked for ahead.
        var all = visuals.All;
        var visible = visuals.Visible();
        WorldRenderer.CountRead(visible.Length);
        for (int i = 0; i < visible.Length; i++)
        {
            if (i + FetchedAhead < visible.Length)
                Cache.Fetch(all[visible[i + FetchedAhead]]);
            var visual = all[visible[i]];
            if (!visual.Visible || !layers.Has(visual.Layer) || (castersOnly && !visual.CastsShadow))
                continue;
            var bounds = visual.Bounds;
            if (!IsInView(bounds))
                continue;
            distance = Vector3.Dot(bounds.Center, Forward);
            visual.Submit(this);
        }
        Items.Sort(Compare);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DrawItem Add(
        Visual owner,
        Mesh? mesh,
        Surface surface,
        in Matrix4x4 pose,
        Color tint,
        Matrix4x4[]? bones = null
    )
    {
        owner.Hold(mesh, surface.Texture);
        if (count == items.Count)
            items.Add(new());
        var item = items[count++];
        (item.Mesh, item.Surface, item.Pose, item.Tint, item.Bones, item.Distance) = (
            mesh,
            surface,
            pose,
            tint,
            bones,
            distance
        );
        item.Shadowed = owner.ReceivesShadow && !owner.CastsShadow;
        return item;
    }

    /// <summary>The batch that all who use this surface share.</summary>
    public QuadBatch Quads(Visual owner, Surface surface)
    {
        // The figures of a crowd come one after another, and all ask for the same batch.
        if (surface == lastSurface)
        {
            owner.Hold(null, surface.Texture);
            return lastBatch!;
        }
        foreach (var batch in batches)
        {
            if (batch.Surface != surface)
                continue;
            owner.Hold(null, surface.Texture);
            return Keep(surface, batch.Quads);
        }
        var item = Add(owner, null, surface, Matrix4x4.Identity, Color.White);
        batches.Add(item);
        item.Quads = StoredFor(surface);
        item.Quads.Clear();
        return Keep(surface, item.Quads);
    }

    /// <summary>
    /// A stored batch that no surface uses in this view yet, the one that this surface had before if any: a surface
    /// that comes in another order than before then finds a batch already the size of its quads, and none grows.
    /// </summary>
    QuadBatch StoredFor(Surface surface)
    {
        int free = batches.Count - 1;
        if (quadStore.Count == free)
            quadStore.Add(new());
        for (int i = free; i < quadStore.Count; i++)
        {
            if (quadStore[i].Surface != surface)
                continue;
            (quadStore[free], quadStore[i]) = (quadStore[i], quadStore[free]);
            break;
        }
        quadStore[free].Surface = surface;
        return quadStore[free];
    }

    QuadBatch Keep(Surface surface, QuadBatch batch)
    {
        (lastSurface, lastBatch) = (surface, batch);
        return batch;
    }

    /// <summary>The pose with the view's rotation in place of its own.</summary>
    public Matrix4x4 FacingCamera(in Matrix4x4 pose) =>
        Matrix4x4.Create(
            new(Right * pose.X.Length(), 0),
            new(Up * pose.Y.Length(), 0),
            new(Forward * pose.Z.Length(), 0),
            pose.W
        );

    // Solid things go from front to back so that hidden pixels are skipped; what blends goes from back to front.
    static int Compare(DrawItem a, DrawItem b)
    {
        var (first, second) = (a.Surface, b.Surface);
        return first.Cover != second.Cover ? first.Cover - second.Cover
            : first.Order != second.Order ? first.Order - second.Order
            : first.Cover == Cover.Opaque ? a.Distance.CompareTo(b.Distance)
            : b.Distance.CompareTo(a.Distance);
    }

    void FindPlanes(in Matrix4x4 columns)
    {
        for (int axis = 0; axis < 3; axis++)
            (planes[2 * axis], planes[2 * axis + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
        for (int i = 0; i < planes.Length; i++)
            reaches[i] = Vector4.Abs(planes[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsInView(in Bounds bounds)
    {
        var (center, half) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Size / 2, 0));
        for (int i = 0; i < planes.Length; i++)
        {
            if (Vector4.Dot(planes[i], center) + Vector4.Dot(reaches[i], half) < 0)
                return false;
        }
        return !bounds.IsEmpty;
    }
}
