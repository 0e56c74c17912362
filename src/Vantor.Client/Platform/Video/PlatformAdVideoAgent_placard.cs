namespace Vantor.Client.Platform;

/// <summary>Shows a placard for a few seconds in place of a video.</summary>
sealed class PlatformAdVideoAgent_placard(Node owner) : PlatformAdVideoAgentBase
{
    protected override void showAdVideo() =>
        (owner.GetBelow<VideoPlacard>().FirstOrDefault() ?? Pool.Take<VideoPlacard>(owner)).Play(watched =>
        {
            if (watched)
                OnHandleAdSuccess();
            else
                OnHandleAdFail();
            LoadAdVideo();
        });
}
