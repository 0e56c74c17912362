/*
 * Provides the byte and text transforms that the login code builds on, all static and without
 * shared state. AES-CBC comes in two forms: the binary one carries its IV in front of the
 * ciphertext, while the text one takes IV and key as strings and yields hex. Both get their key
 * through Cipher, so a ciphertext can be read only by the method of its own form.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Client.Net;

/// <summary>The ciphers, digests and encodings of the network client.</summary>
public static class NetCrypto
{
    const int IvSize = 16;
    const int KeySize = 32;

    /// <summary>A fresh IV, then the AES-CBC ciphertext with PKCS#7 padding.</summary>
    public static byte[] AesCBCEncrypt(byte[] plaintext, byte[] key)
    {
        using var aes = Cipher(key);
        var iv = generateRandomIV();
        // Five bytes of plaintext give 32 bytes: 16 of IV and one padded block. Sixteen give 48,
        // because the padding then fills a whole block.
        return Concat(iv, aes.EncryptCbc(plaintext, iv));
    }

    public static byte[] AesCBCDecrypt(byte[] ciphertext, byte[] key)
    {
        // The first 16 bytes are taken as the IV, so a shorter input throws.
        using var aes = Cipher(key);
        return aes.DecryptCbc(ciphertext.AsSpan(IvSize), SubArray(ciphertext, 0, IvSize));
    }

    /// <summary>HMAC-SHA256 in Base64.</summary>
    public static string ComputeHmac256(byte[] message, byte[] secret) =>
        Convert.ToBase64String(HMACSHA256.HashData(secret, message));

    public static byte[] generateRandomIV() => RandomBytes(IvSize);

    public static byte[] RandomBytes(int num) => RandomNumberGenerator.GetBytes(num);

    public static byte[] Concat(byte[] a, byte[] b) => [.. a, .. b];

    public static byte[] SubArray(byte[] data, int startIndex, int length) => data[startIndex..(startIndex + length)];

    public static string ByteArrayToHexString(byte[] data) => Convert.ToHexString(data);

    /// <summary>
    /// Spaces are dropped first, so "0A FF" gives two bytes; an odd number of digits throws
    /// FormatException.
    /// </summary>
    public static byte[] HexStringToByteArray(string s) => Convert.FromHexString(s.Replace(" ", ""));

    /// <summary>Text to upper-case hex, under the first 32 characters of the key and the first 16 of the IV.</summary>
    public static string EncryptByAES(string input, string iv, string key)
    {
        // The cut counts characters, not bytes: a shorter key throws here, and a non-ASCII
        // character makes more than 32 bytes, which Cipher's key setter refuses.
        using var aes = Cipher(Utf8(key[..KeySize]));
        return ByteArrayToHexString(aes.EncryptCbc(Utf8(input), Utf8(iv[..IvSize])));
    }

    public static string DecryptByAES(string input, string iv, string key)
    {
        using var aes = Cipher(Utf8(key[..KeySize]));
        return Encoding.UTF8.GetString(aes.DecryptCbc(HexStringToByteArray(input), Utf8(iv[..IvSize])));
    }

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Utf8(plainText));

    public static string Base64Decode(string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    public static string GetAesKey() => Guid.NewGuid().ToString()[..KeySize];

    public static string GetMD5String(string source) => MD5.GetMd5String(source);

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The caller owns the result and must dispose of it.
    /// </summary>
    static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
