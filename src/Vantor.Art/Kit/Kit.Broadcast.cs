namespace Vantor.Art;

public static partial class Kit
{
    /// <summary>A caption strip as on television, between two bright lines. Gold turns brown on it, so only its lines are gold.</summary>
    public static Widget Band(Tone tone, params IEnumerable<Node?> content) =>
        new Widget([
            new Box(Theme.Of(tone)).Height(4).Dock(Anchor.Top),
            new Box(Theme.Of(tone)).Height(4).Dock(Anchor.Bottom),
            .. content,
        ])
            .Skin(
                new(tone == Tone.Reward ? Theme.Card.Top : Color.Lerp(Theme.Of(tone), Theme.Bar, 0.62f), Theme.Bar)
                {
                    Sideways = true,
                }
            )
            .Untouchable();

    /// <summary>The mark between two opponents.</summary>
    public static Widget Versus() =>
        new Widget(new Label("VS", Theme.Title).Tint(Theme.Ink).Centered().OneLine())
            .Skin(Theme.Face(Tone.Reward) with { Radius = Skin.Round })
            .Sized(76)
            .Untouchable();

    /// <summary>Stretches a widget from edge to edge, its middle so far above the parent's.</summary>
    public static T Across<T>(this T widget, float y = 0)
        where T : Widget
    {
        (widget.Anchors, widget.Offset) = (new(Anchor.Left, Anchor.Right), new(0, y));
        return widget;
    }

    /// <summary>A black layer over the whole screen; it is clear until its colour's alpha is raised.</summary>
    public static Widget Dimmer() => new Box(Color.Black.WithAlpha(0)).Fill().Untouchable();

    /// <summary>Darkens the screen behind its content and stops all touches.</summary>
    public static Widget Modal(params IEnumerable<Node?> content) => new Box(Theme.Scrim, 0, content).Fill();
}
