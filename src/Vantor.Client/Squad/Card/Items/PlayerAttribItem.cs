/*
 * Shows one attribute in a row, either plainly with its marks or as a preview of a training gain.
 * Both modes start in SetData_tip, which stops a running roll and resets the row. In a preview the
 * arrow bounces until PlayerEffect hides it and rolls the value from oldValue to newValue, and
 * Refresh then ends the preview.
 */
namespace Vantor.Client.Squad;

/// <summary>An attribute's row, with its key and decline marks; before a special training it announces the gain.</summary>
public sealed class PlayerAttribItem : View
{
    const int PlainSize = 20;
    const int GainSize = 24;
    const float Bounce = 10;

    Label text_attrib = null!;
    ValueItem item = null!;
    Widget star = null!;
    Widget img_decaying = null!;
    Widget panel_tip = null!;
    Widget img_arrow = null!;
    Label text_add = null!;
    int oldValue;
    int newValue;
    /// <summary>
    /// While set, UpdateData paints the value in the gain colour.
    /// </summary>
    bool isTiping;

    public Conf.AttrType attrType { get; private set; }

    /// <summary>
    /// The marks are set last because SetData_tip hides both of them.
    /// </summary>
    public void SetData(Conf.AttrType attr, int value, bool isStar, bool isDecaying)
    {
        SetData_tip(attr, value, 0, false);
        (star.Active, img_decaying.Active) = (isStar, isDecaying);
    }

    /// <summary>The gain beside the value, while it shows.</summary>
    public string ShownGain => text_add.Active ? text_add.Text : "";

    /// <summary>
    /// Keeps both ends of the roll for PlayerEffect but shows the old value for now. The gain text
    /// is written here and stays hidden until the roll.
    /// </summary>
    public void SetData_tip(Conf.AttrType attr, int oldValue, int addValue, bool istip)
    {
        // A roll left from the previous contents would otherwise go on writing its values into the
        // row.
        Tween.StopAll(item);
        (attrType, this.oldValue, newValue) = (attr, oldValue, oldValue + addValue);
        (text_attrib.Text, text_add.Text) = (
            GameText.AttrTypeToString(attr),
            addValue > 0 ? $"+{addValue}" : $"{addValue}"
        );
        item.SetData(attr, oldValue);
        star.Active = img_decaying.Active = text_add.Active = false;
        RestArrow();
        isTiping = panel_tip.Active = img_arrow.Active = istip;
        if (!istip)
            return;
        item.SetTextSize(GainSize);
        img_arrow.SlideYTo(Bounce, 0.5f).Loops(Tween.Forever, LoopMode.BackAndForth);
    }

    public void UpdateData(int value)
    {
        item.UpdateData(value);
        if (isTiping)
            item.SetColor(Theme.Go);
    }

    /// <summary>
    /// Rolls the value over one second and shows the gain: 50 with a gain of 3 runs from 50 to 53.
    /// Without a change it does nothing, and the arrow keeps bouncing.
    /// </summary>
    public void PlayerEffect()
    {
        if (oldValue == newValue)
            return;
        RestArrow();
        (img_arrow.Active, text_add.Active) = (false, true);
        Tween.Roll(
            item,
            oldValue,
            newValue,
            1,
            value =>
            {
                // The cast drops the fraction, so a whole number shows at each step; the colour is
                // set again after the value.
                item.UpdateData((int)value);
                item.SetColor(Theme.Go);
            }
        );
    }

    /// <summary>
    /// Leaves the value as it is; a later UpdateData no longer applies the gain colour.
    /// </summary>
    public void Refresh()
    {
        item.SetTextSize(PlainSize);
        isTiping = false;
    }

    protected override Node Build() =>
        Kit.Line(
                text_attrib = Kit.Body().OneLine().Grow(),
                star = Kit.Icon(Glyph.Star, 22).Tint(Theme.Star),
                img_decaying = Kit.Icon(Glyph.ArrowDownBold, 22).Toned(Tone.Danger),
                panel_tip = new Row(
                    img_arrow = Kit.Icon(Glyph.ArrowUpBold, 22).Toned(Tone.Go),
                    text_add = Kit.Strong().Toned(Tone.Go)
                ),
                item = Layouts.Create<ValueItem>()
            )
            .Gap(4)
            .Pad(Theme.Gap, 0, 6, 0)
            .Height(48)
            .Skin(Theme.Card);

    /// <summary>
    /// Stopping the bounce alone would leave the arrow wherever it was, so its offset is cleared
    /// too.
    /// </summary>
    void RestArrow()
    {
        img_arrow.StopTweens();
        img_arrow.Offset = default;
    }
}
