/*
 * Composes short effects by laying synthesised sounds on a tape. The Effect attribute ties each
 * method to a sound id and gives the length in seconds, which the parts must fit. In Add the
 * numbers after a sound are its start and its level, and a sound without a start opens the effect.
 * No method here calls another or keeps state, so each can be tuned alone.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;
using static Vantor.Art.Sounds.Signal;
using static Vantor.Art.Sounds.Voices;

namespace Vantor.Art.Sounds;

/// <summary>The grounds, the guides and the lucky-shot game.</summary>
static class ClubEffects
{
    /// <summary>
    /// The horn joins two tones, 349 and 440, at 0.5 while the motor runs; the hiss at 2.1 covers
    /// the motor's end at 2.6.
    /// </summary>
    [Effect(EnSound.bus, 3, Level = 0.7f)]
    static void Bus(Tape tape) =>
        tape.Add(Motor(2.6f, 48, 66, 60, 42).Edges(0.5f, 0.8f))
            .Add(Horn(0.22f, 349).Plus(Horn(0.22f, 440)), 0.5f, 0.25f)
            .Add(Noise(0.6f).Band(1, 4000).Dying(0.16f), 2.1f, 0.5f);

    /// <summary>
    /// Uses the horn's two tones from Bus, so that both are heard as the same vehicle.
    /// </summary>
    [Effect(EnSound.hitBus, 1)]
    static void HitBus(Tape tape) =>
        tape.Add(Kick(90)).Add(Metal(180, 0.12f)).Add(Horn(0.25f, 349).Plus(Horn(0.25f, 440)), 0.3f, 0.2f);

    /// <summary>
    /// The falling slide lasts from 0.15 to 0.65, and the thud follows at 0.7.
    /// </summary>
    [Effect(EnSound.missBus, 1.2f, Level = 0.8f)]
    static void MissBus(Tape tape) =>
        tape.Add(Whoosh(0.45f, 2400, 500)).Add(Slide(0.5f, 800, 600, 330), 0.15f, 0.5f).Add(Thud(90), 0.7f, 0.6f);

    [Effect(EnSound.build, 1.4f)]
    static void Build(Tape tape) =>
        tape.Add(Knock(430))
            .Add(Metal(1300, 0.04f), 0.2f)
            .Add(Knock(400), 0.4f)
            .Add(Rustle(0.2f, 1900), 0.55f)
            .Add(Rustle(0.2f, 1500), 0.75f)
            .Add(Knock(460), 1);

    /// <summary>
    /// The voice enters at 0.06, before the breath of 0.1 has ended, so the two run together.
    /// </summary>
    [Effect(EnSound.guide_hi, 0.6f, Level = 0.7f)]
    static void GuideHi(Tape tape) => tape.Add(Breath("a", 0.1f)).Add(Say("aai", 0.34f, 330, 410, 360), 0.06f);

    [Effect(EnSound.guide_en, 0.55f, Level = 0.7f)]
    static void GuideEn(Tape tape) => tape.Add(Say("m", 0.14f, 270, 255)).Add(Say("m", 0.22f, 300, 370), 0.17f);

    [Effect(EnSound.guide_wu, 0.7f, Level = 0.7f)]
    static void GuideWu(Tape tape) => tape.Add(Say("uuo", 0.5f, 280, 400, 380, 300));

    [Effect(EnSound.guide_keke, 0.6f, Level = 0.7f)]
    static void GuideKeke(Tape tape) =>
        tape.Add(Breath("e", 0.1f).Plus(Say("em", 0.11f, 260, 220), 0.6f))
            .Add(Breath("e", 0.12f).Plus(Say("em", 0.17f, 290, 210), 0.6f), 0.19f);

    /// <summary>
    /// Three syllables start 0.15 apart, each after the one before has ended; the last, twice as
    /// long, closes the phrase at 0.58.
    /// </summary>
    [Effect(EnSound.guide_deputy, 0.8f, Level = 0.7f)]
    static void GuideDeputy(Tape tape) =>
        tape.Add(Say("mo", 0.14f, 170, 185))
            .Add(Say("ie", 0.13f, 205, 190), 0.15f)
            .Add(Say("ua", 0.28f, 180, 215, 160), 0.3f);

    [Effect(EnSound.luckyShoot1, 0.5f)]
    static void LuckyShoot1(Tape tape) => tape.Add(Kick(100)).Add(Whoosh(0.35f, 700, 2600), 0.02f, 0.5f);

    [Effect(EnSound.luckyShoot2, 0.7f)]
    static void LuckyShoot2(Tape tape) =>
        tape.Add(Knock(360)).Add(Rustle(0.14f, 2200), 0.02f).Play(Marimba, "C5 G5", 0.07f, 0.1f, 0.6f);

    [Effect(EnSound.luckyShoot3, 1)]
    static void LuckyShoot3(Tape tape) =>
        tape.Add(Pop(500)).Play(Chime, "E5 G5 C6", 0.07f, 0.04f, 0.6f).Coins(0.15f, 0.35f, 3);

    [Effect(EnSound.luckyShoot4, 2.4f)]
    static void LuckyShoot4(Tape tape) =>
        tape.Add(Rustle(0.3f, 1300))
            .Fanfare("C5 E5 G5+E5+C5 - - - -", 0.1f, 0.1f)
            .Roar("ea", 1.9f, [1, 1.35f, 1.1f], 0.2f, 0.35f);

    /// <summary>
    /// A dot in the notes is a silent step, so C6 comes at 4 * 0.07 = 0.28, not at 0.21.
    /// </summary>
    [Effect(EnSound.luckyShoot5, 1.4f)]
    static void LuckyShoot5(Tape tape) => tape.Play(Chime, "C5 E5 G5 . C6 E6 G6", 0.07f).Sparkle(0.4f, 0.8f);

    [Effect(EnSound.luckyShoot6, 1.1f)]
    static void LuckyShoot6(Tape tape) =>
        tape.Add(Whoosh(0.5f, 400, 2800)).Play(Marimba, "G4 A4 C5 D5 G5+D5", 0.08f, 0.1f, 0.6f);

    [Effect(EnSound.luckyShoot7, 1.1f, Level = 0.8f)]
    static void LuckyShoot7(Tape tape) =>
        tape.Roll(Rustle(0.06f, 2600), 0.6f, 0.07f, 0.04f).Play(Marimba, "G5 E5 C5+G4", 0.08f, 0.5f, 0.5f);

    /// <summary>
    /// Three quick notes lead to the chord at 3 * 0.09 = 0.27, and the coins begin just after it,
    /// at 0.3.
    /// </summary>
    [Effect(EnSound.luckyShoot8, 2)]
    static void LuckyShoot8(Tape tape) =>
        tape.Add(Bang(0.03f), level: 0.6f).Fanfare("F5 G5 A5 C6+A5+F5+F4 - - - -", 0.09f).Coins(0.3f, 1, 10);
}
