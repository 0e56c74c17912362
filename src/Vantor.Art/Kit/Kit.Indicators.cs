namespace Vantor.Art;

/// <summary>A bar that fills from the left, with room for a text on it.</summary>
public sealed class ProgressBar : Widget
{
    readonly Box fill = Kit.Capsule(Theme.Go);

    internal ProgressBar(Label? text)
    {
        this.Skin(Theme.Track).Untouchable().Add(fill, text?.Centered().OneLine().Outlined().Fill());
        fill.Pivot = Anchor.Left;
        Value = 0;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            (fill.Anchors, fill.Active) = (new(Anchor.BottomLeft, new(field, 1)), field > 0);
        }
    }

    public Color FillColor
    {
        get => fill.Color;
        set => fill.Color = value;
    }

    public Tween FillTo(float value, float seconds) => Tween.To(this, () => Value, v => Value = v, value, seconds);
}

/// <summary>A short text on a coloured tag, such as a position.</summary>
public sealed class Chip : Widget
{
    internal Chip(Tone tone, Label label)
    {
        Label = label.Centered().OneLine();
        this.Add(Label).Skin(new(Color.White) { Radius = 8 }).Pad(Theme.Tight, 0).Height(30).MinWidth(44).Untouchable();
        Tone = tone;
    }

    public Label Label { get; }

    public Tone Tone
    {
        get;
        set => (field, Color, Label.Color) = (value, Theme.Of(value), value == Tone.Neutral ? Theme.Text : Theme.Ink);
    }
}

/// <summary>
/// Chips side by side. Short of room it leaves out, from the end, those that would not fit whole, rather than let them
/// run over what lies beside it; at least the first is kept.
/// </summary>
public sealed class ChipRow : Row
{
    internal ChipRow(IEnumerable<Node?> chips)
        : base(chips) => Gap = 4;

    protected override WidthRange ContentWidth()
    {
        var all = base.ContentWidth();
        return Flow.Count == 0 ? all : all with { Least = MathF.Min(all.Least, Flow[0].PreferredWidth) };
    }

    protected override void Arrange(Vector2 room)
    {
        const float Rounding = 0.5f;
        base.Arrange(room);
        float end = LocalRect.Max.X - Padding.Right + Rounding;
        var flow = Flow;
        for (int index = 0; index < flow.Count; index++)
        {
            var chip = flow[index];
            chip.Alpha = index == 0 || chip.LocalPosition.X + chip.LocalRect.Max.X <= end ? 1 : 0;
        }
    }
}

/// <summary>A row of stars of which some, or part of one, are lit.</summary>
public sealed class StarRow : Row
{
    readonly List<Picture> lit = [];

    internal StarRow(int count, float size)
    {
        for (int i = 0; i < count; i++)
        {
            lit.Add(Kit.Icon(Glyph.Star, size).Tint(Theme.Star));
            this.Add(Kit.Icon(Glyph.Star, size).Tint(Theme.Line).Add(lit[i]));
        }
        Gap = -size / 8;
    }

    public float Value
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in lit.Index())
                star.FillAmount = Maths.Clamp01(value - index);
        }
    }
}

public static partial class Kit
{
    public static ProgressBar Bar(Tone tone = Tone.Go, Label? text = null) =>
        new ProgressBar(text) { FillColor = Theme.Of(tone) }.Height(text is null ? 12 : 26);

    public static Chip Chip(Tone tone, string key = "") => new(tone, Small(key));

    /// <inheritdoc cref="Art.ChipRow"/>
    public static ChipRow ChipRow(params IEnumerable<Node?> chips) => new(chips);

    public static StarRow Stars(float value = 0, float size = 22, int count = 5) => new(count, size) { Value = value };

    /// <summary>A short text on a dark capsule.</summary>
    public static Widget Pill(Label text) =>
        new Widget(text.Centered().OneLine()).Skin(Theme.Pill).Pad(10, 4).Untouchable();

    /// <summary>An icon and an amount; with <paramref name="onAdd"/> it shows a plus and can be tapped.</summary>
    public static Widget Counter(Picture icon, Label amount, Action? onAdd = null)
    {
        var plus = new Widget(Icon(Glyph.Plus, 20).Tint(Theme.Ink).At(Anchor.Center));
        var content = new Row(
            icon,
            amount.OneLine().Grow(),
            onAdd is null ? null : plus.Skin(Theme.Face(Tone.Go) with { Radius = Skin.Round }).Sized(26).Untouchable()
        ).Gap(6);
        var counter = onAdd is null ? new Widget(content) : new Button(onAdd, content) { TouchMargin = 6 };
        return counter.Skin(Theme.Plate with { Radius = Skin.Round }).Pad(Theme.Tight, 0).Height(44).MinWidth(136);
    }

    /// <summary>A white glyph on a coloured tile.</summary>
    public static Widget IconTile(Tone tone, Glyph glyph, float size = 76) =>
        new Widget(Icon(glyph, size * 0.62f).At(Anchor.Center)).Skin(Theme.Face(tone)).Sized(size).Untouchable();

    /// <summary>An item's icon on a tile, with its amount in the corner.</summary>
    public static Widget ItemTile(Picture icon, Label? amount = null, float size = 104, Tone tone = Tone.Neutral) =>
        new Widget(
            icon.Sized(size * 0.7f).At(Anchor.Center, 0, amount is null ? 0 : size * 0.04f),
            amount?.Outlined().OneLine().RightAligned().Dock(Anchor.Bottom, 6)
        )
            .Skin(Theme.Socket(tone))
            .Sized(size)
            .Touchable(false);

    /// <summary>A bright frame around the tile or card that it is added to.</summary>
    public static Widget Highlight(Tone tone = Tone.Reward) => new Box(
            new Skin(Color.Clear)
            {
                Radius = Theme.Radius,
                Rim = Theme.Of(tone),
                RimWidth = 3,
            }
        ).Fill().Untouchable();

    /// <summary>The attention dot, with a count if given one.</summary>
    public static Widget Badge(Label? count = null) =>
        new Widget(count?.Centered().OneLine().Fill())
            .Skin(Theme.Face(Tone.Danger) with { Radius = Skin.Round, Rim = Color.White, RimWidth = 2 })
            .Sized(count is null ? 18 : 30)
            .Untouchable();

    internal static Box Capsule(Color color) => new Box(color, Skin.Round).Touchable(false);
}
