/*
 * Lays a popup over a transparent full-page button that closes the page on a tap outside. The list
 * and the all-fit notice share panel_list; Open shows one and resizes the panel, whose 528 equals
 * six rows of 88.
 */
namespace Vantor.Client.Training;

partial class PageCoachReport
{
    ScrollView list = null!;
    Widget panel_have = null!;
    Widget panel_no = null!;
    Widget panel_list = null!;

    protected override Node Build() =>
        new Widget(
            new Button(null, new Box(Color.Black.WithAlpha(0)).Fill()) { ShowsFeedback = false }
                .ClosesOnTap(OnClick_bg)
                .Fill(),
            Kit.Popup(
                "助理教练报告",
                OnClickClose,
                Kit.Caption("以下球员可能无法发挥全部实力"),
                panel_list = new Widget(
                    panel_have = new Widget(list = Kit.Scroll()).Fill(),
                    panel_no = Kit.Empty(Glyph.CheckCircle, "所有球员状态良好，可以放心出战")
                ).Height(528)
            )
        ).Fill();
}
