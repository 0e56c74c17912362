/*
 * Holds the settings and flags that survive a restart. Most properties read a copy in memory, and
 * their setters change that copy and the local store together. Init fills the copy at the start,
 * except for the state tip, whose key needs the player's id and which
 * LoadIsShowPage_playerInfo_stateTip reads separately. UserID and FansTipedId go to the store each
 * time, and the login data is loaded and saved as one object. A reset puts back the defaults in
 * memory only, so the values have to be loaded again after it.
 */
namespace Vantor.Client.Core;

public static partial class GlobalData
{
    /// <summary>
    /// The key texts are the names under which values are already saved, spelling included;
    /// changing one makes the old value unreachable.
    /// </summary>
    const string LoginDataKey = "VANTOR_loginData";
    const string LoginServerKey = "VANTOR_lgoinServer";
    const string LanguageKey = "VANTOR_gameSelectLanguage";
    const string UserIdKey = "VANTOR_userId";
    /// <summary>
    /// Completed by the player's id, so that each user has a flag of their own: id 42 gives a key
    /// ending in stateTip_42.
    /// </summary>
    const string StateTipKey = "VANTOR_isShowPage_playerInfo_stateTip_";
    const string NewMatchTipKey = "VANTOR_isShowNewMatchTip";
    const string FiveStarKey = "VANTOR_isShowFiveStar";
    const string NewUserKey = "VANTOR_isNewUser";
    const string GuideYogaKey = "VANTOR_isGuideYoga";
    const string LeaveTimeKey = "VANTOR_leaveTime";
    const string FansTipKey = "VANTOR_fansTipedId_";

    static StoredValues stored = new();

    public static LoginData loginData { get; set; } = new();

    /// <summary>The name of the chosen login server.</summary>
    public static string LoginServer
    {
        get => stored.lgoinServer;
        set => LocalSave.SaveData_string(LoginServerKey, stored.lgoinServer = value);
    }

    /// <summary>The display language.</summary>
    public static SystemLanguage GameSelectLanguage
    {
        // Read before Init, this takes the system's language and keeps it in memory without saving
        // it.
        get => stored.gameSelectLanguage ??= GeneralUtils.GetSystemLanguage();
        set
        {
            stored.gameSelectLanguage = value;
            LocalSave.SaveData_int(LanguageKey, (int)value);
            // Comes last, when the new language can already be read from here.
            LanguageManager.RefreshLabels();
        }
    }

    /// <summary>The id of this installation, made on first use.</summary>
    public static string UserID
    {
        get
        {
            // Makes and saves an id only while the store has none; afterwards the same one is
            // returned on every start.
            if (LocalSave.LoadData_string(UserIdKey).Length == 0)
                LocalSave.SaveData_string(UserIdKey, GeneralUtils.GetUniqueID());
            return LocalSave.LoadData_string(UserIdKey);
        }
    }

    /// <summary>The footballer page has shown its state tip today.</summary>
    public static bool IsShowPage_playerInfo_stateTip
    {
        get => stored.isShowPage_playerInfo_stateTip;
        set
        {
            stored.isShowPage_playerInfo_stateTip = value;
            // Without a logged-in player there is no key to save under, so the value changes in
            // memory only.
            if (PlayerId is { } id)
                LocalSave.SaveData_bool(StateTipKey + id, value);
        }
    }

    /// <summary>The main screen has shown its new-match tip today.</summary>
    public static bool IsShowNewMatchTip
    {
        get => stored.isShowNewMatchTip;
        set => LocalSave.SaveData_bool(NewMatchTipKey, stored.isShowNewMatchTip = value);
    }

    public static bool IsShowFiveStar
    {
        get => stored.isShowFiveStar;
        set => LocalSave.SaveData_bool(FiveStarKey, stored.isShowFiveStar = value);
    }

    public static bool IsNewUser
    {
        get => stored.isNewUser;
        set => LocalSave.SaveData_bool(NewUserKey, stored.isNewUser = value);
    }

    public static bool IsGuideYoga
    {
        get => stored.isGuideYoga;
        set => LocalSave.SaveData_bool(GuideYogaKey, stored.isGuideYoga = value);
    }

    /// <summary>When the game was last left, in the form of <see cref="TimeUtils.StoredDateFormat"/>.</summary>
    public static string LeaveTime
    {
        get => stored.leaveTime;
        set => LocalSave.SaveData_string(LeaveTimeKey, stored.leaveTime = value);
    }

    /// <summary>The last fans tip that this player was shown.</summary>
    public static uint FansTipedId
    {
        // Not copied to memory, so a change of user needs no reload; 1 is the default for a player
        // with nothing saved.
        get => (uint)LocalSave.LoadData_int(FansTipKey + PlayerId, 1);
        set => LocalSave.SaveData_int(FansTipKey + PlayerId, value);
    }

    public static void Init()
    {
        stored.lgoinServer = LocalSave.LoadData_string(LoginServerKey);
        // The system's language is only the default here and is not saved, so it is asked again at
        // the next start until a language is chosen.
        stored.gameSelectLanguage = (SystemLanguage)
            LocalSave.LoadData_int(LanguageKey, (int)GeneralUtils.GetSystemLanguage());
        stored.leaveTime = LocalSave.LoadData_string(LeaveTimeKey);
        stored.isShowFiveStar = LocalSave.LoadData_bool(FiveStarKey);
        stored.isGuideYoga = LocalSave.LoadData_bool(GuideYogaKey);
        LoadDaily();
        LanguageManager.RefreshLabels();
    }

    public static void LoadDaily()
    {
        // Defaults to true, so an installation counts as new until false has been saved.
        stored.isNewUser = LocalSave.LoadData_bool(NewUserKey, true);
        stored.isShowNewMatchTip = LocalSave.LoadData_bool(NewMatchTipKey);
    }

    /// <summary>
    /// Call it once the player's id is known; before that the key has no id at its end, and another
    /// entry would be read.
    /// </summary>
    public static void LoadIsShowPage_playerInfo_stateTip() =>
        stored.isShowPage_playerInfo_stateTip = LocalSave.LoadData_bool(StateTipKey + PlayerId);

    /// <summary>
    /// Assigns through the properties, so both flags are cleared in the store as well.
    /// </summary>
    public static void HandleCrossDay() => (IsShowPage_playerInfo_stateTip, IsShowNewMatchTip) = (false, false);

    public static void HandleNewUserCrossDay() => IsNewUser = false;

    public static void SaveLoginData()
    {
        // Runs before the save, so that whatever it changes is stored too.
        loginData.EnsureLastUser();
        LocalSave.SaveData_object(LoginDataKey, loginData);
    }

    public static void LoadLoginData()
    {
        // With nothing stored, a fresh object takes the place of null, so the next call has
        // something to work on.
        loginData = LocalSave.LoadData_object<LoginData>(LoginDataKey) ?? new();
        loginData.EnsureLastUser();
    }

    /// <summary>The copy in memory of what the local store holds.</summary>
    sealed class StoredValues
    {
        public string lgoinServer = "";
        public string leaveTime = "";
        /// <summary>
        /// Null until Init, the setter or the first read fills it.
        /// </summary>
        public SystemLanguage? gameSelectLanguage;
        public bool isShowPage_playerInfo_stateTip;
        public bool isShowNewMatchTip;
        public bool isShowFiveStar;
        /// <summary>
        /// Matches the default in LoadDaily, so the answer for a new installation is the same
        /// before and after loading.
        /// </summary>
        public bool isNewUser = true;
        public bool isGuideYoga;
    }
}
