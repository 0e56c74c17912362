/*
 * Builds the popup for the club's name and country: a name field, a button that shows the chosen
 * country, a list that unfolds below it, and a save button with the coin cost. The other half of
 * the class fills the list and animates it.
 */
namespace Vantor.Client.Club;

partial class PageTeamSetup
{
    TextField input_name = null!;
    Label text_cost = null!;
    Label text_country = null!;
    Picture img_country = null!;
    Picture img_arrow = null!;
    /// <summary>
    /// Hidden at first. It is folded and unfolded by its vertical scale, and panel_list inside it
    /// holds the country rows.
    /// </summary>
    Widget panel_drop = null!;
    Column panel_list = null!;

    protected override Node Build() =>
        Kit.Popup(
            "俱乐部名称与国家",
            OnClickClose,
            Kit.Muted("俱乐部名称"),
            (input_name = NameRules.Input()).Named("input_name"),
            Kit.Muted("国家"),
            new Button(
                OnClick_CountryList,
                Kit.Line(
                        img_country = Kit.Image(44),
                        text_country = Kit.Strong().Grow(),
                        img_arrow = Kit.Icon(Glyph.ChevronDown, 32)
                    )
                    .Pad(Theme.Gap, 0)
            )
                .Skin(Theme.Well)
                .Height(64)
                .Named("btn_country"),
            panel_drop = new ScrollView(panel_list = new Column().Gap(4)).Height(300).Hidden(),
            Kit.Primary("保存", OnClick_setup)
                .WithCost(
                    Kit.Image(GameItemManager.GetItemIconWithId(GameItemManager.CoinItemId), 28),
                    text_cost = Kit.Strong()
                )
                .Named("btn_save")
        );
}
