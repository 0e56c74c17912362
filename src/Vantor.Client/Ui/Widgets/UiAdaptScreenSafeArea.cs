namespace Vantor.Client.Ui;

/// <summary>Keeps a full-screen widget clear of what the display hides at its top and bottom.</summary>
public sealed class UiAdaptScreenSafeArea : Component
{
    /// <summary>The most that is given up at the top, in canvas units.</summary>
    const float DeepestTop = 75;

    protected override void OnWake()
    {
        AdaptAnchorsValue();
        Screen.Resized += AdaptAnchorsValue;
    }

    protected override void OnDestroy() => Screen.Resized -= AdaptAnchorsValue;

    void AdaptAnchorsValue() => Widget.Fill(0, MathF.Min(Screen.Covered.Top, DeepestTop), 0, Screen.Covered.Bottom);
}
