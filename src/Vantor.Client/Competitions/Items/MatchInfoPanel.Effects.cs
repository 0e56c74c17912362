/*
 * Runs the opening and closing tweens of the fixture card. Opening starts from recovery, which
 * puts the parts in their hidden places; closing starts from wherever they are. Both stop running
 * tweens first, so an effect can interrupt the other.
 */
namespace Vantor.Client.Competitions;

// The clubs bounce in from both sides, and then the middle unfolds.
partial class MatchInfoPanel
{
    const float AwayX = 254;
    const float Beat = 0.3f;

    /// <summary>
    /// Replaced on each opening, even by null, so a callback from an earlier opening isn't kept.
    /// </summary>
    Action? completeCallback;

    /// <summary><paramref name="completeCallback"/> is kept for the end of <see cref="PlayCloseEffect"/>.</summary>
    public void PlayOpenEffect(Action? completeCallback, Action? openCompleteCallback)
    {
        this.completeCallback = completeCallback;
        recovery();
        Move(panel_team_left.Widget, 0, alpha: 1, Beat);
        Move(panel_team_right.Widget, 0, alpha: 1, 2 * Beat);
        // The left club starts at 0.3 s, the right at 0.6 s and the middle at 1 s, while the right
        // club is still settling.
        panel_middle.ScaleTo(1, Beat).Delayed(1).OnComplete(openCompleteCallback);
    }

    public void PlayCloseEffect()
    {
        Move(panel_team_left.Widget, -AwayX, alpha: 0, Beat);
        Move(panel_team_right.Widget, AwayX, alpha: 0, Beat);
        panel_middle.StopTweens();
        // The clubs are out after 0.3 + 0.5 = 0.8 s and the middle is folded after 0.6 + 0.3 = 0.9
        // s, so the callback comes when both are done.
        panel_middle.ScaleTo(new Vector3(0, 1, 1), Beat).Delayed(2 * Beat).OnComplete(completeCallback);
    }

    static void Move(Widget part, float x, float alpha, float delay)
    {
        part.StopAllTweens();
        part.FadeTo(alpha, 0.2f).Delayed(delay);
        part.SlideXTo(x, 0.5f).Eased(Ease.OutBounce).Delayed(delay);
    }

    void recovery()
    {
        foreach (var (part, x) in new[] { (panel_team_left.Widget, -AwayX), (panel_team_right.Widget, AwayX) })
        {
            part.StopAllTweens();
            (part.Alpha, part.Offset) = (0, new(x, 0));
        }
        panel_middle.StopTweens();
        panel_middle.LocalScale = new(0, 1, 1);
    }
}
