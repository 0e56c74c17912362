/*
 * Makes the accessories of a figure as delegates that draw into a MeshBuilder. Nothing is built
 * until a delegate is called, and those joined with + run in order on the same builder. A piece
 * picks its joint with On, so that it moves with that bone, and gives its points in the measures
 * of the standing figure. The camera differs: it is drawn around the origin of the ball joint, so
 * a pose with full grip carries it between the hands.
 */
using Extra = System.Action<Vantor.Engine.World.MeshBuilder>;

namespace Vantor.Art.Figures;

/// <summary>What people wear and carry besides their clothes. Pieces combine with +.</summary>
static class Attire
{
    // Clear of the broadest chest.
    const float ChestZ = 0.215f;
    static readonly Color Gold = Color.Hex("#FFD02E");
    static readonly Color Dark = Color.Hex("#2C3140");
    static readonly Color Steel = Color.Hex("#C3CCDA");
    static readonly Vector3 Hand = Humanoid.Hand;
    static readonly Vector3 LeftHand = Hand with { X = -Hand.X };

    public static Extra Microphone =>
        mesh =>
            mesh.On(Joint.HandRight)
                .Rod(Hand, Hand + new Vector3(0, 0, 0.2f), 0.03f, Dark)
                .Sphere(Hand + new Vector3(0, 0, 0.24f), 0.075f, Theme.Info);

    public static Extra PomPoms =>
        mesh =>
            mesh.BothLimbs(side =>
            {
                // Smooth is a setting of the builder, so it has to be off before the sphere is
                // added; the public methods of Bodies turn it on for themselves.
                mesh.Smooth = false;
                mesh.On(side(Joint.HandRight)).Sphere(Hand - new Vector3(-0.03f, 0.05f, 0), 0.165f, Gold, 7);
            });

    public static Extra Clipboard =>
        mesh =>
            mesh.On(Joint.HandLeft)
                .Box(
                    LeftHand + new Vector3(-0.07f, -0.16f, 0.06f),
                    new(0.025f, 0.34f, 0.27f),
                    Color.Hex("#F4F7FC"),
                    closed: true
                );

    public static Extra Briefcase =>
        mesh =>
            mesh.On(Joint.HandLeft)
                .BevelBox(LeftHand - new Vector3(0, 0.36f, 0), new(0.12f, 0.3f, 0.44f), 0.025f, Color.Hex("#7A4A2A"));

    public static Extra Backpack =>
        mesh =>
        {
            mesh.On(Joint.Chest).BevelBox(new(0, 0.8f, -0.27f), new(0.42f, 0.46f, 0.22f), 0.06f, Theme.Danger);
            // A lift of 0.012, twice the default of AddPatch, keeps the straps above a patch laid
            // on the shirt at the default lift.
            mesh.BothSides(side =>
                Bodies.AddPatch(side, new(0.15f, 1.12f), new(0.055f, 0.32f), Theme.Danger, lift: 0.012f)
            );
        };

    public static Extra Whistle =>
        mesh =>
            Cord(mesh, Color.White)
                .Capsule(
                    new(-0.02f, 1.02f, ChestZ + 0.03f),
                    new(0.04f, 1.03f, ChestZ + 0.03f),
                    0.038f,
                    Steel,
                    6,
                    0.02f
                );

    public static Extra Medal =>
        mesh => Cord(mesh, Gold).Rod(new(0, 1, ChestZ - 0.02f), new(0, 1, ChestZ + 0.02f), 0.07f, Gold, 8);

    public static Extra Cards =>
        mesh =>
        {
            // Both cards share one spot in the hand. Pose.WriteTo scales each card's joint by its
            // own channel, so at 0 a card shrinks to nothing; Pose.Card sets one channel to 1 and
            // the other to 0.
            var (at, size) = (Hand - new Vector3(0, 0.32f, 0), new Vector3(0.2f, 0.28f, 0.016f));
            mesh.On(Joint.YellowCard)
                .Box(at, size, Color.Hex("#FFE22E"), closed: true)
                .On(Joint.RedCard)
                .Box(at, size, Color.Hex("#F5273B"), closed: true);
        };

    public static Extra Camera =>
        mesh =>
            mesh.On(Joint.Ball)
                .BevelBox(new(0, -0.2f, 0), new(0.36f, 0.22f, 0.14f), 0.02f, Dark)
                .Rod(new(0, -0.09f, 0), new(0, -0.09f, 0.28f), 0.085f, Steel, 8, 0.1f)
                .Sphere(new(0, -0.09f, 0.27f), new Vector3(0.08f, 0.08f, 0.03f), Theme.Bar);

    /// <summary>
    /// The parts meet or overlap in height so that no gap shows: the brim reaches 1.87, the band
    /// runs from 1.86 to 1.94, and the crown from there to 2.16.
    /// </summary>
    public static Extra TopHat =>
        mesh =>
            mesh.On(Joint.Head)
                .Lathe(new(0, 1.83f, 0), [new(0, 0), new(0.4f, 0.01f), new(0.4f, 0.03f), new(0.25f, 0.04f)], Dark, 12)
                .Cylinder(new(0, 1.86f, 0), 0.25f, 0.08f, Theme.Danger, 12)
                .Cylinder(new(0, 1.94f, 0), 0.25f, 0.22f, Dark, 12, 0.27f);

    public static Extra CatEars =>
        mesh =>
            mesh.On(Joint.Head)
                .BothSides(side =>
                    side.Rod(new(0.19f, 1.88f, 0.04f), new(0.3f, 2.13f, 0.04f), 0.13f, Color.Hex("#FFB067"), 4, 0)
                );

    public static Extra Tie(string color) =>
        mesh =>
        {
            // The second collar face is not a plain mirror image: its first two points are
            // swapped, so both faces wind the same way and face forwards.
            mesh.On(Joint.Chest)
                .Face([new(0.11f, 1.3f, 0.15f), new(0, 1.27f, ChestZ - 0.025f), new(0, 1.04f, ChestZ)], Color.White)
                .Face([new(0, 1.27f, ChestZ - 0.025f), new(-0.11f, 1.3f, 0.15f), new(0, 1.04f, ChestZ)], Color.White)
                .Rod(new(0, 1.28f, ChestZ - 0.025f), new(0, 1.02f, ChestZ), 0.025f, Color.Hex(color), 4, 0.045f);
        };

    public static Extra Scarf(string color) =>
        mesh =>
            mesh.On(Joint.Chest)
                .Torus(new(0, 1.3f, 0.01f), 0.2f, 0.13f, Color.Hex(color), 10)
                .Box(new(0.1f, 0.9f, ChestZ - 0.01f), new(0.12f, 0.38f, 0.04f), Color.Hex(color));

    public static Extra Cap(string color, float yaw) =>
        mesh =>
        {
            // The yaw turns dome and peak together about the head, so 180 puts the peak at the
            // back.
            using (mesh.On(Joint.Head).At(Humanoid.HeadCenter + new Vector3(0, 0.15f, 0), yaw))
                mesh.Dome(default, new(0.35f, 0.26f, 0.34f), Color.Hex(color), 12)
                    .Sphere(new(0, 0.02f, 0.3f), new Vector3(0.23f, 0.025f, 0.22f), Color.Hex(color).Darker(0.15f));
        };

    public static Extra Tiara(string color) =>
        mesh =>
        {
            foreach (var spot in Outline.Circle(0.15f, 6))
                mesh.On(Joint.Head).Cone(new(spot.X, 1.93f, spot.Y + 0.03f), 0.08f, 0.22f, Color.Hex(color), 4);
            // The sash is a ring tilted by 42 degrees. Its depth of 0.29 × 0.72 = 0.209 clears the
            // chest, whose ring of radius 0.272 is only 0.196 deep.
            using (mesh.On(Joint.Chest).At(new(0, 1.05f, 0), new Vector3(0, 0, 42), new Vector3(1.25f, 1, 0.72f)))
                mesh.Lathe(default, [new(0.29f, -0.05f), new(0.29f, 0.05f)], Color.White, 12);
        };

    /// <summary>
    /// Runs from both sides of the neck to one point on the chest, and returns the builder still on
    /// the chest joint, so the caller can hang its piece there.
    /// </summary>
    static MeshBuilder Cord(MeshBuilder mesh, Color color) =>
        mesh.On(Joint.Chest)
            .BothSides(side => side.Rod(new(0.12f, 1.29f, 0.155f), new(0, 1.04f, ChestZ + 0.02f), 0.012f, color, 3));
}
