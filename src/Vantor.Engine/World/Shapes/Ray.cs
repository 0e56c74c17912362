namespace Vantor.Engine.World;

/// <summary>A half line. Distances along it count in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at this height, if it does.</summary>
    public Vector3? OnGround(float height = 0)
    {
        float distance = (height - Origin.Y) / Direction.Y;
        return distance >= 0 && float.IsFinite(distance) ? At(distance) : null;
    }

    /// <summary>How far it is to the box; 0 from inside.</summary>
    public float? DistanceTo(Bounds box)
    {
        var (enter, leave) = (0f, float.MaxValue);
        for (int axis = 0; axis < 3; axis++)
        {
            var (low, high) = (box.Min[axis] - Origin[axis], box.Max[axis] - Origin[axis]);
            if (Direction[axis] == 0)
            {
                if (low > 0 || high < 0)
                    return null;
                continue;
            }
            (low, high) = (low / Direction[axis], high / Direction[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(low, high)), MathF.Min(leave, MathF.Max(low, high)));
        }
        return enter <= leave ? enter : null;
    }
}
