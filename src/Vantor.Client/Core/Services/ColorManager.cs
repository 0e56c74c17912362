/*
 * Holds a fixed palette and maps small numbers to it through two lookups, both of which fall back
 * to `color_1` instead of failing on a number they do not list.
 */
namespace Vantor.Client.Core;

/// <summary>The colours that game code gives to ratings, stars and names.</summary>
[GlobalManager(GlobalManagerAttribute.Service)]
public sealed class ColorManager : SingletonComponent<ColorManager>
{
    public readonly Color color_1 = new(1, 0.682353f, 0.003921569f);
    public readonly Color color_2 = new(0.09803922f, 0.8078432f, 0.5294118f);
    public readonly Color color_3 = new(1, 0.852873f, 0.1607843f);
    public readonly Color color_4 = new(0.09803922f, 0.8078431f, 0.2835913f);
    public readonly Color color_5 = new(1, 0.4980392f, 0.4980392f);
    public readonly Color star_1 = new(1, 1, 0);
    public readonly Color star_2 = new(1, 0.5565597f, 0);
    public readonly Color star_3 = new(1, 0, 0);
    public readonly Color LoanPlayerNameColor = new(0.4039216f, 0.7843137f, 1);

    /// <summary>
    /// Index 1 has no arm of its own and reaches `color_1` through the fallback, as do 0, 6 and
    /// negative numbers.
    /// </summary>
    public Color GetColor(int index) =>
        index switch
        {
            2 => color_2,
            3 => color_3,
            4 => color_4,
            5 => color_5,
            _ => color_1,
        };

    /// <summary>
    /// The fallback is not a star colour: 1 gives `star_1`, but 0 or 4 gives `color_1`.
    /// </summary>
    public Color GetStarColor(int index) =>
        index switch
        {
            1 => star_1,
            2 => star_2,
            3 => star_3,
            _ => color_1,
        };
}
