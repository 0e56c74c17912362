/*
 * Builds each note as a new mono signal, in the form that Tape.Play and Tape.Note take. Struck
 * voices sum partials that die away by themselves, and Damped cuts some of them short; sustained
 * voices filter, shape and fade a Saw or Sine. Tape.Note reuses a finished array for the same
 * instrument, key and seconds, so a note must depend on nothing but its arguments.
 */
using static Vantor.Art.Sounds.Signal;

namespace Vantor.Art.Sounds;

/// <summary>Plays one note. A struck instrument rings for as long as it likes, whatever <paramref name="seconds"/> is.</summary>
delegate float[] Instrument(float pitch, float seconds);

/// <summary>The band that plays the tunes and jingles, all at about the same loudness.</summary>
static class Instruments
{
    public static float[] Marimba(float pitch, float seconds) =>
        Struck(pitch, (1, 1, 0.13f), (4, 0.3f, 0.03f), (9.9f, 0.08f, 0.01f));

    /// <summary>
    /// Rings for 1.5 seconds, five times the longest decay, so Sparkle can pass 0 seconds and still
    /// get a note.
    /// </summary>
    public static float[] Chime(float pitch, float seconds) =>
        Struck(pitch, (1, 0.7f, 0.3f), (2, 0.2f, 0.2f), (3, 0.08f, 0.1f), (5.4f, 0.06f, 0.04f));

    /// <summary>
    /// The partials at 1 and 1.004 beat against each other, about 1.8 times a second at 440 Hz.
    /// </summary>
    public static float[] Bell(float pitch, float seconds) =>
        Struck(
            pitch,
            (1, 0.6f, 0.5f),
            (1.004f, 0.2f, 0.45f),
            (2, 0.25f, 0.3f),
            (2.76f, 0.2f, 0.2f),
            (5.4f, 0.08f, 0.08f)
        );

    public static float[] SteelPan(float pitch, float seconds) =>
        Struck(pitch, (1, 0.7f, 0.25f), (2.005f, 0.45f, 0.2f), (3.01f, 0.2f, 0.1f), (4.03f, 0.1f, 0.06f));

    public static float[] Keys(float pitch, float seconds) =>
        Damped(
            Struck(pitch, (1, 0.7f, 0.6f), (2, 0.25f, 0.35f), (3, 0.1f, 0.2f), (4, 0.05f, 0.1f), (7, 0.04f, 0.04f)),
            seconds
        );

    /// <summary>
    /// The sine makes the levels of partials 5 to 8 negative, which flips their phase, and leaves
    /// the ninth almost silent.
    /// </summary>
    public static float[] Guitar(float pitch, float seconds) =>
        Damped(
            Struck(
                pitch,
                [
                    .. Enumerable
                        .Range(1, 9)
                        .Select(n => ((float)n, MathF.Sin(n * 0.7f) * 0.8f / n, 0.5f / MathF.Sqrt(n))),
                ]
            ),
            seconds
        );

    /// <summary>
    /// The low-pass has to follow the drive, because it trims the harmonics that the drive adds.
    /// </summary>
    public static float[] RockGuitar(float pitch, float seconds) =>
        Saw(seconds + 0.03f, pitch)
            .Plus(Saw(seconds + 0.03f, pitch * 1.004f))
            .Driven(2.5f)
            .Low(2600, 1500)
            .Shaped(0.45f, 0.3f)
            .Edges(0.004f, 0.05f);

    /// <summary>
    /// A 1 second note lasts 0.85 + 0.08 = 0.93 seconds, which leaves a gap before the next.
    /// </summary>
    public static float[] Bass(float pitch, float seconds) =>
        Damped(Struck(pitch, (1, 0.8f, 0.5f), (2, 0.45f, 0.25f), (3, 0.22f, 0.14f), (4, 0.1f, 0.08f)), seconds * 0.85f);

    public static float[] Brass(float pitch, float seconds) =>
        Section(pitch, seconds + 0.04f)
            .Low(pitch * 3.5f, pitch * 5, pitch * 3.5f, pitch * 2.5f)
            .Shaped(0.5f, 0.42f)
            .Edges(0.025f, 0.07f);

    /// <summary>
    /// Under 0.25 seconds a note never reaches full level, as its two fades then overlap.
    /// </summary>
    public static float[] Strings(float pitch, float seconds) =>
        Section(pitch, seconds + 0.3f).Low(pitch * 3).Shaped(0.4f).Edges(0.2f, 0.35f);

    public static float[] Flute(float pitch, float seconds)
    {
        float length = seconds + 0.04f;
        return Sine(length, Vibrato(length, 5.5f, 0.005f, pitch))
            .Plus(Sine(length, pitch * 2), 0.2f)
            .Plus(Noise(length).Band(6, pitch * 2), 0.3f)
            .Shaped(0.55f, 0.45f)
            .Edges(0.03f, 0.07f);
    }

    public static float[] Organ(float pitch, float seconds) =>
        Sine(seconds, pitch)
            .Plus(Sine(seconds, pitch * 2), 0.6f)
            .Plus(Sine(seconds, pitch * 3), 0.35f)
            .Plus(Sine(seconds, pitch * 4), 0.2f)
            .Flutter(6.5f, 0.2f)
            .Shaped(0.42f)
            .Edges(0.008f, 0.04f);

    public static float[] Synth(float pitch, float seconds) =>
        Section(pitch, seconds + 0.08f)
            .Low(pitch * 7, pitch * 2.5f, pitch * 1.5f)
            .Shaped(0.6f, 0.4f, 0.3f)
            .Edges(0.004f, 0.09f);

    static float[] Section(float pitch, float seconds) =>
        Saw(seconds, Vibrato(seconds, 5.2f, 0.003f, pitch * 0.998f)).Plus(Saw(seconds, pitch * 1.003f), 0.7f);

    /// <summary>
    /// Fades only the extra 0.08 seconds: a 0.24 second note holds until 0.24 and ends at 0.32. A
    /// note that outlasts the ringing keeps all of it.
    /// </summary>
    static float[] Damped(float[] ringing, float seconds) =>
        ringing[..Math.Min(ringing.Length, (int)((seconds + 0.08f) * Rate))].Edges(0, 0.08f);
}
