/*
 * Builds the clips of the people around the game, such as guards, photographers and a referee with
 * cards and whistle, and indexes them by name. Make shapes base poses and passes variations of
 * them to the timing helpers in Keys. The dictionary is separate from the footballer's, so names
 * such as idle and run can occur in both.
 */
using static Vantor.Art.Clips.Keys;
using static Vantor.Art.Clips.Poses;

namespace Vantor.Art.Clips;

/// <summary>The clips of everybody who is not a footballer.</summary>
public static class PeopleClips
{
    /// <summary>
    /// Built on the first read and then kept. A duplicate name throws in ByName before anything is
    /// stored, so a later read would try again.
    /// </summary>
    public static IReadOnlyDictionary<string, Clip> All => field ??= Make().ByName();

    static Clip[] Make()
    {
        var attentive = Stand.Arms(20, 0, 38, 68).Legs(0, 2, 6);
        // Sway turns the four poses of talk1 into eight, 400 ms each, so the other hand does the
        // talking from 1600 ms.
        var explaining = Stand.RightArm(32, 24, 72, -30).LeftArm(10, 16, 40).Head(-3, 5, 4);
        var scratching = Stand.RightArm(135, 52, 84, 38).Head(6, -8, -12);
        // Arm and head move together in idle2: the arm swings from 20 to 48 as the head turns from
        // 10 to 28, so the eyes follow the hand.
        var pointing = HandsOnHips.RightArm(92, 20, 4).Head(-3, 10);
        // The look to each side is written out with 26 and -26, since a mirror image would also
        // change the hand at the brow.
        var peering = Stand.RightArm(128, 22, 92, 55).Body(5);
        var aiming = Stand.Arms(78, 0, 68, 32).Crouch(10).Holding;
        var reaching = Stand.RightArm(38, 0, 108, 55).Head(16, -10);
        var booking = Stand.RightArm(166, 24, 4).LeftArm(12, 14, 30).Chest(-4, 0, -4).Legs(0, 0, 6);
        var whistling = Stand.RightArm(72, 0, 104, 40).LeftArm(95, 38, 0);

        // The hand holds the same reach from 260 to 400 ms, and the card joins it in the second of
        // those keys, so it appears while the arm is still. yellow2red changes colour in the same
        // way, between 1180 and 1280 ms.
        Clip Book(string name, bool red) =>
            Once(
                name,
                (0, Stand),
                (260, reaching),
                (400, reaching.Card(red)),
                (640, booking.Card(red).Legs(0, 0, 6, 25)),
                (820, booking.Card(red)),
                (1600, booking.Card(red).Head(4))
            );

        return
        [
            Idle("idle", Stand.Ball(0, 1.08f, 0.27f)),
            Walk(),
            Run("run", 620),
            Idle("guard", attentive),
            Idle("idle_stand", HandsOnHips),
            Idle("idle1", ArmsFolded),
            Cycle("idle2", 3000, HandsOnHips, pointing, pointing.RightArm(96, 48, 4).Head(-3, 28), HandsOnHips.Head(5)),
            Cycle("idle3", 3200, Thinking, Thinking.Head(-8, 14, 4), ClapOpen, ClapShut, ClapOpen, ClapShut),
            Cycle("idle_clap", 420, ClapOpen, ClapShut),
            Cycle("idle_fist", 700, FistLow, FistHigh),
            Jumping("idle_jump"),
            Cycle("idle_look", 3000, peering.Chest(4, 26).Head(-6, 14), peering.Chest(4, -26).Head(-6, -14)),
            Cycle("idle_wave", 620, WaveOut, WaveIn),
            Cycle("wave", 700, WaveOut.LeftArm(-14, 48, 88, 82), WaveIn.LeftArm(-14, 48, 88, 82)),
            Cycle(
                "confu",
                2400,
                scratching,
                scratching.RightArm(142, 52, 72, 38),
                scratching,
                scratching.RightArm(142, 52, 72, 38),
                Shrug,
                Shrug.Head(0, 0, -8)
            ),
            Sway(
                "talk1",
                3200,
                explaining,
                explaining.RightArm(44, 20, 52, -30).Head(6),
                explaining.Chest(-3, 6),
                Shrug.Head(-4)
            ),
            Cycle("Take 001", 2400, attentive, WaveOut, WaveIn, WaveOut, WaveIn, attentive.Head(5)),
            Sway("cameraShot", 3200, aiming.Chest(0, 16), aiming.Crouch(30).Chest(-8, 16)),
            Book("yellow", red: false),
            Book("red", red: true),
            Once(
                "yellow2red",
                (0, Stand),
                (220, reaching),
                (320, reaching.Card(false)),
                (520, booking.Card(false)),
                (950, booking.Card(false)),
                (1180, reaching.Card(false)),
                (1280, reaching.Card(true)),
                (1500, booking.Card(true)),
                (2200, booking.Card(true).Head(4))
            ),
            Once(
                "wis",
                (0, Stand),
                (240, whistling.Chest(-10).LeftArm(40, 25, 60)),
                (420, whistling.Chest(12).Head(-8).EyesShut),
                (900, whistling.Chest(14).Head(-8).EyesShut),
                (1300, whistling)
            ),
        ];
    }
}
