/*
 * Collects the footballer's clips into one dictionary by name and defines those for moving and
 * kicking. The first read of All runs the group methods; they shape poses, pass them to the
 * helpers in Keys with their times, and return arrays that are joined and indexed. A finished clip
 * keeps its keys and blends between them whenever it is sampled, passing through each key's pose
 * exactly at its time. That exactness is what lets a kick promise its moment of contact.
 */
using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

/// <summary>Every clip of the footballer figure. A kick meets the ball at the time that the match starts it ahead by.</summary>
public static partial class FootballerClips
{
    /// <summary>Made once, on whichever thread asks first; the others wait for it.</summary>
    public static IReadOnlyDictionary<string, Clip> All => all.Value;

    /// <summary>
    /// Names have to be unique across all the groups, not just within one: ByName throws on a
    /// duplicate, and a Lazy built from a delegate keeps that exception and throws it again on
    /// later reads.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, Clip>> all = new(() =>
        new[] { Moving(), Kicking(), Duelling(), Keeping(), Celebrating(), Showing(), Training(), Drilling() }
            .SelectMany(group => group)
            .ByName()
    );

    /// <summary>
    /// The penalty wall, running and stepping back share a few poses. Where one side has to stay
    /// the same throughout, the poses are listed for Cycle; where left and right alternate, Sway or
    /// Stride supplies the second half.
    /// </summary>
    static Clip[] Moving()
    {
        // Three clips step back with this and backPass at different paces: Sway makes four keys of
        // the two poses, so each lasts 140 ms in backward, 200 in back and 225 in start_back.
        var backStep = Ready
            .Body(-4)
            .RightLeg(-24, 30, toe: 20)
            .LeftLeg(26, 28)
            .RightArm(22, 22, 70)
            .LeftArm(-18, 22, 70)
            .Lift(0.04f);
        var backPass = Ready.Body(-2).RightLeg(10, 24).LeftLeg(24, 72).Arms(0, 22, 70);
        // Also the first and last key of walljump, so the jump can start from the waiting clip and
        // return to it without a snap.
        var wall = Stand.Arms(22, -8, 26, 70).Legs(4, 8, 0).Head(8);
        // The right arm is the one held out; PKidleL takes the mirror image, so a change here
        // reaches both clips.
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

    /// <summary>
    /// Gives the four poses of a full stride, with the change made after mirroring. A raised right
    /// arm therefore stays the right arm in both halves, as PKrunR needs; mirroring afterwards
    /// would swap it at every half stride.
    /// </summary>
    static IEnumerable<Pose> RunningWith(Func<Pose, Pose> change) =>
        new[] { RunReach, RunPass, RunReach.Mirrored, RunPass.Mirrored }.Select(change);

    /// <summary>
    /// The backflip counts its turn onwards through -65, -125, -255, -335 and -355. Ending on 5
    /// would look the same when still, but would unwind the whole flip in the last 160 ms.
    /// </summary>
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
        // The pose at contact. The right leg goes from -48 through 46 to 88, and because the
        // numbers keep rising, the blend carries its speed through this key. A follow-through
        // below 46 would make contact an extreme, where the leg stops.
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
        // The short backswing, -32 in place of -48, for kick_near and startkick.
        var tapBack = cocked.Body(6, 12).RightLeg(-32, 58, 12, 20).LeftArm(25, 45, 25);
        var tapThrough = through.Body(-8, -10, -4).Chest(10, 12).RightLeg(58, 10, -2).LeftLeg(-4, 14);
        var arched = Stand.Body(-14).Chest(-20).Head(-22).Arms(45, 55, 65).Legs(-22, 70, 8, 40).Lift(0.3f);
        // Follows arched after just 45 ms, at 100 ms in shoot_head. The next key takes the chest
        // on from 22 to 28, so the nod is still moving when it meets the ball.
        var nodded = Stand
            .Body(14)
            .Chest(22)
            .Head(20)
            .Arms(-50, 45, 50)
            .Legs(36, 40, 8, 30)
            .EyesShut.Lift(0.32f)
            .Shift(0, 0.12f);
        // Reached at 175 ms in head2. The keys after it shift by 0.3 and 0.2 and the last not at
        // all, which brings the figure back to its own spot.
        var flying = Stand.Body(78).Head(-48).Arms(-25, 50, 15).Legs(-8, 20, 6, 70).Lift(0.6f);
        var overhead = Stand.Arms(188, 16, 55).Chest(-22).Head(-4).RightLeg(-16, 12).LeftLeg(18, 14).Holding;
        // The arms fall steadily from 188 through 112 here to 55, so they sweep past this key at
        // 260 ms without a pause.
        var thrown = Stand
            .Arms(112, 8, 8)
            .Body(12)
            .Chest(16)
            .Head(-20)
            .RightLeg(-14, 16, toe: 35)
            .LeftLeg(32, 20)
            .Holding;
        // Two nearly equal poses 120 ms apart make the figure tremble.
        var charged = Stand.Crouch(42, 18).Arms(-25, 35, 100);

        // Puts struck exactly at contact and the backswing at 11/20 of it, rounded down: 150 gives
        // 82 ms, 200 gives 110. The length has to exceed contact + 220, or the follow-through
        // would not come before the recovery key and the key times would stop rising; kick_near
        // has 310 and 370 of 480.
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
}
