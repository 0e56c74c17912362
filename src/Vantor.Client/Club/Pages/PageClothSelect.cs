/*
 * Shows the club's kits and emblems in two grids of pooled tiles. Each refresh method returns its
 * old tiles to the pool, adds what is in use as selected, then adds the other owned items. Open
 * runs both, and the jersey and emblem events run their own one while the page is shown. Closing
 * releases the tiles and clears the "new" marks.
 */
namespace Vantor.Client.Club;

/// <summary>The kits and emblems the club owns, those in use first and marked.</summary>
[Layout(PageConfig.PageClothSelect)]
public sealed class PageClothSelect : PageBase<NoArgs>
{
    /// <summary>
    /// Name of the red dot that is switched off when the page closes.
    /// </summary>
    const string Dot = "clubSetup.clothSetup";

    readonly List<ClothItem> items_cloth = [];
    readonly List<TeamIconItem> items_teamIcon = [];
    Grid grid_cloth = null!;
    Grid grid_teamIcon = null!;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args)
    {
        refreshCloth();
        refreshTeamIcon();
    }

    public void refreshCloth()
    {
        Release(items_cloth);
        var club = GameDataManager.Instance.clubData;
        uint home = club?.HomeKit?.Jersey ?? 0;
        uint away = club?.AwayKit?.Jersey ?? 0;
        // Zero means no kit. One kit worn both at home and away gets a single tile through
        // Distinct: 5 and 5 give one tile, 5 and 6 give two.
        foreach (uint worn in new[] { home, away }.Where(id => id != 0).Distinct())
            Add(items_cloth, grid_cloth, worn, false, true);
        // Kits in use already have a tile from the loop above, so they are left out here.
        foreach (var item in Owned(Conf.ItemType.Jersey).Where(item => item.ItemId != home && item.ItemId != away))
            Add(items_cloth, grid_cloth, item.ItemId, item.IsNew, false);
    }

    public void refreshTeamIcon()
    {
        Release(items_teamIcon);
        uint emblem = GameDataManager.Instance.clubData?.Emblem ?? 0;
        if (emblem != 0)
            Add(items_teamIcon, grid_teamIcon, emblem, false, true);
        foreach (var item in Owned(Conf.ItemType.Emblem).Where(item => item.ItemId != emblem))
            Add(items_teamIcon, grid_teamIcon, item.ItemId, item.IsNew, false);
    }

    protected override void OnWake()
    {
        ObserverConfig.JerseyChange.ListenWhileShown(this, refreshCloth);
        ObserverConfig.EmblemChange.ListenWhileShown(this, refreshTeamIcon);
    }

    protected override void OnClose()
    {
        Release(items_cloth);
        Release(items_teamIcon);
        // The marks are cleared on closing, not on opening, so that new tiles stay marked while
        // the page is being viewed.
        foreach (var item in Owned(Conf.ItemType.Jersey).Concat(Owned(Conf.ItemType.Emblem)))
            item.IsNew = false;
        ObserverConfig.change_redDot.Broadcast(Dot, false, null);
    }

    /// <summary>
    /// A null result becomes an empty sequence, so callers can filter and join it without a check.
    /// </summary>
    static IEnumerable<Proto.Item> Owned(Conf.ItemType type) => GameItemManager.Instance.GetItems_type(type) ?? [];

    static void Add<T>(List<T> tiles, Widget grid, uint id, bool isNew, bool selected)
        where T : IdentityTile, new()
    {
        var tile = Pool.Take<T>(grid);
        tile.SetData(id, isNew);
        tile.isSelect = selected;
        tiles.Add(tile);
    }

    static void Release<T>(List<T> tiles)
        where T : IdentityTile
    {
        // Tiles go back to the pool before the list is cleared, since the list holds the page's
        // references to them.
        tiles.ForEach(tile => tile.RecylseToPool());
        tiles.Clear();
    }

    protected override Node Build() =>
        Kit.Page(
            "球衣与队徽",
            OnClickClose,
            Kit.Scroll(Kit.Section("球衣"), grid_cloth = Kit.Grid(4), Kit.Section("队徽"), grid_teamIcon = Kit.Grid(4))
        );
}
