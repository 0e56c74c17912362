namespace Vantor.Art.Stadiums;

/// <summary>
/// The ring around the pitch, cut into sectors. A point of its section is (metres outwards from the front wall, height).
/// </summary>
static class Bowl
{
    const float CornerRadius = 8;
    const int CornerSectors = 3;
    const int SideSectors = 7;
    const int EndSectors = 5;

    /// <summary>Half the size of the grass inside the front wall.</summary>
    public static readonly Vector2 Inside = new(32, 46);

    static readonly (Vector2 Point, Vector2 Outwards)[] Ribs =
    [
        .. Half(),
        .. Half().Select(rib => (-rib.Point, -rib.Outwards)),
    ];

    public static int Sectors => Ribs.Length;

    public static bool IsSide(int sector) => sector % (Sectors / 2) < SideSectors;

    public static bool IsEnd(int sector) =>
        sector % (Sectors / 2) - SideSectors - CornerSectors is >= 0 and < EndSectors;

    /// <summary>The west side, opposite the one that the intro looks at first.</summary>
    public static bool IsMainStand(int sector) => IsSide(sector) && sector >= Sectors / 2;

    /// <summary>A point on the rib at which a sector begins.</summary>
    public static Vector3 At(int sector, float outwards, float height)
    {
        var (point, direction) = Ribs[sector % Sectors];
        return new(point.X + direction.X * outwards, height, point.Y + direction.Y * outwards);
    }

    /// <summary>A strip all round, seen from above when it runs outwards and from the pitch when it rises. A null colour leaves a gap.</summary>
    public static MeshBuilder Band(this MeshBuilder mesh, Vector2 from, Vector2 to, Func<int, Color?> colorOf)
    {
        for (int i = 0; i < Sectors; i++)
        {
            if (colorOf(i) is { } color)
                mesh.Quad(
                    At(i + 1, from.X, from.Y),
                    At(i + 1, to.X, to.Y),
                    At(i, to.X, to.Y),
                    At(i, from.X, from.Y),
                    color
                );
        }
        return mesh;
    }

    public static MeshBuilder Band(this MeshBuilder mesh, Vector2 from, Vector2 to, Color color) =>
        mesh.Band(from, to, _ => color);

    // Anticlockwise: the east side, a corner, the north end, a corner.
    static IEnumerable<(Vector2 Point, Vector2 Outwards)> Half()
    {
        var (x, z) = (Inside.X - CornerRadius, Inside.Y - CornerRadius);
        return Straight(new(x, -z), new(x, z), Vector2.UnitX, SideSectors)
            .Concat(Corner(new(x, z), 0))
            .Concat(Straight(new(x, z), new(-x, z), Vector2.UnitY, EndSectors))
            .Concat(Corner(new(-x, z), 90));

        static IEnumerable<(Vector2, Vector2)> Straight(Vector2 from, Vector2 to, Vector2 outwards, int count) =>
            Enumerable
                .Range(0, count)
                .Select(i => (Vector2.Lerp(from, to, i / (float)count) + outwards * CornerRadius, outwards));

        static IEnumerable<(Vector2, Vector2)> Corner(Vector2 center, float angle) =>
            Outline
                .Arc(1, angle, angle + 90, CornerSectors)
                .SkipLast(1)
                .Select(outwards => (center + outwards * CornerRadius, outwards));
    }
}
