using System.Security.Cryptography;
using System.Text;

namespace Vantor.Client.Startup;

/// <summary>
/// The club that each account of this data folder last played, kept in its preferences. A server that then holds no
/// club for the account has lost it, or is another server: the player is asked before a new club is founded.
/// </summary>
static class FoundedClubs
{
    const string KeyPrefix = "VANTOR_clubOf_";
    const int KeyDigits = 16;

    public static void Remember(string account, string club) => LocalSave.SaveData_string(KeyOf(account), club);

    /// <summary>The club's name as last loaded, or null when this folder never saw the account play one.</summary>
    public static string? Of(string account) =>
        LocalSave.LoadData_string(KeyOf(account)) is { Length: > 0 } club ? club : null;

    // Where the login is by name, the name is the whole credential: only a digest of it is kept.
    static string KeyOf(string account) =>
        KeyPrefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)))[..KeyDigits];
}
