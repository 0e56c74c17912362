namespace Vantor.Client.Squad;

/// <summary>The small signs that rows and tokens pin on a footballer's shirt.</summary>
static class Marks
{
    public const float Size = 22;

    public static Widget Captain() => Round(Tone.Reward, Glyph.Crown);

    public static Widget Auction() => Round(Tone.Special, Glyph.Gavel);

    public static Widget Round(Tone tone, Glyph glyph) =>
        new Widget(Kit.Icon(glyph, Size - 6).Tint(Theme.On(tone)).At(Anchor.Center))
            .Skin(Theme.Face(tone))
            .Sized(Size)
            .Untouchable();

    /// <summary>His good places on small tags, side by side or stacked.</summary>
    public static PlayerGoodPlaceItem Places(bool across)
    {
        var places = Layouts.Create(new PlayerGoodPlaceItem(across ? 2 : 3, stacked: !across));
        foreach (var chip in places.Node.Children.Cast<Widget>())
            chip.Height(18).MinWidth(32).Pad(2, 0);
        return places;
    }
}
