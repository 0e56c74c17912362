using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

/// <summary>Every clip of the footballer figure. A kick meets the ball at the time that the match starts it ahead by.</summary>
public static partial class FootballerClips
{
    public static IReadOnlyDictionary<string, Clip> All =>
        field ??= new[] { Moving(), Kicking(), Duelling(), Keeping(), Celebrating(), Showing(), Training() }
            .SelectMany(group => group)
            .ByName();

    static Clip[] Moving()
    {
        var backStep = Ready
            .Body(-4)
            .RightLeg(-24, 30, toe: 20)
            .LeftLeg(26, 28)
            .RightArm(22, 22, 70)
            .LeftArm(-18, 22, 70)
            .Lift(0.04f);
        var backPass = Ready.Body(-2).RightLeg(10, 24).LeftLeg(24, 72).Arms(0, 22, 70);
        var wall = Stand.Arms(22, -8, 26, 70).Legs(4, 8, 0).Head(8);
        var linked = Stand.RightArm(-12, 84, 22).Legs(0, 2, 8);
        return
        [
            Cycle("idle", 1800, Stand.Crouch(5, 6).Arms(2, 14, 22), Stand.Crouch(12, 6).Arms(8, 17, 34)),
            Walk(),
            Run("run"),
            Stride(
                "dash",
                420,
                RunReach.Body(24, -8).Head(-20, -10).RightLeg(82, 30).LeftLeg(-30, 40, toe: 55),
                RunPass.Body(26).Head(-18).RightLeg(36, 40).LeftLeg(42, 120)
            ),
            Sway("backward", 560, backStep, backPass),
            Sway("back", 800, backStep.Arms(0, 14, 20).Lift(0), backPass.Arms(0, 14, 20)),
            Sway(
                "start_back",
                900,
                backStep.RightArm(0, 14, 20).LeftArm(0, 14, 20).Head(14).Lift(0),
                backPass.Arms(0, 14, 20).Head(14)
            ),
            Idle("wall", wall),
            Once(
                "walljump",
                (0, wall),
                (140, wall.Crouch(45, 0)),
                (360, wall.Legs(20, 60, 0, 40).Head(16, 30).EyesShut.Lift(0.65f)),
                (600, wall.Crouch(35, 0)),
                (780, wall)
            ),
            Idle("PKidleR", linked),
            Idle("PKidleL", linked.Mirrored),
            Cycle("PKrunR", 540, [.. RunningWith(pose => pose.RightArm(168, 26, 12))]),
            Cycle("PKrunL", 540, [.. RunningWith(pose => pose.LeftArm(168, 26, 12))]),
        ];
    }

    static IEnumerable<Pose> RunningWith(Func<Pose, Pose> change) =>
        new[] { RunReach, RunPass, RunReach.Mirrored, RunPass.Mirrored }.Select(change);

    static Clip[] Kicking()
    {
        var cocked = Stand
            .Body(10, 22)
            .Chest(-8, 10)
            .Head(14, -25)
            .RightLeg(-48, 100, 10, 60)
            .LeftLeg(30, 30)
            .RightArm(-35, 40, 25)
            .LeftArm(45, 70, 15);
        var struck = Stand
            .Body(-4, -6, -7)
            .Chest(12)
            .Head(16)
            .RightLeg(46, 10, 4, 35)
            .LeftLeg(8, 24)
            .RightArm(-25, 40, 20)
            .LeftArm(25, 72, 15)
            .Shift(-0.06f, 0.08f);
        var through = Stand
            .Body(-20, -24, -8)
            .Chest(22, 28)
            .Head(6)
            .RightLeg(88, 4, -6, 30)
            .LeftLeg(-22, 12, toe: 35)
            .RightArm(-55, 45, 15)
            .LeftArm(70, 40, 30)
            .Shift(0, 0.2f);
        var tapBack = cocked.Body(6, 12).RightLeg(-32, 58, 12, 20).LeftArm(25, 45, 25);
        var tapThrough = through.Body(-8, -10, -4).Chest(10, 12).RightLeg(58, 10, -2).LeftLeg(-4, 14);
        var arched = Stand.Body(-14).Chest(-20).Head(-22).Arms(45, 55, 65).Legs(-22, 70, 8, 40).Lift(0.3f);
        var nodded = Stand
            .Body(14)
            .Chest(22)
            .Head(20)
            .Arms(-50, 45, 50)
            .Legs(36, 40, 8, 30)
            .EyesShut.Lift(0.32f)
            .Shift(0, 0.12f);
        var flying = Stand.Body(78).Head(-48).Arms(-25, 50, 15).Legs(-8, 20, 6, 70).Lift(0.6f);
        var overhead = Stand.Arms(188, 16, 55).Chest(-22).Head(-4).RightLeg(-16, 12).LeftLeg(18, 14).Holding;
        var thrown = Stand
            .Arms(112, 8, 8)
            .Body(12)
            .Chest(16)
            .Head(-20)
            .RightLeg(-14, 16, toe: 35)
            .LeftLeg(32, 20)
            .Holding;
        var charged = Stand.Crouch(42, 18).Arms(-25, 35, 100);

        Clip Kick(string name, int contact, Pose back, Pose after, int length) =>
            Once(
                name,
                (0, RunPass.Mirrored),
                (contact * 11 / 20, back),
                (contact, struck),
                (contact + 110, after),
                (length - 110, Ready.RightLeg(34, 30).Shift(0, 0.1f)),
                (length, Ready)
            );

        return
        [
            Kick("kick_near", 200, tapBack, tapThrough, 480),
            Kick("startkick", 200, tapBack, tapThrough, 520),
            Kick("kick_far", 166, cocked, through, 520),
            Kick("shoot", 150, cocked, through.Lift(0.16f), 540),
            Kick("SP_shoot", 420, cocked.Lift(0.1f), through.Lift(0.3f), 1100),
            Kick(
                "POWshootY",
                200,
                cocked.Body(28, 22).RightLeg(-70, 105, 10, 60),
                through.Body(-36, -24, -8).RightLeg(100, 0, -6, 30).Lift(0.45f),
                700
            ),
            Once(
                "POWshootX",
                (0, Ready),
                (110, cocked.Body(5, 45, -25)),
                (200, struck.Body(0, 0, -58).RightLeg(55, 8, 25, 35).LeftLeg(10, 70).Lift(0.4f)),
                (340, through.Body(0, -70, -45).Lift(0.3f)),
                (540, Squat.Body(22, -35)),
                (700, Ready)
            ),
            Cycle("POWcharge", 240, charged, charged.Chest(4).Arms(-32, 38, 108).Shift(0.015f)),
            Once(
                "shoot_head",
                (0, Ready.Lift(0.08f)),
                (55, arched),
                (100, nodded),
                (220, nodded.Chest(28).Lift(0.24f)),
                (370, Stand.Crouch(36).Arms(10, 35, 40)),
                (500, Ready)
            ),
            Once(
                "head2",
                (0, RunReach),
                (80, Squat.Body(45)),
                (175, flying),
                (360, OnFront.Shift(0, 0.3f)),
                (520, GettingUp.Body(55).Shift(0, 0.2f)),
                (720, Ready)
            ),
            Once(
                "backflipshoot",
                (0, Ready),
                (130, Squat),
                (280, Stand.Body(-65).LeftLeg(85, 15).RightLeg(-15, 60).Arms(20, 75, 15).Lift(0.6f)),
                (400, Stand.Body(-125).RightLeg(62, 0, 3, 40).LeftLeg(-20, 55).Arms(-25, 75, 10).Head(15).Lift(0.62f)),
                (580, Stand.Body(-255).Legs(85, 105).Arms(40, 30, 60).Lift(0.55f)),
                (760, Squat.Body(-335).Legs(60, 80, 8)),
                (920, Ready.Body(-355))
            ),
            Once(
                "throw2",
                (0, overhead.Chest(-8)),
                (130, overhead.Chest(-28)),
                (260, thrown),
                (420, thrown.Arms(55, 14, 14)),
                (640, Stand)
            ),
            Once(
                "stopball1",
                (0, Ready),
                (130, Stand.Body(-5).RightLeg(58, 42, 5, -15).LeftLeg(6, 18).Arms(8, 42, 25).Head(20)),
                (220, Ready.RightLeg(44, 40).Head(18)),
                (380, Ready)
            ),
            Once(
                "stopball2",
                (0, Ready.Ball(0, 1.6f, 0.6f)),
                (130, Stand.Body(-14).Chest(-16).Head(26).Legs(8, 38, 9).Arms(-12, 62, 55).Ball(0, 1.3f, 0.36f)),
                (300, Ready.Head(20).Ball(0, 0.8f, 0.62f)),
                (440, Ready)
            ),
        ];
    }

    static Clip[] Duelling()
    {
        var sliding = Stand
            .Body(-68, 0, -10)
            .Chest(16)
            .Head(30)
            .RightLeg(27, 0, 4, 15)
            .LeftLeg(66, 84, 26)
            .RightArm(70, 62, 20)
            .LeftArm(-8, 62, 25)
            .Shift(0, 0.1f);
        var feint = Ready.Body(12, 15, 20).RightLeg(34, 36, 32).LeftLeg(18, 32, -6).Arms(5, 52, 40).Shift(0.24f);
        var stepOver = Ready.Body(8, -12, -8).RightLeg(68, 75, -12).Arms(5, 45, 40);
        var spinning = Ready.Arms(0, 65, 25).RightLeg(40, 60).Lift(0.05f);
        var hurdle = RunReach.RightLeg(92, 55).LeftLeg(10, 115).Arms(25, 65, 30).Lift(0.55f);
        var teeter = Stand
            .Body(-18, 0, 14)
            .RightLeg(-8, 22)
            .LeftLeg(48, 35, 22)
            .RightArm(130, 60, 20)
            .LeftArm(-30, 75, 20)
            .Head(-8);
        var fallen = Stand.Body(-30).Legs(58, 18, 16).Arms(-45, 24, 5).Head(14).Shift(0, -0.2f);
        var tripped = Stand.Body(58).Head(-35).Arms(135, 50, 15).RightLeg(-20, 65).LeftLeg(10, 25).Lift(0.42f);
        var clutching = Stand
            .Body(-74)
            .Chest(26)
            .Head(18)
            .RightLeg(98, 112)
            .LeftLeg(28, 50)
            .Arms(58, 2, 42, 45)
            .EyesShut;
        var recoil = Stand
            .Body(-16)
            .Chest(-18)
            .Head(-22)
            .Arms(50, 42, 30)
            .RightLeg(-22, 25)
            .LeftLeg(20, 12)
            .EyesShut.Shift(0, -0.18f);
        var shove = Stand.Body(20).Head(-16).Arms(108, 4, 4).RightLeg(-12, 10, toe: 25).LeftLeg(58, 45).Shift(0, 0.25f);
        var shocked = Stand.Arms(0, 70, 45, -70).Legs(10, 25, 22).Head(-18).Lift(0.12f);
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
        var set = Stand.Crouch(34, 16).Arms(38, 38, 45, -10);
        var carrying = Stand.Arms(38, 6, 48, 12).Legs(3, 6, 7).Holding;
        var stretched = Stand
            .Body(0, 0, 76)
            .Chest(0, 0, 8)
            .Head(-6, 0, -14)
            .Arms(172, 17, 6)
            .RightLeg(14, 42, 4, 40)
            .LeftLeg(-4, 8, 16, 45)
            .Holding;
        var reaching = Stand.Arms(166, 16, 6).Head(-22).RightLeg(62, 95).LeftLeg(-6, 12, toe: 45).Holding;
        var smothering = Stand.Body(34).Head(-14).RightLeg(98, 98, 18).LeftLeg(28, 100, 6).Arms(72, 2, 16, 10).Holding;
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
        Pose[] shuffle =
        [
            set.Body(14, 0, 5).RightLeg(30, 36, 28).LeftLeg(36, 50, 14),
            set.Legs(30, 44, 3).Lift(0.1f),
            set.Body(14, 0, -2).RightLeg(42, 56, 6).LeftLeg(34, 44, 20),
        ];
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
