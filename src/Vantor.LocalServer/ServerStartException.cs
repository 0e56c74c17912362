namespace Vantor.LocalServer;

/// <summary>The server cannot start; the message is fit to show to the player.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
