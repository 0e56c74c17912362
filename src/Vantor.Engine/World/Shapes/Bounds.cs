/*
 * Box arithmetic in which each operation returns a new value: a box grows from Empty through
 * Including, and Transformed refits it through Around after a move.
 */
namespace Vantor.Engine.World;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start of a series of <see cref="Including(Vector3)"/> calls.</summary>
    public static readonly Bounds Empty = new(new(float.MaxValue), new(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => IsEmpty ? default : Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Bounds Including(Bounds other) => other.IsEmpty ? this : Including(other.Min).Including(other.Max);

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box that holds this one once it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Empty has centre and size zero, so going on would give a one-point box that no longer
        // counts as empty.
        if (IsEmpty)
            return this;
        // Each side adds its turned length to the three axes, so a quarter turn about y makes 2 by
        // 1 by 4 into 4 by 1 by 2.
        var size =
            Vector3.Abs(new(matrix.M11, matrix.M12, matrix.M13)) * Size.X
            + Vector3.Abs(new(matrix.M21, matrix.M22, matrix.M23)) * Size.Y
            + Vector3.Abs(new(matrix.M31, matrix.M32, matrix.M33)) * Size.Z;
        return Around(Vector3.Transform(Center, matrix), size);
    }
}
