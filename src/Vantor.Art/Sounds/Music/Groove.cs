/*
 * Turns a list of chords into a backing band. Song.Perform calls Accompany once for each lead
 * instrument, with the same start and bar length as the melody. For each bar Accompany reads the
 * chord as a triad, and PlayDegrees turns the digits of the bass and harmony lines into keys,
 * while PlayDrum spreads the signs of each drum line over the bar. Every line is stretched to one
 * bar whatever its length, so lines of 4, 8 and 16 steps can be mixed.
 */
using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;

namespace Vantor.Art.Sounds;

/// <summary>
/// How the band plays one bar under any chord. The bass and harmony lines are <see cref="Notation"/> over the chord's
/// own notes: 1, 3 and 5, with 8 for the octave. A drum line has one sign a step: "x" strong, "o" soft, "." none.
/// </summary>
sealed record Groove(
    string BassLine,
    Instrument Harmony,
    string HarmonyLine,
    params (Func<float[]> Drum, float Level, string Line)[] Drums
)
{
    const int LowestBassKey = 36;
    const int LowestHarmonyKey = 55;
    /// <summary>
    /// MarkPhrase counts from 0, so bar 0 of a phrase gets the cymbal and bar 7 the toms.
    /// </summary>
    const int BarsPerPhrase = 8;

    /// <summary>
    /// The bass drum has 16 signs and the snare 8, so sign 2 of the snare falls where sign 4 of the
    /// bass drum would, on the second beat.
    /// </summary>
    public static readonly Groove Pop = new(
        "1 - . 1 5 - 1 .",
        Keys,
        "135 - . 135 - . 135 -",
        (BassDrum, 0.7f, "x.....o.x......."),
        (Snare, 0.45f, "..x...x."),
        (Hat, 0.2f, "xoxoxoxo")
    );

    /// <summary>
    /// The harmony leaves out the third, so its part has the same shape under major and minor
    /// chords; the held strings still supply the third.
    /// </summary>
    public static readonly Groove Rock = new(
        "1 1 1 1 1 1 5 1",
        RockGuitar,
        "15 - . 15 - . 15 15",
        (BassDrum, 0.8f, "x...xo.."),
        (Snare, 0.7f, "..x...x."),
        (Hat, 0.25f, "xoxoxoxo")
    )
    {
        Crashes = true,
    };

    /// <summary>
    /// Knock needs an argument, so a lambda wraps it to fit Func&lt;float[]&gt;.
    /// </summary>
    public static readonly Groove Bossa = new(
        "1 - - 5 5 - - 1",
        Guitar,
        "135 - . 135 - 135 - .",
        (BassDrum, 0.4f, "x..ox..o"),
        (() => Knock(900), 0.2f, "x..x..x."),
        (Shaker, 0.22f, "xoooxoooxoooxooo")
    );

    public static readonly Groove Calm = new(
        "1 - - - - - 5 -",
        Keys,
        "1 5 8 3 5 8 3 5",
        (BassDrum, 0.3f, "x....o.."),
        (Shaker, 0.15f, ".o.x.o.x")
    )
    {
        Pad = 0.14f,
    };

    /// <summary>
    /// The harmony and the Drum(330) line share one rhythm, steps 0, 2, 5, 7, 9, 12 and 14 of 16,
    /// so edit them together.
    /// </summary>
    public static readonly Groove Samba = new(
        "1 - . 1 5 - . 5",
        Guitar,
        "135 . 135 . . 135 . 135 . 135 . . 135 . 135 .",
        (() => Drum(70), 0.7f, "o.x.o.x."),
        (() => Drum(330), 0.25f, "x.x..x.x.x..x.x."),
        (Shaker, 0.3f, "xooxxooxxooxxoox")
    )
    {
        Crashes = true,
    };

    /// <summary>
    /// The bass and hat play between the four bass drum beats.
    /// </summary>
    public static readonly Groove Dance = new(
        ". 1 . 1 . 1 . 8",
        Synth,
        "135 . . 135 . . 135 . . . 135 . . 135 . .",
        (BassDrum, 0.8f, "xxxx"),
        (() => Clap(), 0.5f, ".x.x"),
        (Hat, 0.3f, ".x.x.x.x")
    )
    {
        Crashes = true,
    };

    public static readonly Groove March = new(
        "1 . 5 . 1 . 5 .",
        Brass,
        ". 135 . 135 . 135 . 135",
        (BassDrum, 0.6f, "x.x."),
        (Snare, 0.45f, "x..ox.o.x.oox.oo")
    )
    {
        Crashes = true,
        Pad = 0.06f,
    };

    /// <summary>
    /// A Pad of 0 silences the held strings, leaving the short off-beat chords exposed.
    /// </summary>
    public static readonly Groove Ska = new(
        "1 - 3 - 5 - 3 5",
        Organ,
        ". 135 . 135 . 135 . 135",
        (BassDrum, 0.7f, "x.x."),
        (Snare, 0.5f, ".x.x"),
        (Hat, 0.25f, ".x.x.x.x")
    )
    {
        Crashes = true,
        Pad = 0,
    };

    public static readonly Groove Terrace = new(
        "1 - - 1 1 - 5 -",
        Guitar,
        "1 5 8 5 3 5 8 5",
        (() => Drum(65), 0.8f, "x..ox..."),
        (() => Clap(), 0.55f, "..x...xo"),
        (Shaker, 0.2f, "xoxoxoxo")
    )
    {
        Pad = 0.12f,
    };

    /// <summary>The level of the strings that hold each chord.</summary>
    public float Pad { get; init; } = 0.08f;

    /// <summary>A cymbal opens each phrase and a run on the toms closes it.</summary>
    public bool Crashes { get; init; }

    public void Accompany(Tape tape, string[] chords, float start, float barSeconds)
    {
        // Each stroke is generated once here and reused in all bars; without ToList the query
        // would generate it again for each bar.
        var kit = Drums.Select(part => (Stroke: part.Drum(), part.Level, part.Line)).ToList();
        foreach (var (bar, chord) in chords.Index())
        {
            float at = start + bar * barSeconds;
            int[] triad = Notation.Triad(chord);
            // Index 3 stands for the digit 8, which has no entry in the triad, so it is the root
            // plus 12. A triad of 0, 4, 7 gives keys 36, 40, 43 and 48.
            int Low(int degree) => LowestBassKey + (degree == 3 ? triad[0] + 12 : triad[degree]);
            // Folding the chord into one octave makes each lead smoothly to the next.
            int Close(int degree) =>
                LowestHarmonyKey + (triad[degree % 3] + 120 - LowestHarmonyKey) % 12 + degree / 3 * 12;

            PlayDegrees(tape, Bass, BassLine, Low, at, barSeconds, 0.55f, 0);
            // For a triad of 0, 4, 7 Close gives 60, 64 and 55: (0 + 120 - 55) % 12 is 5, and 55 +
            // 5 is 60. Adding 120, a multiple of 12, keeps the remainder from going negative. The
            // digit 8 gives 72.
            PlayDegrees(tape, Harmony, HarmonyLine, Close, at, barSeconds, 0.24f, -0.45f);
            // "135" is a single step, so the chord is held for the whole bar.
            PlayDegrees(tape, Strings, "135", Close, at, barSeconds, Pad * 2, 0.5f);
            foreach (var (index, (stroke, level, line)) in kit.Index())
                PlayDrum(tape, stroke, line, at, barSeconds, level, index * 0.15f);
            if (Crashes)
                MarkPhrase(tape, bar % BarsPerPhrase, at, barSeconds);
        }
    }

    static void PlayDegrees(
        Tape tape,
        Instrument instrument,
        string line,
        Func<int, int> keyOf,
        float at,
        float barSeconds,
        float level,
        float pan
    )
    {
        // In a 2 second bar, 8 steps last 0.25 seconds each and 16 steps 0.125.
        float step = barSeconds / Notation.Steps(line).Length;
        foreach (var (degrees, start, steps) in Notation.Read(line))
        {
            // A character outside "1358" gives index -1, which throws when the triad is read.
            foreach (char degree in degrees)
                tape.Note(
                    instrument,
                    keyOf("1358".IndexOf(degree)),
                    steps * step,
                    at + start * step,
                    level * tape.Any(0.85f, 1),
                    pan
                );
        }
    }

    static void PlayDrum(Tape tape, float[] stroke, string line, float at, float barSeconds, float level, float pan)
    {
        // The line's length sets the grid, so a stray space would shift the beats, and a sign
        // other than "x" or "." plays as a soft stroke.
        foreach (var (step, sign) in line.Index().Where(step => step.Item != '.'))
            tape.Add(
                stroke,
                at + step * barSeconds / line.Length,
                level * (sign == 'x' ? 1 : 0.55f) * tape.Any(0.85f, 1),
                pan
            );
    }

    static void MarkPhrase(Tape tape, int barOfPhrase, float at, float barSeconds)
    {
        if (barOfPhrase == 0)
            tape.Add(Cymbal(), at, 0.2f, -0.4f);
        if (barOfPhrase != BarsPerPhrase - 1)
            return;
        // The two tom lines divide the last quarter of the bar: signs 12 and 13 here, then 14 and
        // 15 on the other drum, on top of the usual drums.
        PlayDrum(tape, Drum(165), "............xo..", at, barSeconds, 0.45f, -0.3f);
        PlayDrum(tape, Drum(110), "..............xo", at, barSeconds, 0.5f, 0.3f);
    }
}
