namespace Vantor.Engine.World;

/// <summary>Lets its node fall, roll and bounce off the ground and off solid volumes, while it is free.</summary>
public sealed class BallBody(float radius) : Component
{
    // A landing slower than this, in metres a second, does not bounce.
    const float SlowestBounce = 0.6f;

    Studio? studio;

    public float Radius { get; set; } = radius;

    /// <summary>False leaves the node to tweens and game code.</summary>
    public bool IsFree { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of its turning, as long as the radians a second.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounce { get; set; } = 0.55f;

    /// <summary>The share of its speed that it loses in a second of rolling.</summary>
    public float RollingDrag { get; set; } = 1.1f;

    /// <summary>Null for no ground.</summary>
    public float? GroundHeight { get; set; } = 0;

    /// <summary>It bounced off a volume, or off the ground (null).</summary>
    public event Action<Volume?>? Bounced;

    public void Launch(Vector3 velocity) => (IsFree, Velocity) = (true, velocity);

    /// <summary>Stops it and takes it out of the physics.</summary>
    public void Hold() => (IsFree, Velocity, Spin) = (false, default, default);

    internal void Move(float seconds)
    {
        const int MostStrides = 16;
        if (!IsFree)
            return;
        // Short strides keep a fast ball from passing through a post or a net.
        int strides = Math.Min((int)(Velocity.Length() * seconds * 2 / Radius) + 1, MostStrides);
        for (int i = 0; i < strides && IsFree; i++)
            Stride(seconds / strides);
        if (Spin.Normalized() is var axis && axis != default)
            Node.Rotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(axis, Spin.Length() * seconds) * Node.Rotation
            );
    }

    protected override void OnEnable()
    {
        studio = Node.GetAbove<Studio>();
        Physics.Balls.Add(this);
    }

    protected override void OnDisable() => Physics.Balls.Remove(this);

    void Stride(float seconds)
    {
        Velocity += Physics.Gravity * seconds;
        Node.Position += Velocity * seconds;
        var around = Bounds.Around(Node.Position, new(2 * Radius));
        for (int i = 0; i < Physics.Volumes.Count; i++)
        {
            var volume = Physics.Volumes[i];
            if (
                volume.IsTrigger
                || volume.Studio != studio
                || volume.Node == Node
                || !(volume.Now.IsEmpty || volume.Now.Overlaps(around))
            )
                continue;
            var away = Node.Position - volume.Nearest(Node.Position);
            if (away.Length() < Radius)
                Meet(volume, away.Normalized(), Radius - away.Length(), seconds);
        }
        if (GroundHeight + Radius - Node.Position.Y is float depth and > 0)
            Meet(null, Vector3.UnitY, depth, seconds);
    }

    void Meet(Volume? volume, Vector3 normal, float depth, float seconds)
    {
        const float Grip = 0.15f;
        Node.Position += normal * depth;
        float impact = -Vector3.Dot(Velocity, normal);
        if (impact <= 0)
            return;
        float springiness = volume?.Springiness ?? 1;
        var along = Velocity + normal * impact;
        bool bounces = impact > SlowestBounce;
        along *= bounces ? (1 - Grip) * Maths.Clamp01(0.3f + springiness) : 1 / (1 + RollingDrag * seconds);
        Velocity = bounces ? along + normal * impact * Bounce * springiness : along;
        Spin = Vector3.Cross(normal, along) / Radius;
        if (bounces)
            Log.Guard(Bounced, volume);
    }
}
