using static Vantor.Art.Grounds.Paints;

namespace Vantor.Art.Grounds;

/// <summary>What drives on the road, nose towards +z.</summary>
public static class Vehicles
{
    static readonly Color Window = Palette.Navy.Lighter(0.3f);

    public static Color SquadLivery => Palette.Red;
    public static Color FansLivery => Palette.Blue;
    public static IReadOnlyList<Color> CarPaints { get; } =
    [Palette.Gold, Palette.Azure, Plaster, Palette.Teal, Palette.Orange, Palette.Pink];

    public static Node Bus(Color livery) => Shared("bus", livery, BusShape);

    static void BusShape(MeshBuilder mesh, Color livery)
    {
        mesh.BevelBox(new(0, 0.5f, 0), new(3.6f, 1.7f, 13), 0.3f, livery)
            .Box(new(0, 2.2f, 0), new(3.4f, 1.3f, 12.7f), Window)
            .BevelBox(new(0, 3.5f, 0), new(3.6f, 0.5f, 13), 0.2f, Plaster)
            .Box(new(0, 4, -2), new(2, 0.3f, 3.5f), livery)
            .Box(new(0, 1.2f, 0), new(3.66f, 0.35f, 11.5f), Palette.Gold);
        for (float z = -6.2f; z < 6.5f; z += 2.07f)
            mesh.Box(new(0, 2.2f, z), new(3.5f, 1.3f, 0.3f), livery);
        Finish(mesh, 3.6f, 13, 0.75f);
    }

    public static Node Saloon(Color paint) =>
        Shared("saloon", paint, (mesh, paint) => Car(mesh, paint, 0.9f, new(0, 1.25f, -0.3f), new(2, 0.8f, 2.5f)));

    public static Node Jeep(Color paint) =>
        Shared("jeep", paint, (mesh, paint) => Car(mesh, paint, 1.3f, new(0, 1.65f, -0.7f), new(2.1f, 0.95f, 3)));

    public static Node Van(Color paint) =>
        Shared("van", paint, (mesh, paint) => Car(mesh, paint, 1.4f, new(0, 1.75f, -0.25f), new(2.2f, 1, 4)));

    // One mesh for each model and paint, shared by every vehicle of it: the traffic keeps two or more of a model on
    // the road at once, and a model built in the frame that first drove it allocated some 116 KB there.
    static readonly Dictionary<(string Model, Color Paint), Mesh> models = [];

    /// <summary>
    /// Builds on another thread the meshes of every model asked for so far, so that a vehicle set on the road later
    /// finds its own made; one drawn before it is made is made then. Main thread only, as the vehicles are.
    /// </summary>
    public static void MakeAhead()
    {
        Mesh[] made = [.. models.Values];
        _ = Task.Run(() =>
        {
            foreach (var mesh in made)
                _ = mesh.Vertices;
        });
    }

    static Node Shared(string model, Color paint, Action<MeshBuilder, Color> shape)
    {
        if (!models.TryGetValue((model, paint), out var mesh))
            models[(model, paint)] = mesh = new($"{model} {paint}", builder => shape(builder, paint));
        return new MeshNode(mesh);
    }

    static void Car(MeshBuilder mesh, Color paint, float waist, Vector3 cabinAt, Vector3 cabin) =>
        Finish(
            mesh.BevelBox(new(0, 0.35f, 0), new(2.4f, waist, 4.9f), 0.25f, paint)
                .Box(cabinAt, cabin, Window, paint.Lighter(0.15f)),
            2.4f,
            4.9f,
            0.5f
        );

    static void Finish(MeshBuilder mesh, float width, float length, float wheel)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Box(new(side * width * 0.3f, 0.8f, length / 2), new(0.5f, 0.3f, 0.08f), Palette.Cream)
                .Box(new(side * width * 0.3f, 0.8f, -length / 2), new(0.5f, 0.3f, 0.08f), Palette.Red);
            foreach (float end in (ReadOnlySpan<float>)[-0.3f, 0.3f])
                mesh.Rod(
                    new(side * (width / 2 + 0.06f), wheel, end * length),
                    new(side * (width / 2 - 0.4f), wheel, end * length),
                    wheel,
                    Palette.Coal
                );
        }
        mesh.Floor(new(-0.3f, 0.02f, 0.2f), new(width + 0.7f, length + 0.5f), Asphalt.Shaded());
    }
}
