namespace Vantor.Client.Startup;

/// <summary>The server has closed; there is no way on but to quit.</summary>
public sealed class PageServerClose()
    : ConnectionPopup(Tone.Info, Glyph.Tools, "服务器维护中", "服务器已关闭，请稍后再来", "退出游戏")
{
    protected override void clickFunc() => Runtime.Quit();
}
