namespace Vantor.Art;

/// <summary>A coloured button with a text, and perhaps something before or after it such as a price.</summary>
public sealed class TextButton : Button
{
    internal TextButton(Tone tone, Label label, Action? onClick)
        : base(onClick)
    {
        Label = label.Centered().Lines(2);
        Content = new Row(Label).Gap(Theme.Tight).Middle().Under(this);
        Tone = tone;
    }

    public Label Label { get; }

    public Row Content { get; }

    public Tone Tone
    {
        get;
        set => (field, Skin, Label.Color) = (value, Theme.Face(value), Theme.On(value));
    }

    /// <summary>Makes it fit into a list row.</summary>
    public TextButton Compact()
    {
        Label.FontSize = Theme.Caption.Size;
        return this.Height(56).Pad(16, 0).MinWidth(96);
    }

    public TextButton WithIcon(Glyph glyph)
    {
        Kit.Icon(glyph, 28).Tint(Label.Color).Under(Content).SiblingIndex = 0;
        return this;
    }

    /// <summary>Adds an item's icon and an amount after the text.</summary>
    public TextButton WithCost(Picture icon, Label amount)
    {
        Content.Add(icon, amount.Tint(Label.Color));
        return this;
    }
}

public static partial class Kit
{
    /// <summary>The one button that a screen wants pressed.</summary>
    public static TextButton Primary(string key, Action? onClick) => Button(Tone.Go, key, onClick);

    public static TextButton Secondary(string key, Action? onClick) => Button(Tone.Neutral, key, onClick);

    public static TextButton Button(Tone tone, string key, Action? onClick) =>
        new TextButton(tone, Text(key, Theme.Strong with { LineHeight = 1.1f }), onClick)
            .Height(Theme.TapHeight)
            .Pad(Theme.Margin, 0)
            .MinWidth(140);

    /// <summary>The large button of a screen that has no other.</summary>
    public static TextButton Hero(string key, Action? onClick) =>
        new TextButton(Tone.Go, Title(key), onClick).Sized(400, 96);

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Row Buttons(params IEnumerable<Widget> buttons) => Line(buttons.Select(button => button.Grow()));

    public static Button IconButton(Glyph glyph, Action? onClick, Tone? tone = null) =>
        new Button(onClick, Icon(glyph, 34).At(Anchor.Center))
            .Skin(tone is { } coloured ? Theme.Face(coloured) : Theme.Card)
            .Sized(56);

    /// <summary>
    /// A small round "i" for a tile's corner, so that it covers little of the tile's picture; its touch reaches a full
    /// tap target beyond it.
    /// </summary>
    public static Button InfoButton(Action? onClick)
    {
        const float Side = 34;
        return new Button(onClick, Icon(Glyph.InformationVariant, 26).At(Anchor.Center))
        {
            TouchMargin = (56 - Side) / 2,
        }
            .Skin(Theme.Face(Tone.Info) with { Radius = Skin.Round, Rim = Color.White, RimWidth = 2 })
            .Sized(Side);
    }

    public static Button CloseButton(Action? onClick) =>
        new Button(onClick, Icon(Glyph.Close).Tint(Theme.Muted).At(Anchor.Center)).Sized(56).Named("close");

    /// <summary>A feature's tile with its name beneath, for use over the 3D world.</summary>
    public static Button HudButton(
        Tone tone,
        Glyph glyph,
        string key,
        Action? onClick,
        float size = 76,
        params IEnumerable<Node?> marks
    ) =>
        new Button(
            onClick,
            new Column(IconTile(tone, glyph, size).Add(marks), Pill(Small(key))).Gap(-4).Align(Align.Center)
        ).Width(124);

    /// <summary>An icon and a line or two on a plate that can be tapped, for use over the 3D world.</summary>
    public static Button HudStrip(Action? onClick, Picture icon, Label text, Node? end = null) =>
        new Button(onClick, Line(icon, text.Tint(Theme.Text).Lines(2).Grow(), end).Gap(Theme.Tight))
            .Skin(Theme.Plate)
            .Pad(10, 0)
            .Height(56);
}
