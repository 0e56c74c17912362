using Vantor.Client.Core;
using Vantor.Client.GameData;
using Vantor.Client.Net;
using Vantor.Client.Startup;
using Vantor.LocalServer;

namespace Vantor.Tour;

partial class Journey
{
    GameServer? server;
    long lastTick;

    /// <summary>The real local server, on the journey's clock; it starts when first asked for.</summary>
    public GameServer Server => server ??= StartServer();

    public static ulong Uid => UserSocketData.Instance.Uid;

    protected override bool IsWaitingOutside =>
        base.IsWaitingOutside
        || (
            server is not null
            && NetManager.Exists
            && NetManager.Instance.socketClient.IsConnected()
            && (
                !NetManager.Instance.IsIdle
                || server.FramesSentTo(Uid) > NetManager.Instance.socketClient.FramesReceived
            )
        );

    /// <summary>Logs in, founds a club if there is none, and waits until it has loaded.</summary>
    public Journey EnterClub()
    {
        // TODO(StartScene): boot through the real start scene instead, and wait for the club scene
        Offline();
        RedDotSystem.Instance.Init();
        (GlobalData.LoginAccount, GlobalData.LoginToken) = ("tour", "mac-key");
        WebSocketClient.Instance.Connect(Server.LoginUrl);
        Wait(1);
        if (!LoginManager.HasUser)
        {
            uint emblem = ItemTable.Instance.emblemSuitList.First(suit => suit.Selectable == 1).ItemId;
            uint country = Protocol.GameDataFiles.BuiltIn.Country[0].Id;
            UserModel.Instance.CToSCreateUser("Anna Berg", "Harbour Town", country, "", emblem, 0, "", 0, "en-US");
        }
        WaitUntil(() => LoginManager.Online);
        Wait(2);
        return this;
    }

    /// <summary>Changes the club on the server, as a handler would; its pushes have arrived on return.</summary>
    public void Arrange(Action<Call> change)
    {
        Server.Run(Uid, change);
        Step();
    }

    /// <summary>Moves the calendar of both ends at once, without playing the frames in between.</summary>
    public void Skip(TimeSpan span)
    {
        Calendar.Advance(span);
        Step();
    }

    protected override void AfterFrame()
    {
        long now = Calendar.GetUtcNow().ToUnixTimeSeconds();
        if (now != lastTick)
            server?.Tick();
        lastTick = now;
    }

    GameServer StartServer()
    {
        var started = new GameServer(
            new(Path.Combine(dataFolder.FullName, "server"))
            {
                Time = Calendar,
                Seed = 1,
                AutoTick = false,
                OnFault = Log.Exception,
            }
        );
        ClientSettings.Current = new() { ServerInfoUrl = started.ServerInfoUrl };
        return started;
    }
}
