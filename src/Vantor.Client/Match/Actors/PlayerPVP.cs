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

    protected override void OnLateStep()
    {
        var (node, figure) = (Node, Figure);
        Cache.Fetch(node);
        Cache.Fetch(figure);
        if (MatchCameraController.Instance?.curCamera is { IsLive: true } camera)
            figure.Visible = camera.Shows(node.Position, ViewMargin);
    }
}

/// <summary>The actor of a goal replay.</summary>
public sealed class PlayerPVPReplay : PlayerPVPBase;
