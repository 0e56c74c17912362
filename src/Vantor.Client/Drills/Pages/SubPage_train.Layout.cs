namespace Vantor.Client.Drills;

partial class SubPage_train
{
    /// <summary>One tile for each kind that the server can book.</summary>
    public const int ProjectTiles = 13;

    TrainProjectItem[] projectItems = [];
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
                Kit.Well(Kit.Grid(5, projectItems.Select(tile => tile.Node))).Named("projects"),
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
