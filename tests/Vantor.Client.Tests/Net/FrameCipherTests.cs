namespace Vantor.Client.Tests.Net;

/// <summary>The outbound frame's cipher, chained by hand, against the platform's own CBC deciphering.</summary>
public sealed class FrameCipherTests
{
    static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];

    [Fact]
    public void Any_length_deciphers_to_what_was_sealed()
    {
        var cipher = new FrameCipher();
        // Around the block's length: a record that fills its blocks exactly gains a whole block of padding.
        foreach (int length in (int[])[0, 1, 15, 16, 17, 31, 32, 33, 100])
        {
            var plain = Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 3)).ToArray();
            var frame = new byte[FrameCipher.SealedLength(length)];
            plain.CopyTo(frame, FrameCipher.BlockSize);

            cipher.Seal(Key, frame, length);

            Assert.Equal(0, frame.Length % FrameCipher.BlockSize);
            Assert.Equal(plain, NetCrypto.AesCBCDecrypt(frame, Key));
        }
    }

    [Fact]
    public void Each_frame_has_its_own_vector_and_a_new_key_is_taken_at_once()
    {
        var cipher = new FrameCipher();
        byte[] Sealed(byte[] key)
        {
            var frame = new byte[FrameCipher.SealedLength(6)];
            "seq+id"u8.CopyTo(frame.AsSpan(FrameCipher.BlockSize));
            cipher.Seal(key, frame, 6);
            return frame;
        }

        var (first, second) = (Sealed(Key), Sealed(Key));
        Assert.NotEqual(first[..FrameCipher.BlockSize], second[..FrameCipher.BlockSize]);

        // The same array, changed in place, is a new key too.
        var key = (byte[])Key.Clone();
        Sealed(key);
        key[0] ^= 0xFF;
        Assert.Equal("seq+id"u8.ToArray(), NetCrypto.AesCBCDecrypt(Sealed(key), key));
    }

    [Fact]
    public void A_buffer_is_never_lent_twice_at_once()
    {
        var buffers = new FrameBuffers();
        var lent = Enumerable.Range(0, 20).Select(i => buffers.Take(i * 100)).ToList();

        Assert.Equal(lent.Count, lent.Distinct().Count());
        Assert.All(lent.Select((buffer, i) => (buffer, i)), taken => Assert.True(taken.buffer.Length >= taken.i * 100));
        buffers.Give(lent[3]);
        Assert.Same(lent[3], buffers.Take(10));
    }
}
