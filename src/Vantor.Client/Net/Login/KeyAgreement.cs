/*
 * Holds a private key, derives its public key on construction and combines it with a peer's key
 * into a shared secret.
 */
using Org.BouncyCastle.Math.EC.Rfc7748;

namespace Vantor.Client.Net;

/// <summary>An X25519 key pair (RFC 7748).</summary>
sealed class KeyAgreement
{
    readonly byte[] privateKey;

    public KeyAgreement(byte[]? privateKey = null)
    {
        this.privateKey = privateKey ?? NetCrypto.RandomBytes(X25519.ScalarSize);
        X25519.ScalarMultBase(this.privateKey, 0, PublicKey, 0);
    }

    public byte[] PublicKey { get; } = new byte[X25519.PointSize];

    public byte[] SecretWith(byte[] peerKey)
    {
        var secret = new byte[X25519.PointSize];
        // The length is tested first, because the agreement reads a full 32-byte point from the
        // array.
        if (peerKey.Length != X25519.PointSize || !X25519.CalculateAgreement(privateKey, 0, peerKey, 0, secret, 0))
            throw new FormatException("Not an X25519 public key.");
        return secret;
    }
}
