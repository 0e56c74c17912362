using System.Buffers.Binary;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Channels;
using Vantor.Protocol;

namespace Vantor.LocalServer.Net;

/// <summary>One gate connection: authenticates it, then answers its requests one by one, in order.</summary>
sealed class GateLink(GameServer server, Socket socket)
{
    const int LengthSize = 4;
    const int SequenceSize = 4;
    const int IdSize = 2;
    const int IvSize = 16;
    const int MaxPayload = 16 << 20;
    const int MaxUnsentFrames = 100_000;

    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    readonly byte[] header = new byte[LengthSize];
    byte[]? secret;
    ulong uid;
    volatile bool closed;

    public bool IsOpen => !closed;

    /// <summary>Whether the client has started the game with a club, and so is ready for pushes by the clock.</summary>
    public bool IsPlaying { get; private set; }

    public long FramesSent { get; private set; }

    public static bool IsLinkFailure(Exception failure) =>
        failure is IOException or SocketException or OperationCanceledException or ObjectDisposedException;

    public async Task Run(CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        socket.NoDelay = true;
        var reading = Guarded(Read(stream, ending.Token));
        var writing = Guarded(Write(stream, ending.Token));
        await Task.WhenAny(reading, writing);
        ending.CancelAfter(server.Options.SignInTimeout);
        await writing;
    }

    /// <summary>Queues a frame. Only called during the server's turn, which fixes the order.</summary>
    public void Send(Record record)
    {
        byte[] payload = [(byte)((int)record.Id >> 8), (byte)record.Id, .. record.Body];
        if (secret != null)
        {
            using var aes = Cipher(secret);
            var iv = RandomNumberGenerator.GetBytes(IvSize);
            payload = [.. iv, .. aes.EncryptCbc(payload, iv)];
        }
        var frame = new byte[LengthSize + payload.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, payload.Length);
        payload.CopyTo(frame, LengthSize);
        if (outbox.Writer.TryWrite(frame))
            FramesSent++;
        else
            Close();
    }

    /// <summary>Ends the connection once the frames already queued have left.</summary>
    public void Close()
    {
        closed = true;
        outbox.Writer.TryComplete();
    }

    async Task Guarded(Task loop)
    {
        try
        {
            await loop;
        }
        catch (Exception failure)
        {
            var isJunk = failure is InvalidDataException or CryptographicException;
            if (!isJunk && !IsLinkFailure(failure))
                server.Options.OnFault(failure);
        }
        Close();
    }

    async Task Write(Stream stream, CancellationToken ending)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(ending))
            await stream.WriteAsync(frame, ending);
    }

    async Task Read(Stream stream, CancellationToken ending)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
        while (IsOpen)
        {
            patience.CancelAfter(secret == null ? server.Options.SignInTimeout : server.Options.IdleTimeout);
            await stream.ReadExactlyAsync(header, patience.Token);
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            if (length is < SequenceSize + IdSize or > MaxPayload)
                throw new InvalidDataException("Bad frame length.");
            var payload = new byte[length];
            await stream.ReadExactlyAsync(payload, patience.Token);
            var request = Unpack(payload);
            server.Exclusively(() => Serve(request));
        }
    }

    Record Unpack(byte[] payload)
    {
        if (secret != null)
        {
            using var aes = Cipher(secret);
            payload = payload.Length > IvSize ? aes.DecryptCbc(payload.AsSpan(IvSize), payload.AsSpan(0, IvSize)) : [];
        }
        if (payload.Length < SequenceSize + IdSize)
            throw new InvalidDataException("A record too short to hold an id.");
        var id = BinaryPrimitives.ReadUInt16BigEndian(payload.AsSpan(SequenceSize));
        return new Record((Proto.Types)id, payload[(SequenceSize + IdSize)..]);
    }

    void Serve(Record request)
    {
        if (closed)
            return;
        if (secret == null)
            Authenticate(request);
        else if (Handler.Attempt(server, () => Answer(request)) is var code and not 0)
            Send(new Record(request.Id + 1, Handler.CodeOnly(ProtoDic.GetProtoTypeByProtoId(request.Id + 1), code)));
    }

    void Authenticate(Record request)
    {
        var claim = request.Id == Proto.Types.AuthReq ? Proto.AuthRequest.Parser.ParseFrom(request.Body) : null;
        var agreed = claim == null ? null : server.Gate.SecretOf(claim.Uid, claim.Token);
        if (claim != null)
            Send(Record.Of(new Proto.AuthResponse { Code = agreed == null ? Codes.Unauthorized : 0 }));
        if (claim == null || agreed == null)
        {
            Close();
            return;
        }
        (uid, secret) = (claim.Uid, agreed);
        server.Gate.Admit(uid, this);
    }

    void Answer(Record request)
    {
        var handler = Endpoints.Handlers.GetValueOrDefault(request.Id) ?? throw new Refusal(Codes.Unsupported);
        var call = new Call(server, uid);
        var reply = handler.Answer(call, handler.Parse(request.Body));
        call.Commit(this, new Record(request.Id + 1, reply));
        if (request.Id is Proto.Types.StartGameReq or Proto.Types.CreateUserReq)
            IsPlaying = call.HasClub;
    }

    static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
