/*
 * Builds the sounds of a match by layering generated sounds on a Tape. SoundBank finds each method
 * by its Effect attribute and calls it when the samples are made, so the method names play no part
 * in the lookup. The offsets given to Add count from the start of the tape, not from the end of
 * the previous layer, so moving one layer leaves the others in place. Levels inside a chain
 * balance its layers, while the attribute's Level scales the loudness passed to Master for the
 * whole mix. Two methods with the same EnSound would make ToDictionary throw, and no effect could
 * be looked up.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;
using static Vantor.Art.Sounds.Voices;

namespace Vantor.Art.Sounds;

/// <summary>The referee, the ball, the bench and the crowd.</summary>
static class MatchEffects
{
    /// <summary>
    /// Level 0.6 asks Master for a loudness of 0.14 * 0.6 = 0.084, and Room stays at its default of
    /// 0.15.
    /// </summary>
    [Effect(EnSound.whistle, 0.5f, Level = 0.6f)]
    static void Peep(Tape tape) => tape.Add(Whistle(0.3f));

    [Effect(EnSound.whistle_light, 0.45f, Level = 0.55f, Room = 0.3f)]
    static void WhistleLight(Tape tape) => tape.Add(Whistle(0.17f, 2450));

    [Effect(EnSound.whistle_start, 1.1f, Level = 0.6f, Room = 0.3f)]
    static void WhistleStart(Tape tape) => tape.Add(Whistle(0.7f));

    [Effect(EnSound.whistle_serious, 1.3f, Level = 0.7f, Room = 0.3f)]
    static void WhistleSerious(Tape tape) => tape.Add(Whistle(0.13f, 2500)).Add(Whistle(0.7f, 2500), 0.19f);

    [Effect(EnSound.whistle_suspend, 0.9f, Level = 0.6f, Room = 0.3f)]
    static void WhistleSuspend(Tape tape) => tape.Add(Whistle(0.16f)).Add(Whistle(0.22f), 0.25f);

    [Effect(EnSound.whistle_half, 1.7f, Level = 0.6f, Room = 0.3f)]
    static void WhistleHalf(Tape tape) => tape.Add(Whistle(0.35f)).Add(Whistle(0.8f), 0.48f);

    /// <summary>
    /// The blasts start at 0, 0.43 and 0.86 seconds, an even spacing that has to be kept when one
    /// of them moves.
    /// </summary>
    [Effect(EnSound.whistle_end, 2.4f, Level = 0.6f, Room = 0.3f)]
    static void WhistleEnd(Tape tape) => tape.Add(Whistle(0.3f)).Add(Whistle(0.3f), 0.43f).Add(Whistle(1.05f), 0.86f);

    [Effect(EnSound.kick_1, 0.25f, Level = 0.8f)]
    static void Kick1(Tape tape) => tape.Add(Kick(115));

    [Effect(EnSound.kick_2, 0.4f, Room = 0.25f)]
    static void Kick2(Tape tape) => tape.Add(Kick(88)).Add(Whoosh(0.22f, 1800, 700), 0.02f, 0.2f);

    /// <summary>
    /// The thud and the clap start together as one impact, and the rustle trails them by 0.02
    /// seconds at a level of 0.4.
    /// </summary>
    [Effect(EnSound.cathc1, 0.3f, Level = 0.8f)]
    static void Catch(Tape tape) =>
        tape.Add(Thud(105), level: 0.7f).Add(Clap(800)).Add(Rustle(0.1f, 1200), 0.02f, 0.4f);

    [Effect(EnSound.rebound, 1, Room = 0.3f)]
    static void Rebound(Tape tape) => tape.Add(Kick(120)).Add(Metal(410, 0.16f), level: 0.9f);

    [Effect(EnSound.fall, 0.55f)]
    static void Fall(Tape tape) => tape.Add(Thud(62)).Add(Thud(78), 0.11f, 0.5f).Add(Rustle(0.35f, 900), level: 0.5f);

    /// <summary>
    /// The line starts at 0.1 with steps of 0.11 seconds, so its notes fall at 0.1, 0.21 and 0.32.
    /// </summary>
    [Effect(EnSound.miss, 0.9f, Level = 0.8f)]
    static void Miss(Tape tape) => tape.Add(Whoosh(0.25f, 2200, 600)).Play(Marimba, "E4 D#4 C4", 0.11f, 0.1f, 0.6f);

    /// <summary>
    /// The letters and the trailing numbers need not agree in count: here three letters go with
    /// four numbers.
    /// </summary>
    [Effect(EnSound.scream_1, 0.6f, Level = 0.8f)]
    static void Scream1(Tape tape) => tape.Add(Say("aao", 0.42f, 230, 290, 240, 170));

    [Effect(EnSound.scream_2, 0.55f, Level = 0.8f)]
    static void Scream2(Tape tape) => tape.Add(Say("oau", 0.36f, 190, 250, 150));

    [Effect(EnSound.coach_1, 0.6f, Level = 0.8f, Room = 0.3f)]
    static void Coach1(Tape tape) => tape.Add(Breath("e", 0.08f)).Add(Say("eei", 0.3f, 190, 230, 170), 0.05f);

    [Effect(EnSound.coach_2, 0.9f, Level = 0.8f, Room = 0.3f)]
    static void Coach2(Tape tape) =>
        tape.Add(Say("ou", 0.2f, 180, 200, 170)).Add(Say("oou", 0.3f, 200, 235, 165), 0.27f);

    /// <summary>
    /// Claps at 0 and 0.15 and voices at 0.3 and 0.46 form one nearly even pulse, so the four
    /// offsets belong together.
    /// </summary>
    [Effect(EnSound.coach_3, 1, Level = 0.8f, Room = 0.3f)]
    static void Coach3(Tape tape) =>
        tape.Add(Clap())
            .Add(Clap(1400), 0.15f)
            .Add(Say("am", 0.15f, 170, 185), 0.3f)
            .Add(Say("oom", 0.3f, 215, 230, 160), 0.46f);

    /// <summary>
    /// The slide enters after 1 second at a level of only 0.12 and panned to one side, which keeps
    /// it a detail behind the crowd.
    /// </summary>
    [Effect(EnSound.cheer, 4.5f, Room = 0.5f)]
    static void Cheer(Tape tape) =>
        tape.Roar("eaaa", 4.2f, [0.9f, 1.3f, 1.3f, 1.2f, 1])
            .Applause(0.6f, 3.6f, 0.7f)
            .Add(Slide(0.5f, 1700, 2500, 2100), 1, 0.12f, 0.6f);

    [Effect(EnSound.hail, 2.6f, Room = 0.5f)]
    static void Hail(Tape tape) => tape.Roar("ieei", 2.2f, [1.1f, 1.5f, 1.4f, 1.2f]).Applause(0.3f, 2, 0.5f);

    [Effect(EnSound.applause, 3.2f, Level = 0.7f, Room = 0.4f)]
    static void Clapping(Tape tape) => tape.Applause(0, 3);

    [Effect(EnSound.sigh, 2, Level = 0.7f, Room = 0.5f)]
    static void Sigh(Tape tape) => tape.Roar("aoo", 1.7f, [1.1f, 0.9f, 0.7f]);

    [Effect(EnSound.missed, 2.6f, Level = 0.9f, Room = 0.5f)]
    static void Missed(Tape tape) => tape.Roar("uoou", 2.3f, [1, 1.35f, 1.1f, 0.75f]);

    [Effect(EnSound.missed1, 2.4f, Level = 0.9f, Room = 0.5f)]
    static void Missed1(Tape tape) => tape.Roar("aaou", 2.1f, [1.2f, 1.3f, 0.9f, 0.7f]);

    [Effect(EnSound.missed2, 3.2f, Level = 0.9f, Room = 0.5f)]
    static void Missed2(Tape tape) => tape.Roar("oau", 1.8f, [0.95f, 1.4f, 0.8f]).Applause(1.2f, 1.8f, 0.5f);

    /// <summary>
    /// Different starts, pans and levels, and slightly different second arguments (233, 236 and
    /// 230), keep the three horns from merging into one.
    /// </summary>
    [Effect(EnSound.vuvuzela, 2.2f, Level = 0.7f, Room = 0.45f)]
    static void Vuvuzela(Tape tape) =>
        tape.Add(Horn(1.4f, 233), pan: -0.4f).Add(Horn(1.2f, 236), 0.35f, 0.7f, 0.5f).Add(Horn(0.8f, 230), 0.9f, 0.5f);

    [Effect(EnSound.cracker, 1.1f)]
    static void Cracker(Tape tape) =>
        tape.Add(Bang(0.03f)).Add(Pop(380)).Add(Rustle(0.6f, 4000), 0.05f, 0.25f).Sparkle(0.1f, 0.5f, 5);
}
