using System.Security.Cryptography;
using System.Text.Json;
using Vantor.Engine.Storage;

namespace Vantor.Client.Platform;

/// <summary>Stands in for a store: one account, made at the first login and kept in the data folder for good.</summary>
public class LocalStore : IStoreSdk
{
    public const string FileName = "account.json";

    const string SignedInKey = "VANTOR_storeSignedIn";
    const int KeyDigits = 32;

    Action<int, string>? answer;

    /// <summary>What every compliance check answers.</summary>
    public int ComplianceCode { get; set; } = PlatformLoginAgent_store.Allowed;

    static string AccountPath => Path.Combine(Runtime.DataFolder, FileName);

    public void Init(StoreOptions options, Action<int, string> complianceCallback) => answer = complianceCallback;

    public virtual Task<StoreAccount?> GetCurrentAccount() =>
        LocalSave.LoadData_bool(SignedInKey) ? Task.Run(Read) : Task.FromResult<StoreAccount?>(null);

    public virtual Task<StoreAccount?> Login(string scope)
    {
        LocalSave.SaveData_bool(SignedInKey, true);
        return Task.Run<StoreAccount?>(() => Read() ?? Create());
    }

    public void Logout() => LocalSave.SaveData_bool(SignedInKey, false);

    public void StartCompliance(string userIdentifier) => MainThread.Post(() => answer?.Invoke(ComplianceCode, ""));

    // A check ends with its answer.
    public void ExitCompliance() { }

    static StoreAccount? Read()
    {
        if (!File.Exists(AccountPath))
            return null;
        try
        {
            return JsonSerializer.Deserialize<StoreAccount>(File.ReadAllBytes(AccountPath))
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // The file is the only key to the club, so it is kept for mending. The next attempt starts afresh.
            string kept = $"{AccountPath}.bad{Clock.UtcNow.ToUnixTimeSeconds()}";
            File.Move(AccountPath, kept, overwrite: true);
            throw new InvalidDataException($"The account file is damaged; it has been kept as {kept}");
        }
    }

    static StoreAccount Create()
    {
        var account = new StoreAccount
        {
            unionId = NewKey(),
            kid = NewKey(),
            macKey = NewKey(),
        };
        AtomicFile.Write(AccountPath, JsonSerializer.SerializeToUtf8Bytes(account), isPrivate: true);
        return account;
    }

    static string NewKey() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);
}
