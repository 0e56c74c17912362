/*
 * Carries a viewing from request to outcome: ViewVideo stores the callbacks, showAdVideo does the
 * showing, and OnHandleAdSuccess or OnHandleAdFail closes the loading page and settles the stored
 * reply. A subclass that overrides showAdVideo must end through one of those two.
 */
namespace Vantor.Client.Platform;

/// <summary>A source of rewarded videos. This one has none, so a video counts as watched at once.</summary>
public class PlatformAdVideoAgentBase
{
    readonly PendingReply viewing = new();

    public virtual void LoadAdVideo() => OnAdVideoLoadSuccess();

    public virtual void TryLoadVideo() => LoadAdVideo();

    public void ViewVideo(Action? success, Action? fail)
    {
        // Stored before the showing, because the showAdVideo below reports success within the call
        // itself.
        viewing.Expect(success, fail);
        showAdVideo();
    }

    protected static void OnAdVideoLoadSuccess() =>
        (PlatformAdVideoManager.AdVideoIsLoaded, PlatformAdVideoManager.AdLoadIsFail) = (true, false);

    protected static void OnVideoLoadFail() =>
        (PlatformAdVideoManager.AdVideoIsLoaded, PlatformAdVideoManager.AdLoadIsFail) = (false, true);

    protected virtual void showAdVideo()
    {
        OnHandleAdSuccess();
        LoadAdVideo();
    }

    protected void OnHandleAdSuccess()
    {
        PageManager.Instance.CloseLoading();
        viewing.Complete();
    }

    protected void OnHandleAdFail()
    {
        PageManager.Instance.CloseLoading();
        viewing.Fail();
    }
}
