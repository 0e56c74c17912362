/*
 * Runs one TCP connection at a time on a worker task: GameSocketConnect drops the old socket, then
 * Connect reports the outcome and Receive cuts the incoming bytes into frames. The Socket property
 * decides which connection is current. Both routines compare their own socket with it, so a
 * replaced or released one ends without raising events. Sends are started without waiting for
 * them, and the lock guards the release and the record of send times.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vantor.Client.Net;

/// <summary>The legacy TCP connection, whose frame length counts itself. Its events are raised on worker threads.</summary>
// Untranslated: its status texts are for diagnosis, and no screen shows them.
public class CSocket
{
    /// <summary>
    /// Four bytes of length and two of id, so a 10-byte body is announced as 16.
    /// </summary>
    const int HeaderSize = sizeof(int) + sizeof(ushort);
    const int ReceiveSize = 81_920;
    const string Unreachable = "无法连接服务器";
    const string Disconnected = "Socket网络断开";

    /// <summary>
    /// The lock is re-entrant: a guarded send calls NoteSend, and on a dead link Release, while
    /// already holding it.
    /// </summary>
    readonly Lock flag = new();
    readonly Dictionary<ushort, DateTime> lastSendMessageTimeList = [];
    ushort preMessID;

    public event Action<CSocket>? OnSocketConnected;
    public event Action<CSocket>? OnSocketConnectFail;
    public event Action<ushort, byte[]>? OnMessageReceive;

    /// <summary>Raised with the server's address when the connection closes.</summary>
    public event Action<string>? SocketCloseIP;

    public Socket? Socket { get; set; }

    /// <summary>
    /// The platform's flag tells how the last operation went, so a link that broke silently can
    /// still read as connected.
    /// </summary>
    public bool Connected => Socket is { Connected: true };

    public string GameSocketState { get; private set; } = "默认内容";

    public string serverIP { get; private set; } = "";

    public string serverPort { get; private set; } = "";

    public DateTime lastSendMessageTime { get; private set; }

    public void GameConnectServer(string ip, string port)
    {
        (serverIP, serverPort, GameSocketState) = (ip, port, "启动连接服务器");
        GameSocketConnect(ip, port);
    }

    /// <summary>
    /// The address must be numeric. A host name or a malformed port fails inside Connect and is
    /// reported as a failed connection, not thrown to the caller.
    /// </summary>
    public void GameSocketConnect(string ip, string port)
    {
        Release();
        var socket = Socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        Task.Run(async () =>
        {
            if (await Connect(socket, ip, port))
                await Receive(socket);
        });
    }

    public virtual void MessageReceive(ushort messageID, byte[] message) =>
        OnMessageReceive?.Invoke(messageID, message);

    /// <summary>
    /// Null details send a frame of just the header, with length 6.
    /// </summary>
    public virtual void SendMessageToServer(ushort messID, byte[]? details)
    {
        if (Write(messID, details ?? []))
            NoteSend(messID);
    }

    /// <summary>With <paramref name="isJudgeBatter"/>, drops a repeat that follows within <paramref name="TimeInterval"/> milliseconds.</summary>
    public virtual void SendMessageToServer(ushort messID, byte[]? details, bool isJudgeBatter, int TimeInterval)
    {
        // Held from the check to the note, so that two threads cannot both pass with the same
        // message.
        lock (flag)
        {
            // A repeat must have the same id as the previous guarded message; another id in
            // between lets it through.
            bool tooSoon =
                isJudgeBatter
                && messID == preMessID
                && lastSendMessageTimeList.TryGetValue(messID, out var last)
                && (Clock.LocalNow - last).TotalMilliseconds < TimeInterval;
            if (!tooSoon && !Write(messID, details ?? []))
                return;
            // A dropped repeat is noted too, which restarts the interval. With 500 ms, presses at
            // 0, 300 and 600 ms send just the first, because the third is measured from the
            // second.
            preMessID = messID;
            NoteSend(messID);
        }
    }

    /// <summary>
    /// Raises SocketCloseIP even when there was no connection to close.
    /// </summary>
    public void GameSocketClose()
    {
        GameSocketState = Disconnected;
        Release();
        SocketCloseIP?.Invoke(serverIP);
    }

    public void GameSocketCloseNoEvent()
    {
        GameSocketState = "使用了断开";
        Release();
    }

    public void GameSocketClosed() => GameSocketClose();

    public void GameSocketClosedNoEvent()
    {
        GameSocketCloseNoEvent();
        // Replaces the text set by the call above, so the state reads the same as after a closing
        // with an event.
        GameSocketState = Disconnected;
    }

    public void CloseSocketForQuit() => GameSocketClose();

    async Task<bool> Connect(Socket socket, string ip, string port)
    {
        try
        {
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Parse(ip), int.Parse(port)));
        }
        catch (Exception error)
        {
            Log.Info($"Cannot reach {ip}:{port}: {error.Message}");
        }
        // Releasing the socket during the attempt makes it fail; the newer connection must not be
        // given that failure or its state.
        if (socket != Socket)
            return false;
        bool connected = socket.Connected;
        GameSocketState = connected ? "成功连接服务器" : Unreachable;
        (connected ? OnSocketConnected : OnSocketConnectFail)?.Invoke(this);
        return connected;
    }

    async Task Receive(Socket socket)
    {
        var buffer = new byte[ReceiveSize];
        // Each frame arrives as a big-endian id followed by the body.
        var frames = new FrameCutter(
            frame => MessageReceive(BinaryPrimitives.ReadUInt16BigEndian(frame), frame[sizeof(ushort)..]),
            lengthCountsItself: true
        );
        try
        {
            // Zero bytes mean that the server has closed its side. The socket is compared after
            // the wait, so bytes that arrive for a replaced connection are dropped.
            while (await socket.ReceiveAsync(buffer) is var count and > 0 && socket == Socket)
            {
                GameSocketState = "正在接收消息";
                frames.OnReceive(buffer.AsSpan(0, count));
            }
        }
        catch (Exception error)
        {
            Log.Info($"The legacy connection ended: {error.Message}");
        }
        // Reached after an orderly end and after an exception alike; a connection that was
        // released on purpose does not raise the closing event here.
        if (socket == Socket)
            GameSocketClosed();
    }

    /// <summary>
    /// True means that the send was started, not that it arrived. Without a live connection it
    /// closes the socket, which raises SocketCloseIP, and returns false.
    /// </summary>
    bool Write(ushort messID, byte[] body)
    {
        if (Socket is not { Connected: true } socket)
        {
            GameSocketState = Unreachable;
            GameSocketClosed();
            return false;
        }
        GameSocketState = "正在发送消息";
        var frame = new ByteBuffer();
        frame.WriteInt(HeaderSize + body.Length);
        frame.WriteShort(messID);
        frame.WriteBytes(body);
        // A connection that fails a send fails its receive too, which closes it.
        _ = Send(socket, frame.ToBytes());
        return true;
    }

    /// <summary>
    /// Being async, it turns an exception thrown at once by a disposed socket into a failed task,
    /// so Write does not throw.
    /// </summary>
    static async Task Send(Socket socket, byte[] frame) => await socket.SendAsync(frame).ConfigureAwait(false);

    void NoteSend(ushort messID)
    {
        lock (flag)
            lastSendMessageTimeList[messID] = lastSendMessageTime = Clock.LocalNow;
    }

    void Release()
    {
        lock (flag)
        {
            // Forgotten first, so that its receive loop does not take the closing for the server's.
            var socket = Socket;
            Socket = null;
            socket?.Dispose();
        }
    }
}
