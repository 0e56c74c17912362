namespace Vantor.Client.Match;

/// <summary>Shown while the link to the server is down.</summary>
public sealed class mtachOffline : View
{
    protected override Node Build() =>
        MatchTrouble.Panel(
            Glyph.WifiOff,
            "连接已断开",
            Kit.Body("比赛信号中断，正在尝试恢复"),
            Kit.Primary("返回登录", OnClick_return)
        );

    static void OnClick_return() => SceneBase.LogOut();
}
