/*
 * Builds the sounds of rewards, purchases and progress from short tunes joined by knocks, coins,
 * sparkles and drums. Each method receives a Tape from SoundBank and chains layers onto it, each
 * placed by its own offset in seconds. In the note lines a space separates steps, "+" joins notes
 * that sound together, "-" holds and "." rests. Play takes the line, the seconds per step, the
 * start and the level, and Fanfare takes its line, step and start in the same order. Many offsets
 * equal a step number times the step length, so a change of tempo means working them out again.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;
using static Vantor.Art.Sounds.Signal;

namespace Vantor.Art.Sounds;

/// <summary>Money, prizes, progress and the jingles of winning and losing.</summary>
static class RewardEffects
{
    [Effect(EnSound.gold, 0.8f)]
    static void Gold(Tape tape) => tape.Play(Chime, "B5 E6", 0.07f, level: 0.6f).Coins(0, 0.25f, 5);

    /// <summary>
    /// The start is named because the step length comes before it: a bare 0.18 would set the step
    /// and leave the chord at the beginning.
    /// </summary>
    [Effect(EnSound.cash, 1)]
    static void Cash(Tape tape) =>
        tape.Add(Rustle(0.2f, 3000))
            .Add(Knock(380), 0.12f)
            .Play(Bell, "C6+E6", at: 0.18f, level: 0.4f)
            .Coins(0.2f, 0.4f, 3);

    /// <summary>
    /// The chimes start at 0.08 with steps of 0.1, so the closing chord falls at 0.18 seconds.
    /// </summary>
    [Effect(EnSound.buy, 1)]
    static void Buy(Tape tape) => tape.Add(Knock(420)).Coins(0.03f, 0.2f, 4).Play(Chime, "G5 C6+E6", 0.1f, 0.08f, 0.5f);

    [Effect(EnSound.get, 0.8f)]
    static void Get(Tape tape) => tape.Add(Pop(540)).Play(Chime, "C6 G6", 0.07f, 0.03f, 0.5f).Sparkle(0.1f, 0.25f, 2);

    /// <summary>
    /// The chimes reach their chord at 4 * 0.075 = 0.3 seconds, while the strings, entering at
    /// 0.15, hold for five steps of 0.12 and last until 0.75.
    /// </summary>
    [Effect(EnSound.reward, 1.6f)]
    static void Reward(Tape tape) =>
        tape.Play(Chime, "C5 E5 G5 C6 E6+G5", 0.075f)
            .Play(Strings, "C4+G4+E5 - - - -", 0.12f, 0.15f, 0.3f)
            .Sparkle(0.35f, 0.9f);

    /// <summary>
    /// Both lines share a step of 0.075, so the second marimba note lands with the last chime chord
    /// at 0.225 seconds.
    /// </summary>
    [Effect(EnSound.bingo, 1.1f)]
    static void Bingo(Tape tape) => tape.Play(Chime, "E6 C6 E6 G6+C6", 0.075f).Play(Marimba, "C5 . . C5", 0.075f);

    /// <summary>
    /// The chime doubles the last marimba chord, which is three steps in: 3 * 0.09 = 0.27.
    /// </summary>
    [Effect(EnSound.completed, 1.4f)]
    static void Completed(Tape tape) =>
        tape.Play(Marimba, "G4 C5 E5 G5+C6", 0.09f)
            .Play(Chime, "C6+E6", at: 0.27f, level: 0.5f)
            .Sparkle(0.35f, 0.6f, 4);

    /// <summary>
    /// The third chord is on step 4, counting from 0 and including the holds, so the chime joins it
    /// at 4 * 0.09 = 0.36.
    /// </summary>
    [Effect(EnSound.finished, 1.5f)]
    static void Finished(Tape tape) =>
        tape.Play(Keys, "F4+A4+C5 - G4+B4+D5 - G4+C5+E5 - - - - -", 0.09f).Play(Chime, "C6", at: 0.36f, level: 0.8f);

    [Effect(EnSound.task, 1.1f)]
    static void Task(Tape tape) => tape.Add(Knock(600), level: 0.6f).Play(Chime, "D5 A5 D6+F#5", 0.085f);

    /// <summary>
    /// The shaker fills the rest on step 3 (3 * 0.09 = 0.27) and the drum backs the last chord on
    /// step 5 (0.45).
    /// </summary>
    [Effect(EnSound.activity, 1.4f)]
    static void Activity(Tape tape) =>
        tape.Play(SteelPan, "C5 E5 G5 . A5 G5+C6", 0.09f).Add(Shaker(), 0.27f).Add(Drum(196), 0.45f, 0.6f);

    /// <summary>
    /// The chord waits until 0.52 seconds to let the snare roll lead into it, then holds for six
    /// steps of 0.11, to 1.18.
    /// </summary>
    [Effect(EnSound.result, 2)]
    static void Result(Tape tape) =>
        tape.Roll(Snare(), 0.5f, 0.055f, 0.04f, 0.5f).Fanfare("F4+A4+C5 - - - - -", 0.11f, 0.52f);

    /// <summary>
    /// The final chord comes on step 6, at 0.78 seconds, and with its seven holds lasts until 14 *
    /// 0.13 = 1.82, which leaves about a second for the tail.
    /// </summary>
    [Effect(EnSound.win, 2.8f)]
    static void Win(Tape tape) =>
        tape.Fanfare("G4 C5 E5 G5+E5 - E5 G5+E5+C5+C4 - - - - - - -", 0.13f).Sparkle(0.8f, 1.7f);

    /// <summary>
    /// The drum strikes with the closing chord on step 6: 6 * 0.14 = 0.84.
    /// </summary>
    [Effect(EnSound.fail, 2.4f, Level = 0.85f)]
    static void Fail(Tape tape) => tape.Play(Brass, "G4 - F#4 - F4 - E4+C4+A3 - - - - - -", 0.14f).Add(Drum(73), 0.84f);

    [Effect(EnSound.special, 1.9f, Room = 0.35f)]
    static void Special(Tape tape) =>
        tape.Play(Chime, "D5 E5 G5 A5 D6 E6 A6", 0.055f, level: 0.6f)
            .Play(Strings, "D4+A4+E5 - - -", 0.2f, level: 0.4f)
            .Sparkle(0.4f, 1.1f);

    [Effect(EnSound.vip, 2.2f)]
    static void Vip(Tape tape) =>
        tape.Fanfare("C5 F5 A5+F5+C5+F4 - - - - -", 0.12f).Coins(0.3f, 0.9f, 7).Sparkle(0.4f, 1.2f);

    [Effect(EnSound.firstCharge, 2.2f)]
    static void FirstCharge(Tape tape) => tape.Fanfare("E5 E5 G5 C6+G5+E5+C4 - - - -", 0.11f).Coins(0.35f, 1.2f, 14);

    [Effect(EnSound.fame, 2.2f)]
    static void Fame(Tape tape) => tape.Fanfare("D4+A4 D5 F#5+D5+A4 - - - -", 0.14f).Applause(0.3f, 1.5f, 0.5f);

    [Effect(EnSound.star, 1.2f)]
    static void Star(Tape tape) => tape.Play(Bell, "G5+D6").Add(Thud(130), level: 0.5f).Sparkle(0.05f, 0.4f, 5);

    /// <summary>
    /// The whoosh leads in alone for 0.3 seconds, and then the chords fall at 0.3, 0.45 and 0.6,
    /// the last held for eight steps.
    /// </summary>
    [Effect(EnSound.starPlayer, 3)]
    static void StarPlayer(Tape tape) =>
        tape.Add(Whoosh(0.6f, 300, 3000))
            .Fanfare("G4+D4 A4+E4 C5+G4+E5+C4 - - - - - - -", 0.15f, 0.3f)
            .Sparkle(0.7f, 1.8f, 12)
            .Roar("ao", 2.2f, [1, 1.2f, 1], 0.6f, 0.2f);

    /// <summary>
    /// The knock at 0.17 comes just ahead of the synth chord and the bass drum, which share a start
    /// of 0.2 to make one hit.
    /// </summary>
    [Effect(EnSound.pose, 0.9f)]
    static void Pose(Tape tape) =>
        tape.Add(Whoosh(0.2f, 700, 2600))
            .Add(Knock(1500), 0.17f, 0.6f)
            .Play(Synth, "A4+C#5+E5 -", 0.12f, 0.2f, 0.4f)
            .Add(BassDrum(), 0.2f, 0.7f);

    [Effect(EnSound.light, 1.4f, Level = 0.8f, Room = 0.4f)]
    static void Light(Tape tape) =>
        tape.Add(Whoosh(0.6f, 1500, 5000), level: 0.4f)
            .Play(Strings, "E5+B5 - -", 0.15f, level: 0.3f)
            .Sparkle(0.1f, 0.7f, 9, 0.35f);

    [Effect(EnSound.unlock, 1.3f)]
    static void Unlock(Tape tape) =>
        tape.Add(Metal(900, 0.02f)).Add(Knock(420), 0.1f).Play(Chime, "E5 A5 C#6+E6", 0.08f, 0.2f, 0.6f);

    [Effect(EnSound.skill, 1.2f)]
    static void Skill(Tape tape) =>
        tape.Add(Whoosh(0.3f, 600, 3200)).Play(Synth, "A4 E5 A5 - -", 0.07f, 0.1f, 0.5f).Sparkle(0.25f, 0.5f, 4);

    /// <summary>
    /// The thud and the synth chord share a start of 0.22, so they have to move together.
    /// </summary>
    [Effect(EnSound.showskill, 1.4f)]
    static void Showskill(Tape tape) =>
        tape.Add(Whoosh(0.3f, 3000, 500))
            .Add(Thud(70), 0.22f)
            .Play(Synth, "D4+A4+D5 - - -", 0.1f, 0.22f, 0.4f)
            .Sparkle(0.25f, 0.6f, 5);

    [Effect(EnSound.personality, 1.2f)]
    static void Personality(Tape tape) =>
        tape.Play(Guitar, "E4 G#4 B4 F#5 - - -", 0.07f).Play(Chime, "B5", at: 0.28f, level: 0.4f);

    /// <summary>
    /// The same three-note shape climbs from C to D and ends in a chord on E at step 6, where the
    /// thud meets it: 6 * 0.06 = 0.36.
    /// </summary>
    [Effect(EnSound.stronger, 1.4f)]
    static void Stronger(Tape tape) =>
        tape.Play(Synth, "C4 G4 C5 D4 A4 D5 E4+B4+E5 - - -", 0.06f, level: 0.6f)
            .Add(Thud(82), 0.36f)
            .Sparkle(0.4f, 0.7f, 4);

    [Effect(EnSound.heal, 1.5f, Level = 0.8f, Room = 0.4f)]
    static void Heal(Tape tape) =>
        tape.Play(Chime, "F5 A5 C6 E6", 0.1f, level: 0.6f).Play(Flute, "F4+C5 - - - - -", 0.12f, level: 0.35f);

    /// <summary>
    /// The claps fall on steps 2 and 4 of the brass line (0.18 and 0.36), the first with the chord
    /// and the second while it is held.
    /// </summary>
    [Effect(EnSound.morale, 1.2f)]
    static void Morale(Tape tape) =>
        tape.Play(Brass, "F4 A4 C5+F4 - -", 0.09f).Add(Clap(), 0.18f).Add(Clap(1500), 0.36f);

    /// <summary>
    /// The filter, flutter and envelope calls work on the saw wave before it reaches the tape, so
    /// the whoosh added afterwards is not affected by them.
    /// </summary>
    [Effect(EnSound.accumulate, 1.3f, Level = 0.7f)]
    static void Accumulate(Tape tape) =>
        tape.Add(
                Saw(1.15f, 110, 165, 330).Low(400, 900, 2400).Flutter(14, 0.5f).Shaped(0, 0.5f, 0.8f, 1).Edges(0, 0.1f)
            )
            .Add(Whoosh(1.2f, 400, 3000), level: 0.6f);

    [Effect(EnSound.quickTraining, 1.2f)]
    static void QuickTraining(Tape tape) =>
        tape.Add(Whistle(0.14f), level: 0.3f)
            .Roll(Drum(165), 0.5f, 0.1f, 0.06f, 0.6f)
            .Play(Chime, "G5 C6", 0.08f, 0.5f, 0.6f);

    /// <summary>
    /// The two drums double the first two chords, since the second start of 0.14 equals one fanfare
    /// step.
    /// </summary>
    [Effect(EnSound.challenge, 1.6f)]
    static void Challenge(Tape tape) =>
        tape.Add(Drum(82)).Add(Drum(82), 0.14f).Fanfare("D4+A4 D4+A4 F4+A4+D5 - - - -", 0.14f);

    [Effect(EnSound.confirmOpponents, 1.3f)]
    static void ConfirmOpponents(Tape tape) =>
        tape.Add(Whoosh(0.25f, 500, 2500)).Add(Metal(620, 0.15f), 0.2f, 0.5f).Fanfare("E3+B3+E4 - -", 0.13f, 0.2f);

    /// <summary>
    /// The bass changes every four steps, at 0, 0.48 and 0.96 seconds, in time with the marimba's
    /// figures. Both lines need the same step of 0.12 to stay aligned.
    /// </summary>
    [Effect(EnSound.ballScoutSearch, 2.2f, Level = 0.8f, Room = 0.5f)]
    static void BallScoutSearch(Tape tape) =>
        tape.Play(Marimba, "A4 C5 E5 C5 B4 D5 F5 D5 C5 E5 A5", 0.12f)
            .Play(Bass, "A2 - - - D3 - - - E3 - - -", 0.12f, level: 0.6f);

    /// <summary>
    /// The knock and thud pair is struck twice, so both second entries share the offset of 0.2.
    /// </summary>
    [Effect(EnSound.bidding, 0.8f)]
    static void Bidding(Tape tape) =>
        tape.Add(Knock(310)).Add(Thud(120), level: 0.5f).Add(Knock(310), 0.2f).Add(Thud(120), 0.2f, 0.5f);

    [Effect(EnSound.bidPrice, 0.8f)]
    static void BidPrice(Tape tape) =>
        tape.Add(Knock(350)).Coins(0.05f, 0.2f, 3).Play(Marimba, "E5 A5", 0.08f, 0.06f, 0.6f);

    /// <summary>
    /// The notes fall from A4 to E4, where the bidPrice line rises from E5 to A5, so the two can be
    /// told apart by ear.
    /// </summary>
    [Effect(EnSound.cancelBidding, 0.8f, Level = 0.8f)]
    static void CancelBidding(Tape tape) => tape.Add(Knock(300)).Play(Marimba, "A4 E4", 0.12f, 0.05f, 0.7f);

    [Effect(EnSound.sellPlayers, 1.3f)]
    static void SellPlayers(Tape tape) =>
        tape.Add(Knock(280))
            .Add(Thud(100), level: 0.7f)
            .Coins(0.15f, 0.6f, 9)
            .Play(Chime, "C6 G5+E6", 0.1f, 0.2f, 0.35f);
}
