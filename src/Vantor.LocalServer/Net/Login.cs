using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Org.BouncyCastle.Math.EC.Rfc7748;
using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Net;

/// <summary>One login handshake: agrees a secret by X25519, checks the account and opens a session on the gate.</summary>
sealed class Login(GameServer server, WebSocket socket)
{
    public const string Path = "/login";
    const int MaxMessageBytes = 16 * 1024;

    // The store's key id is kept with the account: it is 32 digits.
    const int MaxKeyLength = 128;

    public async Task Run()
    {
        try
        {
            await Send(await Reply());
            using var patience = new CancellationTokenSource(server.Options.SignInTimeout);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
        }
        catch (Exception failure)
            when (failure is WebSocketException or OperationCanceledException or FormatException or JsonException)
        {
            socket.Abort();
        }
    }

    // A sign-in that cannot be saved, or whose account cannot be read, is answered with a refusal's code, as a request
    // would be.
    async Task<string> Reply()
    {
        try
        {
            return await Handshake() ?? "Unauthorized";
        }
        catch (Exception failure) when (Database.RefusalOf(failure) is { } code)
        {
            server.Fault(failure);
            return JsonSerializer.Serialize(new { code });
        }
        // The database has logged it; the player is told that the server failed, as his key may well be right.
        catch (UnreadableAccountException)
        {
            return JsonSerializer.Serialize(new { code = Codes.ServerError });
        }
    }

    /// <summary>The login reply, or null for a peer that is turned away.</summary>
    async Task<string?> Handshake()
    {
        long signIn = server.Gate.NextSignIn();
        var challenge = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        await Send(challenge);
        var (publicKey, secret) = Agree(Convert.FromBase64String(await Receive()));
        await Send(Convert.ToBase64String(publicKey));

        var proof = await Receive();
        var account = JsonSerializer.Deserialize<Account>(await Receive());
        if (
            !Secrets.Same(proof, Secrets.Sign(secret, challenge))
            || account is not { KeyId.Length: > 0 and <= MaxKeyLength, MacKey.Length: <= MaxKeyLength }
        )
            return null;
        if (await SignIn(account.KeyId, account.MacKey) is not { } uid)
            return null;
        if (server.Gate.OpenSession(uid, secret, signIn) is not { } subid)
            return null;
        return JsonSerializer.Serialize(
            new
            {
                uid,
                subid,
                gate_addr = server.Gate.Address,
            }
        );
    }

    // The hash is slow on purpose, so it is made outside the server's turn, and only a few at a time: a flood of
    // sign-ins waits for its hashes without holding up the clubs that are playing.
    async Task<ulong?> SignIn(string keyId, string macKey)
    {
        var known = server.Exclusively(() => server.Database.FindAccount(keyId));
        await server.Hashing.WaitAsync();
        try
        {
            if (known != null)
                return known.Matches(macKey) ? known.Uid : null;
            var salt = Database.NewSalt();
            var hash = Database.Hash(macKey, salt);
            if (server.Exclusively(() => server.Database.AddAccount(keyId, salt, hash)) is { } uid)
                return uid;
        }
        finally
        {
            server.Hashing.Release();
        }
        // Another sign-in made the account in the meantime.
        return await SignIn(keyId, macKey);
    }

    static (byte[] PublicKey, byte[] Secret) Agree(byte[] clientKey)
    {
        var privateKey = RandomNumberGenerator.GetBytes(X25519.ScalarSize);
        var publicKey = new byte[X25519.PointSize];
        var secret = new byte[X25519.PointSize];
        X25519.ScalarMultBase(privateKey, 0, publicKey, 0);
        if (clientKey.Length != X25519.PointSize || !X25519.CalculateAgreement(privateKey, 0, clientKey, 0, secret, 0))
            throw new FormatException("Not an X25519 public key.");
        return (publicKey, secret);
    }

    Task Send(string text) =>
        socket.SendAsync(
            Encoding.UTF8.GetBytes(text),
            WebSocketMessageType.Text,
            endOfMessage: true,
            CancellationToken.None
        );

    async Task<string> Receive()
    {
        using var patience = new CancellationTokenSource(server.Options.SignInTimeout);
        var buffer = new byte[MaxMessageBytes];
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
            if (part.MessageType != WebSocketMessageType.Text)
                break;
            length += part.Count;
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
        throw new FormatException("Not a short text message.");
    }

    sealed record Account(
        [property: JsonPropertyName("tap_kid")] string? KeyId,
        [property: JsonPropertyName("tap_mac_key")] string? MacKey
    );
}
