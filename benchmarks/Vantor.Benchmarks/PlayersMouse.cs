using Vantor.Engine.Ui;

namespace Vantor.Benchmarks;

/// <summary>
/// A pointer that wanders over the whole screen as a player's mouse does while he looks on: a second of moving, at some
/// 700 units a second, then half a second at rest, over whatever the scene shows there, the interface and the world.
/// </summary>
static class PlayersMouse
{
    const int MovingFrames = 60;
    const int RestingFrames = 30;

    // Radians a frame along each axis: unlike, so that the path crosses the screen in ever new places.
    const float AcrossPerFrame = 0.023f;
    const float UpPerFrame = 0.031f;

    /// <summary>Moves the pointer on before each frame, and then does what the scene itself does then.</summary>
    public static Action Wandering(Action? beforeEach = null)
    {
        int frame = 0;
        int moved = 0;
        return () =>
        {
            if (frame++ % (MovingFrames + RestingFrames) < MovingFrames)
                Input.MovePointer(At(moved++));
            beforeEach?.Invoke();
        };
    }

    /// <summary>Where the pointer is after it has moved for this many frames, in canvas units.</summary>
    public static Vector2 At(int moved) =>
        0.45f * Screen.Size * new Vector2(MathF.Sin(moved * AcrossPerFrame), MathF.Sin(moved * UpPerFrame + 1));
}
