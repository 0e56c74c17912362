/*
 * Shows a morale by using it as the index into a fixed table of faces and colours.
 */
namespace Vantor.Client.Ui;

/// <summary>A face for a morale from 0 to 5.</summary>
public sealed class MoraleSign : View
{
    /// <summary>
    /// The order is the meaning: entry 0 is the lowest morale, entry 5 the highest.
    /// </summary>
    static readonly (Glyph Face, Color Color)[] levels =
    [
        (Glyph.EmoticonAngry, Theme.Danger),
        (Glyph.EmoticonSad, Color.Lerp(Theme.Danger, Theme.Reward, 0.5f)),
        (Glyph.EmoticonNeutral, Theme.Reward),
        (Glyph.EmoticonHappy, Color.Lerp(Theme.Star, Theme.Go, 0.5f)),
        (Glyph.Emoticon, Theme.Go),
        (Glyph.EmoticonExcited, Theme.Go.Lighter(0.3f)),
    ];

    Picture img_morale = null!;

    public void SetData(uint morale)
    {
        // A value past the table, such as 6, leaves the former face in place.
        if (morale < levels.Length)
            (img_morale.Sprite, img_morale.Color) = (Glyphs.Get(levels[morale].Face), levels[morale].Color);
    }

    protected override Node Build() => img_morale = Kit.Image(32);
}
