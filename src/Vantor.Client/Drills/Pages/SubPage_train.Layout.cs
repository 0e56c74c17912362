/*
 * Lays out the tab of booked drills: a strip of kind tiles, four line toggles, and an area where
 * the scrolling rows and the empty notice lie over each other. The tiles are created once here and
 * refilled on each Open, while the rows are cleared and set again through items for each line.
 */
namespace Vantor.Client.Drills;

partial class SubPage_train
{
    /// <summary>One tile for each kind that the server can book.</summary>
    public const int ProjectTiles = 13;

    const float TileHeight = 96;

    TrainProjectItem[] projectItems = [];
    /// <summary>
    /// The captions follow the order of Lines, because OnLine uses the toggle's index to look up
    /// the line.
    /// </summary>
    TabBar lineToggles = null!;
    ScrItemPrefabScript<smallGamePlayerItem, Proto.GameDrills> items = null!;
    Widget tip_noPlayer = null!;

    public IReadOnlyList<smallGamePlayerItem> Rows => items.GetItemList();

    protected override Node Build()
    {
        projectItems = [.. Enumerable.Range(0, ProjectTiles).Select(_ => Layouts.Create<TrainProjectItem>())];
        var rows = Kit.Stack().Gap(Theme.Tight);
        items = new(rows);
        return Kit.Stack(
                // A kind for each tile, as many as the server may book: they scroll sideways.
                Kit.Well(
                        new ScrollView(Kit.Line(projectItems.Select(tile => tile.Node)), Axes.Horizontal).Height(
                            TileHeight
                        )
                    )
                    .Named("projects"),
                lineToggles = Kit.Tabs(OnLine, "前锋", "中场", "后卫", "门将"),
                new Widget(
                    Kit.Scroll(rows).Fill(),
                    tip_noPlayer = Kit.Empty(Glyph.AccountOff, "这条线上今天没有球员可以训练")
                        .Named("tip_noPlayer")
                        .Fill()
                ).Grow()
            )
            .Fill();
    }
}
