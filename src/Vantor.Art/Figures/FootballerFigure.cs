using Vantor.Art.Clips;

namespace Vantor.Art.Figures;

/// <summary>The footballer's model: a rig and the parts that dress it, each with surfaces of its own.</summary>
public sealed class FootballerFigure
{
    const int SkinSlot = 1;

    static readonly Mesh BodyMesh = new(
        "body",
        mesh =>
            Bodies.Add(
                mesh,
                new(new(Color.White, SkinSlot), Color.White, Looks.KitSwatch(2))
                {
                    Pattern = Looks.KitPattern,
                    Sleeves = Looks.KitSwatch(0),
                    Trim = Looks.KitSwatch(1),
                    Socks = Looks.KitSwatch(3),
                    Shoes = new(Color.Hex("#262B38"), SkinSlot + 1),
                }
            )
    );

    // With no offset it lies just under the sheet of numbers, whose top row is at the offset (0, 1).
    static readonly Mesh NumberMesh = new(
        "number",
        mesh => Bodies.AddPatch(mesh, new(0, 1.03f), new(0.42f), Color.White, back: true, uv: new(0, -0.1f, 0.1f, 0.1f))
    );
    static readonly Mesh EmblemMesh = new(
        "emblem",
        mesh => Bodies.AddPatch(mesh, new(0.115f, 1.13f), new(0.15f), Color.White)
    );
    static readonly Mesh GlovesMesh = new("gloves", Bodies.AddGloves);

    const string FirstClip = "idle";

    /// <summary>
    /// Makes what every footballer shares and the first one would otherwise make: his clips, with the samples of the
    /// one that he plays when made, and his body's mesh. It touches nothing else, so a start runs it on another thread
    /// before the title's footballers are built; one who comes first makes what is not made yet himself.
    /// </summary>
    public static void MakeShared()
    {
        FootballerClips.All[FirstClip].Prepare(Humanoid.Skeleton.Count);
        _ = BodyMesh.Vertices;
    }

    public FootballerFigure()
    {
        Rig = new(Humanoid.Skeleton, FootballerClips.All) { Name = "footballer" };
        Body = Rig.AddPart("body", BodyMesh, Surface.Lit(Looks.Kits[0]), Surface.Lit(Looks.Skins[1]), Surface.Plain);
        (Face, Hair) = HeadFigure.AddParts(Rig);
        Gloves = Rig.AddPart("gloves", GlovesMesh).Hidden();
        Number = Rig.AddPart(
            "number",
            NumberMesh,
            new Surface { Texture = Looks.Numbers, TextureOffset = Vector2.UnitY }
        );
        Emblem = Rig.AddPart("emblem", EmblemMesh, Surface.Lit(Looks.Emblems[^1]));
        Rig.Player.Play(FirstClip);
    }

    public Rig Rig { get; }

    /// <summary>Surface 0 has the kit and surface 1 the skin.</summary>
    public RigPart Body { get; }

    public RigPart Face { get; }

    public RigPart Hair { get; }

    public RigPart Gloves { get; }

    public RigPart Number { get; }

    public RigPart Emblem { get; }
}
