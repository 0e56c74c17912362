namespace Vantor.Art.Figures;

/// <summary>The bones of <see cref="Humanoid"/>, in its order.</summary>
public enum Joint
{
    Hips,
    Chest,
    Head,
    Eyes,
    ArmRight,
    ForearmRight,
    HandRight,
    ArmLeft,
    ForearmLeft,
    HandLeft,
    ThighRight,
    ShinRight,
    FootRight,
    ThighLeft,
    ShinLeft,
    FootLeft,
    YellowCard,
    RedCard,

    /// <summary>Where a ball that the figure has is.</summary>
    Ball,

    /// <summary>Never moves; it carries furniture.</summary>
    Ground,
}

/// <summary>The one skeleton of all figures: 2 m tall, facing +z, with its arms hanging.</summary>
public static class Humanoid
{
    public const float ShoulderX = 0.315f;
    public const float LegX = 0.135f;
    public const float EyeHeight = 1.6f;
    public static readonly Vector3 HeadCenter = new(0, 1.61f, 0.01f);
    public static readonly Vector3 HeadRadii = new(0.335f, 0.33f, 0.315f);
    public static readonly Vector3 Hand = new(ShoulderX, 0.7f, 0);

    const int BonesInALimb = 3;

    public static IReadOnlyList<Bone> Skeleton { get; } =
    [
        At(Joint.Hips, null, new(0, 0.74f, 0)),
        At(Joint.Chest, Joint.Hips, new(0, 0.84f, 0)),
        At(Joint.Head, Joint.Chest, new(0, 1.32f, 0)),
        At(Joint.Eyes, Joint.Head, new(0, EyeHeight, 0)),
        .. Limb(Joint.ArmRight, Joint.Chest, ShoulderX, 1.19f, 0.95f, Hand.Y),
        .. Limb(Joint.ArmLeft, Joint.Chest, -ShoulderX, 1.19f, 0.95f, Hand.Y),
        .. Limb(Joint.ThighRight, Joint.Hips, LegX, 0.7f, 0.42f, 0.12f),
        .. Limb(Joint.ThighLeft, Joint.Hips, -LegX, 0.7f, 0.42f, 0.12f),
        At(Joint.YellowCard, Joint.HandRight, Hand),
        At(Joint.RedCard, Joint.HandRight, Hand),
        At(Joint.Ball, null, default),
        At(Joint.Ground, null, default),
    ];

    public static Node Bone(this Rig rig, Joint joint) => rig.Bones[(int)joint];

    /// <summary>What is added next moves with this joint.</summary>
    internal static MeshBuilder On(this MeshBuilder mesh, Joint joint)
    {
        mesh.Bone = (int)joint;
        return mesh;
    }

    /// <summary>Adds a right limb and its mirror image; the callback turns a right joint into that of the side in hand.</summary>
    internal static void BothLimbs(this MeshBuilder mesh, Action<Func<Joint, Joint>> add)
    {
        add(joint => joint);
        using (mesh.At(Matrix4x4.CreateScale(-1, 1, 1)))
            add(joint => joint + BonesInALimb);
    }

    static Bone At(Joint joint, Joint? parent, Vector3 position) => new(joint.ToString(), (int?)parent ?? -1, position);

    static Bone[] Limb(Joint first, Joint parent, float x, float top, float middle, float end) =>
        [
            At(first, parent, new(x, top, 0)),
            At(first + 1, first, new(x, middle, 0)),
            At(first + 2, first + 1, new(x, end, 0)),
        ];
}
