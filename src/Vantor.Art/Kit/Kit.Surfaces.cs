namespace Vantor.Art;

public static partial class Kit
{
    const float HeaderHeight = 96;
    const float PopupWidth = 584;
    const float TallestPopup = 1060;

    /// <summary>A full screen under a title bar. Let one of its parts grow.</summary>
    public static Widget Page(string title, Action? onBack, params IEnumerable<Node?> content) =>
        Page(Header(Title(title), onBack), Content(content));

    /// <summary>A full screen of a <see cref="Header"/>, a <see cref="Content"/> and perhaps a <see cref="Footer"/>.</summary>
    public static Widget Page(Widget header, Widget content, Widget? footer = null) =>
        new Column(header, content, footer).Skin(Theme.Page).Fill();

    /// <summary>The title bar; <paramref name="extras"/> stand at its right end.</summary>
    public static Widget Header(Label title, Action? onBack, params IEnumerable<Node?> extras) =>
        new Row(
            new Row(onBack is null ? null : IconButton(Glyph.ChevronLeft, onBack).Named("back")).MinWidth(56),
            title.Centered().OneLine().Grow(),
            Line(extras).Gap(Theme.Tight).Justify(Justify.End).MinWidth(56)
        )
            .Gap(Theme.Gap)
            .Pad(Theme.Margin, 0)
            .Height(HeaderHeight)
            .Skin(new(Theme.Bar));

    public static Column Content(params IEnumerable<Node?> content) =>
        Stack(content).Pad(Theme.Margin, Theme.Gap).Grow();

    public static Row Footer(params IEnumerable<Node?> content) =>
        Line(content).Pad(Theme.Margin, Theme.Gap).Skin(new(Theme.Bar));

    /// <summary>A dialog in the middle of the screen; without <paramref name="onClose"/> it has no cross.</summary>
    public static Widget Popup(string title, Action? onClose, params IEnumerable<Node?> content) =>
        Popup(Heading(title), onClose, content);

    /// <inheritdoc cref="Popup(string, Action?, IEnumerable{Node?})"/>
    public static Widget Popup(Label title, Action? onClose, params IEnumerable<Node?> content) =>
        Popup(title, onClose is null ? null : CloseButton(onClose), content);

    /// <summary>A dialog whose cross the caller keeps.</summary>
    public static Widget Popup(Label title, Button? close, IEnumerable<Node?> content) =>
        new Column([
            new Column(title.Centered().Lines(2).Pad(44, 0), Divider()).Gap(Theme.Margin),
            .. content,
            close?.At(Anchor.TopRight, -Theme.Tight, -Theme.Gap),
        ])
            .Gap(Theme.Margin)
            .Pad(24)
            .Skin(Theme.Dialog)
            .Width(PopupWidth)
            .MaxHeight(TallestPopup)
            .At(Anchor.Center);

    /// <summary>Parts from top to bottom.</summary>
    public static Column Stack(params IEnumerable<Node?> content) => new Column(content).Gap(Theme.Gap);

    /// <summary>Parts from left to right.</summary>
    public static Row Line(params IEnumerable<Node?> content) => new Row(content).Gap(Theme.Gap);

    public static Grid Grid(int columns, params IEnumerable<Node?> cells) => new Grid(columns, cells).Gap(Theme.Gap);

    public static Column Card(params IEnumerable<Node?> content) => Stack(content).Pad(16).Skin(Theme.Card);

    public static Column LightCard(params IEnumerable<Node?> content) => Card(content).Skin(Theme.LightCard);

    public static Column Well(params IEnumerable<Node?> content) => Stack(content).Pad(Theme.Gap).Skin(Theme.Well);

    /// <summary>A plate over the 3D world.</summary>
    public static Row Plate(params IEnumerable<Node?> content) => Line(content).Pad(16, Theme.Tight).Skin(Theme.Plate);

    /// <summary>One card of a list.</summary>
    public static Row ListRow(params IEnumerable<Node?> content) =>
        Line(content).Pad(16, Theme.Gap).MinHeight(80).Skin(Theme.Card);

    /// <summary>The captions above a list, padded as its rows are.</summary>
    public static Row TableHeader(params IEnumerable<Node?> cells) => Line(cells).Pad(16, 0).Height(36);

    /// <summary>The heading of a group, with a mark before it.</summary>
    public static Row Section(string key, params IEnumerable<Node?> extras) => Section(Strong(key), extras);

    /// <inheritdoc cref="Section(string, IEnumerable{Node?})"/>
    public static Row Section(Label title, params IEnumerable<Node?> extras) =>
        Line([new Box(Theme.Go, 3).Sized(6, 24), title.Grow(), .. extras]);

    /// <summary>A caption at the left and its value at the right.</summary>
    public static Row Stat(string key, params IEnumerable<Node?> value) => Line([Muted(key).Grow(), .. value]);

    public static Widget Divider() => new Box(Theme.Line).Height(2).Untouchable();

    /// <summary>Scrolls its content in the room that is left.</summary>
    public static ScrollView Scroll(params IEnumerable<Node?> content) => new ScrollView(Stack(content)).Grow();

    /// <summary>A long list that builds only the rows in view.</summary>
    public static VirtualList List() => new VirtualList().Gap(Theme.Tight).Grow();

    /// <summary>Says why a list is empty.</summary>
    public static Column Empty(Glyph glyph, string key) =>
        Stack(Icon(glyph, 96).Tint(Theme.Line), Muted(key).Centered()).Justify(Justify.Center).Pad(Theme.Loose);

    /// <summary>What somebody says, on a light bubble whose tail points down, with what stands below the words.</summary>
    public static Widget Bubble(Label text, Widget? below = null) =>
        new Widget(
            new Box(Theme.LightCard.Top, 3)
                .Sized(20)
                .At(Anchor.Bottom, 0, -8)
                .Pivot(Anchor.Center)
                .Nudged(0, 10)
                .Turned(45),
            below is null ? text.Tint(Theme.Ink) : new Column(text.Tint(Theme.Ink), below).Gap(Theme.Tight)
        )
            .Pad(Theme.Margin, Theme.Gap)
            .Skin(Theme.LightCard);

    /// <summary>A panel along the bottom of the screen, which leaves the world above it in view.</summary>
    public static Column Sheet(params IEnumerable<Node?> content) =>
        Stack(content)
            .Pad(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin + Theme.Loose)
            .Skin(Theme.Dialog)
            .Width(640)
            .At(Anchor.Bottom, 0, -Theme.Loose);
}
