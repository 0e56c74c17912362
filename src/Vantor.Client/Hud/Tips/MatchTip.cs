namespace Vantor.Client.Hud;

/// <summary>A bright plate with a pulsing icon, which leads to the club's match.</summary>
public abstract class MatchTip(Tone tone, Glyph glyph, string key) : View
{
    const float IconSize = 60;

    /// <summary>A figure or a short text under the heading; empty, it takes no room.</summary>
    protected Label Detail { get; } = Kit.Title().OneLine().Hidden();

    public abstract void OnClick();

    protected override Node Build()
    {
        var ink = Theme.On(tone);
        var img_icon_effect = new Box(Theme.Text, Skin.Round).Sized(IconSize).With(new ShadowUpEffect());
        var effect = new Sparkles(
            new(Glyphs.Get(Glyph.StarFourPoints))
            {
                Rate = 6,
                Speed = (40, 90),
                EndScale = 0,
            }
        );
        return new Button(
            OnClick,
            Kit.Line(
                new Widget(img_icon_effect, effect, Kit.Icon(glyph, IconSize).Tint(ink)).Sized(IconSize).Untouchable(),
                new Column(Kit.Strong(key).Tint(ink).Centered(), Detail.Tint(ink).Centered()).Grow(),
                Kit.Icon(Glyph.ChevronDoubleRight, 44).Tint(ink)
            )
        )
            .Skin(Theme.Face(tone))
            .Pad(Theme.Margin, 0)
            .Hidden();
    }
}
