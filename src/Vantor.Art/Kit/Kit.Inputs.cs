/*
 * Builds the controls that take a choice, a text or a number, styled from Theme. Kit's factories
 * assemble toggles, fields and sliders and pass their Changed events to an optional callback.
 * Toggles show their state either by an off and an on face, as in Switch and Checkbox, or by
 * recolouring on Restyled, as in TabBar and Choice. TabBar leaves the choice itself to a
 * ToggleGroup.
 */
namespace Vantor.Art;

/// <summary>A row of tabs of which one is chosen.</summary>
public sealed class TabBar : Row
{
    /// <summary>
    /// Holds the chosen index for the whole bar; Index and the indexer only pass through to it.
    /// </summary>
    readonly ToggleGroup group = new();

    internal TabBar(Action<int>? onChoose, IReadOnlyList<string> keys)
    {
        // Up to three tabs keep the Strong size; from the fourth on, all labels take the Caption
        // size.
        var style = Theme.Strong with
        {
            Size = keys.Count > 3 ? Theme.Caption.Size : Theme.Strong.Size,
            LineHeight = 1.1f,
        };
        foreach (string key in keys)
        {
            // A gap's width from either side, so that the chosen tab's face ends well clear of its own text and of the
            // text beside it, however long a language writes them: a longer text wraps, then shrinks.
            var label = Kit.Text(key, style).Centered().Lines(2).Pad(Theme.Gap, 0).Tint(Theme.Muted);
            var tab = new Toggle(null, new Box(Theme.Face(Tone.Go) with { Radius = 12 }).Untouchable(), label);
            // The on face changes only what lies behind the text, so the label has to be
            // recoloured here to stay readable on it.
            tab.Restyled += on => label.Color = on ? Theme.Ink : Theme.Muted;
            // Tabs join the group in the order of the keys, so the index given to onChoose is also
            // the key's position.
            group.Add(tab.Grow().Height(56).Under(this));
        }
        // The first tab is chosen before onChoose is hooked up below, so building the bar does not
        // call it.
        Index = 0;
        group.Changed += index => onChoose?.Invoke(index);
        this.Pad(4).Skin(Theme.Well with { Radius = Theme.Radius });
    }

    /// <summary>Setting it does not call back.</summary>
    public int Index
    {
        get => group.Index;
        set => group.Index = value;
    }

    public Toggle this[int index] => group.Toggles[index];
}

public static partial class Kit
{
    public static TabBar Tabs(Action<int>? onChoose, params IReadOnlyList<string> keys) => new(onChoose, keys);

    public static TextField Input(int limit = 0, string hint = "")
    {
        var field = new TextField(Theme.Body, Theme.Body with { Color = Theme.Muted }) { Limit = limit };
        var rest = Theme.Well with { Rim = Theme.Line, RimWidth = 2 };
        if (hint.Length > 0)
            field.Hint.Key = hint;
        // Only the rim's colour changes with focus; both skins come from rest and keep its width
        // of 2.
        field.FocusChanged += focused => field.Skin = focused ? rest with { Rim = Theme.Info } : rest;
        return field.Skin(rest).Pad(16, 0).Height(Theme.TapHeight);
    }

    public static Toggle Switch(Action<bool>? onChange) =>
        Watched(new Toggle(SwitchFace(Tone.Neutral, Anchor.Left), SwitchFace(Tone.Go, Anchor.Right)), onChange)
            .Sized(88, 56);

    public static Toggle Checkbox(string key, Action<bool>? onChange)
    {
        var tick = new Widget(Icon(Glyph.CheckBold, 26).Tint(Theme.Ink).At(Anchor.Center));
        var off = new Box(Theme.Well with { Radius = 8, Rim = Theme.Line, RimWidth = 2 });
        var on = tick.Skin(Theme.Face(Tone.Go) with { Radius = 8 });
        // The box takes 36 at the left and the text starts at 48, which leaves 12 between them.
        var toggle = new Toggle(Boxed(off), Boxed(on), Body(key).Pad(48, 0, 0, 0));
        return Watched(toggle, onChange).MinHeight(56);

        static Widget Boxed(Widget face) => new Widget(face.Sized(36).At(Anchor.Left)).Untouchable();
    }

    /// <summary>A card that can be chosen; put several into a <see cref="ToggleGroup"/>.</summary>
    public static Toggle Choice(params IEnumerable<Node?> content)
    {
        var toggle = new Toggle(null, null, content).Pad(Theme.Gap).MinHeight(56).Skin(Theme.Card);
        // Both faces are null, so the card's own skin is the only sign of being chosen.
        toggle.Restyled += on => toggle.Skin = on ? Theme.Chosen : Theme.Card;
        return toggle;
    }

    /// <summary>A value between a minus and a plus button; the callback gets -1 or 1.</summary>
    public static Row Stepper(Widget value, Action<int> onStep) =>
        Line(
                IconButton(Glyph.Minus, () => onStep(-1), Tone.Neutral).Named("less"),
                new Row(value).Middle().Skin(Theme.Well).Height(56).MinWidth(120).Pad(Theme.Gap, 0),
                IconButton(Glyph.Plus, () => onStep(1), Tone.Neutral).Named("more")
            )
            .Middle();

    public static Slider Slider(Action<float>? onChange)
    {
        var knob = new Box(Theme.LightCard with { Radius = Skin.Round }).Sized(36);
        var slider = new Slider(
            new Box(Theme.Track).Touchable(false).Height(12),
            Capsule(Theme.Go).Height(12),
            knob
        ).Height(56);
        slider.Changed += value => onChange?.Invoke(value);
        return slider;
    }

    /// <summary>
    /// Returns the same toggle so that sizing can be chained; a null onChange is allowed and
    /// ignored at each change.
    /// </summary>
    static Toggle Watched(Toggle toggle, Action<bool>? onChange)
    {
        toggle.Changed += on => onChange?.Invoke(on);
        return toggle;
    }

    /// <summary>
    /// The 36 knob in a 44 high capsule leaves 4 above and below, and the offset of 4 repeats that
    /// gap at the end; it is negative on the right to point inwards.
    /// </summary>
    static Widget SwitchFace(Tone tone, Vector2 side) =>
        new Widget(Capsule(Theme.Text).Sized(36).At(side, side == Anchor.Left ? 4 : -4))
            .Skin(new(Theme.Of(tone)) { Radius = Skin.Round })
            .Sized(84, 44)
            .At(Anchor.Center)
            .Untouchable();
}
