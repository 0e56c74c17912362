/*
 * Turns a look into colours in two ways that have to agree: Apply computes one colour for a shape,
 * and FilterFor gives a Skia filter that does the same sum on an image's pixels. The filter leaves
 * alpha out, so the caller sets that on its paint. Filters are shared through a static cache.
 */
using SkiaSharp;

namespace Vantor.Engine.Ui;

/// <summary>What a widget's ancestors do to its colours. Light above 0 adds white; below 0 it darkens.</summary>
record struct Look(float Alpha, bool Grey, float Light)
{
    const int MostFilters = 512;

    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);
    static readonly Dictionary<(uint Tint, bool Grey, float Light), SKColorFilter> filters = [];

    /// <summary>
    /// Light of -0.25 gives a gain of 0.75 and no lift; 0.25 gives a gain of 1 and a lift of 0.25.
    /// </summary>
    readonly float Gain => 1 + MathF.Min(Light, 0);

    readonly float Lift => MathF.Max(Light, 0);

    public readonly Color Apply(Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        rgb = (Grey ? new(Vector3.Dot(rgb, Luminance)) : rgb) * Gain + new Vector3(Lift);
        return new(rgb.X, rgb.Y, rgb.Z, color.A * Alpha);
    }

    /// <summary>The filter that tints an image and applies this look but for its alpha; null if none is needed.</summary>
    public readonly SKColorFilter? FilterFor(Color tint)
    {
        SKColor solid = tint.WithAlpha(1);
        if (solid == SKColors.White && !Grey && Light == 0)
            return null;
        // Alpha is not in the key, so a fading tint keeps one filter.
        var key = ((uint)solid, Grey, Light);
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count >= MostFilters)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }
        return filters[key] =
            Grey || Light != 0 ? MatrixFilter(tint) : SKColorFilter.CreateBlendMode(solid, SKBlendMode.Modulate);
    }

    readonly SKColorFilter MatrixFilter(Color tint)
    {
        const int RowLength = 5;
        var gains = new Vector3(tint.R, tint.G, tint.B) * Gain;
        Span<float> matrix = stackalloc float[4 * RowLength];
        for (int row = 0; row < 3; row++)
        {
            // When grey, the three rows are equal, so red, green and blue come out the same.
            for (int column = 0; column < 3; column++)
                matrix[row * RowLength + column] =
                    gains[column]
                    * (
                        Grey ? Luminance[column]
                        : row == column ? 1
                        : 0
                    );
            matrix[row * RowLength + 4] = Lift;
        }
        // Passes alpha through; left at 0, it would make every pixel transparent.
        matrix[3 * RowLength + 3] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
