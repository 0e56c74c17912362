namespace Vantor.Engine.World;

/// <summary>Plane shapes for a <see cref="MeshBuilder"/>. They run anticlockwise about the origin.</summary>
public static class Outline
{
    public static Vector2[] Rectangle(float width, float depth) =>
        [
            new(-width / 2, -depth / 2),
            new(width / 2, -depth / 2),
            new(width / 2, depth / 2),
            new(-width / 2, depth / 2),
        ];

    /// <summary>A rectangle with <paramref name="steps"/> edges in each corner.</summary>
    public static Vector2[] Rounded(float width, float depth, float radius, int steps = 4) =>
        [
            .. Rectangle(width - 2 * radius, depth - 2 * radius)
                .SelectMany((center, i) => Arc(radius, 180 + 90 * i, 270 + 90 * i, steps, center)),
        ];

    /// <summary>Starts half a side past +x, so that four sides make a square along the axes.</summary>
    public static Vector2[] Circle(float radius, int sides = 24, Vector2 center = default) =>
        Arc(radius, 180f / sides, 360 + 180f / sides, sides, center)[..^1];

    /// <summary>Both ends are included; angles count from the first axis towards the second.</summary>
    public static Vector2[] Arc(float radius, float from, float to, int steps, Vector2 center = default)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = float.SinCosPi((from + (to - from) * i / steps) / 180);
            points[i] = center + new Vector2(cos, sin) * radius;
        }
        return points;
    }

    internal static IReadOnlyList<Vector2> Anticlockwise(IReadOnlyList<Vector2> outline)
    {
        float area = 0;
        for (int i = 0; i < outline.Count; i++)
            area += Vector2.Cross(outline[i], outline[(i + 1) % outline.Count]);
        return area >= 0 ? outline : [.. outline.Reverse()];
    }

    /// <summary>For each point, the offset that lies one unit to the right of both edges that meet there.</summary>
    internal static Vector2[] Mitres(IReadOnlyList<Vector2> path, bool loop)
    {
        const float SharpestTurn = 0.25f;
        int edges = loop ? path.Count : path.Count - 1;
        return [.. path.Select((_, i) => Mitre(RightOf(i - 1), RightOf(i)))];

        Vector2 RightOf(int edge)
        {
            edge = loop ? (edge + edges) % edges : Math.Clamp(edge, 0, edges - 1);
            var along = (path[(edge + 1) % path.Count] - path[edge]).Normalized();
            return new(along.Y, -along.X);
        }

        static Vector2 Mitre(Vector2 a, Vector2 b) => (a + b) / MathF.Max(1 + Vector2.Dot(a, b), SharpestTurn);
    }

    /// <summary>Cuts ears off an anticlockwise outline until none is left.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at++)
        {
            at %= left.Count;
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            bool ear =
                Side(a, b, c) >= 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Side(a, b, p) > 0 && Side(b, c, p) > 0 && Side(c, a, p) >= 0
                );
            misses = ear ? 0 : misses + 1;
            if (!ear)
                continue;
            yield return (a, b, c);
            left.RemoveAt(at);
        }

        float Side(int from, int to, int point) =>
            Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);
    }
}
