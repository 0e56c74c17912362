namespace Vantor.Client.Platform;

/// <summary>The login of a build without a store: the player types an account name.</summary>
public class PlatformLoginAgentBase
{
    public virtual void Init() { }

    public virtual void Login() => LoginManager.Instance.ShowLoginPage();

    public virtual void Logout() => PlatformLoginManager.Instance.OnLogoutSuccess();

    public virtual void StartCheckCompliance() { }
}
