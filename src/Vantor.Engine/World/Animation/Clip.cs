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
        var baked = SeekTo(time, bones.Length);
        for (int i = 0; i < bones.Length; i++)
            bones[i] = baked.At(i);
    }

    /// <summary>
    /// Poses the nodes of the bones that move in this clip, and writes their poses: the other bones keep what an
    /// earlier sampling of it gave them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void PoseMoving(float time, Span<BonePose> bones, ReadOnlySpan<Node> nodes)
    {
        var baked = SeekTo(time, bones.Length);
        foreach (int i in baked.Moving)
            Cache.Fetch(nodes[i]);
        foreach (int i in baked.Moving)
        {
            ref readonly var pose = ref baked.At(i);
            bones[i] = pose;
            nodes[i].SetLocalPose(pose.Position, pose.Rotation, pose.Scale);
        }
    }

    /// <summary>As <see cref="Sample"/>, for the listed bones alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Sample(float time, Span<BonePose> bones, ReadOnlySpan<int> only)
    {
        var baked = SeekTo(time, bones.Length);
        foreach (int i in only)
            bones[i] = baked.At(i);
    }

    Samples SeekTo(float time, int bones)
    {
        var baked = samples ??= Bake(bones);
        var (step, between) = StepAt(time);
        baked.Seek(step, between);
        return baked;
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

    /// <summary>
    /// Where a bone's position, turn and scale are at the first step, and how far on each is at the next: a value that
    /// never changes is kept once, with a stride of 0.
    /// </summary>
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

        // The poses at the step and fraction sought last, each bone's once it has been asked for (its stamp is the
        // seek's): figures who play the clip in step with each other share them.
        readonly BonePose[] sampled;
        readonly int[] sampledAt;
        int seek = 1;
        int seekStep = -1;
        float seekBetween;

        public Samples(ReadOnlySpan<BonePose> poses, int bones, int count)
        {
            var (positions, rotations, scales) = (
                new (int At, int Stride)[bones],
                new (int At, int Stride)[bones],
                new (int At, int Stride)[bones]
            );
            Positions = Lay(poses, bones, count, static pose => pose.Position, positions);
            Rotations = Lay(poses, bones, count, static pose => pose.Rotation, rotations);
            Scales = Lay(poses, bones, count, static pose => pose.Scale, scales);
            Tracks = new Track[bones];
            for (int bone = 0; bone < bones; bone++)
            {
                var ((position, positionStride), (rotation, rotationStride), (scale, scaleStride)) = (
                    positions[bone],
                    rotations[bone],
                    scales[bone]
                );
                Tracks[bone] = new(position, positionStride, rotation, rotationStride, scale, scaleStride);
            }
            int moving = 0;
            foreach (var track in Tracks)
                moving += (track.PositionStride | track.RotationStride | track.ScaleStride) != 0 ? 1 : 0;
            Moving = new int[moving];
            (sampled, sampledAt) = (new BonePose[bones], new int[bones]);
            for (int bone = 0, at = 0; bone < bones; bone++)
            {
                ref readonly var track = ref Tracks[bone];
                if ((track.PositionStride | track.RotationStride | track.ScaleStride) != 0)
                    Moving[at++] = bone;
            }
        }

        /// <summary>Makes <see cref="At"/> give the poses at a step and a fraction of the way to the next.</summary>
        public void Seek(int step, float between)
        {
            if (
                step == seekStep
                && BitConverter.SingleToInt32Bits(between) == BitConverter.SingleToInt32Bits(seekBetween)
            )
                return;
            (seekStep, seekBetween) = (step, between);
            if (++seek == 0)
            {
                Array.Clear(sampledAt);
                seek = 1;
            }
        }

        /// <summary>A bone's pose where the last <see cref="Seek"/> went.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public ref readonly BonePose At(int bone)
        {
            ref var pose = ref sampled[bone];
            if (sampledAt[bone] != seek)
            {
                pose = Between(bone, seekStep, seekBetween);
                sampledAt[bone] = seek;
            }
            return ref pose;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        BonePose Between(int bone, int step, float between)
        {
            ref readonly var track = ref Tracks[bone];
            int p = track.Position + step * track.PositionStride;
            int r = track.Rotation + step * track.RotationStride;
            int s = track.Scale + step * track.ScaleStride;
            // As BonePose.Lerp does it, without the two poses in between.
            var (position, scale) = (Positions[p], Scales[s]);
            return new(
                position + (Positions[p + track.PositionStride] - position) * between,
                Quaternion.Lerp(Rotations[r], Rotations[r + track.RotationStride], between),
                scale + (Scales[s + track.ScaleStride] - scale) * between
            );
        }

        /// <summary>
        /// Lays out one kind of value of every bone: first each value that stays the same over the clip, once, then
        /// step by step the values of the bones whose value changes, side by side, so that what a step needs lies
        /// together. Gives each bone where its value is at the first step, and how far on it is at the next.
        /// </summary>
        static T[] Lay<T>(
            ReadOnlySpan<BonePose> poses,
            int bones,
            int count,
            Func<BonePose, T> value,
            Span<(int At, int Stride)> where
        )
            where T : unmanaged
        {
            var changes = new bool[bones];
            int changing = 0;
            for (int bone = 0; bone < bones; bone++)
            {
                var first = value(poses[bone]);
                for (int step = 1; step < count && !changes[bone]; step++)
                    changes[bone] = !Same(value(poses[step * bones + bone]), first);
                changing += changes[bone] ? 1 : 0;
            }
            int kept = bones - changing;
            var values = new T[kept + changing * count];
            for (int bone = 0, stays = 0, moves = 0; bone < bones; bone++)
            {
                if (!changes[bone])
                {
                    values[stays] = value(poses[bone]);
                    where[bone] = (stays++, 0);
                    continue;
                }
                where[bone] = (kept + moves, changing);
                for (int step = 0; step < count; step++)
                    values[kept + step * changing + moves] = value(poses[step * bones + bone]);
                moves++;
            }
            return values;
        }

        /// <summary>The same bits: a value kept once then gives exactly what sampling both ends gave.</summary>
        static bool Same<T>(T one, T other)
            where T : unmanaged =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<T>(in one))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in other)));
    }
}
