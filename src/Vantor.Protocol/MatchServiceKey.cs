namespace Vantor.Protocol;

/// <summary>The setting that holds the key with which requests to the match service are signed.</summary>
public static class MatchServiceKey
{
    /// <summary>Without the variable this is the local server's key, which guards nothing beyond loopback.</summary>
    public static string Configured =>
        Environment.GetEnvironmentVariable("VANTOR_SIGN_KEY") ?? "VantorLocalMatchServiceKey001";
}
