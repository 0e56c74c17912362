namespace Vantor.Engine.Hosting;

/// <summary>The part of the window that the game is drawn in. Canvas units have their origin at its centre, y up.</summary>
public static class Screen
{
    /// <summary>The size that layouts are drawn for. All of it always fits; one side may be longer.</summary>
    public static readonly Vector2 DesignSize = new(640, 1136);

    /// <summary>Width over height beyond which the window is letterboxed.</summary>
    public const float WidestAspect = 3 / 4f;

    static (int Top, int Bottom) coveredRows;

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

    /// <summary>How much of the top and the bottom a cut-out or a system bar hides, in canvas units.</summary>
    public static (float Top, float Bottom) Covered { get; private set; }

    public static event Action? Resized;

    /// <summary>Fits the screen into a window of this many pixels, of which some rows may be hidden.</summary>
    public static void Resize(int windowWidth, int windowHeight, (int Top, int Bottom) hiddenRows = default)
    {
        int height = Math.Max(windowHeight, 2);
        int width = Math.Clamp(windowWidth, 1, (int)(height * WidestAspect));
        if (width == PixelWidth && height == PixelHeight && hiddenRows == coveredRows)
            return;
        (PixelWidth, PixelHeight, coveredRows) = (width, height, hiddenRows);
        PixelsPerUnit = MathF.Min(width / DesignSize.X, height / DesignSize.Y);
        Size = new Vector2(width, height) / PixelsPerUnit;
        Covered = (hiddenRows.Top / PixelsPerUnit, hiddenRows.Bottom / PixelsPerUnit);
        Log.Guard(Resized);
    }

    /// <summary>From pixels counted right and down from the screen's top left corner.</summary>
    public static Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2(pixel.X - PixelWidth / 2f, PixelHeight / 2f - pixel.Y) / PixelsPerUnit;

    public static Vector2 ToPixels(Vector2 point) =>
        new(PixelWidth / 2f + point.X * PixelsPerUnit, PixelHeight / 2f - point.Y * PixelsPerUnit);
}
