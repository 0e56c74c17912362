namespace Vantor.Client.Platform;

/// <summary>A push service. Without one, the token is made here, so that the server still hears of each renewal.</summary>
public class PlatformPushAgentBase
{
    /// <summary>Answers through <see cref="PlatformPushManager.ReceiveToken"/>.</summary>
    public virtual void GetToken()
    {
        var manager = PlatformPushManager.Instance;
        manager.ReceiveToken(manager.PushToken.Length > 0 ? manager.PushToken : $"local-{Guid.NewGuid():N}");
    }
}
