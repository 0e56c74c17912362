using System.Numerics;

namespace Vantor.Client.Tutorial;

partial class GuideManager
{
    /// <summary>The delayed spotlight: the page is covered at once, and the opening and the hand follow after this.</summary>
    public const float SpotlightDelay = 0.3f;

    const float RectSpotlightScale = 1.1f;

    /// <summary>
    /// Ends what the main tutorial shows. The masks, the hand and the dialogs live on the guide canvas, which the
    /// one-off guides use after the tutorial, so nothing of it is destroyed.
    /// </summary>
    public void OverGuide()
    {
        hideMask();
        hideHand();
    }

    /// <summary>
    /// Covers the screen, waits, then opens the mask on the target (when it is still there) and puts the hand on it.
    /// Run it on the page that holds the target, so that it ends with the page.
    /// </summary>
    public IEnumerator<Wait> asyncDelayedSpotlight(Node? target, bool isCricle, Vector2 handOffset, int handDir)
    {
        if (isCricle)
            showMask_cricle_noTarget();
        else
            showMask_rect_noTarget();
        yield return Vantor.Engine.Timing.Wait.Seconds(SpotlightDelay);
        if (target is null || target.IsDestroyed)
            yield break;
        if (isCricle)
            showMask_cricle(target, 1);
        else
            showMask_rect(target, RectSpotlightScale);
        layer_hand.ShowHand(target, handOffset, handDir);
    }
}
