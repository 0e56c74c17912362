/*
 * Builds the footballer's celebrations and sulks, off-pitch scenes and training drills as arrays,
 * which the class's All gathers under their names. Each method first makes some base poses, then
 * hands variations of them to the timing helpers in Keys. Cycle, Sway, Stride and Repetition space
 * their poses evenly, while Once and Loop take explicit times, which have to rise from key to key.
 * Angles are blended as plain numbers, so a spin counts on to 360 and stays there until the last
 * key; going back to 0 would unwind it on screen.
 */
using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

public static partial class FootballerClips
{
    /// <summary>
    /// Sway adds the mirror images itself, so it divides the length by twice the number of poses
    /// given: win1 passes two poses for 1400 ms and changes every 350 ms, the same pace as
    /// win_stand2, where Cycle shares 700 ms between two. The Loop of win_jump has to end on the
    /// Squat it starts with, or the figure would snap at the seam. In win6 the body turns through
    /// -70, -220, -338 and -360, one whole somersault.
    /// </summary>
    static Clip[] Celebrating()
    {
        // Both keys of win_down keep the leg angles of Kneel and change the trunk, head and arms,
        // from this pose at 0 to the second at 450 ms and back at 900.
        var roar = Kneel.Body(-14).Chest(-16).Head(-24).Arms(150, 52, 12);
        // One pose is enough for win_penguin_1, because Sway puts its mirror image at 320 of the
        // 640 ms. The lopsided numbers make the movement; a symmetrical pose would leave the
        // figure still.
        var waddle = Stand.Body(0, 10, 13).Arms(0, 34, 0).RightLeg(0, 0, 2).LeftLeg(6, 0, 20).Head(0, 0, -8);
        // Comes twice in win_hold, at 0 and 650 ms, so that the hop at 325 and the dip at 975 both
        // start from the raised arms and return to them.
        var trophy = Stand.Arms(164, 14, 6).Chest(-6).Head(-12).Legs(0, 2, 9).Holding;
        // In win2 the right arm drops from 165 to 30 within 375 ms while the left keeps its place,
        // then Sway repeats both poses on the other side from 750 ms.
        var disco = Stand
            .Body(0, 0, -8)
            .Chest(0, 0, -6)
            .RightArm(165, 48, 0)
            .LeftArm(-14, 48, 88, 82)
            .Legs(4, 10, 13)
            .Head(-14, 20)
            .Shift(0.06f);
        // The chest turn of 32 does the rocking: win3 has the mirrored turn at 500 ms and is back
        // here at 1000.
        var cradle = Stand.Crouch(14, 12).Arms(38, 2, 62, 72).Chest(6, 32, -10).Head(18);
        var skyward = Stand.Arms(135, 24, 36).Head(-32).Chest(-8).Legs(0, 2, 8);
        // The jump in win7 has already turned to 190 at 440 ms, so both landing keys carry on to
        // 360. With a turn of 0 they would spin the figure backwards as it came down.
        var landing = Stand.Crouch(22, 24).Chest(-22).Arms(-22, 44, 0);
        return
        [
            Cycle("win_run", 560, [.. RunningWith(pose => pose.Arms(-8, 92, 4).Chest(-6).Head(-14))]),
            Loop(
                "win_jump",
                (0, Squat),
                (140, FistHigh.Lift(0.2f)),
                (360, FistHigh.RightLeg(-12, 60, 6, 40).LeftLeg(82, 105).Lift(0.8f)),
                (600, FistLow),
                (760, FistLow.Crouch(40)),
                (1000, Squat)
            ),
            Cycle("win_down", 900, roar, roar.Body(-4).Chest(0).Head(-8).Arms(40, 42, 115)),
            Cycle("win_normal", 620, ArmsUp.Legs(0, 4, 9, 30).Lift(0.14f), Flex.Crouch(26, 10)),
            Cycle(
                "win_hold",
                1300,
                trophy,
                trophy.Legs(0, 2, 9, 30).Lift(0.12f),
                trophy,
                trophy.Arms(112, 10, 48).Crouch(24, 9)
            ),
            Sway("win_penguin_1", 640, waddle),
            Sway("win_penguin_2", 760, waddle.Arms(0, 72, 0).Lift(0.1f), Stand.Crouch(22, 2).Arms(0, 14, 0)),
            Cycle("win_stand1", 420, ClapOpen, ClapShut),
            Cycle("win_stand2", 700, FistLow, FistHigh),
            Jumping("win_stand3"),
            Sway("win_stand4", 1200, ArmsUp.Body(0, 0, 5).Chest(-4, 0, 13).Shift(0.05f), ArmsUp.Crouch(14, 9)),
            Sway("win1", 1400, FistLow, FistHigh),
            Sway("win2", 1500, disco, disco.RightArm(30, -18, 20).Crouch(20, 13)),
            Sway("win3", 1000, cradle),
            Sway("win4", 1800, Flex.Chest(-8, 22), Flex.Arms(25, 40, 75, 70).Crouch(28, 14)),
            Idle("win5", skyward),
            Once(
                "win6",
                (0, Stand),
                (200, Squat),
                (400, ArmsUp.Body(-70).Lift(0.6f)),
                (580, Stand.Body(-220).Legs(100, 120).Arms(50, 15, 60).Lift(0.8f)),
                (800, Squat.Body(-338)),
                (1100, ArmsUp.Body(-360))
            ),
            Once(
                "win7",
                (0, RunPass),
                (180, Squat),
                (440, ArmsUp.Body(0, 190).Legs(0, 30, 4, 40).Lift(0.7f)),
                (700, landing.Body(9, 360)),
                (1300, landing.Body(6, 360).Head(-18))
            ),
            Sway(
                "win8",
                1100,
                Stand.Crouch(16, 10).RightArm(20, 118, 0).LeftArm(92, 6, 105, 88).Head(28, -28).Chest(8, 0, -8),
                Ready
            ),
            Sway("lose", 3200, HandsOnHead.Chest(12, 8).Head(22, 14).EyesShut, HandsOnHead.Chest(-8).Head(-14)),
            Sway("annoy", 1500, Shrug.RightLeg(42, 70), Stand.Crouch(16).Arms(-18, 26, 8).Head(14, 20)),
        ];
    }

    // What a footballer does on a page, and in the club's buildings. The props of the same names go with them.
    static Clip[] Showing()
    {
        // Foot and ball move in the same keys: as the right leg goes from 68, 58 to 62, 66, the
        // ball's third number goes from 0.36 to 0.3. Change one without the other and they drift
        // apart. SC_idle0 lists its four poses, 650 ms apart, for Cycle, because Sway would change
        // feet halfway.
        var footOnBall = HandsOnHips.Body(-4).RightLeg(68, 58, 10).LeftLeg(-3, 2, 3).Ball(0.21f, 0.2f, 0.36f);
        // The breath is the chest going from 22 to 12 and back in 800 ms while the head tips from
        // -16 to -20; arms and legs have the same numbers in both keys.
        var panting = Stand.Crouch(36, 12).Chest(22).Head(-16).Arms(32, 16, 22, 30);
        // Just the right arm is bent. Sway mirrors the pose at 850 of 1700 ms, so one arm goes
        // down as the other comes up.
        var curl = Stand.Legs(3, 6, 9).RightArm(14, 14, 122).LeftArm(2, 16, 12).Head(8, 16);
        // The top of the lift, where SC_gym1 starts. The arms come down to 52 with a crouch at 850
        // ms and are up again at 1700; both sides work together, so Cycle does without mirror
        // images.
        var press = Stand.Legs(2, 4, 11).Arms(150, 24, 6).Head(-10).Chest(-8).Holding;
        var reading = Seated.Arms(42, 0, 62, 18).Head(16).Holding;
        // The eyes are shut in the base pose, so they stay shut in both keys of SC_rest0, which
        // lie 1500 ms apart.
        var dozing = Seated
            .Body(-42)
            .Legs(46, 14, 6)
            .Arms(150, 52, 88, 40)
            .Head(6, 0, 8)
            .EyesShut.Lift(0.24f)
            .Shift(0, -0.05f);
        // The cup is at the mouth in two keys, at 800 and 1600 ms. They differ slightly, arm 72 to
        // 76 and head -12 to -16, so the drink goes on tilting between them where equal keys would
        // freeze it.
        var sipping = Seated.Chest(-6).RightArm(36, 10, 58, 10);
        // SC_bath0 needs one variation, whose head tilt of 8 is mirrored after 1800 ms. SC_bath1
        // gives two, so with their mirror images it changes every 375 ms.
        var soaking = Stand.Body(-14).Legs(72, 10, 8).Arms(-8, 80, 25).Head(-6);
        // The right leg is the raised one in both keys, 28 and then 34. SC_medic0 uses Cycle for
        // that reason: Sway would move the injury to the left leg halfway through.
        var hobbling = Stand
            .Body(3, 0, -4)
            .RightLeg(28, 62, 8)
            .LeftLeg(3, 4, 0)
            .LeftArm(6, 18, 20)
            .RightArm(20, 14, 70, 50)
            .Head(12);
        // As with the hobble, the same leg has to stay the treated one, so SC_medic1 is a Cycle
        // that lifts the right leg from 84 to 94 and back.
        var treated = Seated.RightLeg(84, 6).Arms(-18, 22, 6).Chest(-6).Head(12);
        // Reached at 1100 ms in skillget1 and kept to the end at 1600; the arms have equal numbers
        // in both keys and so hold still while the head moves.
        var present = HandsOnHips.RightArm(122, 42, 12).Head(-12, 18);
        return
        [
            Cycle(
                "SC_idle0",
                2600,
                footOnBall,
                footOnBall.RightLeg(62, 66, 10).Ball(0.21f, 0.2f, 0.3f).Head(-3, 8),
                footOnBall.Chest(-5),
                footOnBall.RightLeg(62, 66, 10).Ball(0.21f, 0.2f, 0.3f).Head(6, -6)
            ),
            Idle("SC_idle1", ArmsFolded),
            Idle("SC_idle2", HandsOnHips),
            Sway(
                "SC_idle3",
                1600,
                Ready.Body(4, 0, 4).Shift(0.04f),
                Ready.Legs(6, 10, 7, 20).Arms(10, 18, 70).Lift(0.04f),
                Ready.Body(4, 0, 4).Shift(0.04f),
                Ready.Legs(6, 10, 7, 20).Lift(0.04f)
            ),
            Sway("SC_low", 3400, Slump.Head(26, 12), Slump.Chest(10).Head(14).EyesShut),
            Sway("SC_high", 1500, FistLow, FistHigh.Lift(0.08f)),
            Cycle("SC_tier", 800, panting, panting.Chest(12).Head(-20)),
            Sway("SC_gym0", 1700, curl),
            Cycle("SC_gym1", 1700, press, press.Arms(52, 24, 88).Crouch(32, 11).Chest(-8)),
            Cycle("SC_study0", 2400, reading.Head(16, -10), reading.Head(18, 10)),
            Cycle(
                "SC_study1",
                3000,
                Thinking,
                Thinking.Head(-4, -22, 4),
                Stand.LeftArm(70, 58, 10).Head(0, -35),
                Stand.LeftArm(95, 62, 22).Head(-6, -35)
            ),
            Cycle("SC_rest0", 3000, dozing, dozing.Chest(-5).Head(2, 0, 10)),
            Cycle(
                "SC_rest1",
                3200,
                sipping,
                sipping.RightArm(72, 0, 96, 34).Head(-12).EyesShut,
                sipping.RightArm(76, 0, 98, 34).Head(-16).EyesShut,
                sipping.Head(0, 12)
            ),
            Sway("SC_bath0", 3600, soaking.Head(-12, 0, 8).EyesShut),
            Sway("SC_bath1", 1500, soaking.RightArm(135, 42, 82, 38).Head(4, 0, 8), soaking.Arms(40, 30, 70)),
            Cycle("SC_medic0", 2400, hobbling, hobbling.Chest(6).Head(20, 14).RightLeg(34, 56, 8)),
            Cycle("SC_medic1", 2400, treated, treated.RightLeg(94, 4).Head(16, 6)),
            Once(
                "skillget1",
                (0, Stand),
                (220, FistLow.Crouch(40)),
                (420, FistHigh.Lift(0.2f)),
                (640, FistHigh),
                (1100, present),
                (1600, present.Head(-4))
            ),
            Once(
                "skillget2",
                (0, Stand),
                (240, Squat),
                (520, Leap.Body(0, 180)),
                (820, Squat.Body(22, 360)),
                (1050, Flex.Body(4, 360)),
                (1700, Flex.Body(0, 360).Head(-10))
            ),
            Once(
                "habitY",
                (0, Stand),
                (300, Thinking),
                (1000, Thinking.Head(-8, 10, 4)),
                (1200, Squat),
                (1480, Leap),
                (1760, FistLow),
                (2100, FistHigh)
            ),
            Once(
                "habitN",
                (0, Stand),
                (300, Thinking),
                (900, Thinking.Head(-8, 10, 4)),
                (1200, Shrug),
                (1600, Shrug.Head(6, 0, -10)),
                (2200, Slump)
            ),
        ];
    }

    // The drills of the training ground, numbered as the kinds of drill are.
    static Clip[] Training()
    {
        // The ball rests on the raised right foot here, with 0.56 as its second number. In train5
        // it is up at 1.15 after 300 ms and meets the other foot at 600, when the mirror image
        // comes. Move the leg and the ball together.
        var juggling = Stand
            .Body(-5)
            .Arms(5, 38, 35)
            .Head(18)
            .RightLeg(52, 34, 3, 10)
            .LeftLeg(4, 16)
            .Ball(0.13f, 0.56f, 0.52f);
        // Sway puts Ready between the two knees: left knee up at 0, Ready at 100, right knee up at
        // 200 and Ready at 300 of the 400 ms.
        var highKnee = RunPass
            .Body(4)
            .RightLeg(4, 6, toe: 25)
            .LeftLeg(92, 100)
            .RightArm(42, 14, 90)
            .LeftArm(-35, 14, 80)
            .Lift(0.06f);
        // The bottom of the sit-up. Repetition adds this pose again at the end, so train6 is up at
        // 750 ms and down at 1500, ready for another to follow.
        var lying = OnBack.Legs(52, 78).Arms(140, 48, 78, 38);
        // Arms and body belong together: at 600 ms the arms go from 70 to 25 as the body goes from
        // 68 to 80, which lowers the chest in train7.
        var plank = Stand.Body(68).Head(-28).Arms(70, 14, 0).Legs(0, 0, 3);
        // Six poses share 5000 ms, so the changes fall at 833, 1666, 2500, 3333 and 4166, with
        // Stand between the two sides. The sway of 7 is applied after Mirrored on the second side,
        // so its sign is turned by hand to -7.
        var tree = Stand.Arms(172, 34, 42, 85).RightLeg(0, 0, -2).LeftLeg(42, 125, 48).EyesShut;
        // The chest dips by the same 16 on both sides of train9, even after Mirrored, because a
        // forward bend has no left or right. Each pose takes 500 ms.
        var lunge = Stand.Body(14, 0, -6).RightLeg(68, 92, 22).LeftLeg(12, 0, 44).Arms(34, 8, 36, 40).Shift(0.2f);
        // The lowest point of train12, at 500 ms. The crouch eases from 66 to 25 at 1000 ms, the
        // arms reach out at 1500, and Repetition closes on Ready at 2000.
        var heave = Stand.Crouch(66, 18).Arms(62, 14, 12);
        return
        [
            Once(
                "train0",
                (0, Ready),
                (120, Ready.RightLeg(-30, 58, 12)),
                (260, Stand.Body(-8).RightLeg(58, 10).Arms(5, 45, 20)),
                (600, Ready)
            ),
            Stride(
                "train1",
                620,
                RunReach.Head(10).RightLeg(50, 16).Lift(0.07f).Ball(0.08f, 0.2f, 0.9f),
                RunPass.Head(10).Ball(0, 0.2f, 0.62f)
            ),
            Stride(
                "train2",
                560,
                RunReach.Body(12, 0, 12).Arms(5, 45, 50).Ball(0.2f, 0.2f, 0.75f),
                RunPass.Arms(5, 40, 55).Ball(0, 0.2f, 0.62f)
            ),
            Cycle("train3", 620, Squat, Ready.Legs(88, 112).Arms(45, 35, 60).Lift(0.7f)),
            Sway("train4", 400, highKnee, Ready),
            Sway("train5", 1200, juggling, Ready.Arms(5, 34, 35).Head(8).Ball(0, 1.15f, 0.6f)),
            Repetition("train6", 1500, lying, lying.Body(-42).Chest(30).Legs(94, 78)),
            Repetition("train7", 1200, plank, plank.Body(80).Arms(25, 48, 100, 30)),
            Repetition(
                "train8",
                5000,
                Stand,
                tree,
                tree.Chest(0, 0, 7),
                Stand,
                tree.Mirrored,
                tree.Mirrored.Chest(0, 0, -7)
            ),
            Repetition(
                "train9",
                3000,
                HandsOnHips,
                lunge,
                lunge.Chest(16),
                HandsOnHips,
                lunge.Mirrored,
                lunge.Mirrored.Chest(16)
            ),
            Repetition(
                "train10",
                1500,
                HandsOnHips.Body(0, 0, -10).Chest(0, 0, 18).Shift(0.08f),
                HandsOnHips.Chest(20),
                HandsOnHips.Body(0, 0, 10).Chest(0, 0, -18).Shift(-0.08f),
                HandsOnHips.Chest(-16)
            ),
            Once(
                "train11",
                (0, Stand),
                (300, ArmsUp.Body(25).Lift(0.25f)),
                (550, OnFront.Shift(0, 0.3f)),
                (1000, OnFront.Legs(-10, 85).Shift(0, 0.3f)),
                (1400, OnFront.Head(-42, 45).Shift(0, 0.3f)),
                (1800, GettingUp),
                (2200, Stand)
            ),
            Repetition(
                "train12",
                2000,
                Ready,
                heave,
                heave.Crouch(25, 14).Arms(48, 14, 85),
                Stand.Body(14).Arms(118, 12, 8)
            ),
        ];
    }
}
