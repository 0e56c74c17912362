using Google.Protobuf;

namespace Vantor.Client.Platform;

/// <summary>The game's side of logging in and out, whichever agent does it.</summary>
[GlobalManager]
public sealed class PlatformLoginManager : SingletonComponent<PlatformLoginManager>
{
    public const int EVENT_TYPE_AGE_RESTRICT = 1;
    public const int EVENT_TYPE_NETWORK_ERROR = 2;

    // The one platform that servers know this client by.
    const string ReportedPlatform = "Android";

    readonly PendingReply logout = new();
    readonly PlatformLoginAgentBase agent = ClientSettings.Current.UsesStoreLogin
        ? new PlatformLoginAgent_store()
        : new PlatformLoginAgentBase();

    public static string deviceID { get; private set; } = "";

    public void Init()
    {
        agent.Init();
        AndroidAgent.GetDeviceInfo();
        AndroidAgent.GetAppDeviceID();
    }

    public void Login() => agent.Login();

    public void Logout(Action success, Action fail)
    {
        logout.Expect(success, fail);
        agent.Logout();
    }

    public void StartCheckCompliance() => agent.StartCheckCompliance();

    /// <param name="accountInfo">The account's key id and MAC key, parted by ";".</param>
    public void OnLoginSuccess(string accountInfo)
    {
        string[] keys = accountInfo.Split(';');
        GlobalData.LoginAccount = keys[0];
        if (keys.Length > 1)
            GlobalData.LoginToken = keys[1];
        PageManager.Instance.ShowLoading_login();
        WebSocketClient.Instance.Connect(StartScene.loginServerAddr);
    }

    public void OnLoginFailed() => PageManager.Instance.ShowLoginFail();

    public void OnLogoutSuccess() => logout.Complete();

    public void OnLogoutFailed() => logout.Fail();

    public void ReceiveDeviceID(string devID) => GlobalData.deviceInfo.DeviceId = deviceID = OrOwnId(devID);

    /// <param name="info">The device record as JSON.</param>
    public void ReceiveDeviceInfo(string info)
    {
        var record = new Proto.DeviceInfo();
        try
        {
            record = Proto.DeviceInfo.Parser.ParseJson(info);
        }
        catch (Exception error) when (error is InvalidJsonException or InvalidProtocolBufferException)
        {
            Log.Warning(LogText.Of("获取DeviceInfo失败:{0}", deviceID));
        }
        ReceiveDeviceInfo(record);
    }

    /// <summary>The device record from a host that has it at hand; it is kept, not copied.</summary>
    public void ReceiveDeviceInfo(Proto.DeviceInfo record)
    {
        record.DeviceId = OrOwnId(record.DeviceId);
        (record.AppVersion, record.Platform) = (ClientSettings.Current.Version, ReportedPlatform);
        GlobalData.deviceInfo = record;
    }

    static string OrOwnId(string id) => id.Length > 0 ? id : GlobalData.DeviceIdentifier;
}
