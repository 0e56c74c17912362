using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine.World;

/// <summary>Where a bone is, relative to its parent.</summary>
public struct BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public Vector3 Position = position;
    public Quaternion Rotation = rotation;
    public Vector3 Scale = scale;

    public BonePose(Vector3 position)
        : this(position, Quaternion.Identity, Vector3.One) { }

    public static BonePose Lerp(in BonePose a, in BonePose b, float t) =>
        new(
            a.Position + (b.Position - a.Position) * t,
            Quaternion.Lerp(a.Rotation, b.Rotation, t),
            a.Scale + (b.Scale - a.Scale) * t
        );
}

/// <summary>Writes every bone's pose at a time in seconds.</summary>
public delegate void Poser(float time, Span<BonePose> bones);

/// <summary>A named movement of a set of bones. It is sampled once, when it is first played.</summary>
public sealed class Clip(string name, float length, bool loops, Poser poser)
{
    const int SamplesPerSecond = 60;

    /// <summary>The samples of one clip taken last, kept for the next; taken away while a clip is being sampled.</summary>
    static BonePose[]? scratch;

    readonly int steps = Math.Max((int)MathF.Ceiling(length * SamplesPerSecond), 1);
    Samples? samples;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>A clip that does not loop holds its last pose.</summary>
    public bool Loops => loops;

    /// <summary>Samples the clip now, so that its first play allocates nothing.</summary>
    public void Prepare(int bones) => samples ??= Bake(bones);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sample(float time, Span<BonePose> bones)
    {
        var baked = samples ??= Bake(bones.Length);
        var (step, between) = StepAt(time);
        for (int i = 0; i < bones.Length; i++)
            bones[i] = baked.At(i, step, between);
    }

    /// <summary>
    /// As <see cref="Sample"/>, but writes only the bones that move in this clip: the others keep what an earlier
    /// sampling of it gave them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void SampleMoving(float time, Span<BonePose> bones)
    {
        var baked = samples ??= Bake(bones.Length);
        var (step, between) = StepAt(time);
        foreach (int i in baked.Moving)
            bones[i] = baked.At(i, step, between);
    }

    /// <summary>The bones whose pose changes over the clip, in their order.</summary>
    internal ReadOnlySpan<int> MovingBones(int bones) => (samples ??= Bake(bones)).Moving;

    /// <summary>As <see cref="Sample"/>, for the listed bones alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Sample(float time, Span<BonePose> bones, ReadOnlySpan<int> only)
    {
        var baked = samples ??= Bake(bones.Length);
        var (step, between) = StepAt(time);
        foreach (int i in only)
            bones[i] = baked.At(i, step, between);
    }

    (int Step, float Between) StepAt(float time)
    {
        float position = Maths.Fraction(0, length, time) * steps;
        int step = Math.Min((int)position, steps - 1);
        return (step, position - step);
    }

    Samples Bake(int count)
    {
        int size = (steps + 1) * count;
        var poses =
            Interlocked.Exchange(ref scratch, null) is { } kept && kept.Length >= size ? kept : new BonePose[size];
        poses.AsSpan(0, size).Clear();
        for (int step = 0; step <= steps; step++)
            poser(length * step / steps, poses.AsSpan(step * count, count));
        var baked = new Samples(poses.AsSpan(0, size), count, steps + 1);
        scratch = poses;
        return baked;
    }

    /// <summary>Where a bone's positions, turns and scales are: a value that never changes is kept once, with a stride of 0.</summary>
    readonly record struct Track(
        int Position,
        int PositionStride,
        int Rotation,
        int RotationStride,
        int Scale,
        int ScaleStride
    );

    /// <summary>
    /// Every step's pose of every bone, each bone's values one after the other. Most bones of a clip only turn, and many
    /// not even that, so this holds a fraction of the poses themselves; sampling them gives the very same values.
    /// </summary>
    sealed class Samples
    {
        public readonly Track[] Tracks;
        public readonly Vector3[] Positions;
        public readonly Quaternion[] Rotations;
        public readonly Vector3[] Scales;

        /// <summary>The bones that have a value that changes over the clip.</summary>
        public readonly int[] Moving;

        public Samples(ReadOnlySpan<BonePose> poses, int bones, int count)
        {
            var (positions, rotations, scales) = (new List<Vector3>(), new List<Quaternion>(), new List<Vector3>());
            Tracks = new Track[bones];
            for (int bone = 0; bone < bones; bone++)
            {
                var (position, positionStride) = Keep(
                    positions,
                    poses,
                    bone,
                    bones,
                    count,
                    static pose => pose.Position
                );
                var (rotation, rotationStride) = Keep(
                    rotations,
                    poses,
                    bone,
                    bones,
                    count,
                    static pose => pose.Rotation
                );
                var (scale, scaleStride) = Keep(scales, poses, bone, bones, count, static pose => pose.Scale);
                Tracks[bone] = new(position, positionStride, rotation, rotationStride, scale, scaleStride);
            }
            (Positions, Rotations, Scales) = ([.. positions], [.. rotations], [.. scales]);
            int moving = 0;
            foreach (var track in Tracks)
                moving += track.PositionStride | track.RotationStride | track.ScaleStride;
            Moving = new int[moving];
            for (int bone = 0, at = 0; bone < bones; bone++)
            {
                ref readonly var track = ref Tracks[bone];
                if ((track.PositionStride | track.RotationStride | track.ScaleStride) != 0)
                    Moving[at++] = bone;
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BonePose At(int bone, int step, float between)
        {
            ref readonly var track = ref Tracks[bone];
            int p = track.Position + step * track.PositionStride;
            int r = track.Rotation + step * track.RotationStride;
            int s = track.Scale + step * track.ScaleStride;
            return BonePose.Lerp(
                new(Positions[p], Rotations[r], Scales[s]),
                new(
                    Positions[p + track.PositionStride],
                    Rotations[r + track.RotationStride],
                    Scales[s + track.ScaleStride]
                ),
                between
            );
        }

        /// <summary>Adds one bone's values of every step, or the one value if they are all the same; gives where, and the stride.</summary>
        static (int At, int Stride) Keep<T>(
            List<T> kept,
            ReadOnlySpan<BonePose> poses,
            int bone,
            int bones,
            int count,
            Func<BonePose, T> value
        )
            where T : unmanaged
        {
            int at = kept.Count;
            var first = value(poses[bone]);
            bool changes = false;
            for (int step = 1; step < count && !changes; step++)
                changes = !Same(value(poses[step * bones + bone]), first);
            if (!changes)
            {
                kept.Add(first);
                return (at, 0);
            }
            for (int step = 0; step < count; step++)
                kept.Add(value(poses[step * bones + bone]));
            return (at, 1);
        }

        /// <summary>The same bits: a value kept once then gives exactly what sampling both ends gave.</summary>
        static bool Same<T>(T one, T other)
            where T : unmanaged =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<T>(in one))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in other)));
    }
}
