/*
 * Composes effects that repeat, so their parts are spread over the whole tape and overlap instead
 * of starting and ending together. Audience and Champion lay their music and drums over Murmur,
 * the shared bed of voices; Firework and Airship stand alone. Some parts run past the tape's end,
 * and a smooth loop needs those tails to sound over its start.
 */
using static Vantor.Art.Sounds.Noises;
using static Vantor.Art.Sounds.Signal;

namespace Vantor.Art.Sounds;

/// <summary>The effects that play on until they are stopped. They are made of overlapping swells, so they have no seam.</summary>
static class LoopEffects
{
    [Effect(EnSound.audience, 12, Level = 0.5f, Room = 0.6f, Loops = true)]
    static void Audience(Tape tape)
    {
        Murmur(tape, "oaeo", excitement: 1, level: 0.5f);
        tape.Applause(2, 3, 0.25f).Applause(8, 2.5f, 0.2f).Add(Horn(1.1f, 233), 6, 0.06f, 0.7f);
        // The drum pattern comes at 4 and at 10, half of the 12 seconds apart, so it also stays
        // even across the repeat.
        foreach (float at in (float[])[0, 0.5f, 1, 1.25f, 1.5f])
            tape.Add(Drum(85), 4 + at, 0.3f, -0.6f).Add(Drum(85), 10 + at, 0.3f, -0.6f);
    }

    [Effect(EnSound.champion, 8, Room = 0.4f, Loops = true)]
    static void Champion(Tape tape)
    {
        const float Step = 0.25f;
        Murmur(tape, "eaao", excitement: 1.25f, level: 0.2f);
        // The melody has 32 steps of 0.25, bars not counted, which fill the 8 seconds exactly; the
        // strings take 8 steps of 1. Keep these sums equal to the length when changing notes.
        tape.Play(
            Instruments.Brass,
            "C5 - G4 C5 E5 - C5 - | F5 - E5 D5 C5 - A4 - | G4 - C5 E5 D5 - B4 D5 | C5 - - - - - . G4",
            Step,
            level: 0.9f
        );
        tape.Play(Instruments.Strings, "C3+G3+E4 - F3+A3+F4 - G3+D4 - C3+G3+E4 -", Step * 4, level: 0.4f);
        tape.Applause(0, 6, 0.6f).Applause(4, 6, 0.6f).Add(Cymbal(), level: 0.3f);
        for (float at = 0; at < tape.Seconds; at += Step * 4)
            tape.Add(Drum(65), at).Add(Snare(), at + Step * 2, 0.5f);
    }

    [Effect(EnSound.firework, 6, Level = 0.8f, Room = 0.6f, Loops = true)]
    static void Firework(Tape tape)
    {
        foreach (float launch in (float[])[0, 1.1f, 2.6f, 3.3f, 4.7f])
        {
            // Drawn once per rocket, so that its whistle and its bang come from the same side.
            float pan = tape.Any(-0.7f, 0.7f);
            float pitch = tape.Any(900, 1300);
            tape.Add(Slide(0.7f, pitch, pitch * 1.6f, pitch * 1.9f), launch, 0.1f, pan);
            tape.Add(Bang(tape.Any(0.1f, 0.2f)), launch + 0.75f, 1, pan);
            tape.Scatter(30, launch + 0.9f, launch + 1.7f, () => Clap(tape.Any(2000, 4500)), 0.18f);
        }
    }

    [Effect(EnSound.airship, 6, Level = 0.45f, Room = 0.3f, Loops = true)]
    static void Airship(Tape tape)
    {
        // Every pitch fits a whole number of cycles into a swell's half, so that neighbours stay in step.
        for (float at = 0; at < tape.Seconds; at += 2)
        {
            // Over the 2 seconds between swells, 72 makes 144 cycles, 108.5 makes 217 and the
            // flutter of 12 makes 24.
            tape.Add(Motor(4, 72).Flutter(12, 0.4f).Shaped(0, 1, 0), at, pan: -0.3f);
            tape.Add(Motor(4, 108.5f).Shaped(0, 1, 0), at, 0.5f, 0.3f);
        }
    }

    static void Murmur(Tape tape, string vowels, float excitement, float level)
    {
        for (int swell = 0; swell < tape.Seconds; swell++)
        {
            // Swells last 4 seconds and start every second, so four overlap. Each fades from and
            // to zero, which hides its edges.
            var voices = Voices.Crowd(tape, vowels, 4, excitement * 0.85f, excitement, excitement * 0.8f);
            tape.Add(
                voices.Shaped(0, 0.7f, 1, 0.7f, 0),
                swell,
                level * tape.Any(0.7f, 1),
                swell % 2 == 0 ? -0.7f : 0.7f
            );
        }
    }
}
