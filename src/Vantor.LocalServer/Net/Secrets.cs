using System.Security.Cryptography;
using System.Text;

namespace Vantor.LocalServer.Net;

/// <summary>Makes and compares the proofs and tokens of signing in.</summary>
static class Secrets
{
    public static string Sign(byte[] secret, string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(text)));

    public static bool Same(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
