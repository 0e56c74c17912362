using System.Collections.Concurrent;

namespace Vantor.LocalServer.Tests;

/// <summary>A real server on a temporary folder, with a clock that stands still. Any fault in it fails the test.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>A Monday morning.</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    readonly ConcurrentQueue<Exception> faults = new();
    readonly List<TestClient> clients = [];

    public TestServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions(Directory.CreateTempSubdirectory("vantor-server-").FullName)
        {
            Time = new StoppedClock(),
            Seed = 1,
            SkipsTutorial = true,
            AutoTick = false,
            OnFault = faults.Enqueue,
            OnNote = Notes.Enqueue,
        };
        Game = new GameServer(adjust?.Invoke(options) ?? options);
    }

    public GameServer Game { get; private set; }

    /// <summary>The lines of the server's log that are not faults.</summary>
    public ConcurrentQueue<string> Notes { get; } = new();

    /// <summary>A client that has made its handshake, authenticated on the gate, and sent a first request.</summary>
    public TestClient SignIn(string keyId = "player")
    {
        var client = new TestClient(TestLogin.Handshake(Game.LoginUrl, keyId)!);
        clients.Add(client);
        Assert.Equal(0, client.Authenticate());
        client.Sync();
        return client;
    }

    /// <summary>Moves the clock and ticks once; a client sees the pushes after its next Ask or Sync.</summary>
    public void Advance(TimeSpan span)
    {
        Game.Advance(span);
        Game.Tick();
    }

    /// <summary>Starts a new server on the same data.</summary>
    public void Restart()
    {
        var lost = Lost();
        Game.Dispose();
        AssertKept(lost);
        Game = new GameServer(Game.Options);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        var lost = Lost();
        Game.Dispose();
        Directory.Delete(Game.Options.DataFolder, recursive: true);
        if (!faults.IsEmpty)
            throw new AggregateException("The server faulted.", faults);
        AssertKept(lost);
    }

    // What SQLite no longer holds of the server's files, where the server still runs.
    List<string> Lost()
    {
        try
        {
            return Game.Exclusively(() => OperatingSystem.IsLinux() ? SqliteHolds.Lost(Game.Options.DataFolder) : []);
        }
        catch (OperationCanceledException)
        {
            return [];
        }
    }

    static void AssertKept(List<string> lost) =>
        Assert.True(
            lost.Count == 0,
            "The running server lost what SQLite holds of its files, as an open and close of one by name in this "
                + "process leaves it, or a deletion, or a connection of this process's own held beside a server that "
                + $"stopped: {string.Join("; ", lost)}."
        );

    sealed class StoppedClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Start;
    }
}
