/*
 * Tests the older socket client, CNetManager, against a loopback server that the constructor sets
 * up and connects. Frames are read and written as hex: a four-byte big-endian length that counts
 * itself, a two-byte id, then the body, in which texts carry a two-byte length. Time moves through
 * Play, which drives the heartbeat and the dropping of repeats.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Client.Tests.Net;

public sealed class LegacyClientTests : ManagerTest
{
    readonly CNetManager manager;
    readonly NetworkStream server;

    public LegacyClientTests()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        bool connected = false;
        manager = new Node("Legacy").Under(Stage.Persistent).Attach<CNetManager>();
        manager.Server = ("127.0.0.1", $"{((IPEndPoint)listener.LocalEndpoint).Port}");
        manager.GameConnectServer(() => connected = true, null);
        Until(() => connected);
        // The accepted socket outlives the listener, which closes at the end of the constructor;
        // the stream owns the socket and closes it in Dispose.
        server = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = 20_000 };
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Reply 1002 succeeds when its eight bytes start with 0 and fails with the number otherwise;
    /// reply 1004 fails with a text, here "no".
    /// </summary>
    [Theory]
    [InlineData("0000001003EA" + "0008" + "0000000000000000", "ok 1002")]
    [InlineData("0000001003EA" + "0008" + "0700000000000000", "failed 1002 7")]
    [InlineData("0000000A03EC" + "00026E6F", "failed 1004 no")]
    public void A_login_ends_once_as_its_reply_says(string reply, string outcome)
    {
        List<string> outcomes = [];
        manager.SendMessageLogin(
            "a",
            "b",
            id => outcomes.Add($"ok {id}"),
            (id, text) => outcomes.Add($"failed {id} {text}")
        );
        Expect("0000000C03E9" + "000161" + "000162");
        // The reply comes twice and the connection then closes. Any of the three could end the
        // login, but only the first may.
        server.Write(Convert.FromHexString(reply + reply));
        server.Close();
        Until(() => !manager.Socket.Connected && !MainThread.IsWaiting);

        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void The_heartbeat_is_timed_by_its_reply_and_closing_closes_the_socket()
    {
        Play(10.125f);
        Expect("000000060BB8");
        Play(1);
        server.Write(Convert.FromHexString("000000060BB9"));
        // The reply, id 3001 to the heartbeat's 3000, arrives after one second of played time, and
        // that is the span measured.
        Until(() => manager.PingSpan == TimeSpan.FromSeconds(1));

        manager.GameSocketClose();
        // A socket that is readable with no bytes available has been closed by the other end.
        Assert.True(
            server.Socket.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead) && server.Socket.Available == 0
        );
    }

    [Fact]
    public void Repeats_are_dropped_until_a_gap_or_another_id()
    {
        // The third request comes 2 seconds after the one sent but 1 after the dropped one, and is
        // dropped too: a dropped repeat starts the 1.5 seconds afresh. Id 2 passes at once, as
        // does 1 after it; the next 1 passes after its gap of 2 seconds.
        foreach (var (id, secondsLater) in new[] { (1, 0), (1, 1), (1, 1), (2, 0), (1, 0), (1, 2), (3, 0) })
        {
            Play(secondsLater);
            manager.SendMessageToServer((ushort)id, null, isJudgeBatter: true, TimeInterval: 1500);
        }

        // What is left is 1, 2, 1, 1, 3, each a frame of six bytes without a body.
        Expect(string.Concat("12113".Select(id => $"00000006000{id}")));
    }

    void Expect(string hex)
    {
        var bytes = new byte[hex.Length / 2];
        server.ReadExactly(bytes);
        Assert.Equal(hex, Convert.ToHexString(bytes));
    }
}
