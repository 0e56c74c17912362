using Vantor.Art.Figures;

namespace Vantor.Art.Clips;

/// <summary>
/// A key pose, in degrees and metres. Each call gives a changed copy. The figure is set down on the ground by
/// whatever part of it is lowest, so a pose only says how far above the ground that part is.
/// </summary>
sealed partial class Pose
{
    // Where each group of channels starts. A limb has four, and the left one follows the right.
    const int BodyAt = 0;
    const int ChestAt = 3;
    const int HeadAt = 6;
    const int ArmsAt = 9;
    const int LegsAt = 17;
    const int PlaceAt = 25;
    const int BallAt = 28;
    const int GripAt = 31;
    const int EyesAt = 32;
    const int CardsAt = 33;
    const int LimbChannels = 4;
    public const int ChannelCount = 35;

    public Pose(float[] channels) => Channels = channels;

    /// <summary>At ease, with the ball at its feet.</summary>
    public static Pose Stand { get; } =
        new Pose(new float[ChannelCount]).Arms(0, 12, 12).Legs(2, 4, 4).Ball(0, 0.3f, 0.7f);

    public float[] Channels { get; }

    /// <summary>With left and right exchanged.</summary>
    public Pose Mirrored
    {
        get
        {
            var copy = (float[])Channels.Clone();
            foreach (int right in new[] { ArmsAt, LegsAt })
            {
                Array.Copy(Channels, right, copy, right + LimbChannels, LimbChannels);
                Array.Copy(Channels, right + LimbChannels, copy, right, LimbChannels);
            }
            foreach (
                int sideways in new[]
                {
                    BodyAt + 1,
                    BodyAt + 2,
                    ChestAt + 1,
                    ChestAt + 2,
                    HeadAt + 1,
                    HeadAt + 2,
                    PlaceAt,
                    BallAt,
                }
            )
                copy[sideways] = -copy[sideways];
            return new(copy);
        }
    }

    /// <summary>With the ball between the hands.</summary>
    public Pose Holding => With(GripAt, 1);

    public Pose EyesShut => With(EyesAt, 1);

    /// <summary>The whole figure leans forwards, turns to its right and tilts to its right.</summary>
    public Pose Body(float lean, float turn = 0, float tilt = 0) => With(BodyAt, lean, turn, tilt);

    public Pose Chest(float lean, float turn = 0, float tilt = 0) => With(ChestAt, lean, turn, tilt);

    public Pose Head(float nod, float turn = 0, float tilt = 0) => With(HeadAt, nod, turn, tilt);

    /// <summary>The arm swings forwards and spreads outwards; the bent forearm turns <paramref name="inwards"/>.</summary>
    public Pose RightArm(float swing, float spread, float elbow, float inwards = 0) =>
        With(ArmsAt, swing, spread, elbow, inwards);

    public Pose LeftArm(float swing, float spread, float elbow, float inwards = 0) =>
        With(ArmsAt + LimbChannels, swing, spread, elbow, inwards);

    public Pose Arms(float swing, float spread, float elbow, float inwards = 0) =>
        RightArm(swing, spread, elbow, inwards).LeftArm(swing, spread, elbow, inwards);

    /// <summary>The foot stays as level as its ankle allows, and then points down by <paramref name="toe"/>.</summary>
    public Pose RightLeg(float swing, float knee, float spread = 3, float toe = 0) =>
        With(LegsAt, swing, knee, spread, toe);

    public Pose LeftLeg(float swing, float knee, float spread = 3, float toe = 0) =>
        With(LegsAt + LimbChannels, swing, knee, spread, toe);

    public Pose Legs(float swing, float knee, float spread = 3, float toe = 0) =>
        RightLeg(swing, knee, spread, toe).LeftLeg(swing, knee, spread, toe);

    /// <summary>Leans forwards on bent knees, with the feet under the body.</summary>
    public Pose Crouch(float depth, float spread = 8) =>
        Body(depth * 0.4f).Legs(depth * 1.15f, depth * 1.45f, spread).Head(-depth * 0.3f);

    public Pose Lift(float height) => With(PlaceAt + 1, height);

    public Pose Shift(float right, float forwards = 0) => With(PlaceAt, right).With(PlaceAt + 2, forwards);

    public Pose Ball(float x, float y, float z) => With(BallAt, x, y, z).With(GripAt, 0);

    public Pose Card(bool red) => With(CardsAt, red ? 0 : 1, red ? 1 : 0);

    Pose With(int first, params ReadOnlySpan<float> values)
    {
        var copy = (float[])Channels.Clone();
        values.CopyTo(copy.AsSpan(first));
        return new(copy);
    }
}
