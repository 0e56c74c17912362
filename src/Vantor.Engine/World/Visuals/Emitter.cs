using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>Throws out particles along its up axis. Pairs of numbers are ranges, drawn from for each particle.</summary>
public sealed class Emitter : Visual, IAnimated
{
    static readonly Surface Dots = Surface.Unlit(Texture.RoundDot, Cover.Transparent);

    // Not the shared generator: every viewer of a match must get the same draws from that one.
    readonly SeededDraws random = new(1);
    readonly List<Particle> particles = [];
    Bounds bounds = Bounds.Empty;
    float age;
    float owed;
    Studio? studio;
    bool shown;
    Color[] palette = [Color.White];

    // Whether the frame advances it: only while it plays or has particles in flight, as most of a match's and the
    // grounds' emitters stand idle all along.
    bool listed;

    public Surface Surface { get; set; } = Dots;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlaysWhenShown { get; set; }

    public (float Min, float Max) Life { get; set; } = (1, 1);

    public (float Min, float Max) Speed { get; set; } = (1, 1);

    public (float Min, float Max) Size { get; set; } = (0.2f, 0.2f);

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Degrees away from the up axis; 180 throws in all directions.</summary>
    public float Spread { get; set; } = 25;

    /// <summary>The box, around the node, in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Gravity and wind.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest tumble, in degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>Draws a particle as the streak that it covers in this many seconds: rain, sparks.</summary>
    public float Streak { get; set; }

    /// <summary>Copied when set: a particle that starts reads its colour from an array, not through the list.</summary>
    public IReadOnlyList<Color> Colors
    {
        get => palette;
        set => palette = [.. value];
    }

    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    public override Bounds Bounds => bounds;

    public void Play()
    {
        (IsPlaying, age, owed) = (true, 0, 0);
        particles.EnsureCapacity(MostAtOnce());
        Emit(Burst);
        Wake();
    }

    /// <summary>
    /// The particles that can be in flight at once: room for them is made when it starts, not in the frame when
    /// their number first reaches its height. A rain takes a second or two to get there.
    /// </summary>
    int MostAtOnce()
    {
        const int Ceiling = 16_384;
        float flowing = Rate * MathF.Min(Life.Max, Duration);
        return (int)MathF.Min(Burst + MathF.Ceiling(flowing) + 1, Ceiling);
    }

    /// <summary>The particles in flight live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        // Where it stands does not change while it throws: its place and turn are read once for all.
        var (toWorld, turn, colors) = (WorldMatrix, Rotation, palette);
        float steepest = MathF.Cos(Spread * Maths.ToRadians);
        for (int i = 0; i < count; i++)
        {
            float rise = Between((steepest, 1));
            var (sin, cos) = float.SinCosPi(Signed());
            var direction = new Vector3(cos, 0, sin) * MathF.Sqrt(1 - rise * rise) + Vector3.UnitY * rise;
            particles.Add(
                new()
                {
                    Position = Vector3.Transform(new Vector3(Signed(), Signed(), Signed()) * Area / 2, toWorld),
                    Velocity = turn.Rotate(direction) * Between(Speed),
                    Life = Between(Life),
                    Size = Between(Size),
                    Spin = Signed() * Spin * Maths.ToRadians,
                    Color = colors[random.Next(colors.Length)],
                }
            );
        }
        if (count > 0)
            Wake();
    }

    void Wake()
    {
        if (!shown || listed || !(IsPlaying || particles.Count > 0))
            return;
        listed = true;
        Animations.Join(this);
    }

    // Waits in a world that no camera draws, resting or not, by itself.
    bool IAnimated.Rests => false;

    // In a world that no camera draws, such as the club's grounds behind a match, the particles wait where they are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IAnimated.Advance(float seconds)
    {
        if (studio is { IsWatched: false })
            return true;
        if (IsPlaying)
        {
            owed += Rate * seconds;
            Emit((int)owed);
            owed %= 1;
            age += seconds;
            IsPlaying = age < Duration && (Rate > 0 || particles.Count > 0);
        }
        // From the last one down: one that dies takes the place of the last, which has moved already.
        var (pull, slowing) = (Acceleration * seconds, 1 + Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        int alive = all.Length;
        var reach = Bounds.Empty;
        bool drags = slowing != 1;
        for (int i = alive - 1; i >= 0; i--)
        {
            // Worked out in registers, and without the division where there is no drag (rain has none): what is
            // stored is not read back at once, and a division by one changes nothing.
            ref var particle = ref all[i];
            float grown = particle.Age + seconds;
            var velocity = particle.Velocity + pull;
            if (drags)
                velocity /= slowing;
            var position = particle.Position + velocity * seconds;
            (particle.Age, particle.Velocity, particle.Position) = (grown, velocity, position);
            reach = reach.Including(position);
            if (grown >= particle.Life)
                particle = all[--alive];
        }
        particles.RemoveRange(alive, particles.Count - alive);
        bounds = reach.Grown(Size.Max * MathF.Max(Growth, 1));
        return listed = IsPlaying || particles.Count > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Submit(DrawList list)
    {
        const float FadingShare = 0.35f;
        var quads = list.Quads(this, Surface);
        quads.Reserve(particles.Capacity);
        var (across, upward, forward) = (list.Right, list.Up, list.Forward);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float spent = particle.Age / particle.Life;
            float radius = particle.Size * Maths.Lerp(1, Growth, spent) / 2;
            var (sin, cos) = MathF.SinCos(particle.Spin * particle.Age);
            var (right, up) = ((across * cos + upward * sin) * radius, (upward * cos - across * sin) * radius);
            if (Streak > 0)
                (right, up) = (
                    Vector3.Cross(particle.Velocity, forward).Normalized() * radius,
                    particle.Velocity * Streak / 2
                );
            var color = particle.Color.WithAlpha(particle.Color.A * Maths.Clamp01((1 - spent) / FadingShare));
            quads.Add(particle.Position, right, up, color, UvRect.Whole);
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        (studio, shown) = (GetAbove<Studio>(), true);
        Animations.Expect(true);
        if (PlaysWhenShown)
            Play();
        else
            Wake();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (listed)
            Animations.Leave(this);
        if (shown)
            Animations.Expect(false);
        (shown, listed) = (false, false);
        Stop();
        Clear();
    }

    float Between((float Min, float Max) range) => Maths.Lerp(range.Min, range.Max, random.NextSingle());

    float Signed() => Between((-1, 1));

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
    }
}
