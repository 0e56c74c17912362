using System.Runtime.CompilerServices;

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

    readonly int steps = Math.Max((int)MathF.Ceiling(length * SamplesPerSecond), 1);
    BonePose[]? samples;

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
        int count = bones.Length;
        samples ??= Bake(count);
        float position = Maths.Fraction(0, length, time) * steps;
        int step = Math.Min((int)position, steps - 1);
        for (int i = 0, at = step * count; i < count; i++, at++)
            bones[i] = BonePose.Lerp(samples[at], samples[at + count], position - step);
    }

    BonePose[] Bake(int count)
    {
        var baked = new BonePose[(steps + 1) * count];
        for (int step = 0; step <= steps; step++)
            poser(length * step / steps, baked.AsSpan(step * count, count));
        return baked;
    }
}
