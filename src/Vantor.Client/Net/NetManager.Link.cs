namespace Vantor.Client.Net;

// Keeping the link: heartbeat, link check and the stages of reconnection.
partial class NetManager
{
    const float PingSeconds = 30;
    const int MaxPausedPings = 10;
    const float LinkCheckSeconds = 2;
    const float FirstStageSeconds = 1;
    const float SameSessionSeconds = 2;
    const float NewHandshakeSeconds = 4;

    ReconnectStage reconnectState;
    bool reconnectWait;
    float reconnectElapsedTime;
    float reconnectDuration = FirstStageSeconds;
    float time_ping = PingSeconds;
    float time_checkLineState;
    int backgroundHeartCount;
    ITimer? timer_back;

    enum ReconnectStage
    {
        SameSession,
        NewHandshake,
        GiveUp,
    }

    public bool reconnecting { get; set; }

    static bool CanPing => UserSocketData.Instance.Authed && GeneralUtils.IsNetwork();

    public void OnReconnectSuccess()
    {
        socketClient.reconnect = reconnecting = reconnectWait = false;
        (reconnectState, reconnectElapsedTime) = (ReconnectStage.SameSession, 0);
    }

    /// <summary>Lets the next stage act on the next frame.</summary>
    public void StartNextReconnect() => reconnectWait = false;

    void ChangeReconnectState(ReconnectStage state, float duration) =>
        (reconnectState, reconnectDuration) = (state, duration);

    void handleReconnect()
    {
        if (!reconnecting)
            return;
        if (LoginManager.Online)
        {
            OnReconnectSuccess();
            return;
        }
        reconnectElapsedTime += Clock.Delta;
        if (reconnectWait && reconnectElapsedTime <= reconnectDuration)
            return;
        (reconnectElapsedTime, reconnectWait) = (0, true);
        LoginManager.Instance.OnDisconnect();
        switch (reconnectState)
        {
            case ReconnectStage.SameSession:
                ChangeReconnectState(ReconnectStage.NewHandshake, SameSessionSeconds);
                socketClient.Reconnect();
                break;
            case ReconnectStage.NewHandshake:
                ChangeReconnectState(ReconnectStage.GiveUp, NewHandshakeSeconds);
                PageManager.Instance.ShowLoading();
                socketClient.Close();
                WebSocketClient.Instance.Reconnect();
                break;
            default:
                CloseConnection();
                ShowOffline();
                break;
        }
    }

    void CheckLink()
    {
        if (!LoginManager.Online || reconnecting)
            return;
        time_checkLineState += Clock.Delta;
        if (time_checkLineState <= LinkCheckSeconds || !IsLinkLost || !GeneralUtils.IsNetwork())
            return;
        time_checkLineState = 0;
        LoginManager.Instance.OnDisconnect();
        reconnecting = true;
        PageManager.Instance.ShowLoading();
    }

    // Asking the device for its network is slow, so that comes last: it is not done on every frame.
    void Heartbeat()
    {
        if (UserSocketData.Instance.Authed && (time_ping += Clock.RealDelta) >= PingSeconds)
            PingNow();
    }

    void PingNow()
    {
        time_ping = 0;
        if (CanPing)
            MiscModel.Instance.CToSPing();
    }

    void OnPaused(bool paused)
    {
        if (UserSocketData.Instance.Authed)
            PingNow();
        StopPauseTimer();
        if (!paused)
            return;
        backgroundHeartCount = 0;
        var period = TimeSpan.FromSeconds(PingSeconds);
        timer_back = Clock.Calendar.CreateTimer(_ => Log.Guard(PingWhilePaused), null, period, period);
    }

    void PingWhilePaused()
    {
        if (backgroundHeartCount >= MaxPausedPings)
            StopPauseTimer();
        else if (CanPing)
        {
            backgroundHeartCount++;
            MiscModel.Instance.CToSPing();
        }
    }

    void StopPauseTimer() => Interlocked.Exchange(ref timer_back, null)?.Dispose();
}
