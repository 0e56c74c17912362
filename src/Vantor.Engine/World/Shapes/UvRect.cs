namespace Vantor.Engine.World;

/// <summary>A part of a texture, in fractions from its bottom left corner. Beyond 1 a repeating texture tiles.</summary>
public readonly record struct UvRect(float Left, float Bottom, float Width, float Height)
{
    public static readonly UvRect Whole = new(0, 0, 1, 1);

    /// <summary>A cell of an even grid, counted from the top left as a painter does.</summary>
    public static UvRect Cell(int column, int row, int columns, int rows) =>
        new(column / (float)columns, 1 - (row + 1f) / rows, 1f / columns, 1f / rows);

    public Vector2 At(float across, float up) => new(Left + Width * across, Bottom + Height * up);
}
