/*
 * Lists the owned looks of one kind as pooled cells under three tabs. The tab handler stores the
 * index, and Refresh gives the old cells back and takes one for each owned item. A click marks the
 * cell here first and then goes out through itemClickCallback. Close returns the cells and clears
 * the new flags.
 */
namespace Vantor.Client.Squad;

/// <summary>The picker of the looks that the club owns, with a tab for each kind.</summary>
public sealed class DIYItemPanel(Action<AvatatPropItem> itemClickCallback, Action<int> subItemPageChangeCallback) : View
{
    public const int SuitsTab = 0;

    /// <summary>
    /// The tab index is used directly as an index here, so the order must match the captions in
    /// Build.
    /// </summary>
    static readonly Conf.ItemType[] Kinds = [Conf.ItemType.Skin, Conf.ItemType.Hair, Conf.ItemType.Face];

    readonly List<AvatatPropItem> items = [];
    SubPageButtonGroup tabs = null!;
    ScrollView scroll = null!;
    Widget panel_item = null!;
    Label text_noItem_tip = null!;
    /// <summary>
    /// -1 while no tab is chosen; Kind then falls back to the suits through Math.Max.
    /// </summary>
    int curIndex = -1;

    /// <summary>What the open tab lists.</summary>
    public Conf.ItemType Kind => Kinds[Math.Max(curIndex, SuitsTab)];

    public void Open()
    {
        // -1 equals no tab index, so the handler's check for an unchanged tab can't stop the
        // default tab from being listed again.
        curIndex = -1;
        tabs.SetDefult(SuitsTab);
    }

    public void Close()
    {
        RemoveCells();
        foreach (var item in Kinds.SelectMany(Owned))
            item.IsNew = false;
    }

    public void Refresh()
    {
        RemoveCells();
        foreach (var item in Owned(Kind))
        {
            var cell = Pool.Take<AvatatPropItem>(panel_item);
            cell.SetData(item);
            cell.clickCallback = onHandleItemClcik;
            items.Add(cell);
        }
        scroll.ScrollToStart();
        text_noItem_tip.Text =
            items.Count > 0 ? "" : LanguageManager.Format("没有获得{0}道具", GameText.GetItemTypeText(Kind));
    }

    /// <summary>Marks the cell of an item, or none.</summary>
    public void SetSelectItem(uint id) => items.ForEach(cell => cell.isSelect = cell.ItemId == id);

    protected override void OnEnable() =>
        ObserverConfig.change_item.ListenWhileShown(
            this,
            item =>
            {
                if (ItemTable.Instance.GetItemData(item.ItemId) is { } row && Kinds.Contains(row.Type))
                    Refresh();
            }
        );

    protected override Node Build() =>
        Kit.Stack(
                tabs = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "套装", "发型", "面部")),
                new Widget(
                    scroll = Kit.Scroll(panel_item = Kit.Grid(4)),
                    text_noItem_tip = Kit.Muted().Centered().Across()
                ).Grow()
            )
            .Grow();

    /// <summary>
    /// A null list from the manager becomes an empty one, and items with a count of 0 are left out.
    /// </summary>
    static IEnumerable<Proto.Item> Owned(Conf.ItemType kind) =>
        GameItemManager.Instance.GetItems_type(kind)?.Where(item => item.Count > 0) ?? [];

    void onHandleButtonGroupClick(int index)
    {
        SoundController.Instance.PlaySound(EnSound.switchh);
        if (index == curIndex)
            return;
        curIndex = index;
        Refresh();
        // Comes after Refresh, because the page answers by marking its choice on the cells, which
        // must exist by then.
        subItemPageChangeCallback(index);
    }

    void onHandleItemClcik(AvatatPropItem cell)
    {
        SetSelectItem(cell.ItemId);
        itemClickCallback(cell);
    }

    void RemoveCells()
    {
        items.ForEach(cell => cell.RecylseToPool());
        // Emptied together with the return, or the next call would recycle the same cells twice.
        items.Clear();
    }
}
