/*
 * Shows a number in a small box and picks its colour from the number alone; the attribute's type
 * is only remembered for readers.
 */
namespace Vantor.Client.Ui;

/// <summary>An attribute's value, coloured by how it compares with the league's average.</summary>
public sealed class ValueItem : View
{
    Label text_value = null!;

    public Conf.AttrType attrType { get; private set; }

    public void SetData(Conf.AttrType attr, int value)
    {
        attrType = attr;
        UpdateData(value);
    }

    public void UpdateData(int value) =>
        (text_value.Text, text_value.Color) = ($"{value}", GeneralUtils.GetAttrColor(value));

    /// <summary>
    /// Lasts until the next UpdateData or SetData, which colours the text by its value again.
    /// </summary>
    public void SetColor(Color color) => text_value.Color = color;

    public void SetTextSize(int size) => text_value.FontSize = size;

    protected override Node Build() =>
        new Widget(text_value = Kit.Strong().Centered())
            .Skin(Theme.Well)
            .Pad(Theme.Tight, 4)
            .MinWidth(60)
            .Untouchable();
}
