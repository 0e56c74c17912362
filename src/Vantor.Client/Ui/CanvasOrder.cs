namespace Vantor.Client.Ui;

/// <summary>The layers of the interface, from back to front.</summary>
public static class CanvasOrder
{
    public const int WorldLabels = -100;

    /// <summary>A scene's own interface: the main screen, the match bars.</summary>
    public const int Scene = 0;

    /// <summary>A new footballer's entrance, over the main screen and its tips.</summary>
    public const int Reveal = 90;
    public const int Pages = 100;

    /// <summary>The tutorial's spotlights, hand, dialogs and banner: over the pages, under the message boxes.</summary>
    public const int Guide = 150;
    public const int MessageBoxes = 200;

    /// <summary>The sheet that takes the touches beneath a page or a message box that has just closed.</summary>
    public const int ClosingShield = 250;
    public const int Effects = 300;
    public const int Loading = 400;
    public const int Transition = 500;
    public const int Connection = 600;
    public const int Toasts = 700;
}
