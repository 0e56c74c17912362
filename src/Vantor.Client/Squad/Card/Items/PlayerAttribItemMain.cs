/*
 * Shows a key attribute as a small tile. SetData fixes the attribute, its name and its sign, then
 * passes the number to UpdateData, which can also be called alone when just the value changes.
 */
namespace Vantor.Client.Squad;

/// <summary>A key attribute's tile: its sign on the value's colour, its name and its value.</summary>
public sealed class PlayerAttribItemMain : View
{
    Label text_attrib_name = null!;
    Label text_attrib_value = null!;
    Widget img_color = null!;
    Picture sign = null!;

    public Conf.AttrType attrType { get; private set; }

    public void SetData(Conf.AttrType attr, int value)
    {
        (attrType, text_attrib_name.Text) = (attr, GameText.AttrTypeToString(attr));
        sign.Sprite = Glyphs.Get(AttributeSets.SignOf(attr));
        UpdateData(value);
    }

    /// <summary>
    /// Text and colour are set together, so the box behind the sign always matches the number
    /// shown.
    /// </summary>
    public void UpdateData(int value) =>
        (text_attrib_value.Text, img_color.Color) = ($"{value}", GeneralUtils.GetAttrColor(value));

    protected override Node Build() =>
        Kit.Line(
                img_color = new Box(Theme.Neutral, Theme.Tight, sign = Kit.Image(28)).Sized(38),
                new Column(text_attrib_name = Kit.Caption().OneLine(), text_attrib_value = Kit.Strong()).Gap(-4).Grow()
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Tight, 0)
            .Height(56)
            .Skin(Theme.Card);
}
