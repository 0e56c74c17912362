namespace Vantor.Client.Startup;

/// <summary>The login failed; the button starts it again.</summary>
public sealed class PageLoginFaileTipsPopup()
    : ConnectionPopup(Tone.Reward, Glyph.AccountAlert, "登录失败", "暂时无法登录，请检查网络后重试", "重新登录")
{
    protected override void clickFunc()
    {
        PageManager.Instance.CloseLoginFail();
        StartScene.Instance?.BeginLogin();
    }
}
