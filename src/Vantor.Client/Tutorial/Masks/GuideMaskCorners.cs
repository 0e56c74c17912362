namespace Vantor.Client.Tutorial;

// What the two spotlights share: the corners of a rectangle, and the on-screen rectangle of a 3D target.
static class GuideMaskCorners
{
    public static Vector2[] Of(Rect rect) =>
        [rect.Min, new(rect.Min.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Min.Y)];

    public static (Vector2 center, Vector2 size) Build(Node transform, Widget canvas, Vector3[] corners)
    {
        var (center, size) = EventPenetrate.GetUISize(transform, canvas);
        var half = size / 2;
        corners[0] = new(center.X - half.X, center.Y - half.Y, 0);
        corners[1] = new(center.X + half.X, center.Y - half.Y, 0);
        corners[2] = new(center.X + half.X, center.Y + half.Y, 0);
        corners[3] = new(center.X - half.X, center.Y + half.Y, 0);
        return (center, size);
    }
}
