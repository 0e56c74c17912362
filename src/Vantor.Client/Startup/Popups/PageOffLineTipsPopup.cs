namespace Vantor.Client.Startup;

/// <summary>The connection is gone for good. Game time stands still until the player logs out.</summary>
public sealed class PageOffLineTipsPopup()
    : ConnectionPopup(Tone.Danger, Glyph.LanDisconnect, "掉线了", "已从服务器断开连接，请重新登录", "重新登录")
{
    protected override void clickFunc() => SceneBase.LogOut(PageManager.Instance.CloseOffline);
}
