using System.Collections.Concurrent;
using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.Client.Net;

/// <summary>Receives one parsed message on the main thread.</summary>
public delegate void TocHandler(object data);

/// <summary>The dispatcher: the one place through which the client talks to the game gate.</summary>
[GlobalManager]
public sealed partial class NetManager : SingletonComponent<NetManager>
{
    const int SequenceSeeds = 1000;

    readonly Dictionary<Type, TocHandler> _handlerDic = [];
    readonly ConcurrentQueue<IMessage> sEvents = new();
    readonly Lock sendLock = new();
    uint seq;

    public NetManager() => socketClient = new SocketClient(this);

    /// <summary>Raised with the id and body of each outbound message, on the thread that sends it.</summary>
    internal event Action<int, byte[]>? Sending;

    public SocketClient socketClient { get; private set; }

    /// <summary>True when no reply is on its way or waits to be handled.</summary>
    public bool IsIdle => !socketClient.AwaitsReply && sEvents.IsEmpty;

    /// <summary>True when the link is down and its last words, such as a kick, have been handled.</summary>
    public bool IsLinkLost => !socketClient.IsConnected() && sEvents.IsEmpty;

    /// <summary>The payload of an outbound frame: number, id and body, enciphered unless it is the authentication.</summary>
    public static byte[] encrypt(uint seq, int protoId, byte[] data)
    {
        var record = new ByteBuffer();
        record.WriteInt(seq);
        record.WriteShort((ushort)protoId);
        record.WriteBytes(data);
        return protoId == (int)Proto.Types.AuthReq
            ? record.ToBytes()
            : NetCrypto.AesCBCEncrypt(record.ToBytes(), UserSocketData.Instance.Secret);
    }

    public void Init()
    {
        foreach (var model in ModelOrder.All())
            model.Init();
    }

    public void SendMessage(IMessage obj)
    {
        if (ProtoDic.ContainProtoType(obj.GetType()))
            SendMessage(ProtoDic.GetProtoIdByProtoType(obj.GetType()), obj.ToByteArray());
        else
            Log.Error($"不存协议类型 {obj.GetType().Name}");
    }

    public void SendMessage(int protoId) => SendMessage(protoId, []);

    /// <summary>Safe on any thread. While the link is down the message is dropped and its number spent.</summary>
    public void SendMessage(int protoId, byte[] data)
    {
        Sending?.Invoke(protoId, data);
        lock (sendLock)
        {
            var payload = encrypt(seq++, protoId, data);
            var frame = new ByteBuffer();
            frame.WriteInt(payload.Length);
            frame.WriteBytes(payload);
            socketClient.SendMessage(protoId, frame);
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
            Log.Error($"未知协议号:{protoId}");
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
