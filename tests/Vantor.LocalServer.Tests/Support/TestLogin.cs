/*
 * Performs the login handshake over a web socket and keeps what a gate connection needs
 * afterwards: user id, token, shared secret and gate address. Both sides exchange X25519 public
 * keys, and the secret that results keys the HMAC for the proof and the token alike. The steps run
 * in a fixed order, since each Receive takes the next message that arrives. The record also holds
 * the session's sequence counter, so clients built on the same login share one count.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Org.BouncyCastle.Math.EC.Rfc7748;

namespace Vantor.LocalServer.Tests;

/// <summary>What a login handshake yields. It shares no code with the game's client or with the server.</summary>
public sealed record TestLogin(ulong Uid, string Token, byte[] Secret, string GateAddress)
{
    /// <summary>
    /// Starts one below zero, since the increment comes before the value is returned: the first
    /// number is 0.
    /// </summary>
    long sequence = -1;

    /// <summary>Counts up over all connections of the session, as the game's client does.</summary>
    public uint NextSequence() => (uint)Interlocked.Increment(ref sequence);

    /// <summary>Null when the server answers "Unauthorized"; throws <see cref="LoginRefusal"/> on a refusal's code.</summary>
    public static TestLogin? Handshake(string url, string keyId, string macKey = "mac-key", string? proof = null) =>
        Task.Run(() => HandshakeAsync(url, keyId, macKey, proof)).GetAwaiter().GetResult();

    static async Task<TestLogin?> HandshakeAsync(string url, string keyId, string macKey, string? proof)
    {
        // One limit of 30 seconds covers the whole handshake, not each step.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri(url), patience.Token);

        byte[] privateKey = RandomNumberGenerator.GetBytes(32),
            publicKey = new byte[32],
            secret = new byte[32];
        X25519.ScalarMultBase(privateKey, 0, publicKey, 0);
        // The server's first message is the challenge; it must be read before its public key,
        // which comes as the second.
        var challenge = await Receive();
        await Send(Convert.ToBase64String(publicKey));
        X25519.ScalarMult(privateKey, 0, Convert.FromBase64String(await Receive()), 0, secret, 0);
        // A given proof replaces the signed challenge, so a test can send a wrong one.
        await Send(proof ?? Sign(challenge));
        await Send(
            JsonSerializer.Serialize(
                new
                {
                    tap_kid = keyId,
                    tap_mac_key = macKey,
                    pf = "test",
                    device_info = new { },
                }
            )
        );

        var answer = await Receive();
        if (answer == "Unauthorized")
            return null;
        var reply = JsonDocument.Parse(answer).RootElement;
        // A reply with a code is a refusal and carries no session to read.
        if (reply.TryGetProperty("code", out var code))
            throw new LoginRefusal(code.GetInt32());
        var uid = reply.GetProperty("uid").GetUInt64();
        var token = Sign($"{uid}:{reply.GetProperty("subid").GetUInt64()}");
        return new TestLogin(uid, token, secret, reply.GetProperty("gate_addr").GetString()!);

        string Sign(string text) => Convert.ToBase64String(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(text)));

        Task Send(string text) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, patience.Token);

        // Takes a single receive of at most 1024 bytes as one message.
        async Task<string> Receive()
        {
            var buffer = new byte[1024];
            return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience.Token)).Count);
        }
    }
}

/// <summary>The login server answered with a result code in place of a session.</summary>
public sealed class LoginRefusal(int code) : Exception($"Refused with {code}")
{
    public int Code => code;
}
