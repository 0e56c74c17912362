/*
 * Gives the rows of a drop-down their common button, colours and click. Subclasses build their
 * node with Line, adding parts before and after the text, and fill it with Show.
 */
namespace Vantor.Client.Startup;

/// <summary>A line of a <see cref="PickList"/>, light with black text or dark with white.</summary>
public abstract class PickRow<TSelf> : View
    where TSelf : PickRow<TSelf>
{
    static readonly Color light = Color.Bytes(142, 190, 233);
    static readonly Color dark = Color.Bytes(36, 36, 36);
    static readonly Skin plain = new(Color.White) { Radius = Theme.Tight };

    readonly Label text = Kit.Name();

    public Action<TSelf>? selectCallback { get; set; }

    protected void Show(string shown, bool isLight) =>
        (text.Text, text.Color, Widget.Color) = (shown, isLight ? Color.Black : Color.White, isLight ? light : dark);

    /// <summary>
    /// The callback is read at the click, so it may be set after building. A subclass must name
    /// itself as TSelf, or this cast fails.
    /// </summary>
    protected Button Line(Node? before, Node? after) =>
        new Button(() => selectCallback?.Invoke((TSelf)this), Kit.Line(before, text.Grow(), after))
            .Skin(plain)
            .Pad(Theme.Gap, 0)
            .Height(56);
}
