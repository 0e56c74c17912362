using System.Runtime.CompilerServices;

namespace Vantor.Engine.World;

/// <summary>A shape that rays find and balls bounce off; as a trigger it lets them through and tells who came.</summary>
public abstract class Volume : Component
{
    /// <summary>In the node's space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Multiplies the bounce of a ball that hits it; a net has little.</summary>
    public float Springiness { get; set; } = 1;

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Another volume began to overlap this one, and one of the two is a trigger.</summary>
    public event Action<Volume>? Entered;

    public event Action<Volume>? Exited;

    /// <summary>The pointer went down on it, and not on the interface.</summary>
    public event Action? Pressed;

    /// <summary>The pointer went down and came up on it without being dragged.</summary>
    public event Action? Tapped;

    internal bool IsWatched => Entered is not null || Exited is not null;

    internal bool TakesPointer => Pressed is not null || Tapped is not null;

    /// <summary>Only balls of the same studio meet it, and rays pass through a studio's volumes.</summary>
    internal Studio? Studio { get; private set; }

    // Room for a few, made with the volume: a walker built ahead of play first meets others in play.
    internal List<Volume> Touching { get; } = new(4);

    /// <summary>The bounds at the last physics step.</summary>
    internal Bounds Now { get; private set; }

    /// <summary>The way from the step before, unless that was a leap to a new place.</summary>
    internal Vector3 Travel { get; private set; }

    /// <summary>
    /// Measured in this step and in the one before, alike in pose, shape and being a trigger, with no way in either (a
    /// test looks back along it): then it meets what is as still as it met it in the step before.
    /// </summary>
    internal bool IsStill => still && measuredIn == Physics.Steps;

    /// <summary>Where it joined the step's volumes, for one set aside to go back to its place.</summary>
    internal int Joined { get; set; }

    /// <summary>The step in which it last looked for what it touches.</summary>
    internal int WatchedIn { get; set; } = -1;

    bool still;
    int measuredIn = -1;
    uint measuredPoseChanges;
    Vector3 measuredTravel;
    (Vector3, Vector3) measuredShape;
    bool measuredAsTrigger;

    /// <summary>The point of the volume, inside included, that is nearest to a point in the world.</summary>
    public abstract Vector3 Nearest(Vector3 point);

    public abstract float? DistanceAlong(Ray ray);

    /// <summary>As <see cref="Nearest"/>, for the pose that the last physics step measured.</summary>
    internal virtual Vector3 NearestNow(Vector3 point) => Nearest(point);

    /// <summary>Keeps what the step's tests need of the node's pose, which does not change during them.</summary>
    private protected virtual void Settle() { }

    /// <summary>What its size and place on its node are made of.</summary>
    private protected abstract (Vector3, Vector3) Shape { get; }

    internal void Measure()
    {
        const float Leap = 2;
        var (before, shape) = (Now, Shape);
        // A node whose pose has not changed since it was last read here keeps its bounds, and what a test needs of
        // its pose: the fans who queue at the gate and the buildings stand for many steps.
        bool unmoved = measuredIn >= 0 && Node.PoseChanges == measuredPoseChanges && shape == measuredShape;
        if (!unmoved)
        {
            Settle();
            Now = Bounds;
        }
        var way = Now.Center - before.Center;
        Travel = before.IsEmpty || way.Length() > Leap ? default : way;
        still =
            unmoved && measuredIn == Physics.Steps - 1 && measuredTravel == default && IsTrigger == measuredAsTrigger;
        (measuredIn, measuredPoseChanges, measuredShape, measuredAsTrigger, measuredTravel) = (
            Physics.Steps,
            Node.PoseChanges,
            shape,
            IsTrigger,
            Travel
        );
    }

    internal void Tell(Volume other, bool entered) => Log.Guard(entered ? Entered : Exited, other);

    internal void TellPointer(bool tapped) => Log.Guard(tapped ? Tapped : Pressed);

    protected override void OnEnable()
    {
        (Now, Studio, still, measuredIn) = (Bounds.Empty, Node.GetAbove<Studio>(), false, -1);
        Physics.Enlist(this);
    }

    protected override void OnDisable()
    {
        Physics.Forget(this);
        Touching.Clear();
    }
}

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxVolume(Vector3 size) : Volume
{
    public Vector3 Size { get; set; } = size;

    public override Bounds Bounds => Local.Transformed(Node.WorldMatrix);

    Bounds Local => Bounds.Around(Center, Size);

    private protected override (Vector3, Vector3) Shape => (Center, Size);

    /// <summary>A box whose base is at the node, as a <see cref="MeshBuilder"/>'s solids are.</summary>
    public static BoxVolume Standing(Vector3 size) => new(size) { Center = new(0, size.Y / 2, 0) };

    // The world matrix at the last physics step, and its inverse once a test of two boxes, which asks for the
    // nearest point of each many times over, has needed it.
    Matrix4x4 toWorld;
    Matrix4x4? toLocal;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector3 Nearest(Vector3 point)
    {
        var local = Node.ToLocal(point);
        var held = Vector3.Clamp(local, Local.Min, Local.Max);
        return held == local ? point : Node.ToWorld(held);
    }

    internal override Vector3 NearestNow(Vector3 point)
    {
        toLocal ??= Matrix4x4.Invert(toWorld, out var inverse) ? inverse : default;
        var local = Vector3.Transform(point, toLocal.Value);
        var box = Local;
        var held = Vector3.Clamp(local, box.Min, box.Max);
        return held == local ? point : Vector3.Transform(held, toWorld);
    }

    private protected override void Settle() => (toWorld, toLocal) = (Node.WorldMatrix, null);

    public override float? DistanceAlong(Ray ray) =>
        Matrix4x4.Invert(Node.WorldMatrix, out var inverse)
            ? new Ray(
                Vector3.Transform(ray.Origin, inverse),
                Vector3.TransformNormal(ray.Direction, inverse)
            ).DistanceTo(Local)
            : null;
}

/// <summary>A sphere that scales with its node.</summary>
public sealed class SphereVolume(float radius) : Volume
{
    public float Radius { get; set; } = radius;

    public override Bounds Bounds => Bounds.Around(Middle, new(2 * Reach));

    private protected override (Vector3, Vector3) Shape => (Center, new(Radius));

    internal Vector3 Middle => Node.ToWorld(Center);

    internal float Reach => Radius * Vector3.TransformNormal(Vector3.UnitX, Node.WorldMatrix).Length();

    public override Vector3 Nearest(Vector3 point) => Maths.Approach(Middle, point, Reach);

    public override float? DistanceAlong(Ray ray)
    {
        float ahead = Vector3.Dot(Middle - ray.Origin, ray.Direction);
        float halfChord = MathF.Sqrt(Reach * Reach - Vector3.DistanceSquared(ray.At(ahead), Middle));
        return ahead + halfChord >= 0 ? MathF.Max(ahead - halfChord, 0) : null;
    }
}
