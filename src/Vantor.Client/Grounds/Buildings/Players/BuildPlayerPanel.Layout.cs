/*
 * Lays out the list of a building's footballers with the controls for recovery packs. Two rows of
 * slots scroll sideways together, the second for those who wait. Beneath them stands either the
 * footer or a line about the building's purpose, as Open decides.
 */
namespace Vantor.Client.Grounds;

partial class BuildPlayerPanel
{
    readonly BuildPlayerItemsPanel buildPlayerItemsPanel = Layouts.Create<BuildPlayerItemsPanel>();
    /// <summary>
    /// Filled for the infirmary alone; refresh hides it when nobody waits.
    /// </summary>
    readonly BuildPlayerItemsPanel buildPlayerItemsPanel_wait = Layouts.Create<BuildPlayerItemsPanel>();
    /// <summary>
    /// One of the two counters is shown at a time, to match the kind of pack that the building
    /// takes.
    /// </summary>
    readonly ItemCounter injuryPacks = ItemCounter.InjuryPacks();
    readonly ItemCounter strengthPacks = ItemCounter.StrengthPacks();
    ScrollView scroll = null!;
    Widget footer = null!;
    /// <summary>
    /// The cancel and use buttons, meant to appear while at least one pack is chosen.
    /// </summary>
    Widget Panel_item = null!;
    Widget huifuBtn = null!;
    Picture packIcon = null!;
    /// <summary>
    /// Takes the place of the footer in buildings where no packs can be used.
    /// </summary>
    Label purpose = null!;
    Label text_packs = null!;

    /// <summary>
    /// Starts hidden, because there is nothing to show until Open has received a building and its
    /// ids.
    /// </summary>
    protected override Node Build() =>
        new Column(
            scroll = new ScrollView(
                new Row(buildPlayerItemsPanel, buildPlayerItemsPanel_wait).Gap(Theme.Loose),
                Axes.Horizontal
            ).Grow(),
            purpose = Kit.Muted().Centered().Height(Theme.TapHeight),
            footer = Kit.Line(
                    injuryPacks,
                    strengthPacks,
                    new Spacer(),
                    huifuBtn = Kit.Button(Tone.Info, "全部恢复", huifuFunc),
                    Panel_item = Kit.Line(
                        Kit.IconButton(Glyph.Close, resetDataFunc).Named("backBtn"),
                        new Button(
                            usePropItemFunc,
                            new Row(
                                Kit.Strong("使用").Tint(Theme.Ink),
                                packIcon = Kit.Image(36),
                                text_packs = Kit.Strong().Tint(Theme.Ink)
                            )
                                .Gap(4)
                                .Middle()
                        )
                            .Skin(Theme.Face(Tone.Go))
                            .Sized(180, Theme.TapHeight)
                            .Named("sureBtn")
                    )
                )
                .Height(Theme.TapHeight)
        )
            .Grow()
            .Hidden();
}
