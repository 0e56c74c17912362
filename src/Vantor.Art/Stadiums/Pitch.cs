namespace Vantor.Art.Stadiums;

/// <summary>The playing field: its measures in metres, and its turf with stripes and markings. The centre spot is the origin.</summary>
public static class Pitch
{
    public const float HalfWidth = 24.65f;
    public const float HalfLength = 38.1f;

    /// <summary>The distance of a penalty spot from the halfway line.</summary>
    public const float PenaltySpot = 30.1f;

    const float LineWidth = 0.22f;
    const float LineHeight = 0.03f;
    const float CircleRadius = 6.65f;
    const int StripesInAHalf = 8;

    static readonly Vector2 PenaltyArea = new(14.79f, 12);
    static readonly Vector2 GoalArea = new(8.2f, 4);
    static readonly Color Chalk = Color.Hex("#F4FBF2");

    /// <summary>The turf's two stripes, which what is written over the pitch must read against.</summary>
    public static readonly Color LightGrass = Color.Hex("#49B955");
    public static readonly Color DarkGrass = Color.Hex("#3DA94B");

    public static bool Contains(Vector3 point) => MathF.Abs(point.X) <= HalfWidth && MathF.Abs(point.Z) <= HalfLength;

    /// <summary>The grass out to <paramref name="reach"/> on each side. Upper layers come first, so that no pixel is painted twice.</summary>
    internal static void Lay(MeshBuilder turf, Vector2 reach)
    {
        const float Stripe = HalfLength / StripesInAHalf;
        Mark(turf);
        int count = (int)MathF.Ceiling(reach.Y / Stripe);
        for (int i = -count; i < count; i++)
            turf.Floor(new(0, 0, (i + 0.5f) * Stripe), new(2 * reach.X, Stripe), i % 2 == 0 ? LightGrass : DarkGrass);
    }

    internal static void PlantCornerFlags(MeshBuilder mesh) =>
        AtBothEnds(
            mesh,
            () =>
                mesh.BothSides(side =>
                    side.Cylinder(new(HalfWidth, 0, HalfLength), 0.06f, 2.1f, Chalk, 5)
                        .Prism(
                            new(HalfWidth, 1.5f, HalfLength),
                            [new(0, 0), new(0.85f, 0.3f), new(0, 0.6f)],
                            0.04f,
                            Theme.Reward
                        )
                )
        );

    /// <summary>Adds a shape at the +z end, and turned about at the other.</summary>
    internal static void AtBothEnds(MeshBuilder mesh, Action add)
    {
        add();
        using (mesh.At(default, yaw: 180))
            add();
    }

    static void Mark(MeshBuilder turf)
    {
        const float SpotRadius = 0.28f;
        float arc = MathF.Asin((PenaltySpot - HalfLength + PenaltyArea.Y) / CircleRadius) * Maths.ToDegrees;
        Line(Outline.Rectangle(2 * HalfWidth, 2 * HalfLength), loop: true);
        Line([new(-HalfWidth, 0), new(HalfWidth, 0)]);
        Line(Outline.Circle(CircleRadius, 48), loop: true);
        turf.Disc(new(0, LineHeight, 0), SpotRadius, Chalk);
        AtBothEnds(
            turf,
            () =>
            {
                Area(PenaltyArea);
                Area(GoalArea);
                Line(Outline.Arc(CircleRadius, 180 + arc, 360 - arc, 14, new(0, PenaltySpot)));
                turf.Disc(new(0, LineHeight, PenaltySpot), SpotRadius, Chalk);
                turf.BothSides(_ => Line(Outline.Arc(1.2f, 180, 270, 5, new(HalfWidth, HalfLength))));
            }
        );

        void Line(Vector2[] path, bool loop = false) => turf.Ribbon(path, LineHeight, LineWidth, Chalk, loop);

        void Area(Vector2 size) =>
            Line([
                new(-size.X, HalfLength),
                new(-size.X, HalfLength - size.Y),
                new(size.X, HalfLength - size.Y),
                new(size.X, HalfLength),
            ]);
    }
}
