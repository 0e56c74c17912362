/*
 * Lays out the pack page as a row with one tab button over an empty parent that takes the
 * remaining space and receives the page of the selected tab.
 */
namespace Vantor.Client.Shop;

partial class PageGiftPack
{
    SubPageButtonGroup ButtonGroup = null!;
    Widget Obj_SubParents = null!;

    protected override Node Build() =>
        Kit.Page(
            Kit.Header(Kit.Title("礼包"), OnClickClose),
            Kit.Content(
                    ButtonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "热卖礼包")),
                    Obj_SubParents = new Widget().Grow()
                )
                .Gap(Theme.Tight)
        );
}
