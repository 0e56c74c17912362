using System.Security.Cryptography;
using System.Text.Json;
using Vantor.Engine.Storage;

namespace Vantor.Client.Platform;

/// <summary>Stands in for a store: one account, made at the first login and kept in the data folder for good.</summary>
public class LocalStore : IStoreSdk
{
    public const string FileName = "account.json";

    /// <summary>A second copy of the account, from which a damaged file is restored.</summary>
    public const string CopyName = "account.copy.json";

    const string SignedInKey = "VANTOR_storeSignedIn";
    const int KeyDigits = 32;

    Action<int, string>? answer;

    /// <summary>What every compliance check answers.</summary>
    public int ComplianceCode { get; set; } = PlatformLoginAgent_store.Allowed;

    static string AccountPath => Path.Combine(Runtime.DataFolder, FileName);

    static string CopyPath => Path.Combine(Runtime.DataFolder, CopyName);

    /// <summary>Set once the player has chosen a new club over the account file that was kept as damaged.</summary>
    public bool StartsAfresh { get; set; }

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

    /// <summary>
    /// Reads the account file, or, when it is damaged or gone, its copy, which then takes its place. Null when there is
    /// neither. A damaged file is always kept beside them, as the only key to its club.
    /// </summary>
    static StoreAccount? Read()
    {
        var account = ReadFile(AccountPath, out bool damaged);
        if (account != null)
        {
            // A copy is made once, for a file that has none: a file changed by hand must not spoil the good one.
            if (ReadFile(CopyPath, out _) is null)
                Write(CopyPath, account);
            return account;
        }
        var kept = damaged ? SetAside() : null;
        if (ReadFile(CopyPath, out _) is { } spare)
        {
            Write(AccountPath, spare);
            Log.Warning(
                $"The account file was restored from its copy{(kept is null ? "." : $"; the damaged one is kept as {kept}")}"
            );
            return spare;
        }
        return kept is null ? null : throw new KeptAccountException(kept);
    }

    static StoreAccount? ReadFile(string path, out bool damaged)
    {
        damaged = false;
        if (!File.Exists(path))
            return null;
        try
        {
            if (
                JsonSerializer.Deserialize<StoreAccount>(File.ReadAllBytes(path)) is
                { kid.Length: > 0, macKey.Length: > 0 } account
            )
                return account;
        }
        catch (JsonException)
        {
            // Told apart below.
        }
        damaged = true;
        return null;
    }

    static string SetAside()
    {
        string kept = $"{AccountPath}.bad{Clock.UtcNow.ToUnixTimeSeconds()}";
        for (int other = 2; File.Exists(kept); other++)
            kept = $"{AccountPath}.bad{Clock.UtcNow.ToUnixTimeSeconds()}-{other}";
        File.Move(AccountPath, kept);
        return kept;
    }

    /// <summary>The newest account file that was set aside as damaged, if any.</summary>
    public static string? KeptFile =>
        Directory.Exists(Runtime.DataFolder)
            ? Directory.GetFiles(Runtime.DataFolder, FileName + ".bad*").Order(StringComparer.Ordinal).LastOrDefault()
            : null;

    // The key is the club: while an old one is kept, a new one is made only once the player has said so.
    StoreAccount Create()
    {
        if (!StartsAfresh && KeptFile is { } kept)
            throw new KeptAccountException(kept);
        var account = new StoreAccount
        {
            unionId = NewKey(),
            kid = NewKey(),
            macKey = NewKey(),
        };
        Write(AccountPath, account);
        Write(CopyPath, account);
        return account;
    }

    static void Write(string path, StoreAccount account) =>
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(account), isPrivate: true);

    static string NewKey() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);
}

/// <summary>The account file was damaged, and is kept under <see cref="Path"/>; no new account was made over it.</summary>
public sealed class KeptAccountException(string path)
    : IOException($"The account file is damaged; it has been kept as {path}")
{
    public string Path => path;
}
