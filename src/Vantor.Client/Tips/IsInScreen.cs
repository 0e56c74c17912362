namespace Vantor.Client.Tips;

/// <summary>Draws the visual that it is attached to only while its position is inside the main camera's view.</summary>
public sealed class IsInScreen : Component
{
    protected override void OnStep()
    {
        if (Camera.Main is { } camera)
            ((Visual)Node).Visible = camera.ToViewport(Node.Position) is { X: > 0 and < 1, Y: > 0 and < 1 };
    }
}
