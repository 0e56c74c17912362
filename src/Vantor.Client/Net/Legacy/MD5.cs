/*
 * Fits the platform's incremental MD5 into HashAlgorithm, whose ComputeHash feeds HashCore and
 * then takes the result from HashFinal.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Client.Net;

/// <summary>The MD5 digest of RFC 1321, for checksums; it protects nothing.</summary>
public sealed class MD5 : HashAlgorithm
{
    readonly IncrementalHash digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);

    /// <summary>
    /// In bits: 16 bytes, hence 32 hexadecimal digits.
    /// </summary>
    MD5() => HashSizeValue = 128;

    public static new MD5 Create() => new();

    /// <summary>
    /// The comparison is exact, so "md5" throws.
    /// </summary>
    public static new MD5 Create(string hashName) =>
        hashName == nameof(MD5) ? new() : throw new NotSupportedException($"{hashName} is not MD5.");

    /// <summary>The digest of the text's UTF-8 as 32 lower-case hexadecimal digits.</summary>
    public static string GetMd5String(string source)
    {
        using var md5 = Create();
        return Convert.ToHexStringLower(md5.ComputeHash(Encoding.UTF8.GetBytes(source)));
    }

    /// <summary>
    /// Finishing the digest and discarding it drops any data fed so far.
    /// </summary>
    public override void Initialize() => digest.GetHashAndReset();

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        digest.AppendData(array, ibStart, cbSize);

    /// <summary>
    /// Resets as it finishes, which leaves the instance ready for another input.
    /// </summary>
    protected override byte[] HashFinal() => digest.GetHashAndReset();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            digest.Dispose();
        base.Dispose(disposing);
    }
}
