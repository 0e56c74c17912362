/*
 * Plays the server's end of the gate connection over a loopback socket. The constructor fills in
 * the session, starts listening and connects; a test then sends raw hex with Write, waits with
 * Until for the client to take it in, and checks with Read what the client sent. A frame is a
 * four-byte big-endian length followed by that many bytes, which begin with a two-byte id when the
 * gate sends them. Once the authentication is accepted, those bytes are a 16-byte vector and
 * AES-CBC blocks in both directions.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Client.Tests.Net;

/// <summary>The client against a hand-played gate, in bytes that no code of ours produced.</summary>
public sealed class GateTests : ManagerTest
{
    /// <summary>
    /// Two bytes follow the length: id 0x0066 (102) with an empty body, so its code is 0 and the
    /// authentication counts as accepted.
    /// </summary>
    const string Accepted = "00000002" + "0066";

    // HelloResponse { msg = "hi" } under the key below, enciphered with OpenSSL.
    const string Hello = "00000020" + "a0a1a2a3a4a5a6a7a8a9aaabacadaeaf" + "2cfbb9c03578fe12794d21298bafd5b0";
    static readonly byte[] Key = Convert.FromHexString(
        "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f"
    );

    /// <summary>
    /// Port 0 lets the system pick a free port; Connect reads the real one from LocalEndpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<string> greetings = [];
    Socket gate = null!;

    public GateTests()
    {
        // Has to come before Connect, since the first frame carries the uid and the token. Without
        // a user, requests that need one stay out of the bytes the gate reads.
        var session = UserSocketData.Instance;
        (session.Secret, session.Uid, session.AuthToken, LoginManager.Instance.userInfo) = (Key, 7, "t", null);
        Net.AddHandler(typeof(Proto.HelloResponse), reply => greetings.Add(((Proto.HelloResponse)reply).Msg));
        listener.Start();
        Connect();
    }

    static NetManager Net => NetManager.Instance;

    public override void Dispose()
    {
        gate.Dispose();
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Only_the_authentication_is_plain_and_a_frame_right_behind_its_reply_is_deciphered()
    {
        // 0x0B is 11 bytes: a four-byte counter at 0, id 0x0065 (101), and a body of uid 7 (08 07)
        // and token "t" (12 01 74).
        Assert.Equal("0000000B" + "00000000" + "0065" + "0807120174", Convert.ToHexString(Read(15)));
        // One write holds the reply, a whole enciphered frame and three bytes of the next length.
        // The client must switch to deciphering in the middle of a read and keep the cut length
        // for later.
        Write(Accepted + Hello + Hello[..6]);
        Until(() => greetings.Count == 1);
        Write(Hello[6..]);
        Until(() => greetings.Count == 2);

        Assert.Equal(["hi", "hi"], greetings);
        Assert.Equal("00000020", Convert.ToHexString(Read(4)));
        // The 32 bytes are the vector and one padded block. Inside, the counter has gone on to 1
        // and the id is 1, the heartbeat.
        Assert.Equal("00000001" + "0001", Convert.ToHexString(NetCrypto.AesCBCDecrypt(Read(32), Key)));
    }

    [Fact]
    public void Each_connection_starts_plain()
    {
        // Twenty digits are the length and six bytes of the vector, so the old connection is
        // dropped in the middle of a frame. Bytes or a cipher carried over would garble the plain
        // reply on the new one.
        Write(Accepted + Hello[..20]);
        Until(() => UserSocketData.Instance.Authed);
        LoginManager.Instance.OnDisconnect();
        Connect();

        Write(Accepted + Hello);
        Until(() => greetings.Count == 1 && UserSocketData.Instance.Authed);
    }

    /// <summary>
    /// In turn: a huge length, a negative one, one too short to hold an id, then, after acceptance,
    /// a length that cannot hold a vector and a block, and a block that was not enciphered under
    /// the key.
    /// </summary>
    [Theory]
    [InlineData("7FFFFFFF00")]
    [InlineData("FFFFFFFF00")]
    [InlineData("0000000100")]
    [InlineData(Accepted + "00000002" + "0002")]
    [InlineData(Accepted + "00000020" + "0000000000000000000000000000000000000000000000000000000000000000")]
    public void A_bad_length_or_cipher_ends_the_connection(string hex)
    {
        Write(hex);
        Until(() => Net.IsLinkLost);
    }

    [Fact]
    public void An_unknown_id_or_a_bad_body_drops_only_that_message()
    {
        // 0xEA60 is the unknown id 60000. The frame after it has a body, 12 7F, that promises 127
        // bytes and brings none. The lengths of both are right, so the frames behind them can
        // still be found.
        Write("00000002" + "EA60" + "00000004" + "0033127F" + Accepted + Hello);
        Until(() => greetings.Count == 1);

        Assert.Contains("60000", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_gate_that_never_answers_is_given_up_after_15_seconds()
    {
        Play(14);
        Assert.False(Net.IsLinkLost);
        Play(2);
        Assert.True(Net.IsLinkLost);
    }

    // A stop of the game takes its own server with it, so the gate's close then is no news.
    [Theory]
    [InlineData(false, "The gate connection ended: the server closed it (bytesRead < 1)")]
    [InlineData(true, "The gate connection ended as the game stopped (bytesRead < 1)")]
    public void A_gate_that_closes_is_told_in_words(bool isStopping, string line)
    {
        List<LogEntry> said = [];
        Log.Logged += entry =>
        {
            // The entry may be logged on another thread than the test's, so the list is touched
            // only under its lock.
            lock (said)
                said.Add(entry);
        };
        if (isStopping)
            Runtime.Quit();
        gate.Shutdown(SocketShutdown.Both);
        Until(() =>
        {
            lock (said)
                return said.Count > 0;
        });

        lock (said)
            Assert.Equal(new LogEntry(LogLevel.Info, line, ""), Assert.Single(said));
    }

    /// <summary>
    /// No port, a port that is no number, and one above 65535.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("localhost:port")]
    [InlineData("localhost:70000")]
    public void A_gate_address_needs_a_port(string address) =>
        Assert.Throws<FormatException>(() => Net.SendGameConnect(address));

    void Connect()
    {
        // The client dials first; the listener's backlog holds the connection until AcceptSocket
        // takes it. The previous gate, null on the first call, is closed only after the new dial.
        Net.SendGameConnect(listener.LocalEndpoint.ToString()!);
        gate?.Dispose();
        gate = listener.AcceptSocket();
    }

    void Write(string hex) => gate.Send(Convert.FromHexString(hex));

    byte[] Read(int count)
    {
        var bytes = new byte[count];
        // The timeout turns bytes that never come into a failure instead of a test that hangs.
        using var stream = new NetworkStream(gate) { ReadTimeout = 20_000 };
        stream.ReadExactly(bytes);
        return bytes;
    }
}
