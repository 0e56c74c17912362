using System.Net.Sockets;

namespace Vantor.Client.Net;

/// <summary>The link to the game gate: opens, replaces and closes its connection.</summary>
public sealed class SocketClient(NetManager dispatcher)
{
    const int ConnectMilliseconds = 1000;
    const float RetryToastSeconds = 5;

    static string host = "";
    static int port;

    volatile GateConnection? connection;

    /// <summary>Grows with each new connection. What was sent on an earlier one will never be answered.</summary>
    public static int Generation { get; private set; }

    /// <summary>The connection replaces one that was lost.</summary>
    public bool reconnect { get; set; }

    /// <summary>True while a request on the live connection has not had its reply.</summary>
    public bool AwaitsReply => connection is { AwaitsReply: true };

    /// <summary>The frames that the live connection has received; null without one.</summary>
    public long? FramesReceived => connection is { IsOpen: true } live ? live.FramesReceived : null;

    /// <summary>The TCP keep-alive option block: three little-endian numbers.</summary>
    public static byte[] KeepAlive(int onOff, int keepAliveTime, int keepAliveInterval) =>
        [.. new[] { onOff, keepAliveTime, keepAliveInterval }.SelectMany(BitConverter.GetBytes)];

    public bool IsConnected() => connection is { IsOpen: true };

    /// <summary>Connects to "host:port"; any other text throws <see cref="FormatException"/>.</summary>
    public void SendGameConnect(string ip)
    {
        if (ip.Split(':') is not [{ Length: > 0 } name, var digits, ..] || !ushort.TryParse(digits, out ushort number))
            throw new FormatException($"\"{ip}\" is not a gate address.");
        ConnectServer(name, number);
    }

    public void Reconnect()
    {
        reconnect = true;
        ConnectServer(host, port);
    }

    /// <summary>Blocks for up to a second.</summary>
    public void ConnectServer(string newHost, int newPort, bool mayRetry = true)
    {
        (host, port) = (newHost, newPort);
        Close();
        var client = new TcpClient { NoDelay = true };
        if (!TryConnect(client) || (!client.Connected && !mayRetry))
        {
            client.Close();
            OnConnectFailed();
        }
        else if (client.Connected)
            OnConnect(client);
        else
        {
            client.Close();
            ConnectServer(host, port, mayRetry: false);
            FlyMsgManager.Instance.PlayFlyMsg(
                LanguageManager.GetLanguageString("网络连接失败，马上进行重连") + host + port,
                RetryToastSeconds
            );
        }
    }

    /// <summary>A routine that tries again every second until the gate accepts.</summary>
    public IEnumerator<Wait> testConnter(string newHost, int newPort)
    {
        (host, port) = (newHost, newPort);
        Close();
        while (!IsConnected())
        {
            var client = new TcpClient { NoDelay = true };
            var attempt = client.ConnectAsync(host, port);
            yield return Wait.RealSeconds(ConnectMilliseconds / 1000f);
            if (attempt.IsCompletedSuccessfully)
                OnConnect(client);
            else
                client.Close();
        }
    }

    public void PrintBytes() => connection?.PrintBytes();

    /// <summary>Writes a whole frame, or drops it while the link is down; the buffer goes back once written.</summary>
    internal void SendMessage(int protoId, byte[] frame, int length, FrameBuffers buffers)
    {
        if (connection is { IsOpen: true } live)
            _ = live.WriteMessage(protoId, frame, length, buffers);
        else
            buffers.Give(frame);
    }

    public void Close()
    {
        connection?.Close();
        connection = null;
    }

    static bool TryConnect(TcpClient client)
    {
        try
        {
            return client.ConnectAsync(host, port).Wait(ConnectMilliseconds);
        }
        catch (Exception error) when (error is AggregateException or SocketException or ArgumentException)
        {
            Log.Info($"Cannot reach the gate: {error.GetBaseException().Message}");
            return false;
        }
    }

    void OnConnect(TcpClient client)
    {
        try
        {
            Generation++;
            connection = new GateConnection(client, dispatcher);
            LoginManager.Instance.StartGame(reconnect);
            PlatformReportManager.Instance.ReprotExtendEvents("role_login");
            StartScene.Instance?.SetCheckUpdateAndDownloadProgress(1);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            client.Close();
            OnConnectFailed();
        }
    }

    void OnConnectFailed()
    {
        Close();
        NetManager.ShowOffline();
    }
}
