namespace Vantor.Client.Core;

/// <summary>The state that outlives every scene. Main thread only.</summary>
public static partial class GlobalData
{
    const int HalftimeSeconds = 15;

    static GlobalData() => Runtime.Resetting += Reset;

    public static ServerData serverData { get; set; } = new();

    public static Proto.DeviceInfo deviceInfo { get; set; } = new();

    /// <summary>The global object exists; cleared at log-out.</summary>
    public static bool IsLoadedGlobal { get; set; }

    /// <summary>The boot scene's one-time set-up has run; cleared at log-out.</summary>
    public static bool IsInit { get; set; }

    /// <summary>Seconds left of the half-time break.</summary>
    public static int Halftime { get; set; } = HalftimeSeconds;

    /// <summary>The store account's key id. A credential: never store or log it.</summary>
    public static string LoginAccount { get; set; } = "";

    /// <summary>The store account's MAC key. A credential: never store or log it.</summary>
    public static string LoginToken { get; set; } = "";

    public static string DeviceIdentifier => Device.Id;

    /// <summary>The player's user id, which ends every per-user key of the local store; null before login.</summary>
    static ulong? PlayerId => GameDataManager.Instance.userData?.ID;

    static void Reset()
    {
        (serverData, deviceInfo, loginData) = (new(), new(), new());
        (IsLoadedGlobal, IsInit, Halftime, LoginAccount, LoginToken) = (false, false, HalftimeSeconds, "", "");
        (RealTimeFromServer, TimeZoneOffset, offsetTime) = (0, 0, null);
        stored = new();
    }
}
