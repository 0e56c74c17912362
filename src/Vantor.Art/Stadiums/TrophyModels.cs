/*
 * Builds the trophy meshes and their stage from simple solids. A trophy starts from Plinth, whose
 * top is at y = 0.16, and three of them also share the bowl and handles of Cup. The meshes are
 * made once, when the class is initialised, and shared from then on, while the stage and its
 * glitter are built anew at each call.
 */
namespace Vantor.Art.Stadiums;

/// <summary>The six trophies, each about a metre tall, and the stage that shows them.</summary>
public static class TrophyModels
{
    /// <summary>
    /// The colours must stay above the trophies: static initialisers run in textual order, so a
    /// mesh declared earlier would be built with a default colour.
    /// </summary>
    static readonly Color Gold = Color.Hex("#FFC933");
    static readonly Color Silver = Color.Hex("#E3EAF5");
    static readonly Color Bronze = Color.Hex("#DB9354");

    public static Mesh League { get; } =
        Cup(Gold, Theme.Info)
            .Cone(new(0, 0.82f, 0), 0.16f, 0.18f, Gold)
            .Sphere(new(0, 1, 0), 0.05f, Theme.Danger)
            .ToMesh();

    /// <summary>
    /// The lathe ends open at radius 0.17 and height 0.68, and the ball plugs it: a sphere of
    /// radius 0.21 centred at 0.8 still has a radius of about 0.172 there.
    /// </summary>
    public static Mesh Champions { get; } =
        Plinth(Silver)
            .Lathe(default, [new(0.1f, 0.16f), new(0.05f, 0.3f), new(0.17f, 0.68f)], Silver, 12)
            .Sphere(new(0, 0.8f, 0), 0.21f, Gold, 12)
            .ToMesh();

    public static Mesh SuperLeague { get; } =
        Plinth(Gold)
            .Lathe(default, [new(0.13f, 0.16f), new(0.07f, 0.4f), new(0.24f, 0.85f), new(0, 0.7f)], Gold, 5)
            .Sphere(new(0, 0.9f, 0), 0.14f, Theme.Special, 4)
            .ToMesh();

    public static Mesh NationalCup { get; } = Cup(Silver, Theme.Danger).ToMesh();

    public static Mesh WinnersCup { get; } =
        Plinth(Gold)
            .Cylinder(new(0, 0.16f, 0), 0.12f, 0.5f, Gold, 8, 0.05f)
            .Torus(new(0, 0.64f, 0), 0.15f, 0.06f, Theme.Go)
            .Sphere(new(0, 0.8f, 0), 0.17f, Silver, 12)
            .ToMesh();

    public static Mesh Qualifier { get; } = Cup(Bronze, Theme.Go).ToMesh();

    /// <summary>Where trophies stand on the <see cref="Stage"/>, the best place first.</summary>
    public static IReadOnlyList<Vector3> Slots { get; } =
    [new(0, 0, -0.3f), new(-0.8f, 0, -0.2f), new(0.8f, 0, -0.2f), new(-0.45f, 0.95f, 0.5f), new(0.45f, 0.95f, 0.5f)];

    /// <summary>Two shelves before a curtain, seen from -z; its origin is on the lower shelf.</summary>
    public static MeshNode Stage()
    {
        const float Legs = 4.2f;
        // A box's y is its underside. The upper shelf ends at 0.87 + 0.08 = 0.95, the height of
        // the two raised slots, so change them together.
        var mesh = new MeshBuilder()
            .Box(new(0, -Legs, 0.1f), new(3, Legs - 0.1f, 1.5f), Theme.Line)
            .Box(new(0, -0.1f, 0.1f), new(3.1f, 0.1f, 1.6f), Gold, Theme.Danger)
            .Box(new(0, 0, 0.5f), new(2, 0.87f, 0.6f), Theme.Line)
            .Box(new(0, 0.87f, 0.5f), new(2.1f, 0.08f, 0.7f), Gold, Theme.Danger);
        for (int fold = -5; fold <= 5; fold++)
        {
            // Folds stand 0.3 apart but are 0.38 wide, so they overlap and leave no gap in the
            // curtain.
            mesh.Cylinder(new(fold * 0.3f, 0, 1), 0.19f, 2.5f, Color.Hex("#1D3A78"), 6);
            mesh.Cylinder(new(fold * 0.28f, -Legs, -0.55f), 0.17f, Legs - 0.1f, Theme.Danger.Darker(0.25f), 6);
        }
        return mesh.Box(new(0, 2.4f, 0.95f), new(3.5f, 0.2f, 0.5f), Gold, closed: true).ToNode();
    }

    /// <summary>The light that plays over the stage.</summary>
    public static Emitter Glitter() =>
        new()
        {
            Surface = Surface.Unlit(Texture.SoftDot, Cover.Glow),
            PlaysWhenShown = true,
            Rate = 16,
            Area = new(2.4f, 2, 0.6f),
            Speed = (0.1f, 0.3f),
            Size = (0.06f, 0.16f),
            Colors = [Gold, Color.White],
            LocalPosition = new(0, 1, -0.4f),
        };

    /// <summary>
    /// The metal panel sits at z = -0.185, just before the box's front face at -0.18, so that the
    /// two don't coincide and flicker.
    /// </summary>
    static MeshBuilder Plinth(Color metal) =>
        new MeshBuilder { Smooth = true }
            .Box(default, new(0.36f, 0.16f, 0.36f), Theme.Ink)
            .Panel(new(0, 0.08f, -0.185f), new(0.22f, 0.08f), metal);

    /// <summary>
    /// The profile runs from the plinth's top to the rim at 0.82, then back to the axis at 0.8,
    /// which closes the bowl. Both arms of a handle and the ribbon's top meet at (0.34, 0.74), so
    /// move them together.
    /// </summary>
    static MeshBuilder Cup(Color metal, Color ribbon) =>
        Plinth(metal)
            .Lathe(
                default,
                [
                    new(0.14f, 0.16f),
                    new(0.04f, 0.24f),
                    new(0.04f, 0.38f),
                    new(0.17f, 0.5f),
                    new(0.22f, 0.82f),
                    new(0, 0.8f),
                ],
                metal,
                12
            )
            .BothSides(side =>
                side.Capsule(new(0.2f, 0.76f, 0), new(0.34f, 0.74f, 0), 0.025f, metal, 6)
                    .Capsule(new(0.34f, 0.74f, 0), new(0.16f, 0.5f, 0), 0.025f, metal, 6)
                    .Box(new(0.34f, 0.36f, 0), new(0.06f, 0.38f, 0.02f), ribbon)
            );
}
