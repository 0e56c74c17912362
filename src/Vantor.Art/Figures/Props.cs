/*
 * Models the ball and the objects that go with a footballer's clips: weights, a stool, a book, a
 * board, a tub and a plaster cast. Each entry of ByClip is a mesh named after its clip, and AddTo
 * hangs them all on a rig, hidden, for the caller to show by name. The helpers share one builder:
 * On chooses the joint that carries what follows, and it stays chosen until the next On, so the
 * order of the calls matters.
 */
namespace Vantor.Art.Figures;

/// <summary>The ball, and the things that a footballer's clips are played with.</summary>
public static class Props
{
    /// <summary>The radius that the clips of pages and drills leave room for; those of a match expect 0.3.</summary>
    public const float SmallBall = 0.2f;

    static readonly Color Steel = Color.Hex("#C3CCDA");
    static readonly Color Iron = Color.Hex("#39435A");
    static readonly Color Wood = Color.Hex("#C58A4E");
    static readonly Color Water = Color.Hex("#6FD6F2");
    static readonly Color Linen = Color.Hex("#F4F7FC");
    /// <summary>
    /// Modelled with a radius of 1, so that Football can share this one mesh and scale its node to
    /// any size.
    /// </summary>
    static readonly Mesh UnitBall = new("ball", mesh => AddBall(mesh, 1));

    /// <summary>
    /// The names are keys: they become the names of the children that AddTo makes, and AddInjuryTo
    /// looks up "SC_medic0" with Single, which throws unless exactly one entry has that name.
    /// </summary>
    static readonly Mesh[] ByClip =
    [
        new("ball", mesh => AddBall(mesh.On(Joint.Ball), SmallBall)),
        new(
            "SC_gym0",
            mesh =>
                mesh.BothLimbs(side =>
                    Weights(mesh.On(side(Joint.HandRight)), Humanoid.Hand, 0.11f, 0.11f, Theme.Danger)
                )
        ),
        new("SC_gym1", mesh => Weights(mesh.On(Joint.Ball), new(0, -0.14f, 0), 0.85f, 0.25f, Iron)),
        new("SC_study0", mesh => Book(Stool(mesh, Theme.Info))),
        new("SC_study1", TacticsBoard),
        new("SC_rest0", Lounger),
        new(
            "SC_rest1",
            mesh =>
                Stool(mesh, Theme.Reward)
                    .On(Joint.HandRight)
                    .Rod(
                        Humanoid.Hand + new Vector3(-0.06f, -0.04f, -0.06f),
                        Humanoid.Hand + new Vector3(-0.06f, -0.04f, 0.19f),
                        0.06f,
                        Theme.Go,
                        8,
                        0.08f
                    )
        ),
        new(
            "SC_bath0",
            mesh => Tub(mesh).On(Joint.Head).BevelBox(new(0, 1.96f, 0), new(0.36f, 0.1f, 0.26f), 0.03f, Linen)
        ),
        new("SC_bath1", mesh => Duck(Tub(mesh))),
        new(
            "SC_medic0",
            mesh =>
                Plaster(mesh)
                    .On(Joint.Ground)
                    .Rod(new(-0.58f, 0, 0.14f), new(-0.38f, 1.05f, 0.04f), 0.03f, Steel)
                    .Capsule(new(-0.38f, 1.05f, -0.08f), new(-0.38f, 1.05f, 0.16f), 0.045f, Iron, 6)
        ),
        new("SC_medic1", mesh => Plaster(Stool(mesh, Theme.Danger))),
    ];

    /// <summary>A football with its centre at the node.</summary>
    public static MeshNode Football(float radius) =>
        new MeshNode(UnitBall) { Name = "ball", CastsShadow = true }.Scaled(radius);

    /// <summary>
    /// Gives a footballer his props: a holder whose hidden children are named after their clips, and one "ball".
    /// </summary>
    public static Node AddTo(Rig rig) =>
        new Node("props").Add(ByClip.Select(mesh => rig.AddPart(mesh.Name, mesh).Hidden())).Under(rig);

    /// <summary>
    /// These clips have no entry of their own in ByClip; the prop they need is the one called
    /// "ball".
    /// </summary>
    public static bool NeedsBall(string clip) => clip is "SC_idle0" or "train5";

    /// <summary>A plaster cast on the right leg, to mark an injury.</summary>
    public static RigPart AddInjuryTo(Rig rig) =>
        rig.AddPart("injury", ByClip.Single(mesh => mesh.Name == "SC_medic0")).Hidden();

    // A white sphere with a dark pentagon on each corner of an icosahedron.
    static void AddBall(MeshBuilder mesh, float radius)
    {
        // Degrees by which each ring of five corners lies above or below the equator of an
        // icosahedron, the arctangent of one half.
        const float Ring = 26.57f;
        mesh.Smooth = true;
        using var scaled = mesh.At(default, scale: radius);
        mesh.Sphere(default, 1, Color.White, 12);
        for (int i = 0; i < 12; i++)
        {
            // The first ten alternate between the rings: i = 0 tilts 63.43 degrees from the pole
            // and i = 1 tilts 116.57, each 36 degrees further round. The last two tilt 0 and 180,
            // the poles. The five-sided cap has its corners about 1.011 from the centre and its
            // tip at 1.02, just proud of the ball.
            using (mesh.At(default, new Vector3(i < 10 ? 90 + Ring * (i % 2 * 2 - 1) : i % 2 * 180, i * 36, 0)))
                mesh.Lathe(default, [new(0.36f, 0.945f), new(0, 1.02f)], Color.Hex("#232938"), 5);
        }
    }

    /// <summary>
    /// Models one half and mirrors it. The bar runs on past the weight by a fifth of the radius:
    /// with reach 0.85 and radius 0.25 the weight spans 0.85 to 1.0 and the bar ends at 1.05.
    /// </summary>
    static void Weights(MeshBuilder mesh, Vector3 center, float reach, float radius, Color color)
    {
        using (mesh.At(center))
            mesh.BothSides(side =>
                side.Rod(default, new(reach + radius * 0.8f, 0, 0), 0.028f, Steel)
                    .Rod(new(reach, 0, 0), new(reach + radius * 0.6f, 0, 0), radius, color, 10)
            );
    }

    /// <summary>
    /// Leaves the builder on the ground joint, so whatever is chained after it must choose its own
    /// joint.
    /// </summary>
    static MeshBuilder Stool(MeshBuilder mesh, Color color) =>
        mesh.On(Joint.Ground)
            .Cylinder(new(0, 0, -0.06f), 0.27f, 0.2f, Wood, 12, 0.24f)
            .Cylinder(new(0, 0.2f, -0.06f), 0.32f, 0.11f, color, 12);

    static void Book(MeshBuilder mesh) =>
        mesh.On(Joint.Ball)
            .BothSides(side =>
            {
                // Tilts one half of the open book; BothSides mirrors it. The pages are 0.03
                // smaller than the cover each way, which leaves a rim of cover showing.
                using (side.At(new(0, -0.02f, -0.04f), new Vector3(-62, -14, 0)))
                    side.Box(new(0.14f, 0, 0), new(0.28f, 0.02f, 0.36f), Theme.Go, closed: true)
                        .Box(new(0.13f, 0.02f, 0), new(0.25f, 0.04f, 0.33f), Linen);
            });

    static void TacticsBoard(MeshBuilder mesh)
    {
        // Holds for the whole method, so everything below is placed relative to the board, not the
        // footballer.
        using var placed = mesh.On(Joint.Ground).At(new(-0.78f, 0, -0.2f), 195);
        // The board's face is at z = -0.02. The green panel and the line sit 0.004 and 0.008 in
        // front of it, so that the surfaces don't flicker through each other.
        mesh.BothSides(side => side.Rod(new(0.3f, 0, 0.04f), new(0.2f, 1.6f, 0.04f), 0.025f, Wood))
            .Box(new(0, 0.72f, 0), new(0.72f, 0.92f, 0.04f), Linen)
            .Panel(new(0, 1.18f, -0.024f), new(0.62f, 0.82f), Color.Hex("#2E9E58"))
            .Panel(new(0, 1.18f, -0.028f), new(0.62f, 0.02f), Linen);
        // Three markers for each side, split by the line at 1.18: the first three are at heights
        // 0.9 to 1.12, the others at 1.23 to 1.45.
        for (int i = 0; i < 6; i++)
            mesh.Sphere(new((i % 3 - 1) * 0.2f, 0.9f + i * 0.11f, -0.03f), 0.04f, i < 3 ? Theme.Star : Theme.Danger, 6);
    }

    static void Lounger(MeshBuilder mesh)
    {
        // The outline below is a side view, so it is turned a quarter to run along the
        // footballer's length.
        using var turned = mesh.On(Joint.Ground).At(default, -90);
        mesh.Prism(
            default,
            [new(0.8f, 0), new(0.8f, 0.24f), new(-0.2f, 0.24f), new(-0.95f, 0.98f), new(-1.1f, 0.9f), new(-0.6f, 0)],
            0.85f,
            Theme.Info
        );
    }

    static MeshBuilder Tub(MeshBuilder mesh)
    {
        // The outline climbs the outside, crosses the rim and goes a little way down the inside.
        // The water at 0.42 is slightly wider than the inner wall there, so no gap shows and the
        // unfinished inside stays hidden.
        mesh.On(Joint.Ground)
            .Lathe(new(0, 0, 0.15f), [new(0.72f, 0), new(0.82f, 0.5f), new(0.74f, 0.5f), new(0.72f, 0.4f)], Wood, 14)
            .Disc(new(0, 0.42f, 0.15f), 0.74f, Water, 14);
        mesh.Smooth = true;
        // Seven blobs of foam in a ring, their radii cycling through 0.07, 0.095 and 0.12.
        foreach (var (i, spot) in Outline.Circle(0.5f, 7, new(0, 0.15f)).Index())
            mesh.Sphere(new(spot.X, 0.44f, spot.Y), 0.07f + i % 3 * 0.025f, Linen, 6);
        return mesh;
    }

    /// <summary>
    /// Relies on Tub having left the builder on the ground joint. The body's centre is 0.06 above
    /// the water and its half height 0.09, so it sits partly under.
    /// </summary>
    static void Duck(MeshBuilder mesh) =>
        mesh.Sphere(new(0.1f, 0.48f, 0.5f), new Vector3(0.14f, 0.09f, 0.1f), Theme.Star)
            .Sphere(new(0.02f, 0.6f, 0.52f), 0.07f, Theme.Star)
            .Rod(new(0, 0.59f, 0.53f), new(-0.11f, 0.59f, 0.56f), 0.035f, Color.Hex("#FF7F24"), 5, 0.015f);

    static MeshBuilder Plaster(MeshBuilder mesh)
    {
        const float X = Humanoid.LegX;
        mesh.Smooth = true;
        // Shin and foot are separate pieces on their own joints, so the cast follows the leg when
        // the ankle bends.
        return mesh.On(Joint.ShinRight)
            .Capsule(new(X, 0.14f, 0), new(X, 0.32f, 0), 0.125f, Linen)
            .On(Joint.FootRight)
            .Sphere(new(X, 0.07f, 0.06f), new Vector3(0.14f, 0.13f, 0.24f), Linen);
    }
}
