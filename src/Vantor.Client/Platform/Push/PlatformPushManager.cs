namespace Vantor.Client.Platform;

/// <summary>Keeps the token by which the server addresses push notifications. Never log it.</summary>
[GlobalManager]
public sealed class PlatformPushManager : SingletonComponent<PlatformPushManager>
{
    const string TokenKey = "VANTOR_PushToken";
    const string TimeKey = "VANTOR_LastTokenTime";

    readonly PlatformPushAgentBase agent = new();
    Action? getTokenCallback;

    public string PushToken
    {
        get => LocalSave.LoadData_string(TokenKey);
        private set => LocalSave.SaveData_string(TokenKey, value);
    }

    /// <summary>When the token was last asked for or renewed, in Unix seconds.</summary>
    public long LastTokenTime
    {
        get => LocalSave.LoadData_long(TimeKey);
        private set => LocalSave.SaveData_long(TimeKey, value);
    }

    static long Now => Clock.UtcNow.ToUnixTimeSeconds();

    public void GetToken()
    {
        agent.GetToken();
        if (LastTokenTime == 0)
            LastTokenTime = Now;
    }

    /// <summary>Asks for a fresh token, and calls back once it is stored.</summary>
    public void GetToken(Action callback)
    {
        (getTokenCallback, LastTokenTime) = (callback, Now);
        agent.GetToken();
    }

    public void ReceiveToken(string token)
    {
        if (token != PushToken)
            PushToken = token;
        Callback.RunOnce(ref getTokenCallback);
    }

    /// <summary>The push service has renewed the token of its own accord.</summary>
    public void OnNewToken(string token)
    {
        (PushToken, LastTokenTime) = (token, Now);
        ReportToken();
    }

    public void ReportToken() => GameDataManager.Instance.RequestUpdateFcmToken(PushToken, LastTokenTime, null);

    protected override void OnStart() => GetToken();
}
