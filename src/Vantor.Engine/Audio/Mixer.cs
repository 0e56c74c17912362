namespace Vantor.Engine.Audio;

/// <summary>Sums what the speakers play. Without a device nothing is synthesised, but every sound still takes its time.</summary>
static class Mixer
{
    // Sums above this level are bent towards 1 instead of being cut off.
    const float Knee = 0.8f;

    static readonly List<Voice> voices = [];
    static readonly Lock gate = new();

    static Mixer() =>
        Runtime.Resetting += () =>
        {
            lock (gate)
                voices.Clear();
        };

    /// <summary>True while a device pulls the sound through <see cref="Mix"/>.</summary>
    public static bool HasOutput { get; set; }

    public static Voice Start(Voice voice)
    {
        Speaker.Preload(voice.Sound);
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    public static void Stop(Speaker speaker)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsStopping |= voice.Speaker == speaker;
        }
    }

    public static bool IsSounding(Speaker speaker)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Speaker == speaker && !voice.IsStopping)
                    return true;
            }
            return false;
        }
    }

    public static void Step(float realSeconds)
    {
        if (HasOutput)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip((int)MathF.Round(MathF.Min(realSeconds * Sound.Rate, int.MaxValue / 2)));
            voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    /// <summary>Fills a block of interleaved frames; called on the device's thread.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(block);
            voices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref float sample in block)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }
}
