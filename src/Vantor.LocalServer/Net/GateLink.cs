using System.Buffers.Binary;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Channels;
using Vantor.Protocol;

namespace Vantor.LocalServer.Net;

/// <summary>
/// One gate connection: authenticates it, then answers its requests one by one, in order. It reads the next request
/// only when the last has been answered and its replies are not piling up unread.
/// </summary>
sealed class GateLink(GameServer server, Socket socket)
{
    const int LengthSize = 4;
    const int SequenceSize = 4;
    const int IdSize = 2;
    const int IvSize = 16;
    const int PushesOverBound = 8;

    // The largest request that the client makes is a line-up with its bench or a batch of mail ids, a few kilobytes;
    // the bounds on strings keep every request far below this.
    internal const int MaxPayload = 64 << 10;

    static readonly TimeSpan StallCheck = TimeSpan.FromMilliseconds(10);

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly byte[] header = new byte[LengthSize];
    Gate.Session? session;
    ulong uid;
    bool admitted;
    long lastSequence = -1;
    long unsentBytes;
    volatile bool closed;

    public bool IsOpen => !closed;

    /// <summary>Whether the client has started the game with a club, and so is ready for pushes by the clock.</summary>
    public bool IsPlaying { get; private set; }

    public long FramesSent { get; private set; }

    /// <summary>The bytes queued and not yet handed to the socket.</summary>
    public long UnsentBytes => Interlocked.Read(ref unsentBytes);

    byte[]? Secret => session?.Secret;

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
        if (closed)
            return;
        var frame = Frame(record);
        // A peer that reads nothing gets no more requests answered; what the clock pushes is bounded here.
        var unsent = Interlocked.Add(ref unsentBytes, frame.Length);
        server.Gate.NoteUnsent(unsent);
        if (unsent > (long)server.Options.OutboxBytes * PushesOverBound)
            Close();
        else if (outbox.Writer.TryWrite(frame))
            FramesSent++;
    }

    // The frame is the only copy of the body that is made: a match's frames run to megabytes, and each copy of them would
    // be garbage that outlives the next collections. Enciphered, the id and the body go in where the ciphertext goes,
    // and are enciphered in place.
    byte[] Frame(Record record)
    {
        int plainLength = IdSize + record.Body.Length;
        if (Secret is not { } secret)
        {
            var open = new byte[LengthSize + plainLength];
            BinaryPrimitives.WriteInt32BigEndian(open, plainLength);
            Plain(record, open.AsSpan(LengthSize));
            return open;
        }
        using var aes = Cipher(secret);
        int sealedLength = IvSize + aes.GetCiphertextLengthCbc(plainLength);
        var frame = new byte[LengthSize + sealedLength];
        BinaryPrimitives.WriteInt32BigEndian(frame, sealedLength);
        var iv = frame.AsSpan(LengthSize, IvSize);
        RandomNumberGenerator.Fill(iv);
        var text = frame.AsSpan(LengthSize + IvSize);
        Plain(record, text);
        aes.EncryptCbc(text[..plainLength], iv, text);
        return frame;
    }

    static void Plain(Record record, Span<byte> into)
    {
        BinaryPrimitives.WriteUInt16BigEndian(into, (ushort)record.Id);
        record.Body.CopyTo(into[IdSize..]);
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
                server.Fault(failure);
        }
        Close();
        server.Gate.Release(uid, this);
    }

    async Task Write(Stream stream, CancellationToken ending)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(ending))
        {
            await stream.WriteAsync(frame, ending);
            Interlocked.Add(ref unsentBytes, -frame.Length);
        }
    }

    async Task Read(Stream stream, CancellationToken ending)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
        while (IsOpen)
        {
            await AwaitRoom(ending);
            patience.CancelAfter(admitted ? server.Options.IdleTimeout : server.Options.SignInTimeout);
            await stream.ReadExactlyAsync(header, patience.Token);
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            if (length is < SequenceSize + IdSize or > MaxPayload)
                throw new InvalidDataException("Bad frame length.");
            var payload = new byte[length];
            await stream.ReadExactlyAsync(payload, patience.Token);
            var (sequence, request) = Unpack(payload);
            server.Exclusively(() => Serve(sequence, request));
        }
    }

    // While the replies already given wait unread, the next request waits too; a link that stays so is closed.
    async Task AwaitRoom(CancellationToken ending)
    {
        var deadline = DateTime.UtcNow + server.Options.StalledLinkTimeout;
        while (UnsentBytes > server.Options.OutboxBytes && IsOpen)
        {
            if (DateTime.UtcNow > deadline)
                throw new IOException("The peer has stopped reading.");
            await Task.Delay(StallCheck, ending);
        }
    }

    (uint Sequence, Record Request) Unpack(byte[] payload)
    {
        if (Secret is { } secret)
        {
            using var aes = Cipher(secret);
            payload = payload.Length > IvSize ? aes.DecryptCbc(payload.AsSpan(IvSize), payload.AsSpan(0, IvSize)) : [];
        }
        if (payload.Length < SequenceSize + IdSize)
            throw new InvalidDataException("A record too short to hold an id.");
        var sequence = BinaryPrimitives.ReadUInt32BigEndian(payload);
        var id = BinaryPrimitives.ReadUInt16BigEndian(payload.AsSpan(SequenceSize));
        return (sequence, new Record((Proto.Types)id, payload[(SequenceSize + IdSize)..]));
    }

    void Serve(uint sequence, Record request)
    {
        if (closed)
            return;
        if (session == null)
        {
            Authenticate(sequence, request);
            return;
        }
        // A frame seen before on this session, here or on an earlier connection, is a replay: the client counts up.
        if (sequence <= Math.Max(lastSequence, session.LastSequence))
        {
            Close();
            return;
        }
        if (!admitted)
        {
            // Only now has the peer shown that it holds the session's key: until then it displaces nobody.
            if (!server.Gate.IsCurrent(uid, session))
            {
                Close();
                return;
            }
            server.Gate.Admit(uid, this);
            admitted = true;
        }
        lastSequence = session.LastSequence = sequence;
        if (Handler.Attempt(server, () => Answer(request)) is var code and not 0)
            Send(new Record(request.Id + 1, Handler.CodeOnly(ProtoDic.GetProtoTypeByProtoId(request.Id + 1), code)));
    }

    void Authenticate(uint sequence, Record request)
    {
        var claim = request.Id == Proto.Types.AuthReq ? ParseClaim(request.Body) : null;
        var claimed = claim == null ? null : server.Gate.Claim(claim.Uid, claim.Token);
        var accepted = claimed != null && sequence > claimed.LastSequence;
        if (claim != null)
            Send(Record.Of(new Proto.AuthResponse { Code = accepted ? 0 : Codes.Unauthorized }));
        if (!accepted)
        {
            Close();
            return;
        }
        (uid, session, lastSequence) = (claim!.Uid, claimed, sequence);
    }

    static Proto.AuthRequest? ParseClaim(byte[] body)
    {
        try
        {
            return Proto.AuthRequest.Parser.ParseFrom(body);
        }
        catch (Google.Protobuf.InvalidProtocolBufferException)
        {
            return null;
        }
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
