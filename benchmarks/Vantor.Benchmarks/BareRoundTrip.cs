using System.Net;
using System.Net.Sockets;

namespace Vantor.Benchmarks;

/// <summary>
/// A round trip with none of the server in it: a byte sent over loopback to a thread that sends it straight back, as a
/// player's request goes to the server and its reply comes back, but with no work at the far end. What it takes is the
/// machine's own: the system's network path and two threads woken, which on a machine shared with other work wait
/// their turn for a processor as the server's threads do.
/// </summary>
sealed class BareRoundTrip : IDisposable
{
    readonly Socket near;
    readonly Socket far;
    readonly Thread echo;
    readonly byte[] one = new byte[1];

    public BareRoundTrip()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(1);
        near = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        near.Connect(listener.LocalEndPoint!);
        far = listener.Accept();
        far.NoDelay = true;
        echo = new Thread(Echo) { IsBackground = true, Name = "Bare round trip" };
        echo.Start();
    }

    /// <summary>How long one round trip takes, in milliseconds.</summary>
    public double Time() =>
        Report.Time(() =>
        {
            near.Send(one);
            near.Receive(one);
        });

    public void Dispose()
    {
        near.Shutdown(SocketShutdown.Both);
        echo.Join();
        near.Dispose();
        far.Dispose();
    }

    void Echo()
    {
        var bytes = new byte[1];
        try
        {
            while (far.Receive(bytes) == 1)
                far.Send(bytes);
        }
        catch (SocketException) { }
    }
}
