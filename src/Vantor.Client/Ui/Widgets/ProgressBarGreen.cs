namespace Vantor.Client.Ui;

/// <summary>A bar that can grow to its value and report on the way, as level-ups need.</summary>
public sealed class ProgressBarGreen : View
{
    const float GrowSeconds = 1.5f;

    Tween? growing;
    float _progress;

    public ProgressBar img_bar { get; private set; } = null!;

    public bool IsNeedAnimation { get; set; }

    public Action? animationCompleteCallback { get; set; }

    /// <summary>Gets the fraction that is shown.</summary>
    public Action<float>? animationUpdateCallback { get; set; }

    /// <summary>At most 1. When animated, a smaller value grows again from empty.</summary>
    public float progress
    {
        get => _progress;
        set
        {
            if (IsNeedAnimation)
                GrowTo(MathF.Min(value, 1));
            else
                SetProgress(MathF.Min(value, 1));
        }
    }

    public void SetProgress(float t) => img_bar.Value = _progress = t;

    public void Recovery() => SetProgress(0);

    public void StopAnimation()
    {
        growing?.Stop();
        (animationCompleteCallback, animationUpdateCallback) = (null, null);
    }

    protected override Node Build() => img_bar = Kit.Bar();

    void GrowTo(float value)
    {
        var earlier = growing;
        growing = null;
        earlier?.Complete();
        _progress = value;
        if (img_bar.Value > value)
            img_bar.Value = 0;
        growing = img_bar
            .FillTo(value, GrowSeconds)
            .OnUpdate(() => animationUpdateCallback?.Invoke(img_bar.Value))
            .OnComplete(() => animationCompleteCallback?.Invoke());
    }
}
