namespace Vantor.Client.Net;

// What the player is told: the result-code rule, and the few things that the network puts on screen.
partial class NetManager
{
    const int Kicked = 100;
    const int ServerClosed = 101;
    const int ServerRestarted = 102;
    const int FirstCodeText = 10_000;

    /// <summary>Whether the code is about the whole session and not about the request that it answers.</summary>
    public static bool IsSessionCode(int code) => code is Kicked or ServerClosed or ServerRestarted;

    /// <summary>The result-code rule: true for success; anything else is acted on or shown to the player.</summary>
    public static bool HandleCode(int code)
    {
        switch (code)
        {
            case 0:
                return true;
            case Kicked:
                LoginManager.Instance.OnKick();
                break;
            case ServerClosed:
                LoginManager.Instance.OnServerClosed();
                break;
            case ServerRestarted:
                LoginManager.Instance.OnServerRestarted();
                break;
            default:
                PageManager.Instance.CloseLoading();
                if (LanguageManager.GetLanguageString((uint)(code + FirstCodeText)) is { Length: > 0 } text)
                    FlyMsgManager.Instance.PlayFlyMsg(text, Feedback.ToastSeconds);
                break;
        }
        return false;
    }

    /// <summary>Whether the device has a network; the player is told when it has not.</summary>
    public static bool HandleNoNet()
    {
        bool reachable = GeneralUtils.IsNetwork();
        if (!reachable)
            Feedback.Toast("无网络连接，请检查设备网络");
        return reachable;
    }

    /// <summary>Takes down whatever says "please wait" and shows the offline popup.</summary>
    internal static void ShowOffline()
    {
        PageManager.Instance.CloseLoading();
        LoginManager.HideStartProgress();
        PageManager.Instance.ShowOffline();
    }
}
