/*
 * Lists the home flags as pooled tiles. The list is rebuilt whole on opening, on a change of the
 * match setup and on item changes that may concern flags. Closing returns the tiles, marks the
 * owned flags as seen and turns the red dot off.
 */
namespace Vantor.Client.Club;

/// <summary>The home flags the club owns, the one hung at home first and marked.</summary>
[Layout(PageConfig.PageFlagSelect)]
public sealed class PageFlagSelect : PageBase<NoArgs>
{
    /// <summary>
    /// Must equal the key that PageHomeSetup gives the RedDot on its flag entry.
    /// </summary>
    const string Dot = "homeSetup.flag";

    readonly List<FlagItem> items = [];
    FlagItem? curSelectItem;
    Grid grid = null!;
    Widget empty = null!;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args) => refresh();

    protected override void OnWake()
    {
        ObserverConfig.matchSetupChange.ListenWhileShown(this, refresh);
        ObserverConfig.change_item.ListenWhileShown(
            this,
            item =>
            {
                // An item without table data gives null and refreshes too, since it can't be ruled
                // out as a flag.
                if (GameItemManager.Instance.GetItemTableData(item.ItemId)?.Type is null or Conf.ItemType.Flags)
                    refresh();
            }
        );
    }

    protected override void OnClose()
    {
        Release();
        // Done on close, so the new marks stay visible through every refresh while the page is
        // open.
        foreach (var item in GameItemManager.Instance.GetItems_type(Conf.ItemType.Flags) ?? [])
            item.IsNew = false;
        ObserverConfig.change_redDot.Broadcast(Dot, false, null);
    }

    void refresh()
    {
        Release();
        uint flag = GameDataManager.Instance.matchSetupInfo?.Setup?.Flag ?? 0;
        // The hung flag is taken from the match setup, so it gets its tile even if the inventory
        // doesn't list it; the loop below skips its id to avoid a second one.
        if (ItemTable.Instance.GetItemData(flag) is not null)
            curSelectItem = Add(flag, false, true);
        foreach (
            var item in (GameItemManager.Instance.GetItems_type(Conf.ItemType.Flags) ?? []).Where(item =>
                item.ItemId != flag
            )
        )
            Add(item.ItemId, item.IsNew, false);
        empty.Active = items.Count == 0;
    }

    FlagItem Add(uint id, bool isNew, bool selected)
    {
        var tile = Pool.Take<FlagItem>(grid);
        tile.SetData(id, isNew);
        tile.isSelect = selected;
        items.Add(tile);
        return tile;
    }

    void Release()
    {
        // Unmarked before it goes back, or the pool could lend out a tile that is still selected.
        curSelectItem?.isSelect = false;
        curSelectItem = null;
        items.ForEach(tile => tile.RecylseToPool());
        items.Clear();
    }

    protected override Node Build() =>
        Kit.Page(
            "主场海报",
            OnClickClose,
            Kit.Scroll(grid = Kit.Grid(3), empty = Kit.Empty(Glyph.FlagOff, "还没有可以悬挂的海报").Hidden())
        );
}
