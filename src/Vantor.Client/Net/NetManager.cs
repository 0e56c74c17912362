using System.Buffers.Binary;
using System.Collections.Concurrent;
using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.Client.Net;

/// <summary>Sees the id and the body of an outbound message, which is only lent for the call.</summary>
delegate void SendingHandler(int protoId, ReadOnlySpan<byte> body);

/// <summary>Receives one parsed message on the main thread.</summary>
public delegate void TocHandler(object data);

/// <summary>The dispatcher: the one place through which the client talks to the game gate.</summary>
[GlobalManager]
public sealed partial class NetManager : SingletonComponent<NetManager>
{
    const int SequenceSeeds = 1000;
    const int LengthPrefix = 4;

    // The number and the id.
    const int RecordHeader = 6;

    readonly Dictionary<Type, TocHandler> _handlerDic = [];
    readonly ConcurrentQueue<IMessage> sEvents = new();
    readonly Lock sendLock = new();
    readonly FrameBuffers frames = new();
    readonly FrameCipher cipher = new();
    uint seq;

    public NetManager() => socketClient = new SocketClient(this);

    /// <summary>Raised with the id and body of each outbound message, on the thread that sends it.</summary>
    internal event SendingHandler? Sending;

    public SocketClient socketClient { get; private set; }

    /// <summary>True when no reply is on its way or waits to be handled.</summary>
    public bool IsIdle => !socketClient.AwaitsReply && sEvents.IsEmpty;

    /// <summary>True when the link is down and its last words, such as a kick, have been handled.</summary>
    public bool IsLinkLost => !socketClient.IsConnected() && sEvents.IsEmpty;

    public void Init()
    {
        foreach (var model in ModelOrder.All())
            model.Init();
    }

    /// <summary>Encoded into a kept buffer, so that a request allocates nothing.</summary>
    public void SendMessage(IMessage obj)
    {
        if (!ProtoDic.ContainProtoType(obj.GetType()))
        {
            Log.Error(LogText.Of("不存协议类型 {0}", obj.GetType().Name));
            return;
        }
        int length = obj.CalculateSize();
        var body = frames.Take(length);
        try
        {
            obj.WriteTo(body.AsSpan(0, length));
            SendMessage(ProtoDic.GetProtoIdByProtoType(obj.GetType()), body.AsSpan(0, length));
        }
        finally
        {
            frames.Give(body);
        }
    }

    public void SendMessage(int protoId) => SendMessage(protoId, []);

    public void SendMessage(int protoId, byte[] data) => SendMessage(protoId, data.AsSpan());

    /// <summary>
    /// Safe on any thread. While the link is down the message is dropped and its number spent. A frame is its length,
    /// then the number, id and body, enciphered unless it is the authentication.
    /// </summary>
    public void SendMessage(int protoId, ReadOnlySpan<byte> data)
    {
        Sending?.Invoke(protoId, data);
        lock (sendLock)
        {
            bool plain = protoId == (int)Proto.Types.AuthReq;
            int recordLength = RecordHeader + data.Length;
            int payloadLength = plain ? recordLength : FrameCipher.SealedLength(recordLength);
            var frame = frames.Take(LengthPrefix + payloadLength);
            var payload = frame.AsSpan(LengthPrefix, payloadLength);
            var record = plain ? payload : payload[FrameCipher.BlockSize..];
            BinaryPrimitives.WriteInt32BigEndian(frame, payloadLength);
            BinaryPrimitives.WriteUInt32BigEndian(record, seq++);
            BinaryPrimitives.WriteUInt16BigEndian(record[4..], (ushort)protoId);
            data.CopyTo(record[RecordHeader..]);
            if (!plain)
                cipher.Seal(UserSocketData.Instance.Secret, payload, recordLength);
            socketClient.SendMessage(protoId, frame, LengthPrefix + payloadLength, frames);
        }
    }

    /// <summary>Handlers of one type run in the order in which they were added.</summary>
    public void AddHandler(Type type, TocHandler handler) =>
        _handlerDic[type] = _handlerDic.GetValueOrDefault(type) + handler;

    public void ClearHandler()
    {
        sEvents.Clear();
        _handlerDic.Clear();
        asked.Clear();
    }

    /// <summary>Parses an inbound message on the read thread and queues it for the next frame.</summary>
    public void DispatchProto(int protoId, byte[] buff)
    {
        if (ProtoDic.GetProtoTypeByProtoId(protoId) is not { } type)
        {
            Log.Error(LogText.Of("未知协议号:{0}", protoId));
            return;
        }
        try
        {
            sEvents.Enqueue(ProtoDic.GetMessageParser(type)!.ParseFrom(buff));
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or NotSupportedException)
        {
            Log.Warning($"DispatchProto Error:{type.Name}");
        }
    }

    public void SendGameConnect(string ip) => socketClient.SendGameConnect(ip);

    public void CloseConnection()
    {
        socketClient.Close();
        Reset();
    }

    /// <summary>Closes the connection and forgets what it still had to say.</summary>
    public void OnRemove()
    {
        CloseConnection();
        sEvents.Clear();
    }

    public void agAinSocketResigter()
    {
        socketClient.Close();
        socketClient = new SocketClient(this);
    }

    public void Reset()
    {
        OnReconnectSuccess();
        reconnectDuration = FirstStageSeconds;
        lock (sendLock)
            seq = (uint)Rng.Range(0, SequenceSeeds);
    }

    internal void handleEvents()
    {
        while (sEvents.TryDequeue(out var message))
            _handlerDic.GetValueOrDefault(message.GetType())?.Invoke(message);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Runtime.Paused += OnPaused;
        Runtime.Quitting += StopPauseTimer;
        Init();
    }

    protected override void OnStep()
    {
        WebSocketClient.Instance.Update(Clock.RealDelta);
        handleReconnect();
        Heartbeat();
        CheckLink();
        handleEvents();
    }

    protected override void OnDestroy()
    {
        Runtime.Paused -= OnPaused;
        Runtime.Quitting -= StopPauseTimer;
        StopPauseTimer();
        WebSocketClient.Instance.Abandon();
        socketClient.Close();
        base.OnDestroy();
    }
}
