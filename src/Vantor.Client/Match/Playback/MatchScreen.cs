namespace Vantor.Client.Match;

/// <summary>What the frame handlers need of an interface, the live match's or the replay's.</summary>
public abstract class MatchScreen : View
{
    // The match's cover hides camera cuts and set-up moves, nothing the player could tap: its buttons stay live under
    // it, and the final whistle takes down whatever was waiting behind it.
    protected Canvas_mask canvas_mask { get; } = Untouchable(Layouts.Create<Canvas_mask>());

    protected abstract EventLayer Events { get; }

    public void ShowMask(float time, Action? callback, Action? completeCallback) =>
        canvas_mask.PlayTransition(time, callback, completeCallback);

    public void ShowMaskDelay(
        float time,
        float delay_start,
        float delay_end,
        Action? callback,
        Action? completeCallback,
        Action? lightCallback
    ) => canvas_mask.PlayTransitionDelay(time, delay_start, delay_end, callback, completeCallback, lightCallback);

    /// <summary>Drops the mask and whatever was waiting for it.</summary>
    public void CloseMask() => canvas_mask.CloseNow();

    public abstract void HideBottom();

    static Canvas_mask Untouchable(Canvas_mask mask)
    {
        mask.Widget.BlocksTouches = false;
        return mask;
    }

    public void CloseMinMap() => Events.e_dribble.CloseMinMap();

    /// <summary>Presents the takers of the shoot-out and calls back when they have gone.</summary>
    public void ShowPenaltyShootoutInfo(Action callback) => Events.ShowPenaltyShootoutInfo(callback);

    /// <summary>Opens the shoot-out's board.</summary>
    public void ShowPenaltyShootout() => Events.ShowPenaltyShootout();

    public void RefreshPenaltyShootout() => Events.RefreshPenaltyShootout();
}
