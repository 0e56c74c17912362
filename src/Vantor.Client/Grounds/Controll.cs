/*
 * Turns the pointer's movement between two steps into camera movement over X and Z, leaving the
 * height alone; the first step of a touch has no earlier position, so it moves nothing.
 */
namespace Vantor.Client.Grounds;

/// <summary>A plain drag camera within fixed bounds, for a camera that has no rig.</summary>
public sealed class Controll : Component
{
    const float Speed = 0.05f;

    static readonly Vector2 Least = new(49, 162);
    static readonly Vector2 Most = new(126, 258);

    Vector2? lastMousePosition;

    protected override void OnStep()
    {
        var last = lastMousePosition;
        lastMousePosition = Input.Phase is TouchPhase.None or TouchPhase.Ended ? null : Input.Position;
        if ((last - lastMousePosition) * Speed is not { } step)
            return;
        var at = Node.Position;
        Node.Position += new Vector3(Allowed(step.X, at.X, Least.X, Most.X), 0, Allowed(step.Y, at.Z, Least.Y, Most.Y));
    }

    /// <summary>
    /// Blocks only outward steps that start beyond a bound: from X 126.4 a step of 0.5 becomes 0,
    /// while -0.5 passes.
    /// </summary>
    static float Allowed(float step, float at, float least, float most) =>
        (step > 0 ? at > most : at < least) ? 0 : step;
}
