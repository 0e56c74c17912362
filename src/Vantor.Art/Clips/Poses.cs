/*
 * Builds a stock of poses, and the basic clips made from them, by chains of calls on Stand or on a
 * pose derived from it. Each call overwrites its own channels, so the order in a chain matters
 * wherever two calls touch the same ones. Static fields are set from top to bottom, so a pose must
 * stand below the one it starts from, as Leap does below ArmsUp.
 */
namespace Vantor.Art.Clips;

/// <summary>Poses that many clips share.</summary>
static class Poses
{
    public static readonly Pose Stand = Pose.Stand;
    public static readonly Pose Ready = Stand.Crouch(14).Arms(8, 18, 45);
    /// <summary>
    /// A depth of 55 leans the body by 22 degrees, swings the thighs by 63.25, bends the knees by
    /// 79.75 and tips the head back by 16.5.
    /// </summary>
    public static readonly Pose Squat = Stand.Crouch(55).Arms(-30, 20, 25);
    public static readonly Pose GettingUp = Stand
        .Body(32)
        .RightLeg(100, 100)
        .LeftLeg(25, 95)
        .Arms(35, 22, 25)
        .Head(-15);

    public static readonly Pose RunReach = Stand
        .Body(13, -7)
        .Chest(2, 18)
        .Head(-10, -10)
        .RightLeg(62, 22)
        .LeftLeg(-32, 48, toe: 55)
        .RightArm(-50, 16, 70)
        .LeftArm(50, 12, 92)
        .Lift(0.15f)
        .Ball(0, 0.3f, 0.95f);
    public static readonly Pose RunPass = Stand
        .Body(15)
        .Head(-8)
        .RightLeg(24, 38)
        .LeftLeg(26, 115, toe: 50)
        .RightArm(-6, 18, 82)
        .LeftArm(2, 16, 86)
        .Ball(0, 0.3f, 0.78f);
    public static readonly Pose WalkReach = Stand
        .Body(3, -5)
        .Chest(0, 10)
        .Head(0, -5)
        .RightLeg(30, 6, toe: -14)
        .LeftLeg(-20, 14, toe: 22)
        .RightArm(-26, 11, 12)
        .LeftArm(26, 11, 30);
    public static readonly Pose WalkPass = Stand.Body(3).RightLeg(4, 4).LeftLeg(22, 52, toe: 12).Arms(0, 12, 18);

    public static readonly Pose HandsOnHips = Stand.Arms(-14, 48, 88, 82).Legs(0, 2, 9).Chest(-3);
    public static readonly Pose ArmsFolded = Stand.RightArm(38, 8, 96, 78).LeftArm(52, 8, 90, 84).Legs(0, 2, 8);
    public static readonly Pose HandsOnHead = Stand.Arms(140, 48, 78, 38);
    public static readonly Pose ArmsUp = Stand.Arms(168, 36, 6).Chest(-8).Head(-14).Legs(0, 2, 9);
    /// <summary>
    /// A spread near 90 holds the upper arms level, and the inwards turn of -90 then points the
    /// bent forearms up.
    /// </summary>
    public static readonly Pose Flex = Stand.Arms(0, 92, 85, -90).Crouch(14, 14).Chest(-10);
    /// <summary>
    /// Head has to follow Crouch, which sets a head angle of its own, here -2.4.
    /// </summary>
    public static readonly Pose Slump = Stand.Crouch(8, 3).Chest(20).Head(26).Arms(24, 6, 4);
    public static readonly Pose ClapOpen = Stand.Arms(48, 16, 58, 12);
    public static readonly Pose ClapShut = Stand.Arms(52, -8, 58, 48).Crouch(6, 4);
    public static readonly Pose FistLow = Stand.RightArm(55, 26, 118).LeftArm(-8, 20, 70).Crouch(18);
    public static readonly Pose FistHigh = Stand
        .RightArm(168, 26, 8)
        .LeftArm(-18, 24, 75)
        .Chest(-6, 0, -7)
        .Head(-12)
        .Legs(0, 2, 7, 18);
    /// <summary>
    /// The wave is mostly in the elbow, which bends from 12 here to 56 in WaveIn.
    /// </summary>
    public static readonly Pose WaveOut = Stand.RightArm(10, 108, 12, -90).Chest(0, 0, -3).Head(0, 0, -7);
    public static readonly Pose WaveIn = Stand.RightArm(10, 112, 56, -90).Chest(0, 0, -6).Head(0, 0, -11);
    public static readonly Pose Leap = ArmsUp.Legs(-8, 65, 12, 40).Lift(0.62f);
    public static readonly Pose Shrug = Stand.Arms(8, 30, 88, -48).Head(0, 0, 12);
    public static readonly Pose Thinking = Stand.RightArm(58, 4, 112, 32).LeftArm(26, 6, 84, 80).Head(4, -8, 9);

    public static readonly Pose Kneel = Stand.Legs(0, 96, 10, 75);
    public static readonly Pose Seated = Stand.Legs(86, 86, 8).Arms(28, 12, 40).Lift(0.02f);
    /// <summary>
    /// Lying down needs no height here, because WriteTo rests the figure on whichever support
    /// sphere is lowest.
    /// </summary>
    public static readonly Pose OnBack = Stand.Body(-84).Head(16).Arms(0, 55, 20).Legs(2, 10, 12);
    public static readonly Pose OnFront = Stand.Body(86).Head(-42).Arms(160, 42, 20).Legs(-2, 18, 9, 70);

    /// <summary>
    /// The later beats set the chest and head instead of adding to them, so a pose with Chest(20)
    /// goes to -3 in the second one.
    /// </summary>
    public static Clip Idle(string name, Pose pose) =>
        Keys.Cycle(
            name,
            2600,
            pose,
            pose.Chest(-3).Head(-3, 5, 2),
            pose.Chest(1, 0, 1),
            pose.Chest(-3).Head(-2, -5, -2)
        );

    public static Clip Walk() => Keys.Stride("walk", 900, WalkReach, WalkPass);

    public static Clip Run(string name, int length = 540) => Keys.Stride(name, length, RunReach, RunPass);

    /// <summary>
    /// Squat is both the first and the last key, so the loop closes without a jump. The lift runs
    /// 0, 0.15, 0.62, 0, 0.
    /// </summary>
    public static Clip Jumping(string name) =>
        Keys.Loop(
            name,
            (0, Squat),
            (130, ArmsUp.Legs(0, 4, 5, 40).Lift(0.15f)),
            (330, Leap),
            (540, ArmsUp.Arms(100, 50, 20)),
            (800, Squat)
        );
}
