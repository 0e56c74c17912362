namespace Vantor.Client.Core;

/// <summary>Announces a change between portrait and landscape.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class ScreenOrientationManager : SingletonComponent<ScreenOrientationManager>
{
    bool currentIsLandscape = IsLandscape();

    public static bool IsLandscape() => Screen.PixelHeight < Screen.PixelWidth;

    protected override void OnStep()
    {
        if (IsLandscape() == currentIsLandscape)
            return;
        currentIsLandscape = !currentIsLandscape;
        ObserverConfig.device_orientation_change.Broadcast();
    }
}
