/*
 * Turns pointer phases into press and tap calls on volumes: a beginning touch picks one by ray
 * cast and remembers it, and later dispatches drop it after a drag or tap it on release.
 */
namespace Vantor.Engine.World;

/// <summary>Takes presses and taps that miss the interface to the volumes under them.</summary>
static class WorldPointer
{
    // In canvas units; further than this is a drag.
    const float TapSlack = 16;

    /// <summary>
    /// Null also once the pointer strays past the slack, so coming back cannot revive the tap.
    /// </summary>
    static Volume? pressed;

    static WorldPointer() => Runtime.Resetting += () => pressed = null;

    /// <summary>
    /// Distance is tested before release, so letting go 20 units away clears the volume instead of
    /// tapping it.
    /// </summary>
    public static void Dispatch()
    {
        if (Input.Phase == TouchPhase.Began)
        {
            pressed = Input.BeganOverUi ? null : VolumeUnderPointer();
            pressed?.TellPointer(tapped: false);
        }
        else if (pressed is not null && Vector2.Distance(Input.Position, Input.Pointer.PressPosition) > TapSlack)
            pressed = null;
        else if (Input.Phase == TouchPhase.Ended && pressed is { IsRunning: true })
            pressed.TellPointer(tapped: true);
    }

    /// <summary>
    /// Null without a main camera.
    /// </summary>
    static Volume? VolumeUnderPointer() =>
        Camera.Main is { } camera
            ? Physics
                .Cast(
                    camera.RayThrough(Input.Position),
                    camera.Far,
                    camera.Sees,
                    static volume => volume.TakesPointer,
                    camera.GetAbove<Studio>()
                )
                ?.Volume
            : null;
}
