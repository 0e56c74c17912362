namespace Vantor.Client.Net;

/// <summary>What the login handshake yields and the gate connection uses. Never log the token or the secret.</summary>
public sealed class UserSocketData : Singleton<UserSocketData>
{
    volatile bool authed;

    /// <summary>The address of the server-information document.</summary>
    public string APIURL => ClientSettings.Current.ServerInfoUrl;

    /// <summary>The name typed on the account page; the handshake does not send it.</summary>
    public string LoginName { get; set; } = "";

    public string AuthToken { get; set; } = "";

    /// <summary>The X25519 shared secret, which is the gate's AES-256 key.</summary>
    public byte[] Secret { get; set; } = new byte[32];

    /// <summary>The gate has accepted the token on the current connection.</summary>
    public bool Authed
    {
        get => authed;
        set => authed = value;
    }

    public ulong Uid { get; set; }

    public string GateAddr { get; set; } = "";
}
