/*
 * Builds the row as a button holding two alternatives, the filled line in Obj_center and the
 * notice in text_empty, of which Show makes one active at a time. The medal and the rank number
 * share one cell of width 56, so only one of them may be visible too. Build assigns these fields,
 * so it must have run before Show writes to them.
 */
namespace Vantor.Client.Competitions;

partial class PlayerScoreItem
{
    Widget Obj_center = null!;
    Widget Obj_NO1 = null!;
    Picture img_medal = null!;
    Picture img_emblem = null!;
    Picture img_flag = null!;
    Label text_rank = null!;
    Label text_name = null!;
    Label text_club = null!;
    Label text_value = null!;
    Label text_empty = null!;

    protected override Node Build() =>
        new Button(
            OnClick,
            Obj_center = new Widget(
                Kit.Line(
                        new Widget(img_medal = Kit.Image(56), text_rank = Kit.Heading().Centered().OneLine()).Sized(56),
                        img_emblem = Kit.Image(52),
                        new Column(
                            new Row(text_name = Kit.Name(), img_flag = Kit.Image(28)).Gap(Theme.Tight),
                            text_club = Kit.Caption().Plain().OneLine().Elided()
                        ).Grow(),
                        text_value = Kit.Title().OneLine()
                    )
                    .Pad(Theme.Gap, 0, Theme.Margin, 0),
                Obj_NO1 = Kit.Highlight()
            ),
            text_empty = Kit.Muted().Centered()
        ).Height(84);
}
