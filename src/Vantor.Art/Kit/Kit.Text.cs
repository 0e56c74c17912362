namespace Vantor.Art;

/// <summary>
/// The parts that every screen is assembled from. A text given here is a key, translated when it is shown;
/// setting a label's <see cref="Label.Text"/> later replaces it.
/// </summary>
public static partial class Kit
{
    /// <summary>A score, a clock or another figure that is the point of the screen.</summary>
    public static Label Display(string key = "") => Text(key, Theme.Display).OneLine();

    public static Label Title(string key = "") => Text(key, Theme.Title);

    public static Label Heading(string key = "") => Text(key, Theme.Heading);

    /// <summary>A name or a value, on one line.</summary>
    public static Label Strong(string key = "") => Text(key, Theme.Strong).OneLine();

    /// <summary>A name that a player chose: tags are not read, and it may end in dots.</summary>
    public static Label Name() => Strong().Plain().Elided();

    public static Label Body(string key = "") => Text(key, Theme.Body);

    public static Label Muted(string key = "") => Body(key).Tint(Theme.Muted);

    public static Label Caption(string key = "") => Text(key, Theme.Caption);

    public static Label Small(string key = "") => Text(key, Theme.Small);

    public static Label Text(string key, TextStyle style) =>
        key.Length == 0 ? new("", style) : new("", style) { Key = key };

    /// <summary>Gives a text a dark edge, for use over pictures and the 3D world.</summary>
    public static Label Outlined(this Label label)
    {
        label.Style = label.Style with { Outline = Theme.Ink };
        return label;
    }

    public static T Toned<T>(this T widget, Tone tone)
        where T : Widget => widget.Tint(Theme.Of(tone));

    public static Picture Icon(Glyph glyph, float size = 32) => new Picture(Glyphs.Get(glyph)).Sized(size);

    /// <summary>A place for a sprite that is set later.</summary>
    public static Picture Image(float size) => new Picture().Sized(size);
}
