/*
 * Holds each halftime chant colour to a least contrast against both grass stripes, using the
 * relative luminance formula of web accessibility.
 */
using Vantor.Art.Stadiums;

namespace Vantor.Client.Tests.Match;

public class HalftimeChantTests
{
    // The contrast of two colours' lightness, 1 for equals, as text legibility is judged; the chants' dark edge does the rest.
    const float LeastContrast = 1.6f;

    [Fact]
    public void EveryChantsColourStandsOutFromBothStripesOfTheGrass()
    {
        foreach (var grass in (Color[])[Pitch.LightGrass, Pitch.DarkGrass])
        foreach (var chant in Canvas_halftime.chatColors)
            Assert.True(
                Contrast(chant, grass) >= LeastContrast,
                $"{chant.ToHex()} on {grass.ToHex()}: {Contrast(chant, grass):0.00}"
            );
    }

    static float Contrast(Color a, Color b)
    {
        var (lighter, darker) = (MathF.Max(Lightness(a), Lightness(b)), MathF.Min(Lightness(a), Lightness(b)));
        // The 0.05 keeps black from dividing by zero: white on black gives 1.05 / 0.05 = 21.
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    static float Lightness(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    /// <summary>
    /// Undoes the sRGB curve, since the weights in Lightness hold only for linear light.
    /// </summary>
    static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
