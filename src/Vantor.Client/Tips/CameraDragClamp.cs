/*
 * Moves and zooms a camera by pointer and wheel. Each component casts its node to Camera, so it
 * must be attached to one. The two share no state: dragging changes the position in the late step,
 * zooming the lens in the ordinary step.
 */
namespace Vantor.Client.Tips;

/// <summary>Slides the camera that it is attached to so that the ground stays under the pointer, and lets it glide on.</summary>
public sealed class CameraDragClamp(Volume MoveCollider, Vector2 clampX, Vector2 clampZ) : Component
{
    const float Reach = 200;
    const float SlowestGlide = 0.1f;

    /// <summary>
    /// The ground point grabbed by this drag; null until the pointer's ray first hits the collider.
    /// </summary>
    Vector3? _startPos;
    Vector3 _velocity;
    bool _isDrag;

    protected override void OnLateStep()
    {
        // A press that begins over the UI starts no drag. Clearing the start makes each drag grab
        // its own ground.
        if (Input.Phase == TouchPhase.Began && !Input.IsOverUi)
            (_isDrag, _startPos) = (true, null);
        _isDrag &= Input.Phase != TouchPhase.Ended;
        if (_isDrag)
        {
            var before = Node.Position;
            // The first hit becomes the start, so its step is zero and the camera does not jump.
            // Later, with 10 grabbed and 12 under the pointer, the camera moves by -2, which
            // brings 10 back under it.
            if (GroundUnderPointer() is { } ground)
                MoveBy((_startPos ??= ground) - ground);
            // Measured after clamping, in units per frame, so a drag held against the edge leaves
            // no glide in that direction.
            _velocity = Node.Position - before;
        }
        else if (_velocity.Length() > SlowestGlide)
        {
            MoveBy(_velocity);
            // A frame of 0.02 seconds keeps 98% of the speed; the glide ends once it is no more
            // than 0.1 units a frame.
            _velocity *= 1 - Maths.Clamp01(Clock.Delta);
        }
    }

    Vector3? GroundUnderPointer()
    {
        var ray = ((Camera)Node).RayThrough(Input.Position);
        // A miss, or a hit beyond Reach, gives null, and the drag leaves the camera where it is
        // for that frame.
        return MoveCollider.DistanceAlong(ray) is <= Reach and { } distance ? ray.At(distance) : null;
    }

    void MoveBy(Vector3 step)
    {
        // Height is not limited. In each clamp vector X is the minimum and Y the maximum;
        // Math.Clamp throws if they are reversed.
        var wanted = Node.Position + step;
        Node.Position = new(
            Math.Clamp(wanted.X, clampX.X, clampX.Y),
            wanted.Y,
            Math.Clamp(wanted.Z, clampZ.X, clampZ.Y)
        );
    }
}

/// <summary>Zooms the camera that it is attached to with the wheel, which stands in for a pinch.</summary>
public sealed class CameraTouchToZoom : Component
{
    const float PinchPerNotch = 8;

    public float perspectiveZoomSpeed { get; init; } = 0.5f;
    public float orthoZoomSpeed { get; init; } = 0.5f;
    public float minfield { get; init; } = 10;
    public float maxField { get; init; } = 120;

    protected override void OnStep()
    {
        if (Input.Wheel == 0)
            return;
        var camera = (Camera)Node;
        // The orthographic limits are fixed at 3 and 5; minfield and maxField bound only the
        // perspective view. By default a wheel value of 1 takes 0.5 off the half height, or 8 *
        // 0.5 = 4 off the field of view.
        if (camera.Orthographic)
            camera.HalfHeight = Math.Clamp(camera.HalfHeight - Input.Wheel * orthoZoomSpeed, 3, 5);
        else
            camera.FieldOfView = Math.Clamp(
                camera.FieldOfView - Input.Wheel * PinchPerNotch * perspectiveZoomSpeed,
                minfield,
                maxField
            );
    }
}
