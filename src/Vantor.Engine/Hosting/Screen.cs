namespace Vantor.Engine.Hosting;

/// <summary>The part of the window that the game is drawn in. Canvas units have their origin at its centre, y up.</summary>
public static class Screen
{
    /// <summary>The size that layouts are drawn for. All of it always fits; one side may be longer.</summary>
    public static readonly Vector2 DesignSize = new(640, 1136);

    /// <summary>Width over height beyond which the window is letterboxed.</summary>
    public const float WidestAspect = 3 / 4f;

    static Screen()
    {
        Resize(540, 960);
        Runtime.Resetting += () => Resized = null;
    }

    /// <summary>In canvas units.</summary>
    public static Vector2 Size { get; private set; }

    public static int PixelWidth { get; private set; }

    public static int PixelHeight { get; private set; }

    public static float PixelsPerUnit { get; private set; }

    public static event Action? Resized;

    /// <summary>Fits the screen into a window of this many pixels.</summary>
    public static void Resize(int windowWidth, int windowHeight)
    {
        int height = Math.Max(windowHeight, 2);
        int width = Math.Clamp(windowWidth, 1, (int)(height * WidestAspect));
        if (width == PixelWidth && height == PixelHeight)
            return;
        (PixelWidth, PixelHeight) = (width, height);
        PixelsPerUnit = MathF.Min(width / DesignSize.X, height / DesignSize.Y);
        Size = new Vector2(width, height) / PixelsPerUnit;
        Log.Guard(Resized);
    }

    /// <summary>From pixels counted right and down from the screen's top left corner.</summary>
    public static Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2(pixel.X - PixelWidth / 2f, PixelHeight / 2f - pixel.Y) / PixelsPerUnit;

    public static Vector2 ToPixels(Vector2 point) =>
        new(PixelWidth / 2f + point.X * PixelsPerUnit, PixelHeight / 2f - point.Y * PixelsPerUnit);
}
