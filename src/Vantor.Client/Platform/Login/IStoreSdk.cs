namespace Vantor.Client.Platform;

/// <summary>A player's account with the store. The two keys are credentials, so this is no record: it never prints them.</summary>
public sealed class StoreAccount
{
    public required string unionId { get; init; }

    public required string kid { get; init; }

    public required string macKey { get; init; }
}

/// <summary>What the store issues to a build. Its region and language are the store's own business.</summary>
public readonly struct StoreOptions(string clientId, string clientToken)
{
    public string ClientId => clientId;

    public string ClientToken => clientToken;
}

/// <summary>An app store's login and its check on minors.</summary>
public interface IStoreSdk
{
    /// <param name="complianceCallback">Gets the code and the message of each check, on the main thread.</param>
    void Init(StoreOptions options, Action<int, string> complianceCallback);

    /// <summary>Null unless an account is signed in.</summary>
    Task<StoreAccount?> GetCurrentAccount();

    /// <summary>Cancelled if the player backs out.</summary>
    Task<StoreAccount?> Login(string scope);

    void Logout();

    void StartCompliance(string userIdentifier);

    void ExitCompliance();
}
