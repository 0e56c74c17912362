using Vantor.Protocol;

namespace Vantor.LocalServer;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The HTTP port; 0 takes a free one. The gate always takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Seeds <see cref="Call.Random"/>, for runs that must repeat.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the server ticks by itself; a test that owns the clock calls <see cref="GameServer.Tick"/>.</summary>
    public bool AutoTick { get; init; } = true;

    /// <summary>How long a peer may stay silent at a step of signing in.</summary>
    public TimeSpan SignInTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a signed-in peer may stay silent; clients ping every 30 s.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How many bytes may wait to leave on a link before the server stops reading its requests. Pushes may take it to
    /// eight times as many; past that, or when it stays full for <see cref="StalledLinkTimeout"/>, the link is closed.
    /// </summary>
    public int OutboxBytes { get; init; } = 2 << 20;

    public TimeSpan StalledLinkTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a session whose connection has ended may be taken up again by a new connection.</summary>
    public TimeSpan SessionGrace { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Whether new clubs start past the tutorial, as test clubs do that are not about it. The game's own clubs start at
    /// its first stage, and their first league match waits long enough for it.
    /// </summary>
    public bool SkipsTutorial { get; init; }

    public string SignKey { get; init; } = MatchServiceKey.Configured;

    /// <summary>Receives every unexpected exception of a handler, tick or route, on any thread.</summary>
    public Action<Exception> OnFault { get; init; } = fault => Console.Error.WriteLine(fault);

    /// <summary>Receives the lines of the server's log that are no fault of the code: what a start recovered, a full disk.</summary>
    public Action<string> OnNote { get; init; } = note => Console.Error.WriteLine(note);

    /// <summary>Receives how long each round of ticks took, on the thread that ran it.</summary>
    public Action<TickRound> OnTicked { get; init; } = _ => { };

    /// <summary>
    /// How long the server waits without a write before it moves its log into the database file, so that the file
    /// alone holds every change. Under unbroken writes it does so at least once a minute.
    /// </summary>
    public TimeSpan QuietSpell { get; init; } = TimeSpan.FromSeconds(2);
}

/// <summary>A round of ticks: how many clubs it ticked, and how long it took from its start to its last tick.</summary>
public sealed record TickRound(int Clubs, TimeSpan Took);
