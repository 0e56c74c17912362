namespace Vantor.Engine;

/// <summary>Interpolation and rotation in the engine's space: left-handed, y up, z forward, angles in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;
    const float Tiny = 1e-10f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => Vector2.Lerp(from, to, Clamp01(fraction));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, Clamp01(fraction));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Slerp(from, to, Clamp01(fraction));

    /// <summary>How far <paramref name="value"/> lies between the bounds, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The remainder that is never negative.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float Turn(float from, float to) => Wrap(to - from + 180, 360) - 180;

    public static float Approach(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    public static Vector3 Approach(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>The unit vector; zero stays zero.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() < Tiny ? default : Vector3.Normalize(v);

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() < Tiny ? default : Vector2.Normalize(v);

    /// <summary>The point on the ground under this one.</summary>
    public static Vector3 Flat(this Vector3 v) => v with { Y = 0 };

    /// <summary>The angle between two directions, from 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        return lengths < Tiny ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * ToDegrees;
    }

    /// <summary>The heading of a direction: 0 faces +z and 90 faces +x.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * ToDegrees;

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each from 0 to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        bool vertical = level < 1e-4f;
        float yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        float roll = vertical ? 0 : MathF.Atan2(m.M12, m.M22);
        return new(Positive(MathF.Atan2(-m.M32, level)), Positive(yaw), Positive(roll));

        static float Positive(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Wrap(radians * ToDegrees, 360);
    }

    /// <summary>The upright rotation whose forward axis is <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Euler(-MathF.Atan2(direction.Y, direction.Flat().Length()) * ToDegrees, Yaw(direction), 0);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>
    /// Eases toward a target like a critically damped spring that takes about <paramref name="smoothTime"/> seconds;
    /// <paramref name="velocity"/> carries its state from one call to the next. It never overshoots.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        if (delta <= 0)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * delta;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        if (target - current > 0 == next > target)
        {
            next = target;
            velocity = 0;
        }
        return next;
    }

    /// <summary>Equal but for rounding: within a millionth of the larger, or a few of the smallest floats.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
