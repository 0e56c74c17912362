namespace Vantor.Engine.Audio;

/// <summary>Plays one <see cref="Clip"/> and any number of overlapping one-shots. Hiding it stops them all.</summary>
public sealed class Speaker : Component
{
    Voice? clipVoice;

    /// <summary>What <see cref="Play"/> plays; changing it ends the former clip.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    ValueTween<float>? fade,
        fadeAgain;

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && Mixer.IsSounding(this);

    /// <summary>Seconds into the clip; 0 when it is not playing or paused.</summary>
    public float Position => clipVoice is { HasEnded: false } voice ? voice.Position / (float)Sound.Rate : 0;

    /// <summary>Has a sound made ahead of its playing, if there is a device to hear it on.</summary>
    public static void Preload(Sound sound)
    {
        if (Mixer.HasOutput)
            sound.Prepare();
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        StopClip();
        IsPaused = false;
        if (Clip is not null)
            clipVoice = Mixer.Start(this, Clip);
    }

    public void PlayOnce(Sound sound, float volume = 1) => Mixer.PlayOnce(this, sound, volume);

    public void Stop()
    {
        Mixer.Stop(this);
        (clipVoice, IsPaused) = (null, false);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    // The fade is kept and run again, with a spare for a fade that the last one's callback starts: music that
    // crosses over at every goal allocates nothing after its first time.
    public Tween FadeTo(float volume, float seconds) =>
        Tween.Kept(
            ref fade,
            ref fadeAgain,
            this,
            static speaker => new(speaker, () => speaker.Volume, value => speaker.Volume = value, float.Lerp),
            volume,
            seconds
        );

    /// <summary>The clip's present loudness in <see cref="Spectrum.Bands"/> equal bands, lowest first.</summary>
    public void ReadSpectrum(Span<float> bands)
    {
        bands.Clear();
        if (IsPaused || clipVoice is not { HasEnded: false } voice)
            return;
        voice.Sound.Prepare();
        if (voice.Sound.Samples is { } samples)
            Spectrum.Measure(samples, voice.Position, voice.Gain, bands);
    }

    protected override void OnDisable() => Stop();

    void StopClip()
    {
        clipVoice?.IsStopping = true;
        clipVoice = null;
    }
}
