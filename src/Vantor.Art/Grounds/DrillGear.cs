/*
 * Builds training equipment as scene nodes. Each set goes through Stations, which moves one
 * MeshBuilder to each place in turn and lets a callback draw there around its own origin, so the
 * whole set becomes one mesh under one node. Mat, CrashMat, Hoop and Tyre have the shape of that
 * callback and can be passed to Stations with places of the caller's choice.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Grounds;

/// <summary>The equipment of the drills, sized for the figures of the grounds. Lanes run along x.</summary>
public static class DrillGear
{
    public static readonly Vector3[] PolePlaces = [.. Along(5, 3.2f)];

    public static Node Cones(params Vector3[] places) =>
        Stations(
            places,
            0,
            (mesh, _) => mesh.Box(default, new(0.9f, 0.08f, 0.9f), Orange).Cone(default, 0.38f, 1, Orange, 6)
        );

    public static Node Poles() =>
        Stations(
            PolePlaces,
            0,
            (mesh, i) =>
                mesh.Cone(default, 0.45f, 0.35f, White, 6).Cylinder(default, 0.11f, 2.6f, i % 2 == 0 ? Gold : Red, 5)
        );

    public static Node Hurdles() =>
        Stations(
            Along(6, 2.4f),
            90,
            (mesh, i) =>
                mesh.Box(new(0, 0.55f, 0), new(2.2f, 0.25f, 0.18f), i % 2 == 0 ? Red : Gold)
                    .BothSides(side => side.Box(new(1, 0, 0), new(0.15f, 0.55f, 0.15f), White))
        );

    public static Node Ladder() =>
        Stations(
            Along(12, 1.1f),
            0,
            (mesh, _) => mesh.Ribbon(Outline.Rectangle(1.1f, 1.8f), 0.03f, 0.18f, Gold, loop: true)
        );

    /// <summary>One mesh with a station at each place; a station is told its number.</summary>
    public static Node Stations(IEnumerable<Vector3> places, float yaw, Action<MeshBuilder, int> station)
    {
        var mesh = new MeshBuilder();
        foreach (var (i, place) in places.Index())
        {
            // Disposing the placement puts the builder back before the next station, so the places
            // do not add up.
            using (mesh.At(place, yaw))
                station(mesh, i);
        }
        return new Node("gear").Add(mesh.ToNode());
    }

    public static void Mat(MeshBuilder mesh, int number) => mesh.Box(default, new(2.2f, 0.05f, 3.6f), Soft(number));

    public static void CrashMat(MeshBuilder mesh, int number) =>
        mesh.Box(new(0, 0, 0.4f), new(3, 0.12f, 3.8f), White, Soft(number));

    public static void Hoop(MeshBuilder mesh, int number) =>
        mesh.Ribbon(Outline.Circle(1.4f, 12), 0.03f, 0.22f, number % 2 == 0 ? Gold : Orange, loop: true);

    public static void Tyre(MeshBuilder mesh, int number) =>
        mesh.Torus(new(0, 0.35f, 1.9f), 0.85f, 0.35f, number % 2 == 0 ? Coal : Slate, 10);

    /// <summary>
    /// The remainder keeps the index inside the five colours, so station 7 gets Pink; the number
    /// must not be negative.
    /// </summary>
    static Color Soft(int number) => ((ReadOnlySpan<Color>)[Azure, Gold, Pink, Cream, Orange])[number % 5];

    /// <summary>
    /// Centres the row on zero: 5 places with a gap of 3.2 stand at -6.4, -3.2, 0, 3.2 and 6.4.
    /// Dividing by 2f keeps the half step of an even count.
    /// </summary>
    static IEnumerable<Vector3> Along(int count, float gap) =>
        Enumerable.Range(0, count).Select(i => new Vector3((i - (count - 1) / 2f) * gap, 0, 0));
}
