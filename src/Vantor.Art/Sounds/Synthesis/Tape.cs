using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>The stereo recording of one sound. On a looping tape, what runs past the end comes back in at the start.</summary>
sealed class Tape
{
    const float HighestPeak = 0.8f;
    const float LoudnessWindow = 0.15f;

    readonly float[] samples;
    readonly bool loops;
    readonly Random random;
    readonly Dictionary<(Instrument, int, float), float[]> playedNotes = [];

    Tape(float[] samples, bool loops) => (this.samples, this.loops, random) = (samples, loops, new(samples.Length));

    public float Seconds => Frames / Signal.Rate;

    int Frames => samples.Length / Sound.Channels;

    public static Tape Record(float[] samples, bool loops, Action<Tape> record)
    {
        var tape = new Tape(samples, loops);
        record(tape);
        return tape;
    }

    /// <summary>A random number that is the same at every recording.</summary>
    public float Any(float from, float to) => from + (to - from) * random.NextSingle();

    /// <summary>Mixes a signal in; <paramref name="pan"/> runs from -1, left, to 1.</summary>
    public Tape Add(float[] signal, float at = 0, float level = 1, float pan = 0)
    {
        int start = (int)(at * Signal.Rate);
        int length = loops ? signal.Length : Math.Min(signal.Length, Frames - start);
        var (left, right) = (level * MathF.Sqrt(1 - pan), level * MathF.Sqrt(1 + pan));
        for (int i = 0, index = start % Frames * Sound.Channels; i < length; i++)
        {
            samples[index] += signal[i] * left;
            samples[index + 1] += signal[i] * right;
            index = (index + Sound.Channels) % samples.Length;
        }
        return this;
    }

    /// <summary>Mixes in many signals at random times and places, each a little louder or softer.</summary>
    public Tape Scatter(int count, float from, float to, Func<float[]> make, float level = 1)
    {
        for (int i = 0; i < count; i++)
            Add(make(), Any(from, to), level * Any(0.4f, 1), Any(-0.8f, 0.8f));
        return this;
    }

    /// <summary>Plays a line of <see cref="Notation"/>, one step of it every <paramref name="step"/> seconds.</summary>
    public Tape Play(
        Instrument instrument,
        string line,
        float step = 0.08f,
        float at = 0,
        float level = 1,
        float pan = 0
    )
    {
        foreach (var (name, start, steps) in Notation.Read(line))
        {
            foreach (string note in name.Split('+'))
                Note(instrument, Notation.Key(note), steps * step, at + start * step, level, pan);
        }
        return this;
    }

    public Tape Note(Instrument instrument, int key, float seconds, float at, float level, float pan)
    {
        if (!playedNotes.TryGetValue((instrument, key, seconds), out var signal))
            playedNotes[(instrument, key, seconds)] = signal = instrument(Notation.Pitch(key), seconds);
        return Add(signal, at, level, pan);
    }

    /// <summary>Adds the room, ends a one-shot softly, and brings the loudest moment to this level without clipping.</summary>
    public void Master(float room, float loudness)
    {
        Reverb.Apply(samples, room, loops);
        if (!loops)
            samples.Edges(0.002f, MathF.Min(Seconds / 4, 0.4f) * Sound.Channels);
        float peak = samples.Max(MathF.Abs);
        if (peak > 0)
            samples.Shaped(MathF.Min(loudness / LoudestMoment(), HighestPeak / peak));
    }

    float LoudestMoment() =>
        MathF.Sqrt(
            samples
                .Chunk((int)(LoudnessWindow * Signal.Rate) * Sound.Channels)
                .Max(moment => moment.Sum(sample => sample * sample))
                / (MathF.Min(LoudnessWindow, Seconds) * Signal.Rate * Sound.Channels)
        );
}
