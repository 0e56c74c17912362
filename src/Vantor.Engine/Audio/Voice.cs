namespace Vantor.Engine.Audio;

/// <summary>One playing of a sound. Guarded by the mixer's lock.</summary>
sealed class Voice
{
    Speaker speaker;
    Sound sound;
    float volume;
    bool isOneShot;

    // The gain that the last block ended on; the next one glides from it, so that fades do not crackle.
    float? lastGain;

    public Voice(Speaker speaker, Sound sound, float volume, bool isOneShot) =>
        Begin(speaker, sound, volume, isOneShot);

    Voice() => (speaker, sound) = (null!, null!);

    /// <summary>A voice made ahead, for the mixer's spares: it sounds only once it has begun.</summary>
    public static Voice Blank() => new();

    /// <summary>Played once and let go: when it has ended, nothing holds it, and the mixer keeps it for the next.</summary>
    public bool IsOneShot => isOneShot;

    /// <summary>Plays from the start again, as a new voice would.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(speaker), nameof(sound))]
    public Voice Begin(Speaker speaker, Sound sound, float volume, bool isOneShot)
    {
        (this.speaker, this.sound, this.volume, this.isOneShot) = (speaker, sound, volume, isOneShot);
        (lastGain, Position, HasEnded, IsStopping) = (null, 0, false, false);
        return this;
    }

    public Speaker Speaker => speaker;

    public Sound Sound => sound;

    /// <summary>In frames.</summary>
    public int Position { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>A stopped voice fades out over one more block.</summary>
    public bool IsStopping { get; set; }

    public float Gain => IsStopping ? 0 : volume * speaker.Volume;

    bool Loops => !isOneShot && speaker.Loop;

    public void Skip(int frames)
    {
        if (!speaker.IsPaused)
            Position = Loops ? (Position + frames) % sound.Frames : Position + frames;
        HasEnded = IsStopping || Position >= sound.Frames;
    }

    public void AddTo(Span<float> block)
    {
        if (sound.Samples is not { } samples || speaker.IsPaused)
        {
            HasEnded = IsStopping;
            return;
        }
        int frames = block.Length / Sound.Channels;
        float target = Gain;
        float gain = lastGain ?? target;
        float glide = (target - gain) / frames;
        int audible = Loops ? frames : Math.Min(frames, sound.Frames - Position);
        for (int i = 0; i < audible; i++, gain += glide)
        {
            int source = (Position + i) % sound.Frames * Sound.Channels;
            block[i * Sound.Channels] += samples[source] * gain;
            block[i * Sound.Channels + 1] += samples[source + 1] * gain;
        }
        lastGain = target;
        Skip(frames);
    }
}
