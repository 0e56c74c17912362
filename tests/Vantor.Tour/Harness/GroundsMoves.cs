/*
 * Moves the camera to a point and returns only once it has stopped and settled, so that later taps
 * and pictures meet a still view.
 */
namespace Vantor.Tour;

/// <summary>Getting about the club grounds.</summary>
static class GroundsMoves
{
    public static void LookAt(this Journey j, Vector3 point)
    {
        JYCamera.Instance.CameraMoveTo(point, null);
        j.WaitUntil(() => !JYCamera.Instance.CameraIsMoving);
        j.Wait(0.2f);
    }
}
