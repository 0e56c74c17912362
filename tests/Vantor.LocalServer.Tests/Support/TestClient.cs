using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Google.Protobuf;
using Vantor.Protocol;

namespace Vantor.LocalServer.Tests;

/// <summary>A bare, blocking gate client for testing handlers over real sockets.</summary>
public sealed class TestClient : IDisposable
{
    readonly TcpClient tcp = new() { NoDelay = true, ReceiveTimeout = 180_000 };
    readonly Aes aes = Aes.Create();
    readonly TestLogin login;
    bool enciphered;

    public TestClient(TestLogin login)
    {
        this.login = login;
        aes.Key = login.Secret;
        tcp.Connect(IPEndPoint.Parse(login.GateAddress));
    }

    public ulong Uid => login.Uid;

    /// <summary>All that the last Ask or Sync received, in order: pushes and the reply.</summary>
    public List<IMessage> Received { get; } = [];

    /// <summary>The plain frame of the last authentication, as anyone on the way could have read it.</summary>
    public byte[] AuthenticationFrame { get; private set; } = [];

    public int Authenticate(byte[]? frame = null)
    {
        var claim = new Proto.AuthRequest { Uid = login.Uid, Token = login.Token }.ToByteArray();
        SendBytes(AuthenticationFrame = frame ?? Frame(login.NextSequence(), Proto.Types.AuthReq, claim));
        var code = ((Proto.AuthResponse)Receive()).Code;
        enciphered = code == 0;
        return code;
    }

    /// <summary>Sends a request and returns its reply, refused or not.</summary>
    public T Ask<T>(IMessage request)
        where T : IMessage => Ask<T>(ProtoDic.GetProtoTypeByProtoType(request.GetType()), request.ToByteArray());

    public T Ask<T>(Proto.Types id, byte[]? body = null)
        where T : IMessage
    {
        Send(id, body);
        Sync();
        return Received.OfType<T>().Single();
    }

    /// <summary>The messages of one type in <see cref="Received"/>.</summary>
    public List<T> Pushed<T>() => [.. Received.OfType<T>()];

    /// <summary>Collects in <see cref="Received"/> all that the server has sent so far.</summary>
    public void Sync()
    {
        Received.Clear();
        Send(Proto.Types.Ping);
        while (Receive() is var message and not Proto.PongResponse)
            Received.Add(message);
    }

    public void Send(Proto.Types id, byte[]? body = null) => Send(login.NextSequence(), id, body);

    public void Send(uint sequence, Proto.Types id, byte[]? body = null) => SendBytes(Frame(sequence, id, body));

    /// <summary>A whole frame as this connection would send it, enciphered once it is authenticated.</summary>
    public byte[] Frame(uint sequence, Proto.Types id, byte[]? body = null)
    {
        byte[] payload = [.. BigEndian(sequence), (byte)((int)id >> 8), (byte)id, .. body ?? []];
        if (enciphered)
        {
            aes.GenerateIV();
            payload = [.. aes.IV, .. aes.EncryptCbc(payload, aes.IV)];
        }
        return [.. BigEndian((uint)payload.Length), .. payload];
    }

    /// <summary>A frame with the next sequence number of the session.</summary>
    public byte[] Frame(Proto.Types id) => Frame(login.NextSequence(), id);

    public byte[] Frame(IMessage request) =>
        Frame(login.NextSequence(), ProtoDic.GetProtoTypeByProtoType(request.GetType()), request.ToByteArray());

    static byte[] BigEndian(uint number) => BitConverter.GetBytes(IPAddress.HostToNetworkOrder((int)number));

    public void SendBytes(byte[] bytes) => tcp.GetStream().Write(bytes);

    public IMessage Receive()
    {
        var record = ReceiveBytes(BinaryPrimitives.ReadInt32BigEndian(ReceiveBytes(4)));
        if (enciphered)
            record = aes.DecryptCbc(record.AsSpan(16), record.AsSpan(0, 16));
        var type = ProtoDic.GetProtoTypeByProtoId(BinaryPrimitives.ReadUInt16BigEndian(record)) ?? typeof(Proto.Error);
        return ProtoDic.GetMessageParser(type)!.ParseFrom(record.AsSpan(2));
    }

    public byte[] ReceiveBytes(int count)
    {
        var bytes = new byte[count];
        tcp.GetStream().ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Waits for the next byte and tells whether the connection ended in its place.</summary>
    public bool IsClosedByServer()
    {
        try
        {
            return tcp.Client.Receive(new byte[1]) == 0;
        }
        catch (SocketException failure)
        {
            return failure.SocketErrorCode == SocketError.ConnectionReset;
        }
    }

    public void Dispose()
    {
        tcp.Dispose();
        aes.Dispose();
    }
}
