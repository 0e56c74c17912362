/*
 * Lays out the page for extending the stadium: a card at the top with its name and figures, and a
 * sheet below with the gains, the requirements and the two building buttons. Build only creates
 * and arranges the widgets and keeps those that change in fields, so code that fills them in has
 * to run after it.
 */
namespace Vantor.Client.Grounds;

partial class PageBuildField
{
    /// <summary>
    /// These rows and tiles are created along with the page object, while the labels and panels
    /// below stay null until Build assigns them.
    /// </summary>
    readonly GainRow seats = Layouts.Create<GainRow>();
    readonly GainRow buildNrItem_home = Layouts.Create<GainRow>();
    readonly RequirementTile needFans = Layouts.Create<RequirementTile>();
    readonly RequirementTile item_items_cost = Layouts.Create<RequirementTile>();
    /// <summary>
    /// Made in Build rather than here because it takes the page's own click handlers, which a field
    /// initializer cannot refer to.
    /// </summary>
    WorksButtons works = null!;
    Label text_field_name = null!;
    Label text_field_site_count = null!;
    Label text_home_count = null!;
    Label text_special_add = null!;
    Label text_level_new = null!;
    Widget panel_build = null!;
    /// <summary>
    /// Lies inside panel_build, so hiding that hides the requirements too, while the works buttons
    /// beside it stay.
    /// </summary>
    Widget panel_build_item = null!;

    protected override Node Build() =>
        new Widget(
            Kit.Card(
                    Kit.Line(
                        Kit.IconButton(Glyph.ChevronLeft, OnClickClose, Tone.Neutral).Named("back"),
                        text_field_name = Kit.Heading().OneLine().Plain().Elided().Grow(),
                        Kit.IconButton(Glyph.Pencil, () => Visit(PageConfig.PageFieldChangeName), Tone.Info)
                            .Named("btn_rename"),
                        Kit.IconButton(Glyph.StadiumVariant, () => Visit(PageConfig.PageBuildFieldList), Tone.Special)
                            .Named("btn_designs")
                    ),
                    Kit.Line(
                        Kit.Icon(Glyph.Seat, 28).Toned(Tone.Reward),
                        text_field_site_count = Kit.Strong(),
                        Kit.Icon(Glyph.ShieldHome, 28).Toned(Tone.Reward),
                        text_home_count = Kit.Strong(),
                        text_special_add = Kit.Caption().OneLine().Grow()
                    )
                )
                .Width(600)
                .At(Anchor.Top, 0, -Theme.Margin),
            Kit.Sheet(
                panel_build = Kit.Stack(
                        Kit.Section(text_level_new = Kit.Strong()),
                        seats,
                        buildNrItem_home,
                        panel_build_item = Kit.Line(needFans, item_items_cost)
                    )
                    .Gap(Theme.Tight),
                works = Layouts.Create(new WorksButtons(OnClick_build, OnClick_fastBuild))
            )
        ).Fill();
}
