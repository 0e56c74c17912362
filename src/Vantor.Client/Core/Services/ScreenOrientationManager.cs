namespace Vantor.Client.Core;

/// <summary>Announces a change between portrait and landscape.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class ScreenOrientationManager : SingletonComponent<ScreenOrientationManager>
{
    bool currentIsLandscape = IsLandscape();

    public static bool IsLandscape() => Screen.PixelHeight < Screen.PixelWidth;

    // It steps only in a frame after the window is resized.
    protected override void OnEnable() => Screen.Resized += WakeSteps;

    protected override void OnDisable() => Screen.Resized -= WakeSteps;

    protected override void OnStep()
    {
        SleepSteps();
        if (IsLandscape() == currentIsLandscape)
            return;
        currentIsLandscape = !currentIsLandscape;
        ObserverConfig.device_orientation_change.Broadcast();
    }
}
