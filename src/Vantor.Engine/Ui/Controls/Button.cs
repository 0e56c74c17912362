namespace Vantor.Engine.Ui;

/// <summary>
/// A stack of children that can be tapped. It brightens under the pointer, sinks when pressed, and is grey while it is
/// not interactable.
/// </summary>
public class Button : Widget
{
    const float HoverLight = 0.05f;
    const float PressLight = -0.14f;
    const float DisabledAlpha = 0.8f;

    // In units on the longer side, so that a whole row sinks no further than a small button.
    const float PressDepth = 6;

    public Button(Action? onClick, params IEnumerable<Node?> children)
        : base(children)
    {
        // Even a button that does nothing yet keeps its taps from whatever it lies on.
        Clicked += onClick ?? (static () => { });
        Hovered += over => IsHovered = over;
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed => IsHovered && Input.Pointer.IsPressing(this);

    /// <summary>Switch off for a backdrop or any other tap target that should not look like a button.</summary>
    public bool ShowsFeedback { get; set; } = true;

    protected override void OnHidden() => IsHovered = false;

    internal override void Dress(ref Look look, ref Matrix3x2 pose)
    {
        if (!ShowsFeedback)
            return;
        if (!Interactable)
            look = look with { Grey = true, Alpha = look.Alpha * DisabledAlpha };
        else if (IsPressed)
        {
            look.Light = PressLight;
            float scale = 1 - PressDepth / MathF.Max(MathF.Max(Width, Height), 10 * PressDepth);
            pose = Matrix3x2.CreateScale(scale, LocalRect.Center) * pose;
        }
        else if (IsHovered && !Input.Pointer.IsDown && IsInteractable)
            look.Light = HoverLight;
    }
}
