/*
 * Opens the web socket to the listed server whose name stands in the field. Open fills the list
 * and proposes a server, and the login button checks the network before Connect, which locks the
 * button until OnStep has counted down the wait or EndCoolDown is called. A subclass that
 * overrides Build must go through BuildForm, since that creates the controls Open uses.
 */
namespace Vantor.Client.Startup;

/// <summary>Chooses a login server and starts the handshake with it, in a build without a store login.</summary>
[Layout(PageConfig.PageLoginServer)]
public class PageLoginServer : PageBase
{
    const float CoolDownSeconds = 3;

    TextField AdressinputField = null!;
    PickList servers = null!;
    TextButton btn_ok = null!;
    /// <summary>
    /// Seconds until the button works again; 0 when no wait is running.
    /// </summary>
    float time_cd;

    static List<ServerAddr> serverList => GlobalData.serverData.servers;

    /// <summary>The server that the field proposes if it is listed.</summary>
    protected virtual string PreferredServer => GlobalData.LoginServer;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        EndCoolDown();
        servers.Fill(serverList.Select(server => server.name), row => AdressinputField.Text = row.userData_user);
        // With servers A and B and B preferred, the field shows B; if B is no longer listed it
        // shows A, and with no servers it is blank.
        AdressinputField.Text = (Listed(PreferredServer) ?? serverList.FirstOrDefault())?.name ?? "";
    }

    public void EndCoolDown() => (time_cd, btn_ok.Interactable) = (0, true);

    protected override void OnClose() => servers.Clear();

    protected override void OnStep()
    {
        // The first test stops the count at rest, so the wait ends once: 0.01 left minus a step of
        // 0.02 gives -0.01, which EndCoolDown sets to 0.
        if (time_cd > 0 && (time_cd -= Clock.Delta) <= 0)
            EndCoolDown();
    }

    protected virtual void OnClick_login()
    {
        if (NetManager.HandleNoNet())
            Connect();
    }

    protected void Connect()
    {
        // The typed name must equal a listed one exactly, letter case included. Otherwise nothing
        // is stored, no connection starts and the button stays usable.
        if (Listed(AdressinputField.Text) is not { } server)
        {
            Feedback.Toast("请从列表中选择服务器");
            return;
        }
        GlobalData.LoginServer = server.name;
        PageManager.Instance.ShowLoading_login();
        WebSocketClient.Instance.Connect(server.addr);
        (time_cd, btn_ok.Interactable) = (CoolDownSeconds, false);
        LocalSave.SaveData_string(LoginManager.locallogin, UserSocketData.Instance.LoginName);
    }

    protected override Node Build() => BuildForm(null);

    protected Widget BuildForm(Widget? above) =>
        Kit.Popup(
            "登录",
            onClose: null,
            above,
            Kit.Stack(Kit.Section("服务器"), servers = TypedList(AdressinputField = Kit.Input())),
            btn_ok = Kit.Primary("登录", OnClick_login)
        );

    /// <inheritdoc cref="PickList.Typed"/>
    protected static PickList TypedList(TextField field) => PickList.Typed(field);

    static ServerAddr? Listed(string name) => serverList.Find(server => server.name == name);
}
