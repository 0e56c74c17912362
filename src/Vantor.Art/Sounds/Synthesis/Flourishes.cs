using static Vantor.Art.Sounds.Instruments;
using static Vantor.Art.Sounds.Noises;

namespace Vantor.Art.Sounds;

/// <summary>Gestures that many effects share.</summary>
static class Flourishes
{
    // A pentatonic scale, which sits well on the major chords of the jingles.
    static readonly int[] SparkleKeys = [.. Notation.Steps("G6 A6 C7 D7 E7 G7").Select(Notation.Key)];

    public static Tape Sparkle(this Tape tape, float from, float to, int count = 7, float level = 0.2f) =>
        tape.Scatter(
            count,
            from,
            to,
            () => Chime(Notation.Pitch(SparkleKeys[(int)tape.Any(0, SparkleKeys.Length)]), 0).Dying(0.15f),
            level
        );

    public static Tape Coins(this Tape tape, float from, float to, int count) =>
        tape.Scatter(count, from, to, () => Metal(tape.Any(2100, 3300), 0.06f), 0.6f);

    public static Tape Applause(this Tape tape, float from, float seconds, float level = 1)
    {
        for (int i = 0; i < seconds * 110; i++)
        {
            float along = tape.Any(0, 1);
            float swell = MathF.Min(along * 8, 1) * MathF.Min((1 - along) * 2, 1);
            tape.Add(
                Clap(tape.Any(800, 2300)),
                from + along * seconds,
                level * swell * tape.Any(0.15f, 0.5f),
                tape.Any(-0.9f, 0.9f)
            );
        }
        return tape;
    }

    /// <summary>Both stands cry out, swell and fall away.</summary>
    public static Tape Roar(this Tape tape, string vowels, float seconds, float[] tune, float at = 0, float level = 1)
    {
        foreach (float pan in (float[])[-0.7f, 0.7f])
            tape.Add(
                Voices.Crowd(tape, vowels, seconds, tune).Shaped(0, 0.9f, 1, 0.9f, 0.7f, 0.45f, 0.2f, 0),
                at,
                level,
                pan
            );
        return tape;
    }

    /// <summary>Strokes that grow louder, <paramref name="firstGap"/> apart at first and <paramref name="lastGap"/> at last.</summary>
    public static Tape Roll(
        this Tape tape,
        float[] stroke,
        float seconds,
        float firstGap,
        float lastGap,
        float level = 1
    )
    {
        for (float at = 0; at < seconds; at += Maths.Lerp(firstGap, lastGap, at / seconds))
            tape.Add(stroke, at, level * (0.35f + 0.65f * at / seconds) * tape.Any(0.8f, 1), tape.Any(-0.3f, 0.3f));
        return tape;
    }

    /// <summary>Brass over chimes, with a drum and a cymbal on its last chord.</summary>
    public static Tape Fanfare(this Tape tape, string line, float step, float at = 0)
    {
        float last = at + Notation.Read(line).Last().Start * step;
        return tape.Play(Brass, line, step, at, 0.6f)
            .Play(Chime, line, step, at, 0.3f, 0.3f)
            .Add(Drum(98), last, 0.8f)
            .Add(Cymbal(), last, 0.25f, -0.3f);
    }
}
