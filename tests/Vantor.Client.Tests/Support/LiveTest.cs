using Vantor.LocalServer;

namespace Vantor.Client.Tests;

/// <summary>The same client against a real local server over loopback, not yet logged in.</summary>
public abstract class LiveTest : ManagerTest
{
    protected LiveTest()
    {
        LoginManager.Instance.userInfo = null;
        (GlobalData.LoginAccount, GlobalData.LoginToken) = ("anna", "mac-key");
        Start(
            new(Directory.CreateTempSubdirectory("vantor-live-").FullName)
            {
                Time = Calendar,
                Seed = 1,
                SkipsTutorial = true,
                AutoTick = false,
                OnFault = Log.Exception,
            }
        );
    }

    protected GameServer Server { get; private set; } = null!;

    public override void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Server.Options.DataFolder, recursive: true);
        base.Dispose();
    }

    /// <summary>Logs in, founds a club if the account has none, and loads it.</summary>
    protected void EnterClub()
    {
        WebSocketClient.Instance.Connect(Server.LoginUrl);
        Settle();
        if (!LoginManager.HasUser)
            FoundClub();
        Until(() => LoginManager.Online);
        Settle();
    }

    protected static void FoundClub()
    {
        uint emblem = ItemTable.Instance.emblemSuitList.First(suit => suit.Selectable == 1).ItemId;
        uint country = Protocol.GameDataFiles.BuiltIn.Country[0].Id;
        UserModel.Instance.CToSCreateUser("Anna", "Vantor FC", country, "", emblem, 0, "", 0, "en-US");
    }

    /// <summary>Runs frames, without letting time pass, until nothing is on its way in either direction.</summary>
    protected void Settle() =>
        Until(() =>
            Server.FramesSentTo(Uid) == NetManager.Instance.socketClient.FramesReceived
            && NetManager.Instance.IsIdle
            && !MainThread.IsWaiting
        );

    /// <summary>Starts a new server on the same data; it knows no session.</summary>
    protected void RestartServer()
    {
        Server.Dispose();
        Start(Server.Options with { Port = new Uri(Server.BaseUrl).Port });
    }

    void Start(ServerOptions options)
    {
        Server = new GameServer(options);
        ClientSettings.Current = new() { ServerInfoUrl = Server.ServerInfoUrl };
    }
}
