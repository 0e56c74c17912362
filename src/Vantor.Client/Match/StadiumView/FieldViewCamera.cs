namespace Vantor.Client.Match;

/// <summary>Circles a stadium while it is shown, always starting from the same place.</summary>
public sealed class FieldViewCamera() : PitchCamera(60)
{
    const float DegreesPerSecond = 5;

    static readonly Vector3 cameraBeginPos = new(62, 128, -126);

    protected override void OnEnable()
    {
        (camera.Position, camera.Near) = (cameraBeginPos, 30);
        camera.LookAt(Vector3.Zero);
    }

    protected override void OnStep() => Orbit(camera, DegreesPerSecond * Clock.Delta);
}
