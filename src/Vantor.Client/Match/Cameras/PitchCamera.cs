namespace Vantor.Client.Match;

/// <summary>A camera of the match or of the stadium view. Hiding its node switches it off.</summary>
public abstract class PitchCamera(float fieldOfView) : View
{
    public Camera camera { get; } =
        new()
        {
            FieldOfView = fieldOfView,
            Near = 1,
            Sky = Surroundings.Sky,
            ShadowDistance = 70,
        };

    protected MatchPlayback Playback => field ??= Node.GetAbove<MatchPlayback>()!;

    /// <summary>Carries a node round the centre spot, turning it as it goes.</summary>
    public static void Orbit(Node node, float degrees)
    {
        var turn = Maths.Euler(0, degrees, 0);
        (node.Position, node.Rotation) = (turn.Rotate(node.Position), Quaternion.Normalize(turn * node.Rotation));
    }

    /// <summary>Lets the crowd know through which camera it is seen.</summary>
    public static void ShowCrowdTo(Camera camera, bool isValid = true)
    {
        if (NPCPrefabManager.Exists)
            (NPCPrefabManager.Instance.NPCCamera, NPCPrefabManager.Instance.isValidNPCCamera) = (camera, isValid);
    }

    protected override Node Build() => camera;

    /// <summary>One frame of easing towards a place and a look at a point; the rates are shares of the way in a second.</summary>
    protected void Chase(Vector3 place, float moveRate, Vector3 lookAt, float turnRate)
    {
        camera.Position = Maths.Lerp(camera.Position, place, moveRate * Clock.Delta);
        camera.Rotation = Maths.Lerp(camera.Rotation, Maths.Facing(lookAt - camera.Position), turnRate * Clock.Delta);
    }
}
