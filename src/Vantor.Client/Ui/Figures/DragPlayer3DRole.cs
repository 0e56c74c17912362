namespace Vantor.Client.Ui;

/// <summary>Turns a model as the player drags across the widget that this is attached to.</summary>
public sealed class DragPlayer3DRole : Component
{
    const float DegreesPerUnit = 0.5f;

    Node? playerTarget;
    float startPos;
    float yaw;

    /// <summary>Null ends the dragging.</summary>
    public void SetTransfer(Node? target)
    {
        (playerTarget, yaw) = (target, 0);
        target?.LocalAngles = default;
    }

    protected override void OnWake()
    {
        this.Widget.DragAxes = Axes.Horizontal;
        this.Widget.Pressed += pointer => startPos = pointer.Position.X;
        this.Widget.Dragged += pointer =>
        {
            (yaw, startPos) = (yaw + (startPos - pointer.Position.X) * DegreesPerUnit, pointer.Position.X);
            playerTarget?.LocalAngles = new(0, yaw, 0);
        };
    }
}
