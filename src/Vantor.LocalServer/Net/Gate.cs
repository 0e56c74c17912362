using System.Collections.Concurrent;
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

    public Gate(GameServer server)
    {
        this.server = server;
        listener.Start();
        Address = listener.LocalEndpoint.ToString()!;
        _ = Task.Run(Accept);
    }

    public string Address { get; }

    /// <summary>Replaces the account's session, and returns the new one's sub-id.</summary>
    public ulong OpenSession(ulong uid, byte[] secret)
    {
        var subid = Interlocked.Increment(ref lastSubid);
        sessions[uid] = new Session(secret, Secrets.Sign(secret, $"{uid}:{subid}"));
        return subid;
    }

    /// <summary>The session's secret, or null when the token is not that of the account's session.</summary>
    public byte[]? SecretOf(ulong uid, string token) =>
        sessions.TryGetValue(uid, out var session) && Secrets.Same(token, session.Token) ? session.Secret : null;

    /// <summary>Makes a connection the account's current one; the one it replaces is told that it was kicked.</summary>
    public void Admit(ulong uid, GateLink link)
    {
        if (LinkOf(uid) is { } older)
        {
            older.Send(Record.Of(new Proto.Error { Code = Codes.Kicked }));
            older.Close();
        }
        links[uid] = link;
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

    sealed record Session(byte[] Secret, string Token);
}
