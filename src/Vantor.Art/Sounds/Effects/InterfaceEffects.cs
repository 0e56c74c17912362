/*
 * Composes the short sounds of the interface, one method for each sound id named in its Effect
 * attribute. Most methods lay a noise such as a knock, pop, rustle or whoosh on the tape and many
 * add a few notes by Play, whose numbers are the step between notes, the start and the level.
 * Starts are chosen by hand to meet the end of another part or a certain note, so a changed length
 * or step often calls for a changed start as well.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;

namespace Vantor.Art.Sounds;

/// <summary>What buttons, pages and lists sound like.</summary>
static class InterfaceEffects
{
    /// <summary>
    /// Naming the level skips the start, which keeps its default, so knock and pop sound as one.
    /// </summary>
    [Effect(EnSound.click, 0.12f, Level = 0.5f, Room = 0.05f)]
    static void Click(Tape tape) => tape.Add(Knock(880)).Add(Pop(620), level: 0.5f);

    /// <summary>
    /// The second knock is higher and softer and comes 0.045 later, which is heard as press and
    /// release.
    /// </summary>
    [Effect(EnSound.buttonClick, 0.18f, Level = 0.55f, Room = 0.05f)]
    static void ButtonClick(Tape tape) => tape.Add(Knock(640)).Add(Knock(960), 0.045f, 0.6f);

    [Effect(EnSound.switchh, 0.2f, Level = 0.5f)]
    static void Switch(Tape tape) =>
        tape.Add(Knock(1150), level: 0.7f).Add(Knock(760), 0.06f).Add(Whoosh(0.12f, 1500, 2600), level: 0.25f);

    [Effect(EnSound.bubble, 0.3f, Level = 0.6f)]
    static void Bubble(Tape tape) => tape.Add(Pop(480)).Add(Pop(720), 0.07f, 0.6f);

    [Effect(EnSound.emoji, 0.45f, Level = 0.6f)]
    static void Emoji(Tape tape) => tape.Add(Pop(600)).Play(Marimba, "E5 A5", 0.07f, 0.04f, 0.5f);

    [Effect(EnSound.add, 0.5f, Level = 0.7f)]
    static void Add(Tape tape) => tape.Add(Pop(520), level: 0.6f).Play(Marimba, "G5 C6", 0.06f);

    [Effect(EnSound.more, 0.5f, Level = 0.6f)]
    static void More(Tape tape) => tape.Play(Marimba, "C5 E5 G5", 0.045f).Add(Whoosh(0.18f, 900, 2200), level: 0.3f);

    /// <summary>
    /// The notes fall from G4 to C4, where those of Add rise from G5 to C6, so the two actions are
    /// told apart by direction.
    /// </summary>
    [Effect(EnSound.delete, 0.5f, Level = 0.7f)]
    static void Delete(Tape tape) => tape.Add(Rustle(0.2f, 2200)).Play(Marimba, "G4 C4", 0.08f, 0.05f, 0.7f);

    /// <summary>
    /// Notes joined by a plus sound together; this chord enters at 0.12, while the whoosh of 0.22
    /// is still passing.
    /// </summary>
    [Effect(EnSound.open, 0.55f, Level = 0.6f)]
    static void Open(Tape tape) => tape.Add(Whoosh(0.22f, 500, 2000)).Play(Marimba, "G4+D5", at: 0.12f, level: 0.35f);

    [Effect(EnSound.show, 0.8f, Level = 0.7f)]
    static void Show(Tape tape) => tape.Add(Whoosh(0.25f, 700, 2800)).Play(Chime, "G5 D6", 0.06f, 0.12f, 0.4f);

    /// <summary>
    /// Each dash holds the chord for one more step, here 0.1.
    /// </summary>
    [Effect(EnSound.overview, 0.8f, Level = 0.7f)]
    static void Overview(Tape tape) =>
        tape.Add(Whoosh(0.35f, 400, 1600, 1100)).Play(Keys, "C4+G4+D5 - - -", 0.1f, 0.12f, 0.35f);

    [Effect(EnSound.playerList, 0.5f, Level = 0.55f)]
    static void PlayerList(Tape tape) =>
        tape.Roll(Knock(900), 0.24f, 0.05f, 0.035f, 0.6f).Add(Rustle(0.3f, 2600), level: 0.5f);

    [Effect(EnSound.refresh, 0.8f, Level = 0.7f)]
    static void Refresh(Tape tape) =>
        tape.Add(Whoosh(0.35f, 600, 2600, 900)).Play(Marimba, "D5 G5 A5 D6", 0.055f, 0.1f, 0.5f);

    /// <summary>
    /// The knock at 0.24 lands on the tail of the rustle, which ends at 0.26.
    /// </summary>
    [Effect(EnSound.file, 0.45f, Level = 0.6f)]
    static void File(Tape tape) => tape.Add(Rustle(0.26f, 2800)).Add(Knock(320), 0.24f, 0.7f);

    [Effect(EnSound.report, 0.9f, Level = 0.7f)]
    static void Report(Tape tape) => tape.Add(Rustle(0.25f, 2400)).Play(Keys, "E5 G5+C6 - -", 0.1f, 0.2f, 0.4f);

    /// <summary>
    /// The marimba's last chord is its fifth step, at 4 * 0.075 = 0.3, and the chime starts there
    /// to ring with it. A new step needs a new start for the chime.
    /// </summary>
    [Effect(EnSound.news, 1.1f)]
    static void News(Tape tape) =>
        tape.Play(Marimba, "G5 G5 . G5 C6+E5", 0.075f).Play(Chime, "C6", at: 0.3f, level: 0.4f);

    [Effect(EnSound.stamp, 0.45f)]
    static void Stamp(Tape tape) =>
        tape.Add(Thud(95)).Add(Knock(260), level: 0.8f).Add(Rustle(0.08f, 1800), level: 0.5f);

    /// <summary>
    /// Two strokes follow each other, from 0 to 0.16 and from 0.17 to 0.41; the chime answers at
    /// 0.42.
    /// </summary>
    [Effect(EnSound.sign, 1.1f, Level = 0.8f)]
    static void Sign(Tape tape) =>
        tape.Add(Rustle(0.16f, 3600)).Add(Rustle(0.24f, 3000), 0.17f).Play(Chime, "G5 C6", 0.09f, 0.42f, 0.5f);

    [Effect(EnSound.apply, 0.7f, Level = 0.7f)]
    static void Apply(Tape tape) => tape.Add(Knock(700), level: 0.6f).Play(Keys, "F5 A5+C6 - -", 0.08f, 0.02f);

    /// <summary>
    /// The chord waits until 0.25, just after the roll of 0.22 has run out.
    /// </summary>
    [Effect(EnSound.auto, 0.7f, Level = 0.7f)]
    static void Auto(Tape tape) =>
        tape.Roll(Knock(1100), 0.22f, 0.06f, 0.03f, 0.5f).Play(Marimba, "C5+G5", at: 0.25f, level: 0.6f);

    /// <summary>
    /// The first knock falls at 0.14, exactly where the rustle stops.
    /// </summary>
    [Effect(EnSound.tactics, 0.6f, Level = 0.7f)]
    static void Tactics(Tape tape) => tape.Add(Rustle(0.14f, 1700)).Add(Knock(480), 0.14f).Add(Knock(640), 0.25f);

    [Effect(EnSound.dress, 0.6f, Level = 0.7f)]
    static void Dress(Tape tape) =>
        tape.Add(Rustle(0.3f, 1400)).Add(Whoosh(0.25f, 600, 1800)).Add(Pop(560), 0.28f, 0.6f);

    [Effect(EnSound.skin, 1, Level = 0.8f)]
    static void Skin(Tape tape) =>
        tape.Add(Rustle(0.25f, 1600)).Play(Chime, "A5 C6 E6", 0.06f, 0.16f, 0.4f).Sparkle(0.3f, 0.5f, 3);

    [Effect(EnSound.likes, 0.7f, Level = 0.7f)]
    static void Likes(Tape tape) => tape.Add(Pop(660)).Play(Chime, "E6 G6", 0.07f, 0.03f, 0.4f);

    [Effect(EnSound.bell, 1.8f, Level = 0.8f)]
    static void HandBell(Tape tape) => tape.Play(Bell, "A5 A5", 0.16f);

    [Effect(EnSound.dingdong, 1.9f, Level = 0.8f)]
    static void Dingdong(Tape tape) => tape.Play(Bell, "E5 C5", 0.36f);

    /// <summary>
    /// High and low knocks alternate every 0.2, like a clock; the last, at 0.6, has 0.3 left to die
    /// away.
    /// </summary>
    [Effect(EnSound.time, 0.9f, Level = 0.6f)]
    static void Time(Tape tape) =>
        tape.Add(Knock(1250)).Add(Knock(900), 0.2f).Add(Knock(1250), 0.4f).Add(Knock(900), 0.6f);

    [Effect(EnSound.countdown, 0.6f, Level = 0.8f)]
    static void Countdown(Tape tape) => tape.Add(Knock(1000), level: 0.5f).Play(Marimba, "A4+A5");

    [Effect(EnSound.xiu, 0.35f, Level = 0.7f)]
    static void Xiu(Tape tape) => tape.Add(Whoosh(0.25f, 900, 3800, 2400)).Add(Slide(0.2f, 900, 2000), level: 0.15f);

    [Effect(EnSound.flyAway, 0.9f, Level = 0.7f)]
    static void FlyAway(Tape tape) =>
        tape.Add(Whoosh(0.7f, 500, 1500, 4200)).Add(Slide(0.6f, 500, 900, 1900), level: 0.25f);

    /// <summary>
    /// Six notes at 0.11 take 0.66, and the longer whoosh of 0.8 carries on beneath them.
    /// </summary>
    [Effect(EnSound.search, 1.2f, Level = 0.7f, Room = 0.4f)]
    static void Search(Tape tape) =>
        tape.Play(Marimba, "D5 A5 E5 A5 D5 A5", 0.11f, level: 0.6f).Add(Whoosh(0.8f, 600, 1500, 600), level: 0.5f);

    [Effect(EnSound.roll, 1.3f, Level = 0.6f)]
    static void Spin(Tape tape) => tape.Roll(Knock(1050), 1.1f, 0.035f, 0.15f);

    /// <summary>
    /// Roll and whoosh both last 1.6, so they end together and leave 0.4 of the tape for the echo.
    /// </summary>
    [Effect(EnSound.logoRolling, 2, Level = 0.7f)]
    static void LogoRolling(Tape tape) =>
        tape.Roll(Knock(780), 1.6f, 0.05f, 0.14f).Add(Whoosh(1.6f, 500, 1400, 700), level: 0.3f);

    /// <summary>
    /// The pop at 0.32 falls on the last chord, since the dot takes a step too: 4 * 0.08 = 0.32.
    /// </summary>
    [Effect(EnSound.eventt, 1.1f)]
    static void Event(Tape tape) => tape.Play(Marimba, "D5 F#5 A5 . B5+D5", 0.08f).Add(Pop(700), 0.32f, 0.5f);

    /// <summary>
    /// A, C, D# and F# lie three semitones apart, a diminished chord that stays unresolved and so
    /// sounds uneasy.
    /// </summary>
    [Effect(EnSound.faceless, 1.2f, Level = 0.8f, Room = 0.4f)]
    static void Faceless(Tape tape) =>
        tape.Play(Keys, "A4 C5 D#5 - F#5+A4 - - -", 0.11f).Add(Whoosh(0.7f, 1400, 400), level: 0.5f);
}
