namespace Vantor.Client.Hud;

/// <summary>A feature button that the tutorial can hide; it keeps its place meanwhile.</summary>
public sealed class MainMiddleButton : Component
{
    public static MainMiddleButton On(Button button) => button.Attach<MainMiddleButton>();

    public void Show() => (Widget.Alpha, Widget.BlocksTouches) = (1, true);

    public void Hide() => (Widget.Alpha, Widget.BlocksTouches) = (0, false);
}
