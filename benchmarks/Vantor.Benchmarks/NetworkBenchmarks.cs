/*
 * Starts a local server on a temporary folder and runs the client's own network classes against it
 * in the same process. The order matters: signing in leaves the connection that the round trips
 * and the flood of pushes then use. The client does its part on the calling thread, which keeps
 * stepping the runtime or handling network events until the awaited state is reached.
 */
using Google.Protobuf;
using Vantor.Client.Core;
using Vantor.Client.GameData;
using Vantor.LocalServer;

namespace Vantor.Benchmarks;

/// <summary>The real client against the real local server, over loopback.</summary>
static class NetworkBenchmarks
{
    const int Messages = 50_000;

    [Benchmark("network")]
    static void Network(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-benchmark-");
        GameServer server = null!;
        report.Add("server start, ms", Report.Time(() => server = new GameServer(new(folder.FullName))));
        using (server)
        {
            TableManager.Instance.InitBuiltIn();
            GlobalObject.Create(type => type == typeof(NetManager) || type == typeof(LoginManager));
            (GlobalData.LoginAccount, GlobalData.LoginToken) = ("benchmark", "key");
            report.Add("handshake and authentication, ms", Report.Time(() => SignIn(server)));
            report.Add("round trip, ms", Report.Median(2000, RoundTrip));
            // Time gives milliseconds, hence the 1000: 50,000 messages in 250 ms are 200,000 a
            // second.
            report.Add("pushes handled a second", Messages / Report.Time(() => Flood(server)) * 1000);
            Runtime.Reset();
        }
        // Deleted only after the using block has disposed of the server that was given this
        // folder.
        folder.Delete(recursive: true);
    }

    static void SignIn(GameServer server)
    {
        WebSocketClient.Instance.Connect(server.LoginUrl);
        // Being authenticated is not enough: requests still under way would run into the first
        // round trip timed.
        while (!UserSocketData.Instance.Authed || !NetManager.Instance.IsIdle)
            Runtime.Step(0);
    }

    static void RoundTrip()
    {
        MiscModel.Instance.CToSPing();
        while (!NetManager.Instance.IsIdle)
            NetManager.Instance.handleEvents();
    }

    /// <summary>From the server's enciphering to the handler on the main thread.</summary>
    static void Flood(GameServer server)
    {
        int handled = 0;
        // The handler is in place before the first push, since the loop below ends only when all
        // the messages have been counted.
        NetManager.Instance.AddHandler(typeof(Proto.HelloResponse), _ => handled++);
        IMessage message = new Proto.HelloResponse { Msg = "a small message" };
        server.Run(
            UserSocketData.Instance.Uid,
            call =>
            {
                for (int i = 0; i < Messages; i++)
                    call.Push(message);
            }
        );
        while (handled < Messages)
            Runtime.Step(0);
    }
}
