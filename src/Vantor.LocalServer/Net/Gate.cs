using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vantor.LocalServer.Net;

/// <summary>The game gate: accepts connections and knows each account's session and current connection.</summary>
sealed class Gate : IDisposable
{
    readonly GameServer server;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();

    // A session outlives its connections, so that a client whose link dropped returns without a new handshake.
    readonly ConcurrentDictionary<ulong, Session> sessions = new();
    readonly ConcurrentDictionary<ulong, GateLink> links = new();
    ulong lastSubid;
    long lastSignIn;
    long peakUnsentBytes;

    public Gate(GameServer server)
    {
        this.server = server;
        listener.Start();
        Address = listener.LocalEndpoint.ToString()!;
        _ = Task.Run(Accept);
    }

    public string Address { get; }

    /// <summary>The most bytes that have waited to leave on any one connection.</summary>
    public long PeakUnsentBytes => Interlocked.Read(ref peakUnsentBytes);

    /// <summary>Replaces the account's session, and returns the new one's sub-id.</summary>
    public ulong OpenSession(ulong uid, byte[] secret) => OpenSession(uid, secret, NextSignIn())!.Value;

    /// <summary>Numbers a sign-in as it begins, so that sessions follow the order in which sign-ins began.</summary>
    public long NextSignIn() => Interlocked.Increment(ref lastSignIn);

    /// <summary>
    /// Replaces the account's session unless a sign-in that began later opened it: a slow sign-in, such as one whose
    /// player has already started another, finishes last but must not take the session from the newer one. Null then.
    /// </summary>
    public ulong? OpenSession(ulong uid, byte[] secret, long signIn)
    {
        var subid = Interlocked.Increment(ref lastSubid);
        var opened = new Session(secret, Secrets.Sign(secret, $"{uid}:{subid}")) { SignIn = signIn };
        var kept = sessions.AddOrUpdate(uid, opened, (_, current) => current.SignIn > signIn ? current : opened);
        return kept == opened ? subid : null;
    }

    /// <summary>
    /// The session that the token was issued for, or null when it is not the account's session, or when that session
    /// has gone without a connection for longer than a reconnection takes (as it does after a log-out).
    /// </summary>
    public Session? Claim(ulong uid, string token)
    {
        if (!sessions.TryGetValue(uid, out var session) || !Secrets.Same(token, session.Token))
            return null;
        if (session.UnlinkedFor > server.Options.SessionGrace)
        {
            sessions.TryRemove(new(uid, session));
            return null;
        }
        return session;
    }

    /// <summary>Whether a handshake has replaced the session since.</summary>
    public bool IsCurrent(ulong uid, Session session) =>
        sessions.TryGetValue(uid, out var current) && current == session;

    /// <summary>Makes a connection the account's current one; the one it replaces is told that it was kicked.</summary>
    public void Admit(ulong uid, GateLink link)
    {
        if (LinkOf(uid) is { } older && older != link)
        {
            older.Send(Record.Of(new Proto.Error { Code = Codes.Kicked }));
            older.Close();
        }
        links[uid] = link;
        if (sessions.TryGetValue(uid, out var session))
            session.Linked(true);
    }

    /// <summary>Notes that a connection has ended; its session may be taken up again for a while.</summary>
    public void Release(ulong uid, GateLink link)
    {
        if (links.TryRemove(new(uid, link)) && sessions.TryGetValue(uid, out var session))
            session.Linked(false);
    }

    public void NoteUnsent(long bytes)
    {
        for (var peak = PeakUnsentBytes; bytes > peak; peak = PeakUnsentBytes)
            if (Interlocked.CompareExchange(ref peakUnsentBytes, bytes, peak) == peak)
                return;
    }

    public GateLink? LinkOf(ulong uid) => links.TryGetValue(uid, out var link) && link.IsOpen ? link : null;

    public IEnumerable<ulong> Playing() =>
        links.Where(entry => entry.Value is { IsOpen: true, IsPlaying: true }).Select(entry => entry.Key).Order();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(stopping.Token);
                _ = Task.Run(() => new GateLink(server, socket).Run(stopping.Token));
            }
            catch (Exception failure) when (GateLink.IsLinkFailure(failure))
            {
                // The gate is stopping, or a peer gave up before it was accepted.
            }
        }
    }

    /// <summary>What a handshake agreed: the key of its connections, and the last sequence number that they used.</summary>
    public sealed class Session(byte[] secret, string token)
    {
        public byte[] Secret { get; } = secret;
        public string Token { get; } = token;

        /// <summary>The number of the sign-in that opened it.</summary>
        public long SignIn { get; init; }

        /// <summary>Changed only during the server's turn.</summary>
        public long LastSequence { get; set; } = -1;

        // A timestamp while no connection holds the session, as at its start; zero while one does.
        long unlinkedSince = Stopwatch.GetTimestamp();

        public TimeSpan UnlinkedFor =>
            Interlocked.Read(ref unlinkedSince) is var since and not 0
                ? Stopwatch.GetElapsedTime(since)
                : TimeSpan.Zero;

        public void Linked(bool linked) =>
            Interlocked.Exchange(ref unlinkedSince, linked ? 0 : Stopwatch.GetTimestamp());
    }
}
