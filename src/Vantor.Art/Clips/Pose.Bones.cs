/*
 * Turns the channels of a pose into bone transforms. WriteTo first resets each bone to its offset
 * from its parent, then turns the joints, and only then measures how low the figure reaches,
 * because that needs the finished limbs. The held ball comes last, since Locate must see the hands
 * where they end up. The limb writers rely on the reset, as WriteArm adds to the position it
 * finds.
 */
using Vantor.Art.Figures;

namespace Vantor.Art.Clips;

sealed partial class Pose
{
    // The spheres by which a figure can rest on the ground.
    static readonly (Joint Joint, Vector3 Offset, float Radius)[] Supports =
    [
        (Joint.Hips, default, 0.17f),
        (Joint.Chest, new(0, 0.28f, 0), 0.2f),
        (Joint.Head, new(0, 0.29f, 0), 0.31f),
        .. new[] { Joint.HandRight, Joint.HandLeft, Joint.ShinRight, Joint.ShinLeft }.Select(joint =>
            (joint, Vector3.Zero, 0.085f)
        ),
        .. new[] { Joint.FootRight, Joint.FootLeft }.SelectMany(foot =>
            new[] { -0.07f, 0.18f }.Select(z => (foot, new Vector3(0, -0.08f, z), 0.04f))
        ),
    ];

    public void WriteTo(Span<BonePose> bones, float ballRoll, float blink)
    {
        var skeleton = Humanoid.Skeleton;
        for (int i = 0; i < bones.Length; i++)
            bones[i] = new(
                skeleton[i].Position - (skeleton[i].Parent < 0 ? default : skeleton[skeleton[i].Parent].Position)
            );
        bones[(int)Joint.Hips].Rotation = Turned(BodyAt);
        bones[(int)Joint.Hips].Position += new Vector3(Channels[PlaceAt], 0, Channels[PlaceAt + 2]);
        bones[(int)Joint.Chest].Rotation = Turned(ChestAt);
        bones[(int)Joint.Head].Rotation = Turned(HeadAt);
        bones[(int)Joint.Eyes].Scale.Y = Maths.Lerp(1, 0.14f, Channels[EyesAt] + blink);
        bones[(int)Joint.YellowCard].Scale = new(Channels[CardsAt]);
        bones[(int)Joint.RedCard].Scale = new(Channels[CardsAt + 1]);
        WriteArm(bones[(int)Joint.ArmRight..], Channels.AsSpan(ArmsAt), 1);
        WriteArm(bones[(int)Joint.ArmLeft..], Channels.AsSpan(ArmsAt + LimbChannels), -1);
        WriteLeg(bones[(int)Joint.ThighRight..], Channels.AsSpan(LegsAt), 1);
        WriteLeg(bones[(int)Joint.ThighLeft..], Channels.AsSpan(LegsAt + LimbChannels), -1);

        float lowest = float.MaxValue;
        foreach (var (joint, offset, radius) in Supports)
            lowest = MathF.Min(lowest, Locate(bones, joint, offset).Y - radius);
        // Moves the hips so that the underside of the lowest support ends at the height channel:
        // with lowest at 0.1 and a lift of 0.15 they rise by 0.05.
        bones[(int)Joint.Hips].Position.Y += Channels[PlaceAt + 1] - lowest;

        var pastFingers = new Vector3(0, -0.2f, 0);
        var held = (Locate(bones, Joint.HandRight, pastFingers) + Locate(bones, Joint.HandLeft, pastFingers)) / 2;
        var ball = Maths.Lerp(new Vector3(Channels.AsSpan(BallAt)), held, Channels[GripAt]);
        bones[(int)Joint.Ball] = new(ball, Maths.Euler(ballRoll, 0, 0), Vector3.One);
    }

    static Vector3 Locate(ReadOnlySpan<BonePose> bones, Joint joint, Vector3 point)
    {
        // Climbs from the joint to the root, applying scale, rotation and position at each step,
        // so a grown upper arm also carries its hand further out.
        for (int i = (int)joint; i >= 0; i = Humanoid.Skeleton[i].Parent)
            point = bones[i].Position + bones[i].Rotation.Rotate(point * bones[i].Scale);
        return point;
    }

    static void WriteArm(Span<BonePose> arm, ReadOnlySpan<float> channels, int side)
    {
        var swung = Maths.Euler(-channels[0], 0, channels[1] * side);
        // The twist acts first, about the arm's own length, so it does not change where the arm
        // points and raised can be read from swung.
        arm[0].Rotation = swung * Maths.Euler(0, -channels[3] * side, 0);
        arm[1].Rotation = Maths.Euler(-channels[2], 0, 0);
        // These arms are too short to get past so large a head, so a raised one shrugs and grows.
        float raised = Maths.Clamp01(swung.Rotate(-Vector3.UnitY).Y);
        // A swing of 120 without spread gives a raised of 0.5 and a scale of 1.125; up to the
        // horizontal raised stays 0.
        arm[0].Position += new Vector3(0.02f * side, 0.06f, 0) * raised;
        arm[0].Scale = new(1 + 0.25f * raised);
    }

    void WriteLeg(Span<BonePose> leg, ReadOnlySpan<float> channels, int side)
    {
        const float AnkleReach = 38;
        leg[0].Rotation = Maths.Euler(-channels[0], 0, channels[2] * side);
        leg[1].Rotation = Maths.Euler(channels[1], 0, 0);
        // Cancels the pitch of thigh, shin and body to keep the sole level, within the ankle's
        // limits. The left leg of RunReach gives -32 - 48 - 13 = -93, held to -38, and its toe of
        // 55 then makes 17.
        float level = Math.Clamp(channels[0] - channels[1] - Channels[BodyAt], -AnkleReach, AnkleReach / 2);
        leg[2].Rotation = Maths.Euler(level + channels[3], 8 * side, -Math.Clamp(channels[2], -20, 20) * side);
    }

    Quaternion Turned(int first) => Maths.Euler(Channels[first], Channels[first + 1], -Channels[first + 2]);
}
