using System.Numerics;

namespace Vantor.LocalServer.Match;

/// <summary>The pitch in metres. A point's Y is the wire's Z; "ahead" means as seen by a side that attacks +Y.</summary>
static class Pitch
{
    public const float HalfWidth = 24.65f;
    public const float HalfLength = 38.1f;
    public const float GoalHalfWidth = 4.845f;
    public const float GoalHeight = 3.85f;
    public const float BallRadius = 0.3f;

    const float BoxHalfWidth = 13;
    const float BoxDepth = 12;

    public static readonly Vector2 GoalAhead = new(0, HalfLength);
    public static readonly Vector2 PenaltySpotAhead = new(0, 30.1f);

    static readonly Vector2 Corner = new(HalfWidth, HalfLength);

    public static bool Holds(Vector2 point) => MathF.Abs(point.X) <= HalfWidth && MathF.Abs(point.Y) <= HalfLength;

    public static bool InBoxAhead(Vector2 point) =>
        MathF.Abs(point.X) < BoxHalfWidth && point.Y > HalfLength - BoxDepth;

    public static Vector2 Inside(Vector2 point, float margin = 1) =>
        Vector2.Clamp(point, new Vector2(margin) - Corner, Corner - new Vector2(margin));

    public static float DistanceTo(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    public static Vector2 DirectionTo(this Vector2 from, Vector2 to) =>
        from.DistanceTo(to) < 0.001f ? Vector2.UnitX : Vector2.Normalize(to - from);

    /// <summary>The point reached on the way to another after at most the given distance.</summary>
    public static Vector2 Towards(this Vector2 from, Vector2 to, float distance) =>
        from + from.DirectionTo(to) * MathF.Min(distance, from.DistanceTo(to));

    /// <summary>How far along the line between two points, from 0 to 1, it comes closest to this one.</summary>
    public static float ShareAlong(this Vector2 point, Vector2 from, Vector2 to) =>
        Math.Clamp(Vector2.Dot(point - from, to - from) / MathF.Max(0.001f, (to - from).LengthSquared()), 0, 1);

    public static Vector2 Turned(this Vector2 direction, float radians) =>
        Vector2.Transform(direction, Matrix3x2.CreateRotation(radians));

    public static Proto.Position ToWire(this Vector2 point, float height = 0) =>
        new()
        {
            X = point.X,
            Y = height,
            Z = point.Y,
        };
}
