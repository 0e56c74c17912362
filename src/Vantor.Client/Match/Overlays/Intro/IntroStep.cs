namespace Vantor.Client.Match;

/// <summary>A panel that plays itself through: it is filled, comes in, stays, goes out, hides and calls back.</summary>
public abstract class IntroStep : Overlay
{
    OneShotTimer stopTime;
    Action? completeCallback;

    public void PlayShowEffect(Action? callback)
    {
        (completeCallback, Active) = (callback, true);
        stopTime.Stop();
        SetData();
        ComeIn();
    }

    protected static Widget Root(params IEnumerable<Node?> content) =>
        new Widget(content).Fill().Untouchable().Hidden();

    protected abstract void SetData();

    /// <summary>Ends by calling <see cref="Hold"/>.</summary>
    protected abstract void ComeIn();

    /// <summary>Ends by calling <see cref="Complete"/>.</summary>
    protected abstract void PlayCloseEffect();

    protected void Hold(float seconds) => stopTime.Start(seconds);

    protected void Complete()
    {
        Active = false;
        Callback.RunOnce(ref completeCallback);
    }

    protected override void OnStep()
    {
        if (stopTime.GoesOff())
            PlayCloseEffect();
    }

    /// <summary>The sound of something sliding by; a skipped intro goes on unseen, and must not be heard.</summary>
    public static void Swish(Component slider)
    {
        if (slider.IsRunning)
            SoundController.Instance.PlaySoundForMatchScene(EnSound.xiu);
    }
}
