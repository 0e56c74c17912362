/*
 * Joins main-thread callers to a CSocket that is made on first use. GameConnectServer and
 * SendMessageLogin store their callbacks before they start the work, and the socket's
 * worker-thread events come back through MainThread.Post. OnStep sends a heartbeat when more than
 * ten seconds have passed since the last, and OnMessageReceive times its return. Login replies go
 * through Open, which also keeps the decode error flag and raises the error callback.
 */
using Google.Protobuf;

namespace Vantor.Client.Net;

/// <summary>The legacy socket client's login and heartbeat, with its callbacks on the main thread. The game does not use it.</summary>
public sealed class CNetManager : SingletonComponent<CNetManager>
{
    static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Waits for a login that succeeds; a failed one goes to ac_Fail instead.
    /// </summary>
    readonly PendingReply<ushort> ac_login = new();
    CSocket? _Socket;
    Action? ac_SocketConnectSuccess;
    Action<string>? ac_SocketConnectFail;
    Action<ushort, string>? ac_Fail;
    /// <summary>
    /// Counted from this component's creation, not from the connection, so a link made after twelve
    /// idle seconds gets its first heartbeat on the next step.
    /// </summary>
    DateTime _pantLastTime = Clock.LocalNow;

    /// <summary>The numeric address and the port that <see cref="GameConnectServer"/> connects to.</summary>
    public (string Ip, string Port) Server { get; set; } = ("", "");

    /// <summary>
    /// Reading this creates the socket, so OnStep and OnDestroy look at the field instead.
    /// </summary>
    public CSocket Socket => _Socket ??= InitSocket();

    /// <summary>How long the last heartbeat took to come back.</summary>
    public TimeSpan PingSpan { get; private set; }

    /// <summary>The heartbeat's id; 0 switches it off.</summary>
    public ushort PantMessageID { get; set; } = CMessage.C2S.心跳;

    /// <summary>
    /// Without a parser, an envelope with code 0 opens with a null message.
    /// </summary>
    public MessageParser? mResponseParser { get; set; }

    public Action? mOnErrorCallback { get; set; }

    /// <summary>
    /// Cleared each time an envelope is opened, so an earlier error does not outlast the next good
    /// one.
    /// </summary>
    public bool mIsDecodeOnError { get; private set; }

    public void GameConnectServer(Action? ac_success, Action<string>? ac_fail)
    {
        (ac_SocketConnectSuccess, ac_SocketConnectFail) = (ac_success, ac_fail);
        Socket.GameConnectServer(Server.Ip, Server.Port);
    }

    /// <summary>
    /// The replies are told apart by message id alone, so a second login takes over the failure
    /// callback of one still pending.
    /// </summary>
    public void SendMessageLogin(string user, string pass, Action<ushort>? ac_success, Action<ushort, string>? ac_fail)
    {
        ac_login.Expect(ac_success);
        ac_Fail = ac_fail;
        SendMessageToServer(CMessage.C2S.登录, CMessage.Login(user, pass));
    }

    public void SendMessageAutoLogin(Action<ushort>? ac_success, Action<ushort, string>? ac_fail) =>
        SendMessageLogin("", "", ac_success, ac_fail);

    public void SendMessageToServer(ushort messID, byte[]? details = null) =>
        Socket.SendMessageToServer(messID, details);

    public void SendMessageToServer(ushort messID, IMessage message) =>
        SendMessageToServer(messID, message.ToByteArray());

    public void SendMessageToServer(ushort messID, byte[]? details, bool isJudgeBatter, int TimeInterval) =>
        Socket.SendMessageToServer(messID, details, isJudgeBatter, TimeInterval);

    public void GameSocketClose() => Socket.GameSocketClosed();

    public void GameSocketCloseNoEent() => Socket.GameSocketClosedNoEvent();

    /// <summary>
    /// The command goes without a request number: a 5-byte message gives 2 + 4 + 5 = 11 bytes.
    /// </summary>
    public byte[] Encode(short _commandID, IMessage _data) => CMessage.Command(_commandID, _data);

    /// <summary>
    /// Null stands for an error code, unreadable data or a missing parser; mIsDecodeOnError is
    /// false only in the last case.
    /// </summary>
    public IMessage? Decode(byte[] _data) => Open(_data).Message;

    public void OnError()
    {
        mIsDecodeOnError = true;
        mOnErrorCallback?.Invoke();
    }

    public string HandleFail(BinaryReader msgReader) => Converter.ReadJavaString(msgReader);

    protected override void OnStep()
    {
        if (
            PantMessageID == 0
            || _Socket is not { Connected: true }
            || Clock.LocalNow - _pantLastTime <= HeartbeatInterval
        )
            return;
        // Set before the send, because PingSpan is measured from this moment.
        _pantLastTime = Clock.LocalNow;
        SendMessageToServer(PantMessageID);
    }

    protected override void OnDestroy()
    {
        _Socket?.CloseSocketForQuit();
        base.OnDestroy();
    }

    CSocket InitSocket()
    {
        var socket = new CSocket();
        socket.OnSocketConnected += _ => MainThread.Post(() => ac_SocketConnectSuccess?.Invoke());
        socket.OnSocketConnectFail += failed =>
        {
            // Copied on the worker thread, since the state may have changed by the time the main
            // thread runs the callback.
            string status = failed.GameSocketState;
            MainThread.Post(() => ac_SocketConnectFail?.Invoke(status));
        };
        socket.OnMessageReceive += OnMessageReceive;
        return socket;
    }

    void OnMessageReceive(ushort id, byte[] body)
    {
        // The heartbeat's own id coming back counts as its reply, as does the separate reply id.
        if (id == PantMessageID || id == CMessage.S2C.心跳返回)
            PingSpan = Clock.LocalNow - _pantLastTime;
        else if (id is CMessage.S2C.登录成功 or CMessage.S2C.登录失败)
            MainThread.Post(() => OnLoginReply(id, new BinaryReader(new MemoryStream(body))));
    }

    void OnLoginReply(ushort id, BinaryReader body)
    {
        // The failure body is a string, while the success body is a length followed by an envelope
        // that may still carry an error code. Code 7 fails the login with the text "7"; code 0 and
        // an undecodable envelope both complete it.
        if (id == CMessage.S2C.登录失败)
            FailLogin(id, HandleFail(body));
        else if (
            Open(body.ReadBytes(Converter.ReadShort(body))).Code
            is var code
                and not (0 or GameHttpRequestProxy.ERROR_DECODE_DATA)
        )
            FailLogin(id, $"{code}");
        else
            ac_login.Complete(id);
    }

    void FailLogin(ushort id, string text)
    {
        // Cleared before the call, so that a handler which logs in again keeps the callback it has
        // just registered.
        var callback = ac_Fail;
        ac_Fail = null;
        callback?.Invoke(id, text);
    }

    (int Code, IMessage? Message) Open(byte[] envelope)
    {
        mIsDecodeOnError = false;
        var result = CMessage.OpenEnvelope(envelope, mResponseParser);
        if (result.Code != 0)
            OnError();
        return result;
    }
}
