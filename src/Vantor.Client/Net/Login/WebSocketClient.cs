/*
 * Drives the login handshake as a small state machine in which each text message is read according
 * to the step that awaits it: challenge, server key, then login reply. Connect opens the socket,
 * the handlers answer and advance the step, and Update must run every frame, because its timer is
 * what restarts a stalled attempt. The outcome is written to UserSocketData, after which
 * NetManager is told to connect to the gate.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>The login handshake: agrees the gate's key, presents the store account and learns the gate's address.</summary>
public sealed class WebSocketClient : Singleton<WebSocketClient>
{
    /// <summary>
    /// Each step gets this long, not the handshake as a whole: every advance to a new step sets the
    /// timer again.
    /// </summary>
    const float StepSeconds = 10;
    const string Unauthorized = "Unauthorized";

    LoginSocket? webSocket;
    KeyAgreement? ecdh;
    /// <summary>
    /// Holds the step whose message is awaited, not a time.
    /// </summary>
    Step time;
    /// <summary>
    /// Kept from the first step to the second, since it can be signed only once the shared secret
    /// exists.
    /// </summary>
    byte[] challenge = [];
    string addr = "";

    enum Step
    {
        Challenge = 1,
        ServerKey,
        LoginReply,
        Done,
    }

    /// <summary>Real seconds until the handshake starts over; 0 switches that off.</summary>
    public float timeOut { get; set; }

    static UserSocketData Session => UserSocketData.Instance;

    public void Connect(string address)
    {
        (addr, ecdh, time) = (address, new KeyAgreement(), Step.Challenge);
        // Closes the socket of an earlier attempt before the field is overwritten and its
        // reference lost.
        Close();
        webSocket = new LoginSocket(addr, OnMessageReceived, OnBinaryReceived);
        StartScene.Instance?.onHandleBeginWebSocket();
        timeOut = StepSeconds;
    }

    public void Reconnect() => Connect(addr);

    /// <summary>Counts the step timer down by a frame's unscaled time.</summary>
    public void Update(float t)
    {
        // Subtracts and tests in one go: with 0.01 left, a frame of 0.02 gives -0.01 and
        // reconnects, and Connect sets 10 again. A timer already at 0 or below stays idle.
        if (timeOut > 0 && (timeOut -= t) <= 0)
            Reconnect();
    }

    public void Send(string msg) => webSocket?.Send(Encoding.UTF8.GetBytes(msg), WebSocketMessageType.Text);

    public void Send(byte[] data) => webSocket?.Send(data, WebSocketMessageType.Binary);

    public void Close()
    {
        // The timer is left alone here, so a closed handshake still restarts unless the caller
        // also stops timeOut.
        webSocket?.Close();
        webSocket = null;
    }

    /// <summary>Gives up a handshake under way, so that it neither starts over nor ends in a late login.</summary>
    public void Abandon()
    {
        timeOut = 0;
        Close();
    }

    /// <summary>
    /// The device info is formatted as JSON and parsed again so that it nests as an object rather
    /// than as a quoted string.
    /// </summary>
    internal static string LoginRequest() =>
        new JsonObject
        {
            ["tap_kid"] = GlobalData.LoginAccount,
            ["tap_mac_key"] = GlobalData.LoginToken,
            ["pf"] = ClientSettings.Current.PlatformId,
            ["device_info"] = JsonNode.Parse(JsonFormatter.Default.Format(GlobalData.deviceInfo)),
        }.ToJsonString();

    static void OnBinaryReceived(byte[] data) => Log.Info($"OnBinaryReceived: len={data.Length}");

    static void ShowProgress(float fraction) => StartScene.Instance?.SetCheckUpdateAndDownloadProgress(fraction);

    void OnMessageReceived(string message)
    {
        try
        {
            if (time == Step.Challenge)
                OnChallenge(message);
            else if (time == Step.ServerKey)
                OnServerKey(Convert.FromBase64String(message));
            else if (message == Unauthorized)
                OnUnauthorized();
            else
                OnLoginReply(JsonSerializer.Deserialize<LoginResponse>(message) ?? throw new JsonException());
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            // The step timer starts the handshake over. The message itself may be secret.
            Log.Warning($"The login server's answer at step {time} cannot be used.");
            // Abandon would be wrong here, as it zeroes timeOut and so cancels the retry.
            Close();
        }
    }

    void OnChallenge(string text)
    {
        challenge = Encoding.UTF8.GetBytes(text);
        Send(Convert.ToBase64String(ecdh!.PublicKey));
        ShowProgress(0.25f);
        (time, timeOut) = (Step.ServerKey, StepSeconds);
    }

    void OnServerKey(byte[] serverKey)
    {
        // The secret must be stored first, because it keys the HMAC that answers the challenge.
        // The login request follows without waiting for a reply in between.
        Session.Secret = ecdh!.SecretWith(serverKey);
        Send(NetCrypto.ComputeHmac256(challenge, Session.Secret));
        Send(LoginRequest());
        ShowProgress(0.5f);
        (time, timeOut) = (Step.LoginReply, StepSeconds);
    }

    void OnUnauthorized()
    {
        Feedback.Toast(Unauthorized);
        ReturnToStart();
    }

    // The server could not let the player in, such as when its disk is full: the code's text says why.
    void OnRefused(int code)
    {
        NetManager.HandleCode(code);
        ReturnToStart();
    }

    void ReturnToStart()
    {
        // Stops the timer before the start page returns, or Update would begin a new handshake
        // behind it.
        Abandon();
        PageManager.Instance.GetOpenPage<PageLoginServer>()?.EndCoolDown();
        PageManager.Instance.CloseLoading();
        LoginManager.ReturnToStartButton();
    }

    void OnLoginReply(LoginResponse reply)
    {
        // A reply without a code field counts as success, since the record defaults it to 0.
        if (reply.code != 0)
        {
            OnRefused(reply.code);
            return;
        }
        (Session.Uid, Session.GateAddr) = (reply.uid, reply.gate_addr ?? "");
        // For uid 42 and subid 7 the signed text is "42:7". The token has to be in the session
        // before the gate connection starts, as UserModel.CTosAuth sends it from there.
        Session.AuthToken = NetCrypto.ComputeHmac256(
            Encoding.UTF8.GetBytes($"{reply.uid}:{reply.subid}"),
            Session.Secret
        );
        Log.Info($"Logged in as {reply.uid}; the gate is {reply.gate_addr}");
        Close();
        ShowProgress(0.75f);
        NetManager.Instance.SendGameConnect(Session.GateAddr);
        (time, timeOut) = (Step.Done, -1);
    }

    sealed record LoginResponse(ulong uid, ulong subid, string? gate_addr, int code = 0);
}
