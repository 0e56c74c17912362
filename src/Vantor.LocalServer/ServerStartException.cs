using Vantor.Protocol;

namespace Vantor.LocalServer;

/// <summary>The server cannot start; the message is fit to show to the player, and names the files it is about.</summary>
public sealed class ServerStartException(
    string message,
    Exception? cause,
    StartProblem problem = StartProblem.Other,
    params string[] files
) : Exception(message, cause)
{
    public StartProblem Problem => problem;

    /// <summary>The files or folders that the message names, in the order that <see cref="Problem"/> gives.</summary>
    public IReadOnlyList<string> Files => files;

    /// <summary>The bytes of the log that a remedy which moves it away loses; none where they are not counted.</summary>
    public long LogBytes { get; init; }
}
