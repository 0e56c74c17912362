/*
 * Lays out two panels of equal size in a clipped area, one in view and one a full width to its
 * right, below a heading and a group title between two arrows. Clipping hides the waiting panel,
 * so one group is seen between slides.
 */
namespace Vantor.Client.Competitions;

partial class SubPageCupMatch_list1
{
    Label text_matchStage = null!;
    Label text_group = null!;
    CupMatchSubPanel subPanel_1 = null!;
    CupMatchSubPanel subPanel_2 = null!;

    protected override Node Build()
    {
        subPanel_1 = Layouts.Create<CupMatchSubPanel>();
        subPanel_2 = Layouts.Create<CupMatchSubPanel>();
        subPanel_1.Widget.Fill();
        subPanel_2.Widget.Fill();
        subPanel_2.Widget.Offset = new(Width, 0);
        return new Column(
            text_matchStage = Kit.Heading().Centered(),
            Kit.Line(
                Kit.IconButton(Glyph.ChevronLeft, OnClick_left).Named("btn_left"),
                text_group = Kit.Title().Centered().Grow(),
                Kit.IconButton(Glyph.ChevronRight, OnClick_right).Named("btn_right")
            ),
            new Widget(subPanel_1, subPanel_2).Clipped().Grow()
        ).Gap(Theme.Tight);
    }
}
