namespace Vantor.Client.Ui;

/// <summary>One cell of a star row: a star in its tier's colour, or half of one over the tier below.</summary>
public sealed class PlayerStar(float size) : View
{
    const float PopSeconds = 0.2f;

    static readonly Color[] tiers = [Theme.Line, Theme.Star, Color.Hex("#FF8E1F"), Theme.Danger];

    Picture img_star = null!;

    /// <summary>Tier 0 is no star.</summary>
    public void SetData(int quality, bool halfStar) =>
        Paint(ColorOf(quality), ColorOf(halfStar ? quality - 1 : quality));

    public void SetDataWhite() => Paint(Color.White, Color.White);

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
        img_star = new Picture(Glyphs.Get(Glyph.Star, Theme.Line, Theme.Line)).Sized(size);

    static Color ColorOf(int tier) => tiers[Math.Clamp(tier, 0, tiers.Length - 1)];

    void Paint(Color left, Color right) => img_star.Sprite = Glyphs.Get(Glyph.Star, left, right);
}
