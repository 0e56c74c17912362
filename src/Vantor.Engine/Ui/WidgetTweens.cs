using System.Runtime.CompilerServices;

namespace Vantor.Engine.Ui;

/// <summary>
/// Tweens of widgets. Place and size belong to the widget and stop with <c>StopTweens</c>; what it paints (colour,
/// fill, typed text) and its group alpha are targets of their own.
/// </summary>
public static class WidgetTweens
{
    static readonly ConditionalWeakTable<Widget, Aspect> paints = [];
    static readonly ConditionalWeakTable<Widget, Aspect> groups = [];

    // The moves, fades and colour changes of a widget are kept by it and run again, so that a panel that comes and goes
    // at every event allocates nothing after its first time.
    public static Tween SlideTo(this Widget widget, Vector2 offset, float seconds) =>
        Tween.Kept(
            ref widget.Kept.Offset,
            widget,
            static widget => new(widget, () => widget.Offset, value => widget.Offset = value, Vector2.Lerp),
            offset,
            seconds
        );

    public static Tween SlideXTo(this Widget widget, float x, float seconds) =>
        Tween.Kept(
            ref widget.Kept.OffsetX,
            ref widget.Kept.OffsetXAgain,
            widget,
            static widget =>
                new(
                    widget,
                    () => widget.Offset.X,
                    value => widget.Offset = widget.Offset with { X = value },
                    float.Lerp
                ),
            x,
            seconds
        );

    public static Tween SlideYTo(this Widget widget, float y, float seconds) =>
        Tween.Kept(
            ref widget.Kept.OffsetY,
            widget,
            static widget =>
                new(
                    widget,
                    () => widget.Offset.Y,
                    value => widget.Offset = widget.Offset with { Y = value },
                    float.Lerp
                ),
            y,
            seconds
        );

    public static Tween ResizeTo(this Widget widget, Vector2 size, float seconds) =>
        Tween.To(widget, () => widget.Size, value => widget.Size = value, size, seconds);

    public static Tween WidthTo(this Widget widget, float width, float seconds) =>
        Tween.To(widget, () => widget.Width, value => widget.Width = value, width, seconds);

    public static Tween HeightTo(this Widget widget, float height, float seconds) =>
        Tween.To(widget, () => widget.Height, value => widget.Height = value, height, seconds);

    /// <summary>
    /// Grows the widget from the scale it stands at to its full size with a spring. Its overshoot reaches no further
    /// than half the room that the panel beneath it leaves round it, so that a button as wide as its card stays inside
    /// the card as it pops, where the spring's own 37% would carry it past the card's edges; a small one keeps the
    /// whole spring.
    /// </summary>
    public static Tween PopIn(this Widget widget, float seconds) =>
        Tween
            .To(
                widget,
                () => widget.LocalScale,
                value => widget.LocalScale = value,
                Vector3.One,
                seconds,
                (from, to, t) => Vector3.Lerp(from, to, t <= 1 ? t : 1 + (t - 1) * SpringShare(widget))
            )
            .Eased(Ease.OutElastic);

    // The highest point of the spring's curve, 37% past its end.
    static readonly float SpringPeak = Enumerable.Range(0, 1001).Max(static step => Ease.OutElastic.At(step / 1000f));

    // How much of the spring's overshoot the room round the widget leaves it.
    static float SpringShare(Widget widget) => Math.Clamp((LargestPop(widget) - 1) / (SpringPeak - 1), 0, 1);

    // The largest scale at which the widget, grown about its pivot from its place in the last layout, keeps clear of
    // each edge of the panel beneath it (the nearest one with a skin, or the canvas) by half the room it leaves there.
    static float LargestPop(Widget widget)
    {
        if (widget.ParentWidget is not { } parent)
            return float.PositiveInfinity;
        var panel = parent;
        while (panel.Skin is null && !panel.IsCanvas && panel.ParentWidget is { } below)
            panel = below;
        var place = Matrix3x2.CreateTranslation(widget.LocalPosition.X, widget.LocalPosition.Y) * parent.CanvasMatrix;
        var rect = widget.LocalRect.Transformed(place);
        var pivot = place.Translation;
        var bounds = panel.CanvasRect;
        float largest = float.PositiveInfinity;
        Keep(pivot.X - rect.Min.X, rect.Min.X - bounds.Min.X);
        Keep(rect.Max.X - pivot.X, bounds.Max.X - rect.Max.X);
        Keep(pivot.Y - rect.Min.Y, rect.Min.Y - bounds.Min.Y);
        Keep(rect.Max.Y - pivot.Y, bounds.Max.Y - rect.Max.Y);
        return MathF.Max(largest, 1);

        // The reach from the pivot to one edge, and the room beyond that edge.
        void Keep(float reach, float room)
        {
            if (reach > 0)
                largest = MathF.Min(largest, 1 + room / 2 / reach);
        }
    }

    /// <summary>Fades the whole subtree.</summary>
    public static Tween FadeTo(this Widget widget, float alpha, float seconds) =>
        Tween.Kept(
            ref widget.Kept.Alpha,
            widget,
            static widget => new(Of(groups, widget), () => widget.Alpha, value => widget.Alpha = value, float.Lerp),
            alpha,
            seconds
        );

    public static Tween ColorTo(this Widget widget, Color color, float seconds) =>
        Tween.Kept(
            ref widget.Kept.Color,
            widget,
            static widget => new(Of(paints, widget), () => widget.Color, value => widget.Color = value, Color.Lerp),
            color,
            seconds
        );

    /// <summary>Fades only what the widget itself paints.</summary>
    public static Tween ColorAlphaTo(this Widget widget, float alpha, float seconds) =>
        Tween.Kept(
            ref widget.Kept.ColorAlpha,
            widget,
            static widget =>
                new(
                    Of(paints, widget),
                    () => widget.Color.A,
                    value => widget.Color = widget.Color.WithAlpha(value),
                    float.Lerp
                ),
            alpha,
            seconds
        );

    public static Tween FillTo(this Picture picture, float amount, float seconds) =>
        Tween.To(Of(paints, picture), () => picture.FillAmount, value => picture.FillAmount = value, amount, seconds);

    public static Tween ValueTo(this Slider slider, float value, float seconds) =>
        Tween.To(Of(paints, slider), () => slider.Value, now => slider.Value = now, value, seconds);

    /// <summary>Shows a text letter by letter at an even pace. It is laid out whole, so no word jumps to the next line.</summary>
    public static Tween TypeOut(this Label label, string text, float seconds) =>
        Tween
            .Progress(
                Of(paints, label),
                seconds,
                progress => label.VisibleLetters = progress < 1 ? (int)(label.LetterCount * progress) : int.MaxValue,
                () => label.Text = text
            )
            .Eased(Ease.Linear);

    public static void StopFade(this Widget widget) => Tween.StopAll(Of(groups, widget));

    /// <summary>Stops colour, fill and typing.</summary>
    public static void StopPaintTweens(this Widget widget) => Tween.StopAll(Of(paints, widget));

    public static void StopAllTweens(this Widget widget)
    {
        widget.StopTweens();
        widget.StopFade();
        widget.StopPaintTweens();
    }

    static Aspect Of(ConditionalWeakTable<Widget, Aspect> table, Widget widget) =>
        table.GetValue(widget, static owner => new(owner));

    sealed class Aspect(Widget owner) : IDestroyable, Widget.IAspect
    {
        public bool IsDestroyed => owner.IsDestroyed;

        public Widget Owner => owner;
    }
}
