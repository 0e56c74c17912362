using System.Net.Sockets;

namespace Vantor.Client.Net;

/// <summary>One TCP connection to the gate with all of its reading state, so that a late read cannot touch the next one.</summary>
sealed class GateConnection
{
    const int MAX_READ = 8192;

    readonly TcpClient client;
    readonly NetworkStream outStream;
    readonly NetManager dispatcher;
    readonly byte[] secret = UserSocketData.Instance.Secret;
    readonly byte[] byteBuffer = new byte[MAX_READ];
    readonly List<int> awaitedReplies = [];
    bool deciphering;
    long framesReceived;
    volatile bool closed;

    public GateConnection(TcpClient client, NetManager dispatcher)
    {
        (this.client, this.dispatcher, outStream) = (client, dispatcher, client.GetStream());
        Task.Run(ReadLoop);
    }

    public bool IsOpen => !closed;

    public long FramesReceived => Interlocked.Read(ref framesReceived);

    public bool AwaitsReply
    {
        get
        {
            lock (awaitedReplies)
                return IsOpen && awaitedReplies.Count > 0;
        }
    }

    /// <summary>Starts writing a whole frame. The socket keeps writes in the order in which they were started.</summary>
    public async Task WriteMessage(int protoId, byte[] frame, int length, FrameBuffers buffers)
    {
        lock (awaitedReplies)
            awaitedReplies.Add(protoId + 1);
        try
        {
            await outStream.WriteAsync(frame.AsMemory(0, length)).ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            OnDisconnected(": a write failed", "OnWrite--->>>" + error.Message);
        }
        finally
        {
            buffers.Give(frame);
        }
    }

    /// <summary>Logs the read buffer in hexadecimal.</summary>
    public void PrintBytes() => Log.Error(Convert.ToHexString(byteBuffer));

    public void Close()
    {
        closed = true;
        client.Close();
    }

    async Task ReadLoop()
    {
        var frames = new FrameCutter(OnReceivedMessage);
        try
        {
            while (await outStream.ReadAsync(byteBuffer) is var count and > 0)
                frames.OnReceive(byteBuffer.AsSpan(0, count));
            // The game's own server stops with the game, and so closes the connection at every quit.
            OnDisconnected(Runtime.QuitRequested ? " as the game stopped" : ": the server closed it", "bytesRead < 1");
        }
        catch (Exception error)
        {
            OnDisconnected(": a read failed", error.Message);
        }
    }

    void OnReceivedMessage(byte[] payload)
    {
        if (closed)
            return;
        var record = new ByteBuffer(deciphering ? NetCrypto.AesCBCDecrypt(payload, secret) : payload);
        int id = record.ReadShortBigEndian();
        var body = record.ReadBytes(payload.Length);
        // Decided here and not on the main thread: an enciphered frame may be right behind this one.
        if (id == (int)Proto.Types.AuthRes && !deciphering)
            deciphering = Proto.AuthResponse.Parser.ParseFrom(body).Code < 1;
        dispatcher.DispatchProto(id, body);
        lock (awaitedReplies)
            awaitedReplies.Remove(id);
        Interlocked.Increment(ref framesReceived);
    }

    /// <summary>Closes, logging how the connection ended in words and then the detail, unless it was closed here.</summary>
    void OnDisconnected(string how, string detail)
    {
        if (!closed)
            Log.Info($"The gate connection ended{how} ({detail})");
        Close();
    }
}
