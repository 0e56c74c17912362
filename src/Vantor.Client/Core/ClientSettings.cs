namespace Vantor.Client.Core;

/// <summary>Where the asset package comes from.</summary>
public enum PlayMode
{
    /// <summary>The files shipped with the game.</summary>
    Offline,

    /// <summary>The asset server, through a local cache.</summary>
    Host,
}

/// <summary>What an operator sets for a build. With the defaults nothing leaves this machine.</summary>
public sealed record ClientSettings
{
    static ClientSettings() => Runtime.Resetting += () => Current = new();

    public static ClientSettings Current { get; set; } = new();

    /// <summary>The client's own version, major.minor.patch.</summary>
    public string Version { get; init; } = typeof(ClientSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where the server-information document is fetched.</summary>
    public string ServerInfoUrl { get; init; } = "";

    /// <summary>The key that signs requests to the match service. A secret.</summary>
    public string SignKey { get; init; } = Protocol.MatchServiceKey.Configured;

    /// <summary>A service that answers with the milliseconds since the Unix epoch; empty to trust the device.</summary>
    public string TimeUrl { get; init; } = "";

    /// <summary>The game service's HTTP endpoint.</summary>
    public string GameServerUrl { get; init; } = "";

    /// <summary>The store's page for games; empty when the game is in no store.</summary>
    public string StoreUrl { get; init; } = "";

    public string StoreAppId { get; init; } = "";

    /// <summary>Off, the player types an account name and chooses a server instead.</summary>
    public bool UsesStoreLogin { get; init; } = true;

    public PlayMode PlayMode { get; init; } = PlayMode.Host;

    public string StoreClientId { get; init; } = "";

    /// <summary>A secret.</summary>
    public string StoreClientToken { get; init; } = "";

    public string AnalyticsKey { get; init; } = "";

    /// <summary>The page on which players review the game; empty when there is none.</summary>
    public string ReviewUrl { get; init; } = "";

    /// <summary>The full privacy policy, to which the consent panel links if there is one.</summary>
    public string PrivacyUrl { get; init; } = "";

    /// <summary>The store's platform id, which the login presents.</summary>
    public string PlatformId { get; init; } = "local";

    /// <summary>On, F12 opens the developer console; off, none of its tools is built.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Whether a one-off guide starts when its feature is first met; tests that are about other things turn it off.</summary>
    public bool OneOffGuides { get; init; } = true;

    // Untranslated: it carries its own translations.
    /// <summary>The line at the foot of the start screen.</summary>
    public LocalizedText LegalNotice { get; init; } =
        new(
            "游戏中的俱乐部、球员与赛事均为虚构。",
            "All clubs, footballers and competitions are fictional.",
            "Todos os clubes, jogadores e torneios são fictícios."
        );

    /// <summary>These settings, with every one that a VANTOR_* environment variable names replaced.</summary>
    public ClientSettings WithEnvironment() =>
        this with
        {
            ServerInfoUrl = Variable("SERVER_INFO") ?? ServerInfoUrl,
            SignKey = Variable("SIGN_KEY") ?? SignKey,
            TimeUrl = Variable("TIME_URL") ?? TimeUrl,
            GameServerUrl = Variable("GAME_SERVER_URL") ?? GameServerUrl,
            StoreUrl = Variable("STORE_URL") ?? StoreUrl,
            StoreAppId = Variable("STORE_APP_ID") ?? StoreAppId,
            UsesStoreLogin = Variable("LOGIN") is { } login ? login != "account" : UsesStoreLogin,
            PlayMode = Enum.TryParse(Variable("PLAY_MODE"), ignoreCase: true, out PlayMode mode) ? mode : PlayMode,
            StoreClientId = Variable("STORE_CLIENT_ID") ?? StoreClientId,
            StoreClientToken = Variable("STORE_CLIENT_TOKEN") ?? StoreClientToken,
            AnalyticsKey = Variable("ANALYTICS_KEY") ?? AnalyticsKey,
            ReviewUrl = Variable("REVIEW_URL") ?? ReviewUrl,
            PrivacyUrl = Variable("PRIVACY_URL") ?? PrivacyUrl,
            DeveloperTools = Variable("DEV_TOOLS") is { } tools ? tools == "1" : DeveloperTools,
        };

    // A record would print every member, the key included.
    public override string ToString() => $"Version {Version}, server information at {ServerInfoUrl}";

    static string? Variable(string name) => Environment.GetEnvironmentVariable("VANTOR_" + name);
}
