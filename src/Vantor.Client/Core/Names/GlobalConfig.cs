/*
 * Holds match, pitch and screen constants beside two values found at run time. The asset path is
 * read once, when the class is first initialised, while the server address is asked of
 * ClientSettings at every access. GetLocalBattleFilePath joins that path to a file name chosen by
 * the debug switch.
 */
namespace Vantor.Client.Core;

/// <summary>Numbers that the code fixes. Times are seconds; pitch measures are scene units, with the pitch along z.</summary>
public static class GlobalConfig
{
    public const int DefultOfflineTime = 180;
    public const int NoviceGiftBagTimeLimit = 900;
    public const int PageClosedLiveTime = 300;
    public const int Screen_design_height = 1136;
    public const int Screen_design_width = 640;

    /// <summary>
    /// The hot areas, gate and ball below share this scale, so they must change together.
    /// </summary>
    public const float FootballField_Z = 76.2f;
    public const float FootballField_X = 49.3f;
    public const float hotArea_Z = 5.68f;
    public const float hotArea_X = 16.62f;
    public const float bigHotArea_Z = 13.28f;
    public const float bigHotArea_X = 30.4f;
    public const float Gate_width = 10.29f;
    public const float Gate_height = 4.15f;
    public const float Gate_Z = 3.4f;
    public const float GateFrame_thick = 0.25f;
    public const float Ball_R = 0.3f;
    public const float Player_height = 2;

    public const int MatchTime = 180;
    public const int MatchChangePlayerMax = 7;
    public const int PlayerContactManAge = 34;
    public const int TeamMinPlayerCount_PVE = 11;

    public const string battleFile = "battle.log";
    public const string battleDebugFile = "battle.log";

    /// <summary>
    /// File names are joined straight on, so GetAssetPath must end with its separator.
    /// </summary>
    public static readonly string BattlefilePath = GeneralUtils.GetAssetPath();

    public static string GAME_SERVER_URL => ClientSettings.Current.GameServerUrl;

    /// <summary>The stored match that the tutorial plays.</summary>
    public static string GetLocalBattleFilePath() =>
        BattlefilePath + (CanvasTestTool.IsDebugBattle ? battleDebugFile : battleFile);
}
