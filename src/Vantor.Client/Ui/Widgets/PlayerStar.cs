namespace Vantor.Client.Ui;

/// <summary>One cell of a star row: a star in its tier's colour, or half of one over the tier below.</summary>
public sealed class PlayerStar(float size) : View
{
    const float PopSeconds = 0.2f;

    static readonly Color[] tiers = [Theme.Line, Theme.Star, Color.Hex("#FF8E1F"), Theme.Danger];

    // A star's picture for each tier of its left half and of its right, made with the first star: a shoot-out's panels
    // colour a row of them in one frame of the match.
    static readonly Sprite[,] pictures;

    static PlayerStar()
    {
        pictures = new Sprite[tiers.Length, tiers.Length];
        for (int left = 0; left < tiers.Length; left++)
        for (int right = 0; right < tiers.Length; right++)
            pictures[left, right] = Glyphs.Get(Glyph.Star, tiers[left], tiers[right]);
    }

    Picture img_star = null!;

    /// <summary>Tier 0 is no star.</summary>
    public void SetData(int quality, bool halfStar) =>
        img_star.Sprite = pictures[TierOf(quality), TierOf(halfStar ? quality - 1 : quality)];

    public void SetDataWhite() => img_star.Sprite = Glyphs.Get(Glyph.Star, Color.White, Color.White);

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

    static int TierOf(int quality) => Math.Clamp(quality, 0, tiers.Length - 1);
}
