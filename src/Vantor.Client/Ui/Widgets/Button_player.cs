namespace Vantor.Client.Ui;

/// <summary>Dims the button that it is attached to while that is the chosen one.</summary>
public sealed class Button_player : Component
{
    public bool IsSelect
    {
        get;
        set => (field, this.Widget.Alpha) = (value, value ? 0.6f : 1);
    }
}
