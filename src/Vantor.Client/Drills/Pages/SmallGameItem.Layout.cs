/*
 * Lays out a drill card as an icon with two alternative panels beside it: name and description, or
 * a lock with a hint. SetData activates one and deactivates the other from isUnlock, so both can
 * be set to grow into the same space.
 */
namespace Vantor.Client.Drills;

partial class SmallGameItem
{
    Picture img_icon = null!;
    Widget panel_lock = null!;
    Widget panel_unlock = null!;
    Label text_lockTip = null!;
    Label text_name = null!;
    Label text_desc = null!;
    Widget obj_new = null!;

    protected override Node Build() =>
        Kit.ListRow(
            img_icon = Kit.Image(72),
            panel_unlock = Kit.Stack(
                    Kit.Line(
                        text_name = Kit.Heading().OneLine().Named("text_name"),
                        obj_new = Kit.Chip(Tone.Danger, "新").Named("obj_new")
                    ),
                    text_desc = Kit.Muted().Named("text_desc")
                )
                .Gap(4)
                .Grow(),
            panel_lock = Kit.Line(
                    Kit.Icon(Glyph.Lock).Toned(Tone.Neutral),
                    text_lockTip = Kit.Muted().Named("text_lockTip").Grow()
                )
                .Grow()
                .Hidden()
        );
}
