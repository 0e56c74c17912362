/*
 * Fills one section of the shop with pooled cells: goods or coin packs of a currency, looks, month
 * cards with the battle pass, or special offers. One fill method runs per section, and the cells
 * it takes are recorded in the list for their kind. The refresh methods walk those lists and
 * ClearItems gives the cells back to the pool. The looks are the one fill that first returns its
 * old cells; the others append, so ClearItems belongs between two of them. A look section also
 * keeps its goods, so that folding and unfolding can refill the grid and notify the parent page.
 */
namespace Vantor.Client.Shop;

/// <summary>
/// A titled grid of shop cells: a currency by its id, one kind of look (folded to its first three goods), the month
/// cards or the special offers.
/// </summary>
public sealed class ShopItemGroup : View
{
    /// <summary>
    /// One row and the title, 250 + 45, which is what ExpandedHeight gives for one to three goods.
    /// </summary>
    public const float FoldedHeight = 295;
    const int FoldedCells = 3;
    const float RowHeight = 250;
    const float TitleHeight = 45;
    const uint CoinPacksTab = 1;

    Label title = null!;
    Widget header = null!;
    Grid grid = null!;
    Widget secondParent = null!;
    Button btn_showMore = null!;
    Picture arrow = null!;
    ButtonAdVideo btn_adVideo = null!;
    Widget decoration = null!;
    /// <summary>
    /// The caller's own list, not a copy: a later change to it shows at the next fold or unfold.
    /// </summary>
    List<ShopData> _shopDatas1 = [];
    bool _showAll;
    SubPageShopBase? _parentPage;
    int _curIndex;

    /// <summary>The currency: 1 coins, 2 money, 3 morale packs, 4 stamina packs, 5 medical packs.</summary>
    public uint id { get; set; }

    public List<ShopItem> itemList { get; } = [];

    public List<shopItem2> item2List { get; } = [];

    public List<shopItem3> item3List { get; } = [];

    public bool IsExpanded => _showAll;

    /// <summary>The arrow of the show-more button, on the screen, y down.</summary>
    public Picture MoreArrow => arrow;

    public bool ShowsMoreButton => btn_showMore.Active;

    public string Title => title.Text;

    /// <summary>The height of a look section that shows all of its goods.</summary>
    public static float ExpandedHeight(int goods) =>
        MathF.Ceiling(goods / (float)FoldedCells) * RowHeight + TitleHeight;

    /// <summary>
    /// Needs id to be set beforehand. Goods listed under id are shown first of all; without them id
    /// 1 falls back on the coin packs of the paid list, and another id hides the section.
    /// </summary>
    public void InitShop()
    {
        (btn_showMore.Active, decoration.Active, btn_adVideo.AdConfigId) = (false, true, 0);
        (string? key, uint ad) = id switch
        {
            1 => ("金币", 0u),
            2 => ("资金注入", 4u),
            3 => ("士气包", 1u),
            4 => ("体力包", 3u),
            5 => ("医疗包", 2u),
            _ => (null, 0u),
        };
        // An id outside 1 to 5 keeps its present title and the ad id 0 set above.
        if (key is not null)
            (title.Text, btn_adVideo.AdConfigId) = (LanguageManager.GetLanguageString(key), ad);
        btn_adVideo.HandleAdVideoButton();
        grid.Columns = id == 1 ? 3 : 4;
        if (ShopManager.Instance.shopList.TryGetValue(id, out var goods))
        {
            Active = true;
            foreach (var (index, entry) in goods.Index())
            {
                var cell = Pool.Take<ShopItem>(grid);
                // Index() counts from 0, while SetData takes a place from 1.
                cell.SetData(index + 1, entry.shop);
                itemList.Add(cell);
            }
        }
        else if (id == 1)
        {
            Active = true;
            foreach (var pack in ShopTables.Instance.ShopPaidList.Where(pack => pack.Tab == CoinPacksTab))
            {
                var cell = Pool.Take<ShopItem>(grid);
                cell.SetCoinData(pack.Id);
                itemList.Add(cell);
            }
        }
        else
            Active = false;
    }

    /// <summary>
    /// The parent page and index are stored before ShowItemsTop3 runs, because folding already
    /// calls the parent.
    /// </summary>
    public void InitShop(uint itemKey, List<ShopData> shopDatas, SubPageShopBase subPageShopBase, int index)
    {
        (_parentPage, _curIndex) = (subPageShopBase, index);
        btn_adVideo.Active = false;
        decoration.Active = true;
        string? key = itemKey switch
        {
            1 => "队徽",
            2 => "球服",
            3 => "脸型",
            4 => "套装",
            40 => "发型",
            50 => "海报",
            _ => null,
        };
        // A key without a name here leaves the title as it was.
        if (key is not null)
            title.Text = LanguageManager.GetLanguageString(key);
        _shopDatas1 = shopDatas;
        grid.Columns = FoldedCells;
        ShowItemsTop3();
        btn_showMore.Active = shopDatas.Count > 2;
    }

    /// <summary>
    /// A single column without a header: one card for each month-card row, then the battle pass as
    /// the last card.
    /// </summary>
    public void InitShopMonthCard()
    {
        (btn_adVideo.Active, btn_showMore.Active, decoration.Active) = (false, false, false);
        grid.Columns = 1;
        header.Active = false;
        foreach (var row in ShopTables.Instance.ShopPaidList_monthCard)
            AddCard(grid).SetMonthCardData(row.Id);
        var pass = AddCard(grid);
        // The type goes first, since OnFresh chooses what to draw by it. The month cards above
        // need no such call, as SetMonthCardData refreshes by itself.
        pass.SetProductType(shopItem3.BattlePass);
        pass.OnFresh();
    }

    public void InitSpecialGiftPackage()
    {
        (btn_adVideo.Active, btn_showMore.Active, decoration.Active, header.Active) = (false, false, true, true);
        title.Text = LanguageManager.GetLanguageString("特惠活动");
        // ToList makes a separate list, so adding the stadium pack below does not alter the
        // manager's offers. The pack therefore comes last, whatever its id.
        var offers = ActivityManager.Instance.SpecialOfferInfo.OrderBy(offer => offer.Id).ToList();
        if (ActivityManager.Instance.GetShowStadiumPacks() is { } stadium)
            offers.Add(stadium);
        foreach (var offer in offers)
            AddCard(secondParent).SetSpecialOfferData(offer);
    }

    /// <summary>Folds a look section back to its first three goods.</summary>
    public void ShowItemsTop3()
    {
        FillLooks(Math.Min(_shopDatas1.Count, FoldedCells));
        _showAll = false;
        _parentPage?.ChangeTop3Type();
        Widget.Height(FoldedHeight);
        // The icon is a chevron pointing down, so no rotation means folded.
        arrow.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Works as a toggle: an unfolded section folds and stops there.
    /// </summary>
    public void onClickShowAll()
    {
        Feedback.Click();
        if (_showAll)
        {
            ShowItemsTop3();
            return;
        }
        // Must precede the fill: a fold of this section after it would undo the unfolding.
        _parentPage?.HideAllGroup();
        FillLooks(_shopDatas1.Count);
        _showAll = true;
        // Seven goods take three rows: 3 * 250 + 45 = 795.
        Widget.Height(ExpandedHeight(_shopDatas1.Count));
        // The cells were just refilled, so each has its new place, by which ShowAni decides
        // whether and when to grow.
        foreach (var cell in item2List)
            cell.ShowAni();
        // Half a turn about the z axis makes the chevron point up.
        arrow.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        _parentPage?.MoveContentToGroupY(_curIndex);
    }

    /// <summary>
    /// The lists are emptied along with the return, so that a later refresh cannot redraw a cell
    /// that the pool has since lent to another section.
    /// </summary>
    public void ClearItems()
    {
        foreach (var cell in itemList)
            Pool.Return(cell.Node);
        foreach (var cell in item2List)
            Pool.Return(cell.Node);
        foreach (var cell in item3List)
            Pool.Return(cell.Node);
        itemList.Clear();
        item2List.Clear();
        item3List.Clear();
    }

    public void FleshItems()
    {
        foreach (var cell in item2List)
            cell.OnFresh();
        // Goes through a copy, because a card can take itself out of item3List, as removeSelf in
        // shopItem3 does, and that would break a loop over the list itself.
        foreach (var cell in item3List.ToList())
            cell.OnFresh();
    }

    /// <summary>
    /// RefreshPrice skips cells that hold goods, so this changes coin packs alone.
    /// </summary>
    public void FleshCoinItemsPrice()
    {
        foreach (var cell in itemList)
            cell.RefreshPrice();
    }

    public void handleAd() => btn_adVideo.HandleAdVideoButton();

    public void OnClick_adVideo() =>
        PlatformAdVideoManager.Instance.ViewVideo(btn_adVideo.AdConfigId, videoSuccess, videoFail);

    protected override Node Build() =>
        Kit.Stack(
                header = Kit.Line(
                        decoration = Kit.Icon(Glyph.StarFourPoints, 28).Toned(Tone.Reward),
                        title = Kit.Heading().OneLine().Grow(),
                        btn_adVideo = Layouts.Create(new ButtonAdVideo(0, "免费领取", OnClick_adVideo)),
                        btn_showMore = new Button(
                            onClickShowAll,
                            Kit.Line(Kit.Caption("更多"), arrow = Kit.Icon(Glyph.ChevronDown, 26)).Gap(4).Untouchable()
                        ).Named("btn_showMore")
                    )
                    .Gap(Theme.Tight)
                    .Height(TitleHeight - 5),
                grid = Kit.Grid(3).Gap(20),
                secondParent = Kit.Stack().Gap(20)
            )
            .Gap(Theme.Tight);

    /// <summary>
    /// Cards have to come through here to be in item3List, or ClearItems and FleshItems would miss
    /// them.
    /// </summary>
    shopItem3 AddCard(Widget parent)
    {
        var card = Pool.Take<shopItem3>(parent);
        item3List.Add(card);
        return card;
    }

    /// <summary>
    /// Old looks go back before new ones are taken, so unfolding rebuilds the first three cells too
    /// instead of adding to them.
    /// </summary>
    void FillLooks(int count)
    {
        foreach (var cell in item2List)
            Pool.Return(cell.Node);
        item2List.Clear();
        foreach (var (index, goods) in _shopDatas1.Take(count).Index())
        {
            var cell = Pool.Take<shopItem2>(grid);
            cell.SetData(index + 1, goods.shop);
            item2List.Add(cell);
        }
    }

    /// <summary>
    /// Counts the view locally and redraws the button without waiting for the reward. The reward is
    /// requested even when no entry is found for the ad.
    /// </summary>
    void videoSuccess()
    {
        if (PlatformAdVideoManager.Instance.GetAd(btn_adVideo.AdConfigId) is { } ad)
        {
            ad.Count++;
            btn_adVideo.HandleAdVideoButton();
        }
        PlatformAdVideoManager.Instance.RequestAdReward(btn_adVideo.AdConfigId, null);
    }

    static void videoFail() { }
}
