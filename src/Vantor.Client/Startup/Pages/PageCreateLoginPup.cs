/*
 * Puts an account field with a list of remembered names above the inherited server form. Open
 * loads the saved names and fills the list; the login button checks the name, stores it as the
 * last user and calls the inherited Connect. Choosing a row changes the last user in memory only,
 * while login and deletion also save.
 */
namespace Vantor.Client.Startup;

/// <summary>The server page with an account name above it. It remembers the names typed on this device.</summary>
[Layout(PageConfig.PageCreateLoginPup)]
public sealed class PageCreateLoginPup : PageLoginServer
{
    TextField input_account = null!;
    PickList accounts = null!;

    static LoginData Remembered => GlobalData.loginData;

    protected override string PreferredServer => "";

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Must come before the list is filled, which reads the names from the loaded data.
        GlobalData.LoadLoginData();
        accounts.Fill(Remembered.loginUsers.Select(entry => entry.user), ChooseAccount, DeleteAccount);
        if (Remembered.loginUsers.Count > 0)
            input_account.Text = Remembered.lastLoginUser.user;
    }

    protected override void OnClose()
    {
        accounts.Clear();
        base.OnClose();
    }

    protected override void OnClick_login()
    {
        string name = input_account.Text.Trim();
        if (name.Length == 0)
        {
            Feedback.Toast("帐号不能为空");
            return;
        }
        if (!NetManager.HandleNoNet())
            return;
        // Stored before Connect looks at the server, so the name is remembered even if no listed
        // server matches. LoginName must also be set by then, because Connect saves it.
        Remembered.AddUser(new() { user = name });
        Remembered.SetLastUser(name);
        GlobalData.SaveLoginData();
        // With no store to issue keys, the name is all that the handshake has to present.
        (GlobalData.LoginAccount, GlobalData.LoginToken) = (UserSocketData.Instance.LoginName = name, "");
        Connect();
    }

    protected override Node Build() =>
        BuildForm(Kit.Stack(Kit.Section("账号"), accounts = TypedList(input_account = Kit.Input())));

    static void DeleteAccount(LoginUserItem row)
    {
        Remembered.RemoveUser(new() { user = row.userData_user });
        GlobalData.SaveLoginData();
        // Only this row goes back to the pool, so the list need not be filled again.
        Pool.Return(row.Node);
    }

    void ChooseAccount(LoginUserItem row) => Remembered.SetLastUser(input_account.Text = row.userData_user);
}
