namespace Vantor.Client.Core;

/// <summary>Plays effects and one music track at a time, under the player's two switches. The latest music command wins.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class SoundController : SingletonComponent<SoundController>
{
    const float SwitchFade = 1;
    const float PreListenFade = 0.5f;

    public readonly Speaker audio_sonud = new();
    public readonly Speaker audio_music = new();

    bool isPauseSound;

    // Set by a stop or a pre-listen: asking for the current track must then start it again.
    bool isInterrupted;

    public EnMusic CurPlayBgMusic { get; private set; } = EnMusic.rock;

    /// <summary>The scene's own track, to go back to after a pre-listen.</summary>
    public EnMusic cacheBgMusic { get; private set; } = EnMusic.rock;

    static bool IsMatchInView => TeamManager.IsInViewMatching();

    // The track that a cross-fade goes over to, and how long each half of it takes.
    Sound? fadingTo;
    float fadeSeconds;
    readonly Action fadedOut;

    public SoundController() => fadedOut = FadedOut;

    float _curPlayValue => VolumeOf(Enum.GetName(CurPlayBgMusic) ?? "");

    public void PlaySound(EnSound fx)
    {
        if (ClipToPlay(fx) is { } clip)
            audio_sonud.PlayOnce(clip, VolumeOf(clip.Name));
    }

    public void PlaySoundForMatchScene(EnSound fx) => PlaySound(IsMatchInView ? fx : EnSound.none);

    public void PlaySoundForMainScene(EnSound fx) => PlaySound(IsMatchInView ? EnSound.none : fx);

    /// <summary>Loops until the caller stops the player; null when effects are off.</summary>
    public SoundPlayer? PlaySound_loop(EnSound fx)
    {
        if (ClipToPlay(fx) is not { } clip)
            return null;
        var player = GeneralUtils.CloneObjectFromPool<SoundPlayer>(Node);
        player.Play(clip, isLoop: true);
        return player;
    }

    public void StopSound() => audio_sonud.Stop();

    public void PauseSound() => isPauseSound = true;

    public void GoonSound() => isPauseSound = false;

    /// <summary>Fades to the scene's looping music, unless that is playing already.</summary>
    public void SwitchBgNusic(EnMusic bgType)
    {
        if (bgType == CurPlayBgMusic && !isInterrupted)
            return;
        (CurPlayBgMusic, cacheBgMusic, isInterrupted, audio_music.Loop) = (bgType, bgType, false, true);
        DoPlayBgMusic();
    }

    /// <summary>Plays a track once, even while music is off.</summary>
    public void TryBgMusic(EnMusic bgType)
    {
        (CurPlayBgMusic, isInterrupted, audio_music.Loop) = (bgType, true, false);
        if (GetAudioClipByType(bgType) is { } clip)
            CrossFadeTo(clip, PreListenFade);
    }

    public void StopMusic()
    {
        isInterrupted = true;
        Silence();
    }

    public void PauseMusic()
    {
        if (GameSetup.IsMusic && audio_music.Clip is not null)
            audio_music.Pause();
    }

    public void GoonMusic()
    {
        if (GameSetup.IsMusic)
            audio_music.Resume();
    }

    /// <summary>In seconds; 0 for no track.</summary>
    public float GetBgMusicLength(EnMusic bgType) => GetAudioClipByType(bgType)?.Length ?? 0;

    public Sound? GetAudioClipByType(EnMusic bgType) => SoundBank.Get(bgType);

    protected override void OnWake()
    {
        base.OnWake();
        audio_music.Loop = true;
        Node.With(audio_sonud).With(audio_music);
        ObserverConfig.change_isMusic.ListenUntilDestroyed(this, DoPlayBgMusic);
    }

    static float VolumeOf(string name) => SoundValueTable.Instance.GetSoundValue(name);

    Sound? ClipToPlay(EnSound fx) => GameSetup.IsSound && !isPauseSound ? SoundBank.Get(fx) : null;

    void DoPlayBgMusic()
    {
        if (!GameSetup.IsMusic || GetAudioClipByType(CurPlayBgMusic) is not { } clip)
        {
            Silence();
            audio_music.Clip = null;
        }
        else if (clip == audio_music.Clip && audio_music.IsPlaying)
            Fade(_curPlayValue, SwitchFade);
        else
            CrossFadeTo(clip, SwitchFade);
    }

    void CrossFadeTo(Sound clip, float seconds)
    {
        Speaker.Preload(clip);
        (fadingTo, fadeSeconds) = (clip, seconds);
        Fade(0, seconds).OnComplete(fadedOut);
    }

    // The music fades out, the next track starts and fades in: made once, as the match crosses over at every goal.
    void FadedOut()
    {
        audio_music.Clip = fadingTo;
        audio_music.Play();
        Fade(_curPlayValue, fadeSeconds);
    }

    Tween Fade(float volume, float seconds)
    {
        Tween.StopAll(audio_music);
        return audio_music.FadeTo(volume, seconds).InRealTime();
    }

    void Silence()
    {
        Tween.StopAll(audio_music);
        audio_music.Stop();
    }
}
