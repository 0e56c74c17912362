using static System.MathF;

namespace Vantor.Client.Core;

public static partial class GeneralUtils
{
    public static float GetHorizontalDis(Vector3 a, Vector3 b) => (b - a).Flat().Length();

    /// <summary>The unit direction in the ground plane; zero when the points lie on top of each other.</summary>
    public static Vector3 GetHorizontalDir(Vector3 start, Vector3 end) =>
        GetHorizontalDis(start, end) > 1e-5f ? Vector3.Normalize((end - start).Flat()) : Vector3.Zero;

    public static Vector3 ToVector3(this Proto.Position position) => new(position.X, position.Y, position.Z);

    public static bool GetIsMyForward(Node self, Vector3 target) =>
        Vector3.Dot(GetHorizontalDir(self.Position, target), self.Forward) > 0;

    public static bool GetIsMyRigth(Vector3 self, Vector3 target, Vector3 facing) =>
        Vector3.Cross(facing, GetHorizontalDir(self, target)).Y > 0;

    public static Vector3 ProjectVectorOnPlane(Vector3 unitNormal, Vector3 vector) =>
        vector - unitNormal * Vector3.Dot(unitNormal, vector);

    /// <summary>In degrees, signed by the turn about <paramref name="axis"/>.</summary>
    public static float GetAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Maths.Angle(from, to) : Maths.Angle(from, to);

    /// <summary>The speed that carries a projectile over a distance. Here and below, angles are radians.</summary>
    public static float LaunchSpeed(float distance, float yOffset, float gravity, float angle) =>
        Sqrt(gravity) * distance * Sqrt(1 / Cos(angle)) / Sqrt(2 * distance * Sin(angle) + 2 * yOffset * Cos(angle));

    public static float TimeOfFlight(float speed, float angle, float yOffset, float gravity)
    {
        float rise = speed * Sin(angle);
        return (rise + Sqrt(rise * rise + 2 * gravity * yOffset)) / gravity;
    }

    public static float CountTime(float speed, float angle, float distance) => distance / (Sin(angle) * speed);

    public static Vector2[] ProjectileArcPoints(int segments, float speed, float distance, float gravity, float angle)
    {
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float x = distance / segments * i;
            float time = x / (Cos(angle) * speed);
            points[i] = new(x, Sin(angle) * speed * time - gravity / 2 * time * time);
        }
        return points;
    }

    public static void SetObjectLayer(Node node, int layer) => node.SetLayerOfSubtree(layer);

    /// <summary>A pooled view of this type under the parent, at the local position and with no rotation.</summary>
    public static T CloneObjectFromPool<T>(Node parent, Vector3 position = default)
        where T : View, new()
    {
        var view = Pool.Take<T>(parent);
        view.Node.Placed(position);
        return view;
    }

    /// <summary>The same for a plain node, which <paramref name="make"/> builds when the template's pool is empty.</summary>
    public static T CloneObjectFromPool<T>(string template, Func<T> make, Node parent, Vector3 position = default)
        where T : Node => Pool.Take(template, parent, make).Placed(position);

    public static void RecylseToPool(Node node)
    {
        Pool.Return(node);
        node.LocalPosition = Vector3.Zero;
    }
}
