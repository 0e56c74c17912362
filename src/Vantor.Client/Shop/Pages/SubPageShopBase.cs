/*
 * Lays out a shop tab as a column of sections, one for each kind of look, and steers scrolling
 * when a section unfolds. ShowShopItems groups the tab's goods by kind, and the first filled
 * opening turns them into pooled sections. MoveContentToGroupY only records a request; OnStep
 * carries it out once the content's height has changed, then decides on each step whether the
 * jump-to-top button shows. The concrete tabs supply Tab and call ShowShopItems after the base
 * Open.
 */
namespace Vantor.Client.Shop;

/// <summary>A shop tab of sections: sections of looks show three goods and unfold to all, with a jump back to the top.</summary>
public abstract class SubPageShopBase : SubPageBase
{
    /// <summary>
    /// The distance between the tops of two folded sections. Build derives the column's gap from it
    /// and ShopItemGroup.FoldedHeight, so a change to either moves the gap as well.
    /// </summary>
    public const float SectionPitch = 355;
    /// <summary>
    /// The scroll distance per section, 5 less than the pitch: section 3 starts at 1065, but the
    /// list scrolls to 1050.
    /// </summary>
    public const float SectionJump = 350;
    /// <summary>
    /// Content no taller than this is not scrolled when a section unfolds.
    /// </summary>
    const float TallContent = 960;

    readonly List<ShopItemGroup> _groupList = [];
    /// <summary>
    /// The goods by kind, where the key is the item id divided by 1000.
    /// </summary>
    readonly Dictionary<uint, List<ShopData>> _shopGroupList = [];
    protected ScrollView Obj_ScrItems = null!;
    protected Column content = null!;
    protected Widget Obj_textTip = null!;
    bool _isInitloopListView;
    /// <summary>
    /// Set while a move waits for the content's height to change; OnStep clears it when that
    /// happens, ChangeTop3Type when the move is called off.
    /// </summary>
    bool _isNeedUpdate;
    bool _isShowToTop;
    bool _isClose = true;
    float _oldHeight;
    int _saveNewY;
    int _delY;
    /// <summary>
    /// The height of the column with every section folded, against which OnStep measures how much
    /// has unfolded.
    /// </summary>
    int _originalY;
    int _startPosY;
    int _endPosY;
    int _curIndex;

    public IReadOnlyList<ShopItemGroup> Groups => _groupList;

    public bool ShowsEmptyTip => Obj_textTip.Active;

    /// <summary>Where the list stands, from its top.</summary>
    public float ContentY => Obj_ScrItems.Distance;

    /// <summary>The order of sections by the kind of look: emblems and hair, kits and faces, suits, then the rest.</summary>
    public static uint Rank(uint key) =>
        key switch
        {
            1 or 40 => 1,
            2 or 3 => 2,
            4 => 3,
            _ => key,
        };

    /// <summary>The shop tab whose goods this tab shows.</summary>
    protected abstract uint Tab { get; }

    /// <summary>
    /// Null when the parent is not the PageShop, in which case OnStep leaves the button alone.
    /// </summary>
    Button? ToTop => (parentPage as PageShop)?.ToTopButton;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        _isClose = false;
        Obj_textTip.Active = false;
    }

    public override void Close()
    {
        _isClose = true;
        base.Close();
    }

    /// <summary>The goods' owned marks after an inventory change.</summary>
    public virtual void OnHandelChangeItem()
    {
        foreach (var group in _groupList)
            group.FleshItems();
    }

    public void HideAllGroup()
    {
        foreach (var group in _groupList)
            group.ShowItemsTop3();
    }

    /// <summary>
    /// Call this before the new height is laid out: it stores the current height, and OnStep acts
    /// only when it finds a different one.
    /// </summary>
    public void MoveContentToGroupY(int groupIndex)
    {
        _curIndex = groupIndex;
        _saveNewY = (int)(groupIndex * SectionJump);
        _oldHeight = content.Height;
        _startPosY = (int)(groupIndex * SectionPitch);
        _isNeedUpdate = true;
    }

    /// <summary>
    /// Calls off a waiting move and stops OnStep from updating the button; the button's present
    /// state is not touched.
    /// </summary>
    public void ChangeTop3Type() => (_isNeedUpdate, _isShowToTop) = (false, false);

    public void MoveToCurIndex() => Obj_ScrItems.ScrollTo(_saveNewY);

    protected override Node Build() =>
        new Widget(
            Obj_ScrItems = new ScrollView(content = Kit.Stack().Gap(SectionPitch - ShopItemGroup.FoldedHeight)).Named(
                "Scr_items"
            ),
            Obj_textTip = Kit.Empty(Glyph.StorefrontOutline, "暂时没有商品，请稍后再来").Named("Text_tip").Hidden()
        );

    protected override void OnStep()
    {
        if (_isClose)
            return;
        // Laid out here so the height read next already includes a section that unfolded or folded
        // since the last step.
        content.LayoutNow();
        float height = content.Height;
        if (_isNeedUpdate && height != _oldHeight)
        {
            if (height > TallContent)
                Obj_ScrItems.ScrollTo(_saveNewY);
            _isNeedUpdate = false;
            // With 4 sections _originalY is 1410. If section 1, starting at 355, unfolds the
            // column to 2110, _delY is 700 and _endPosY is 700 + 355 - 355 = 700, so the button
            // shows while ContentY lies between 355 and 700. A column no taller than the folded
            // one needs no button.
            if (height > _originalY)
            {
                _delY = (int)MathF.Round(height - _originalY);
                _endPosY = _delY + _startPosY - (int)SectionPitch;
                _isShowToTop = true;
            }
            else
                _isShowToTop = false;
        }
        if (_isShowToTop && ToTop is { } button)
            button.Active = ContentY > _startPosY && ContentY < _endPosY;
    }

    protected void ShowShopItems()
    {
        _shopGroupList.Clear();
        var goods = ShopManager.Instance.GetShopDatasByTab(Tab);
        // The pattern fails for null as well as for an empty list, and both show the notice.
        if (goods is not { Count: > 0 })
        {
            Obj_textTip.Active = true;
            return;
        }
        foreach (var entry in goods)
        {
            // Integer division drops the last three digits, so items 40012 and 40900 both fall
            // under key 40.
            uint key = entry.shop.ItemId / 1000;
            if (!_shopGroupList.TryGetValue(key, out var list))
                _shopGroupList[key] = list = [];
            list.Add(entry);
        }
        createGroupList();
    }

    // The sections are made once for the life of the page; later openings only regroup the goods.
    void createGroupList()
    {
        if (_isInitloopListView)
            return;
        _isInitloopListView = true;
        _groupList.Clear();
        // Kinds of equal rank are ordered by key: 40, 3, 1, 2 becomes 1, 40, 2, 3.
        var keys = _shopGroupList.Keys.OrderBy(Rank).ThenBy(key => key).ToList();
        // Four sections give 4 * 355 - 10 = 1410.
        _originalY = (int)(keys.Count * SectionPitch - 10);
        foreach (var (index, key) in keys.Index())
        {
            var group = Pool.Take<ShopItemGroup>(content);
            // Goods without a table row sort as 0, and equal sort values fall back to the config
            // id, which keeps the order stable between runs.
            var sorted = _shopGroupList[key]
                .OrderBy(entry => ShopTables.Instance.GetShopItemByConfigId(entry.shop.ConfigId)?.Sort ?? 0)
                .ThenBy(entry => entry.shop.ConfigId)
                .ToList();
            group.InitShop(key, sorted, this, index);
            _groupList.Add(group);
        }
    }
}

/// <summary>The club's looks: emblems, kits and posters.</summary>
public sealed class SubPageShop_club : SubPageShopBase
{
    protected override uint Tab => PageShop.ClubLooksTab;

    public override void Open(params object?[] args)
    {
        // The base Open hides the empty notice, so it has to come before ShowShopItems, which may
        // show it again.
        base.Open(args);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.UpdateTip4(Tab);
        ShowShopItems();
    }
}

/// <summary>The footballers' looks: faces, suits and hair.</summary>
public sealed class SubPageShop_field : SubPageShopBase
{
    protected override uint Tab => PageShop.FootballerLooksTab;

    public override void Open(params object?[] args)
    {
        // Comes first for the same reason as in the club's tab: it resets the notice that
        // ShowShopItems may need.
        base.Open(args);
        if (NewInfoPopupTipManager.Exists)
            NewInfoPopupTipManager.Instance.UpdateTip4(Tab);
        ShowShopItems();
    }
}
