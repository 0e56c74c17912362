namespace Vantor.Client.Startup;

/// <summary>A web request failed; the button sends it again.</summary>
public sealed class PageNetFaileTipsPopup()
    : ConnectionPopup(Tone.Reward, Glyph.WifiOff, "连接失败", "与服务器连接失败，请重试", "重新连接")
{
    protected override void clickFunc()
    {
        PageManager.Instance.CloseNetFail();
        HttpClient.TryHttpRequest();
    }
}
