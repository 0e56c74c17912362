/*
 * Shows one look and whether the club has it, and on a click passes the item on through
 * ObserverConfig.shopItemClick once the checks succeed. SetData must come first: it stores the
 * item, its place, tab, kind and discount, which the other methods read. OnFresh can then be
 * repeated by itself to bring the owned and price marks up to date. ShowAni uses the stored place
 * to stagger the cells of an unfolding section.
 */
namespace Vantor.Client.Shop;

/// <summary>A cell of a club or footballer look, with its new, discount and owned marks.</summary>
public sealed class shopItem2 : View
{
    /// <summary>
    /// An item id divided by this gives its kind: 50012 / 1000 = 50, a poster.
    /// </summary>
    const uint KindsPerThousand = 1000;
    const uint Emblems = 1;
    const uint Kits = 2;
    const uint Suits = 4;
    const uint Posters = 50;
    /// <summary>
    /// Goods of this tab show how many are owned and keep their price; goods of other tabs swap the
    /// price for the owned mark.
    /// </summary>
    const uint LooksTab = 3;
    const int NewTag = 1;
    const int DiscountTag = 2;
    /// <summary>
    /// Places 1 to 3 are already visible in a folded section, so growth starts at the fourth.
    /// </summary>
    const int FirstAnimated = 4;
    const float SecondsApart = 0.1f;
    const float GrowSeconds = 0.2f;

    Widget root = null!;
    Picture icon = null!;
    Label nameText = null!;
    Label priceText = null!;
    Label ownedText = null!;
    Widget priceGroup = null!;
    Widget ownedMark = null!;
    Widget newMark = null!;
    Widget discountMark = null!;
    Label discountText = null!;
    /// <summary>
    /// An empty item until SetData, so that Goods is not null before then.
    /// </summary>
    Proto.Shop.Types.Item _shopItem = new();
    int _index;
    uint _tab;
    uint _itemType;
    bool _discounted;

    public Proto.Shop.Types.Item Goods => _shopItem;

    public bool ShowsOwnedMark => ownedMark.Active;

    public string DiscountText => discountMark.Active ? discountText.Text : "";

    /// <summary>The discount mark's percentage: the part of the price that is taken off, rounded up.</summary>
    public static int DiscountPercent(float coefficient) => (int)Math.Ceiling(Math.Round((1 - coefficient) * 100, 4));

    /// <summary>Whether the club has the look: in the inventory, or worn as its emblem, a kit or its home poster.</summary>
    public static long OwnedCount(uint itemId)
    {
        long held = GameItemManager.Instance.GetItemNum(itemId);
        var club = GameDataManager.Instance.clubData;
        // The item in use adds one to the inventory count: none held but worn gives 1. Missing
        // club or match data compares as not in use.
        bool inUse = (itemId / KindsPerThousand) switch
        {
            Posters => GameDataManager.Instance.matchSetupInfo?.Setup?.Flag == itemId,
            Kits => club?.HomeKit?.Jersey == itemId || club?.AwayKit?.Jersey == itemId,
            Emblems => club?.Emblem == itemId,
            _ => false,
        };
        return held + (inUse ? 1 : 0);
    }

    /// <summary><paramref name="index"/> is the goods' place in their section, from 1.</summary>
    public void SetData(int index, Proto.Shop.Types.Item item)
    {
        (_shopItem, _index, _itemType) = (item, index, item.ItemId / KindsPerThousand);
        var row = ShopTables.Instance.GetShopItemByConfigId(item.ConfigId);
        // Suits alone carry a name; for other kinds, or without a table row, the label is emptied
        // and hidden.
        nameText.Text = _itemType == Suits && row is not null ? LanguageManager.GetLanguageString(row.ItemName) : "";
        nameText.Active = nameText.Text.Length > 0;
        icon.SetSprite(ShopManager.GetShopIcon((int)item.ItemId, index));
        icon.Sized(_itemType == Posters ? 120 : 132);
        priceText.Text = GeneralUtils.ToKMB(item.Price, true);
        // Has to be set before OnFresh, which decides by the tab how ownership is shown.
        _tab = row?.Tab ?? ShopTables.NoTab;
        OnFresh();
        newMark.Active = row?.Tag == NewTag;
        _discounted = row?.Tag == DiscountTag;
        // Coefficient 0.725 gives -28%. DiscountPercent rounds to four places before the ceiling
        // because 1 - 0.9f is slightly above 0.1, which would otherwise turn 10% into 11%.
        discountText.Text = _discounted ? $"-{DiscountPercent(row!.Coefficient)}%" : "";
        // Set again here because OnFresh ran while _discounted still belonged to the cell's
        // previous goods.
        discountMark.Active = _discounted && !ownedMark.Active;
        // A pooled cell may come back with the zero alpha of an earlier Hide(true).
        Hide(false);
    }

    /// <summary>
    /// With two owned, a cell in LooksTab keeps its price and shows the count, while in another tab
    /// the owned mark replaces the price.
    /// </summary>
    public void OnFresh()
    {
        long owned = OwnedCount(_shopItem.ItemId);
        bool countsOwned = owned >= 1 && _tab != LooksTab;
        priceGroup.Active = !countsOwned;
        ownedMark.Active = countsOwned;
        // What the club has is not for sale again, so its price and its discount go together.
        discountMark.Active = _discounted && !countsOwned;
        ownedText.Text = owned >= 1 && _tab == LooksTab ? LanguageManager.Format("拥有：{0}", owned) : "";
        ownedText.Active = ownedText.Text.Length > 0;
    }

    /// <summary>Cells from the fourth on grow in one after another when a section unfolds.</summary>
    public void ShowAni()
    {
        if (_index < FirstAnimated)
            return;
        // An animation still running from an earlier unfolding would compete with the new one over
        // the scale.
        root.StopAllTweens();
        // The scale drops to 0 at once, so a waiting cell stays unseen. Place 4 starts
        // immediately, place 5 after 0.1 s and place 6 after 0.2 s.
        root.Scaled(0).ScaleTo(1, GrowSeconds).Delayed((_index - FirstAnimated) * SecondsApart);
    }

    public void Hide(bool isHide) => root.Alpha = isHide ? 0 : 1;

    /// <summary>
    /// Coins are compared first, so a player who lacks them does not reach the notice about goods
    /// already held. LooksTab goods skip that notice, since they may be bought repeatedly.
    /// </summary>
    public void OnClick_buy()
    {
        SoundController.Instance.PlaySound(EnSound.buy);
        if (!GameItemManager.Instance.CompareCoin(_shopItem.Price))
            return;
        if (GameItemManager.Instance.GetItemNum(_shopItem.ItemId) > 0 && _tab != LooksTab)
        {
            PageManager.Instance.ShowPage(PageConfig.PageNormalAlert, "通知", "已拥有该物品，请不要重复购买。");
            return;
        }
        ObserverConfig.shopItemClick.Broadcast(_shopItem);
    }

    protected override Node Build() =>
        root = new Button(
            OnClick_buy,
            Kit.Stack(
                    new Widget(
                        icon = Kit.Image(132),
                        newMark = Kit.Chip(Tone.Go, "新品").At(Anchor.TopLeft, -6, -6),
                        discountMark = new Widget(discountText = Kit.Small().Tint(Theme.Text).OneLine())
                            .Pad(6, 2)
                            .Skin(Theme.Face(Tone.Danger))
                            .At(Anchor.TopRight, -6, -6),
                        ownedText = Kit.Caption().At(Anchor.Bottom, 0, 0)
                    ).Height(140),
                    nameText = Kit.Caption().Centered().OneLine(),
                    new Widget(
                        priceGroup = new Row(
                            Kit.Image(GameImage.img_public_65, 28),
                            priceText = Kit.Strong().Tint(Theme.Ink)
                        )
                            .Gap(4)
                            .Middle()
                            .Pad(4, 0)
                            .Skin(Theme.Face(Tone.Go)),
                        ownedMark = new Row(Kit.Icon(Glyph.CheckCircle, 26), Kit.Strong("已拥有"))
                            .Gap(4)
                            .Middle()
                            .Skin(Theme.Well)
                    )
                        .Height(44)
                        .Untouchable()
                )
                .Gap(4)
        )
            .Pad(Theme.Gap)
            .Skin(Theme.Card);
}
