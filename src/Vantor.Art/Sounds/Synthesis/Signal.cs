using Vantor.Engine.Audio;
using static System.MathF;

namespace Vantor.Art.Sounds;

/// <summary>
/// Makes mono signals and shapes them in place. A curve is a list of values spread evenly over the signal's length.
/// Times are seconds and pitches hertz.
/// </summary>
static class Signal
{
    public const float Rate = Sound.Rate;

    // Curves and filter coefficients are worked out once for this many samples.
    const int ControlStep = 32;
    const float HighestPitch = 15000;

    enum Pass
    {
        Low,
        Band,
        High,
    }

    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static float[] Sine(float seconds, params float[] pitch) =>
        Oscillate(seconds, pitch, static (phase, _) => Sin(Tau * phase));

    /// <summary>A sawtooth whose edge is rounded, so that it does not alias.</summary>
    public static float[] Saw(float seconds, params float[] pitch) =>
        Oscillate(
            seconds,
            pitch,
            static (phase, step) =>
                2 * phase
                - 1
                + (
                    phase < step ? Pow(1 - phase / step, 2)
                    : phase > 1 - step ? -Pow(1 + (phase - 1) / step, 2)
                    : 0
                )
        );

    /// <summary>White noise; the same arguments give the same noise.</summary>
    public static float[] Noise(float seconds, int seed = 0)
    {
        var signal = Silence(seconds);
        var random = new Random(signal.Length + seed);
        for (int i = 0; i < signal.Length; i++)
            signal[i] = random.NextSingle() * 2 - 1;
        return signal;
    }

    /// <summary>Something struck or plucked: partials at multiples of the pitch, each dying away at its own pace.</summary>
    public static float[] Struck(float pitch, params (float Multiple, float Level, float Decay)[] partials)
    {
        var signal = Silence(partials.Max(partial => partial.Decay) * 5);
        foreach (var (multiple, level, decay) in partials.Where(partial => partial.Multiple * pitch < HighestPitch))
        {
            double turn = Math.Tau * pitch * multiple / Rate;
            double fall = Math.Exp(-1 / (decay * Rate));
            double feedback = 2 * fall * Math.Cos(turn);
            double earlier = 0;
            double now = level * Math.Sin(turn);
            for (int i = 0, end = Math.Min(signal.Length, (int)(decay * 9 * Rate)); i < end; i++)
            {
                signal[i] += (float)now;
                (earlier, now) = (now, feedback * now - fall * fall * earlier);
            }
        }
        return signal.Edges(0.002f, 0.02f);
    }

    /// <summary>A pitch curve that wavers round another, by a fraction of it.</summary>
    public static float[] Vibrato(float seconds, float perSecond, float depth, params float[] pitch)
    {
        var curve = new float[2 + (int)(seconds * perSecond * 8)];
        for (int i = 0; i < curve.Length; i++)
        {
            float along = i / (curve.Length - 1f);
            curve[i] = At(pitch, along) * (1 + depth * Sin(Tau * perSecond * seconds * along));
        }
        return curve;
    }

    public static float[] Low(this float[] signal, params float[] cutoff) => signal.Filter(Pass.Low, 0.75f, cutoff);

    public static float[] High(this float[] signal, params float[] cutoff) => signal.Filter(Pass.High, 0.75f, cutoff);

    /// <summary>Keeps a band round the centre; a higher <paramref name="sharpness"/> makes it narrower.</summary>
    public static float[] Band(this float[] signal, float sharpness, params float[] centre) =>
        signal.Filter(Pass.Band, sharpness, centre);

    /// <summary>Follows a loudness curve.</summary>
    public static float[] Shaped(this float[] signal, params float[] level)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] *= At(level, i / (float)signal.Length);
        return signal;
    }

    /// <summary>Starts at once and dies away, to a third in <paramref name="decay"/>.</summary>
    public static float[] Dying(this float[] signal, float decay)
    {
        float fall = Exp(-1 / (decay * Rate));
        float level = 1;
        for (int i = 0; i < signal.Length; i++)
            signal[i] *= level *= fall;
        return signal.Edges(0.001f, 0.01f);
    }

    /// <summary>Fades both ends.</summary>
    public static float[] Edges(this float[] signal, float attack, float release)
    {
        for (int i = 0, end = Math.Min(signal.Length, (int)(attack * Rate)); i < end; i++)
            signal[i] *= i / (float)end;
        for (int i = 0, end = Math.Min(signal.Length, (int)(release * Rate)); i < end; i++)
            signal[^(i + 1)] *= i / (float)end;
        return signal;
    }

    public static float[] Flutter(this float[] signal, float perSecond, float depth)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] *= 1 - depth * (0.5f + 0.5f * Sin(Tau * perSecond * i / Rate));
        return signal;
    }

    /// <summary>Rounds off the peaks, as an amplifier that is pushed does.</summary>
    public static float[] Driven(this float[] signal, float drive)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] = Tanh(signal[i] * drive);
        return signal;
    }

    /// <summary>The sum of the two, as long as the longer.</summary>
    public static float[] Plus(this float[] signal, float[] other, float level = 1)
    {
        Array.Resize(ref signal, Math.Max(signal.Length, other.Length));
        for (int i = 0; i < other.Length; i++)
            signal[i] += other[i] * level;
        return signal;
    }

    static float At(float[] curve, float along)
    {
        float place = along * (curve.Length - 1);
        int index = (int)place;
        return index >= curve.Length - 1
            ? curve[^1]
            : curve[index] + (curve[index + 1] - curve[index]) * (place - index);
    }

    static float[] Oscillate(float seconds, float[] pitch, Func<float, float, float> wave)
    {
        var signal = Silence(seconds);
        float phase = 0;
        float step = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            if (i % ControlStep == 0)
                step = At(pitch, i / (float)signal.Length) / Rate;
            signal[i] = wave(phase, step);
            phase += phase + step >= 1 ? step - 1 : step;
        }
        return signal;
    }

    // A state-variable filter, which stays stable while its frequency sweeps.
    static float[] Filter(this float[] signal, Pass pass, float sharpness, float[] frequency)
    {
        float damping = 1 / sharpness;
        float gain = 0,
            scale = 0,
            bandState = 0,
            lowState = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                gain = Tan(PI * Min(At(frequency, i / (float)signal.Length), HighestPitch) / Rate);
                scale = 1 / (1 + gain * (gain + damping));
            }
            float high = (signal[i] - (damping + gain) * bandState - lowState) * scale;
            float band = gain * high + bandState;
            float low = gain * band + lowState;
            (bandState, lowState) = (gain * high + band, gain * band + low);
            signal[i] = pass switch
            {
                Pass.Low => low,
                Pass.Band => band * damping,
                _ => high,
            };
        }
        return signal;
    }
}
