namespace Vantor.Client.Match;

/// <summary>The actor of a live match, whose body is hidden while the camera looks elsewhere.</summary>
public sealed class PlayerPVP : PlayerPVPBase
{
    // He is tested by his feet; the margin keeps his head and his shadow from popping at the edge of the view.
    const float ViewMargin = 0.25f;

    // While the camera looks elsewhere, his blob shadow still follows his hips, and the ball that he holds his ball bone.
    static readonly int[] ReadWhileHidden = [(int)Joint.Hips, (int)Joint.Ball];

    public PlayerPVP() => playerBody.Rig.BonesReadWhileHidden = ReadWhileHidden;

    public bool isOutScreen => !playerBody.Rig.Visible;

    /// <summary>Shows his body while the live camera sees his feet; his side asks, after every step of the frame.</summary>
    internal void LookFrom(Camera camera, in Matrix4x4 sight) =>
        Figure.Visible = camera.Shows(Node.Position, sight, ViewMargin);
}

/// <summary>The actor of a goal replay.</summary>
public sealed class PlayerPVPReplay : PlayerPVPBase;
