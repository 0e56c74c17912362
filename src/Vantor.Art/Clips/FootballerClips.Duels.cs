/*
 * Builds two groups of footballer clips, one for duels between outfield players and one for the
 * goalkeeper. Each method first shapes a few base poses as locals, mostly from Stand or Ready,
 * then lists clips whose keys pair a time with a base pose or a variation on it. This relies on
 * pose calls leaving their base unchanged, since the same local serves several keys and clips. A
 * change to a local therefore reaches each key built on it, while a change inside a key stays
 * there.
 */
using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

public static partial class FootballerClips
{
    static Clip[] Duelling()
    {
        // Serves three keys of "slide". The second Shift figure starts at 0.1 here, and the later
        // keys give 0.22 and 0.28, so the body travels on while the pose holds.
        var sliding = Stand
            .Body(-68, 0, -10)
            .Chest(16)
            .Head(30)
            .RightLeg(27, 0, 4, 15)
            .LeftLeg(66, 84, 26)
            .RightArm(70, 62, 20)
            .LeftArm(-8, 62, 25)
            .Shift(0, 0.1f);
        // Holds no ball, because the keys that show one place it themselves. They call Ball after
        // Mirrored, so its figures are already those of the mirrored side: "pass2" gives -0.4 for
        // the mirrored feint and 0.5 for the plain one.
        var feint = Ready.Body(12, 15, 20).RightLeg(34, 36, 32).LeftLeg(18, 32, -6).Arms(5, 52, 40).Shift(0.24f);
        // In "pass5" this alternates with the feint, first plain at 120 and 240, then both
        // mirrored at 360 and 480, which makes the same move to either side.
        var stepOver = Ready.Body(8, -12, -8).RightLeg(68, 75, -12).Arms(5, 45, 40);
        // Leaves the turn to the keys of "pass3", whose second Body figure climbs through 70, 200,
        // 320 and 353, so the spin keeps one direction. Body comes after Mirrored there, so the
        // turn itself is written unmirrored.
        var spinning = Ready.Arms(0, 65, 25).RightLeg(40, 60).Lift(0.05f);
        var hurdle = RunReach.RightLeg(92, 55).LeftLeg(10, 115).Arms(25, 65, 30).Lift(0.55f);
        // "stun1" sways by swapping the two arms' figures at its third key; "stun2" uses the pose
        // once, on the way to the fall.
        var teeter = Stand
            .Body(-18, 0, 14)
            .RightLeg(-8, 22)
            .LeftLeg(48, 35, 22)
            .RightArm(130, 60, 20)
            .LeftArm(-30, 75, 20)
            .Head(-8);
        // Held from 340 to 560 in "stun2", where only the head changes.
        var fallen = Stand.Body(-30).Legs(58, 18, 16).Arms(-45, 24, 5).Head(14).Shift(0, -0.2f);
        var tripped = Stand.Body(58).Head(-35).Arms(135, 50, 15).RightLeg(-20, 65).LeftLeg(10, 25).Lift(0.42f);
        // "pain" rocks this pose by restating Body with -74 and varying the third figure: 22, -22,
        // 16, then the base again. That clip ends in this pose, while the other one-off clips of
        // this method end standing, ready or running.
        var clutching = Stand
            .Body(-74)
            .Chest(26)
            .Head(18)
            .RightLeg(98, 112)
            .LeftLeg(28, 50)
            .Arms(58, 2, 42, 45)
            .EyesShut;
        // "gethit" and "gethit2" share this as their key at 110 and part after it: the first is
        // back to Stand by 500, the second goes over on its back and stands at 1150.
        var recoil = Stand
            .Body(-16)
            .Chest(-18)
            .Head(-22)
            .Arms(50, 42, 30)
            .RightLeg(-22, 25)
            .LeftLeg(20, 12)
            .EyesShut.Shift(0, -0.18f);
        // Naming toe skips the leg's third argument, which keeps its default. "attack" replaces
        // the left arm and the chest, so only the right arm still pushes.
        var shove = Stand.Body(20).Head(-16).Arms(108, 4, 4).RightLeg(-12, 10, toe: 25).LeftLeg(58, 45).Shift(0, 0.25f);
        var shocked = Stand.Arms(0, 70, 45, -70).Legs(10, 25, 22).Head(-18).Lift(0.12f);
        // Keys start at 0 and their times rise. Moves made at a run open on RunPass or RunReach
        // and the rest on Ready or Stand, so a clip's first pose should match the state it is
        // entered from.
        return
        [
            Once(
                "slide",
                (0, RunPass),
                (130, RunReach.Body(-18).RightLeg(45, 30).LeftLeg(10, 85)),
                (250, sliding.RightLeg(30, 22)),
                (330, sliding.Shift(0, 0.22f)),
                (450, sliding.Shift(0, 0.28f)),
                (570, GettingUp.Shift(0, 0.15f)),
                (820, Ready)
            ),
            Once(
                "pass1",
                (0, RunPass),
                (110, stepOver),
                (230, feint),
                (400, feint.Mirrored.Ball(-0.3f, 0.3f, 0.7f)),
                (560, RunReach)
            ),
            Once(
                "pass2",
                (0, RunPass),
                (130, feint.Mirrored.Ball(-0.4f, 0.3f, 0.6f)),
                (300, feint.Ball(0.5f, 0.3f, 0.6f)),
                (480, RunReach)
            ),
            Once(
                "pass3",
                (0, RunPass),
                (130, spinning.Body(8, 70).Ball(0.4f, 0.3f, 0.5f)),
                (300, spinning.Mirrored.Body(8, 200).Ball(0.6f, 0.3f, 0.1f)),
                (460, spinning.Body(8, 320).Ball(0.3f, 0.3f, 0.6f)),
                (600, RunReach.Body(13, 353))
            ),
            Once(
                "pass4",
                (0, RunPass),
                (130, Ready.Ball(0, 0.3f, -0.3f)),
                (260, Stand.Body(30).Legs(-15, 105, 3, 50).Arms(10, 60, 25).Lift(0.4f).Ball(0, 1.5f, -0.75f)),
                (450, RunPass.Head(-30).Ball(0, 2.7f, 0.1f)),
                (720, RunReach)
            ),
            Once(
                "pass5",
                (0, RunPass),
                (120, stepOver),
                (240, feint),
                (360, stepOver.Mirrored),
                (480, feint.Mirrored),
                (640, RunReach)
            ),
            Once(
                "jump",
                (0, RunPass),
                (90, Squat),
                (280, hurdle.Ball(0, 0.9f, 0.95f)),
                (460, Ready.Crouch(35)),
                (580, RunPass)
            ),
            Once(
                "stun1",
                (0, Ready),
                (160, teeter),
                (340, teeter.RightArm(-30, 75, 20).LeftArm(130, 60, 20).Body(-22, 20, 6)),
                (520, Ready.Head(0, 60)),
                (700, Ready)
            ),
            Once(
                "stun2",
                (0, Ready),
                (150, teeter),
                (340, fallen),
                (560, fallen.Head(8, 50)),
                (740, GettingUp),
                (920, Ready)
            ),
            Once(
                "stun3",
                (0, Ready),
                (170, feint.RightLeg(25, 8, 52)),
                (360, feint.Chest(10, -45).Head(0, -50)),
                (540, Ready.Head(0, 50)),
                (700, Ready)
            ),
            Once(
                "BigStun1",
                (0, RunReach),
                (170, tripped),
                (350, OnFront.Legs(-25, 70).Shift(0, 0.35f)),
                (600, OnFront.Shift(0, 0.45f)),
                (850, GettingUp.Shift(0, 0.25f)),
                (1100, Ready)
            ),
            Once(
                "pain",
                (0, Ready),
                (170, recoil.Lift(0.15f)),
                (380, clutching),
                (650, clutching.Body(-74, 0, 22)),
                (950, clutching.Body(-74, 0, -22)),
                (1250, clutching.Body(-74, 0, 16)),
                (1500, clutching)
            ),
            Once("gethit", (0, Stand), (110, recoil), (320, Ready.Shift(0, -0.1f)), (500, Stand)),
            Once(
                "gethit2",
                (0, Stand),
                (110, recoil),
                (300, OnBack.Legs(50, 20).Shift(0, -0.4f)),
                (650, OnBack.Shift(0, -0.45f)),
                (900, GettingUp),
                (1150, Stand)
            ),
            Once(
                "anger_push",
                (0, Stand),
                (180, Ready.Body(-6).Arms(20, 20, 115)),
                (300, shove),
                (520, shove.Arms(95, 8, 20)),
                (800, Stand)
            ),
            Once(
                "attack",
                (0, Ready),
                (170, Ready.Chest(0, 35).RightArm(-35, 30, 110)),
                (280, shove.Chest(0, -35).LeftArm(-20, 20, 100)),
                (560, Ready)
            ),
            Cycle("ele", 200, shocked.Body(0, 6, 4), shocked.Body(0, -6, -4).Arms(0, 95, 20, -70)),
        ];
    }

    static Clip[] Keeping()
    {
        // The keeper's resting pose without the ball: the idle and the shuffle are built on it,
        // and the dive starts from it and returns to it.
        var set = Stand.Crouch(34, 16).Arms(38, 38, 45, -10);
        // Both catching jumps end on this pose, the idle with the ball is made from it, and
        // "throw" and "def_bigkick" start from it. Changing it in one of those places alone would
        // make the figure jump between clips.
        var carrying = Stand.Arms(38, 6, 48, 12).Legs(3, 6, 7).Holding;
        // The height of the dive. The third Body figure runs 26, 76, 88, 84 and 12 over the keys,
        // tipping the keeper flat and bringing him up again.
        var stretched = Stand
            .Body(0, 0, 76)
            .Chest(0, 0, 8)
            .Head(-6, 0, -14)
            .Arms(172, 17, 6)
            .RightLeg(14, 42, 4, 40)
            .LeftLeg(-4, 8, 16, 45)
            .Holding;
        // Used at 150 and 280 with lifts of 0.4 and 0.42, which keeps the keeper hanging near the
        // top of the jump.
        var reaching = Stand.Arms(166, 16, 6).Head(-22).RightLeg(62, 95).LeftLeg(-6, 12, toe: 45).Holding;
        var smothering = Stand.Body(34).Head(-14).RightLeg(98, 98, 18).LeftLeg(28, 100, 6).Arms(72, 2, 16, 10).Holding;
        // Places the ball itself instead of using Holding, since it is leaving the hand: the third
        // Ball figure goes from -0.5 in the key before to 1 here.
        var bowled = Stand
            .Body(16, -18)
            .Head(-14, 18)
            .RightArm(112, 14, 6)
            .LeftArm(-35, 30, 30)
            .RightLeg(-16, 20, toe: 30)
            .LeftLeg(52, 38)
            .Ball(0.25f, 1.5f, 1);
        (int, Pose)[] dive =
        [
            (0, set),
            (80, set.Body(14, 0, 26).Arms(90, 30, 40).RightLeg(52, 75, 24).LeftLeg(18, 16, 8)),
            (270, stretched.Lift(0.3f).Shift(-0.15f)),
            (420, stretched.Body(0, 0, 88).Shift(0.1f)),
            (560, stretched.Body(8, 0, 84).Arms(105, 6, 45, 12).Legs(45, 70).Shift(0.12f)),
            (770, GettingUp.Body(24, 0, 12).Arms(55, 6, 48, 12).Holding),
            (1280, set),
        ];
        // Written for the move to the right only; the left one mirrors each pose, so an edit here
        // changes both.
        Pose[] shuffle =
        [
            set.Body(14, 0, 5).RightLeg(30, 36, 28).LeftLeg(36, 50, 14),
            set.Legs(30, 44, 3).Lift(0.1f),
            set.Body(14, 0, -2).RightLeg(42, 56, 6).LeftLeg(34, 44, 20),
        ];
        // The left dive likewise comes from the right one, mirrored as a whole list of keys.
        return
        [
            Cycle("def_idle", 900, set, set.Crouch(44, 16).Arms(46, 42, 48, -10)),
            Idle("def_idle_ball", carrying),
            Cycle("def_holdballrun", 580, [.. RunningWith(pose => pose.Chest(0).Head(-8).Arms(48, 6, 52, 12).Holding)]),
            Cycle("def_move_R", 440, shuffle),
            Cycle("def_move_L", 440, [.. shuffle.Select(pose => pose.Mirrored)]),
            Once("def_jump_right", dive),
            Once("def_jump_left", dive.Mirrored()),
            Once(
                "def_jump_up",
                (0, set),
                (50, Squat),
                (150, reaching.Lift(0.4f)),
                (280, reaching.Lift(0.42f)),
                (470, carrying.Crouch(35)),
                (800, carrying)
            ),
            Once(
                "def_jump_low",
                (0, set),
                (130, set.Crouch(58, 18)),
                (270, smothering),
                (430, smothering.Arms(48, 4, 62, 14)),
                (600, carrying.Crouch(30)),
                (950, carrying)
            ),
            Once(
                "throw",
                (0, carrying),
                (
                    110,
                    Stand
                        .Body(-8, 28)
                        .Head(0, -25)
                        .RightArm(205, 35, 45)
                        .LeftArm(85, 15, 10)
                        .RightLeg(-8, 25)
                        .LeftLeg(30, 15)
                        .Ball(0.6f, 1.9f, -0.5f)
                ),
                (200, bowled),
                (340, bowled.RightArm(45, 6, 15)),
                (560, Ready)
            ),
            Once(
                "def_bigkick",
                (0, carrying),
                (110, carrying.Arms(62, 6, 20).Body(8)),
                (
                    210,
                    Stand
                        .Body(12)
                        .Head(14)
                        .RightLeg(-50, 95, 6, 60)
                        .LeftLeg(28, 26)
                        .Arms(35, 55, 15)
                        .Ball(0.1f, 0.8f, 0.8f)
                ),
                (
                    300,
                    Stand
                        .Body(-10)
                        .Head(16)
                        .RightLeg(52, 8, 3, 40)
                        .LeftLeg(-4, 16)
                        .Arms(10, 68, 12)
                        .Ball(0.1f, 0.6f, 0.85f)
                ),
                (
                    420,
                    Stand
                        .Body(-24)
                        .Chest(18)
                        .RightLeg(102, 2, 0, 40)
                        .LeftLeg(-26, 8, toe: 40)
                        .RightArm(-40, 55, 10)
                        .LeftArm(80, 35, 15)
                        .Lift(0.18f)
                ),
                (680, Ready)
            ),
        ];
    }
}
