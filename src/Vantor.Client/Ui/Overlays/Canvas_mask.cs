namespace Vantor.Client.Ui;

/// <summary>The cover behind which scenes and cameras are swapped.</summary>
public sealed partial class Canvas_mask : View
{
    const float CoverSeconds = 0.4f;
    const float UncoverSeconds = 0.3f;
    const float CurtainSeconds = 0.3f;
    const float CurtainAway = 1600;
    const float IconAway = 1000;

    Action? maskCallback;
    Action? lightCallback;
    Action? closeCallback;

    // The steps of a transition, made once: a match covers the screen at every set piece.
    readonly Action covered;
    readonly Action uncover;
    readonly Action revealed;
    readonly Action done;
    readonly Delay hold;
    float holdSeconds;
    float endHold;

    public Canvas_mask()
    {
        (covered, uncover, revealed, done) = (Covered, () => Uncover(endHold), Revealed, Done);
        hold = new(this);
    }

    /// <summary>Covers, calls back, holds for <paramref name="time"/> (for good if 0), uncovers and calls back.</summary>
    public void PlayTransition(float time, Action? callback, Action? completeCallback) =>
        PlayTransitionDelay(time, 0, 0, callback, completeCallback, null);

    /// <summary>
    /// A transition that starts later. With an end delay, <paramref name="lightCallback"/> runs once the screen is
    /// clear, and the transparent cover stays up that much longer.
    /// </summary>
    public void PlayTransitionDelay(
        float time,
        float delay_start,
        float delay_end,
        Action? callback,
        Action? completeCallback,
        Action? lightCallback
    )
    {
        FinishEarlier();
        (maskCallback, closeCallback) = (callback, completeCallback);
        this.lightCallback = delay_end > 0 ? lightCallback : null;
        (holdSeconds, endHold) = (time, delay_end);
        Active = true;
        img_mask.Color = Color.Clear;
        playCloseEffect(delay_start);
        img_mask.ColorTo(Color.Black, CoverSeconds).Delayed(delay_start).OnComplete(covered);
    }

    public void OnlyShow(Action? callback) => PlayTransition(0, callback, null);

    /// <summary>Uncovers; <paramref name="callback"/> replaces what was to run at the end.</summary>
    public void OnlyClose(Action? callback)
    {
        (lightCallback, closeCallback) = (null, null);
        FinishEarlier();
        closeCallback = callback;
        Uncover(0);
    }

    /// <summary>Hides the cover; nothing that was pending runs.</summary>
    public void CloseNow()
    {
        (maskCallback, lightCallback, closeCallback) = (null, null, null);
        StopTiming();
        playOpenEffect();
        Active = false;
    }

    // What an interrupted transition still owes runs first, once; that may start yet another.
    void FinishEarlier()
    {
        do
        {
            StopTiming();
            Callback.RunOnce(ref maskCallback);
            Callback.RunOnce(ref lightCallback);
            Callback.RunOnce(ref closeCallback);
        } while ((maskCallback ?? lightCallback ?? closeCallback) is not null);
        StopTiming();
    }

    void StopTiming()
    {
        img_mask.StopPaintTweens();
        Tween.StopAll(this);
    }

    void Covered()
    {
        if (holdSeconds > 0)
            Hold(holdSeconds, uncover);
        Callback.RunOnce(ref maskCallback);
    }

    void Uncover(float endHold)
    {
        this.endHold = endHold;
        playOpenEffect();
        img_mask.ColorTo(Color.Clear, UncoverSeconds).OnComplete(endHold > 0 ? revealed : done);
    }

    void Revealed()
    {
        Hold(endHold, done);
        Callback.RunOnce(ref lightCallback);
    }

    void Done()
    {
        Active = false;
        Callback.RunOnce(ref closeCallback);
    }

    // Stopped with the rest by StopTiming, as it is owned by the cover.
    void Hold(float seconds, Action then)
    {
        if (hold.IsFree)
            hold.Go(seconds).OnComplete(then);
        else
            Tween.After(this, seconds, then);
    }

    void playCloseEffect(float delay)
    {
        foreach (var curtain in leftItems)
            Stilled(curtain).SlideXTo(0, CurtainSeconds).Delayed(delay);
        foreach (var curtain in rightItems)
            Stilled(curtain).SlideXTo(0, CurtainSeconds).Delayed(delay);
        Stilled(item_icon).SlideYTo(0, CurtainSeconds).Eased(Ease.OutElastic).Delayed(delay);
    }

    void playOpenEffect()
    {
        foreach (var curtain in leftItems)
            Stilled(curtain).SlideXTo(-CurtainAway, CurtainSeconds);
        foreach (var curtain in rightItems)
            Stilled(curtain).SlideXTo(CurtainAway, CurtainSeconds);
        Stilled(item_icon).SlideYTo(IconAway, CoverSeconds);
    }

    static Widget Stilled(Widget widget)
    {
        widget.StopTweens();
        return widget;
    }
}
