using System.Security.Cryptography;

namespace Vantor.Client.Net;

/// <summary>
/// AES-256-CBC with PKCS#7 padding under a fresh IV, written in place: the chaining is done here over one block
/// cipher that lives as long as its key, so that a frame takes no objects. Not safe on two threads at once.
/// </summary>
sealed class FrameCipher : IDisposable
{
    public const int BlockSize = 16;

    readonly byte[] key = new byte[32];
    readonly byte[] block = new byte[BlockSize];
    Aes? aes;
    ICryptoTransform? blocks;

    /// <summary>How long the IV and the ciphertext of so many bytes are.</summary>
    public static int SealedLength(int plainLength) => BlockSize + (plainLength / BlockSize + 1) * BlockSize;

    /// <summary>
    /// Enciphers the first <paramref name="plainLength"/> bytes after the IV's room at the start of
    /// <paramref name="frame"/>, which holds <see cref="SealedLength"/> of them: the IV, then the ciphertext.
    /// </summary>
    public void Seal(byte[] secret, Span<byte> frame, int plainLength)
    {
        var encryptor = For(secret);
        var iv = frame[..BlockSize];
        RandomNumberGenerator.Fill(iv);
        var text = frame[BlockSize..SealedLength(plainLength)];
        byte pad = (byte)(text.Length - plainLength);
        text[plainLength..].Fill(pad);
        ReadOnlySpan<byte> previous = iv;
        for (int at = 0; at < text.Length; at += BlockSize)
        {
            var plain = text.Slice(at, BlockSize);
            for (int i = 0; i < BlockSize; i++)
                block[i] = (byte)(plain[i] ^ previous[i]);
            encryptor.TransformBlock(block, 0, BlockSize, block, 0);
            block.CopyTo(plain);
            previous = plain;
        }
    }

    public void Dispose()
    {
        blocks?.Dispose();
        aes?.Dispose();
        (blocks, aes) = (null, null);
    }

    ICryptoTransform For(byte[] secret)
    {
        if (blocks is not null && secret.AsSpan().SequenceEqual(key))
            return blocks;
        Dispose();
        secret.CopyTo(key, 0);
        aes = Aes.Create();
        aes.Key = secret;
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.None;
        return blocks = aes.CreateEncryptor();
    }
}
