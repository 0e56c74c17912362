namespace Vantor.Client.Core;

/// <summary>The player's settings. Each change is saved and announced.</summary>
public static class GameSetup
{
    const string ShadowQualityKey = "VANTOR_GameSetup_ShadowQuality";
    const string SoundKey = "VANTOR_ISSOUND";
    const string MusicKey = "VANTOR_ISMUSIC";

    static int _shadowQuality = 1;
    static bool _isSound;
    static bool _isMusic;

    static GameSetup() =>
        Runtime.Resetting += () =>
            (_shadowQuality, _isSound, _isMusic, IsShowRoleDebugInfo, CurrencyShowMode) = (
                1,
                false,
                false,
                false,
                false
            );

    /// <summary>0 low, 1 middle, 2 high.</summary>
    public static int ShadowQuality
    {
        get => _shadowQuality;
        set
        {
            LocalSave.SaveData_int(ShadowQualityKey, _shadowQuality = value);
            ObserverConfig.change_shadow_quality.Broadcast();
        }
    }

    public static bool IsSound
    {
        get => _isSound;
        set
        {
            LocalSave.SaveData_bool(SoundKey, _isSound = value);
            ObserverConfig.change_isSound.Broadcast();
        }
    }

    public static bool IsMusic
    {
        get => _isMusic;
        set
        {
            LocalSave.SaveData_bool(MusicKey, _isMusic = value);
            ObserverConfig.change_isMusic.Broadcast();
        }
    }

    /// <summary>A developer's switch: debug information over the match actors.</summary>
    public static bool IsShowRoleDebugInfo { get; set; }

    /// <summary>A developer's switch: the shop's other way of showing prices.</summary>
    public static bool CurrencyShowMode { get; set; }

    /// <summary>Until this has run the game is silent, so that nothing sounds against the player's choice.</summary>
    public static void Load()
    {
        _shadowQuality = LocalSave.LoadData_int(ShadowQualityKey);
        _isSound = LocalSave.LoadData_bool(SoundKey, true);
        _isMusic = LocalSave.LoadData_bool(MusicKey, true);
    }
}
