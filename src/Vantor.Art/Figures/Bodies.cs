/*
 * Builds the clothed body from profiles turned about a vertical axis. Add makes the trunk once,
 * and the arms and legs through BothLimbs with measures written for the right side; AddGloves and
 * AddPatch lay more on top. Shapes go to the joint that On last named, so each On call must come
 * before its shapes. Trunk and AddPatch share TrunkProfile and TrunkDepth, which keeps patches on
 * the shirt when its shape changes.
 */
namespace Vantor.Art.Figures;

/// <summary>Models a dressed body, without its head, on the <see cref="Humanoid"/> skeleton.</summary>
static class Bodies
{
    const int LimbSides = 7;
    const int TrunkSides = 10;
    const float TrunkDepth = 0.72f;
    const float Waist = 0.76f;
    const float Neck = 1.33f;
    /// <summary>
    /// Spreads the shirt pattern: x from 0.27 to -0.27 becomes 0 to 1, so it reads from left to
    /// right for someone facing the figure.
    /// </summary>
    const float TrunkWidth = 0.54f;

    public static void Add(MeshBuilder mesh, Outfit outfit)
    {
        mesh.Smooth = true;
        Trunk(mesh, outfit);
        mesh.BothLimbs(side =>
        {
            Arm(mesh, outfit, side);
            Leg(mesh, outfit, side);
        });
    }

    public static void AddGloves(MeshBuilder mesh)
    {
        mesh.Smooth = true;
        mesh.BothLimbs(side =>
        {
            mesh.On(side(Joint.HandRight))
                .Sphere(
                    Humanoid.Hand - new Vector3(0, 0.025f, 0),
                    new Vector3(0.115f, 0.14f, 0.13f),
                    Color.White,
                    LimbSides
                );
            Tube(mesh, Humanoid.ShoulderX, "#FF8A1E", new(0.105f, 0.75f), new(0.09f, 0.82f), new(0.05f, 0.825f));
        });
    }

    /// <summary>A patch that lies on the chest (<paramref name="back"/> false) or on the back, as seen from that side.</summary>
    public static void AddPatch(
        MeshBuilder mesh,
        Vector2 center,
        Vector2 size,
        Color color,
        bool back = false,
        float girth = 1,
        UvRect? uv = null,
        float lift = 0.006f
    )
    {
        const int Cells = 3;
        // The sheet is computed on the back, where x already runs to the viewer's right; the half
        // turn for the chest keeps that reading.
        using var turned = mesh.On(Joint.Chest).At(default, back ? 0 : 180);
        mesh.Smooth = true;
        mesh.Sheet(
            Cells,
            Cells,
            (column, row) =>
            {
                var at = center + size * (new Vector2(column, row) / Cells - new Vector2(0.5f));
                float radius = RadiusAt(at.Y, girth);
                // Follows the round of the trunk and flattens it: with radius 0.272 and x 0.15 the
                // root is 0.227, so z is -0.163 less the lift. Max avoids the root of a negative
                // number where a patch is wider than the trunk.
                return new(at.X, at.Y, -MathF.Sqrt(MathF.Max(radius * radius - at.X * at.X, 0)) * TrunkDepth - lift);
            },
            color,
            uv
        );
    }

    /// <summary>
    /// Points are radius and height, from bottom to top, an order that RadiusAt needs. Girth widens
    /// only the two lowest rings, so shoulders and collar fit at any girth.
    /// </summary>
    static Vector2[] TrunkProfile(float girth) =>
        [
            new(0.252f * girth, Waist),
            new(0.258f * girth, 0.93f),
            new(0.272f, 1.15f),
            new(0.235f, 1.265f),
            new(0.1f, Neck),
        ];

    static float RadiusAt(float y, float girth)
    {
        var profile = TrunkProfile(girth);
        // Picks the two rings around y. For 1.04 two rings lie below, so the result is halfway
        // from 0.258 to 0.272, or 0.265 at girth 1. The clamp still yields a pair for heights
        // outside the profile.
        int upper = Math.Clamp(profile.Count(point => point.Y < y), 1, profile.Length - 1);
        var (a, b) = (profile[upper - 1], profile[upper]);
        return Maths.Lerp(a.X, b.X, Maths.Fraction(a.Y, b.Y, y));
    }

    static void Trunk(MeshBuilder mesh, Outfit outfit)
    {
        using var flattened = mesh.At(default, default, new Vector3(1, 1, TrunkDepth));
        // The shirt gets a builder of its own so that its texture coordinates can be rewritten
        // before it joins the body.
        var shirt = new MeshBuilder { Smooth = true }
            .Lathe(default, TrunkProfile(outfit.Girth), outfit.Shirt.In(mesh), TrunkSides)
            .ToMesh();
        foreach (ref var vertex in shirt.Vertices.AsSpan())
            vertex.Uv =
                outfit.Pattern?.At(
                    0.5f - vertex.Position.X / TrunkWidth,
                    Maths.Fraction(Waist, Neck, vertex.Position.Y)
                )
                ?? default;
        mesh.On(Joint.Chest).Add(shirt);
        Turn(mesh, 0, outfit.Trim ?? outfit.Shirt, TrunkSides, [new(0.19f, 1.295f), new(0.15f, 1.35f)]);
        float hips = 0.24f * outfit.Girth;
        mesh.On(Joint.Hips);
        // With a hem, one skirt goes round both legs and flares as it gets longer: its radius is
        // 0.42 at a hem of 0.4 and 0.47 at 0.2. Leg then leaves out the separate shorts.
        if (outfit.Hem is { } hem)
            Turn(
                mesh,
                0,
                outfit.Shorts,
                TrunkSides,
                [new(0, hem + 0.02f), new(0.52f - hem / 4, hem), new(hips + 0.02f, 0.8f), new(0.1f, 0.92f)]
            );
        else
            Turn(
                mesh,
                0,
                outfit.Shorts,
                TrunkSides,
                [new(0, 0.59f), new(hips, 0.66f), new(hips, 0.8f), new(0.1f, 0.92f)]
            );
    }

    static void Arm(MeshBuilder mesh, Outfit outfit, Func<Joint, Joint> side)
    {
        const float X = Humanoid.ShoulderX;
        var sleeve = outfit.Sleeves ?? outfit.Shirt;
        var arm = outfit.LongSleeves ? sleeve : outfit.Skin;
        mesh.On(side(Joint.ArmRight));
        Tube(mesh, X - 0.01f, sleeve, new(0.098f, 1.07f), new(0.102f, 1.21f), new(0.06f, 1.275f), new(0, 1.285f));
        Tube(
            mesh,
            X - 0.01f,
            outfit.LongSleeves ? sleeve : outfit.Trim ?? sleeve,
            new(0.094f, 1.03f),
            new(0.098f, 1.07f)
        );
        Tube(mesh, X, arm, new(0, 0.885f), new(0.072f, 0.94f), new(outfit.LongSleeves ? 0.092f : 0.078f, 1.06f));
        // Upper arm and forearm both close to a tip and overlap between 0.885 and 1, so the elbow
        // shows no hole when it bends.
        Tube(
            mesh.On(side(Joint.ForearmRight)),
            X,
            arm,
            new(outfit.LongSleeves ? 0.078f : 0.06f, 0.75f),
            new(0.074f, 0.95f),
            new(0, 1)
        );
        Tube(
            mesh.On(side(Joint.HandRight)),
            X,
            outfit.Skin,
            new(0, 0.61f),
            new(0.07f, 0.64f),
            new(0.088f, 0.71f),
            new(0.05f, 0.78f)
        );
    }

    static void Leg(MeshBuilder mesh, Outfit outfit, Func<Joint, Joint> side)
    {
        const float X = Humanoid.LegX;
        var leg = outfit.Trousers ? outfit.Shorts : outfit.Skin;
        mesh.On(side(Joint.ThighRight));
        if (outfit.Hem is null)
            Tube(
                mesh,
                X,
                outfit.Shorts,
                new(0.07f, 0.53f),
                new(outfit.Trousers ? 0.115f : 0.134f, 0.52f),
                new(0.128f, 0.72f),
                new(0.05f, 0.8f)
            );
        Tube(mesh, X, leg, new(0, 0.345f), new(0.094f, 0.405f), new(outfit.Trousers ? 0.118f : 0.102f, 0.56f));
        mesh.On(side(Joint.ShinRight));
        // The knee overlaps in the same way as the elbow, from 0.345 to 0.49.
        Tube(mesh, X, leg, new(0.092f, 0.35f), new(0.092f, 0.43f), new(0, 0.49f));
        Tube(
            mesh,
            X,
            outfit.Socks ?? leg,
            new(outfit.Trousers ? 0.09f : 0.072f, 0.1f),
            new(0.097f, 0.29f),
            new(0.096f, 0.355f)
        );
        // The profile has a radius of 1, so this scale makes a shoe 0.2 wide and 0.38 long, set
        // 0.06 forwards.
        using (mesh.On(side(Joint.FootRight)).At(new(X, 0, 0.06f), default, new Vector3(0.1f, 1, 0.19f)))
            Turn(
                mesh,
                0,
                outfit.Shoes,
                8,
                [new(0, 0), new(1, 0.005f), new(1, 0.085f), new(0.6f, 0.15f), new(0, 0.16f)]
            );
    }

    static void Tube(MeshBuilder mesh, float x, Dye dye, params Vector2[] profile) =>
        Turn(mesh, x, dye, LimbSides, profile);

    /// <summary>
    /// The texture rectangle has no size, so the whole shape samples the one point of the dye.
    /// </summary>
    static void Turn(MeshBuilder mesh, float x, Dye dye, int sides, Vector2[] profile) =>
        mesh.Lathe(new(x, 0, 0), profile, dye.In(mesh), sides, new(dye.Uv.X, dye.Uv.Y, 0, 0));
}
