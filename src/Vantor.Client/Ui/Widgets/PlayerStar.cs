namespace Vantor.Client.Ui;

/// <summary>One cell of a star row: a star in its tier's colour, or half of one over the tier below.</summary>
public sealed class PlayerStar(float size) : View
{
    const float PopSeconds = 0.2f;

    static readonly Color[] tiers = [Color.Clear, Theme.Star, Color.Hex("#FF8E1F"), Theme.Danger];

    Picture img_star = null!;
    Picture img_half_star = null!;

    /// <summary>Tier 0 is no star.</summary>
    public void SetData(int quality, bool halfStar)
    {
        img_star.Color = ColorOf(halfStar ? quality - 1 : quality);
        img_half_star.Color = ColorOf(halfStar ? quality : 0);
    }

    public void SetDataWhite() => (img_star.Color, img_half_star.Color) = (Color.White, Color.Clear);

    /// <summary>After the delay, calls back and pops.</summary>
    public void ShowEffect(float delayTime, Action action)
    {
        if (delayTime <= 0)
            action();
        new Sequence(Node)
            .Hold(delayTime)
            .Then(Node.ScaleTo(2, PopSeconds).OnStart(delayTime > 0 ? action : null))
            .Then(Node.ScaleTo(1, PopSeconds));
    }

    protected override Node Build() =>
        Star()
            .Tint(Theme.Line)
            .Add(
                img_star = Star(),
                img_half_star = new(Glyphs.Get(Glyph.Star)) { FillAmount = 0.5f, Size = new(size) }
            );

    static Color ColorOf(int tier) => tiers[Math.Clamp(tier, 0, tiers.Length - 1)];

    Picture Star() => Kit.Icon(Glyph.Star, size);
}
