namespace Vantor.Engine.Audio;

/// <summary>Sums what the speakers play. Without a device nothing is synthesised, but every sound still takes its time.</summary>
static class Mixer
{
    // Sums above this level are bent towards 1 instead of being cut off.
    const float Knee = 0.8f;

    static readonly List<Voice> voices = [];
    static readonly Lock gate = new();

    // As many sounds as a busy moment plays at once: a kick while the last one still sounds, a clip that fades out as
    // the next begins, the crowd, a whistle.
    const int Ready = 12;

    // Voices that nobody holds any more, kept for the next: the one-shots that have ended, as a match plays one at
    // every kick, and the clips that were stopped, as its music crosses over at every goal. Some are made ahead, so
    // that a sound that comes while the last still plays, or still fades on the device's thread, finds one too.
    static readonly Stack<Voice> spare = new(2 * Ready);

    static Mixer()
    {
        MakeReady();
        Runtime.Resetting += () =>
        {
            lock (gate)
            {
                voices.Clear();
                spare.Clear();
                MakeReady();
            }
        };
    }

    static void MakeReady()
    {
        voices.EnsureCapacity(2 * Ready);
        for (int i = 0; i < Ready; i++)
            spare.Push(Voice.Blank());
    }

    /// <summary>True while a device pulls the sound through <see cref="Mix"/>.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Plays a speaker's clip, in a voice that nobody holds any more if there is one.</summary>
    public static Voice Start(Speaker speaker, Sound clip)
    {
        Speaker.Preload(clip);
        lock (gate)
        {
            var voice = spare.TryPop(out var kept)
                ? kept.Begin(speaker, clip, 1, isOneShot: false)
                : new(speaker, clip, 1, isOneShot: false);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Plays a sound once, in a voice that an earlier one-shot ended in if there is one.</summary>
    public static void PlayOnce(Speaker speaker, Sound sound, float volume)
    {
        Speaker.Preload(sound);
        lock (gate)
        {
            voices.Add(
                spare.TryPop(out var voice)
                    ? voice.Begin(speaker, sound, volume, isOneShot: true)
                    : new(speaker, sound, volume, isOneShot: true)
            );
        }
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
            DropEnded();
        }
    }

    // Under the lock: the voices that have ended leave the list, in order, and those that nobody holds are kept. A
    // speaker lets go of its clip's voice as it stops it; one that played to its end it holds still.
    static void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.HasEnded)
                voices[kept++] = voice;
            else if (voice.IsOneShot || voice.IsStopping)
                spare.Push(voice);
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    /// <summary>Fills a block of interleaved frames; called on the device's thread.</summary>
    public static void Mix(Span<float> block)
    {
        block.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(block);
            DropEnded();
        }
        foreach (ref float sample in block)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }
}
