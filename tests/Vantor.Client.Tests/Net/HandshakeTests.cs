/*
 * Runs the login handshake over its web socket, against the live test server or a listener that
 * says nothing. Connect starts it, and when it succeeds the client goes on to authenticate at the
 * gate, so the session's Secret and Authed show how far it has come.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Client.Tests.Net;

public sealed class HandshakeTests : LiveTest
{
    static WebSocketClient Handshake => WebSocketClient.Instance;

    [Fact]
    public void A_replaced_socket_does_not_disturb_the_new_handshake()
    {
        Handshake.Connect(Server.LoginUrl);
        // A secret that is no longer all zeros shows that the first handshake got as far as its
        // key, so the second call replaces a socket in use.
        Until(() => UserSocketData.Instance.Secret.Any(part => part != 0));
        Handshake.Connect(Server.LoginUrl);
        // The second handshake is not a frame of the gate, so settling alone may come before it has begun.
        Until(() => UserSocketData.Instance.Authed);
        Settle();

        Assert.True(UserSocketData.Instance.Authed);
        Assert.Equal(Uid, Assert.Single(Sent<Proto.AuthRequest>()).Uid);
    }

    [Fact]
    public void A_refused_account_is_not_tried_again()
    {
        // Takes the account's name with another key beforehand, so that the client's own login is
        // refused.
        Server.Exclusively(() => Server.Database.SignIn("anna", "the real key"));
        Handshake.Connect(Server.LoginUrl);
        Settle();

        Assert.Equal(0, Handshake.timeOut);
        Assert.Empty(Requests);
    }

    [Fact]
    public void A_silent_server_is_called_again_after_ten_seconds()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Handshake.Connect($"ws://{listener.LocalEndpoint}/login");
        // The connection is accepted but never answered; a retry shows up as a second pending
        // connection, after 9 seconds not yet, after 11 at the latest.
        using var first = listener.AcceptSocket();

        Play(9);
        Assert.False(listener.Pending());
        Play(2);
        Until(listener.Pending);
    }
}
